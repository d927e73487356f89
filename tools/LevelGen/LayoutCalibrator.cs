using ClawBlocks.Platform;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Designs a layout, lets the bot play it under <see cref="CalibrationSeeds"/> seeds, and redesigns it until
/// the bot wins under every one of them with its worst margin inside the level's band
/// (<see cref="LayoutDesigner.BotMarginBandFor"/>): the paper goal is scaled by how far off the worst run
/// was, and each try draws afresh. The calibration seeds are not the seed claw-report plays with, so the
/// report replays each layout under a random draw it was not tuned on. The best try is kept; everything
/// is seeded, so the same files come out on every run.
/// </summary>
public static class LayoutCalibrator
{
    /// <summary>Designs tried per layout at most.</summary>
    const int max_tries = 10;

    /// <summary>Told of each try, when set.</summary>
    public static Action<string>? Trace;

    /// <summary>Seeds every layout is played under while it is calibrated; all must win.</summary>
    public const int CalibrationSeeds = 8;

    /// <summary>Seed <paramref name="k"/> (0 to <see cref="CalibrationSeeds"/> − 1) of level <paramref name="level"/>'s calibration.</summary>
    public static int SeedFor(int level, int k) => 900_000 + 1000 * k + level;

    /// <summary>How the bot did on a layout over the calibration seeds: the worst run, and whether every run won.</summary>
    public readonly record struct Calibration(BotResult worst, bool allWon, int played)
    {
        /// <summary>The worst run's earnings as a multiple of what the level asks.</summary>
        public float ratio => (float)worst.earned / worst.needed;
    }

    /// <summary>Designs layout <paramref name="level"/>, writes it under <paramref name="assets"/> and returns how the bot did on it.</summary>
    public static Calibration Make(int level, string assets)
    {
        var (low, high) = LayoutDesigner.BotMarginBandFor(level);
        float wanted = 1f + LayoutDesigner.BotMarginFor(level);
        int goal = LayoutDesigner.FirstGoal(level);
        string? bestText = null;
        Calibration best = default;
        float bestMiss = float.MaxValue;
        for (int tryNumber = 0; tryNumber < max_tries; tryNumber++)
        {
            var layout = LayoutDesigner.Design(level, goal, tryNumber);
            string text = LayoutFiles.Write(layout);
            var result = play(level, assets, text);
            float ratio = result.ratio;
            Trace?.Invoke($"  lv{level} try {tryNumber}: goal {goal}, {layout.objects.Count} objects, holds {LayoutCatalog.CatchableMoney(layout)}, paper {LayoutEstimator.Estimate(layout, level)}, worst {100f * (ratio - 1f):+0;-0}% over {result.played} seeds{(result.allWon ? "" : ", LOST")}");
            // A layout short of the money floor is kept only when no try reaches it.
            bool rich = LayoutCatalog.CatchableMoney(layout) >= LayoutDesigner.MoneyFloorFor(level);
            bool inBand = rich && result.allWon && ratio >= 1f + low && ratio <= 1f + high;
            float miss = inBand ? 0f : (rich ? 0f : 100f) + (result.allWon ? MathF.Abs(ratio - wanted) : 1000f + wanted - ratio);
            if (miss < bestMiss)
            {
                bestMiss = miss;
                bestText = text;
                best = result;
            }
            if (inBand) break;
            goal = (int)(goal * Math.Clamp(wanted / MathF.Max(ratio, 0.2f), 0.6f, 1.6f));
        }
        File.WriteAllText(LayoutFiles.PathOf(assets, level), bestText!);
        Resources.Root = assets;
        return best;
    }

    /// <summary>Writes the layout and plays it under the calibration seeds, stopping at the first lost run.</summary>
    static Calibration play(int level, string assets, string text)
    {
        File.WriteAllText(LayoutFiles.PathOf(assets, level), text);
        // Setting the root again forgets the cached copy of the file.
        Resources.Root = assets;
        BotResult worst = default;
        bool allWon = true;
        int played = 0;
        for (int k = 0; k < CalibrationSeeds; k++)
        {
            var r = ClawBot.PlayFresh(level, SeedFor(level, k));
            played++;
            allWon &= r.won;
            if (k == 0 || r.earned < worst.earned) worst = r;
            if (!r.won) break;
        }
        return new Calibration(worst, allWon, played);
    }
}
