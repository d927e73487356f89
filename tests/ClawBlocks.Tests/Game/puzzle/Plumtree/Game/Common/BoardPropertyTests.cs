/*
 * Checks the board's gravity, refill, collecting and group search on generated boards, where a
 * fault shows up as a broken rule and not as a mismatch with a fixed picture. The generator yields
 * plain values, build turns them into a board, and listeners attached afterwards record the falls
 * and refills that ApplyGravity reports. Some tests assert general properties of the result;
 * others compare the reported moves with gravityByTheRule, a plain second implementation that
 * works on a copy of the cells. Board cells are numbered row by row from the top, so index =
 * column + row * width.
 */
using CsCheck;
using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Gravity, refill and the flood fill on random boards up to 9 × 10.</summary>
public class BoardPropertyTests
{
    /// <summary>Cell codes 0–5 colours, 6 hole, 7 ball, 8 stone, 9 collectable, 10–13 nothing.</summary>
    static readonly Gen<(int width, int height, int[] cells, bool[] ice, int seed, int chance)> boards =
        from width in Gen.Int[1, 9]
        from height in Gen.Int[1, 10]
        from cells in Gen.Int[0, 13].Array[width * height]
        from ice in Gen.Bool.Array[width * height]
        from seed in Gen.Int
        from chance in Gen.Int[0, 100]
        select (width, height, cells, ice, seed, chance);

    static Board build((int width, int height, int[] cells, bool[] ice, int seed, int chance) b)
    {
        var level = new Level
        {
            width = b.width, height = b.height, collectableChance = b.chance,
            availableColors = { ColorBlockType.ColorBlock1, ColorBlockType.ColorBlock3, ColorBlockType.ColorBlock4 },
            score1 = 1, score2 = 2, score3 = 3,
        };
        for (int i = 0; i < b.cells.Length; i++)
        {
            var blocker = b.ice[i] ? BlockerType.Ice : BlockerType.None;
            // Codes 0 to 5 are cast straight to BlockType, so this relies on the colours having
            // those values. Codes 10 to 13 add a plain LevelTile, which gives a cell with nothing
            // in it, so about four cells in fourteen start as gaps. Ice is drawn separately and
            // can lie on any kind of cell, gaps included.
            level.tiles.Add(b.cells[i] switch
            {
                <= 5 => new BlockTile { type = (BlockType)b.cells[i], blockerType = blocker },
                6 => new BlockTile { type = BlockType.Empty, blockerType = blocker },
                7 => new BlockTile { type = BlockType.Ball, blockerType = blocker },
                8 => new BlockTile { type = BlockType.Stone, blockerType = blocker },
                9 => new BlockTile { type = BlockType.Collectable, blockerType = blocker },
                _ => new LevelTile { blockerType = blocker },
            });
        }
        // The random source takes its seed from the sample, so a failing case replays with the
        // same refills.
        return new Board(level, new GameConfiguration { defaultTileScore = 10 }, new GameState(), new Random(b.seed));
    }

    sealed class Recorder : IBoardListener
    {
        public readonly List<(int from, int to)> falls = new();
        public readonly List<BoardPiece> refills = new();
        public void OnTileDestroyed(int index, BoardPiece piece, bool playSound) { }
        public void OnIceBroken(int index) { }
        public void OnFall(int from, int to) => falls.Add((from, to));
        public void OnRefill(int index, BoardPiece piece, int rowsAbove) => refills.Add(piece);
        public void OnCollected(int index) { }
        public void OnReplaced(int index, BoardPiece piece) { }
    }

