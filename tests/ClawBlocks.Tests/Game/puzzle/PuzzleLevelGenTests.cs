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
        var level = PuzzleDesigner.Design(number, config);
        // the goals and stars are fitted to the scene bot afterwards (puzzle-write); puzzle-report proves them
        var committed = PuzzleFiles.Read(Resources.Root, number);
        level.goals.Clear();
        level.goals.AddRange(committed.goals);
        (level.score1, level.score2, level.score3) = (committed.score1, committed.score2, committed.score3);
        var text = PuzzleFiles.Write(level);
        Assert.Equal(File.ReadAllText(PuzzleFiles.PathOf(Resources.Root, number)), text);
        Assert.Equal(File.ReadAllText(PuzzleFiles.ConfigurationPath(Resources.Root)), PuzzleFiles.Write(config));
    }

    [Fact]
    public void Every_committed_file_is_sound()
    {
        var config = PuzzleFiles.ReadConfiguration(Resources.Root);
        var problems = PuzzleFiles.AllNumbers().SelectMany(n => PuzzleValidator.Check(PuzzleFiles.Read(Resources.Root, n), n, config)).ToList();
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("Stone", "asks for 3 Stone where the board holds 1")]
    [InlineData("Collectable", "asks for 1 collectables that never come")]
    [InlineData("Ice", "asks for 3 ice where the board holds 1")]
    [InlineData("stuck", "the first board has no group to tap")]
    [InlineData("id", "id is 4, not its file's number")]
    public void The_validator_names_what_a_level_cannot_supply(string fault, string problem)
    {
        var level = BoardText.Level(fault == "stuck" ? "1 2 S|3~ 4 5" : "1 1 S|2~ 2 3", colors: "123");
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
        Assert.Contains("level 5: " + problem, PuzzleValidator.Check(level, 5, PuzzleDesigner.Configuration()));
    }

    [Fact]
    public void The_curve_grows_boards_and_brings_each_feature_in_by_its_stage()
    {
        var levels = Enumerable.Range(1, 250).Select(n => PuzzleFiles.Read(Resources.Root, n)).ToList();
        Assert.Equal((5, 6), (levels[0].width, levels[0].height));
        Assert.All(levels, l => Assert.InRange(l.goals.Count, 1, PuzzleDesigner.MaxGoals));
        Assert.All(levels.Take(10), l => Assert.All(l.goals, g => Assert.IsType<ReachScoreGoal>(g)));
        Assert.All(levels.Skip(60), l => Assert.True(l.width * l.height >= 63));
        int first(Func<Level, bool> has) => levels.FindIndex(l => has(l)) + 1;
        Assert.Equal(PuzzleDesigner.FirstColorGoal, first(l => l.goals.Any(g => g is CollectBlockGoal)));
        Assert.Equal(PuzzleDesigner.FirstIce, first(l => l.tiles.Any(t => t.blockerType == BlockerType.Ice)));
        Assert.Equal(PuzzleDesigner.FirstStone, first(l => l.tiles.Any(t => t is BlockTile { type: BlockType.Stone })));
        Assert.Equal(PuzzleDesigner.FirstCollectable, first(l => l.collectableChance > 0));
        Assert.Equal(PuzzleDesigner.FirstTimeLevel, first(l => l.limitType == LimitType.Time));
        Assert.InRange(first(l => l.tiles.Any(t => t is BlockTile { type: BlockType.Empty })), PuzzleDesigner.FirstHoles, PuzzleDesigner.FirstIce);
        Assert.InRange(first(l => l.penalty > 0), PuzzleDesigner.FirstPenalty, PuzzleDesigner.FirstPenalty + 3);
    }

    [Fact]
    public void The_goals_tighten_as_the_levels_rise_and_challenges_are_tighter_than_their_neighbours()
    {
        // The curve's promise, level by level: the scene bot wins each one with at least the room its stage
        // leaves (a quarter of the limit at level 1, a twentieth at level 250, less on a challenge than on
        // the ordinary levels of its stage). Averages over levels differ by a few hundredths and are no test.
        var bot = new PuzzleSceneBot(PuzzleSceneBot.NewHost());
        int seed = PuzzlePlayReport.Seeds(1)[0];
        var levels = Enumerable.Range(1, 20).Concat(Enumerable.Range(PuzzleKeys.LastLevel - 19, 20))
            .Concat(Enumerable.Range(PuzzleKeys.ChallengeBase + 1, PuzzleKeys.ChallengeCount));
        var short_ = new List<string>();
        foreach (int n in levels)
        {
            var level = PuzzleFiles.Read(Resources.Root, n);
            var play = bot.Play(n, seed);
            int margin = PuzzleTuner.Margin(level);
            if (!play.won || play.left < margin) short_.Add($"level {n}: {(play.won ? "won" : "lost")} with {play.left} of {level.limit} left, {margin} wanted");
        }
        Assert.Empty(short_);
        // The room shrinks with the stage, and a challenge has less than the levels around it.
        double room(int n)
        {
            var level = PuzzleFiles.Read(Resources.Root, n);
            return PuzzleTuner.Margin(level) / (double)level.limit;
        }
        Assert.True(room(1) > 2 * room(PuzzleKeys.LastLevel), $"room {room(1):0.00} at level 1, {room(PuzzleKeys.LastLevel):0.00} at the last");
        for (int k = 1; k <= PuzzleKeys.ChallengeCount; k++)
            Assert.True(room(PuzzleKeys.ChallengeBase + k) < room(Math.Min(PuzzleKeys.LastLevel, 10 * k)), "challenge " + k);
    }
}
