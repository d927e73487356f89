/*
 * Measures each level once into a Row and derives every later figure from those rows. Run reads
 * the configuration, lets the three players play each level in turn, prints its line and keeps its
 * Row; only after the last level does it hand the list to Summarise, which replays nothing.
 * Summarise groups the rows by stage, collects the greedy win rates into a curve and compares the
 * challenges with ordinary levels. The feature short names travel inside Row as one
 * space-separated string, which Summarise splits again to count them.
 */
using System.Diagnostics;
using System.Globalization;
using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Plays every puzzle level with the three players and prints one row a level: its limit, the careful
/// player's plays through the game scene (<see cref="PuzzleSceneBot"/>: plays won, moves or seconds
/// left, stars), the stronger player's stars, the greedy player's win rate and three-star plays, and
/// the features the level uses; then the same summed per stage of 25 levels, for the challenges and
/// for the daily puzzle, the curve of the greedy player's win rate, and the totals.
/// </summary>
public static class PuzzlePlayReport
{
    /// <summary>The seeds every level is played under by the careful player.</summary>
    public static int[] Seeds(int count) => Enumerable.Range(0, count).Select(i => 7919 * (i + 1)).ToArray();

    /// <summary>
    /// Run takes its seed count as a parameter and does not fall back to this; given to Seeds, 3
    /// yields 7919, 15838 and 23757.
    /// </summary>
    public const int DefaultSeeds = 3;

    /// <summary>The first stage's greedy win rate should be about 90 %, the last's about 40 %; these are the bounds allowed.</summary>
    public const double FirstStageLow = 0.8, FirstStageHigh = 1.0, LastStageLow = 0.3, LastStageHigh = 0.5;

    /// <summary>How far a stage's rate may rise over the stage before it and still count as falling.</summary>
    public const double Rise = 0.03;

    /// <summary>One level's measure.</summary>
    public sealed record Row(int level, bool carefulWon, bool carefulEasy, int strongMinStars, int greedyWins, int greedyThreeStars, int greedyPlays, string features);

