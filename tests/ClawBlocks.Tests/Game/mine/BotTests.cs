/*
 * Checks that the level layouts can be won and that the tools which judge them count correctly.
 * ClawBot plays a level from a seed given by ClawReport.SeedFor, and its result is held against
 * the target from LayoutDesigner and the saved progress. The other tests cover the money held in a
 * layout, the text of the multi-seed report and the planner's aiming and timing.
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
        // Rules out a win that came about with hardly any play.
        Assert.True(r.drops > 3);
        Assert.Equal(level, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        // The final score is the level's starting score plus what was earned, so r.earned must not
        // include the money brought into the level.
        Assert.Equal(LayoutDesigner.StartScore(level) + r.earned, Score.score);
    }

    [Theory]
    [InlineData(42, 1)]
    [InlineData(57, 2)]
    [InlineData(58, 3)]
    public void A_late_layout_is_won_under_a_seed_it_was_not_calibrated_on(int level, int run)
    {
        var r = ClawBot.PlayFresh(level, ClawReport.SeedFor(level, run));
        Assert.True(r.won, $"level {level}, seed {ClawReport.SeedFor(level, run)}: earned {r.earned} of {r.needed}");
    }

    [Fact]
    public void Every_layout_holds_catchable_money_well_beyond_what_its_level_asks_without_the_mine_bonus()
    {
        _ = new ClawLevelHarness();
        // Failures are gathered and asserted once at the end, so one run names all the poor
        // layouts instead of stopping at the first.
        var poor = new List<string>();
        for (int n = 1; n <= ClawRules.LayoutCount; n++)
        {
            int held = LayoutCatalog.CatchableMoney(LayoutFiles.Read(Resources.Root, n));
            if (held < LayoutDesigner.MoneyFloorFor(n)) poor.Add($"lv{n} holds {held} for {LayoutDesigner.Needed(n)} asked");
        }
        Assert.Empty(poor);
    }

    [Fact]
    public void Catchable_money_counts_a_bag_at_its_average_a_rock_at_its_gem_and_no_creature()
    {
        var layout = new ClawLayout
        {
            layout = 1,
            objects =
            {
                new ClawLayoutEntry { template = "mine/objects/mystery-bag" },
                new ClawLayoutEntry { template = "mine/objects/break" },
                new ClawLayoutEntry { template = "mine/objects/big-gold" },
                new ClawLayoutEntry { template = "mine/objects/pink-gem" },
                new ClawLayoutEntry { template = "mine/objects/small-stone" },
                new ClawLayoutEntry { template = "bat_diamond" },
                new ClawLayoutEntry { template = "QuyBeo" },
            },
        };
        // A bag is money one draw in three, 100 to 600.
        Assert.Equal(116 + Hook.RockGemPay + 500 + Hook.DiamondPay + Hook.SmallStonePay, LayoutCatalog.CatchableMoney(layout));
    }

    [Fact]
    public void The_report_under_several_seeds_shows_each_levels_worst_run_and_the_worst_margin()
    {
        var output = new StringWriter();
        int code = ClawReport.Run(output, 2, 2, seeds: 2);
        var lines = output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        // Plays the same two seeds again to obtain the expected figures, which works only as long
        // as a seed always leads to the same run.
        var runs = new[] { ClawBot.PlayFresh(2, ClawReport.SeedFor(2, 0)), ClawBot.PlayFresh(2, ClawReport.SeedFor(2, 1)) };
        var worst = runs.MinBy(r => r.margin);
        Assert.Equal(0, code);
        Assert.Contains(lines, l => l.StartsWith("    2 ") && l.Contains(" " + worst.earned + " ") && l.Contains("2/2"));
        // The margin is a signed percentage of the target: 90 over a target of 600 reads +15, and
        // an exact hit reads 0. The invariant culture keeps the text the same on any machine.
        string margin = (100f * worst.margin / worst.needed).ToString("+0;-0;0", System.Globalization.CultureInfo.InvariantCulture);
        // The two summary lines close the report, so they are addressed from the end.
        Assert.Equal($"worst margin over 2 seeds: {margin}% (level 2)", lines[^2]);
        Assert.Equal("1 of 1 layouts reach their target under all 2 seeds", lines[^1]);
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
        // Both things hang straight below the pivot. The stone is worth far less than the gold but
        // is nearer, so the claw meets it first.
        Assert.Equal(0, hit!.Value.index);
        // 1.63 is the distance from the pivot at 1.13 down to the stone at -0.5; the claw stops
        // short of the centre by the other two amounts.
        Assert.Equal(1.63f - 0.45f - ClawGeometry.CatchStart, hit.Value.travel, 2);
        // Moving right from −10°, 20° to the right is a straight sweep; 20° to the left needs the turn at the limit.
        Assert.Equal(30f / 80f, ClawPlanner.WaitFor(-10f, 1, 20f, 80f).seconds, 4);
        // The way is limit + 10 degrees out to the right, then limit + 20 back to the target, at
        // 80 degrees a second.
        Assert.Equal((ClawPlanner.SwingLimit + 10f + ClawPlanner.SwingLimit + 20f) / 80f, ClawPlanner.WaitFor(-10f, 1, -20f, 80f).seconds, 4);
        // The target is reached after the turn, so the swing is moving left by then.
        Assert.Equal(-1, ClawPlanner.WaitFor(-10f, 1, -20f, 80f).direction);
    }
}
