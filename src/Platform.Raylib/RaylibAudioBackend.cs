using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The sound device. Short clips are decoded once and every voice plays its own alias of the
/// decoded sound; clips of <see cref="StreamFromSeconds"/> or longer (music) are streamed from the
/// file, one stream per voice, and loop without a gap. Open it with <see cref="TryOpen"/>.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Clips at least this long (seconds) are streamed rather than decoded whole.</summary>
    public const float StreamFromSeconds = 8f;

    readonly Dictionary<int, RaylibVoice> voices = new();
    readonly Dictionary<AudioClip, Sound> decoded = new(ReferenceEqualityComparer.Instance);
    // A stopped voice's record is kept for the next play, so playing sounds makes no garbage.
    readonly Stack<RaylibVoice> spare = new();
    int nextVoice = 1;

    RaylibAudioBackend() { }

    /// <summary>
    /// Opens the default sound device. Without one the game runs silently: one log line, and the
    /// engine's silent backend is returned instead.
    /// </summary>
    public static IAudioBackend TryOpen()
    {
        QuietStderr.Run(RL.InitAudioDevice);
        if (RL.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Debug.Log("audio: no device, running silently");
        return new SilentAudioBackend();
    }

    public bool LoadClip(AudioClip clip)
    {
        if (clip.file == null || !File.Exists(clip.file)) return false;
        if (clip.length >= StreamFromSeconds) return true;
        if (decoded.ContainsKey(clip)) return true;
        var s = RL.LoadSound(clip.file);
        if (!RL.IsSoundValid(s))
        {
            Debug.LogError("audio: cannot decode " + clip.file);
            return false;
        }
        decoded[clip] = s;
        return true;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!LoadClip(clip)) return 0;
        var v = spare.TryPop(out var kept) ? kept : new RaylibVoice();
        v.loop = loop;
        if (clip.length >= StreamFromSeconds)
        {
            v.music = RL.LoadMusicStream(clip.file!);
            if (!RL.IsMusicValid(v.music))
            {
                Debug.LogError("audio: cannot stream " + clip.file);
                spare.Push(v);
                return 0;
            }
            v.streamed = true;
            v.music.Looping = loop;
            RL.SetMusicVolume(v.music, volume);
            RL.SetMusicPitch(v.music, pitch);
            RL.PlayMusicStream(v.music);
        }
        else
        {
            v.sound = RL.LoadSoundAlias(decoded[clip]);
            RL.SetSoundVolume(v.sound, volume);
            RL.SetSoundPitch(v.sound, pitch);
            RL.PlaySound(v.sound);
        }
        int id = nextVoice++;
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.streamed)
        {
            RL.StopMusicStream(v.music);
            RL.UnloadMusicStream(v.music);
        }
        else
        {
            RL.StopSound(v.sound);
            RL.UnloadSoundAlias(v.sound);
        }
        v.Clear();
        spare.Push(v);
    }

    public void Reserve(int count)
    {
        voices.EnsureCapacity(count);
        spare.EnsureCapacity(count);
        while (voices.Count + spare.Count < count) spare.Push(new RaylibVoice());
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.paused) return;
        v.paused = true;
        if (v.streamed) RL.PauseMusicStream(v.music);
        else RL.PauseSound(v.sound);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.paused) return;
        v.paused = false;
        if (v.streamed) RL.ResumeMusicStream(v.music);
        else RL.ResumeSound(v.sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.streamed) RL.SetMusicVolume(v.music, volume);
        else RL.SetSoundVolume(v.sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.streamed) RL.SetMusicPitch(v.music, pitch);
        else RL.SetSoundPitch(v.sound, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.loop = loop;
        if (v.streamed) v.music.Looping = loop;
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.paused) return false;
        return v.streamed ? RL.IsMusicStreamPlaying(v.music) : RL.IsSoundPlaying(v.sound);
    }

    public void Update()
    {
        foreach (var v in voices.Values)
        {
            if (v.paused) continue;
            if (v.streamed) RL.UpdateMusicStream(v.music);
            // A decoded sound plays once; a looping voice is started again as soon as it ends.
            else if (v.loop && !RL.IsSoundPlaying(v.sound)) RL.PlaySound(v.sound);
        }
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var s in decoded.Values) RL.UnloadSound(s);
        decoded.Clear();
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
    }
}
