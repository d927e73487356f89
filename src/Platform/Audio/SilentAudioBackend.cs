namespace ClawBlocks.Platform;

/// <summary>
/// A backend with no sound device (headless runs, tests, machines without audio): it plays
/// nothing but keeps what it was told for each voice, so tests can read the volume a player
/// would hear. Voices end only when the engine stops them, exactly as with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly Dictionary<int, SilentAudioVoice> voices = new();
    int nextVoice = 1;

    /// <summary>The voices started and not yet stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, SilentAudioVoice> Voices => voices;

    /// <summary>How many voices were started in total.</summary>
    public int PlayCount { get; private set; }

    public bool LoadClip(AudioClip clip) => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int voice = nextVoice++;
        voices[voice] = new SilentAudioVoice(clip, volume, pitch, loop, false);
        PlayCount++;
        return voice;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { paused = true };
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { paused = false };
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { volume = volume };
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { pitch = pitch };
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { loop = loop };
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && !v.paused;

    public void Update() { }

    public void Reserve(int voices) => this.voices.EnsureCapacity(voices);
}
