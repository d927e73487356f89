/*
 * Puts single layout objects into a running level and watches what they do. The helpers open level
 * 1, replace its layout with one small stone far to the right, and add the object under test by
 * hand. The test then drops the claw on it, lets a bot play, or just lets time pass. Outcomes are
 * read from static state shared with the game: the claw's isDragDown and isDragUp, the count of
 * catchable objects, gold.count and the pause flag. The angel tests open real levels instead,
 * because the level number decides what is placed.
 */
using ClawBlocks.Game;
using ClawBlocks.LevelGen;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>What the layouts' own objects do: the breakable rock, circling gold and the angel's placement.</summary>
public class LayoutBehaviourTests
{
    /// <summary>
    /// Both the aim of the drops and the place where the gem is expected, since the gem takes over
    /// the rock's position.
    /// </summary>
    static readonly Vector3 rockAt = new(0f, -1.2f, 0f);

    /// <summary>
    /// The rock is added after ReplaceLayout and is not part of numberObject: the count goes up by
    /// one when its gem appears. The start delay is skipped last, so the returned level is ready
    /// for a drop.
    /// </summary>
    static ClawLevelHarness levelWithRock(float turn = 0f)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        // One object out of the claw's way keeps the level from ending early.
        h.ReplaceLayout(("small-stone", 3.6f, -2.2f));
        EngineObject.Instantiate(Resources.Load(LayoutTemplates.BreakRock), rockAt, Rotation.Euler(0, 0, turn));
        h.SkipStartDelay();
        return h;
    }

    /// <summary>
    /// Looks through every tag the claw can catch and keeps the two gem names a rock may leave, so
    /// a test need not know which of them was drawn.
    /// </summary>
    static List<GameObject> gemsLying()
        => ControllerApplication.CatchTags.SelectMany(GameObject.FindGameObjectsWithTag).Where(g => g.name is "gem2" or "gem_love").ToList();

    /// <summary>
    /// Two drops on the same spot. The first breaks the rock, pays nothing and raises numberObject
    /// from before to before + 1, as the gem now lies there. The second takes the gem, pays
    /// RockGemPay and brings the count back to before.
    /// </summary>
    [Fact]
    public void A_rock_breaks_once_sends_the_claw_back_empty_and_leaves_a_gem_for_a_later_drop()
    {
        var h = levelWithRock();
        var rock = EngineObject.FindObjectOfType<Break>()!;
        Score.score = Score.scoreNew = 0;
        int before = ControllerApplication.numberObject;
        Assert.True(h.AimAndDrop(rockAt.X, rockAt.Y));
        Assert.True(h.Host.RunUntil(() => rock.isBreak, 3f));
        // Breaking turns the claw round at once: the flags have already swapped when isBreak is
        // first seen, and nothing hangs on the hook.
        Assert.True(wagonController.isDragUp);
        Assert.False(wagonController.isDragDown);
        Assert.False(EngineObject.Alive(h.Claw.goldDraged));
        Assert.Equal(Break.BreakState, rock.animation!.currentStateName);

        Assert.True(h.WaitForReturn());
        var gem = Assert.Single(gemsLying());
        Assert.Equal("diamond", gem.tag);
        Assert.Equal(rockAt, gem.transform.position);
        Assert.Equal(before + 1, ControllerApplication.numberObject);
        Assert.Equal(0, Score.scoreNew);
        // The broken rock stays for a moment while its break animation plays and is gone within a
        // second of the claw's return.
        Assert.True(h.Host.RunUntil(() => !EngineObject.Alive(rock), 1f));

        Assert.True(h.AimAndDrop(rockAt.X, rockAt.Y));
        Assert.True(h.WaitForReturn());
        Assert.Equal(Hook.RockGemPay, Score.scoreNew);
        Assert.Equal(before, ControllerApplication.numberObject);
        Assert.False(EngineObject.Alive(gem));
    }

    [Fact]
    public void The_swinging_claw_passes_a_shallow_rock_without_breaking_it()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("small-stone", 3.6f, -2.2f));
        // High enough for the swinging claw to sweep over it. Three seconds of swinging without a
        // drop must leave it whole, so touching alone is not enough: the claw has to be on its way
        // down.
        var at = new Vector3(0.2f, 0.6f, 0f);
        var rock = EngineObject.Instantiate(Resources.Load(LayoutTemplates.BreakRock), at, Quaternion.Identity)!.GetComponent<Break>()!;
        h.SkipStartDelay();
        h.Host.RunSeconds(3f);
        Assert.False(rock.isBreak);
        Assert.Empty(gemsLying());
        Assert.False(wagonController.isDragUp);
    }

    /// <summary>
    /// The rock's turn must not pass to the gem. Rotation and position are compared exactly,
    /// because the gem is given the identity rotation and the rock's own position, not a computed
    /// one.
    /// </summary>
    [Fact]
    public void A_turned_rock_leaves_its_gem_unturned_where_it_stood()
    {
        var h = levelWithRock(turn: 35f);
        var rock = EngineObject.FindObjectOfType<Break>()!;
        Assert.Equal(35f, rock.transform.eulerAngles.Z, 2);
        Assert.True(h.AimAndDrop(rockAt.X, rockAt.Y));
        Assert.True(h.Host.RunUntil(() => rock.isBreak, 3f));
        var gem = Assert.Single(gemsLying());
        Assert.Equal(Quaternion.Identity, gem.transform.rotation);
        Assert.Equal(rockAt, gem.transform.position);
    }

    /// <summary>
    /// A broken rock lives on for a while and can still be touched. The test remembers the count,
    /// the delay and the animation state, sends a second touch, and expects all three unchanged, no
    /// second gem, and a claw that keeps going down.
    /// </summary>
    [Fact]
    public void The_claw_entering_a_broken_rock_again_changes_nothing()
    {
        var h = levelWithRock();
        var rock = EngineObject.FindObjectOfType<Break>()!;
        Assert.True(h.AimAndDrop(rockAt.X, rockAt.Y));
        Assert.True(h.Host.RunUntil(() => rock.isBreak, 3f));
        Assert.True(h.WaitForReturn());
        // The rest of the test is only meaningful while the broken rock still exists, so this is
        // checked first.
        Assert.True(EngineObject.Alive(rock));
        int count = ControllerApplication.numberObject;
        float delay = rock.delay;
        string state = rock.animation!.currentStateName;

        // The claw is on its way down again when it meets the broken rock (as on a drop through its dust).
        wagonController.isDragDown = true;
        wagonController.isDragUp = false;
        // The trigger method is not public and is called through reflection, which gives one touch
        // at a known moment without timing a real drop.
        var enter = typeof(Break).GetMethod("OnTriggerEnter2D", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var claw = h.Claw.GetComponent<Collider2D>();
        // Makes sure the collider belongs to the claw. With another one the rock would ignore the
        // call anyway, and the test would pass without proving anything.
        Assert.Equal("hook", claw?.gameObject.name);
        enter.Invoke(rock, new object[] { claw! });

        Assert.True(wagonController.isDragDown);
        Assert.False(wagonController.isDragUp);
        Assert.Single(gemsLying());
        Assert.Equal(count, ControllerApplication.numberObject);
        Assert.Equal(delay, rock.delay);
        Assert.Equal(state, rock.animation.currentStateName);
        // The flag is static and was set by hand, so it is put back for the tests that follow.
        wagonController.isDragDown = false;
    }

    [Fact]
    public void A_rock_does_not_notice_anything_but_the_claw()
    {
        var h = levelWithRock();
        var rock = EngineObject.FindObjectOfType<Break>()!;
        // The gold lies 0.1 beside the rock's centre, so the two overlap for the whole half
        // second.
        ClawObjects.Place("normal-gold", rockAt + new Vector3(0.1f, 0f, 0f));
        h.Host.RunSeconds(0.5f);
        Assert.False(rock.isBreak);
        Assert.True(EngineObject.Alive(rock));
    }

    /// <summary>
    /// Builds a level with a ball and a small gold carrying the circling behaviour T. The balls get
    /// their plain template name back, since Instantiate adds "(Clone)". The optional left ball
    /// stands at the mirrored place, -ball. The gold came in after ReplaceLayout, so the catchables
    /// are counted again, and one frame runs so the behaviour has started before a test measures.
    /// </summary>
    static (ClawLevelHarness h, GameObject gold) circlingGold<T>(Vector3 ball, Vector3 at, bool leftBall = false) where T : Behaviour, new()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("small-stone", 3.6f, -2.2f));
        EngineObject.Instantiate(Resources.Load(LayoutTemplates.BallRight), ball, Quaternion.Identity)!.name = LayoutTemplates.BallRight;
        if (leftBall) EngineObject.Instantiate(Resources.Load(LayoutTemplates.BallLeft), -ball, Quaternion.Identity)!.name = LayoutTemplates.BallLeft;
        var g = ClawObjects.Place("small-gold_DW", at)!;
        g.AddComponent<T>();
        ControllerApplication.numberObject = ControllerApplication.CountCatchables();
        h.Host.Frame();
        return (h, g);
    }

    /// <summary>
    /// Degrees between -180 and 180. The gold starts at the centre's right, near 0, and turns about
    /// 80 degrees clockwise, so the difference of two readings never crosses the jump at -180.
    /// </summary>
    static float angleAbout(Vector3 centre, Vector3 p) => MathF.Atan2(p.Y - centre.Y, p.X - centre.X) * 180f / MathF.PI;

    /// <summary>
    /// The middle case has gold_left but no left ball: it then circles the right one. With both
    /// balls present it takes the left one at (-1.5, 1.2).
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Gold_circles_its_ball_clockwise_at_80_degrees_a_second(bool left, bool leftBall)
    {
        var ball = new Vector3(1.5f, -1.2f, 0f);
        var centre = left && leftBall ? -ball : ball;
        var start = centre + new Vector3(0.7f, 0f, 0f);
        var (h, g) = left ? circlingGold<gold_left>(ball, start, leftBall) : circlingGold<gold>(ball, start, leftBall);
        float a0 = angleAbout(centre, g.transform.position);
        h.Host.RunSeconds(1f);
        Assert.Equal(0.7f, Vector3.Distance(centre, g.transform.position), 3);
        // Clockwise means a falling angle, hence the minus. Comparing to whole degrees leaves room
        // for the frame steps.
        Assert.Equal(-gold.Speed, angleAbout(centre, g.transform.position) - a0, 0);
    }

    [Fact]
    public void Circling_gold_stands_still_while_the_level_is_paused()
    {
        var ball = new Vector3(1.5f, -1.2f, 0f);
        var (h, g) = circlingGold<gold>(ball, ball + new Vector3(0.7f, 0f, 0f));
        TimeScript.paused = true;
        var at = g.transform.position;
        h.Host.RunSeconds(1f);
        Assert.Equal(at, g.transform.position);
        // Lifting the pause also shows that the gold stood still because of it, and leaves the
        // static flag clear for later tests.
        TimeScript.paused = false;
        h.Host.RunSeconds(0.2f);
        Assert.NotEqual(at, g.transform.position);
    }

    [Fact]
    public void Circling_gold_the_claw_takes_stops_circling_and_the_wizard_has_one_less()
    {
        var ball = new Vector3(0f, -1.3f, 0f);
        var (h, g) = circlingGold<gold>(ball, ball + new Vector3(0.7f, 0f, 0f));
        // Set by hand after the level is built, so the expected 2 is one less than a known number.
        gold.count = 3;
        var bot = new ClawBot(h.Host);
        Assert.True(h.Host.RunUntil(() =>
        {
            bot.Step();
            return EngineObject.Alive(h.Claw.goldDraged);
        }, 20f));
        var copy = h.Claw.goldDraged!;
        Assert.Equal("small-gold_DW", copy.name);
        Assert.True(copy.GetComponent<gold>()!.isDrag);
        Assert.Equal(2, gold.count);
        // A position relative to the claw. While the claw reels in, the world position changes,
        // but this one stays the same unless the gold is still circling.
        var hanging = copy.transform.localPosition;
        h.Host.RunSeconds(0.3f);
        Assert.Equal(hanging, copy.transform.localPosition);
    }

    /// <summary>
    /// A null template in a case means the level has no angel. Level 61, past the last layout,
    /// still gets her, so the rule goes by the level number and not by the layout.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0f, 0f, 0f)]
    [InlineData(4, null, 0f, 0f, 0f)]
    [InlineData(5, "angelItemZoom", 0f, 1.5f, 0f)]
    [InlineData(6, "thienthan", 0f, 2f, -1f)]
    [InlineData(61, "thienthan", 0f, 2f, -1f)]
    public void The_angel_comes_with_her_introduction_on_level_5_and_herself_from_level_6(int level, string? template, float x, float y, float z)
    {
        var angel = ManagerLevels.AngelFor(level);
        if (template == null)
        {
            Assert.Null(angel);
            return;
        }
        Assert.Equal((template, new Vector3(x, y, z)), angel);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_level_places_the_angel_template_when_it_exists_and_logs_when_it_does_not(int level)
    {
        var h = new ClawLevelHarness();
        // The angel's own templates, whichever tests ran before.
        CreatureTemplates.Register();
        h.OpenLevel(level);
        // Frozen, so the angel and her introduction stay where they were placed.
        TimeScript.paused = true;
        h.Host.Frame();
        // The introduction keeps the "(Clone)" that Instantiate adds, while the angel is spawned
        // under her plain template name, so the two are looked up differently.
        var intro = GameObject.Find(ManagerLevels.AngelIntroTemplate + "(Clone)");
        var angel = GameObject.Find(ManagerLevels.AngelTemplate);
        Assert.Equal(level == 5, intro != null);
        Assert.Equal(level >= 6, angel != null);
        // A tolerance of 0.02 is used instead of equality, so a slight movement before the freeze
        // does not fail the test.
        if (intro != null) Assert.True(Vector3.Distance(ManagerLevels.AngelIntroAt, intro.transform.position) < 0.02f);
        if (angel != null) Assert.True(Vector3.Distance(ManagerLevels.AngelAt, angel.transform.position) < 0.02f);
    }

    [Fact]
    public void An_angel_template_that_is_not_built_is_logged_and_nothing_is_spawned()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(7);
        // A missing template gives null and a log line naming the open level. The frame after it
        // shows that the level carries on without an angel.
        Assert.Null(ManagerLevels.SpawnAngel("test/angel-not-built", ManagerLevels.AngelAt, ManagerLevels.AngelTemplate));
        Assert.True(Debug.Contains("level 7: angel template test/angel-not-built is not built; no angel"));
        h.Host.Frame();
        Assert.NotNull(TimeScript.Instance);
    }
}
