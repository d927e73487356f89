using ClawBlocks.Platform.Json;
using Plumtree.Core;

namespace Plumtree.Game.Common;

/// <summary>
/// The puzzle's one long-lived manager: the game configuration, the lives and coin services and the
/// level chosen for the game scene. Puzzle scenes call <see cref="EnsureExists"/> on start.
/// </summary>
public sealed class PuzzleMatchManager : Behaviour
{
    /// <summary>The kept-alive manager, or null before a puzzle scene made it.</summary>
    public static PuzzleMatchManager? instance;

    /// <summary>Back to app start: no manager.</summary>
    public static void ResetStatics() => instance = null;

    public GameConfiguration gameConfig = GameConfiguration.Fallback();
    public LivesSystem livesSystem = null!;
    public CoinsSystem coinsSystem = null!;

    /// <summary>The level the puzzle game scene loads.</summary>
    public int lastSelectedLevel = 1;

    /// <summary>The last win unlocked a new level.</summary>
    public bool unlockedNextLevel;

    /// <summary>The manager, made (with its services) when none is alive.</summary>
    public static PuzzleMatchManager EnsureExists()
    {
        if (instance != null && Alive(instance)) return instance;
        var go = new GameObject("PuzzleMatchManager");
        go.AddComponent<LivesSystem>();
        go.AddComponent<CoinsSystem>();
        return go.AddComponent<PuzzleMatchManager>();
    }

    protected override void Awake()
    {
        if (instance != null && Alive(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        livesSystem = GetComponent<LivesSystem>() ?? gameObject.AddComponent<LivesSystem>();
        coinsSystem = GetComponent<CoinsSystem>() ?? gameObject.AddComponent<CoinsSystem>();
        gameConfig = LoadConfiguration();
        WriteFirstRunKeys(gameConfig);
        livesSystem.Initialize(gameConfig);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>"game_configuration", or the built-in values (with a logged error saying so) when it cannot be read.</summary>
    public static GameConfiguration LoadConfiguration() => LoadConfiguration(null);

    /// <summary>Like <see cref="LoadConfiguration()"/>, reading the file through <paramref name="reader"/> (the assets when null).</summary>
    public static GameConfiguration LoadConfiguration(Func<string, string?>? reader)
    {
        try
        {
            return reader == null ? FileUtils.LoadJsonFile<GameConfiguration>(PuzzleKeys.GameConfigurationPath)
                : FileUtils.LoadJsonFile<GameConfiguration>(reader, PuzzleKeys.GameConfigurationPath);
        }
        catch (GameJsonException e)
        {
            Debug.LogError(e.Message + "; the built-in game configuration is used instead");
            return GameConfiguration.Fallback();
        }
    }

    /// <summary>
    /// Reads the game configuration and the first level straight from their files, touching no
    /// asset cache, scene or log: the JSON reader builds its accessors for the puzzle's records on
    /// first use, which the level list and the first level then find ready. Safe on any thread.
    /// </summary>
    public static void Rehearse()
    {
        static string? read(string path)
        {
            var file = Path.Combine(Resources.Root, path + ".json");
            return File.Exists(file) ? RegularFile.ReadText(file, Resources.MaxTextBytes) : null;
        }
        FileUtils.LoadJsonFile<GameConfiguration>(read, PuzzleKeys.GameConfigurationPath);
        FileUtils.LoadJsonFile<Level>(read, PuzzleKeys.LevelPath(1));
    }

    /// <summary>The first-run values of lives, coins and the sound switches, each only when missing.</summary>
    public static void WriteFirstRunKeys(GameConfiguration config)
    {
        setIfMissing(PuzzleKeys.NumLives, config.maxLives);
        setIfMissing(PuzzleKeys.Diamond, config.initialCoins);
        setIfMissing(PuzzleKeys.Sound, 1);
        setIfMissing(PuzzleKeys.Music, 1);
        setIfMissing(PuzzleKeys.NotificationsEnabled, 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The level to play: the daily puzzle keeps its file's id and gets 5 more moves or seconds; any
    /// other level takes the number it was loaded as. Null (with a logged error) when the file is bad.
    /// </summary>
    public static Level? LoadLevelForPlay(int lastSelectedLevel, bool daily)
    {
        int number = daily ? PuzzleKeys.DailyLevel : lastSelectedLevel;
        if (!FileUtils.TryLoadJsonFile<Level>(PuzzleKeys.LevelPath(number), out var level)) return null;
        if (daily)
        {
            if (level.limit > 0) level.limit += 5;
        }
        else level.id = lastSelectedLevel;
        return level;
    }

    static void setIfMissing(string key, int value)
    {
        if (!PlayerPrefs.HasKey(key)) PlayerPrefs.SetInt(key, value);
    }
}
