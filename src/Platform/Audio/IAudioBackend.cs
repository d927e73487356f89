namespace ClawBlocks.Platform;

/// <summary>
/// The sound device as the engine drives it (the window backend implements it). Voices are
/// numbered by the backend; 0 means "no voice". The engine keeps the clock of every voice itself
/// (see <see cref="AudioModule"/>), so a backend only makes sound: it is told when a voice starts,
/// changes, pauses and stops, and is never asked when a clip has ended.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip for playing (decodes it or opens its stream); false when it cannot be played.</summary>
    bool LoadClip(AudioClip clip);

    /// <summary>Starts a clip with a volume (0 to 1) and pitch (1 = as recorded); returns the voice, or 0 on failure.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume of a voice, 0 to 1, with the master and listener volumes already applied.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback speed of a voice (1 = as recorded, 2 = an octave up and twice as fast).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Whether the voice starts again from the beginning when it reaches its end.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>True while the device is playing the voice (informational; the engine's clock decides).</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame: refills streams.</summary>
    void Update();

    /// <summary>Readies room for this many voices at once, so that starting them makes nothing (a backend that keeps nothing per voice has nothing to do).</summary>
    void Reserve(int voices) { }
}
