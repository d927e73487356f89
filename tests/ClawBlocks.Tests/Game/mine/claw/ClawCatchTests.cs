/*
 * Checks what the claw does on contact with different objects: pass through, blow up, or catch and
 * pay. Each case opens level 1, swaps the layout for a few objects at known places, waits out the
 * start delay, then drops the claw and follows it through static state such as the drag flags, the
 * score and numberObject. That count is taken when the layout is replaced, so a case that adds a
 * catchable object later updates it by hand.
 */
using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawCatchTests
{
    /// <summary>
    /// Builds a bare object that differs from the others only in name and position, so a case that
    /// uses it shows how the claw treats that name. It is not added to numberObject.
    /// </summary>
    static GameObject thing(string name, float x, float y, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(x, y, 0);
        MineArt.Circle(go, 0.2f);
        return go;
    }

    [Theory]
    [InlineData("QuyAnTrom")]
    [InlineData("gold_an_trom(Clone)")]
    public void The_thief_and_its_gold_never_stop_the_claw(string name)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        // The gold lies far to the side, so the mine still holds something to catch while the claw
        // goes straight down to the object under test.
        h.ReplaceLayout(("big-gold", 3.5f, -2.2f));
        thing(name, 0f, -0.6f);
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -0.6f));
        h.Host.RunSeconds(0.6f);
        // The object lies right on the claw's path, so a claw still going down with nothing held
        // has passed through it.
        Assert.True(wagonController.isDragDown);
        Assert.Null(h.Claw.goldDraged);
    }

    [Fact]
    public void Touching_dynamite_blows_it_up_and_the_claw_returns_empty()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("big-gold", 3.5f, -2.2f));
        var barrel = thing("boom", 0f, -0.6f);
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -0.6f));
        Assert.True(h.Host.RunUntil(() => wagonController.isDragUp, 3f));
        h.Host.Frame();
        Assert.True(barrel.IsDestroyed);
        Assert.NotNull(GameObject.Find("bum(Clone)"));
        Assert.Null(h.Claw.goldDraged);
        Assert.True(h.WaitForReturn());
        Assert.Equal(1, Score.scoreNew);
    }

    [Fact]
    public void A_caught_fat_devil_does_not_count_but_a_bag_does()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("mystery-bag", 0f, -0.6f), ("big-gold", 3.5f, -2.2f));
        int before = ControllerApplication.numberObject;
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -0.6f));
        Assert.True(h.Host.RunUntil(() => Hook.isBag, 3f));
        // The count falls at the moment of the catch, before the claw is back and the bag is paid.
        Assert.Equal(before - 1, ControllerApplication.numberObject);
        Assert.True(h.WaitForReturn());

        thing("QuyBeo", 0f, -0.6f);
        // Read after the devil is placed, so an equal count later means that catching it
        // subtracted nothing.
        int now = ControllerApplication.numberObject;
        Assert.True(h.AimAndDrop(0f, -0.6f));
        Assert.True(h.Host.RunUntil(() => EngineObject.Alive(h.Claw.goldDraged), 3f));
        Assert.Equal("QuyBeo", h.Claw.goldDraged!.name);
        Assert.Equal(now, ControllerApplication.numberObject);
    }

    [Fact]
    public void Gold_circling_a_wizard_stops_in_the_claw_and_the_wizard_loses_one()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("small-stone", 3.6f, -2.2f));
        new GameObject("lightningBallBase").transform.position = new Vector3(0f, -1.2f, 0f);
        var gem = ClawObjects.Place("pink-gem", new Vector3(0f, -0.6f, 0f))!;
        gem.AddComponent<gold>();
        // The count is static and set by hand to stand for three circling pieces. The catch takes
        // it to 2, and the payout must not lower it again.
        gold.count = 3;
        // The gem came after the layout was counted, so a recount is needed: stone and gem make 2,
        // which leaves 1 after the catch.
        ControllerApplication.numberObject = ControllerApplication.CountCatchables();
        h.SkipStartDelay();
        // Starting from zero lets the final score be compared directly with the pay for one gem.
        Score.score = Score.scoreNew = 0;

        // A real drop, timed to meet the gem on its circle.
        var bot = new ClawBot(h.Host);
        Assert.True(h.Host.RunUntil(() =>
        {
            // The condition also drives the play: the bot takes a step each time it is evaluated,
            // until something hangs in the claw.
            bot.Step();
            return EngineObject.Alive(h.Claw.goldDraged);
        }, 20f));
        var copy = h.Claw.goldDraged!;
        Assert.Equal("pink-gem", copy.name);
        Assert.True(copy.GetComponent<gold>()!.isDrag);
        Assert.Equal(2, gold.count);
        Assert.Equal(1, ControllerApplication.numberObject);
        // The position is local to the parent, so reeling in does not change it, but gold that
        // went on circling would.
        var hanging = copy.transform.localPosition;
        h.Host.RunSeconds(0.3f);
        Assert.Equal(hanging, copy.transform.localPosition);

        Assert.True(h.WaitForReturn());
        Assert.Equal(Hook.DiamondPay, Score.scoreNew);
        Assert.Equal(2, gold.count);
    }

    [Fact]
    public void After_a_walk_the_swinging_claw_catches_nothing_and_stays_on_its_winch()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("small-gold", 0f, -0.8f), ("big-gold", 3.5f, -2.2f));
        h.SkipStartDelay();
        // A first catch and its payout, then a walk to the right.
        Assert.True(h.AimAndDrop(0f, -0.8f));
        Assert.True(h.WaitForReturn());
        // Measured with the claw back at rest, this is the baseline for both the swing after the
        // walk and the return from the second drop.
        float reach = Vector3.Distance(h.Claw.transform.position, h.Miner.transform.position);
        h.Host.Hold(520, 100, 1.2f);
        var winch = h.Miner.transform.position;
        Assert.InRange(winch.X, 1.0f, 1.3f);
        Assert.Equal(winch.X, h.Miner.rootHook.X, 1);

        // A shallow nugget right under the winch, inside the swing's reach.
        var nugget = ClawObjects.Place("small-gold", new Vector3(winch.X, 0.6f, 0f))!;
        // Placing an object does not count it, so the nugget is added here to keep the total in
        // step with the mine.
        ControllerApplication.numberObject += 1;
        float farthest = 0f;
        for (int i = 0; i < 180; i++)
        {
            h.Host.Frame();
            // Keeping the largest distance over the whole swing shows a claw that strays from its
            // winch for even a single frame.
            farthest = MathF.Max(farthest, Vector3.Distance(h.Claw.transform.position, winch));
        }
        Assert.True(EngineObject.Alive(nugget));
        Assert.False(EngineObject.Alive(h.Claw.goldDraged));
        Assert.False(wagonController.isDragDown || wagonController.isDragUp);
        Assert.Equal(reach, farthest, 2);

        // A real drop takes it and the claw comes back to the winch it hangs from.
        int before = Score.scoreNew;
        // The nugget touches the claw at once, so the drop may already be over when the tap's frame ends.
        h.AimAndDrop(winch.X, 0.6f);
        Assert.True(h.WaitForReturn());
        Assert.Equal(before + 100, Score.scoreNew);
        Assert.Equal(reach, Vector3.Distance(h.Claw.transform.position, h.Miner.transform.position), 2);
    }

    [Fact]
    public void The_super_claw_light_shows_while_swinging_and_goes_at_the_first_contact()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("normal-gold", 0f, -0.6f), ("big-gold", 3.5f, -2.2f));
        InstanceItem.isSuperClawItem = true;
        h.SkipStartDelay();
        h.Host.Frame();
        var light = h.Claw.render!;
        // The light is judged by the distance between its two end points: over 4 means it is drawn
        // out, and under 0.01 that it has shrunk to a point.
        Assert.True(Vector3.Distance(light.GetPosition(0), light.GetPosition(1)) > 4f);
        Assert.True(h.AimAndDrop(0f, -0.6f));
        Assert.True(h.Host.RunUntil(() => Hook.is250, 3f));
        h.Host.Frame();
        Assert.True(Vector3.Distance(light.GetPosition(0), light.GetPosition(1)) < 0.01f);
    }
}