    [Fact]
    public void Gravity_leaves_no_gap_under_a_piece_unless_a_stone_holds_it_up()
    {
        boards.Sample(b =>
        {
            var board = build(b);
            board.ApplyGravity();
            for (int i = 0; i < board.Count; i++)
            {
                if (!board[i].IsNone) continue;
                // Walks up from a remaining gap past other gaps and holes to the first real piece,
                // which must be a stone. A column S, gap, gap passes, because both gaps end at the
                // stone; running off the top (r = -1) fails, because such a gap should have been
                // refilled.
                int c = board.ColumnOf(i), r = board.RowOf(i) - 1;
                while (r >= 0 && (board.At(c, r).IsNone || board.At(c, r).IsEmptyCell)) r--;
                Assert.True(r >= 0 && board.At(c, r).IsStone, $"gap at {c},{board.RowOf(i)}:\n{BoardText.Render(board)}");
            }
        }, iter: 400);
    }

    [Fact]
    public void Stones_holes_and_ice_never_move_and_every_piece_is_accounted_for()
    {
        boards.Sample(b =>
        {
            var board = build(b);
            // Attached only after the board is built, so it records what this one call of gravity
            // reports.
            var recorder = new Recorder();
            board.listener = recorder;
            var before = Enumerable.Range(0, board.Count).Select(i => board[i]).ToArray();
            var ice = Enumerable.Range(0, board.Count).Select(board.HasIce).ToArray();

            board.ApplyGravity();

            var after = Enumerable.Range(0, board.Count).Select(i => board[i]).ToArray();
            for (int i = 0; i < board.Count; i++)
            {
                Assert.Equal(before[i].IsStone, after[i].IsStone);
                Assert.Equal(before[i].IsEmptyCell, after[i].IsEmptyCell);
                Assert.Equal(ice[i], board.HasIce(i));
            }
            foreach (var (from, to) in recorder.falls)
            {
                Assert.Equal(board.ColumnOf(from), board.ColumnOf(to));
                // Within one column a larger index is a lower row, so this says that pieces only
                // move down.
                Assert.True(to > from);
            }
            // Compares counts per piece, not positions: whatever stood on the board plus whatever
            // was refilled must equal what stands there now. With two of colour 1 and a stone
            // before and one ball refilled, the result must hold exactly two, one and one.
            var kept = before.Where(p => !p.IsNone).Concat(recorder.refills).GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
            var now = after.Where(p => !p.IsNone).GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
            // Both sides are sorted by text because a dictionary promises no order of its own.
            Assert.Equal(kept.OrderBy(k => k.Key.ToString()), now.OrderBy(k => k.Key.ToString()));
            // Only the two extremes have a certain outcome; for chances between them the mix is
            // random and is not checked.
            if (b.chance == 0) Assert.DoesNotContain(recorder.refills, p => p.IsCollectable);
            if (b.chance == 100) Assert.All(recorder.refills, p => Assert.True(p.IsCollectable));
        }, iter: 400);
    }

    [Fact]
    public void Pieces_keep_their_order_and_new_ones_come_in_above_the_first_stone_only()
    {
        boards.Sample(b =>
        {
            var board = build(b);
            var before = Enumerable.Range(0, board.width).Select(c => column(board, c)).ToArray();
            board.ApplyGravity();
            for (int c = 0; c < board.width; c++)
            {
                // Splitting at the stones gives the stretch above the top stone first, then those
                // below. If a column reads abSc, it may become dabSc: the first part still ends in
                // ab, with the new piece in front, and the part c is unchanged.
                var was = before[c].Split('S');
                var now = column(board, c).Split('S');
                Assert.Equal(was.Length, now.Length);
                Assert.EndsWith(was[0], now[0]);
                Assert.Equal(was[1..], now[1..]);
            }
        }, iter: 400);
    }

    /// <summary>
    /// Unlike Recorder, keeps the cell and the rowsAbove value of each refill, which the comparison
    /// with the written rule needs.
    /// </summary>
    sealed class Moves : IBoardListener
    {
        public readonly List<(int from, int to)> falls = new();
        public readonly List<(int index, int rowsAbove)> refills = new();
        public void OnTileDestroyed(int index, BoardPiece piece, bool playSound) { }
        public void OnIceBroken(int index) { }
        public void OnFall(int from, int to) => falls.Add((from, to));
        public void OnRefill(int index, BoardPiece piece, int rowsAbove) => refills.Add((index, rowsAbove));
        public void OnCollected(int index) { }
        public void OnReplaced(int index, BoardPiece piece) { }
    }

