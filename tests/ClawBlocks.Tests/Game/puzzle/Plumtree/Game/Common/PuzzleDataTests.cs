/*
 * Checks how JSON text becomes level and configuration records, and what is refused on the way.
 * Most tests hand FileUtils.LoadJsonFile a delegate that returns a string, so no file is touched;
 * levelJson and configJson supply valid text, and a test breaks one thing in it by argument or by
 * Replace. Refusals are checked by the file name and JSON path that GameJsonException carries. The
 * last tests read the shipped files, and others cover the score lookup, the counters and the goals
 * that work on the loaded records.
 */
using ClawBlocks.Platform.Json;
using Plumtree.Core;
using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>Level and configuration files: the JSON conventions and the checks on what they hold.</summary>
public class PuzzleDataTests
{
    /// <summary>A 2 × 2 level whose parts a test replaces by text.</summary>
    static string levelJson(string tiles = "", int width = 2, int height = 2, string boosters = "\"HorizontalBomb\": true, \"VerticalBomb\": true, \"Dynamite\": false, \"ColorBomb\": true", string extra = "")
    {
        // The default argument selects four tiles, enough for 2 × 2. A caller that wants an empty
        // list passes a single space, which skips this branch and leaves nothing between the
        // brackets.
        if (tiles == "")
            tiles = """
                { "$type": "Plumtree.Game.Common.BlockTile", "type": "Block1" },
                { "$type": "Plumtree.Game.Common.BlockTile", "type": "RandomBlock", "blockerType": "Ice" },
                { "blockerType": "None" },
                { "$type": "Plumtree.Game.Common.BoosterTile", "type": "ColorBomb" }
                """;
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value. Other tests edit this text with Replace, which changes nothing when its search
        // text is absent, so spacing and values here must stay in step with those calls. The text
        // in extra follows the last member and must bring its own leading comma.
        return $$"""
            {
              "id": 3, "width": {{width}}, "height": {{height}},
              "tiles": [ {{tiles}} ],
              "limitType": "Moves", "limit": 20, "penalty": 1,
              "goals": [ { "$type": "Plumtree.Game.Common.CollectBlockGoal", "blockType": "Block1", "amount": 10 },
                         { "$type": "Plumtree.Game.Common.ReachScoreGoal", "score": 500 } ],
              "availableColors": [ "ColorBlock1", "ColorBlock2", "ColorBlock2" ],
              "score1": 100, "score2": 200, "score3": 300,
              "awardBoostersWithRemainingMoves": true, "awardedBoosterType": "Dynamite",
              "collectableChance": 5,
              "availableBoosters": { {{boosters}} } {{extra}}
            }
            """;
    }

    /// <summary>
    /// The delegate ignores the path and returns the text; "Levels/3" serves only as the file name
    /// that errors report.
    /// </summary>
    static Level read(string json) => FileUtils.LoadJsonFile<Level>(_ => json, "Levels/3");

    [Fact]
    public void A_level_file_fills_the_records_named_by_type()
    {
        var level = read(levelJson());

        // Tiles are stored row by row and TileAt takes column, then row: the second tile is (1,
        // 0), the third (0, 1). IsType demands the exact class, so the tile without a "$type" must
        // be a plain LevelTile and not one of its subclasses. The colour listed twice must stay
        // twice.
        Assert.Equal((2, 2), (level.width, level.height));
        Assert.Equal(BlockType.Block1, Assert.IsType<BlockTile>(level.TileAt(0, 0)).type);
        var iced = Assert.IsType<BlockTile>(level.TileAt(1, 0));
        Assert.Equal((BlockType.RandomBlock, BlockerType.Ice), (iced.type, iced.blockerType));
        Assert.IsType<LevelTile>(level.TileAt(0, 1));
        Assert.Equal(BoosterType.ColorBomb, Assert.IsType<BoosterTile>(level.TileAt(1, 1)).type);
        Assert.Equal(new[] { "Collect 10 Block1", "Reach 500 points" }, level.goals.Select(g => g.ToString()));
        Assert.Equal(new[] { ColorBlockType.ColorBlock1, ColorBlockType.ColorBlock2, ColorBlockType.ColorBlock2 }, level.availableColors);
        Assert.False(level.availableBoosters[BoosterType.Dynamite]);
    }

