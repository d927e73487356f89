/*
 * Lets a level run out of time short of its target, then reads the drawn screen to check that the
 * lose panel shows the money reached and the missed target once each, inside its bounds and in
 * that order.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Menu;
using ClawBlocks.Tests.Game.UI;

namespace ClawBlocks.Tests.Game.Claw;

public sealed class LosePanelTests
{
    [Fact]
    public void A_lost_level_shows_the_money_reached_and_the_target_missed_inside_its_panel()
    {
        using var h = new ClawMenuHarness();
        h.OpenLevel(3);
        int target = Score.scoreTargetEndless;
        // The amount has to stay below the level's target, or running out of time would not bring
        // up the lose panel.
        Score.score = Score.scoreNew = 420;
        TimeScript.Instance!.setTime(1);
        h.Host.RunUntil(() => TimeScript.paused && TimeScript.Instance!.getTime() <= 0, 3f);
        h.Settle();

        var layout = ScreenWalk.Capture("lose panel", h.Host.Backend);
        var reached = Assert.Single(layout.TextsWith("$ 420"));
        var missed = Assert.Single(layout.TextsWith("Target: $ " + Target.MoneyFomat(target)));
        var panel = Assert.Single(layout.elements, e => e.label == "ui/result/lose");
        // Y grows downwards here, so the text must start at least 150 below the panel's top edge.
        foreach (var t in new[] { reached, missed })
            Assert.True(t.box.x >= panel.box.x && t.box.xMax <= panel.box.xMax && t.box.y >= panel.box.y + 150f && t.box.yMax <= panel.box.yMax,
                t + " lies under the rock, inside " + panel);
        Assert.True(reached.box.yMax <= missed.box.y, "the money reached stands over the target");
    }
}
