using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>
/// A plain greedy player on the board's own rules: each move it taps the largest usable group, and
/// a stuck board is regenerated as the game does. Used to size the goals and star scores of the
/// level files; the tuned bot plays the real scene.
/// </summary>
public static class PuzzleBot
{
    /// <summary>Seconds a player takes per move on a time level, animations included.</summary>
    public const float SecondsPerMove = 2f;

    /// <summary>What one play of <paramref name="level"/> gathered.</summary>
    public sealed record Play(int score, GameState state, int moves);

    public static Play Run(Level level, GameConfiguration config, int seed)
    {
        var state = new GameState();
        var board = new Board(level, config, state, new Random(seed));
        int moves = level.limitType == LimitType.Moves ? level.limit : (int)(level.limit / SecondsPerMove);
        var group = new List<int>();
        for (int m = 0; m < moves; m++)
        {
            int best = -1, bestSize = 0;
            for (int i = 0; i < board.Count; i++)
            {
                if (!board.CanTap(i) || board[i].IsBooster) continue;
                group.Clear();
                board.GetMatches(i, group);
                int worth = value(board, group);
                if (worth > bestSize)
                {
                    bestSize = worth;
                    best = i;
                }
            }
            if (best < 0)
            {
                board.Regenerate();
                continue;
            }
            board.Tap(best);
        }
        return new Play(state.score, state, moves);
    }

    /// <summary>A group's size, with ice in it, obstacles beside it and cells under a collectable counted
    /// three times over (they are what goals ask for).</summary>
    static int value(Board board, List<int> group)
    {
        int worth = group.Count;
        foreach (int i in group)
        {
            if (board.HasIce(i)) worth += 3;
            if (underCollectable(board, i)) worth += 3;
            int c = board.ColumnOf(i), r = board.RowOf(i);
            worth += obstacle(board, c, r - 1) + obstacle(board, c, r + 1) + obstacle(board, c - 1, r) + obstacle(board, c + 1, r);
        }
        return worth;
    }

    static bool underCollectable(Board board, int index)
    {
        int c = board.ColumnOf(index);
        for (int r = board.RowOf(index) - 1; r >= 0; r--)
            if (board.At(c, r).IsCollectable) return true;
        return false;
    }

    static int obstacle(Board board, int c, int r) =>
        board.IsValidTileEntity(c, r) && (board.At(c, r).IsBall || board.At(c, r).IsStone) ? 3 : 0;
}
