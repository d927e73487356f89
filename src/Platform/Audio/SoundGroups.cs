using System.Collections;

namespace ClawBlocks.Platform;

/// <summary>
/// The audio package's named sounds: groups of clips played once by name, each play independent
/// of the others (rapid taps overlap). Sounds play from the group object's own source, so they
/// stop when that object goes.
/// </summary>
public sealed class SoundGroups : Behaviour
{
    readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    AudioSource? source;

    /// <summary>The most recently created group set (the app keeps one alive).</summary>
    public static SoundGroups? Instance { get; private set; }

    /// <summary>Forgets the instance, as at app start.</summary>
    public static void ResetStatics() => Instance = null;

    /// <summary>The group names known.</summary>
    public IEnumerable<string> Names => groups.Keys;

    /// <summary>Adds (or replaces) a group.</summary>
    public SoundGroup Add(SoundGroup group)
    {
        groups[group.name] = group;
        return group;
    }

    /// <summary>Adds a group of clips loaded from the assets ("Sounds/click1"); missing ones are logged and left out.</summary>
    public SoundGroup AddFromAssets(string groupName, params string[] clipPaths)
    {
        var group = new SoundGroup(groupName);
        foreach (var path in clipPaths)
            if (Resources.Load<AudioClip>(path) is AudioClip c) group.variations.Add(c);
        return Add(group);
    }

    public bool HasGroup(string groupName) => groups.ContainsKey(groupName);

    public SoundGroup? Group(string groupName) => groups.TryGetValue(groupName, out var g) ? g : null;

    /// <summary>
    /// Plays one variation of a group once, at <paramref name="volume"/> (0 to 1) × the group's volume,
    /// pitch × the group's variation, after <paramref name="delaySeconds"/> of real time. Returns
    /// the clip chosen (its length tells how long it sounds), or null when the group is unknown or empty.
    /// </summary>
    public AudioClip? PlaySound(string groupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f)
    {
        if (!groups.TryGetValue(groupName, out var group))
        {
            Debug.LogWarning("sound group not found: " + groupName);
            return null;
        }
        var clip = group.Pick();
        if (clip == null) return null;
        float v = Mathf.Clamp01(volume) * group.volume;
        float p = group.PickPitch(pitch);
        if (delaySeconds > 0f) StartCoroutine(playLater(clip, v, p, group.duckMusicTo, delaySeconds));
        else play(clip, v, p, group.duckMusicTo);
        return clip;
    }

    /// <summary>Plays a group by name on <see cref="Instance"/>; false when there is none.</summary>
    public static bool PlaySoundOnce(string groupName, float volume = 1f)
        => Instance != null && EngineObject.Alive(Instance) && Instance.PlaySound(groupName, volume) != null;

    protected internal override void Awake()
    {
        Instance = this;
        ensureSource();
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    IEnumerator playLater(AudioClip clip, float volume, float pitch, float duck, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        play(clip, volume, pitch, duck);
    }

    void play(AudioClip clip, float volume, float pitch, float duck)
    {
        ensureSource().PlayOneShot(clip, volume, pitch);
        if (duck < 1f) MusicPlayer.Instance?.Duck(duck, clip.length / Math.Max(pitch, 0.01f));
    }

    AudioSource ensureSource()
    {
        if (source == null || source.IsDestroyPending)
            source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        return source;
    }
}
