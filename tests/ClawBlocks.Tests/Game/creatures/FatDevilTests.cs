/*
 * Follows the fat devil through walking, finding a nugget, eating it bite by bite and letting go.
 * Each test opens level 1, empties the mine down to one stone, places nuggets and a devil by hand
 * and advances frames until the devil's public state changes. A nugget loses 50 per bite and is
 * replaced by a smaller one on the way down, so a reference to the first object goes stale while
 * the devil's own field moves on. Tests that look at the object count call Recount after placing
 * things, because the count is held in a static field.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using static ClawBlocks.Tests.Game.Creatures.CreatureFixture;

namespace ClawBlocks.Tests.Game.Creatures;

public class FatDevilTests
{
    [Fact]
    public void A_fat_devil_eats_a_big_nugget_down_the_whole_schedule_and_the_last_bite_lowers_the_count()
    {
        var h = Level(1);
        EmptyMine(h);
        var nugget = ClawObjects.Place("big-gold", new Vector3(2.5f, -1.5f, 0f))!;
        // The count is now 2, the corner stone and the nugget, so the last bite must bring it to
        // 1.
        Recount();
        var devil = Spawn("QuyBeo", 2.8f, -1.5f).GetComponent<QuyBeo>()!;
        // Seconds from the first bite at which the nugget's value changes, and to what.
        var expected = new (float at, string name, int money)[]
        {
            (2, "big-gold", 450), (4, "big-gold", 400), (6, "big-gold", 350), (8, "big-gold", 300), (10, "normal-gold", 250),
            (12, "normal-gold", 200), (14, "normal-gold", 150), (16, "small-gold", 100), (19, "small-gold", 50),
        };
        // The schedule is timed from the moment the devil has stopped and begun to eat, which
        // keeps the walk up to the nugget out of the figures.
        Assert.True(h.Host.RunUntil(() => devil.isEat && !devil.move, 2f));
        Assert.Same(nugget, devil.o);
        var seen = new List<(float at, string name, int money)>();
        float eating = 0f;
        int last = MoneyOf(devil.o);
        // Ten bites of 50 use up the 500. Nine leave a value and are listed above; the tenth, at
        // 21 seconds, removes the nugget and ends the loop.
        Assert.Equal(500, last);
        while (devil.isEat && eating < 25f)
        {
            h.Host.Frame();
            eating += h.Host.FrameTime;
            int now = MoneyOf(devil.o);
            // When the nugget is gone MoneyOf gives -1; the isEat check keeps that from being
            // recorded as a bite.
            if (devil.isEat && now != last) seen.Add((eating, devil.o!.name, now));
            last = now;
        }
        Assert.Equal(expected.Select(e => (e.name, e.money)), seen.Select(s => (s.name, s.money)));
        // A bite can only show on a frame boundary, so it may be seen up to one frame early or two
        // frames late.
        foreach (var (e, s) in expected.Zip(seen)) Assert.InRange(s.at, e.at - h.Host.FrameTime, e.at + 2f * h.Host.FrameTime);
        Assert.InRange(eating, 21f - h.Host.FrameTime, 21f + 2f * h.Host.FrameTime);
        Assert.Equal(1, ControllerApplication.numberObject);
        Assert.Empty(GameObject.FindGameObjectsWithTag("small-gold"));
        Assert.True(devil.move);
    }

    [Fact]
    public void Eating_up_the_last_catchable_lowers_the_count_to_0_and_ends_the_level()
    {
        var h = Level(1);
        EmptyMine(h);
        // Here the corner stone must go too, or the mine would never run empty and the level would
        // not end.
        var keeper = GameObject.FindGameObjectsWithTag("big-stone").Single();
        EngineObject.Destroy(keeper);
        ClawObjects.Place("small-gold", new Vector3(2f, -1f, 0f));
        Spawn("QuyBeo", 2.2f, -1f);
        // The destroyed stone leaves the scene during this frame; counting earlier could still
        // include it.
        h.Host.Frame();
        Recount();
        Assert.Equal(1, ControllerApplication.numberObject);
        Assert.True(h.Host.RunUntil(() => ControllerApplication.numberObject == 0, 8f));
        Assert.True(h.Host.RunUntil(() => h.Timer.getTime() == 0, 3f));
    }

    [Fact]
    public void A_half_eaten_nugget_caught_by_the_claw_pays_its_current_value_and_the_devil_walks_on()
    {
        var h = Level(1);
        EmptyMine(h);
        ClawObjects.Place("big-gold", new Vector3(0f, -1.2f, 0f));
        ClawObjects.Place("big-gold", new Vector3(3.5f, -2.2f, 0f));
        Recount();
        var devil = Spawn("QuyBeo", 0.55f, -1.3f).GetComponent<QuyBeo>()!;
        h.SkipStartDelay();
        // At 350 the nugget has taken three bites and the next is up to 2 seconds away. The claw's
        // trip may let one more through, which is why 300 is accepted below.
        Assert.True(h.Host.RunUntil(() => CreatureFixture.MoneyOf(devil.o) == 350, 12f));
        int before = Score.scoreNew;
        int atCatch = -1;
        Assert.True(h.AimAndDrop(-0.15f, -1.2f));
        Assert.True(h.Host.RunUntil(() =>
        {
            // The value is read in the first frame in which the claw holds a live nugget, since
            // the object does not have to last until the pay is checked. The -1 start means
            // nothing has been caught yet.
            if (EngineObject.Alive(h.Claw.goldDraged)) atCatch = MoneyOf(h.Claw.goldDraged);
            return atCatch > 0;
        }, 3f));
        Assert.InRange(atCatch, 300, 350);
        Assert.True(h.WaitForReturn());
        Assert.Equal(before + atCatch, Score.scoreNew);
        h.Host.Frame();
        Assert.False(devil.isEat);
        Assert.True(devil.move);
    }

    [Theory]
    [InlineData("small-stone")]
    [InlineData("big-stone")]
    [InlineData("gem2")]
    [InlineData("mystery-bag")]
    [InlineData("small-gold_DW")]
    public void A_fat_devil_walks_past_what_is_not_a_nugget(string name)
    {
        var h = Level(1);
        EmptyMine(h);
        var thing = ClawObjects.Place(name, new Vector3(2f, -1f, 0f))!;
        // The devil starts right on top of the object, so contact is certain and only its choice
        // is tested. Three seconds later it must have moved away from x 2.
        var devil = Spawn("QuyBeo", 2f, -1f).GetComponent<QuyBeo>()!;
        h.Host.RunSeconds(3f);
        Assert.False(devil.isEat);
        Assert.False(thing.IsDestroyed);
        Assert.NotEqual(2f, devil.transform.position.X, 2);
    }

    [Fact]
    public void A_devil_already_eating_ignores_the_next_nugget_it_touches()
    {
        var h = Level(1);
        EmptyMine(h);
        var first = ClawObjects.Place("small-gold", new Vector3(2f, -1f, 0f))!;
        var devil = Spawn("QuyBeo", 2.2f, -1f).GetComponent<QuyBeo>()!;
        h.Host.RunSeconds(0.5f);
        Assert.Same(first, devil.o);
        // Placed at the devil's own position so that they touch while the first nugget is still
        // being eaten. The untouched 500 shows that no bite went to the wrong one.
        var second = ClawObjects.Place("big-gold", devil.transform.position)!;
        h.Host.RunSeconds(2f);
        Assert.Same(first, devil.o);
        Assert.Equal(500, MoneyOf(second));
    }

    [Fact]
    public void When_a_devil_shrinks_a_nugget_another_devil_eating_it_lets_go_and_one_smaller_nugget_is_left()
    {
        var h = Level(1);
        EmptyMine(h);
        // A nugget a devil left earlier: it came from the pool and goes back to it.
        var nugget = Pool.Spawn(Resources.Load(QuyBeo.NormalGoldTemplate), new Vector3(2f, -1f, 0f), Quaternion.Identity)!;
        nugget.name = nugget.tag = "normal-gold";
        Recount();
        var first = Spawn("QuyBeo", 2.2f, -1f).GetComponent<QuyBeo>()!;
        // Half a second's lead makes the first devil the one whose bite shrinks the nugget, while
        // the second is still eating the same object.
        h.Host.RunSeconds(0.5f);
        var second = Spawn("QuyBeo", 1.8f, -1f).GetComponent<QuyBeo>()!;
        Assert.True(h.Host.RunUntil(() => second.o == nugget, 1f));
        Assert.True(h.Host.RunUntil(() => first.o != nugget, 8f));
        // Inactive and not destroyed: the nugget went back to the pool, so the second devil's
        // reference would still look alive and has to be dropped explicitly.
        Assert.False(nugget.activeSelf);
        // The second devil gets one frame to notice that its nugget is gone.
        h.Host.Frame();
        Assert.NotSame(nugget, second.o);
        Assert.Single(GameObject.FindGameObjectsWithTag("small-gold"));
        Assert.Equal(100, MoneyOf(first.o));
    }

    [Fact]
    public void A_devil_walks_in_its_band_turning_at_the_walls_and_reversing_its_drift_outside_it()
    {
        var h = Level(1);
        EmptyMine(h);
        var devil = Spawn("QuyBeo", 3.5f, 0.45f).GetComponent<QuyBeo>()!;
        CreatureMotion.Face(devil.transform, true);
        h.Host.Frame();
        // Set after the first frame, so that nothing written in that frame replaces these values.
        devil.r = 1f;
        devil.delay = 5f;
        h.Host.Frame();
        // Above the band the drift turns downward on the next frame.
        Assert.Equal(-1f, devil.r);
        // Facing right it keeps walking right until the wall at x 4 turns it.
        float x = devil.transform.position.X;
        // Facing right is the turned state for this devil, so becoming unturned marks the moment
        // the wall sends it back. Up to 0.05 past x 4 is allowed for the last step.
        Assert.True(h.Host.RunUntil(() => CreatureMotion.IsUnturned(devil.transform), 3f), $"at {devil.transform.position}, {devil.transform.rotation}");
        Assert.InRange(devil.transform.position.X, 4f, 4.05f);
        Assert.True(devil.transform.position.X > x);
    }
}