    /// <summary>Applies gravity and checks each fall and refill against the cell-by-cell rule.</summary>
    static void fallsByTheRule(Board board)
    {
        var moves = new Moves();
        board.listener = moves;
        // The expected moves must be worked out before ApplyGravity, which changes the board they
        // are read from.
        var (falls, refills) = gravityByTheRule(board);

        board.ApplyGravity();

        // The lists are compared in sequence, so the order in which the board reports its moves is
        // checked as well as the moves.
        Assert.Equal(falls, moves.falls);
        Assert.Equal(refills, moves.refills);
    }

    [Fact]
    public void Each_piece_falls_bottom_up_to_the_lowest_empty_cell_above_the_next_stone_and_the_top_fills_from_above()
    {
        boards.Sample(b =>
        {
            var board = build(b);
            fallsByTheRule(board);
        }, iter: 400);
    }

    [Fact]
    public void A_settled_board_that_loses_cells_falls_and_collects_by_the_rule_again()
    {
        // A settled board, then cells destroyed (stones among them, which can free what they held up
        // over an empty stretch), a piece placed anywhere (over an empty cell too), or the colours
        // regenerated: the next fall, refill and collectables check are those of the whole board
        // looked at afresh.
        var settled = from b in boards
                      from destroyed in Gen.Int[0, 89].Array[0, 8]
                      from kind in Gen.Int[0, 3]
                      from spot in Gen.Int[0, 89]
                      select (b, destroyed, kind, spot);
        // Kind 0 leaves the board as the destruction left it; 1 places a colour block, 2
        // regenerates the colours, and 3 places a stone for an even spot or a collectable for an
        // odd one.
        settled.Sample(t =>
        {
            var (b, destroyed, kind, spot) = t;
            var board = build(b);
            // Collecting opens gaps that refill with new pieces, so both steps repeat until
            // nothing more is collected. With a chance of 100 each refill is itself a collectable
            // and the loop might not end, hence the limit of 50, after which the sample is
            // dropped.
            do board.ApplyGravity();
            while (board.CheckForCollectables() > 0 && board.state.collectedBlocks[BlockType.Collectable] < 50);
            if (board.state.collectedBlocks[BlockType.Collectable] >= 50) return;
            // The numbers run to 89 because the largest board has 9 * 10 = 90 cells; the remainder
            // folds them onto smaller ones, so 89 on a 3 by 3 board means cell 8.
            foreach (int i in destroyed) board.DestroyTileEntity(i % board.Count, false);
            if (kind == 1) board.Place(spot % board.Count, BoardPiece.Of(BlockType.Block2));
            if (kind == 2) board.Regenerate();
            if (kind == 3) board.Place(spot % board.Count, BoardPiece.Of(spot % 2 == 0 ? BlockType.Stone : BlockType.Collectable));
            fallsByTheRule(board);
            // Rows are read from the top, so the last match is the lowest piece. Holes are
            // skipped, which means that a collectable resting above holes at the foot of its
            // column counts as having arrived.
            var lowest = Enumerable.Range(0, board.width)
                .Select(c => Enumerable.Range(0, board.height).Select(r => board.At(c, r)).LastOrDefault(p => !p.IsNone && !p.IsEmptyCell))
                .ToArray();
            Assert.Equal(lowest.Count(p => p.IsCollectable), board.CheckForCollectables());
        }, iter: 600);
    }

