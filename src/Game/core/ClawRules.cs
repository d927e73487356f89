namespace ClawBlocks.Game;

/// <summary>The claw run's targets and layout numbers.</summary>
public static class ClawRules
{
    /// <summary>Levels with a layout of their own; later levels cycle through layouts 5 to 59.</summary>
    public const int LayoutCount = 60;

    /// <summary>The last level with a fixed target; later levels are endless.</summary>
    public const int LastTabledLevel = 80;

    /// <summary>An endless level asks for this much more than the last endless target, at least and at most.</summary>
    public const int EndlessStepMin = 5000;
    public const int EndlessStepMax = 10000;

    /// <summary>
    /// The last level a run can reach: past it an endless target, rising by up to 10000 a level from the
    /// table's last entry, would no longer fit an int. The level counter stops here.
    /// </summary>
    public const int MaxLevel = LastTabledLevel + (int.MaxValue - 275912) / EndlessStepMax;

    /// <summary>Cumulative target money per level (index = level number; the score carries across levels).</summary>
    public static readonly int[] Targets =
    {
        900, 1992, 3996, 7986, 10336, 13400, 15555, 19108, 24066, 26490,
        28860, 37945, 40810, 44766, 48168, 52742, 54000, 55684, 58632, 65244,
        69494, 71944, 73950, 80988, 83780, 87333, 89830, 91814, 98190, 100000,
        105244, 107374, 108866, 110355, 112404, 121196, 122624, 124576, 128250, 132144,
        136136, 138100, 139999, 144760, 147120, 152120, 152325, 153120, 154728, 156410,
        159968, 161626, 166145, 170110, 173711, 178310, 180515, 181760, 184999, 187960,
        192490, 196264, 199810, 203772, 206122, 210076, 221178, 223028, 225970, 229100,
        232208, 233750, 235800, 239309, 249412, 254666, 257112, 258120, 268562, 270366, 275912,
    };

    /// <summary>
    /// The target of level <paramref name="level"/>: the table up to level 80; past it, the last endless
    /// target (or the table's last entry) plus 5000 to 10000, saved under "ScoreEndless" each time.
    /// </summary>
    public static int TargetFor(int level)
    {
        if (level >= 1 && level <= LastTabledLevel) return Targets[level];
        if (level < 1) return Targets[0];
        int step = Rand.Range(EndlessStepMin, EndlessStepMax);
        int baseTarget = PlayerPrefs.HasKey(ClawKeys.ScoreEndless) ? PlayerPrefs.GetInt(ClawKeys.ScoreEndless, 0) : Targets[LastTabledLevel];
        // A saved endless target near the top of the range stays there instead of wrapping negative.
        int target = baseTarget > int.MaxValue - step ? int.MaxValue : baseTarget + step;
        PlayerPrefs.SetInt(ClawKeys.ScoreEndless, target);
        PlayerPrefs.Save();
        return target;
    }

    /// <summary>The layout a level plays: itself up to 60, then ((level − 60) mod 55) + 5.</summary>
    public static int LayoutNumber(int level) => level <= LayoutCount ? level : ((level - LayoutCount) % 55) + 5;
}
