using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// The players the curve and the stars are measured with, on the board's own rules
/// (<see cref="PuzzleSim"/>): the greedy player, who always makes the largest tap (the largest group,
/// or a booster that reaches more cells), and the stronger player, who tries each of the best moves on copies of the
/// board and plays each copy to the end of the level with a goal-minded policy, taking the move whose
/// plays end best.
/// </summary>
public static class PuzzlePlayers
{
    /// <summary>Plays per candidate move the stronger player looks at, and how many candidates it tries.</summary>
    public const int Rollouts = 6, Candidates = 8;

    /// <summary>The tap that destroys most: the largest group, or a booster whose reach is larger; -1 when nothing can be tapped.</summary>
    public static int Greedy(Board board, Level level, int movesLeft)
    {
        var seen = new bool[board.Count];
        var group = new List<int>(board.Count);
        int best = -1, bestSize = 0;
        for (int i = 0; i < board.Count; i++)
        {
            if (seen[i] || !board.CanTap(i)) continue;
            int size, at = i;
            if (board[i].IsBooster) size = reach(board, i, level, null);
            else
            {
                group.Clear();
                board.GetMatches(i, group);
                foreach (int g in group) seen[g] = true;
                if (group.Count == 0 || group.TrueForAll(board.HasIce)) continue;
                size = group.Count;
                // a group is tapped on a cell free of ice
                if (board.HasIce(at)) at = group.Find(g => !board.HasIce(g));
            }
            if (size > bestSize)
            {
                bestSize = size;
                best = at;
            }
        }
        return best;
    }

    /// <summary>
    /// The goal-minded policy: each group valued by its cells, with what the goals still ask for (their
    /// colour, ice, a ball or stone beside the group, cells under a collectable) counted five times
    /// and the booster a large group leaves added. Boosters are kept: every booster on the board fires
    /// when a moves level is won with moves left, so one is fired only when no group is left.
    /// </summary>
    public static int Guided(Board board, Level level, int movesLeft)
    {
        var moves = bestMoves(board, level, int.MaxValue, out _);
        foreach (int m in moves)
            if (!board[m].IsBooster) return m;
        return moves.Count > 0 ? moves[0] : -1;
    }

    /// <summary>The stronger player: a search over its best moves, each played out on copies of the board.</summary>
    public static PuzzleSim.Chooser Strong(int seed)
    {
        var random = new Random(seed);
        return (board, level, movesLeft) =>
        {
            var moves = bestMoves(board, level, Candidates, out _);
            if (moves.Count <= 1) return moves.Count == 1 ? moves[0] : -1;
            int best = -1;
            double bestValue = double.MinValue;
            foreach (int m in moves)
            {
                double value = 0;
                for (int k = 0; k < Rollouts; k++)
                {
                    var copy = PuzzleSim.Copy(board, random.Next());
                    if (copy.Play(m) == 0) continue;
                    var play = PuzzleSim.Continue(copy, movesLeft - 1, Guided, award: false);
                    value += outcome(level, play) + (play.won ? leftWorth(copy, level, play.left) : 0);
                }
                if (value > bestValue)
                {
                    bestValue = value;
                    best = m;
                }
            }
            return best;
        };
    }

    /// <summary>
    /// What a won play's end is still worth without drawing it: each move left a booster of the level's
    /// kind and every booster on the board firing, each at its points and about what it reaches.
    /// </summary>
    static double leftWorth(Board board, Level level, int movesLeft)
    {
        if (!PuzzleSim.Awards(level)) return 0;
        double cell = board.config.defaultTileScore;
        double fired(BoosterType type) => board.config.GetScore(BoardPiece.Of(type)) + cell * type switch
        {
            BoosterType.HorizontalBomb => board.width - 1,
            BoosterType.VerticalBomb => board.height - 1,
            BoosterType.Dynamite => 8,
            _ => board.Count / (double)Math.Max(1, level.availableColors.Distinct().Count()),
        };
        double worth = movesLeft * fired(level.awardedBoosterType);
        for (int i = 0; i < board.Count; i++)
            if (board[i].IsBooster) worth += fired(board[i].Booster);
        return worth;
    }

