using System.Globalization;
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Plays every layout with the bot and writes one row per level, then how many reached their target.
/// Level N is played with the seed 5000 + N (<see cref="SeedFor"/>), which the calibration never uses;
/// with K seeds each level is replayed under 5000 + N, 6000 + N, … and its row shows the worst run.
/// </summary>
public static class ClawReport
{
    /// <summary>Seed of the random source for run <paramref name="k"/> of level <paramref name="level"/> (run 0 is the report's own).</summary>
    public static int SeedFor(int level, int k = 0) => 5000 + 1000 * k + level;

    /// <summary>Short names of the creatures a layout places, in the report's column.</summary>
    static readonly (string name, string label)[] creatureLabels =
    {
        ("QuyBeo", "fat"), ("quy_nam_cham", "magnet"), ("bat", "bat"), ("bat_diamond", "diamond-bat"), ("bat_bom", "bomb-bat"),
        ("boom", "barrel"), ("Dark_Wizard", "wizard"), ("Dark_WizardLeft", "left-wizard"), ("angelItem", "heart"),
    };

    /// <summary>The creatures of a level: those its layout places (with their number), its thieves and its angel; "-" for none.</summary>
    public static string CreaturesOf(int level)
    {
        var layout = LayoutFiles.Read(Resources.Root, ClawRules.LayoutNumber(level));
        var parts = new List<string>();
        foreach (var (name, label) in creatureLabels)
        {
            int n = layout.objects.Count(e => e.ObjectName == name);
            if (n > 0) parts.Add(n == 1 ? label : label + "×" + n.ToString(CultureInfo.InvariantCulture));
        }
        var (left, right) = QATManager.ThievesFor(level, layout.objects.Any(e => e.ObjectName == HeartAngel.ObjectName));
        int thieves = (left ? 1 : 0) + (right ? 1 : 0);
        if (thieves > 0) parts.Add(thieves == 1 ? "thief" : "thief×2");
        if (ManagerLevels.AngelFor(level) != null) parts.Add("angel");
        return parts.Count == 0 ? "-" : string.Join(' ', parts);
    }

    /// <summary>Plays levels <paramref name="first"/> to <paramref name="last"/> under <paramref name="seeds"/> seeds each; 0 when every run reached its target.</summary>
    public static int Run(TextWriter output, int first = 1, int last = ClawRules.LayoutCount, int seeds = 1)
    {
        bool many = seeds > 1;
        output.WriteLine(many ? $"level   needed    worst   margin  drops   won  creatures (worst of {seeds} seeds)" : "level   needed   earned   margin  drops  creatures");
        int reached = 0, played = 0;
        float worstMargin = float.MaxValue;
        int worstLevel = 0;
        for (int level = first; level <= last; level++)
        {
            BotResult worst = default;
            int won = 0;
            for (int k = 0; k < seeds; k++)
            {
                var r = ClawBot.PlayFresh(level, SeedFor(level, k));
                if (r.won) won++;
                if (k == 0 || r.margin < worst.margin) worst = r;
            }
            played++;
            if (won == seeds) reached++;
            float margin = 100f * worst.margin / worst.needed;
            if (margin < worstMargin)
            {
                worstMargin = margin;
                worstLevel = level;
            }
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,8} {2,8} {3,7:+0;-0;0}% {4,6}{5}  {6}{7}",
                worst.level, worst.needed, worst.earned, margin, worst.drops, many ? $"  {won,2}/{seeds}" : "", CreaturesOf(level), won == seeds ? "" : "  NOT REACHED"));
        }
        if (many) output.WriteLine(string.Format(CultureInfo.InvariantCulture, "worst margin over {0} seeds: {1:+0;-0;0}% (level {2})", seeds, worstMargin, worstLevel));
        output.WriteLine($"{reached} of {played} layouts reach their target" + (many ? $" under all {seeds} seeds" : ""));
        return reached == played ? 0 : 1;
    }
}
