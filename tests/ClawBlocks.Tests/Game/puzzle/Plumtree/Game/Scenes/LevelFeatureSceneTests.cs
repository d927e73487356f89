using ClawBlocks.Platform;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>
/// What a level file can ask of the board, played through the game scene: random blocks, cells that
/// start with no piece, boosters placed by the level, hidden booster buttons and colours listed more
/// than once.
/// </summary>
public class LevelFeatureSceneTests
{
    [Fact]
    public void Random_blocks_take_a_colour_of_the_level_when_the_board_is_built_and_another_on_the_next_play()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open("? ? 1|? 2 2", colors: "3");
        Assert.Equal(BoardText.Normal("3 3 1|3 2 2"), h.Shown());

        // a large board of random blocks in two colours shows both, and a replay draws it afresh
        string row = string.Join(" ", Enumerable.Repeat("?", 8));
        s = h.Open(string.Join("|", Enumerable.Repeat(row, 8)), colors: "45");
        Assert.All(s.tileEntities, e => Assert.True(e is Block { type: BlockType.Block4 or BlockType.Block5 }));
        Assert.Equal(BoardText.Normal(BoardText.Render(s.board)), h.Shown());
        string first = h.Shown();
        Assert.Contains("4", first);
        Assert.Contains("5", first);
        s = h.Open(string.Join("|", Enumerable.Repeat(row, 8)), colors: "45");
        Assert.NotEqual(first, h.Shown());
        Assert.Equal(BoardText.Normal(BoardText.Render(s.board)), h.Shown());
    }

    [Fact]
    public void A_cell_with_no_piece_shows_its_background_ignores_taps_and_fills_from_above_after_a_move()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(". . 2|1 1 2|3 4 5", limit: 20);
        Assert.Null(s.tileEntities[0]);
        // unlike a hole, the cell has its background
        Assert.Equal(9, GameObject.Find("BackgroundTiles")!.transform.childCount);
        h.TapCell(0, 0);
        Assert.Equal(20, s.currentLimit);

        h.TapCell(0, 1);
        Assert.Equal(19, s.currentLimit);
        Assert.Equal(BoardText.Normal("6 6 2|6 6 2|3 4 5"), h.Shown());
        Assert.Equal(BoardText.Normal(BoardText.Render(s.board)), h.Shown());
    }

    [Theory]
    // a booster placed by the level at the centre of a 3 × 3 board, and the board once it has fired
    [InlineData("H", "6 6 6|1 1 2|3 4 5")]
    [InlineData("V", "1 6 2|3 6 4|3 6 5")]
    [InlineData("D", "6 6 6|6 6 6|6 6 6")]
    public void A_booster_the_level_places_is_a_booster_of_its_kind_that_a_tap_fires(string booster, string after)
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(PuzzleSceneHarness.Level($"1 1 2|3 {booster} 4|3 4 5", 5, limit: 10, new ReachScoreGoal { score = 100000 }));
        var placed = Assert.IsAssignableFrom<Booster>(s.tileEntities[4]);
        Assert.Equal((BoosterType)"HVD".IndexOf(booster), placed.type);
        if (placed is Bomb bomb) Assert.Equal(booster == "H" ? Direction.Horizontal : Direction.Vertical, bomb.direction);

        h.TapCell(1, 1);
        Assert.Equal(9, s.currentLimit);
        Assert.Equal(BoardText.Normal(after), h.Shown());
        Assert.True(s.gameState.score > 0);
    }

    [Fact]
    public void A_colour_bomb_the_level_places_takes_every_block_of_the_level_s_colour()
    {
        var h = new PuzzleSceneHarness();
        var level = PuzzleSceneHarness.Level("1 2 1|3 X 1|1 4 2", 5, limit: 10, new ReachScoreGoal { score = 100000 });
        level.availableColors = new() { ColorBlockType.ColorBlock1 };
        var s = h.Open(level);
        Assert.IsType<ColorBomb>(s.tileEntities[4]);
        h.TapCell(1, 1);
        Assert.Equal(4, s.gameState.collectedBlocks[BlockType.Block1]);
        Assert.Equal(9, s.currentLimit);
        Assert.DoesNotContain(s.tileEntities, e => e is Booster);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    public void Only_the_booster_buttons_the_level_offers_are_shown(bool horizontal, bool vertical, bool dynamite, bool colorBomb)
    {
        var h = new PuzzleSceneHarness();
        var level = PuzzleSceneHarness.Level("1 1 2|3 4 5", 5, limit: 10);
        var offered = new[] { horizontal, vertical, dynamite, colorBomb };
        level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(t => t, t => offered[(int)t]);
        var s = h.Open(level);
        var buttons = new[] { s.buyBooster1Button!, s.buyBooster2Button!, s.buyBooster3Button!, s.buyBooster4Button! };
        Assert.Equal(offered, buttons.Select(b => b.gameObject.activeInHierarchy));
        // play goes on without them
        h.TapCell(0, 0);
        Assert.Equal(9, s.currentLimit);
    }

    [Fact]
    public void A_colour_listed_three_times_falls_about_three_times_as_often_as_one_listed_once()
    {
        var h = new PuzzleSceneHarness();
        string row = string.Join(" ", Enumerable.Repeat("?", 9));
        int ones = 0, twos = 0;
        for (int play = 0; play < 4; play++)
        {
            var s = h.Open(string.Join("|", Enumerable.Repeat(row, 10)), colors: "1112");
            ones += s.tileEntities.Count(e => e is Block { type: BlockType.Block1 });
            twos += s.tileEntities.Count(e => e is Block { type: BlockType.Block2 });
        }
        // 360 draws at 3 : 1 give about 270 : 90; far from an even split either way
        Assert.Equal(360, ones + twos);
        Assert.InRange(ones, 230, 310);
    }
}
