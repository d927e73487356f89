/*
 * Runs the game scene headless and checks it from loading a level to going back when there is none
 * to read. Boards are written as text, one character or so per cell with rows split by `|`, and
 * `Shown` gives what is on screen in the same form, so a move is tested by comparing two strings.
 * Cells are numbered row by row from the top left, and the lists of entities, blockers and
 * positions share that index. `TapCell` waits for the board to settle, while `Host.Tap` is used
 * where the state just after the tap matters. The last tests cover a block's fall curve without a
 * scene, and the sounds of a tap.
 */
using ClawBlocks.Platform;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The game scene: building the board, taps, falls, collectables, the hint and the shuffle.</summary>
public class GameSceneTests
{
    [Fact]
    public void A_level_file_is_laid_out_centred_with_backgrounds_ice_and_its_label()
    {
        var h = new PuzzleSceneHarness();
        // Copied before the scene opens, as the list is shared by the whole program and would
        // otherwise be compared with itself.
        var layers = SortingLayers.Names.ToList();
        var s = h.Open(30);
        var level = s.level;

        Assert.Equal(layers, SortingLayers.Names); // the claw scenes' layer order stays as it was
        Assert.Equal(30, level.id);
        Assert.Equal("Level 30", s.gameUi.levelText.text);
        Assert.Equal(1, PlayerPrefs.GetInt("BackFromGame"));
        Assert.Equal(level.height / 2.3f, Camera.main!.orthographicSize, 3);
        Assert.Equal(level.width * level.height, s.tileEntities.Count);
        // every cell holds its piece, but those the level leaves with none
        Assert.Equal(level.tiles.Select(t => t.GetType() != typeof(LevelTile)), s.tileEntities.Select(e => e != null));
        // Compares the pieces drawn with the board's own model, which are kept separately and
        // could drift apart.
        Assert.Equal(BoardText.Normal(BoardText.Render(s.board)), h.Shown());
        // the cells' centre is the board's centre: x at 0, the rows spaced evenly
        Assert.Equal(0f, s.tilePositions.Average(p => p.X), 3);
        Assert.Equal(s.blockWidth + s.horizontalSpacing, s.tilePositions[1].X - s.tilePositions[0].X, 4);
        // Two kinds of cell look bare but differ: an `Empty` block tile has an entity and no
        // background, while a plain `LevelTile` has a background and no entity. Only the former is
        // counted as a hole here.
        int holes = level.tiles.Count(t => t is BlockTile { type: BlockType.Empty });
        Assert.True(holes > 0);
        Assert.Equal(level.tiles.Count - holes, GameObject.Find("BackgroundTiles")!.transform.childCount);
        Assert.Equal(level.tiles.Count(t => t.blockerType == BlockerType.Ice), s.blockers.Count(b => b != null));
        Assert.True(s.gameStarted);
        Assert.Equal((level.limit.ToString(), "Moves"), (s.gameUi.limitText.text, s.gameUi.limitTitleText.text));
    }

    [Theory]
    [InlineData(812, false, "Challenge 13")]
    [InlineData(1000, true, "Daily Puzzle")]
    public void Challenges_and_the_daily_puzzle_are_named_by_their_mode(int number, bool daily, string label)
    {
        // The label counts within the mode: level 812 is shown as challenge 13, a difference of
        // 799. The challenge flag is set before opening, so that it is in place when the label is
        // written.
        var h = new PuzzleSceneHarness();
        if (!daily) BaseGame.MainController.GetInstance().isChallenge = true;
        var s = h.Open(number, daily ? PuzzleScenes.DailySceneName : PuzzleScenes.GameSceneName);
        Assert.Equal(label, s.gameUi.levelText.text);
        // The daily puzzle starts with 5 more than the limit in its file.
        if (daily) Assert.Equal(PuzzleFilesLimit(1000) + 5, s.currentLimit);
    }

