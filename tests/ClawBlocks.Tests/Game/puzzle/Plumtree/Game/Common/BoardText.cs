using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>
/// Boards written as text, one line a row from the top, cells separated by spaces:
/// "." nothing, "1"–"6" the colours, "#" a hole (<see cref="BlockType.Empty"/>), "o" a ball,
/// "S" a stone, "c" a collectable, "H" "V" "D" "X" the boosters; a trailing "~" puts ice on the cell.
/// New blocks fall in as colour 6 unless other colours are given, so refills are predictable.
/// </summary>
public static class BoardText
{
    const string blocks = "123456?#oSc";
    const string boosters = "HVDX";

    public static Level Level(string grid, int collectableChance = 0, string colors = "6")
    {
        var rows = grid.Split(new[] { '\n', '|' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var level = new Level
        {
            width = cells[0].Length,
            height = cells.Length,
            score1 = 1, score2 = 2, score3 = 3,
            collectableChance = collectableChance,
            availableColors = colors.Select(ch => (ColorBlockType)(ch - '1')).ToList(),
        };
        foreach (var row in cells)
        {
            if (row.Length != level.width) throw new ArgumentException("rows of different widths: " + grid);
            foreach (var token in row) level.tiles.Add(tile(token));
        }
        return level;
    }

    public static Board Board(string grid, int collectableChance = 0, string colors = "6", int seed = 1) =>
        new(Level(grid, collectableChance, colors), new GameConfiguration { defaultTileScore = 10 }, new GameState(), new Random(seed));

    static LevelTile tile(string token)
    {
        var blocker = token.EndsWith('~') ? BlockerType.Ice : BlockerType.None;
        char ch = token[0];
        if (ch == '.') return new LevelTile { blockerType = blocker };
        int b = blocks.IndexOf(ch);
        if (b >= 0) return new BlockTile { type = (BlockType)b, blockerType = blocker };
        int s = boosters.IndexOf(ch);
        if (s >= 0) return new BoosterTile { type = (BoosterType)s, blockerType = blocker };
        throw new ArgumentException("unknown cell " + token);
    }

    public static string Render(Board board)
    {
        var lines = new List<string>();
        for (int r = 0; r < board.height; r++)
        {
            var row = new List<string>();
            for (int c = 0; c < board.width; c++)
            {
                int i = c + r * board.width;
                var p = board[i];
                string token = p.IsNone ? "." : p.IsBlock ? blocks[(int)p.Block].ToString() : boosters[(int)p.Booster].ToString();
                row.Add(board.HasIce(i) ? token + "~" : token);
            }
            lines.Add(string.Join(" ", row));
        }
        return string.Join("\n", lines);
    }

    /// <summary>The grid as <see cref="Render"/> writes it, for comparing with a literal.</summary>
    public static string Normal(string grid) =>
        string.Join("\n", grid.Split(new[] { '\n', '|' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(r => string.Join(" ", r.Split(' ', StringSplitOptions.RemoveEmptyEntries))));
}