    // The rules as written, cell by cell, on the board as it stands: scan everything below each
    // piece, then count and fill the empty cells above each column's top stone.
    static (List<(int from, int to)> falls, List<(int index, int rowsAbove)> refills) gravityByTheRule(Board board)
    {
        var cells = Enumerable.Range(0, board.Count).Select(i => board[i]).ToArray();
        var falls = new List<(int from, int to)>();
        var refills = new List<(int index, int rowsAbove)>();
        int at(int c, int r) => c + r * board.width;
        // Rows go from the bottom up so that a lower piece has moved away before the one above
        // looks for its place. In a column A, B, gap, gap, B falls from row 1 to 3 first and A
        // then falls from row 0 to 2.
        for (int c = 0; c < board.width; c++)
            for (int r = board.height - 1; r >= 0; r--)
            {
                int from = at(c, r);
                if (cells[from].IsNone || cells[from].IsEmptyCell || cells[from].IsStone) continue;
                int to = -1;
                // Each gap found overwrites the last, so the lowest one before the next stone
                // wins. Holes neither stop the search nor serve as a landing place.
                for (int below = r; below < board.height && !cells[at(c, below)].IsStone; below++)
                    if (cells[at(c, below)].IsNone) to = at(c, below);
                if (to < 0) continue;
                cells[to] = cells[from];
                cells[from] = BoardPiece.None;
                falls.Add((from, to));
            }
        for (int c = 0; c < board.width; c++)
        {
            // Gaps above the top stone are counted first and then numbered downwards from that
            // count: three gaps in rows 0, 1 and 2 get 3, 2 and 1. Both loops stop at the stone,
            // so gaps under it are not refilled.
            int n = 0;
            for (int r = 0; r < board.height && !cells[at(c, r)].IsStone; r++)
                if (cells[at(c, r)].IsNone) n++;
            for (int r = 0; r < board.height && !cells[at(c, r)].IsStone; r++)
                if (cells[at(c, r)].IsNone) refills.Add((at(c, r), n--));
        }
        return (falls, refills);
    }

    /// <summary>A column from the top as text: a letter per movable piece, "S" per stone, nothing and holes left out.</summary>
    static string column(Board board, int c) =>
        string.Concat(Enumerable.Range(0, board.height).Select(r => board.At(c, r)).Where(p => !p.IsNone && !p.IsEmptyCell)
            .Select(p => p.IsStone ? "S" : ((char)('a' + (int)p.Block)).ToString()));

    [Fact]
    public void A_group_is_connected_of_one_type_and_takes_every_such_neighbour()
    {
        boards.Sample(b =>
        {
            var board = build(b);
            // The seed may be negative, and a signed remainder would then be negative too. Taken
            // as unsigned, -1 on a board of 9 cells becomes 4294967295 % 9 = 3, a valid index.
            int start = (int)((uint)b.seed % (uint)board.Count);
            var group = new List<int>();
            board.GetMatches(start, group);
            if (!board[start].IsBlock)
            {
                Assert.Empty(group);
                return;
            }
            // A block on its own is reported as an empty group, not as a group of one, so here no
            // neighbour may equal it.
            if (group.Count == 0)
            {
                foreach (int n in neighbours(board, start)) Assert.NotEqual(board[start], board[n]);
                return;
            }
            Assert.True(group.Count >= 2);
            Assert.Equal(group.Count, group.Distinct().Count());
            Assert.Contains(start, group);
            // If each equal neighbour of a member is a member too, the group cannot stop short of
            // the edge of its area.
            foreach (int i in group)
            {
                Assert.Equal(board[start], board[i]);
                foreach (int n in neighbours(board, i))
                    if (board[n] == board[start]) Assert.Contains(n, group);
            }
        }, iter: 400);
    }

    static IEnumerable<int> neighbours(Board board, int i)
    {
        int c = board.ColumnOf(i), r = board.RowOf(i);
        // Validity is tested on column and row before the index is formed. On a board 3 wide, a
        // step left from cell 3 would otherwise give index 2, the far end of the row above.
        foreach (var (dc, dr) in new[] { (0, -1), (0, 1), (-1, 0), (1, 0) })
            if (board.IsValidTileEntity(c + dc, r + dr)) yield return c + dc + (r + dr) * board.width;
    }
}