    /// <summary>
    /// Reads the limit from the level file itself, so the expected number follows the file and not
    /// the scene under test.
    /// </summary>
    static int PuzzleFilesLimit(int n) => Plumtree.Core.FileUtils.LoadJsonFile<Level>(PuzzleKeys.LevelPath(n)).limit;

    [Fact]
    public void A_tapped_group_goes_scores_uses_a_move_and_the_board_falls_and_refills()
    {
        var h = new PuzzleSceneHarness();
        // The tapped group is the three 1s in cells 3, 4 and 6. In column 0 the 2 drops to the
        // bottom under two new blocks, and in column 1 the 3 drops one row under one new block.
        // Three blocks at 10 each give the 30 points.
        var s = h.Open("2 3 4|1 1 5|1 4 2", limit: 20);
        h.TapCell(0, 1);

        Assert.Equal(30, s.gameState.score);
        Assert.Equal(3, s.gameState.collectedBlocks[BlockType.Block1]);
        Assert.Equal((19, "19", "30"), (s.currentLimit, s.gameUi.limitText.text, s.gameUi.scoreText.text));
        Assert.Equal(BoardText.Normal("6 6 4|6 3 5|2 4 2"), h.Shown());
        // The right board text alone would also pass with pieces still in the air or half faded,
        // so each one is checked to be at rest, in place and opaque.
        for (int i = 0; i < s.tileEntities.Count; i++)
        {
            var cell = s.tileEntities[i]!;
            Assert.False(cell.isMoving);
            Assert.Equal(s.tilePositions[i].Y, cell.transform.position.Y, 4);
            Assert.Equal(1f, cell.sprite!.color.a, 3);
        }
    }

    [Fact]
    public void A_lone_block_shakes_uses_no_move_and_costs_the_penalty()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open("1 2|3 4", limit: 20, penalty: 2);
        var lone = s.tileEntities[0]!;
        var p = h.CanvasOf(0, 0);
        // Tapped without settling, since the shake is over after a moment and its state could no
        // longer be read.
        h.Host.Tap(p.X, p.Y);

