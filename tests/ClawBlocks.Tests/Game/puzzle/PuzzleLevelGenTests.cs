/*
 * Checks the committed puzzle files from several sides: the designer can still reproduce them, the
 * validator accepts them yet reports planted faults, and simulated players find them harder as the
 * curve rises. The first class covers designer, validator and curve; the second covers the greedy
 * and stronger players, the simulator that runs them, and the features and stars stored in the
 * files. Tests of the whole curve read levels by number from Resources.Root, while tests of single
 * rules build small boards from text, with cells split by spaces and rows by bars. The greedy
 * player's plays are seeded, so a changed win rate points to changed code or files.
 */
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;
using Plumtree.Game.Common;

namespace ClawBlocks.Tests.Game.Puzzle;

/// <summary>The designer of the puzzle files and their validator.</summary>
public class PuzzleLevelGenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(137)]
    [InlineData(812)]
    [InlineData(1000)]
    public void The_designer_writes_the_committed_bytes(int number)
    {
        var config = PuzzleDesigner.Configuration();
        // the goals, limit and stars are fitted to the players afterwards (puzzle-write), which may ask for another design
        var committed = PuzzleFiles.Read(Resources.Root, number);
        // Which variant the tuner settled on is not looked up here, so each one up to MaxVariants
        // is designed and a match with one of them is enough.
        var designs = Enumerable.Range(0, PuzzleTuner.MaxVariants).Select(variant =>
        {
            var level = PuzzleDesigner.Design(number, config, variant);
            // The designer's own goals must go first; otherwise the committed goals would be
            // appended to them and the text could not match.
            level.goals.Clear();
            level.goals.AddRange(committed.goals);
            level.limit = committed.limit;
            (level.score1, level.score2, level.score3) = (committed.score1, committed.score2, committed.score3);
            return PuzzleFiles.Write(level);
        });
        // Compares the written text itself, so a change in the writer's layout or order of fields
        // fails here just as a change in the design does.
        Assert.Contains(File.ReadAllText(PuzzleFiles.PathOf(Resources.Root, number)), designs);
        // Nothing in the configuration is fitted later, so it is compared without copying any
        // values over.
        Assert.Equal(File.ReadAllText(PuzzleFiles.ConfigurationPath(Resources.Root)), PuzzleFiles.Write(config));
    }

    [Fact]
    public void Every_committed_file_is_sound()
    {
        var config = PuzzleFiles.ReadConfiguration(Resources.Root);
        // The number is passed beside the level so that the validator can compare the id inside
        // the file with the file's own number.
        var problems = PuzzleFiles.AllNumbers().SelectMany(n => PuzzleValidator.Check(PuzzleFiles.Read(Resources.Root, n), n, config)).ToList();
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("Stone", "asks for 3 Stone where the board holds 1")]
    [InlineData("Collectable", "asks for 1 collectables that never come")]
    [InlineData("Ice", "asks for 3 ice where the board holds 1")]
    [InlineData("stuck", "the first board has no group to tap")]
    [InlineData("id", "id is 4, not its file's number")]
    [InlineData("hanging", "a piece hangs over the empty cell at column 1, row 1")]
    [InlineData("iced booster", "a booster under ice")]
    public void The_validator_names_what_a_level_cannot_supply(string fault, string problem)
    {
        // The default board serves the goal and id faults: it holds one stone, one iced cell and a
        // pair of 1s to tap, so a goal of 3 exceeds a supply of 1. In "stuck" no two neighbours
        // match. In "hanging" the middle cell is empty below a 1, which gives column 1, row 1 when
        // counting from zero.
        var level = BoardText.Level(fault switch
        {
            "stuck" => "1 2 S|3~ 4 5",
            "hanging" => "1 1 .|2 . 3|2 2 3",
            "iced booster" => "1 1 H~|2~ 2 3",
            _ => "1 1 S|2~ 2 3",
        }, colors: "123");
        // The level is checked as number 5 below, so an id of 4 is the planted mismatch.
        level.id = fault == "id" ? 4 : 5;
        level.limit = 10;
        level.availableBoosters = Enum.GetValues<BoosterType>().ToDictionary(t => t, _ => true);
        level.goals.Add(fault switch
        {
            "Stone" => new CollectBlockGoal { blockType = BlockType.Stone, amount = 3 },
            "Collectable" => new CollectBlockGoal { blockType = BlockType.Collectable, amount = 1 },
            "Ice" => new CollectBlockerGoal { blockerType = BlockerType.Ice, amount = 3 },
            _ => new ReachScoreGoal { score = 1 },
        });
        // The prefix comes from the number passed in, not from the id: the "id" case still expects
        // "level 5: id is 4". Contains lets a board have further problems beside the expected one.
        Assert.Contains("level 5: " + problem, PuzzleValidator.Check(level, 5, PuzzleDesigner.Configuration()));
    }

    [Fact]
    public void The_curve_grows_boards_and_brings_each_feature_in_by_its_stage()
    {
        // Level n sits at index n - 1, so Take(10) means levels 1 to 10 and Skip(60) starts at
        // level 61.
        var levels = Enumerable.Range(1, 250).Select(n => PuzzleFiles.Read(Resources.Root, n)).ToList();
        Assert.Equal((5, 6), (levels[0].width, levels[0].height));
        Assert.All(levels, l => Assert.InRange(l.goals.Count, 1, PuzzleDesigner.MaxGoals));
        Assert.All(levels.Take(10), l => Assert.All(l.goals, g => Assert.IsType<ReachScoreGoal>(g)));
        Assert.All(levels.Skip(60), l => Assert.True(l.width * l.height >= 63));
        // Turns the index into a level number. A feature that no level has gives -1 + 1 = 0, which
        // is no level's number.
        int first(Func<Level, bool> has) => levels.FindIndex(l => has(l)) + 1;
        Assert.Equal(PuzzleDesigner.FirstColorGoal, first(l => l.goals.Any(g => g is CollectBlockGoal)));
        Assert.Equal(PuzzleDesigner.FirstIce, first(l => l.tiles.Any(t => t.blockerType == BlockerType.Ice)));
        Assert.Equal(PuzzleDesigner.FirstStone, first(l => l.tiles.Any(t => t is BlockTile { type: BlockType.Stone })));
        Assert.Equal(PuzzleDesigner.FirstCollectable, first(l => l.collectableChance > 0));
        Assert.Equal(PuzzleDesigner.FirstTimeLevel, first(l => l.limitType == LimitType.Time));
        // Holes and penalties may come in a little after their stage opens, so these two are
        // checked against a range rather than one exact level.
        Assert.InRange(first(l => l.tiles.Any(t => t is BlockTile { type: BlockType.Empty })), PuzzleDesigner.FirstHoles, PuzzleDesigner.FirstIce);
        Assert.InRange(first(l => l.penalty > 0), PuzzleDesigner.FirstPenalty, PuzzleDesigner.FirstPenalty + 3);
    }

    [Fact]
    public void The_goals_tighten_as_the_levels_rise_and_challenges_are_tighter_than_their_neighbours()
    {
        // The curve's promise, level by level: the scene bot wins each of the first and last twenty levels and
        // every challenge with a move or second left; the goals are not sized by its room but by the greedy player.
        var config = PuzzleFiles.ReadConfiguration(Resources.Root);
        var bot = new PuzzleSceneBot(PuzzleSceneBot.NewHost());
        int seed = PuzzlePlayReport.Seeds(1)[0];
        var levels = Enumerable.Range(1, 20).Concat(Enumerable.Range(PuzzleKeys.LastLevel - 19, 20))
            .Concat(Enumerable.Range(PuzzleKeys.ChallengeBase + 1, PuzzleKeys.ChallengeCount));
        // Failures are gathered instead of asserted one by one, so a single run names each level
        // that falls short. A win with nothing left counts as a failure too.
        var short_ = new List<string>();
        foreach (int n in levels)
        {
            var level = PuzzleFiles.Read(Resources.Root, n);
            var play = bot.Play(n, seed);
            if (!play.won || play.left < 1) short_.Add($"level {n}: {(play.won ? "won" : "lost")} with {play.left} of {level.limit} left");
        }
        Assert.Empty(short_);
        // The greedy player wins far fewer plays of the last levels than of the first, and fewer of the challenges
        // than of the levels of their stages (its plays are seeded: the same shares on every run).
        double wins(int n) => PuzzleTuner.GreedyPlays(PuzzleFiles.Read(Resources.Root, n), config).Average(p => p.won ? 1.0 : 0.0);
        // The shares run from 0 to 1, so the first twenty levels must be won at least 20
        // percentage points more often than levels 231 to 250.
        Assert.True(Enumerable.Range(1, 20).Average(wins) > Enumerable.Range(231, 20).Average(wins) + 0.2);
        var challenges = Enumerable.Range(1, PuzzleKeys.ChallengeCount).ToList();
        double stage(int k)
        {
            // Finds the first level of the block of 25 that holds level 10 * k. For k = 3, (30 -
            // 1) / 25 * 25 + 1 = 26, so levels 26 to 50 are averaged. Subtracting 1 before the
            // integer division keeps level 50 in that block instead of moving it to the next. Min
            // stops late challenges from pointing past the last level.
            int first = (Math.Min(PuzzleKeys.LastLevel, 10 * k) - 1) / 25 * 25 + 1;
            return Enumerable.Range(first, 25).Average(wins);
        }
        Assert.True(challenges.Average(k => wins(PuzzleKeys.ChallengeBase + k)) < challenges.Average(stage));
        // The room a win must leave to count as easy shrinks with the stage, and a challenge has less than the levels around it.
        double room(int n)
        {
            var level = PuzzleFiles.Read(Resources.Root, n);
            // The margin is taken as a share of the limit, so that levels with different limits
            // can be compared.
            return PuzzleTuner.Margin(level) / (double)level.limit;
        }
        Assert.True(room(1) > 2 * room(PuzzleKeys.LastLevel), $"room {room(1):0.00} at level 1, {room(PuzzleKeys.LastLevel):0.00} at the last");
        for (int k = 1; k <= PuzzleKeys.ChallengeCount; k++)
            Assert.True(room(PuzzleKeys.ChallengeBase + k) < room(Math.Min(PuzzleKeys.LastLevel, 10 * k)), "challenge " + k);
    }
}

