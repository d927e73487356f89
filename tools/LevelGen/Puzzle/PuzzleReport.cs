using System.Globalization;
using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// One line per puzzle level: the board, the limit, what it holds, its goals and how far the greedy
/// bot overshoots the tightest of them (its margin: 0 % means it just makes it).
/// </summary>
public static class PuzzleReport
{
    public static int Run(TextWriter output, string assets, IEnumerable<int> numbers)
    {
        var config = PuzzleFiles.ReadConfiguration(assets);
        output.WriteLine("level  board colours limit    pen holes ice ball stone coll%  margin  stars  goals");
        foreach (int n in numbers)
        {
            var level = PuzzleFiles.Read(assets, n);
            var play = PuzzleBot.Run(level, config, PuzzleValidator.PlaySeed(n));
            int count(Func<LevelTile, bool> has) => level.tiles.Count(has);
            double margin = Margin(level, play);
            int stars = play.score >= level.score3 ? 3 : play.score >= level.score2 ? 2 : play.score >= level.score1 ? 1 : 0;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,5} {1,6} {2,7} {3,-8} {4,3} {5,5} {6,3} {7,4} {8,5} {9,5} {10,6:+0%;-0%} {11,6}  {12}",
                n, level.width + "x" + level.height, level.availableColors.Distinct().Count(),
                (level.limitType == LimitType.Moves ? "moves " : "secs ") + level.limit, level.penalty,
                count(t => t is BlockTile { type: BlockType.Empty }), count(t => t.blockerType == BlockerType.Ice),
                count(t => t is BlockTile { type: BlockType.Ball }), count(t => t is BlockTile { type: BlockType.Stone }),
                level.collectableChance, margin, stars, string.Join("; ", level.goals)));
        }
        return 0;
    }

    /// <summary>How far a play overshoots the level's tightest goal (0.25: by a quarter; negative: a goal was missed).</summary>
    public static double Margin(Level level, PuzzleBot.Play play) =>
        level.goals.Count == 0 ? 0 : level.goals.Min(g => achieved(g, play.state) / (double)required(g)) - 1;

    /// <summary>What a goal asks for: the score, or the count to collect.</summary>
    internal static int required(Goal g) => g switch
    {
        ReachScoreGoal s => s.score,
        CollectBlockGoal b => b.amount,
        CollectBlockerGoal b => b.amount,
        _ => 1,
    };

    /// <summary>How much of a goal's ask <paramref name="state"/> holds.</summary>
    internal static int achieved(Goal g, GameState state) => g switch
    {
        ReachScoreGoal => state.score,
        CollectBlockGoal b => state.collectedBlocks[b.blockType],
        CollectBlockerGoal b => state.collectedBlockers[b.blockerType],
        _ => 0,
    };
}
