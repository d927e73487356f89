namespace ClawBlocks.Platform;

/// <summary>
/// The audio package's playlist controller: plays one <see cref="Playlist"/> at a time, track after
/// track, each change cross-faded linearly over the playlist's <see cref="Playlist.crossFadeSeconds"/>
/// (the next track starts that many seconds before the current one ends), and lowers the music for
/// a while when asked (<see cref="Duck"/>). Fades run in real time, so they go on while the game is
/// paused by the time scale. It plays through two sources of its own object.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>Seconds the ducked volume takes to go all the way down or back up.</summary>
    public const float DuckRampSeconds = 0.15f;

    readonly Dictionary<string, Playlist> playlists = new(StringComparer.Ordinal);
    AudioSource? sourceA;
    AudioSource? sourceB;
    AudioSource? current;
    AudioSource? fading;
    Playlist? playing;
    int trackIndex;
    float fadeElapsed;
    float fadeSeconds;
    float fadingFrom;
    bool stopping;
    float musicVolume = 1f;
    float duckTarget = 1f;
    float duckLeft;
    float duck = 1f;

    /// <summary>The most recently created player (the app keeps one alive).</summary>
    public static MusicPlayer? Instance { get; private set; }

    /// <summary>Forgets the instance, as at app start.</summary>
    public static void ResetStatics() => Instance = null;

    /// <summary>Volume of the music, 0 to 1, before fades and ducking.</summary>
    public float volume
    {
        get => musicVolume;
        set
        {
            musicVolume = Mathf.Clamp01(value);
            applyVolumes();
        }
    }

    /// <summary>The playlist playing (or fading out), or null.</summary>
    public Playlist? currentPlaylist => playing;

    /// <summary>The track fading in or playing, or null.</summary>
    public AudioClip? currentTrack => current?.clip;

    /// <summary>The source of <see cref="currentTrack"/>.</summary>
    public AudioSource? currentSource => current;

    /// <summary>The source of the track fading out during a cross-fade or a stop, or null.</summary>
    public AudioSource? fadingSource => fading;

    /// <summary>The ducking factor applied now, 0 to 1 (1 = not ducked).</summary>
    public float duckFactor => duck;

    /// <summary>True while a track plays (also while it fades in).</summary>
    public bool isPlaying => current != null && current.isPlaying;

    /// <summary>Adds (or replaces) a playlist.</summary>
    public Playlist Add(Playlist playlist)
    {
        playlists[playlist.name] = playlist;
        return playlist;
    }

    public Playlist? Find(string playlistName) => playlists.TryGetValue(playlistName, out var p) ? p : null;

    /// <summary>
    /// Starts a playlist at its first track. A playlist that already plays goes on undisturbed;
    /// another playlist playing is cross-faded into the new one. False when the name is unknown or
    /// the list is empty.
    /// </summary>
    public bool StartPlaylist(string playlistName)
    {
        var p = Find(playlistName);
        if (p == null || p.tracks.Count == 0)
        {
            Debug.LogWarning("playlist not found or empty: " + playlistName);
            return false;
        }
        if (p == playing && !stopping && isPlaying) return true;
        playing = p;
        stopping = false;
        trackIndex = 0;
        crossFadeTo(p.tracks[0], p.crossFadeSeconds);
        return true;
    }

    /// <summary>Stops the music, fading it out over <paramref name="fadeOutSeconds"/> (0 = at once).</summary>
    public void StopPlaylist(float fadeOutSeconds = 0f)
    {
        if (current == null && fading == null) { playing = null; return; }
        if (fadeOutSeconds <= 0f)
        {
            current?.Stop();
            fading?.Stop();
            current = fading = null;
            playing = null;
            stopping = false;
            return;
        }
        beginFade(null, fadeOutSeconds);
        stopping = true;
    }

    /// <summary>Cross-fades to the next track; after the last one, to the first when the list loops, else fades out.</summary>
    public void Next()
    {
        if (playing == null || stopping) return;
        int next = trackIndex + 1;
        if (next >= playing.tracks.Count)
        {
            if (!playing.loop)
            {
                StopPlaylist(playing.crossFadeSeconds);
                return;
            }
            next = 0;
        }
        trackIndex = next;
        crossFadeTo(playing.tracks[next], playing.crossFadeSeconds);
    }

    /// <summary>
    /// Lowers the music to <paramref name="level"/> (0 to 1) of its volume for <paramref name="seconds"/>
    /// of real time, then brings it back. Overlapping ducks keep the lower level and the later end.
    /// </summary>
    public void Duck(float level, float seconds)
    {
        level = Mathf.Clamp01(level);
        duckTarget = duckLeft > 0f ? Math.Min(duckTarget, level) : level;
        duckLeft = Math.Max(duckLeft, seconds);
    }

    protected internal override void Awake() => Instance = this;

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        fadeElapsed += dt;
        stepDuck(dt);
        applyVolumes();
        if (fadeProgress >= 1f)
        {
            fading?.Stop();
            fading = null;
            if (stopping)
            {
                playing = null;
                stopping = false;
            }
        }
        advanceWhenEnding();
    }

    protected internal override void OnDisable()
    {
        // The sources stop with the object; the player starts afresh when asked again.
        current = fading = null;
        playing = null;
        stopping = false;
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    float fadeProgress => fadeSeconds > 0f ? Mathf.Clamp01(fadeElapsed / fadeSeconds) : 1f;

    void crossFadeTo(AudioClip track, float seconds)
    {
        ensureSources();
        // The incoming track takes the source that is not busy fading out (or, mid-fade, the one
        // that faded out least recently: that one is cut).
        var next = current != null ? (current == sourceA ? sourceB! : sourceA!) : (fading == sourceA ? sourceB! : sourceA!);
        if (next == fading)
        {
            fading.Stop();
            fading = null;
        }
        bool hadMusic = current != null && current.isPlaying;
        beginFade(next, hadMusic ? seconds : 0f);
        next.clip = track;
        next.loop = playing != null && playing.loop && playing.tracks.Count == 1;
        next.Play();
        applyVolumes();
    }

    void beginFade(AudioSource? incoming, float seconds)
    {
        if (fading != null && fading != incoming) fading.Stop();
        fadingFrom = current != null ? currentWeight() : 0f;
        fading = current != null && current.isPlaying ? current : null;
        current = incoming;
        fadeElapsed = 0f;
        fadeSeconds = seconds;
        applyVolumes();
    }

    /// <summary>How loud the incoming track is now, 0 to 1, before volume and ducking.</summary>
    float currentWeight() => stopping ? 0f : fadeProgress;

    void applyVolumes()
    {
        float t = fadeProgress;
        if (current != null) current.volume = musicVolume * duck * t;
        if (fading != null) fading.volume = musicVolume * duck * fadingFrom * (1f - t);
    }

    void stepDuck(float dt)
    {
        if (duckLeft > 0f) duckLeft = Math.Max(0f, duckLeft - dt);
        float target = duckLeft > 0f ? duckTarget : 1f;
        float step = dt / DuckRampSeconds;
        duck = duck < target ? Math.Min(target, duck + step) : Math.Max(target, duck - step);
    }

    void advanceWhenEnding()
    {
        if (playing == null || stopping || current == null || fadeProgress < 1f) return;
        if (current.loop) return;
        var clip = current.clip;
        if (clip == null) return;
        float left = (clip.length - current.time) / Math.Max(current.pitch, 0.01f);
        if (!current.isPlaying || left <= playing.crossFadeSeconds) Next();
    }

    void ensureSources()
    {
        sourceA ??= gameObject.AddComponent<AudioSource>();
        sourceB ??= gameObject.AddComponent<AudioSource>();
    }
}