/// <summary>The players the curve and the stars are measured with, and what the fitting made of the files.</summary>
public class PuzzlePlayersTests
{
    /// <summary>
    /// Builds a level on a small text board. The award flag decides whether moves left after a win
    /// become boosters; dynamite is set either way but matters only when the flag is on.
    /// </summary>
    static Level level(string grid, int limit, bool award, params Goal[] goals)
    {
        var l = PuzzleSceneHarness.Level(grid, 5, limit, goals);
        l.awardBoostersWithRemainingMoves = award;
        l.awardedBoosterType = BoosterType.Dynamite;
        return l;
    }

    /// <summary>
    /// Cells are numbered row by row from zero, so on a board four wide the V that starts the third
    /// row is cell 8. Several numbers mean that a tap on any cell of the same group is accepted.
    /// </summary>
    [Theory]
    // board, the cells the greedy player may tap
    [InlineData("1 1 2|1 3 2|4 3 4", "0 1 3")]       // the largest group
    [InlineData("1 H 2|3 4 5|2 1 3", "1")]           // a bomb reaching its row of three
    [InlineData("1 1 2 2|2 3 4 5|V 3 4 5", "8")]      // a bomb's column of three before a group of two
    [InlineData("1 1 1 1|2 3 4 5|V 3 4 5", "0 1 2 3")] // a group of four before the bomb's three
    [InlineData("1 2 3|4 5 1|2 3 4", "")]            // nothing to tap
    public void The_greedy_player_makes_the_tap_that_destroys_most(string grid, string cells)
    {
        var board = BoardText.Board(grid);
        int chosen = PuzzlePlayers.Greedy(board, board.level, 10);
        // No tap is reported as -1, which the empty cell list stands for.
        if (cells == "") Assert.Equal(-1, chosen);
        else Assert.Contains(chosen, cells.Split(' ').Select(int.Parse));
    }

