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

    readonly BoardPiece[] pieces;
    readonly bool[] ice;
    readonly int[] marks;
    // Columns that may hold an empty cell gravity or the refill would fill: set where a cell is
    // emptied or placed, cleared once gravity has settled the column.
    readonly bool[] unsettled;
    // Per column, after its fall: the lowest empty row above the top stone (−1: none) and how many are empty there.
    readonly int[] refillLowest, refillCount;
    readonly List<int> group = new(128);
    // Each piece's score by its code + 1 and the ice's, read from the configuration when the board is made.
    readonly int[] scores;
    readonly int iceScore;
    // Blocks destroyed by type while a group goes (see DestroyGroup).
    readonly int[] tally = new int[Enum.GetValues<BlockType>().Length];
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
        pieces = new BoardPiece[width * height];
        ice = new bool[width * height];
        marks = new int[width * height];
        unsettled = new bool[width];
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
        for (int i = 0; i < pieces.Length; i++)
        {
            var tile = level.tiles[i];
            pieces[i] = PieceFor(tile);
            ice[i] = tile.blockerType == BlockerType.Ice;
        }
        Array.Fill(unsettled, true);
    }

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
    public BoardPiece CreateNewBlock() => random.Next(100) < level.collectableChance ? BoardPiece.Of(BlockType.Collectable) : RandomColor();

    /// <summary>Puts <paramref name="piece"/> in a cell (boosters left by a group, tests).</summary>
    public void Place(int index, BoardPiece piece)
    {
        pieces[index] = piece;
        unsettled[index % width] = true;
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
        var type = pieces[index];
        if (!type.IsBlock) return;
        int c = index % width, r = index / width;
        // A lone block is no group; every cell reached from here has the neighbour it came from.
        if (!(same(c, r - 1, type) || same(c, r + 1, type) || same(c - 1, r, type) || same(c + 1, r, type))) return;
        markStamp++;
        foreach (int i in result) marks[i] = markStamp;
        flood(index, c, r, type, result);
    }

    void flood(int index, int c, int r, BoardPiece type, List<int> result)
    {
        if (marks[index] != markStamp)
        {
            marks[index] = markStamp;
            result.Add(index);
        }
        if (r > 0) visit(index - width, c, r - 1, type, result);
        if (r < height - 1) visit(index + width, c, r + 1, type, result);
        if (c > 0) visit(index - 1, c - 1, r, type, result);
        if (c < width - 1) visit(index + 1, c + 1, r, type, result);
    }

    void visit(int index, int c, int r, BoardPiece type, List<int> result)
    {
        if (marks[index] != markStamp && pieces[index] == type) flood(index, c, r, type, result);
    }

    bool same(int c, int r, BoardPiece type) => IsValidTileEntity(c, r) && pieces[c + r * width] == type;

    /// <summary>Destroys a found group: each cell's ice, the obstacles beside it, then the cell. Returns the score.</summary>
    public int DestroyGroup(List<int> cells)
    {
        int score = 0;
        // The blocks are counted by type here and added to the play's counters once, at the end.
        tallying = true;
        try
        {
            foreach (int i in cells)
            {
                if (ice[i]) score += DestroyIce(i);
                score += DestroyConnectedStones(i);
                if (!pieces[i].IsNone) score += DestroyTileEntity(i, true);
            }
        }
        finally
        {
            tallying = false;
            for (int t = 0; t < tally.Length; t++)
            {
                if (tally[t] == 0) continue;
                CollectionsMarshal.GetValueRefOrAddDefault(state.collectedBlocks, (BlockType)t, out _) += tally[t];
                tally[t] = 0;
            }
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
            if (tallying) tally[(int)piece.Block]++;
            else CollectionsMarshal.GetValueRefOrAddDefault(state.collectedBlocks, piece.Block, out _)++;
        }
        int score = scores[piece.Code + 1];
        pieces[index] = BoardPiece.None;
        unsettled[index % width] = true;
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
        int c = index % width, r = index / width, score = 0;
        if (r > 0) score += destroyObstacle(index - width);
        if (r < height - 1) score += destroyObstacle(index + width);
        if (c > 0) score += destroyObstacle(index - 1);
        if (c < width - 1) score += destroyObstacle(index + 1);
        return score;
    }

    int destroyObstacle(int i) => pieces[i].IsBall || pieces[i].IsStone ? DestroyTileEntity(i, true) : 0;

    /// <summary>
    /// Lets every movable piece fall to the lowest empty cell below it (passing over holes, stopped by
    /// stones), then refills each column from the top down to its first stone.
    /// </summary>
    public void ApplyGravity()
    {
        // A settled column has nothing to move or fill: only the columns a move emptied are walked.
        for (int c = 0; c < width; c++)
            if (unsettled[c]) fallColumn(c);
        for (int c = 0; c < width; c++)
            if (unsettled[c])
            {
                refillColumn(c);
                unsettled[c] = false;
            }
    }

    // One pass from the bottom up: `slot` is the lowest empty cell not yet filled in the stretch
    // above the last stone, and only ever moves up, so a column costs its height. What is left
    // empty above the top stone is noted for the refill: its lowest row and how many cells.
    void fallColumn(int c)
    {
        int slot = -1, empties = 0;
        for (int r = height - 1; r >= 0; r--)
        {
            int from = c + r * width;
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
                if (slot < 0) slot = r;
                continue;
            }
            if (slot < 0) continue;
            int target = c + slot * width;
            pieces[target] = piece;
            pieces[from] = BoardPiece.None;
            listener?.OnFall(from, target);
            // The cells between the filled slot and this one are empty or holes; this one is empty now.
            do slot--;
            while (pieces[c + slot * width].IsEmptyCell);
        }
        refillLowest[c] = slot;
        refillCount[c] = empties;
    }

    // Fills the empty cells above the top stone from the top down; the first drops in from the
    // most rows above the board.
    void refillColumn(int c)
    {
        int n = refillCount[c];
        for (int r = 0; n > 0 && r <= refillLowest[c]; r++)
        {
            int i = c + r * width;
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
        for (int c = 0; c < width; c++)
        {
            for (int r = height - 1; r >= 0; r--)
            {
                int i = c + r * width;
                var piece = pieces[i];
                if (piece.IsNone || piece.IsEmptyCell) continue;
                if (piece.IsCollectable)
                {
                    pieces[i] = BoardPiece.None;
                    unsettled[c] = true;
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
    public int Tap(int index)
    {
        if (!CanTap(index) || pieces[index].IsBooster) return 0;
        group.Clear();
        GetMatches(index, group);
        if (group.Count == 0) return 0;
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