        Assert.Equal("NoMatches", lone.animator!.currentState);
        h.Host.RunSeconds(0.5f);
        // The penalty of 2 is the whole cost, 20 - 2 = 18, with no further move taken off.
        Assert.Equal(18, s.currentLimit);
        Assert.Equal(0, s.gameState.score);
        Assert.Same(lone, s.tileEntities[0]);
    }

    [Fact]
    public void An_iced_block_ignores_a_tap_but_goes_with_its_ice_when_a_group_reaches_it()
    {
        var h = new PuzzleSceneHarness();
        // Ice shields a block from being tapped but not from belonging to a group, so the same
        // pair is tried from both ends.
        var s = h.Open("1~ 1|2 3", limit: 20);
        h.TapCell(0, 0);
        Assert.Equal(20, s.currentLimit);
        Assert.NotNull(s.blockers[0]);

        h.TapCell(1, 0);
        Assert.Null(s.blockers[0]);
        Assert.Equal(1, s.gameState.collectedBlockers[BlockerType.Ice]);
        Assert.Equal(10 + 10 + 30, s.gameState.score); // two blocks and the ice (its score in the shipped configuration)
        // The ice object has to be back in its pool as well as gone from `blockers`.
        Assert.Equal(0, s.gamePools.icePool.CountOut);
    }

    [Fact]
    public void A_collectable_reaching_the_bottom_is_collected_for_100_without_a_move()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open("c 2|1 1|3 4", limit: 20);
        h.TapCell(0, 1);
        // it fell onto the 3 and stays: it is not the lowest piece of its column
        Assert.Equal(BoardText.Normal("6 6|c 2|3 4"), h.Shown());
        Assert.Equal(0, s.gameState.collectedBlocks[BlockType.Collectable]);

        // The collectable now starts in the bottom row, at index 2 of a board two cells wide. It
        // is collected with the tap on the 1s, and column 0 is then refilled with two blocks.
        s = h.Open("1 1|c 4", limit: 20);
        var collectable = s.tileEntities[2]!;
        // A longer settle than usual, so that the collectable has also left the screen and been
        // switched off before it is checked.
        h.TapCell(0, 0, settleSeconds: 2.5f);
        Assert.Equal(20 + Board.CollectableScore, s.gameState.score);
        Assert.Equal(1, s.gameState.collectedBlocks[BlockType.Collectable]);
        // Only the tap on the group is paid for, 20 - 1 = 19.
        Assert.Equal(19, s.currentLimit);
        Assert.False(collectable.gameObject.activeSelf);
        Assert.Equal(BoardText.Normal("6 6|6 4"), h.Shown());
    }

    [Fact]
    public void The_hint_pulses_a_group_after_five_idle_seconds_and_a_tap_stops_it()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open("1 1 2|3 4 5|2 3 4", limit: 20);
        // idle from now on (the goals popup took its time to fade)
        s.accTime = 0f;
        // The two waits stop 0.2 seconds before and 0.2 seconds after the hint is due, which pins
        // down its time without relying on an exact frame.
        h.Host.RunSeconds(GameScene.timeBetweenMatchSuggestions - 0.2f);
        Assert.False(s.suggestedMatch);
        h.Host.RunSeconds(0.4f);
        Assert.True(s.suggestedMatch);
        Assert.Equal(new[] { "SuggestedMatch", "SuggestedMatch" }, s.suggestedMatchBlocks.Select(b => b.animator!.currentState));
        // A copy, so that the hinted blocks can still be checked after the tap, whatever happens
        // to the scene's list.
        var hinted = s.suggestedMatchBlocks.ToList();

        var p = h.CanvasOf(2, 2);
        h.Host.Tap(p.X, p.Y);
        Assert.False(s.suggestedMatch);
        Assert.All(hinted, b => Assert.Equal("Idle", b.animator!.currentState));
    }

    [Fact]
    public void A_stuck_board_is_announced_and_its_colour_blocks_replaced_two_seconds_later()
    {
        var h = new PuzzleSceneHarness();
        // No two neighbours match, so there is no move to suggest. `colors` allows only 3, which
        // makes the new board predictable: the numbered blocks turn into 3, while the ball, the
        // stone, the collectable and `#` keep their places.
        var s = h.Open("1 2 o|3 S 4|c 5 #", colors: "3", limit: 20);
        h.Host.RunSeconds(GameScene.timeBetweenMatchSuggestions + 0.1f);
        Assert.NotNull(EngineObject.FindObjectOfType<RegenLevelPopup>());
        // The announcement comes first and the board is still the old one. It changes only after
        // the delay.
        Assert.Equal(BoardText.Normal("1 2 o|3 S 4|c 5 #"), h.Shown());

        h.Host.RunSeconds(GameScene.RegenerateDelaySeconds);
        Assert.Equal(BoardText.Normal("3 3 o|3 S 3|c 3 #"), h.Shown());
        // The model has to be replaced along with the pictures, or later taps would be judged by
        // the old colours.
        Assert.Equal(BoardText.Normal(BoardText.Render(s.board)), h.Shown());
        h.Host.RunSeconds(1f);
        Assert.Null(EngineObject.FindObjectOfType<RegenLevelPopup>());
    }

    [Fact]
    public void Cell_objects_go_back_to_their_pools_move_after_move()
    {
        var h = new PuzzleSceneHarness();
        var s = h.Open(45);
        // The pools that cell pieces come from. Ice and effects are left out, as they don't stand
        // in `tileEntities` and would upset the count below.
        var cells = new[] { s.gamePools.block1Pool, s.gamePools.block2Pool, s.gamePools.block3Pool, s.gamePools.block4Pool, s.gamePools.block5Pool, s.gamePools.block6Pool,
            s.gamePools.ballPool, s.gamePools.stonePool, s.gamePools.collectablePool, s.gamePools.emptyTilePool,
            s.gamePools.horizontalBombPool, s.gamePools.verticalBombPool, s.gamePools.dynamitePool, s.gamePools.colorBombPool };
        var group = new List<int>();
        for (int move = 0; move < 12; move++)
        {
            // A stuck board ends the run early. The score check after the loop makes sure that at
            // least one move was played.
            if (!s.board.FindSuggestedMatch(group)) break;
            h.TapCell(group[0] % s.level.width, group[0] / s.level.width);
            // Pieces taken from the pools must equal the pieces on the board. A piece not given
            // back would make the sum too high, and one given back while still in use too low.
            Assert.Equal(s.tileEntities.Count(e => e != null), cells.Sum(p => p.CountOut));
        }
        Assert.True(s.gameState.score > 0);
        h.Host.RunSeconds(2f);
        Assert.Equal(0, s.gameUi.scoreTextPool.CountOut);
    }

    [Fact]
    public void A_level_that_cannot_be_read_is_logged_and_the_scene_goes_back()
    {
        var h = new PuzzleSceneHarness();
        h.Open(9999);
        Assert.True(Debug.Contains("error: Levels/9999: file not found"));
        // The result of the wait is not used, so the assertion below is what fails if the scene
        // hasn't changed within 5 seconds.
        h.Host.RunUntil(() => SceneManager.GetActiveScene().name != PuzzleScenes.GameSceneName, 5f);
        Assert.NotEqual(PuzzleScenes.GameSceneName, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_falling_block_follows_an_ease_in_quad_curve()
    {
        // Only created for its effect: it sets up the engine that `Engine.Current` steps below.
        _ = new HeadlessHost();
        var go = new GameObject("cell");
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CellAnimator>();
        var block = go.AddComponent<Block>();
        // Half a second at 60 steps a second is 30 frames. At frame 15 the block has gone (15 /
        // 30)² = 0.25 of the way, so y is -0.25.
        block.MoveTo(new Vector3(0f, -1f, 0f), 0.5f);
        var y = new List<float>();
        for (int frame = 1; frame <= 30; frame++)
        {
            Engine.Current.Step(1f / 60f);
            y.Add(go.transform.position.Y);
        }
        // after f frames of the 30 the movement lasts, (f / 30)² of the way
        foreach (int f in new[] { 6, 15, 24, 30 })
            Assert.Equal(-(f / 30f) * (f / 30f), y[f - 1], 3);
        Assert.Equal("Falling", block.animator!.currentState);
    }

    /// <summary>
    /// In the ball and stone rows the tapped pair is column 1, and the piece in cell 0 is heard
    /// because it lies next to that pair. In the last row the iced 1 belongs to the group itself.
    /// </summary>
    [Theory]
    // board, tapped cell, the sounds heard
    [InlineData("1 2|3 4", 0, 0, "CubePressError")]
    [InlineData("1 1|2 3", 0, 0, "CubePress")]
    [InlineData("o 1|2 1", 1, 1, "Ball CubePress")]
    [InlineData("S 1|2 1", 1, 1, "CubePress Stone")]
    [InlineData("1~ 1|2 3", 1, 0, "CubePress IceBreak")]
    public void Taps_are_heard(string grid, int column, int row, string heard)
    {
        var h = new PuzzleSceneHarness();
        h.Open(grid);
        var p = h.CanvasOf(column, row);
        h.Host.Tap(p.X, p.Y);
        // Read right after the tap, while the clips are still playing. Repeats of a sound count
        // once and both sides are sorted, so neither the number of players nor their order
        // matters.
        var playing = EngineObject.FindObjectsOfType<SoundFx>()
            .Where(f => f.audioSource.isPlaying && f.audioSource.clip != null)
            .Select(f => SoundManager.SoundName(f.audioSource.clip!)).Distinct().Order();
        Assert.Equal(heard.Split(' ').Order(), playing);
    }
}
