namespace ClawBlocks.Game;

/// <summary>The saved keys of the boot scene and the hub, as players' saves have them.</summary>
public static class AppKeys
{
    /// <summary>The calendar day the daily puzzle's state belongs to (written as yyyy-MM-dd).</summary>
    public const string LoginDate = "loginDate";

    /// <summary>How "loginDate" is written: the same text on every machine, whatever its date format.</summary>
    public const string LoginDateFormat = "yyyy-MM-dd";

    /// <summary>1 = today's daily puzzle has been completed.</summary>
    public const string TodayPuzzle = "TodayPuzzle";

    /// <summary>1 = the hub was the last entry scene, else the claw menu.</summary>
    public const string LastGamePlay = ClawKeys.LastGamePlay;

    /// <summary>1 = the rating prompt never shows again.</summary>
    public const string HasRate = "HasRate";

    /// <summary>1 = the player chose "later" on the rating prompt.</summary>
    public const string RateLater = "RateLater";

    /// <summary>The avatar chosen in the hub's settings: 0 girl, 1 boy.</summary>
    public const string AvatarSelected = "avatar_selected";

    /// <summary>1 = notifications on.</summary>
    public const string NotificationsEnabled = "notifications_enabled";

    /// <summary>The next ordinary puzzle level to play.</summary>
    public const string NextLevel = "next_level";

    /// <summary>Stars won on ordinary puzzle level n: "level_stars_" + n.</summary>
    public static string LevelStars(int level) => "level_stars_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The next puzzle challenge to play (1 … 24; 0 means 1).</summary>
    public const string NextChallengeLevel = "next_challenge_level";

    /// <summary>Stars won on puzzle challenge k: "level_challenge_stars_" + k.</summary>
    public static string LevelChallengeStars(int challenge) => "level_challenge_stars_" + challenge.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The puzzle's ordinary levels (1 … 250) and challenges (1 … 24).</summary>
    public const int PuzzleLevels = 250, PuzzleChallenges = 24;
}
