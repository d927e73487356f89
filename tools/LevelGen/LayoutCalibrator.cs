using ClawBlocks.Platform;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Designs a layout, lets the bot play it, and redesigns it until the bot wins it with about the margin
/// the curve asks for: the paper goal is scaled by how far off the bot was, and each try draws afresh.
/// The best try is kept; everything is seeded, so the same files come out on every run.
/// </summary>
public static class LayoutCalibrator
{
    /// <summary>Designs tried per layout at most.</summary>
    const int max_tries = 6;

    /// <summary>Accepted bot result, as a share of what is asked, below and above the designed margin.</summary>
    const float under = 0.1f, over = 0.25f;

    /// <summary>Designs layout <paramref name="level"/>, writes it under <paramref name="assets"/> and returns how the bot did on it.</summary>
    public static BotResult Make(int level, string assets)
    {
        float wanted = 1f + LayoutDesigner.BotMarginFor(level);
        int goal = LayoutDesigner.FirstGoal(level);
        string? bestText = null;
        BotResult bestResult = default;
        float bestMiss = float.MaxValue;
        for (int tryNumber = 0; tryNumber < max_tries; tryNumber++)
        {
            string text = LayoutFiles.Write(LayoutDesigner.Design(level, goal, tryNumber));
            var result = play(level, assets, text);
            float ratio = (float)result.earned / result.needed;
            float miss = result.won ? MathF.Abs(ratio - wanted) : 1000f + wanted - ratio;
            if (miss < bestMiss)
            {
                bestMiss = miss;
                bestText = text;
                bestResult = result;
            }
            if (result.won && ratio >= wanted - under && ratio <= wanted + over) break;
            goal = (int)(goal * Math.Clamp(wanted / MathF.Max(ratio, 0.2f), 0.6f, 1.6f));
        }
        File.WriteAllText(LayoutFiles.PathOf(assets, level), bestText!);
        Resources.Root = assets;
        return bestResult;
    }

    static BotResult play(int level, string assets, string text)
    {
        File.WriteAllText(LayoutFiles.PathOf(assets, level), text);
        // Setting the root again forgets the cached copy of the file.
        Resources.Root = assets;
        return ClawBot.PlayFresh(level, ClawReport.SeedFor(level));
    }
}