    [Fact]
    public void The_records_written_back_read_the_same()
    {
        PuzzleJson.Register();
        var level = read(levelJson());
        var again = read(GameJson.Serialize(level));
        // The records are compared through their text. Two equal texts could both lack the same
        // part, so the type name of a subclass is looked for as well.
        Assert.Equal(GameJson.Serialize(level), GameJson.Serialize(again));
        Assert.Contains("\"$type\": \"Plumtree.Game.Common.BoosterTile\"", GameJson.Serialize(level));
    }

    [Theory]
    // what is wrong, the field the error names
    [InlineData("short", "$.tiles")]
    [InlineData("booster missing", "$.availableBoosters")]
    [InlineData("unknown type", "$.tiles[0]")]
    [InlineData("colour by number", "$.tiles[0].type")]
    [InlineData("lower-case name", "$.tiles[0].type")]
    [InlineData("abstract goal", "$.goals")]
    [InlineData("unknown member", "$.colour")]
    [InlineData("stars fall", "$.score1")]
    [InlineData("not json", "$")]
    [InlineData("a board whose cell count overflows to 0", "$.width")]
    [InlineData("more columns than the screen shows", "$.width")]
    [InlineData("more rows than the screen shows", "$.height")]
    [InlineData("too many goals", "$.goals")]
    [InlineData("every new block a collectable: no move would settle", "$.collectableChance")]
    public void A_file_that_does_not_fit_is_refused_naming_the_field(string fault, string field)
    {
        // Plain tiles without a type, for boards where only the number of cells matters.
        static string cells(int n) => string.Join(", ", Enumerable.Repeat("{}", n));
        string scoreGoal = """{ "$type": "Plumtree.Game.Common.ReachScoreGoal", "score": 5 }""";
        // Each arm breaks one rule and keeps the rest valid, so the path can only name that rule.
        // 65536 × 65536 is 2^32, which wraps to 0 in an int and would match the empty tile list,
        // so the sides themselves must be checked. The boards one over MaxSide carry exactly as
        // many tiles as they need. MaxGoals score goals replace one of two goals, making MaxGoals
        // + 1. "short" declares 3 × 2 = 6 cells but has four tiles. The last arm, text cut off in
        // the middle, serves "not json" and would also catch a misspelt fault name.
        string json = fault switch
        {
            "a board whose cell count overflows to 0" => levelJson(tiles: " ", width: 65536, height: 65536),
            "more columns than the screen shows" => levelJson(tiles: cells(Level.MaxSide + 1), width: Level.MaxSide + 1, height: 1),
            "more rows than the screen shows" => levelJson(tiles: cells(Level.MaxSide + 1), width: 1, height: Level.MaxSide + 1),
            "too many goals" => levelJson().Replace("{ \"$type\": \"Plumtree.Game.Common.ReachScoreGoal\", \"score\": 500 }",
                string.Join(", ", Enumerable.Repeat(scoreGoal, Level.MaxGoals))),
            "short" => levelJson(width: 3),
            "booster missing" => levelJson(boosters: "\"HorizontalBomb\": true, \"VerticalBomb\": true, \"Dynamite\": true"),
            "unknown type" => levelJson(tiles: """{ "$type": "Plumtree.Game.Common.Block", "type": "Block1" }, {}, {}, {}"""),
            "colour by number" => levelJson(tiles: """{ "$type": "Plumtree.Game.Common.BlockTile", "type": 0 }, {}, {}, {}"""),
            "lower-case name" => levelJson(tiles: """{ "$type": "Plumtree.Game.Common.BlockTile", "type": "block1" }, {}, {}, {}"""),
            "abstract goal" => levelJson().Replace("\"$type\": \"Plumtree.Game.Common.ReachScoreGoal\", ", ""),
            "unknown member" => levelJson(extra: ", \"colour\": 1"),
            "stars fall" => levelJson().Replace("\"score2\": 200", "\"score2\": 50"),
            "every new block a collectable: no move would settle" => levelJson().Replace("\"collectableChance\": 5", "\"collectableChance\": 100"),
            _ => "{ \"id\": ",
        };

        var e = Assert.Throws<GameJsonException>(() => read(json));
        Assert.Equal("Levels/3", e.FileName);
        // Only the start is compared, so a deeper path such as an entry inside "$.goals" also
        // passes. The message must repeat the file name and the path, since that is what reaches
        // the log.
        Assert.StartsWith(field, e.JsonPath);
        Assert.StartsWith("Levels/3: " + field, e.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_and_try_load_logs_one_error()
    {
        // A delegate that returns null stands for a file that isn't there. LoadJsonFile throws for
        // it, while TryLoadJsonFile returns false and leaves an error in the log.
        Assert.Throws<GameJsonException>(() => FileUtils.LoadJsonFile<Level>(_ => null, "Levels/9999"));
        ClawBlocks.Platform.Debug.Clear();
        Assert.False(FileUtils.TryLoadJsonFile<Level>("Levels/9999", out _));
        Assert.True(ClawBlocks.Platform.Debug.Contains("error: Levels/9999: file not found"));
    }

    /// <summary>
    /// Stone appears twice to show which override counts. The needed matches and booster amounts
    /// are left out, and the costs name only one booster, so that defaults have gaps to fill.
    /// </summary>
    const string configJson = """
        {
          "maxLives": 5, "timeToNextLife": 600, "livesRefillCost": 300, "initialCoins": 500,
          "numExtraMoves": 5, "extraMovesCost": 200, "numExtraTime": 15, "extraTimeCost": 200,
          "defaultTileScore": 10, "rewardedAdCoins": 50,
          "tileScoreOverrides": [
            { "$type": "Plumtree.Game.Common.BlockScore", "type": "Stone", "score": 40 },
            { "$type": "Plumtree.Game.Common.BlockScore", "type": "Stone", "score": 99 },
            { "$type": "Plumtree.Game.Common.BlockerScore", "type": "Ice", "score": 30 },
            { "$type": "Plumtree.Game.Common.BoosterScore", "type": "Dynamite", "score": 70 }
          ],
          "ingameBoosterCost": { "ColorBomb": 250 }
        }
        """;

    [Fact]
    public void The_configuration_scores_by_the_first_matching_override_and_fills_defaults()
    {
        var config = FileUtils.LoadJsonFile<GameConfiguration>(_ => configJson, "game_configuration");

        // Stone scores 40, not the later 99. Pieces without an override, and a cell without a
        // blocker, get defaultTileScore, 10.
        Assert.Equal(40, config.GetScore(BoardPiece.Of(BlockType.Stone)));
        Assert.Equal(10, config.GetScore(BoardPiece.Of(BlockType.Block2)));
        Assert.Equal(70, config.GetScore(BoardPiece.Of(BoosterType.Dynamite)));
        Assert.Equal(10, config.GetScore(BoardPiece.Of(BoosterType.ColorBomb)));
        Assert.Equal(30, config.GetBlockerScore(BlockerType.Ice));
        Assert.Equal(10, config.GetBlockerScore(BlockerType.None));

        // Values follow the enum's order: horizontal, vertical, dynamite, colour bomb. The costs
        // show that a partly filled table keeps its own 250 and gets 100 for the other three.
        Assert.Equal(new[] { 5, 5, 6, 7 }, Enum.GetValues<BoosterType>().Select(t => config.boosterNeededMatches[t]));
        Assert.Equal(new[] { 1, 1, 1, 1 }, Enum.GetValues<BoosterType>().Select(t => config.ingameBoosterAmount[t]));
        Assert.Equal(new[] { 100, 100, 100, 250 }, Enum.GetValues<BoosterType>().Select(t => config.ingameBoosterCost[t]));
    }

    /// <summary>
    /// A missing value has no path of its own, so the first row expects just the root; a value out
    /// of range is named by its field.
    /// </summary>
    [Theory]
    [InlineData("\"maxLives\": 5, ", "", "$")]
    [InlineData("\"timeToNextLife\": 600", "\"timeToNextLife\": 0", "$.timeToNextLife")]
    public void A_configuration_without_a_required_value_is_refused(string from, string to, string field)
    {
        var e = Assert.Throws<GameJsonException>(() => FileUtils.LoadJsonFile<GameConfiguration>(_ => configJson.Replace(from, to), "game_configuration"));
        Assert.StartsWith(field, e.JsonPath);
    }

    [Fact]
    public void A_broken_configuration_is_one_logged_error_saying_the_built_in_values_are_used_and_the_game_scene_reads_it_no_more()
    {
        // Assert.Single counts the error lines, so lines left by earlier tests must go first.
        // LoadConfiguration doesn't throw on the wrong type: it logs and returns the built-in
        // values.
        ClawBlocks.Platform.Debug.Clear();
        var config = PuzzleMatchManager.LoadConfiguration(_ => configJson.Replace("\"maxLives\": 5", "\"maxLives\": \"five\""));
        var error = Assert.Single(ClawBlocks.Platform.Debug.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.StartsWith("error: game_configuration: $.maxLives: ", error);
        Assert.EndsWith("; the built-in game configuration is used instead", error);
        Assert.Equal(GameConfiguration.Fallback().maxLives, config.maxLives);

        // The game scene plays with the values the manager read at start rather than reading (and logging) them again.
        var h = new PuzzleSceneHarness();
        // The configuration has to be on the manager before the scene opens. Assert.Same compares
        // references, so a scene that loaded an equal copy would fail.
        PuzzleMatchManager.EnsureExists().gameConfig = config;
        var scene = h.Open("1 2 1|2 1 2");
        Assert.Same(config, scene.gameConfig);
    }

    [Fact]
    public void Game_state_reset_maps_every_type_to_zero()
    {
        var state = new GameState { score = 40 };
        state.collectedBlocks[BlockType.Ball] = 3;
        state.Reset();
        Assert.Equal(0, state.score);
        // Only Ball was counted before the reset, so a full-sized table shows that Reset also adds
        // the types that had no entry. The blocker keys are sorted because a dictionary promises
        // no order.
        Assert.Equal(Enum.GetValues<BlockType>().Length, state.collectedBlocks.Count);
        Assert.All(state.collectedBlocks.Values, v => Assert.Equal(0, v));
        Assert.Equal(new[] { BlockerType.None, BlockerType.Ice }, state.collectedBlockers.Keys.Order());
    }

    [Fact]
    public void Goals_complete_on_the_counters()
    {
        // One point short is not complete, while exactly 10 of 10 is; 2 of 3 ice is not.
        var state = new GameState { score = 499 };
        state.collectedBlocks[BlockType.Block1] = 10;
        state.collectedBlockers[BlockerType.Ice] = 2;
        Assert.False(new ReachScoreGoal { score = 500 }.IsComplete(state));
        Assert.True(new CollectBlockGoal { blockType = BlockType.Block1, amount = 10 }.IsComplete(state));
        Assert.False(new CollectBlockerGoal { blockerType = BlockerType.Ice, amount = 3 }.IsComplete(state));
    }

    [Fact]
    public void The_shipped_configuration_and_every_level_file_read()
    {
        Assert.True(FileUtils.TryLoadJsonFile<GameConfiguration>(PuzzleKeys.GameConfigurationPath, out _));
        // The second argument of Range is a count, not an end: challenge levels run from
        // ChallengeBase + 1 to ChallengeBase + ChallengeCount.
        var numbers = Enumerable.Range(1, PuzzleKeys.LastLevel)
            .Concat(Enumerable.Range(PuzzleKeys.ChallengeBase + 1, PuzzleKeys.ChallengeCount))
            .Append(PuzzleKeys.DailyLevel);
        foreach (int n in numbers)
        {
            Assert.True(FileUtils.FileExists(PuzzleKeys.LevelPath(n)), "level " + n);
            Assert.True(FileUtils.TryLoadJsonFile<Level>(PuzzleKeys.LevelPath(n), out var level), "level " + n);
            // The id inside a file must equal the number in its path, so a level copied under a
            // new number without changing its id fails here.
            Assert.Equal(n, level.id);
        }
        // No file may follow the last level, so adding one means raising LastLevel too.
        Assert.False(FileUtils.FileExists(PuzzleKeys.LevelPath(PuzzleKeys.LastLevel + 1)));
    }

    [Fact]
    public void The_daily_puzzle_keeps_its_id_and_gets_five_more_and_other_levels_take_their_number()
    {
        // With daily set, the 7 is ignored and the daily file is used. Reading that file directly
        // gives the limit before the extra five. A number without a file gives null instead of an
        // exception.
        var daily = PuzzleMatchManager.LoadLevelForPlay(7, daily: true)!;
        var file = FileUtils.LoadJsonFile<Level>(PuzzleKeys.LevelPath(PuzzleKeys.DailyLevel));
        Assert.Equal((PuzzleKeys.DailyLevel, file.limit + 5), (daily.id, daily.limit));
        Assert.Equal(7, PuzzleMatchManager.LoadLevelForPlay(7, daily: false)!.id);
        Assert.Null(PuzzleMatchManager.LoadLevelForPlay(9999, daily: false));
    }
}
