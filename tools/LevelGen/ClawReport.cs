using System.Globalization;
using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>Plays every layout with the bot and writes one row per level, then how many reached their target.</summary>
public static class ClawReport
{
    /// <summary>Seed of the random source for level <paramref name="level"/>'s run.</summary>
    public static int SeedFor(int level) => 5000 + level;

    public static int Run(TextWriter output, int first = 1, int last = ClawRules.LayoutCount)
    {
        output.WriteLine("level   needed   earned   margin  drops");
        int reached = 0, played = 0;
        for (int level = first; level <= last; level++)
        {
            var r = ClawBot.PlayFresh(level, SeedFor(level));
            played++;
            if (r.won) reached++;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,8} {2,8} {3,7:+0;-0;0}% {4,6}{5}",
                r.level, r.needed, r.earned, 100.0 * r.margin / r.needed, r.drops, r.won ? "" : "  NOT REACHED"));
        }
        output.WriteLine($"{reached} of {played} layouts reach their target");
        return reached == played ? 0 : 1;
    }
}
