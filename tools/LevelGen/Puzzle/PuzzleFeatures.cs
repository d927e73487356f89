using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// The features of the level format a puzzle file uses, and the table of how many of the shipped
/// files use each one and from which level on (<c>puzzle-features</c>).
/// </summary>
public static class PuzzleFeatures
{
    /// <summary>Every feature, in the table's order, with the test of a level that uses it.</summary>
    public static readonly (string name, Func<Level, bool> uses)[] All =
    {
        ("random block tile", l => l.tiles.Any(t => t is BlockTile { type: BlockType.RandomBlock })),
        ("cell with no piece", l => l.tiles.Any(t => t.GetType() == typeof(LevelTile))),
        ("placed horizontal bomb", l => placed(l, BoosterType.HorizontalBomb)),
        ("placed vertical bomb", l => placed(l, BoosterType.VerticalBomb)),
        ("placed dynamite", l => placed(l, BoosterType.Dynamite)),
        ("placed colour bomb", l => placed(l, BoosterType.ColorBomb)),
        ("booster buttons hidden", l => l.availableBoosters.Values.Any(shown => !shown)),
        ("weighted colours", l => l.availableColors.Count != l.availableColors.Distinct().Count()),
        ("holes", l => l.tiles.Any(t => t is BlockTile { type: BlockType.Empty })),
        ("ball", l => l.tiles.Any(t => t is BlockTile { type: BlockType.Ball })),
        ("stone", l => l.tiles.Any(t => t is BlockTile { type: BlockType.Stone })),
        ("collectable", l => l.collectableChance > 0 || l.tiles.Any(t => t is BlockTile { type: BlockType.Collectable })),
        ("ice", l => l.tiles.Any(t => t.blockerType == BlockerType.Ice)),
        ("time limit", l => l.limitType == LimitType.Time),
        ("penalty", l => l.penalty > 0),
    };

    /// <summary>Short names for a level's row in the report.</summary>
    public static readonly string[] ShortNames = { "random", "no-piece", "H", "V", "D", "X", "hidden", "weighted", "holes", "ball", "stone", "collect", "ice", "time", "penalty" };

    static bool placed(Level level, BoosterType type) => level.tiles.Any(t => t is BoosterTile b && b.type == type);

    /// <summary>The features a level uses, by their short names.</summary>
    public static string Of(Level level) => string.Join(" ", All.Select((f, i) => f.uses(level) ? ShortNames[i] : null).OfType<string>());

    /// <summary>The stage of 25 ordinary levels a level belongs to (1–10); 0 for the challenges and the daily puzzle.</summary>
    public static int StageOf(int number) => number >= 1 && number <= PuzzleKeys.LastLevel ? (number - 1) / 25 + 1 : 0;

    /// <summary>
    /// Prints the counts table over the files under <paramref name="assets"/>: each feature, how many
    /// levels use it, the first ordinary level that does and its stage, and how many challenges and
    /// daily puzzles mix it in. Returns 1 when a feature is used by no level.
    /// </summary>
    public static int Table(TextWriter output, string assets)
    {
        var levels = PuzzleFiles.AllNumbers().Select(n => PuzzleFiles.Read(assets, n)).ToList();
        output.WriteLine($"| Feature | Levels using it (of {levels.Count}) | First level | Its stage | Challenges and daily |");
        output.WriteLine("|---|---|---|---|---|");
        int unused = 0;
        foreach (var (name, uses) in All)
        {
            var using_ = levels.Where(uses).ToList();
            var first = using_.Where(l => l.id <= PuzzleKeys.LastLevel).Select(l => l.id).DefaultIfEmpty(0).Min();
            int mixed = using_.Count(l => l.id > PuzzleKeys.LastLevel);
            if (using_.Count == 0) unused++;
            output.WriteLine($"| {name} | {using_.Count} | {(first > 0 ? first.ToString() : "-")} | {(first > 0 ? StageOf(first).ToString() : "-")} | {mixed} |");
        }
        return unused == 0 ? 0 : 1;
    }
}
