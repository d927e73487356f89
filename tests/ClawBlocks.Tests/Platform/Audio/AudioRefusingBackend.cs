/*
 * Stands in for a failed device: loading is refused, control calls do nothing and no voice is
 * reported as playing, which leaves a test only the play count to read.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

/// <summary>A sound device that can load nothing (a broken or missing device).</summary>
public sealed class AudioRefusingBackend : IAudioBackend
{
    public int Plays { get; private set; }
    public bool LoadClip(AudioClip clip) => false;
    /// <summary>
    /// Counts the attempt, then returns 0 without sounding anything.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop) { Plays++; return 0; }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public bool IsPlaying(int voice) => false;
    public void Update() { }
}
