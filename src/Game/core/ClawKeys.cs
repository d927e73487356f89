namespace ClawBlocks.Game;

/// <summary>The claw game's saved keys. Names are case-sensitive and kept exactly as players' saves have them.</summary>
public static class ClawKeys
{
    /// <summary>Last level won in the current run.</summary>
    public const string Level = "Level";

    /// <summary>Run score at the last win.</summary>
    public const string Score = "Score";

    /// <summary>Dynamite sticks held.</summary>
    public const string NumBoom = "NumBoom";

    /// <summary>The dynamite stock that goes with the saved "Score" (the run at its last win); a retry restores both.</summary>
    public const string NumBoomWithScore = "NumBoomScore";

    /// <summary>1 while the run can be continued from the shop.</summary>
    public const string Resume = "Resume";

    /// <summary>Highest level won over all runs (what the ranks are reached by).</summary>
    public const string LevelHighest = "LevelHighest";

    /// <summary>Highest run score seen at a win or a loss.</summary>
    public const string ScoreHighest = "ScoreHighest";

    /// <summary>Target of the latest endless level.</summary>
    public const string ScoreEndless = "ScoreEndless";

    /// <summary>The diamond balance, shared with the puzzle's coins.</summary>
    public const string Diamond = "Diamond";

    /// <summary>1 = sound effects on.</summary>
    public const string Sound = "Sound";

    /// <summary>1 = music on.</summary>
    public const string Music = "Music";

    /// <summary>1 = English, 0 = Vietnamese.</summary>
    public const string Language = "Language";

    /// <summary>Which game the app reopens: 0 the claw menu, 1 the hub.</summary>
    public const string LastGamePlay = "LastGamePlay";

    /// <summary>Present once the rank of this index (1 to 7) has been claimed.</summary>
    public static string RewardClaimed(int rank) => "reward_" + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name typed into the high-score form.</summary>
    public const string Top1 = "Top1";

    /// <summary>Score checkpoint before every fifth level: "MocScore" + last level won.</summary>
    public static string MocScore(int level) => "MocScore" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Dynamite checkpoint before every fifth level: "NumBoom" + last level won.</summary>
    public static string NumBoomAt(int level) => "NumBoom" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string TipPhuThuy = "tipPhuThuy";
    public const string TipQuyAnTrom = "tipQuyAnTrom";
    public const string TipQuyNamCham = "tipQuyNamCham";
    public const string TipThienThan = "tipThienThan";
    public const string TipTraiTim = "tipTraiTim";
}
