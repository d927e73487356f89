using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>
/// Whole claw runs driven by taps from the menu, with the saved run checked after every step. A level is
/// ended by setting its score to the target (win) or to nothing (loss) a second before the clock runs out.
/// </summary>
public class ClawRunEndToEndTests
{
    static int saved(string key) => PlayerPrefs.GetInt(key, -1);

    static void assertRun(int level, int score, int resume)
    {
        Assert.Equal(level, saved(ClawKeys.Level));
        Assert.Equal(score, saved(ClawKeys.Score));
        Assert.Equal(resume, saved(ClawKeys.Resume));
    }

    /// <summary>From a target screen on, runs until the mine of the next level is open and playing.</summary>
    static void enterLevel(ClawMenuHarness h, int level)
    {
        Assert.True(h.Host.RunUntil(() => h.Scene == "Levels" && TimeScript.Instance is TimeScript t && !TimeScript.paused && t.getTime() >= TimeScript.LevelSeconds, 15f),
            "level " + level + " did not open");
        Assert.Equal(level, Score.currentLevel);
        h.Host.RunUntil(() => ControllerApplication.delay <= 0f, 3f);
        Assert.Equal(1, saved(ClawKeys.Resume));
    }

    [Fact]
    public void A_run_through_three_levels_with_a_loss_and_a_paid_retry_keeps_the_saved_run_right()
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        Assert.Equal(MenuController.StartDiamonds, saved(ClawKeys.Diamond));
        // A new player has no run saved yet.
        assertRun(level: -1, score: -1, resume: -1);

        // Two videos on the get-diamonds panel pay for a retry later.
        h.TapOn(ClawMenuHarness.Get(ClawDialogs.AddCoinName));
        h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds + 1f);
        for (int video = 1; video <= 2; video++)
        {
            h.TapOn("coin(Clone)", "video");
            Services.Overlay.WatchToEnd();
            h.Host.RunFrames(5);
            Assert.Equal(MenuController.StartDiamonds + video * coinButton.Reward, saved(ClawKeys.Diamond));
        }
        h.TapOn("coin(Clone)", "close");
        h.Settle();

        h.TapOn(ClawMenuHarness.Get("play"));
        Assert.Equal("Target", h.Scene);
        Assert.True(h.Host.RunUntil(() => h.Scene == "openGame", 3f), "level 1 starts with the walk-in");
        enterLevel(h, 1);
        h.EndLevel(win: true);
        assertRun(level: 1, score: ClawRules.Targets[1], resume: 1);

        h.TapOn(ClawMenuHarness.WinContinue);
        h.PlayOnFromShop();
        enterLevel(h, 2);
        h.EndLevel(win: true);
        assertRun(level: 2, score: ClawRules.Targets[2], resume: 1);

        h.TapOn(ClawMenuHarness.WinContinue);
        h.PlayOnFromShop();
        enterLevel(h, 3);
        h.EndLevel(win: false);
        assertRun(level: 2, score: ClawRules.Targets[2], resume: 0);
        Assert.Equal(2, saved(ClawKeys.LevelHighest));
        Assert.Equal(ClawRules.Targets[2], saved(ClawKeys.ScoreHighest));

        h.TapOn(ClawMenuHarness.LoseReplay);
        h.Settle();
        h.TapOn("TryAgain(Clone)", "pay");
        Assert.Equal(MenuController.StartDiamonds + 2 * coinButton.Reward - YesTryAgain.Price, saved(ClawKeys.Diamond));
        Assert.Equal(ClawRules.Targets[2], Score.score);
        h.PlayOnFromShop();
        enterLevel(h, 3);
        h.EndLevel(win: true);
        assertRun(level: 3, score: ClawRules.Targets[3], resume: 1);

        // Level 4, left through the pause board while time is left: given up, level 3 stays the last won.
        h.TapOn(ClawMenuHarness.WinContinue);
        h.PlayOnFromShop();
        enterLevel(h, 4);
        h.Host.Back();
        h.Settle();
        h.TapOn("boadMenu(Clone)", "menu");
        h.Settle();
        h.TapOn("QuestionBackMenu(Clone)", "yes");
        h.Host.RunFrames(3);
        Assert.Equal("Menu", h.Scene);
        assertRun(level: 3, score: ClawRules.Targets[3], resume: 1);
        Assert.Equal(3, Score.currentLevel);
        Assert.Empty(ClawMenuHarness.FlagsSet());
    }

    [Theory]
    [InlineData(true, "a level under way: the next start continues the run from the shop")]
    [InlineData(false, "a level lost: the next start begins a new run")]
    public void Closing_the_app_in_a_level_decides_what_the_next_start_offers(bool underWay, string why)
    {
        string store = Path.Combine(Path.GetTempPath(), "clawblocks-resume-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new ClawMenuHarness(store))
            {
                first.OpenMenu();
                first.TapOn(ClawMenuHarness.Get("play"));
                enterLevel(first, 1);
                first.EndLevel(win: true);
                first.TapOn(ClawMenuHarness.WinContinue);
                first.PlayOnFromShop();
                enterLevel(first, 2);
                if (!underWay) first.EndLevel(win: false);
                first.Host.RunSeconds(0.5f);
                first.Store.Close();
            }

            using var next = new ClawMenuHarness(store);
            next.OpenMenu();
            Assert.Equal(1, Score.currentLevel);
            // Level 1 won reached the first rank: the menu tells of it before anything else.
            Assert.NotNull(GameObject.Find("newAchievement(Clone)"));
            next.Host.Back();
            next.Settle();
            next.TapOn(ClawMenuHarness.Get("play"));
            Assert.True(next.Scene is "Target" or "Shop", why);
            if (underWay)
            {
                // Continued: the shop's next level is level 2 with the money of level 1.
                next.PlayOnFromShop();
                Assert.True(next.Host.RunUntil(() => next.Scene == "Levels", 15f), why);
                Assert.Equal(2, Score.currentLevel);
                Assert.Equal(ClawRules.Targets[1], Score.score);
            }
            else
            {
                Assert.Equal("Target", next.Scene);
                Assert.Equal(1, Score.currentLevel);
                Assert.Equal(0, saved(ClawKeys.Level));
                Assert.Equal(0, saved(ClawKeys.Score));
            }
            next.Store.Close();
        }
        finally
        {
            try { Directory.Delete(store, recursive: true); }
            catch (IOException) { }
        }
    }
}