    [Fact]
    public void A_won_play_with_moves_left_turns_them_into_boosters_that_all_fire()
    {
        var config = PuzzleDesigner.Configuration();
        var goal = new CollectBlockGoal { blockType = BlockType.Block1, amount = 2 };
        const string grid = "1 1 2 3|4 5 2 3|2 3 4 5|5 4 3 2";
        // Both runs share grid, goal and seed and differ only in the award flag, so any gap in
        // score comes from the boosters. One tap on the pair of 1s meets the goal, leaving 5 of 6
        // moves.
        var plain = PuzzleSim.Run(level(grid, 6, false, goal), config, 1, PuzzlePlayers.Greedy);
        var awarded = PuzzleSim.Run(level(grid, 6, true, goal), config, 1, PuzzlePlayers.Greedy);
        Assert.Equal((true, 5), (plain.won, plain.left));
        Assert.Equal(20, plain.score);
        // The moves left are still reported as 5 after the award has turned them into boosters.
        Assert.Equal((true, 5), (awarded.won, awarded.left));
        // five dynamite, each scoring at least its own points, with blocks around them
        Assert.True(awarded.score > plain.score + 5 * 30, "score " + awarded.score);

        // Nine blocks of one colour cannot be had from this board in a single move, so the play
        // ends lost with nothing left to award.
        var lost = PuzzleSim.Run(level(grid, 1, true, new CollectBlockGoal { blockType = BlockType.Block2, amount = 9 }), config, 1, PuzzlePlayers.Greedy);
        Assert.Equal((false, 0), (lost.won, lost.left));
    }