    /// <summary>How well a play ended: any win above any loss, then the final score; a loss by how near the goals came.</summary>
    static double outcome(Level level, PuzzleSim.Play play)
    {
        if (play.won) return 1_000_000 + play.score;
        double progress = level.goals.Count == 0 ? 1 : level.goals.Average(g => Math.Min(1.0, PuzzleReport.achieved(g, play.state) / (double)Math.Max(1, PuzzleReport.required(g))));
        return progress * 100_000 + play.score;
    }

    /// <summary>Up to <paramref name="count"/> moves (cells to tap), the most valuable first.</summary>
    static List<int> bestMoves(Board board, Level level, int count, out int bestValue)
    {
        var needs = PuzzleSceneBot.Needs(level, board.state);
        var seen = new bool[board.Count];
        var group = new List<int>(board.Count);
        var scored = new List<(int value, int cell)>();
        for (int i = 0; i < board.Count; i++)
        {
            if (seen[i] || !board.CanTap(i)) continue;
            if (board[i].IsBooster)
            {
                scored.Add((reach(board, i, level, needs), i));
                continue;
            }
            group.Clear();
            board.GetMatches(i, group);
            foreach (int g in group) seen[g] = true;
            if (group.Count == 0 || group.TrueForAll(board.HasIce)) continue;
            int value = 0;
            var beside = new HashSet<int>();
            foreach (int g in group)
            {
                value += worth(board, g, needs);
                int c = board.ColumnOf(g), r = board.RowOf(g);
                foreach (var (x, y) in new[] { (c, r - 1), (c, r + 1), (c - 1, r), (c + 1, r) })
                    if (board.IsValidTileEntity(x, y) && (board.At(x, y).IsBall || board.At(x, y).IsStone)) beside.Add(x + y * board.width);
            }
            foreach (int b in beside) value += worth(board, b, needs);
            if (Board.ChooseBooster(board.config, group.Count, new Random(0), out var type)) value += type == BoosterType.ColorBomb ? 8 : type == BoosterType.Dynamite ? 6 : 4;
            // a booster is left in the tapped cell: the lowest of the group, where it reaches most
            int at = -1;
            foreach (int g in group)
                if (!board.HasIce(g) && (at < 0 || board.RowOf(g) > board.RowOf(at))) at = g;
            scored.Add((value, at));
        }
        scored.Sort((a, b) => b.value != a.value ? b.value.CompareTo(a.value) : a.cell.CompareTo(b.cell));
        bestValue = scored.Count > 0 ? scored[0].value : 0;
        return scored.Take(count).Select(s => s.cell).ToList();
    }

    /// <summary>A cell's worth: 1, and 4 more for each thing about it a goal still asks for.</summary>
    static int worth(Board board, int i, PuzzleSceneBot.Need? needs)
    {
        if (needs == null) return 1;
        var piece = board[i];
        int worth = 1;
        if (piece.IsBlock && needs.blocks.ContainsKey(piece.Block)) worth += 4;
        if (board.HasIce(i) && needs.ice > 0) worth += 4;
        if (needs.blocks.ContainsKey(BlockType.Collectable))
            for (int r = board.RowOf(i) - 1; r >= 0; r--)
                if (board.At(board.ColumnOf(i), r).IsCollectable) worth += 4;
        return worth;
    }

    [ThreadStatic] static List<int>? reachedCells;
    static List<int> reached => reachedCells ??= new List<int>();

    /// <summary>What a booster's firing reaches: its cells (or their worth for the goals); a colour bomb counts an average colour.</summary>
    static int reach(Board board, int index, Level level, PuzzleSceneBot.Need? needs)
    {
        int total = 0;
        switch (board[index].Booster)
        {
            case BoosterType.HorizontalBomb or BoosterType.VerticalBomb or BoosterType.Dynamite:
                // the board's own reach (a line bomb or dynamite draws nothing to resolve)
                board.Resolve(index, reached);
                foreach (int i in reached) total += worth(board, i, needs);
                break;
            default:
                for (int i = 0; i < board.Count; i++)
                    if (board[i].IsColor) total += worth(board, i, needs);
                total = total / Math.Max(1, level.availableColors.Distinct().Count()) + 1;
                break;
        }
        return total;
    }
}
