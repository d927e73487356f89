using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumtree.Game.Common;

/// <summary>
/// The rules of the board, with no engine in them: what each cell holds and whether it is iced,
/// the flood fill of a group, destroying, gravity and refill, collectables, the search for a
/// usable group and the regeneration of a stuck board. The game scene drives these and animates
/// what they decide through an <see cref="IBoardListener"/>; the tests, the bot and the benchmark
/// call them directly. Nothing here allocates once the board is built.
/// </summary>
public sealed partial class Board
{
    /// <summary>Points for each collectable taken at the bottom of its column.</summary>
    public const int CollectableScore = 100;

    /// <summary>Random cells the hint samples before it calls a board stuck.</summary>
    public const int MaxHintTries = 99;

    const int up = 1, down = 2, left = 4, right = 8;

    readonly BoardPiece[] pieces;
    readonly bool[] ice;
    readonly int[] marks;
    // Per cell: its column, and the sides (up, down, left, right bits) where it has a neighbour.
    readonly int[] columnOf;
    readonly byte[] sides;
    // The flood fill's cells still to look at: each cell it takes pushes at most its four sides.
    readonly int[] stack;
    // Per column, the lowest cell a fall has to start from (−1: the column is settled), and a bit
    // for each column that is not. In a settled column no movable piece stands above an empty cell
    // of its stretch between stones, so emptying a cell leaves everything below it in place and the
    // fall starts there; destroying a stone, or placing a piece, starts it from the bottom.
    readonly int[] fallFrom;
    uint unsettled;
    // A bit for each column whose lowest piece may have changed since the collectables were last looked for.
    uint uncollected;
    readonly uint allColumns;
    // Per column, after its fall: the lowest empty cell above the top stone (−1: none) and how many are empty there.
    readonly int[] refillLowest, refillCount;
    readonly List<int> group = new(128);
    // Balls and stones on the board; while there are none, a destroyed cell has no obstacle beside it.
    int obstacles;
    // Each piece's score by its code + 1 and the ice's, read from the configuration when the board is made.
    readonly int[] scores;
    readonly int iceScore;
    // Blocks destroyed by type while a group goes (see DestroyGroup), and a bit for each type counted.
    readonly int[] tally = new int[Enum.GetValues<BlockType>().Length];
    int tallied;
    bool tallying;
    int markStamp;

    public Board(Level level, GameConfiguration config, GameState state, Random random)
    {
        this.level = level;
        this.config = config;
        this.state = state;
        this.random = random;
        width = level.width;
        height = level.height;
        // The columns still to settle or to look at for collectables are bits of one word.
        if (width > 32) throw new ArgumentOutOfRangeException(nameof(level), width, "a board has at most 32 columns");
        pieces = new BoardPiece[width * height];
        ice = new bool[width * height];
        marks = new int[width * height];
        columnOf = new int[width * height];
        sides = new byte[width * height];
        for (int i = 0; i < sides.Length; i++)
        {
            int c = i % width, r = i / width;
            columnOf[i] = c;
            sides[i] = (byte)((r > 0 ? up : 0) | (r < height - 1 ? down : 0) | (c > 0 ? left : 0) | (c < width - 1 ? right : 0));
        }
        stack = new int[4 * width * height + 1];
        fallFrom = new int[width];
        allColumns = uint.MaxValue >> (32 - width);
        refillLowest = new int[width];
        refillCount = new int[width];
        scores = new int[BoardPiece.CodeCount];
        for (int code = 0; code < scores.Length; code++) scores[code] = config.GetScore(BoardPiece.FromCode(code - 1));
        iceScore = config.GetBlockerScore(BlockerType.Ice);
        Build();
    }

    public readonly Level level;
    public readonly GameConfiguration config;
    public readonly GameState state;
    public readonly Random random;

    /// <summary>Columns and rows.</summary>
    public readonly int width, height;

    /// <summary>Told of every change the rules make; may be null.</summary>
    public IBoardListener? listener;

    /// <summary>Cells on the board.</summary>
    public int Count => pieces.Length;

    /// <summary>What the cell at <paramref name="index"/> holds.</summary>
    public BoardPiece this[int index] => pieces[index];

    public BoardPiece At(int column, int row) => pieces[column + row * width];

    /// <summary>Whether ice covers the cell.</summary>
    public bool HasIce(int index) => ice[index];

    public int ColumnOf(int index) => index % width;
    public int RowOf(int index) => index / width;

