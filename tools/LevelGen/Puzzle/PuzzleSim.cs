using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// A level played on the board's own rules as the game scene ends it: a move at a time until the
/// goals are complete or the moves or seconds run out (a time level allows a move every
/// <see cref="PuzzleBot.SecondsPerMove"/> seconds), a stuck board shuffled, and on a won moves level
/// that turns its moves left into boosters, those boosters placed and fired. Much faster than the
/// scene, so the curve can be measured under many seeds.
/// </summary>
public static class PuzzleSim
{
    /// <summary>Picks the cell to tap on a board (-1: nothing to tap).</summary>
    public delegate int Chooser(Board board, Level level, int movesLeft);

    /// <summary>What one play ended with: the moves (or seconds) left on a win, the final score and the counters.</summary>
    public sealed record Play(bool won, int left, int score, GameState state);

    /// <summary>Seconds a shuffle of a stuck board costs on a time level: the idle wait and the shuffle.</summary>
    const int shuffle_seconds = 7;

    /// <summary>Shuffles in a row after which a board counts as lost.</summary>
    const int max_shuffles = 30;

    /// <summary>Moves a play may make: the limit, or the seconds over the time a move takes; the daily puzzle gets its 5 more.</summary>
    public static int MoveBudget(Level level)
    {
        int limit = level.limit + (level.id == PuzzleKeys.DailyLevel && level.limit > 0 ? 5 : 0);
        return level.limitType == LimitType.Moves ? limit : (int)(limit / PuzzleBot.SecondsPerMove);
    }

    public static Play Run(Level level, GameConfiguration config, int seed, Chooser choose)
    {
        var state = new GameState();
        var board = new Board(level, config, state, new Random(seed));
        return Continue(board, MoveBudget(level), choose);
    }

    /// <summary>Plays <paramref name="board"/> on from where it stands with <paramref name="moves"/> moves left;
    /// without <paramref name="award"/> a won play stops before its moves left turn into boosters.</summary>
    public static Play Continue(Board board, int moves, Chooser choose, bool award = true)
    {
        var level = board.level;
        int shuffles = 0;
        while (moves > 0 && !LevelEnd.GoalsComplete(level, board.state))
        {
            int index = choose(board, level, moves);
            if (index < 0 || board.Play(index) == 0)
            {
                if (++shuffles > max_shuffles) break;
                board.Regenerate();
                if (level.limitType == LimitType.Time) moves -= (int)(shuffle_seconds / PuzzleBot.SecondsPerMove);
                continue;
            }
            shuffles = 0;
            moves--;
        }
        bool won = LevelEnd.GoalsComplete(level, board.state);
        moves = Math.Max(0, moves);
        if (award && won && Awards(level) && moves > 0) PuzzleSim.award(board, moves);
        int left = level.limitType == LimitType.Moves ? moves : (int)(moves * PuzzleBot.SecondsPerMove);
        return new Play(won, won ? left : 0, board.state.score, board.state);
    }

    /// <summary>Whether a win with moves left turns them into boosters.</summary>
    public static bool Awards(Level level) => level.limitType == LimitType.Moves && level.awardBoostersWithRemainingMoves;

    /// <summary>Each move left becomes a booster of the level's kind in a random cell that is empty or
    /// holds a colour block; then the boosters fire in cell order, the board falling after each.</summary>
    static void award(Board board, int moves)
    {
        var random = board.random;
        var type = BoardPiece.Of(board.level.awardedBoosterType);
        bool any = false;
        for (int i = 0; i < board.Count; i++) any |= board[i].IsNone || board[i].IsColor;
        if (!any) return;
        for (int k = 0; k < moves; k++)
        {
            int i;
            do i = random.Next(board.Count);
            while (!(board[i].IsNone || board[i].IsColor));
            board.Place(i, type);
        }
        var reach = new List<int>();
        for (int i = 0; i < board.Count; i++)
        {
            if (!board[i].IsBooster) continue;
            board.state.score += board.FireBooster(i, reach);
            int taken;
            do
            {
                board.ApplyGravity();
                taken = board.CheckForCollectables();
                board.state.score += taken * Board.CollectableScore;
            }
            while (taken > 0);
        }
    }

    /// <summary>A copy of a board and its counters that draws its refills from <paramref name="seed"/>.</summary>
    public static Board Copy(Board board, int seed)
    {
        var state = new GameState { score = board.state.score };
        foreach (var (k, v) in board.state.collectedBlocks) state.collectedBlocks[k] = v;
        foreach (var (k, v) in board.state.collectedBlockers) state.collectedBlockers[k] = v;
        var copy = new Board(board.level, board.config, state, new Random(seed));
        for (int i = 0; i < board.Count; i++)
        {
            copy.Place(i, board[i]);
            copy.SetIce(i, board.HasIce(i));
        }
        return copy;
    }
}
