using System.Collections;
using ClawBlocks.Game;

namespace Plumtree.Core;

/// <summary>
/// The puzzle's sound player: short effects by name, each played on a pooled one-shot player that
/// goes back to the pool (hidden) 0.1 s after its clip ends, so rapid taps overlap. Effects play
/// only while the saved "Sound" is 1; "Sound" and "Music" are the switches the settings change.
/// One instance lives for the whole run; a second one removes itself.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Seconds a one-shot player stays out of the pool after its clip ends.</summary>
    public const float ReturnDelaySeconds = 0.1f;

    /// <summary>One-shot players made when the manager starts; more are made when all are busy.</summary>
    public const int InitialPoolSize = 6;

    /// <summary>Voices kept ready beside the one-shot players' (the music's and a few other sources').</summary>
    const int reserved_beside_players = 8;

    /// <summary>The clips of the effects every puzzle screen may play; each is played by its file name ("CubePress").</summary>
    public static readonly string[] ClipPaths =
    {
        "Sounds/puzzle/CubePress", "Sounds/puzzle/CubePressError", "Sounds/puzzle/Ball", "Sounds/puzzle/Stone",
        "Sounds/puzzle/IceBreak", "Sounds/puzzle/Collectable", "Sounds/puzzle/Bomb", "Sounds/puzzle/Dynamite",
        "Sounds/puzzle/ColorBomb", "Sounds/puzzle/BoosterAward", "Sounds/puzzle/ReachedGoal", "Sounds/puzzle/Button",
        "Sounds/puzzle/CoinsPopButton", "Sounds/puzzle/BuyPopButton", "Sounds/puzzle/Win",
    };

    /// <summary>The run's player.</summary>
    public static SoundManager? instance;

    /// <summary>The clips configured on the player, registered by name when it starts.</summary>
    public List<AudioClip> sounds = new();

    /// <summary>Clip name → clip.</summary>
    public readonly Dictionary<string, AudioClip> nameToSound = new(StringComparer.Ordinal);

    /// <summary>The one-shot players waiting to be used (hidden).</summary>
    public readonly Stack<SoundFx> soundPool = new();

    /// <summary>The puzzle's music source.</summary>
    public BackgroundMusic? bgMusic;

    static Engine? instanceEngine;

    /// <summary>Back to app start: no sound manager.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
    }

    readonly List<SoundFx> busy = new();

    /// <summary>When each busy player goes back to the pool, in real time (a paused puzzle must not hold every player out of the pool).</summary>
    readonly List<double> backAt = new();
    int made;

    /// <summary>The run's player, made with the puzzle's clips and music source when there is none yet.</summary>
    public static SoundManager GetInstance()
    {
        if (HasInstance) return instance!;
        var go = new GameObject("SoundManager");
        var m = go.AddComponent<SoundManager>();
        foreach (var path in ClipPaths)
            if (Resources.TryLoad<AudioClip>(path) is AudioClip clip) m.sounds.Add(clip);
        m.AddSounds(m.sounds);
        var music = new GameObject("BackgroundMusic");
        m.bgMusic = music.AddComponent<BackgroundMusic>();
        return m;
    }

    protected override void Awake()
    {
        if (HasInstance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        instanceEngine = Engine.Current;
        DontDestroyOnLoad(gameObject);
        for (int i = 0; i < InitialPoolSize; i++) soundPool.Push(makePlayer());
    }

    protected override void Start() => AddSounds(sounds);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>True when the run's player exists; asking does not create it.</summary>
    public static bool HasInstance => instance != null && Alive(instance) && Engine.HasCurrent && ReferenceEquals(instanceEngine, Engine.Current);

    /// <summary>
    /// Registers clips under their file names ("Sounds/puzzle/Win" as "Win"), a clip of the same name
    /// replaced, and readies each for playing, so that its first play in a level loads nothing.
    /// </summary>
    public void AddSounds(IEnumerable<AudioClip> list)
    {
        var audio = Engine.HasCurrent ? Engine.Current.Module<AudioModule>() : null;
        foreach (var clip in list)
        {
            nameToSound[SoundName(clip)] = clip;
            audio?.Prepare(clip);
        }
    }

    /// <summary>Unregisters clips by their names.</summary>
    public void RemoveSounds(IEnumerable<AudioClip> list)
    {
        foreach (var clip in list) nameToSound.Remove(SoundName(clip));
    }

    /// <summary>The name a clip is played by: its asset path's last part.</summary>
    public static string SoundName(AudioClip clip)
    {
        int slash = clip.name.LastIndexOf('/');
        return slash < 0 ? clip.name : clip.name[(slash + 1)..];
    }

    /// <summary>
    /// Plays the clip registered as <paramref name="soundName"/> on a pooled player while "Sound" is
    /// 1; returns the player, or null when nothing plays. A name that is not registered is logged as
    /// an error of the scene's set-up.
    /// </summary>
    public SoundFx? PlaySound(string soundName, bool loop = false)
    {
        if (!nameToSound.TryGetValue(soundName, out var clip))
        {
            Debug.LogError("sound not registered: " + soundName);
            return null;
        }
        if (PlayerPrefs.GetInt(ClawKeys.Sound, 1) != 1) return null;
        var fx = soundPool.Count > 0 ? soundPool.Pop() : makePlayer();
        fx.gameObject.SetActive(true);
        fx.Play(clip, loop);
        busy.Add(fx);
        backAt.Add(Engine.Current.Clock.RealTime + clip.length + ReturnDelaySeconds);
        return fx;
    }

    /// <summary>
    /// Makes players until <paramref name="players"/> exist and readies the engine for that many sounds
    /// at once, so that a scene which never plays more together makes nothing when it plays them.
    /// </summary>
    public void WarmPlayers(int players)
    {
        while (soundPool.Count + busy.Count < players) soundPool.Push(makePlayer());
        busy.EnsureCapacity(players);
        backAt.EnsureCapacity(players);
        soundPool.EnsureCapacity(players);
        // the music and the screen's own sources play beside the players
        Engine.Current.Module<AudioModule>()?.Reserve(players + reserved_beside_players);
    }

    /// <summary>One-shot players out of the pool now.</summary>
    public int PlayersInUse => busy.Count;

    /// <summary>Writes "Sound" as 1 or 0.</summary>
    public void SetSoundEnabled(bool on) => setSwitch(ClawKeys.Sound, on);

    /// <summary>Writes "Music" as 1 or 0.</summary>
    public void SetMusicEnabled(bool on) => setSwitch(ClawKeys.Music, on);

    /// <summary>Flips the saved "Sound" (it does not touch sounds already playing).</summary>
    public void ToggleSound() => setSwitch(ClawKeys.Sound, PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 0);

    /// <summary>Flips the saved "Music" (it does not start or stop the music playing now).</summary>
    public void ToggleMusic() => setSwitch(ClawKeys.Music, PlayerPrefs.GetInt(ClawKeys.Music, 1) == 0);

    static void setSwitch(string key, bool on)
    {
        PlayerPrefs.SetInt(key, on ? 1 : 0);
        PlayerPrefs.Save();
    }

    // Players whose sound is over go back to the pool, in the order they were taken.
    protected override void Update()
    {
        double now = Engine.Current.Clock.RealTime;
        for (int i = 0; i < busy.Count; i++)
        {
            if (now < backAt[i] - 1e-9) continue;
            var fx = busy[i];
            busy.RemoveAt(i);
            backAt.RemoveAt(i);
            i--;
            if (!Alive(fx)) continue;
            fx.Stop();
            fx.gameObject.SetActive(false);
            soundPool.Push(fx);
        }
    }

    SoundFx makePlayer()
    {
        var go = new GameObject("SoundFx" + made++);
        go.transform.SetParent(transform, false);
        var fx = go.AddComponent<SoundFx>();
        _ = fx.audioSource;
        go.SetActive(false);
        return fx;
    }
}
