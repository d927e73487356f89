namespace ClawBlocks.Platform;

/// <summary>
/// The engine's sound system. It owns the backend (a <see cref="SilentAudioBackend"/> until the app
/// sets the device's) and the clock of every playing voice: a voice advances by the frame's real
/// time × its pitch and a clip that does not loop ends when it reaches its length, with or without
/// a device. Listener pause holds every clock; volumes reach the backend as
/// source volume × <see cref="masterVolume"/> × <see cref="AudioListener.volume"/>.
/// </summary>
public sealed class AudioModule : EngineModule
{
    /// <summary>Pitch range a voice accepts (0 holds it, 3 is about an octave and a half up).</summary>
    public const float MaxPitch = 3f;

    readonly List<AudioVoice> voices = new();
    readonly HashSet<AudioClip> loaded = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<AudioClip> unplayable = new(ReferenceEqualityComparer.Instance);
    IAudioBackend backend = new SilentAudioBackend();
    float master = 1f;
    float listener = 1f;
    bool listenerPaused;
    int reserved;

    /// <summary>The sound device. Replacing it stops what the old one plays; voices keep their clocks.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, backend)) return;
            foreach (var v in voices) if (v.backendVoice != 0) backend.Stop(v.backendVoice);
            backend = value;
            backend.Reserve(reserved);
            loaded.Clear();
            unplayable.Clear();
            foreach (var v in voices) v.backendVoice = 0;
        }
    }

    /// <summary>Volume of everything the game plays, 0 to 1.</summary>
    public float masterVolume
    {
        get => master;
        set
        {
            master = Mathf.Clamp01(value);
            pushVolumes();
        }
    }

    /// <summary>The listener's volume, 0 to 1 (see <see cref="AudioListener.volume"/>).</summary>
    public float listenerVolume
    {
        get => listener;
        set
        {
            listener = Mathf.Clamp01(value);
            pushVolumes();
        }
    }

    /// <summary>Holds every voice where it is (see <see cref="AudioListener.pause"/>).</summary>
    public bool listenerPause
    {
        get => listenerPaused;
        set
        {
            if (listenerPaused == value) return;
            listenerPaused = value;
            foreach (var v in voices)
            {
                if (v.paused || v.backendVoice == 0) continue;
                if (value) backend.Pause(v.backendVoice);
                else backend.Resume(v.backendVoice);
            }
        }
    }

    /// <summary>
    /// Readies room for <paramref name="count"/> voices running at once, here and in the device, so that
    /// a scene which plays that many together starts them without making anything.
    /// </summary>
    public void Reserve(int count)
    {
        if (count <= reserved) return;
        reserved = count;
        voices.EnsureCapacity(count);
        backend.Reserve(count);
    }

    /// <summary>How many voices are running (paused ones included).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Starts a voice; <paramref name="ended"/>, a voice that ended and that its caller lets go of, is reused for it.</summary>
    internal AudioVoice StartVoice(AudioClip clip, float volume, float pitch, bool loop, AudioVoice? ended = null)
    {
        AudioVoice v;
        if (ended != null && !ended.active)
        {
            v = ended;
            v.Reset(clip, Mathf.Clamp01(volume), clampPitch(pitch), loop);
        }
        else v = new AudioVoice(clip, Mathf.Clamp01(volume), clampPitch(pitch), loop);
        if (prepare(clip))
        {
            v.backendVoice = backend.Play(clip, effective(v), v.pitch, loop);
            if (v.backendVoice != 0 && listenerPaused) backend.Pause(v.backendVoice);
        }
        voices.Add(v);
        return v;
    }

    internal void StopVoice(AudioVoice v)
    {
        if (!v.active) return;
        end(v);
        voices.Remove(v);
    }

    internal void SetPaused(AudioVoice v, bool paused)
    {
        if (!v.active || v.paused == paused) return;
        v.paused = paused;
        if (v.backendVoice == 0 || listenerPaused) return;
        if (paused) backend.Pause(v.backendVoice);
        else backend.Resume(v.backendVoice);
    }

    internal void SetVolume(AudioVoice v, float volume)
    {
        v.volume = Mathf.Clamp01(volume);
        if (v.active && v.backendVoice != 0) backend.SetVolume(v.backendVoice, effective(v));
    }

    internal void SetPitch(AudioVoice v, float pitch)
    {
        v.pitch = clampPitch(pitch);
        if (v.active && v.backendVoice != 0) backend.SetPitch(v.backendVoice, v.pitch);
    }

    internal void SetLoop(AudioVoice v, bool loop)
    {
        if (v.loop == loop) return;
        v.loop = loop;
        if (v.active && v.backendVoice != 0) backend.SetLoop(v.backendVoice, loop);
    }

    protected internal override void FrameStart()
    {
        if (!listenerPaused) advance(engine.Clock.UnscaledDeltaTime);
        try { backend.Update(); }
        catch (Exception e) { Debug.LogError("audio device update failed: " + e.Message); }
    }

    protected internal override void Quit()
    {
        foreach (var v in voices.ToArray()) StopVoice(v);
    }

    void advance(float realSeconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.paused) continue;
            v.position += realSeconds * v.pitch;
            float length = v.clip.length;
            if (v.position < length) continue;
            if (v.loop && length > 0f)
            {
                v.position %= length;
                continue;
            }
            end(v);
            voices.RemoveAt(i);
        }
    }

    void end(AudioVoice v)
    {
        v.active = false;
        if (v.backendVoice != 0) backend.Stop(v.backendVoice);
        v.backendVoice = 0;
    }

    /// <summary>Readies a clip for playing now (decoded, or its stream opened) rather than when it first plays; false when it cannot be played.</summary>
    public bool Prepare(AudioClip clip) => prepare(clip);

    bool prepare(AudioClip clip)
    {
        if (loaded.Contains(clip)) return true;
        if (unplayable.Contains(clip)) return false;
        bool ok;
        try { ok = backend.LoadClip(clip); }
        catch (Exception e)
        {
            Debug.LogError("cannot load sound " + clip.name + ": " + e.Message);
            ok = false;
        }
        if (ok) loaded.Add(clip);
        else
        {
            // Logged once per clip; the voice still runs its clock so the game behaves the same.
            unplayable.Add(clip);
            Debug.LogWarning("sound " + clip.name + " cannot be played by the audio device; it stays silent");
        }
        return ok;
    }

    void pushVolumes()
    {
        foreach (var v in voices)
            if (v.backendVoice != 0) backend.SetVolume(v.backendVoice, effective(v));
    }

    float effective(AudioVoice v) => Mathf.Clamp01(v.volume * master * listener);

    static float clampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0f, MaxPitch);
}