    /// <summary>True when (x, y) is a cell of the board.</summary>
    public bool IsValidTileEntity(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    /// <summary>(Re)fills every cell from the level's tiles, drawing random blocks their colour.</summary>
    public void Build()
    {
        obstacles = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            var tile = level.tiles[i];
            pieces[i] = PieceFor(tile);
            ice[i] = tile.blockerType == BlockerType.Ice;
            if (isObstacle(pieces[i])) obstacles++;
        }
        for (int c = 0; c < width; c++) fallFrom[c] = bottomOf(c);
        unsettled = uncollected = allColumns;
    }

    static bool isObstacle(BoardPiece piece) => piece.IsBall || piece.IsStone;

    int bottomOf(int column) => column + (height - 1) * width;

    /// <summary>The piece a tile starts with: its block (a random colour for <see cref="BlockType.RandomBlock"/>),
    /// its booster, or nothing.</summary>
    public BoardPiece PieceFor(LevelTile tile) => tile switch
    {
        BlockTile { type: BlockType.RandomBlock } => RandomColor(),
        BlockTile b => BoardPiece.Of(b.type),
        BoosterTile b => BoardPiece.Of(b.type),
        _ => BoardPiece.None,
    };

    /// <summary>A colour block drawn uniformly from the entries of the level's colours.</summary>
    public BoardPiece RandomColor() => BoardPiece.Of((BlockType)(int)level.availableColors[random.Next(level.availableColors.Count)]);

    /// <summary>A block for a falling-in cell: a collectable with the level's chance, else a random colour.</summary>
    // Not inlined: the two draws, each with the compiler's check of the random source's type, would
    // crowd the registers of the refill loop they sit in and cost more than the call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public BoardPiece CreateNewBlock() => random.Next(100) < level.collectableChance ? BoardPiece.Of(BlockType.Collectable) : RandomColor();

    /// <summary>Puts <paramref name="piece"/> in a cell (boosters left by a group, tests).</summary>
    public void Place(int index, BoardPiece piece)
    {
        if (isObstacle(pieces[index])) obstacles--;
        if (isObstacle(piece)) obstacles++;
        pieces[index] = piece;
        int c = columnOf[index];
        fallFrom[c] = bottomOf(c);
        unsettled |= 1u << c;
    }

    /// <summary>Puts or removes ice on a cell.</summary>
    public void SetIce(int index, bool iced) => ice[index] = iced;

    /// <summary>Whether a tap on the cell acts: a colour block or booster not under ice.</summary>
    public bool CanTap(int index) => !ice[index] && (pieces[index].IsColor || pieces[index].IsBooster);

    /// <summary>
    /// The group of <paramref name="index"/>: every cell reached through up, down, left and right
    /// neighbours holding a block of the same type, depth first in that order. Nothing is added when
    /// the cell has no such neighbour. Ice does not stop a group.
    /// </summary>
    public void GetMatches(int index, List<int> result)
    {
        if (hasPartner(index)) flood(index, result);
    }

    // Whether the cell holds a block with a neighbour of its type: a lone block is no group, and
    // every other cell a group reaches has the neighbour it was reached from.
    bool hasPartner(int index)
    {
        var type = pieces[index];
        if (!type.IsBlock) return false;
        int code = type.Code, s = sides[index];
        return (s & up) != 0 && pieces[index - width].Code == code || (s & down) != 0 && pieces[index + width].Code == code
            || (s & left) != 0 && pieces[index - 1].Code == code || (s & right) != 0 && pieces[index + 1].Code == code;
    }

    void flood(int index, List<int> result)
    {
        var pieces = this.pieces;
        var marks = this.marks;
        var stack = this.stack;
        int width = this.width, code = pieces[index].Code, stamp = ++markStamp;
        foreach (int i in result) marks[i] = stamp;
        // Depth first: a cell's neighbours go on the stack in reverse (right, left, down, up), so up is
        // followed first and the others only once all it reaches is taken; one taken by then is passed.
        int at = index, top = 0;
        if (marks[at] != stamp)
        {
            marks[at] = stamp;
            result.Add(at);
        }
        while (true)
        {
            int s = sides[at];
            if ((s & right) != 0 && pieces[at + 1].Code == code && marks[at + 1] != stamp) stack[top++] = at + 1;
            if ((s & left) != 0 && pieces[at - 1].Code == code && marks[at - 1] != stamp) stack[top++] = at - 1;
            if ((s & down) != 0 && pieces[at + width].Code == code && marks[at + width] != stamp) stack[top++] = at + width;
            if ((s & up) != 0 && pieces[at - width].Code == code && marks[at - width] != stamp) stack[top++] = at - width;
            do
            {
                if (top == 0) return;
                at = stack[--top];
            }
            while (marks[at] == stamp);
            marks[at] = stamp;
            result.Add(at);
        }
    }