    [Theory]
    [InlineData(LimitType.Moves, 20, 20)]
    [InlineData(LimitType.Time, 60, 30)] // a move every two seconds
    public void A_play_has_the_moves_its_limit_allows(LimitType type, int limit, int moves)
    {
        var l = level("1 2|3 4", limit, false);
        l.limitType = type;
        Assert.Equal(moves, PuzzleSim.MoveBudget(l));
        // The daily level gets 5 added to its limit before it is turned into moves. Twenty moves
        // become 25, and 60 seconds become 65 / 2 = 32 by integer division, not 30 + 5.
        l.id = PuzzleKeys.DailyLevel;
        Assert.Equal(type == LimitType.Moves ? moves + 5 : (limit + 5) / 2, PuzzleSim.MoveBudget(l));
    }

    [Fact]
    public void A_copy_of_a_board_plays_on_without_touching_the_original()
    {
        var board = BoardText.Board("1 1 2|3~ 3 2|o 4 4");
        // A score other than zero shows that the copy carries over the state and not just the
        // tiles.
        board.state.score = 70;
        var copy = PuzzleSim.Copy(board, 5);
        Assert.Equal(BoardText.Render(board), BoardText.Render(copy));
        Assert.Equal(70, copy.state.score);
        copy.Play(0);
        // Compared with the literal grid rather than with the copy, so a change leaking from one
        // board into the other would show.
        Assert.Equal(BoardText.Normal("1 1 2|3~ 3 2|o 4 4"), BoardText.Render(board));
        Assert.Equal((70, 0), (board.state.score, board.state.collectedBlocks[BlockType.Block1]));
        Assert.Equal(2, copy.state.collectedBlocks[BlockType.Block1]);
    }

    [Fact]
    public void The_stronger_player_wins_every_play_and_outscores_the_greedy_player()
    {
        var config = PuzzleFiles.ReadConfiguration(Resources.Root);
        double strong = 0, greedy = 0;
        foreach (int n in new[] { 12, 47, 133 })
        {
            var l = PuzzleFiles.Read(Resources.Root, n);
            var plays = PuzzleTuner.StrongPlays(l, config);
            // Winning is required of each play on each level, but the scores are summed over the
            // three levels, so the greedy player may lead on one of them.
            Assert.All(plays, p => Assert.True(p.won, "the stronger player loses level " + l.id));
            strong += plays.Average(p => p.score);
            greedy += PuzzleTuner.GreedyPlays(l, config).Average(p => p.score);
        }
        Assert.True(strong > greedy, $"stronger {strong:0}, greedy {greedy:0}");
    }

