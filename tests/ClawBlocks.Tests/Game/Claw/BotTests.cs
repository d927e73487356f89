/*
 * Checks the claw bot by playing whole levels with a fixed seed per level, and its planner on two
 * hand-placed things where the hit and the waiting time can be worked out by hand.
 */
using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class BotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(26)]
    public void The_bot_wins_a_level_with_real_taps_from_its_previous_target(int level)
    {
        var r = ClawBot.PlayFresh(level, ClawReport.SeedFor(level));
        Assert.True(r.won, $"level {level}: earned {r.earned} of {r.needed}");
        Assert.Equal(LayoutDesigner.Needed(level), r.needed);
        Assert.True(r.earned >= r.needed);
        Assert.True(r.drops > 3);
        Assert.Equal(level, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        // Score carries the level's starting score, so only the part above it is what the bot
        // earned.
        Assert.Equal(LayoutDesigner.StartScore(level) + r.earned, Score.score);
    }

    [Fact]
    public void The_planner_takes_what_the_swing_points_at_first_and_times_the_wait()
    {
        var pivot = new Vector2(0f, 1.13f);
        var planner = new ClawPlanner(pivot);
        var things = new List<PlanThing>
        {
            new(0, "big-stone", new Vector2(0f, -0.5f), 0.33f, 20),
            new(1, "big-gold", new Vector2(0f, -1.9f), 0.38f, 500),
        };
        var hit = planner.FirstHit(things, 0f, 0f, -1);
        // Both things lie straight below the pivot, so angle 0 meets both, and the nearer stone
        // hides the gold.
        Assert.Equal(0, hit!.Value.index);
        // The stone's centre is 1.13 + 0.5 = 1.63 below the pivot.
        Assert.Equal(1.63f - 0.45f - ClawGeometry.CatchStart, hit.Value.travel, 2);
        // Moving right from −10°, 20° to the right is a straight sweep; 20° to the left needs the turn at the limit.
        Assert.Equal(30f / 80f, ClawPlanner.WaitFor(-10f, 1, 20f, 80f).seconds, 4);
        // The way out is the limit plus 10 degrees and the way back the limit plus 20, so the
        // target is met moving left, direction -1.
        Assert.Equal((ClawPlanner.SwingLimit + 10f + ClawPlanner.SwingLimit + 20f) / 80f, ClawPlanner.WaitFor(-10f, 1, -20f, 80f).seconds, 4);
        Assert.Equal(-1, ClawPlanner.WaitFor(-10f, 1, -20f, 80f).direction);
    }
}
