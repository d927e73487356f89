/*
 * Tests what can hinder or help the claw besides the fat devil: magnet devils, dynamite and barrel
 * blasts, wizards with their gold, and bats. Objects are placed by template in an emptied level,
 * the claw is aimed and dropped through the harness, and frames run until a static flag or an
 * object's removal shows the outcome. Much of the state is static, such as Hook.isQuyNC,
 * gold.count and InstanceItem.isSnow, so it is shared by the objects of a level. Where pay
 * matters, the score is compared with a base of 1, so a result of 1 means nothing was paid.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using static ClawBlocks.Tests.Game.Creatures.CreatureFixture;

namespace ClawBlocks.Tests.Game.Creatures;

public class HazardTests
{
    [Fact]
    public void The_magnet_devil_holds_the_claw_4_seconds_then_it_comes_back_empty_and_the_devil_drifts_again()
    {
        var h = Level(1);
        EmptyMine(h);
        var devil = Spawn("quy_nam_cham", 0f, -1f).GetComponent<QuyNamCham>()!;
        h.Host.Frame();
        // The devil is held in place so that a drop aimed at its spawn point is sure to meet it.
        devil.move = false;
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -1f));
        Assert.True(h.Host.RunUntil(() => Hook.isQuyNC, 2f));
        Assert.Equal("QNC_Hut", devil.GetComponent<SpriteAnimator>()!.currentStateName);
        float held = 0f;
        var at = h.Claw.transform.position;
        // The claw must not move at all while held. The 6 second cap only ends the loop if the
        // release never comes, and the range check below then fails.
        while (!wagonController.isDragUp && held < 6f)
        {
            Assert.Equal(at, h.Claw.transform.position);
            h.Host.Frame();
            held += h.Host.FrameTime;
        }
        Assert.InRange(held, 4f - 2f * h.Host.FrameTime, 4f + 2f * h.Host.FrameTime);
        Assert.True(devil.move);
        Assert.True(h.WaitForReturn(5f));
        Assert.Null(h.Claw.goldDraged);
        Assert.Equal(1, Score.scoreNew);
        var p = devil.transform.position;
        h.Host.RunSeconds(0.5f);
        Assert.NotEqual(p, devil.transform.position);
    }

    [Fact]
    public void The_lonely_magnet_frees_the_claw_from_the_magnet_devil_before_its_4_seconds()
    {
        var level = new PowerUps.PowerUpLevel();
        level.H.SeenCreatureTips();
        level.Open("magnet").With();
        var devil = Spawn("quy_nam_cham", 0f, -1f).GetComponent<QuyNamCham>()!;
        level.H.Host.Frame();
        devil.move = false;
        Assert.True(level.H.AimAndDrop(0f, -1f));
        Assert.True(level.H.Host.RunUntil(() => Hook.isQuyNC, 2f));
        level.TapOn(Assert.Single(PowerUps.PowerUpLevel.Named("MagnetItemActive(Clone)")));
        // The limit of 2.5 seconds is well under the usual hold of 4, so a release within it has
        // to come from the magnet item.
        Assert.True(level.H.Host.RunUntil(() => wagonController.isDragUp, 2.5f));
        Assert.True(level.H.WaitForReturn(5f));
        Assert.True(level.H.Host.RunUntil(() => devil.move && !Hook.isQuyNC, 3f));
        // The collider must be solid again after the release, not left as a trigger.
        Assert.False(devil.GetComponent<Collider2D>()!.isTrigger);
    }

    [Fact]
    public void A_thrown_stick_blows_up_only_the_load_with_a_small_blast()
    {
        var level = new PowerUps.PowerUpLevel();
        // The single stick is put in stock before the level opens, and the final count of 0 shows
        // that the throw used it.
        ItemManager.num = 1;
        // The gold lies only 0.45 beside the stone that is caught, close enough to tell a small
        // stick blast from one that reaches the neighbours.
        level.Open("").With(("big-stone", 0f, -1.2f), ("big-gold", 0.45f, -1.2f));
        level.Catch(0f, -1.2f);
        var gold = GameObject.FindGameObjectsWithTag("big-gold").Single();
        level.TapOn(Assert.Single(PowerUps.PowerUpLevel.Named("BoomItemActive(Clone)")));
        Assert.True(level.H.Host.RunUntil(() => GameObject.Find("bum(Clone)") != null, 3f));
        var rings = GameObject.Find("bum(Clone)")!.GetComponentsInChildren<bumScript>();
        level.H.Host.Frame();
        Assert.All(rings, r => Assert.Equal(bumScript.StickSize, r.scale));
        // The blast is left to finish before the gold is checked, so its full size has had its
        // effect.
        Assert.True(level.H.Host.RunUntil(() => GameObject.Find("bum(Clone)") == null, 4f));
        Assert.False(gold.IsDestroyed);
        Assert.False(BoomController.isNem);
        Assert.Equal(0, ItemManager.num);
    }

    [Fact]
    public void A_magnet_devil_moving_left_turns_only_at_the_wall_and_its_drift_reverses_at_the_lower_bound()
    {
        var h = Level(1);
        EmptyMine(h);
        var devil = Spawn("quy_nam_cham", -3.5f, -1.5f).GetComponent<QuyNamCham>()!;
        // The same facing that sends the fat devil right sends this one left, so its wall is at x
        // -4.
        CreatureMotion.Face(devil.transform, true);
        h.Host.Frame();
        // The first frame may have moved the devil, so it is put back at the lower bound before
        // the drift is tested.
        devil.transform.position = new Vector3(-3.5f, -1.5f, 0f);
        devil.r = 1f;
        devil.delay = 5f;
        h.Host.Frame();
        Assert.Equal(-1f, devil.r);
        Assert.True(h.Host.RunUntil(() => CreatureMotion.IsUnturned(devil.transform), 3f));
        Assert.InRange(devil.transform.position.X, -4.05f, -4f);
    }

    [Fact]
    public void A_chain_of_barrels_removes_what_the_blast_reaches_without_pay_and_lowers_the_count()
    {
        var h = Level(1);
        EmptyMine(h);
        // The claw sets off the first barrel; the second is in its blast, and what lies by either goes.
        Spawn("boom", 0f, -1.0f);
        Spawn("boom", 0.8f, -1.2f);
        var inReach = new[]
        {
            ClawObjects.Place("big-gold", new Vector3(-0.55f, -1.2f, 0f))!,
            ClawObjects.Place("small-stone", new Vector3(1.4f, -1.5f, 0f))!,
            ClawObjects.Place("mystery-bag", new Vector3(1.4f, -0.8f, 0f))!,
        };
        var devil = Spawn("quy_nam_cham", 0.5f, -1.6f).GetComponent<QuyNamCham>()!;
        var far = ClawObjects.Place("normal-gold", new Vector3(-2.5f, -1.9f, 0f))!;
        Recount();
        h.Host.Frame();
        devil.move = false;
        // Five objects count: the corner stone, the three in reach and the far nugget. The barrels
        // and the devil do not. The blasts take three, which leaves 2.
        Assert.Equal(5, ControllerApplication.numberObject);
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -1.0f));
        // Find returns any object of that name, so null means both barrels have gone off, although
        // the claw touched only the first.
        Assert.True(h.Host.RunUntil(() => GameObject.Find("boom") == null, 3f));
        Assert.True(h.Host.RunUntil(() => GameObject.Find("bum(Clone)") == null, 5f));
        Assert.All(inReach, o => Assert.True(o.IsDestroyed));
        Assert.False(far.IsDestroyed);
        Assert.False(devil.IsDestroyed);
        Assert.Equal(2, ControllerApplication.numberObject);
        Assert.True(h.WaitForReturn());
        Assert.Equal(1, Score.scoreNew);
        // The camera has to be back at its resting place once the blasts are over.
        Assert.Equal(new Vector3(0f, 0f, -10f), Camera.main!.transform.position);
    }

    [Fact]
    public void A_blast_grows_to_1_2_fades_and_goes()
    {
        var h = Level(1);
        EmptyMine(h);
        var blast = EngineObject.Instantiate(Resources.Load(bumScript.Template), new Vector3(2f, -1f, 0f), Quaternion.Identity)!;
        var rings = blast.GetComponentsInChildren<bumScript>();
        Assert.Equal(new[] { "exp1", "exp2", "exp3" }, rings.Select(r => r.name));
        float biggest = 0f;
        Assert.True(h.Host.RunUntil(() =>
        {
            // The rings can go one by one before their parent does, so destroyed ones are skipped.
            // The maximum is kept frame by frame because nothing is left to measure at the end.
            foreach (var r in rings) if (!r.IsDestroyed) biggest = Math.Max(biggest, r.transform.localScale.X);
            return blast.IsDestroyed;
        }, 3f));
        Assert.All(rings, r => Assert.Equal(bumScript.BarrelSize, r.scale));
        Assert.InRange(biggest, 1.2f, 4f);
    }

    public static TheoryData<string> WizardGoldEnds => new() { "claw", "blast" };

    [Theory]
    [MemberData(nameof(WizardGoldEnds))]
    public void A_wizard_falls_and_goes_with_his_ball_when_his_last_gold_is_taken_or_blown_up(string how)
    {
        var h = Level(1);
        EmptyMine(h);
        var ball = Spawn(LayoutTemplates.BallRight, 2f, -1f);
        var nugget = ClawObjects.Place("small-gold_DW", new Vector3(2f, -1f, 0f))!;
        // This component makes the nugget count as the wizard's gold, which the count of 1 below
        // confirms.
        nugget.AddComponent<gold>();
        Recount();
        var wizard = Spawn(DWController.ObjectName, 3.2f, -0.4f).GetComponent<DWController>()!;
        h.Host.Frame();
        Assert.Equal(1, gold.count);
        // The flag reads opposite to its name: it is true while the wizard still has gold and
        // becomes false when he falls.
        Assert.True(DWController.isFall);
        h.SkipStartDelay();
        // A second of play lets the wizard create his missile, so its removal at the end can be
        // tested.
        h.Host.RunSeconds(1f);
        Assert.NotNull(wizard.arcaneMissileBaseInstance);
        Assert.Equal(RigidbodyType2D.Kinematic, wizard.rigi!.bodyType);
        if (how == "claw") Assert.True(h.AimAndDrop(2f, -1f));
        else EngineObject.Instantiate(Resources.Load(bumScript.Template), nugget.transform.position, Quaternion.Identity);
        // The count ends at -1 and not at 0, so waiting for 0 could miss the fall.
        Assert.True(h.Host.RunUntil(() => gold.count == -1, 4f), $"count {gold.count}, nugget gone {nugget.IsDestroyed}");
        Assert.False(DWController.isFall);
        Assert.Equal("DW_Angry", wizard.animator!.currentStateName);
        Assert.True(h.Host.RunUntil(() => wizard.IsDestroyed, 4f));
        Assert.True(ball.IsDestroyed);
        // The missile is a separate object and gets one more frame to disappear after the wizard.
        h.Host.Frame();
        Assert.Null(GameObject.Find("arcaneMissile(Clone)"));
    }

    [Fact]
    public void The_left_wizard_falling_on_a_level_without_his_own_ball_leaves_the_shared_one()
    {
        var h = Level(1);
        EmptyMine(h);
        var ball = Spawn(LayoutTemplates.BallRight, -2f, -1f);
        var wizard = Spawn(DWControllerLeft.ObjectName, -3.2f, -0.4f).GetComponent<DWControllerLeft>()!;
        // With no gold of his own on the level he falls without any catch or blast. The ball in
        // the mine is of the right-hand template, so it must outlive him.
        Assert.True(h.Host.RunUntil(() => wizard.IsDestroyed, 4f));
        Assert.False(ball.IsDestroyed);
    }

    [Fact]
    public void Snow_magic_freezes_a_diamond_bat_where_it_stands_and_plain_bats_still_fly()
    {
        var h = Level(1);
        EmptyMine(h);
        // Set before the bats are spawned, so the magic is already in force when they start.
        InstanceItem.isSnow = true;
        var frozen = Spawn("bat_diamond", 1f, -1f);
        var plain = Spawn("bat", -1f, -1f);
        h.Host.RunSeconds(12f);
        Assert.Equal(new Vector3(1f, -1f, 0f), frozen.transform.position);
        // Freezing removes the controller and switches off the animator, so nothing is left to
        // move the bat; the plain bat keeps its controller.
        Assert.Null(frozen.GetComponent<BatController>());
        Assert.False(frozen.GetComponent<SpriteAnimator>()!.enabled);
        Assert.NotNull(plain.GetComponent<BatController>());
        Assert.NotEqual(-1f, plain.transform.position.Y);
        // The frozen bat is caught like a still object and pays its diamond.
        Recount();
        Assert.True(h.AimAndDrop(1f, -1f));
        Assert.True(h.WaitForReturn());
        Assert.Equal(1 + Hook.BatDiamondShown, Score.scoreNew);
    }

    [Fact]
    public void A_bat_waits_outside_for_its_delay_then_crosses_in_about_9_seconds()
    {
        var h = Level(1);
        EmptyMine(h);
        var bat = Spawn("bat", 0f, -1f).GetComponent<BatController>()!;
        // A fixed delay replaces whatever the bat was given, which makes the times below
        // predictable.
        bat.delay = 5f;
        h.Host.Frame();
        float startX = bat.transform.position.X;
        // The bat was spawned at x 0, but its first frame puts it at one of the two edges; either
        // side is accepted.
        Assert.Equal(BatController.Edge, MathF.Abs(startX), 3);
        // With the one frame above, 4.9 seconds stays just short of the 5 second delay, and the
        // 0.2 that follow pass it.
        h.Host.RunSeconds(4.9f);
        Assert.Equal(startX, bat.transform.position.X, 3);
        h.Host.RunSeconds(0.2f);
        Assert.NotEqual(startX, bat.transform.position.X, 3);
        // A delay above 0 again means the crossing has ended and the next wait has begun, so the
        // bat must now stand at the opposite edge.
        Assert.True(h.Host.RunUntil(() => bat.delay > 0f, 9.2f));
        Assert.Equal(-startX, bat.transform.position.X, 3);
    }
}
