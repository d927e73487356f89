using BenchmarkDotNet.Attributes;
using Plumtree.Game.Common;

namespace ClawBlocks.PuzzleBench;

/// <summary>
/// One move on a 9 × 10 board of four colours with some ice and a pair of stones: flood fill of the
/// tapped group, destroying it (ice and obstacles beside it), gravity, refill and the collectables
/// check. Each invocation taps the next cell (in a fixed order) that has a group, so every measured
/// move clears something; cells without a group on the way cost one flood-fill test each. A board
/// with no move left is regenerated, as the game does.
/// </summary>
[MemoryDiagnoser]
public class MoveBenchmark
{
    const int width = 9, height = 10;

    Board board = null!;
    Board still = null!;
    readonly List<int> group = new(128);
    int cursor;

    [GlobalSetup]
    public void Setup()
    {
        var level = new Level
        {
            id = 1, width = width, height = height, limit = 30,
            availableColors = { ColorBlockType.ColorBlock1, ColorBlockType.ColorBlock2, ColorBlockType.ColorBlock4, ColorBlockType.ColorBlock5 },
            collectableChance = 2,
            score1 = 100, score2 = 200, score3 = 300,
        };
        for (int i = 0; i < width * height; i++)
        {
            int row = i / width, column = i % width;
            var type = row == 6 && (column == 2 || column == 6) ? BlockType.Stone : BlockType.RandomBlock;
            level.tiles.Add(new BlockTile { type = type, blockerType = row >= 8 && column % 3 == 0 ? BlockerType.Ice : BlockerType.None });
        }
        board = new Board(level, GameConfiguration.Fallback(), new GameState(), new Random(7));
        still = new Board(level, GameConfiguration.Fallback(), new GameState(), new Random(7));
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
}
