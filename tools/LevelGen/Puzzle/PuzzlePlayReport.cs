using System.Diagnostics;
using System.Globalization;
using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Plays every puzzle level through the game scene with <see cref="PuzzleSceneBot"/> under a few
/// seeds and prints one row a level: its limit and goals, how many plays were won, the moves or
/// seconds left (fewest and most), the stars reached and the lowest score; then how many levels
/// the bot won under every seed.
/// </summary>
public static class PuzzlePlayReport
{
    /// <summary>The seeds every level is played under.</summary>
    public static int[] Seeds(int count) => Enumerable.Range(0, count).Select(i => 7919 * (i + 1)).ToArray();

    public const int DefaultSeeds = 3;

    public static int Run(TextWriter output, string assets, IReadOnlyList<int> numbers, int seeds)
    {
        var watch = Stopwatch.StartNew();
        var host = PuzzleSceneBot.NewHost();
        var bot = new PuzzleSceneBot(host);
        output.WriteLine("level limit     result  left     stars  score   goals");
        int won = 0;
        foreach (int n in numbers)
        {
            var level = PuzzleFiles.Read(assets, n);
            var plays = Seeds(seeds).Select(seed => bot.Play(n, seed)).ToList();
            int wins = plays.Count(p => p.won);
            if (wins == plays.Count) won++;
            var left = plays.Where(p => p.won).Select(p => p.left).DefaultIfEmpty(0).ToList();
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,-9} {2,-7} {3,-8} {4,-6} {5,-7} {6}",
                n, (level.limitType == LimitType.Moves ? "moves " : "secs ") + level.limit,
                (wins == plays.Count ? "won " : "LOST ") + wins + "/" + plays.Count,
                left.Min() + "-" + left.Max() + (level.limitType == LimitType.Moves ? "m" : "s"),
                plays.Min(p => p.stars) + "-" + plays.Max(p => p.stars),
                plays.Min(p => p.score), string.Join("; ", level.goals)));
            foreach (var p in plays.Where(p => !p.won)) output.WriteLine($"        seed {p.seed}: missed {p.missed}");
            output.Flush();
        }
        output.WriteLine($"{won} of {numbers.Count} puzzle levels won by the bot");
        Console.Error.WriteLine($"played {numbers.Count} levels × {seeds} seeds in {watch.Elapsed.TotalSeconds:0} s");
        return won == numbers.Count ? 0 : 1;
    }
}
