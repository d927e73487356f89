using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The board's rules on small boards written as text (see <see cref="BoardText"/>); new blocks fall in as 6.</summary>
public class BoardRulesTests
{
    [Theory]
    // before, tapped column and row, after the whole move, group size
    [InlineData("1 2|3 4", 0, 0, "1 2|3 4", 0)]                          // no same-coloured neighbour: nothing happens
    [InlineData("1 2|2 1", 0, 0, "1 2|2 1", 0)]                          // diagonal neighbours are no group
    [InlineData("1 1 2|3 1 2", 0, 0, "6 6 2|3 6 2", 3)]                  // an L-shaped group, the rest falls in
    [InlineData("2 3|1 1", 0, 1, "6 6|2 3", 2)]                          // blocks above fall into the cleared row
    [InlineData("1~ 2|1 2", 0, 1, "6 2|6 2", 2)]                         // a group reaches under ice and breaks it
    [InlineData("2|S|1|1", 0, 3, "6|6|6|2", 2)]                         // the stone beside the group breaks and no longer holds the column up
    [InlineData("2|S|.|.|3|3", 0, 5, "2|S|.|.|.|.", 2)]                  // cells below a stone stay empty
    [InlineData("2|#|3|3", 0, 3, "6|#|6|2", 2)]                          // a block falls past a hole
    [InlineData("o 2|1 1|o 3", 0, 1, "6 6|6 2|6 3", 2)]                  // balls beside the group break, once each
    [InlineData("o|1|1|4", 0, 1, "6|6|6|4", 2)]
    [InlineData("c 2|1 1|3 4", 0, 1, "6 6|c 2|3 4", 2)]                  // a collectable above stays until it reaches the bottom
    [InlineData("1 1|c 4", 0, 0, "6 6|6 4", 2)]                          // ... and is taken there
    [InlineData("4 1 1|# c #", 1, 0, "4 6 6|# 6 #", 2)]                  // holes below count as the bottom
    public void A_tap_clears_the_group_and_the_board_settles(string before, int column, int row, string after, int size)
    {
        var board = BoardText.Board(before);
        Assert.Equal(size, board.Tap(column + row * board.width));
        Assert.Equal(BoardText.Normal(after), BoardText.Render(board));
    }

    [Theory]
    [InlineData("1~ 1|2 3", 0, 0, false)]
    [InlineData("1~ 1|2 3", 1, 0, true)]
    [InlineData("o 1|1 3", 0, 0, false)]
    [InlineData("S 1|1 3", 0, 0, false)]
    [InlineData("c c|1 3", 0, 0, false)]
    [InlineData("# #|1 3", 0, 0, false)]
    [InlineData("H 1|1 3", 0, 0, true)]
    [InlineData("H~ 1|1 3", 0, 0, false)]
    public void Only_colour_blocks_and_boosters_not_under_ice_take_a_tap(string grid, int column, int row, bool tappable)
    {
        var board = BoardText.Board(grid);
        Assert.Equal(tappable, board.CanTap(column + row * board.width));
    }

    [Fact]
    public void The_flood_fill_goes_up_down_left_right_depth_first()
    {
        var board = BoardText.Board("""
            1 1 1
            1 2 1
            1 1 2
            """);
        var group = new List<int>();
        board.GetMatches(3, group); // the middle of the left column
        Assert.Equal(new[] { 3, 0, 1, 2, 5, 6, 7 }, group);
    }

    [Fact]
    public void Destroying_scores_each_part_and_counts_what_was_destroyed()
    {
        var board = new Board(BoardText.Level("o 1~ 1|S 4 4"), new GameConfiguration
        {
            defaultTileScore = 10,
            tileScoreOverrides =
            {
                new BlockScore { type = BlockType.Ball, score = 50 },
                new BlockerScore { type = BlockerType.Ice, score = 30 },
                new BlockScore { type = BlockType.Ball, score = 999 },
            },
        }, new GameState(), new Random(1));
        var group = new List<int>();
        board.GetMatches(2, group);

        // the ball (50) beside the iced block; ice (30) and two blocks (10 + 10); the stone is not beside the group
        Assert.Equal(100, board.DestroyGroup(group));
        Assert.Equal(2, board.state.collectedBlocks[BlockType.Block1]);
        Assert.Equal(1, board.state.collectedBlocks[BlockType.Ball]);
        Assert.Equal(1, board.state.collectedBlockers[BlockerType.Ice]);
        Assert.Equal(BoardText.Normal(". . .|S 4 4"), BoardText.Render(board));
    }

    [Fact]
    public void A_collectable_on_the_bottom_row_is_collected_after_gravity_for_100_points()
    {
        var board = BoardText.Board("1 1|2 c");
        Assert.Equal(2, board.Tap(0));
        Assert.Equal(2 * 10 + Board.CollectableScore, board.state.score);
        Assert.Equal(1, board.state.collectedBlocks[BlockType.Collectable]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 100)]
    public void The_collectable_chance_decides_what_falls_in(int chance, int percentCollectables)
    {
        var board = BoardText.Board(". . . . .|. . . . .|. . . . .|# # # # #", collectableChance: chance, colors: "12");
        board.ApplyGravity();
        var fallen = Enumerable.Range(0, 15).Select(i => board[i]).ToList();
        Assert.Equal(percentCollectables * 15 / 100, fallen.Count(p => p.IsCollectable));
        Assert.DoesNotContain(fallen, p => p.IsNone);
    }

    [Fact]
    public void New_colours_are_drawn_by_list_entry()
    {
        var board = BoardText.Board(string.Join("|", Enumerable.Repeat(". . . . . . . . . .", 30)), colors: "122");
        board.ApplyGravity();
        int twos = Enumerable.Range(0, board.Count).Count(i => board[i].Block == BlockType.Block2);
        Assert.InRange(twos / (double)board.Count, 0.58, 0.75);
    }

    [Theory]
    [InlineData("1 2|3 4", false)]
    [InlineData("1 2|1 4", true)]
    [InlineData("1~ 2|1 4", false)]          // the only group is under ice: no hint, the board is stuck
    [InlineData("o S|c #", false)]
    [InlineData(". .|. .", false)]           // nothing at all on the board must not hang the search
    public void The_hint_finds_a_group_or_declares_the_board_stuck(string grid, bool found)
    {
        var board = BoardText.Board(grid);
        var hint = new List<int>();
        Assert.Equal(found, board.FindSuggestedMatch(hint));
        Assert.Equal(found, board.HasMove());
        Assert.Equal(found, hint.Count > 0);
    }

    [Fact]
    public void Regeneration_replaces_only_colour_blocks_in_place()
    {
        var board = BoardText.Board("1 2 o|3~ S c|H # 4", colors: "5");
        board.Regenerate();
        Assert.Equal(BoardText.Normal("5 5 o|5~ S c|H # 5"), BoardText.Render(board));
    }
}