    /// <summary>
    /// Features are the space-separated words of PuzzleFeatures.Of. In the count for levels above
    /// LastLevel, any of H, V, D or X also counts as H: a level with just X and weighted reaches
    /// three.
    /// </summary>
    [Fact]
    public void Every_feature_is_taught_alone_on_its_level_and_used_after_it()
    {
        var levels = PuzzleFiles.AllNumbers().ToDictionary(n => n, n => PuzzleFiles.Read(Resources.Root, n));
        var taught = new (string feature, int level)[]
        {
            ("random", PuzzleDesigner.FirstRandomBlocks), ("H", PuzzleDesigner.FirstHorizontalBomb), ("V", PuzzleDesigner.FirstVerticalBomb),
            ("no-piece", PuzzleDesigner.FirstNoPiece), ("D", PuzzleDesigner.FirstDynamite), ("weighted", PuzzleDesigner.FirstWeightedColors),
            ("X", PuzzleDesigner.FirstColorBomb), ("hidden", PuzzleDesigner.FirstHiddenBoosters),
        };
        // Splitting into words makes the match exact, so a one-letter feature is not found inside
        // a longer name.
        bool uses(Level l, string feature) => PuzzleFeatures.Of(l).Split(' ').Contains(feature);
        foreach (var (feature, first) in taught)
        {
            // Equality with the whole string is what proves that the feature stands alone on its
            // level.
            Assert.Equal(feature, PuzzleFeatures.Of(levels[first]));
            // The teaching level must also be the earliest one to use the feature; First throws if
            // none does.
            Assert.Equal(first, Enumerable.Range(1, PuzzleKeys.LastLevel).First(n => uses(levels[n], feature)));
            Assert.True(Enumerable.Range(first + 1, PuzzleKeys.LastLevel - first).Count(n => uses(levels[n], feature)) >= 10, feature + " is seldom used after its level");
        }
        Assert.Equal("", PuzzleFeatures.Of(levels[1]));
        // the challenges and the daily puzzle mix three or more of them
        foreach (var l in levels.Values.Where(l => l.id > PuzzleKeys.LastLevel))
            Assert.True(taught.Select(t => t.feature).Distinct().Count(f => uses(l, f) || (f == "H" && "H V D X".Split(' ').Any(b => uses(l, b)))) >= 3, "level " + l.id + " mixes " + PuzzleFeatures.Of(l));
    }

    [Fact]
    public void The_greedy_player_s_win_rate_falls_stage_by_stage_from_about_nine_in_ten_to_about_four()
    {
        var config = PuzzleFiles.ReadConfiguration(Resources.Root);
        // Stage 0 is levels 1 to 25 and stage 9 is levels 226 to 250. The plays of a stage are
        // pooled before averaging.
        var rates = Enumerable.Range(0, 10).Select(stage => Enumerable.Range(stage * 25 + 1, 25)
            .SelectMany(n => PuzzleTuner.GreedyPlays(PuzzleFiles.Read(Resources.Root, n), config)).Average(p => p.won ? 1.0 : 0.0)).ToList();
        Assert.InRange(rates[0], 0.8, 1.0);
        Assert.InRange(rates[^1], 0.3, 0.5);
        // A stage may be won up to 5 points more often than the one before, which leaves room for
        // small bumps in the fall.
        for (int s = 1; s < rates.Count; s++) Assert.True(rates[s] <= rates[s - 1] + 0.05, $"stage {s + 1} at {rates[s]:0%} after {rates[s - 1]:0%}");
        // Asks for more than the two ranges do together: rates of 0.8 and 0.5 would pass both yet
        // differ by only 0.3.
        Assert.True(rates[0] - rates[^1] >= 0.35);
    }

    [Fact]
    public void Stars_rise_one_two_three_and_one_never_asks_more_than_a_score_goal()
    {
        foreach (int n in PuzzleFiles.AllNumbers())
        {
            var l = PuzzleFiles.Read(Resources.Root, n);
            // Strictly rising, so no two stars share a score.
            Assert.True(l.score1 < l.score2 && l.score2 < l.score3, $"level {n}: {l.score1} {l.score2} {l.score3}");
            // Equal scores are allowed. Meeting a score goal therefore always reaches the first
            // star; levels without such a goal skip this check.
            foreach (var g in l.goals.OfType<ReachScoreGoal>()) Assert.True(l.score1 <= g.score, $"level {n}: one star at {l.score1} over the goal's {g.score}");
        }
    }
}