    /// <summary>Destroys a found group: each cell's ice, the obstacles beside it, then the cell. Returns the score.</summary>
    public int DestroyGroup(List<int> cells)
    {
        var pieces = this.pieces;
        var ice = this.ice;
        int score = 0;
        // The blocks are counted by type here and added to the play's counters once, at the end.
        tallying = true;
        try
        {
            foreach (int i in cells)
            {
                if (ice[i]) score += DestroyIce(i);
                if (obstacles > 0) score += DestroyConnectedStones(i);
                if (!pieces[i].IsNone) score += DestroyTileEntity(i, true);
            }
        }
        finally
        {
            tallying = false;
            for (int kinds = tallied; kinds != 0; kinds &= kinds - 1)
            {
                int t = BitOperations.TrailingZeroCount(kinds);
                CollectionsMarshal.GetValueRefOrAddDefault(state.collectedBlocks, (BlockType)t, out _) += tally[t];
                tally[t] = 0;
            }
            tallied = 0;
        }
        return score;
    }

    /// <summary>Empties a cell, counting a block in the play's counters. Returns its score.</summary>
    public int DestroyTileEntity(int index, bool playSound)
    {
        var piece = pieces[index];
        if (piece.IsNone) return 0;
        if (piece.IsBlock)
        {
            if (tallying)
            {
                tally[piece.Code]++;
                tallied |= 1 << piece.Code;
            }
            else CollectionsMarshal.GetValueRefOrAddDefault(state.collectedBlocks, piece.Block, out _)++;
        }
        if (isObstacle(piece)) obstacles--;
        int score = scores[piece.Code + 1];
        pieces[index] = BoardPiece.None;
        int c = columnOf[index];
        // A stone may hold up an empty stretch below it, which what stood above it now falls into.
        fallFrom[c] = piece.IsStone ? bottomOf(c) : Math.Max(fallFrom[c], index);
        unsettled |= 1u << c;
        listener?.OnTileDestroyed(index, piece, playSound);
        return score;
    }

    /// <summary>Breaks the ice of a cell (its block is destroyed by the caller). Returns its score.</summary>
    public int DestroyIce(int index)
    {
        if (!ice[index]) return 0;
        ice[index] = false;
        CollectionsMarshal.GetValueRefOrAddDefault(state.collectedBlockers, BlockerType.Ice, out _)++;
        listener?.OnIceBroken(index);
        return iceScore;
    }

    /// <summary>Destroys the balls and stones beside a cell (up, down, left, right). Returns their score.</summary>
    public int DestroyConnectedStones(int index)
    {
        if (obstacles == 0) return 0;
        int s = sides[index], score = 0;
        if ((s & up) != 0) score += destroyObstacle(index - width);
        if ((s & down) != 0) score += destroyObstacle(index + width);
        if ((s & left) != 0) score += destroyObstacle(index - 1);
        if ((s & right) != 0) score += destroyObstacle(index + 1);
        return score;
    }

    int destroyObstacle(int i) => isObstacle(pieces[i]) ? DestroyTileEntity(i, true) : 0;

    /// <summary>
    /// Lets every movable piece fall to the lowest empty cell below it (passing over holes, stopped by
    /// stones), then refills each column from the top down to its first stone.
    /// </summary>
    public void ApplyGravity()
    {
        // A settled column has nothing to move or fill: only the columns a move emptied are walked.
        // A listener hears every fall before the first refill; with none, each column falls and
        // fills in one go (the refills draw in the same order either way).
        uint columns = unsettled;
        bool heard = listener != null;
        for (uint m = columns; m != 0; m &= m - 1)
        {
            int c = BitOperations.TrailingZeroCount(m);
            fallColumn(c);
            if (!heard) settle(c);
        }
        if (!heard) return;
        for (uint m = columns; m != 0; m &= m - 1) settle(BitOperations.TrailingZeroCount(m));
    }

    void settle(int c)
    {
        refillColumn(c);
        fallFrom[c] = -1;
        unsettled &= ~(1u << c);
        uncollected |= 1u << c;
    }

