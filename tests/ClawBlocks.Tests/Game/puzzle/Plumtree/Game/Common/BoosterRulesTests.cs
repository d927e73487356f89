using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Which booster a group leaves and what each booster reaches (boards as <see cref="BoardText"/> writes them).</summary>
public class BoosterRulesTests
{
    [Theory]
    [InlineData(4, "")]
    [InlineData(5, "HorizontalBomb VerticalBomb")]
    [InlineData(6, "Dynamite")]
    [InlineData(7, "ColorBomb")]
    [InlineData(30, "ColorBomb")]
    public void A_group_leaves_the_booster_of_the_largest_size_it_reaches(int size, string expected)
    {
        var seen = new SortedSet<string>();
        var random = new Random(3);
        for (int i = 0; i < 200; i++)
            if (Board.ChooseBooster(new GameConfiguration(), size, random, out var type)) seen.Add(type.ToString());
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Ties_of_the_largest_size_are_drawn_evenly()
    {
        var config = new GameConfiguration();
        config.boosterNeededMatches[BoosterType.Dynamite] = 5;
        var random = new Random(5);
        var counts = new Dictionary<BoosterType, int>();
        for (int i = 0; i < 3000; i++)
        {
            Assert.True(Board.ChooseBooster(config, 5, random, out var type));
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }
        Assert.Equal(3, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Theory]
    // before, booster column and row, colours that fall in, after firing (before the fall)
    [InlineData("1 # H c 2|3 3 3 3 3", 2, 0, "6", ". # . c .|3 3 3 3 3")]      // a row: holes and collectables stay
    [InlineData("1 2|V 3|c 4|o S", 0, 1, "6", ". 2|. 3|c 4|. S")]              // a column: obstacles go too
    [InlineData("D 1 2|3 4 5|6 6 6", 0, 0, "6", ". . 2|. . 5|6 6 6")]          // dynamite in a corner: 4 cells
    [InlineData("1 1 1 1|1 2 2 1|1 D 2 1|1 1 1 1", 1, 2, "6", "1 1 1 1|. . . 1|. . . 1|. . . 1")]
    [InlineData("X 2 1|2~ 3 2", 0, 0, "2", ". . 1|. 3 .")]                     // a colour bomb on a one-colour level
    [InlineData("H V 1|2 3 4", 0, 0, "6", ". . .|2 3 4")]                      // a booster in the reach is destroyed, not fired
    public void A_fired_booster_destroys_its_reach(string before, int column, int row, string colors, string after)
    {
        var board = BoardText.Board(before, colors: colors);
        board.FireBooster(column + row * board.width, new List<int>());
        Assert.Equal(BoardText.Normal(after), BoardText.Render(board));
    }

    [Fact]
    public void A_colour_bomb_takes_its_colour_in_reading_order_then_itself()
    {
        var board = BoardText.Board("3 1 3|X 3 2", colors: "3");
        var reach = new List<int>();
        board.Resolve(3, reach);
        Assert.Equal(new[] { 0, 2, 4, 3 }, reach);
    }

    [Fact]
    public void Firing_scores_ice_and_cells_and_a_destroyed_booster_is_no_collected_block()
    {
        var board = new Board(BoardText.Level("H 1~ V 2"), new GameConfiguration
        {
            defaultTileScore = 10,
            tileScoreOverrides = { new BoosterScore { type = BoosterType.HorizontalBomb, score = 20 }, new BlockerScore { type = BlockerType.Ice, score = 30 } },
        }, new GameState(), new Random(1));
        Assert.Equal(20 + 30 + 10 + 10 + 10, board.FireBooster(0, new List<int>()));
        Assert.Equal(1, board.state.collectedBlockers[BlockerType.Ice]);
        Assert.Equal(1, board.state.collectedBlocks[BlockType.Block1]);
        Assert.Equal(1, board.state.collectedBlocks[BlockType.Block2]);
        Assert.Equal(2, board.state.collectedBlocks.Values.Sum());
    }

    [Theory]
    [InlineData("1|1|1|1|2", 3, "6|6|6|6|2")]                 // 4: nothing is left
    [InlineData("1|1|1|1|1|2", 4, "6|6|6|6|B|2")]             // 5: a bomb in the tapped cell, settled on what is below
    [InlineData("1 1 1|1 1 1|3 3 3", 4, "6 6 6|6 D 6|3 3 3")] // 6: dynamite where the tap was
    public void A_played_group_leaves_its_booster_where_it_was_tapped(string before, int tapped, string after)
    {
        var board = BoardText.Board(before);
        board.Play(tapped);
        var rendered = BoardText.Render(board).Replace("H", "B").Replace("V", "B");
        Assert.Equal(BoardText.Normal(after), rendered);
    }

    [Fact]
    public void A_played_booster_fires_and_the_board_settles()
    {
        var board = BoardText.Board("1 2|H 3|4 5");
        Assert.Equal(2, board.Play(2));
        Assert.Equal(BoardText.Normal("6 6|1 2|4 5"), BoardText.Render(board));
        Assert.Equal(20, board.state.score);
    }

    [Fact]
    public void Moves_that_earn_and_fire_a_booster_allocate_nothing()
    {
        // The first board warms the code; the second is played with the allocation counter read around it.
        var boards = new[] { BoardText.Board("1 1 1|1 1 1|3 3 3|2 4 2"), BoardText.Board("1 1 1|1 1 1|3 3 3|2 4 2") };
        var sizes = new int[3];
        long bytes = 0;
        foreach (var board in boards)
        {
            bytes = GC.GetAllocatedBytesForCurrentThread();
            sizes[0] = board.Play(4);    // six 1s: dynamite where the tap was
            sizes[1] = board.Play(4);    // the dynamite: its 3 × 3 square
            sizes[2] = board.Tap(0);     // the 6s that fell in
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Assert.Equal(new[] { 6, 9, 9 }, sizes);
        Assert.Equal(0, bytes);
    }
}
