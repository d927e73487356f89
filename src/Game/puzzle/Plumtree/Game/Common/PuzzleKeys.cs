namespace Plumtree.Game.Common;

/// <summary>The puzzle's saved keys and asset paths.</summary>
public static class PuzzleKeys
{
    /// <summary>Highest unlocked ordinary level; 0 means 1.</summary>
    public const string NextLevel = "next_level";

    /// <summary>Highest unlocked challenge number (1 … 24); 0 means 1.</summary>
    public const string NextChallengeLevel = "next_challenge_level";

    /// <summary>Best stars (0–3) of ordinary level n.</summary>
    public static string LevelStars(int level) => "level_stars_" + level;

    /// <summary>Best stars (0–3) of challenge number k (not the level number).</summary>
    public static string LevelChallengeStars(int challenge) => "level_challenge_stars_" + challenge;

    /// <summary>Best score of level n (ordinary and daily).</summary>
    public static string LevelScore(int level) => "level_score_" + level;

    /// <summary>1 when today's daily puzzle is completed.</summary>
    public const string TodayPuzzle = "TodayPuzzle";

    /// <summary>Stars of the last daily puzzle.</summary>
    public const string TodayPuzzleStar = "TodayPuzzleStar";

    /// <summary>Owned boosters of one type, keyed by the type's number.</summary>
    public static string NumBoosters(BoosterType type) => "num_boosters_" + (int)type;

    /// <summary>Coin balance, shared with the claw game's diamonds.</summary>
    public const string Diamond = "Diamond";

    /// <summary>Total puzzle stars.</summary>
    public const string Stars = "Stars";

    /// <summary>Current lives.</summary>
    public const string NumLives = "num_lives";

    /// <summary>Moment the next life comes back, as the decimal text of a packed date (<see cref="DateTime.ToBinary"/>).</summary>
    public const string NextLifeTime = "next_life_time";

    /// <summary>1 after a puzzle game scene started; consumed by the level list.</summary>
    public const string BackFromGame = "BackFromGame";

    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string NotificationsEnabled = "notifications_enabled";

    /// <summary>Asset of the game-wide configuration.</summary>
    public const string GameConfigurationPath = "game_configuration";

    /// <summary>First challenge level file; challenge n is level <see cref="ChallengeBase"/> + n.</summary>
    public const int ChallengeBase = 799;

    /// <summary>Level number of the daily puzzle.</summary>
    public const int DailyLevel = 1000;

    /// <summary>Last ordinary level.</summary>
    public const int LastLevel = 250;

    /// <summary>Number of challenge levels.</summary>
    public const int ChallengeCount = 24;

    /// <summary>Asset path of a level file.</summary>
    public static string LevelPath(int level) => "Levels/" + level;

    /// <summary>The level "next_level" names, 0 read as 1.</summary>
    public static int UnlockedLevel(int stored) => Math.Max(1, stored);
}