    // One pass upwards from the lowest cell emptied: `slot` is the lowest empty cell not yet filled
    // in the stretch above the last stone, and only ever moves up, so a column costs at most its
    // height. What is left empty above the top stone is noted for the refill: its lowest cell and
    // how many cells.
    void fallColumn(int c)
    {
        var pieces = this.pieces;
        int width = this.width, slot = -1, empties = 0;
        for (int from = fallFrom[c]; from >= 0; from -= width)
        {
            var piece = pieces[from];
            if (piece.IsStone)
            {
                slot = -1;
                empties = 0;
                continue;
            }
            if (piece.IsEmptyCell) continue;
            if (piece.IsNone)
            {
                empties++;
                if (slot < 0) slot = from;
                continue;
            }
            if (slot < 0) continue;
            pieces[slot] = piece;
            pieces[from] = BoardPiece.None;
            listener?.OnFall(from, slot);
            // The cells between the filled slot and this one are empty or holes; this one is empty now.
            do slot -= width;
            while (pieces[slot].IsEmptyCell);
        }
        refillLowest[c] = slot;
        refillCount[c] = empties;
    }

    // Fills the empty cells above the top stone from the top down; the first drops in from the
    // most rows above the board.
    void refillColumn(int c)
    {
        var pieces = this.pieces;
        int width = this.width, n = refillCount[c], lowest = refillLowest[c];
        for (int i = c; n > 0 && i <= lowest; i += width)
        {
            if (!pieces[i].IsNone) continue;
            var piece = CreateNewBlock();
            pieces[i] = piece;
            listener?.OnRefill(i, piece, n);
            n--;
        }
    }

    /// <summary>
    /// Takes off each column's lowest piece (holes and empty cells passed over) when it is a
    /// collectable, counting it. Returns how many were taken.
    /// </summary>
    public int CheckForCollectables()
    {
        int taken = 0;
        // A column not changed since it was last looked at has no collectable at its bottom.
        uint columns = uncollected | unsettled;
        uncollected = 0;
        for (; columns != 0; columns &= columns - 1)
        {
            int c = BitOperations.TrailingZeroCount(columns);
            for (int i = bottomOf(c); i >= 0; i -= width)
            {
                var piece = pieces[i];
                if (piece.IsNone || piece.IsEmptyCell) continue;
                if (piece.IsCollectable)
                {
                    pieces[i] = BoardPiece.None;
                    fallFrom[c] = Math.Max(fallFrom[c], i);
                    unsettled |= 1u << c;
                    state.collectedBlocks[BlockType.Collectable]++;
                    taken++;
                    listener?.OnCollected(i);
                }
                break;
            }
        }
        return taken;
    }

    /// <summary>
    /// Looks for a group to hint the way the player would stumble on one: random occupied cells, up to
    /// <see cref="MaxHintTries"/> of them, until a colour block has a group with no ice in it. False when
    /// none was found: the board counts as stuck.
    /// </summary>
    public bool FindSuggestedMatch(List<int> result)
    {
        result.Clear();
        bool anyOccupied = false;
        foreach (var p in pieces) anyOccupied |= !p.IsNone;
        if (!anyOccupied) return false;
        int tries = 0;
        while (result.Count == 0)
        {
            int i = random.Next(pieces.Length);
            if (pieces[i].IsNone) continue;
            if (++tries > MaxHintTries) break;
            if (!pieces[i].IsColor) continue;
            GetMatches(i, result);
            foreach (int m in result)
                if (ice[m])
                {
                    result.Clear();
                    break;
                }
        }
        return result.Count > 0;
    }

    /// <summary>True when some colour block not under ice has a group with no ice in it.</summary>
    public bool HasMove()
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].IsColor) continue;
            group.Clear();
            GetMatches(i, group);
            bool usable = group.Count > 0;
            foreach (int m in group) usable &= !ice[m];
            if (usable) return true;
        }
        return false;
    }

    /// <summary>Replaces every colour block, column by column and top to bottom, by a new block; the rest stays.</summary>
    public void Regenerate()
    {
        uncollected = allColumns;
        for (int c = 0; c < width; c++)
            for (int r = 0; r < height; r++)
            {
                int i = c + r * width;
                if (!pieces[i].IsColor) continue;
                pieces[i] = CreateNewBlock();
                listener?.OnReplaced(i, pieces[i]);
            }
    }

    /// <summary>
    /// One whole move without animation, for the bot and the benchmark: the group of the tapped cell is
    /// destroyed and scored, then gravity, refill and collectables run until nothing more is collected.
    /// Returns the group's size (0: no group, nothing changed; the caller applies any penalty).
    /// </summary>
    // Not inlined into a caller's loop of taps, where a whole move's code would crowd its registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public int Tap(int index)
    {
        if (ice[index] || !pieces[index].IsColor || !hasPartner(index)) return 0;
        group.Clear();
        flood(index, group);
        state.score += DestroyGroup(group);
        int size = group.Count;
        do ApplyGravity();
        while (addCollected(CheckForCollectables()));
        return size;
    }

    bool addCollected(int taken)
    {
        state.score += taken * CollectableScore;
        return taken > 0;
    }
}
