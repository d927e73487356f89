using BenchmarkDotNet.Attributes;
using Plumtree.Game.Common;

namespace ClawBlocks.PuzzleBench;

/// <summary>
/// One move on each board size the game ships (read from the level files), four colours with a
/// pair of stones and some ice on the two bottom rows: flood fill of the tapped group, destroying it
/// (ice and obstacles beside it), gravity, refill and the collectables check, beside the plain move
/// of <see cref="PlainMove"/> on a board of the same size (the baseline the Ratio column divides by).
/// Each invocation taps the next cell (in a fixed order) that has a group, so every measured move
/// clears something; cells without a group on the way cost one flood-fill test each. A board with no
/// move left is regenerated, as the game does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class MoveBenchmark
{
    const int colours = 4;

    [ParamsSource(nameof(Sizes))]
    public string Size { get; set; } = "9x10";

    public static IEnumerable<string> Sizes() => ShippedBoards.Sizes();

    Board board = null!;
    Board still = null!;
    PlainMove plain = null!;
    readonly List<int> group = new(256);
    int cursor;

    [GlobalSetup]
    public void Setup()
    {
        var (width, height) = ShippedBoards.Parse(Size);
        var level = new Level
        {
            id = 1, width = width, height = height, limit = 30,
            availableColors = { ColorBlockType.ColorBlock1, ColorBlockType.ColorBlock2, ColorBlockType.ColorBlock4, ColorBlockType.ColorBlock5 },
            collectableChance = 2,
            score1 = 100, score2 = 200, score3 = 300,
        };
        int stoneRow = height * 3 / 5;
        for (int i = 0; i < width * height; i++)
        {
            int row = i / width, column = i % width;
            var type = row == stoneRow && (column == width / 4 || column == width * 3 / 4) ? BlockType.Stone : BlockType.RandomBlock;
            level.tiles.Add(new BlockTile { type = type, blockerType = row >= height - 2 && column % 3 == 0 ? BlockerType.Ice : BlockerType.None });
        }
        board = new Board(level, GameConfiguration.Fallback(), new GameState(), new Random(7));
        still = new Board(level, GameConfiguration.Fallback(), new GameState(), new Random(7));
        plain = new PlainMove(width, height, colours, 7);
        cursor = 0;
    }

    /// <summary>The flood fill alone: the group of every cell of a board that does not change, one cell per call.</summary>
    [Benchmark]
    public int FloodFill()
    {
        cursor = (cursor + 37) % still.Count;
        group.Clear();
        still.GetMatches(cursor, group);
        return group.Count;
    }

    [Benchmark]
    public int Move()
    {
        for (int tried = 0; tried < board.Count; tried++)
        {
            cursor = (cursor + 37) % board.Count;
            int size = board.Tap(cursor);
            if (size > 0) return size;
        }
        board.Regenerate();
        return 0;
    }

    [Benchmark(Baseline = true)]
    public int Plain()
    {
        for (int tried = 0; tried < plain.Count; tried++)
        {
            cursor = (cursor + 37) % plain.Count;
            int size = plain.Tap(cursor);
            if (size > 0) return size;
        }
        plain.Regenerate();
        return 0;
    }
}