    /// <summary>
    /// Returns 0 only when the careful player won every play of every level; the other players'
    /// results and the curve's verdicts never change it. The seed count must be at least 1, because
    /// the star range takes a minimum over the plays.
    /// </summary>
    public static int Run(TextWriter output, string assets, IReadOnlyList<int> numbers, int seeds)
    {
        var watch = Stopwatch.StartNew();
        var host = PuzzleSceneBot.NewHost();
        var bot = new PuzzleSceneBot(host);
        var config = PuzzleFiles.ReadConfiguration(assets);
        output.WriteLine("level limit     careful left     stars  strong★ greedy won 3★  features | goals");
        var rows = new List<Row>();
        foreach (int n in numbers)
        {
            var level = PuzzleFiles.Read(assets, n);
            var plays = Seeds(seeds).Select(seed => bot.Play(n, seed)).ToList();
            int wins = plays.Count(p => p.won);
            // Only won plays count here, so one loss does not pull the minimum down; a level with
            // no win shows 0-0.
            var left = plays.Where(p => p.won).Select(p => p.left).DefaultIfEmpty(0).ToList();
            var strongPlays = PuzzleTuner.StrongPlays(level, config);
            // A lost play scores zero stars whatever its points, so a minimum of 3 means every
            // strong play both won and earned three stars.
            var strong = strongPlays.Select(p => p.won ? LevelEnd.Stars(p.score, level) : 0).ToList();
            var greedy = PuzzleTuner.GreedyPlays(level, config);
            int greedyWins = greedy.Count(p => p.won), greedyThree = greedy.Count(p => p.won && LevelEnd.Stars(p.score, level) == 3);
            // Easy needs every careful play won and the worst of them to end with twice the margin
            // left: at a margin of 3, at least 6.
            var row = new Row(n, wins == plays.Count, wins == plays.Count && left.Min() >= 2 * PuzzleTuner.Margin(level), strong.Min(), greedyWins, greedyThree, greedy.Count, PuzzleFeatures.Of(level));
            rows.Add(row);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5} {1,-9} {2,-7} {3,-8} {4,-6} {5,-7} {6,3}/{7,-3} {8,-3} {9} | {10}",
                n, (level.limitType == LimitType.Moves ? "moves " : "secs ") + level.limit,
                (row.carefulWon ? "won " : "LOST ") + wins + "/" + plays.Count,
                left.Min() + "-" + left.Max() + (level.limitType == LimitType.Moves ? "m" : "s"),
                plays.Min(p => p.stars) + "-" + plays.Max(p => p.stars),
                strong.Min() + "-" + strong.Max(), greedyWins, greedy.Count, greedyThree, row.features, string.Join("; ", level.goals)));
            foreach (var p in plays.Where(p => !p.won)) output.WriteLine($"        seed {p.seed}: missed {p.missed}");
            if (Environment.GetEnvironmentVariable("LEVELGEN_TRACE") == "1")
                output.WriteLine($"        stars at {level.score1} {level.score2} {level.score3}; careful {string.Join(" ", plays.Select(p => p.score))}; strong {string.Join(" ", strongPlays.Select(p => p.score))}; greedy {string.Join(" ", greedy.Select(p => p.score).Order())}");
            // Flushed per level so finished rows are already out if a later level throws or the
            // run is stopped.
            output.Flush();
        }
        Summarise(output, rows);
        // The timing goes to standard error, which keeps a figure that differs from run to run out
        // of the report.
        Console.Error.WriteLine($"played {numbers.Count} levels in {watch.Elapsed.TotalSeconds:0} s");
        return rows.All(r => r.carefulWon) ? 0 : 1;
    }

    /// <summary>The per-stage sums, the curve and the totals.</summary>
    public static void Summarise(TextWriter output, List<Row> rows)
    {
        output.WriteLine();
        output.WriteLine("stage  levels    careful won  strong 3★  greedy wins  rate  greedy 3★ levels  never won by greedy  features (levels using them)");
        // Levels 1 to 25 get key "1", 26 to 50 key "2". Groups keep the order in which their first
        // row appears, so the curve follows the order of the numbers given to Run.
        var groups = rows.GroupBy(r => PuzzleFeatures.StageOf(r.level) is int s and > 0 ? s.ToString() : r.level == PuzzleKeys.DailyLevel ? "daily" : "chall.").ToList();
        var curve = new List<double>();
        foreach (var g in groups)
        {
            var list = g.ToList();
            int plays = list.Sum(r => r.greedyPlays), wins = list.Sum(r => r.greedyWins);
            double rate = wins / (double)plays;
            // Only stage keys parse as numbers, so the daily and challenge groups stay out of the
            // curve.
            if (int.TryParse(g.Key, out _)) curve.Add(rate);
            // Splitting compares whole names, so "H" is not found inside another word.
            var features = PuzzleFeatures.All.Select((f, i) => (f.name, count: list.Count(r => r.features.Split(' ').Contains(shortName(i))))).Where(f => f.count > 0);
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-6} {1,-9} {2,5}/{3,-5}  {4,4}/{5,-4} {6,5}/{7,-5} {8,4:0%}  {9,8}/{10,-7}  {11,10}            {12}",
                g.Key, list[0].level + "-" + list[^1].level, list.Count(r => r.carefulWon), list.Count, list.Count(r => r.strongMinStars == 3), list.Count,
                wins, plays, rate, list.Count(r => 2 * r.greedyThreeStars > r.greedyPlays), list.Count, list.Count(r => r.greedyWins == 0),
                string.Join(", ", features.Select(f => f.name + " " + f.count))));
        }
        output.WriteLine();
        int levels = rows.Count;
        output.WriteLine($"{rows.Count(r => r.carefulWon)} of {levels} puzzle levels won by the bot");
        output.WriteLine($"three stars reached on {rows.Count(r => r.strongMinStars == 3)} of {levels} levels by the stronger player (in every one of its plays)");
        output.WriteLine($"three stars reached on {rows.Count(r => 2 * r.greedyThreeStars > r.greedyPlays)} of {levels} levels by the greedy player (in most of its plays), on {rows.Count(r => r.greedyThreeStars > 0)} in any");
        var never = rows.Where(r => r.greedyWins == 0).ToList();
        output.WriteLine($"never won by the greedy player: {never.Count} levels, {never.Count(r => !r.carefulEasy)} of them not won easily by the careful player");
        if (curve.Count > 0)
        {
            // Each stage is compared only with the one before: 60 % then 62 % still passes, 60 %
            // then 64 % does not. A single stage has no pair and counts as falling.
            bool falling = curve.Zip(curve.Skip(1)).All(p => p.Second <= p.First + Rise);
            // The bounds are judged only when all ten stages were played; a partial run prints no
            // verdict on them.
            bool bounds = curve.Count == 10 && curve[0] >= FirstStageLow && curve[0] <= FirstStageHigh && curve[^1] >= LastStageLow && curve[^1] <= LastStageHigh;
            output.WriteLine("greedy win rate per stage: " + string.Join(" ", curve.Select(c => c.ToString("0%", CultureInfo.InvariantCulture)))
                + (falling ? ", falling" : ", NOT falling") + (curve.Count == 10 ? bounds ? ", within the bounds" : ", OUT of the bounds" : ""));
        }
        var challenges = rows.Where(r => PuzzleDesigner.IsChallenge(r.level)).ToList();
        if (challenges.Count > 0)
        {
            int harder = challenges.Count(c =>
            {
                // The inner result is used as a level number, which the outer call turns into a
                // stage.
                int stage = PuzzleFeatures.StageOf(PuzzleDesigner.StageOf(c.level));
                var same = rows.Where(r => PuzzleFeatures.StageOf(r.level) == stage).ToList();
                // Compares with the pooled rate of the stage's levels in this run: 4 of 20 against
                // 150 of 500 is harder, an equal rate is not. With none of them played, the
                // challenge counts as not harder but stays in the total.
                return same.Count > 0 && c.greedyWins / (double)c.greedyPlays < same.Sum(r => r.greedyWins) / (double)same.Sum(r => r.greedyPlays);
            });
            output.WriteLine($"challenges harder for the greedy player than the levels of their stage: {harder} of {challenges.Count}");
        }
    }

    /// <summary>
    /// ShortNames runs parallel to PuzzleFeatures.All, so both must keep the same order and length.
    /// </summary>
    static string shortName(int feature) => PuzzleFeatures.ShortNames[feature];
}
