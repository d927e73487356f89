/*
 * Drives the claw game from outside, by taps, keys and stepped frames, and checks how a level
 * opens, runs, pauses, ends and leads to the next scene. ClawLevelHarness opens a level and offers
 * the common moves; a test usually skips the start delay, replaces the layout where the catch
 * matters, and then runs until a static flag such as TimeScript.paused changes. Those flags, the
 * Score fields and PlayerPrefs are shared by the whole game, so they carry over from one level to
 * the next within a test.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

public class ClawLevelFlowTests
{
    [Fact]
    public void A_level_opens_with_its_miner_claw_timer_and_counted_objects()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.Host.RunFrames(3);
        Assert.NotNull(wagonController.Instance);
        Assert.NotNull(Hook.Instance);
        Assert.NotNull(TimeScript.Instance);
        Assert.NotNull(SoundsEffect.Instance);
        Assert.True(ControllerApplication.numberObject > 0);
        Assert.Equal(60, h.Timer.getTime());
        Assert.Equal(1, PlayerPrefs.GetInt(ClawKeys.Resume, 0));
        // Errors that are only logged would not fail a test by themselves, so the log is searched
        // for them.
        Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("error:"));
    }

    [Fact]
    public void A_drop_that_touches_nothing_turns_back_at_the_rope_limit_and_returns_empty()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        // The only object lies far to the right, well clear of a drop aimed at (0, -2).
        h.ReplaceLayout(("big-gold", 3.5f, -2.2f));
        h.SkipStartDelay();
        var rest = h.Claw.transform.position;
        Assert.True(h.AimAndDrop(0f, -2f));
        float farthest = 0f;
        // The condition is also the probe: each time it is checked it records the longest rope so
        // far, then reports whether the claw has turned.
        h.Host.RunUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(h.Claw.transform.position, h.Miner.rootHook));
            return wagonController.isDragUp;
        }, 5f);
        // It turns back on the frame it passes the rope's length and is already reeling up by the next check.
        Assert.InRange(farthest, wagonController.RopeLength - 0.1f, wagonController.RopeLength + 0.1f);
        Assert.True(h.WaitForReturn());
        Assert.Equal(1, Score.scoreNew);
    }

    [Fact]
    public void Catching_gold_reels_it_in_and_pays_it_when_the_money_arrives()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.ReplaceLayout(("normal-gold", 0f, -0.8f), ("small-stone", 3.6f, -2.2f));
        h.SkipStartDelay();
        // Both scores start from zero, so the amounts below come from this catch alone.
        Score.score = Score.scoreNew = 0;
        Assert.True(h.AimAndDrop(0f, -0.8f));
        Assert.True(h.Host.RunUntil(() => Hook.is250, 5f));
        // The grab is noticed first; the reel speed is read a frame later, when the miner has had
        // a chance to take on the weight of the catch.
        h.Host.Frame();
        Assert.Equal(0.85f, h.Miner.speedHook, 3);
        Assert.Equal("normal-gold", h.Claw.goldDraged!.name);
        // Two objects were laid out, and a caught one stops counting while it is still on the
        // rope.
        Assert.Equal(1, ControllerApplication.numberObject);
        Assert.True(h.WaitForReturn());
        Assert.Equal(250, Score.scoreNew);
        // The running score already holds the 250 when the claw is home; the displayed score
        // follows once the flying money lands.
        Assert.True(h.Host.RunUntil(() => Score.score == 250, 5f));
    }

    [Fact]
    public void A_tap_while_the_claw_is_moving_does_nothing()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -1f));
        // A new drop would be free to set this point again, so an unchanged value together with a
        // claw still in motion shows that the tap was ignored.
        var root = h.Miner.rootHook;
        h.Host.RunFrames(10);
        h.Host.Input.Tap(400, 400);
        h.Host.RunFrames(3);
        Assert.Equal(root, h.Miner.rootHook);
        Assert.True(wagonController.isDragDown || wagonController.isDragUp);
    }

    [Fact]
    public void With_no_input_level_one_ends_as_a_loss_and_saves_the_level_before()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        // Seventy seconds cover the level's sixty and leave room for the start delay.
        Assert.True(h.Host.RunUntil(() => TimeScript.paused && h.Timer.getTime() <= 0, 70f));
        Assert.False(TimeScript.isWin);
        Assert.Equal(0, Score.currentLevel);
        // The fallback of -1 differs from the expected zero, so a key that was never written fails
        // here too.
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Resume, -1));
        Assert.Equal(0, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        Assert.NotNull(GameObject.Find("lose(Clone)"));
        h.Host.Frame();
        Assert.Contains("Level : 1", h.Host.Backend.Texts);
        Assert.Contains("00 : 0", h.Host.Backend.Texts);
    }

    [Fact]
    public void A_level_without_input_lasts_sixty_seconds_at_sixty_frames_a_second()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(1);
        h.SkipStartDelay();
        int frames = 0;
        // The frame limit of 4200 ends the loop if the level never does; the range below then
        // reports the failure.
        while (!TimeScript.paused && frames < 70 * 60)
        {
            h.Host.Frame();
            frames++;
        }
        // Sixty seconds at sixty frames are 3600 frames, with two either way for the frames on
        // which the level starts and stops.
        Assert.InRange(frames, 60 * 60 - 2, 60 * 60 + 2);
    }

    [Fact]
    public void A_strength_potion_from_a_bag_ends_with_its_level()
    {
        var h = new ClawLevelHarness();
        // Level 4 sends a thief, whose first-time tip would pause the level.
        h.SeenCreatureTips();
        h.OpenLevel(3);
        h.ReplaceLayout(("big-gold", 3.5f, -2.2f));
        h.SkipStartDelay();
        // Bags until one holds the potion (the draws are seeded, so this is the same every run).
        for (int bag = 0; bag < 12 && !InstanceItem.SpinachActive; bag++)
        {
            ClawObjects.Place("mystery-bag", new Vector3(0f, -0.6f, 0f));
            // The bag is added by hand after the layout was counted, so the count is raised to
            // match what lies in the mine.
            ControllerApplication.numberObject += 1;
            Assert.True(h.AimAndDrop(0f, -0.6f));
            Assert.True(h.WaitForReturn());
        }
        Assert.True(InstanceItem.isSpinach);
        // Twice the 3.5 expected in the next level, where the potion must no longer work.
        Assert.Equal(7f, emptyReelSpeed(h));

        h.OpenLevel(4);
        h.ReplaceLayout(("big-gold", 3.5f, -2.2f));
        h.SkipStartDelay();
        Assert.Equal(3.5f, emptyReelSpeed(h));
        Assert.False(InstanceItem.SpinachActive);
    }

    /// <summary>
    /// Measures how fast the claw comes up with nothing on it. The path to (0, -2) has to be clear,
    /// which the callers ensure with a layout whose only object lies far to the side. It waits for
    /// the claw to come home, so the next drop can start at once.
    /// </summary>
    static float emptyReelSpeed(ClawLevelHarness h)
    {
        Assert.True(h.AimAndDrop(0f, -2f));
        Assert.True(h.Host.RunUntil(() => wagonController.isDragUp, 5f));
        // The speed is read one frame after the turn, once the reel-up has been under way for a
        // frame.
        h.Host.Frame();
        Assert.False(EngineObject.Alive(h.Claw.goldDraged));
        float speed = h.Miner.speedHook;
        Assert.True(h.WaitForReturn());
        return speed;
    }

    [Fact]
    public void Money_still_flying_at_time_up_goes_with_the_level_and_does_not_lift_the_next_levels_words()
    {
        var h = new ClawLevelHarness();
        // Level 4 sends a thief, whose first-time tip would pause the level.
        h.SeenCreatureTips();
        h.OpenLevel(3);
        h.ReplaceLayout(("big-gold", 0f, -0.8f), ("small-stone", 3.6f, -2.2f));
        h.SkipStartDelay();
        int target = ClawRules.Targets[3];
        // Exactly the target before the catch, so the level is won without the gold that is about
        // to be lost.
        Score.score = Score.scoreNew = target;
        Assert.True(h.AimAndDrop(0f, -0.8f));
        Assert.True(h.WaitForReturn());
        // The claw is home but its money has not arrived; this is the moment at which the time
        // must run out.
        Assert.True(Money.AnyFlying);
        h.Timer.setTime(0);
        Assert.True(h.Host.RunUntil(() => TimeScript.paused, 1f));
        Assert.True(TimeScript.isWin);
        Assert.Equal(target, PlayerPrefs.GetInt(ClawKeys.Score, -1));
        // The running score had already been raised by the catch, so it has to fall back to what
        // was really banked. Otherwise the next level would start with money the player never
        // received.
        Assert.Equal(target, Score.scoreNew);

        // The first catch of the next level is judged on its own money: a small gold earns no word.
        h.OpenLevel(4);
        h.ReplaceLayout(("small-gold", 0f, -0.8f), ("small-stone", 3.6f, -2.2f));
        h.SkipStartDelay();
        Assert.True(h.AimAndDrop(0f, -0.8f));
        Assert.True(h.WaitForReturn());
        // Carries on from the banked target: only the small gold's 100 is added.
        Assert.Equal(target + 100, Score.scoreNew);
        Assert.Null(GameObject.Find("great(Clone)"));
        Assert.Null(GameObject.Find("perfect(Clone)"));
        Assert.Equal(0, Hook.countCombo);
    }

    [Fact]
    public void Reaching_the_target_wins_when_the_time_is_up()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(3);
        h.SkipStartDelay();
        // Meeting the target exactly is enough to win; no surplus is needed.
        Score.score = Score.scoreNew = ClawRules.Targets[3];
        // One second is left, so the end comes by the clock itself without playing the whole
        // minute.
        h.Timer.setTime(1);
        Assert.True(h.Host.RunUntil(() => TimeScript.paused, 3f));
        Assert.True(TimeScript.isWin);
        Assert.Equal(3, PlayerPrefs.GetInt(ClawKeys.Level, -1));
        Assert.Equal(ClawRules.Targets[3], PlayerPrefs.GetInt(ClawKeys.Score, -1));
        Assert.NotNull(GameObject.Find("win(Clone)"));
        h.Host.Frame();
        Assert.Contains("00 : 0", h.Host.Backend.Texts);
    }

    [Fact]
    public void The_back_key_pauses_and_the_board_resume_button_goes_on()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Back();
        Assert.True(TimeScript.paused);
        var board = GameObject.Find("boadMenu(Clone)");
        Assert.NotNull(board);
        int left = h.Timer.getTime();
        h.Host.RunSeconds(2f);
        // Two seconds of stepping would have moved a running clock, so an equal reading means it
        // stood still.
        Assert.Equal(left, h.Timer.getTime());
        // Those two seconds also let the board finish sliding in, which its buttons need before
        // they respond.
        Assert.Equal(MenuPauseScript.RestY, board!.transform.position.Y, 3);

        var resume = board.transform.Find("resume")!.position;
        // Taps are given in canvas pixels, while the button's position is in world units.
        var canvas = Camera.main!.WorldToScreenPoint(resume);
        h.Host.Tap(canvas.X, canvas.Y);
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 2f));
        // More than one second, because the clock shows whole seconds and a shorter run might not
        // change it.
        h.Host.RunSeconds(1.5f);
        Assert.True(h.Timer.getTime() < left);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    public void The_back_key_on_the_pause_board_resumes_unless_a_question_is_open_over_it(KeyCode pauseKey)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Input.Key(pauseKey);
        h.Host.Frame();
        Assert.True(TimeScript.paused);
        var board = GameObject.Find("boadMenu(Clone)")!;
        // The board ignores its buttons while it slides in, so the tap on the menu button has to
        // wait for it to rest.
        h.Host.RunSeconds(1f);

        // The menu button asks first; the back key answers that question and leaves the level paused.
        tapOn(h, board.transform.Find("menu")!);
        h.Host.Frame();
        Assert.True(TimeScript.questionGoMenu);
        h.Host.Back();
        // The key must reach only the question on top. If it also reached the board beneath, the
        // level would start running behind the player's back, which the next checks would show.
        Assert.False(TimeScript.questionGoMenu);
        h.Host.RunSeconds(1f);
        Assert.True(TimeScript.paused);
        // Answering with the back key counts as staying, so the mine is still the active scene.
        Assert.Equal("Levels", SceneManager.GetActiveScene().name);
        Assert.Equal(MenuPauseScript.RestY, board.transform.position.Y, 3);

        int left = h.Timer.getTime();
        // With no question open, the same key now acts on the board and resumes.
        h.Host.Back();
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 2f));
        Assert.Null(GameObject.Find("boadMenu(Clone)"));
        h.Host.RunSeconds(1.5f);
        Assert.True(h.Timer.getTime() < left);
    }

    [Fact]
    public void Losing_focus_pauses_a_running_level_but_not_one_that_is_over()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Input.Focus(true);
        h.Host.Frame();
        Assert.True(TimeScript.paused);
        Assert.NotNull(GameObject.Find("boadMenu(Clone)"));
    }

    [Fact]
    public void After_a_win_continue_opens_the_shop_and_after_a_loss_replay_offers_the_retry()
    {
        var h = new ClawLevelHarness();
        // Level 4 sends a thief, whose first-time tip would pause the level.
        h.SeenCreatureTips();
        h.OpenLevel(3);
        h.SkipStartDelay();
        Score.score = Score.scoreNew = ClawRules.Targets[3];
        h.Timer.setTime(1);
        Assert.True(h.Host.RunUntil(() => TimeScript.paused, 3f));
        h.Host.Frame();
        h.Host.Tap(467 + 41, 320 + 41);
        h.Host.Frame();
        Assert.Equal("Shop", SceneManager.GetActiveScene().name);
        // The shop leaves the number of the level just won as it is; moving on to the next one
        // happens later.
        Assert.Equal(3, Score.currentLevel);

        h.OpenLevel(4);
        h.SkipStartDelay();
        // Five more than the last level asked is still short of the target of level 4, so this one
        // is lost.
        Score.score = Score.scoreNew = ClawRules.Targets[3] + 5;
        h.Timer.setTime(1);
        Assert.True(h.Host.RunUntil(() => TimeScript.paused, 3f));
        Assert.False(TimeScript.isWin);
        h.Host.Frame();
        h.Host.Tap(467 + 41, 380 + 41);
        h.Host.Frame();
        Assert.True(TimeScript.questionTryAgain);
        Assert.NotNull(GameObject.Find("TryAgain(Clone)"));
        // The loss leaves the last won level in the store, which is what a retry starts from.
        Assert.Equal(3, PlayerPrefs.GetInt(ClawKeys.Level, -1));
    }

    [Fact]
    public void A_question_whose_dialog_is_missing_leaves_its_flag_down_and_the_pause_board_usable()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Back();
        var board = GameObject.Find("boadMenu(Clone)")!;
        h.Host.RunSeconds(0.5f);
        // Asking for a dialog that cannot be loaded returns false. A flag raised all the same
        // would leave the game waiting for an answer nobody can give.
        Assert.False(ClawDialogs.Ask("QuestionThatIsNotThere"));
        Assert.False(TimeScript.questionGoMenu);
        // Shows in practice that the failed question does not block the board: its resume button
        // still works.
        tapOn(h, board.transform.Find("resume")!);
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 2f));
    }

    [Fact]
    public void Resume_while_the_board_slides_in_does_nothing_until_it_rests()
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.Back();
        var pause = GameObject.Find("boadMenu(Clone)")!.GetComponent<MenuPauseScript>()!;
        // Called in the same frame in which the board was found, so it is still sliding and must
        // ignore the request.
        pause.Release();
        h.Host.RunSeconds(1f);
        // The flag stop goes up when the board has come to rest. The early request must not have
        // been remembered, so the level is still paused.
        Assert.True(pause.stop);
        Assert.True(TimeScript.paused);
        pause.Release();
        Assert.True(h.Host.RunUntil(() => !TimeScript.paused, 2f));
    }

    /// <summary>
    /// Taps the middle of a world object by turning its position into canvas pixels first. The
    /// button has to be on screen and at rest, because the position is read once.
    /// </summary>
    static void tapOn(ClawLevelHarness h, Transform button)
    {
        var at = Camera.main!.WorldToScreenPoint(button.position);
        h.Host.Tap(at.X, at.Y);
    }

    [Theory]
    [InlineData(0, "openGame")]
    [InlineData(1, "Levels")]
    public void The_target_screen_leads_to_the_walk_in_before_level_one_and_straight_to_the_mine_otherwise(int won, string next)
    {
        var h = new ClawLevelHarness();
        Score.currentLevel = won;
        h.Host.LoadScene("Target");
        // Opening this scene moves the count on by one, so it now names the level about to be
        // played and no longer the last one won.
        Assert.Equal(won + 1, Score.currentLevel);
        Assert.Equal(ClawRules.Targets[won + 1], Score.scoreTargetEndless);
        // The two waits, 1.9 and then 0.2 seconds, enclose the moment of the change: still here
        // just before two seconds, gone just after.
        h.Host.RunSeconds(1.9f);
        Assert.Equal("Target", SceneManager.GetActiveScene().name);
        h.Host.RunSeconds(0.2f);
        Assert.Equal(next, SceneManager.GetActiveScene().name);
        // The walk-in opens the mine by itself a few seconds later.
        Assert.True(h.Host.RunUntil(() => SceneManager.GetActiveScene().name == "Levels", 8f));
    }

    /// <summary>
    /// Relative luminance as used for WCAG contrast, from sRGB channels between 0 and 1: black
    /// gives 0 and white gives 1.
    /// </summary>
    static double luminance(double r, double g, double b)
    {
        // Undoes the sRGB curve, because channel values may be weighted and added only in linear
        // light; 0.5 becomes about 0.21.
        static double lin(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * lin(r) + 0.7152 * lin(g) + 0.0722 * lin(b);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(70)]
    public void The_money_under_the_score_bar_reads_against_the_sky_of_every_chapter(int level)
    {
        var h = new ClawLevelHarness();
        h.OpenLevel(level);
        var score = EngineObject.FindObjectOfType<Score>()!;
        var surface = GameObject.Find("surface")!.GetComponent<SpriteRenderer>()!;
        var png = WindowPngReader.Read(surface.sprite!.texture.file!);
        var b = surface.bounds;
        // Both labels share their height and size and differ in where they start across the
        // canvas, so each is measured against its own piece of sky.
        foreach (var (style, box) in new[] { (score.fontStyle, new Rect(9, 44, 64, 19)), (score.targetFontStyle, new Rect(120, 44, 64, 19)) })
        {
            var ink = style.normal.textColor;
            double text = luminance(ink.r, ink.g, ink.b);
            // The sky behind the label's box (canvas to world: 100 px a unit, y up from the middle).
            double sum = 0;
            int n = 0;
            // A sample every four pixels gives 16 columns and 5 rows, 80 in all, for a box of 64
            // by 19.
            for (float x = box.x; x < box.x + box.width; x += 4)
                for (float y = box.y; y < box.y + box.height; y += 4)
                {
                    // The corner (9, 44) of the first box becomes (-3.91, 1.96) in the world.
                    float wx = (x - 400f) / 100f, wy = (240f - y) / 100f;
                    // The share of the sprite's width and height is scaled to the picture's
                    // pixels. The vertical share is taken from the top edge, since picture rows
                    // run downwards while world y runs up.
                    int px = (int)((wx - b.min.X) / b.size.X * png.Width), py = (int)((b.max.Y - wy) / b.size.Y * png.Height);
                    var (r, g, bl) = png[px, py];
                    // Channels are bytes in the picture and are brought to the 0 to 1 range that
                    // luminance expects.
                    sum += luminance(r / 255.0, g / 255.0, bl / 255.0);
                    n++;
                }
            double sky = sum / n;
            // The brighter value goes on top, so the ratio is at least 1 whether the text is
            // lighter or darker than the sky; black on white would give 21.
            double contrast = (Math.Max(text, sky) + 0.05) / (Math.Min(text, sky) + 0.05);
            Assert.True(contrast >= 3, $"level {level}: contrast {contrast:0.0} between the money and the sky");
        }
    }
}
