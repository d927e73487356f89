namespace ClawBlocks.Platform;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> runs the main clip (restarting it), and
/// <see cref="PlayOneShot"/> layers independent sounds on top without touching it. Every sound of
/// a source stops when the source is disabled, its object deactivated or removed.
/// <see cref="isPlaying"/> tells about the main clip: true from <see cref="Play"/> until a clip that
/// does not loop has run its length in real time (pitch speeds it up), or until it is stopped; a
/// paused clip is not playing. The clock is the engine's, so it reads the same with and without a
/// sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    float volumeValue = 1f;
    float pitchValue = 1f;
    bool loopValue;
    bool muteValue;
    AudioVoice? main;

    /// <summary>
    /// A main voice not playing, kept so that the next play reuses it rather than making one: made when
    /// the source wakes, then the one last stopped.
    /// </summary>
    AudioVoice? spare;
    List<AudioVoice> oneShots = new();
    bool paused;

    /// <summary>The main clip, played by <see cref="Play"/>.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Volume of this source's sounds, 0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            pushVolume();
        }
    }

    /// <summary>Playback speed (1 = as recorded); a clip at pitch 2 ends in half its length.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = Math.Clamp(value, 0f, AudioModule.MaxPitch);
            if (main != null && main.active) audio?.SetPitch(main, pitchValue);
        }
    }

    /// <summary>The main clip starts again when it reaches its end.</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (main != null && main.active) audio?.SetLoop(main, value);
        }
    }

    /// <summary>Silences the source without stopping it (clocks keep running).</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            pushVolume();
        }
    }

    /// <summary>
    /// Plays <see cref="clip"/> whenever the source becomes enabled on an active object. Off by
    /// default, so a template's effect sources stay quiet until asked.
    /// </summary>
    public bool playOnAwake { get; set; }

    /// <summary>True while the main clip plays (see the class notes).</summary>
    public bool isPlaying => main != null && main.active && !paused;

    /// <summary>Seconds into the main clip (0 when nothing plays).</summary>
    public float time => main != null && main.active ? (float)main.position : 0f;

    /// <summary>Starts the main clip from its beginning (stopping it first if it plays).</summary>
    public void Play()
    {
        var m = playable("Play");
        if (m == null) return;
        if (clip == null)
        {
            Debug.LogWarning("AudioSource.Play on " + name + ": no clip");
            return;
        }
        var old = main ?? spare;
        stopMain(m);
        paused = false;
        resumeOneShots(m);
        main = m.StartVoice(clip, voiceVolume(1f), pitchValue, loopValue, old);
        spare = null;
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> × <see cref="volume"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) => PlayOneShot(oneShot, volumeScale, pitchValue);

    /// <summary>Plays a clip once at its own pitch (sound groups vary the pitch of each play).</summary>
    internal void PlayOneShot(AudioClip? oneShot, float volumeScale, float oneShotPitch)
    {
        var m = playable("PlayOneShot");
        if (m == null) return;
        if (oneShot == null)
        {
            Debug.LogWarning("AudioSource.PlayOneShot on " + name + ": no clip");
            return;
        }
        // The first one-shot that ended is played again; the others that ended are let go.
        AudioVoice? ended = null;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].active) continue;
            ended ??= oneShots[i];
            oneShots.RemoveAt(i);
        }
        var v = m.StartVoice(oneShot, voiceVolume(volumeScale), oneShotPitch, false, ended);
        v.oneShotScale = Mathf.Clamp01(volumeScale);
        oneShots.Add(v);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        paused = false;
        if (audio is not AudioModule m) return;
        stopMain(m);
        foreach (var v in oneShots) m.StopVoice(v);
        oneShots.Clear();
    }

    /// <summary>Holds every sound of this source where it is.</summary>
    public void Pause()
    {
        if (audio is not AudioModule m) return;
        paused = true;
        if (main != null) m.SetPaused(main, true);
        foreach (var v in oneShots) m.SetPaused(v, true);
    }

    /// <summary>Continues what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (audio is not AudioModule m || !paused) return;
        paused = false;
        if (main != null) m.SetPaused(main, false);
        resumeOneShots(m);
    }

    protected internal override void Awake() => spare ??= AudioVoice.Idle();

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnRemoved() => Stop();

    protected internal override void OnCopied(Component original)
    {
        // A copy starts silent; it plays on its own when enabled if playOnAwake is set.
        main = spare = null;
        oneShots = new List<AudioVoice>();
        paused = false;
    }

    AudioModule? audio => gameObject.engine.Module<AudioModule>();

    AudioModule? playable(string what)
    {
        if (!isActiveAndEnabled)
        {
            Debug.LogWarning("AudioSource." + what + " on " + name + ": the source is disabled or its object inactive");
            return null;
        }
        return audio;
    }

    void stopMain(AudioModule m)
    {
        if (main != null)
        {
            m.StopVoice(main);
            spare = main;
        }
        main = null;
    }

    void resumeOneShots(AudioModule m)
    {
        foreach (var v in oneShots) m.SetPaused(v, false);
    }

    float voiceVolume(float scale) => muteValue ? 0f : volumeValue * Mathf.Clamp01(scale);

    void pushVolume()
    {
        if (main == null && oneShots.Count == 0) return;
        if (audio is not AudioModule m) return;
        if (main != null && main.active) m.SetVolume(main, voiceVolume(1f));
        foreach (var v in oneShots)
            if (v.active) m.SetVolume(v, voiceVolume(v.oneShotScale));
    }
}
