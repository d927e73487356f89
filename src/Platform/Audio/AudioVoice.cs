namespace ClawBlocks.Platform;

/// <summary>One playing clip: its own clock in seconds of the clip, and what the backend was told.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, float volume, float pitch, bool loop) => Reset(clip, volume, pitch, loop);

    AudioVoice() { }

    /// <summary>A voice that has not played: kept by a source for its first play.</summary>
    public static AudioVoice Idle() => new() { active = false };

    /// <summary>Makes an ended voice a fresh one for another play (its source reuses it).</summary>
    public void Reset(AudioClip clip, float volume, float pitch, bool loop)
    {
        this.clip = clip;
        this.volume = volume;
        this.pitch = pitch;
        this.loop = loop;
        oneShotScale = 1f;
        paused = false;
        position = 0;
        active = true;
        backendVoice = 0;
    }

    public AudioClip clip = null!;

    /// <summary>The source's volume for this voice (mute and one-shot scale applied), 0 to 1.</summary>
    public float volume;

    /// <summary>A one-shot's share of its source's volume, 0 to 1.</summary>
    public float oneShotScale = 1f;

    public float pitch;
    public bool loop;
    public bool paused;

    /// <summary>Seconds into the clip.</summary>
    public double position;

    /// <summary>False once the clip has ended or the voice was stopped.</summary>
    public bool active = true;

    /// <summary>The backend's voice number (0 when the backend could not play the clip: it still runs silently).</summary>
    public int backendVoice;
}
