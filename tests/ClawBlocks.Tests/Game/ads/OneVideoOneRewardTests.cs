/*
 * Runs real scenes with more than one video offer alive and finds out which offer got paid. The
 * theory picks a scenario method (puzzle, claw or hub), which opens the scene, asks for a video,
 * ends it through end and returns the names of the payments it noticed. Payments are detected from
 * their effects: changed balances, a scene that was left or entered, or a spinning wheel. In claw
 * and hub, a first video closed early is followed by a second offer that is watched, so a stale
 * claim of the first would appear as an extra payment.
 */
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Tests.Game.App;
using ClawBlocks.Tests.Game.Menu;
using ClawBlocks.Tests.Game.Puzzle;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.Scenes;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>
/// The real screens of both games with several video offers on screen at once: each video pays the
/// offer that asked for it, once, and an offer whose video was not watched to the end pays nothing later.
/// </summary>
public sealed class OneVideoOneRewardTests
{
    [Theory]
    // offer asked first, how its video ended (and what was asked next), what is paid
    [InlineData("puzzle win popup: coins x5", "watched", "coins")]
    [InlineData("puzzle win popup: coins x5", "closed early", "nothing")]
    [InlineData("puzzle level: free booster", "watched", "booster")]
    [InlineData("claw lose: try again", "watched", "retry")]
    [InlineData("claw lose: try again", "closed early, then get diamonds watched", "diamonds")]
    [InlineData("hub: daily alert", "watched", "daily")]
    [InlineData("hub: daily alert", "closed early, then lucky wheel watched", "wheel")]
    public void A_video_pays_the_offer_that_asked_for_it_and_nothing_else(string offer, string ending, string pays)
    {
        // Only the exact word "watched" gives true. The longer "closed early, then ..." endings
        // give false, and claw and hub then play the second video themselves.
        var paid = offer switch
        {
            "puzzle win popup: coins x5" or "puzzle level: free booster" => puzzle(offer, ending == "watched"),
            "claw lose: try again" => claw(ending == "watched"),
            "hub: daily alert" => hub(ending == "watched"),
            _ => throw new ArgumentException(offer),
        };
        // Joining the names makes an extra payment fail the row: "retry + diamonds" does not equal
        // "diamonds".
        Assert.Equal(pays, paid.Count == 0 ? "nothing" : string.Join(" + ", paid));
    }

    /// <summary>A won puzzle level with the in-level booster offer behind its win popup.</summary>
    static List<string> puzzle(string offer, bool watched)
    {
        var h = new PuzzleSceneHarness();
        string dataDir = AdsFixture.NewTempDir();
        Services.Reset();
        // Configured afresh on a temporary data folder with the fixture's countdown, before the
        // scene opens and its offers start using the services.
        Services.ConfigureDesktop(new ServiceOptions { DataDir = dataDir, AdCountdownSeconds = AdsFixture.Countdown });
        try
        {
            // The goal is two blocks of Block1 and the grid starts with two of them side by side,
            // so the single tap on cell 0,0 below wins the level.
            var level = PuzzleSceneHarness.Level("1 1 2 3|4 5 2 3|2 3 4 5", 5, limit: 4, new CollectBlockGoal { blockType = BlockType.Block1, amount = 2 });
            var s = h.Open(level);
            // The coordinator needs its start-up delay before the booster offer can appear; the
            // extra second leaves a margin.
            h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds + 1f);
            Assert.True(s.videoItemObj!.gameObject.activeInHierarchy, "the free booster is on offer");
            if (offer == "puzzle win popup: coins x5")
            {
                h.TapCell(0, 0, 0.1f);
                h.RunUntil(() => EngineObject.FindObjectOfType<WinPopup>() != null);
                h.Host.RunSeconds(1f);
                Assert.True(s.videoItemObj.gameObject.activeInHierarchy, "the booster offer is still behind the popup");
            }
            // Both counts are taken after the win popup has settled, so coins earned by winning
            // are not mistaken for the video's payment.
            int coins = PlayerPrefs.GetInt(PuzzleKeys.Diamond);
            int boosters = boosterCount();
            if (offer == "puzzle win popup: coins x5") EngineObject.FindObjectOfType<WinPopup>()!.OnVideoBonus();
            else s.videoItemObj.OnClick();
            end(watched);
            // Two more seconds give a late or second payment the chance to show up.
            h.Host.RunSeconds(2f);

            var paid = new List<string>();
            // Any change counts as one payment of that kind; the amount itself is not checked, so
            // x5 is not verified here.
            if (PlayerPrefs.GetInt(PuzzleKeys.Diamond) != coins) paid.Add("coins");
            if (boosterCount() != boosters) paid.Add("booster");
            return paid;
        }
        finally
        {
            // The services are reset before the folder they were configured with is deleted.
            Services.Reset();
            AdsFixture.DeleteDir(dataDir);
        }
    }

    /// <summary>
    /// Adds up the stock of all booster types, so the check works whichever type the offer hands
    /// out.
    /// </summary>
    static int boosterCount() => Enum.GetValues<BoosterType>().Sum(t => PlayerPrefs.GetInt(PuzzleKeys.NumBoosters(t)));

    /// <summary>A lost claw level: its try-again video, then (with too few diamonds to pay) the get-diamonds panel's video.</summary>
    static List<string> claw(bool retryWatched)
    {
        using var h = new ClawMenuHarness();
        h.OpenMenu();
        h.TapOn(ClawMenuHarness.Get("play"));
        Assert.True(h.Host.RunUntil(() => h.Scene == "Levels" && TimeScript.Instance != null && !TimeScript.paused, 15f), "level 1 opens");
        h.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds);
        h.EndLevel(win: false);
        // Read after the level has ended and before any video, so later changes come from the
        // offers.
        int diamonds = PlayerPrefs.GetInt(ClawKeys.Diamond);

        h.TapOn(ClawMenuHarness.LoseReplay);
        h.Settle();
        h.TapOn("TryAgain(Clone)", "watch");
        end(retryWatched);
        h.Settle();
        if (!retryWatched)
        {
            // A try-again video closed early must leave the player in the lost level. Choosing to
            // pay then opens the diamonds panel, whose own video is watched.
            Assert.Equal("Levels", h.Scene);
            h.TapOn(ClawMenuHarness.LoseReplay);
            h.Settle();
            h.TapOn("TryAgain(Clone)", "pay");
            h.Settle();
            h.TapOn("coin(Clone)", "video");
            end(watched: true);
            h.Settle();
        }

        var paid = new List<string>();
        // A paid retry shows as having left the "Levels" scene, as it changes no balance tested
        // here.
        if (h.Scene != "Levels") paid.Add("retry");
        if (PlayerPrefs.GetInt(ClawKeys.Diamond) != diamonds) paid.Add("diamonds");
        return paid;
    }

    /// <summary>The hub with today's daily puzzle done: the daily alert's video, then the lucky wheel's.</summary>
    static List<string> hub(bool dailyWatched)
    {
        using var fx = new HubFixture(PuzzleScenes.DailySceneName);
        PlayerPrefs.SetInt(PlayerModel.StarsKey, 10);
        PlayerPrefs.SetInt(AppKeys.TodayPuzzle, 1);
        fx.Host.LoadScene(SceneNames.HomeScene);
        fx.Ads.StartCoordinator();
        fx.Tap("btnDaily");
        fx.Host.RunSeconds(0.4f);
        fx.Tap("btnWatchvideo");
        end(dailyWatched);
        fx.Host.RunSeconds(3f);

        bool spun = false;
        if (!dailyWatched)
        {
            // The closed video must not have opened the daily puzzle; the wheel is then reached
            // from the same scene.
            Assert.Equal(SceneNames.HomeScene, fx.Scene);
            var main = MainController.GetInstance();
            main.ShowPopupLuckySpin();
            fx.Host.RunSeconds(0.5f);
            var wheel = main.popupLuckySpin!.GetComponentInChildren<LuckySpinWheel>()!;
            wheel.SpinAction();
            end(watched: true);
            // Sampled right after the reward, before the 3 s below in which the spin could finish.
            spun = wheel.isWheel;
            fx.Host.RunSeconds(3f);
        }

        var paid = new List<string>();
        // Looks at the recorded arrivals as well as the current scene, so the daily puzzle is
        // noticed by either route.
        if (fx.Arrived.Contains(PuzzleScenes.DailySceneName) || fx.Scene == SceneNames.DailyPuzzleScene) paid.Add("daily");
        if (spun) paid.Add("wheel");
        return paid;
    }

    /// <summary>Ends the advert on screen: watched to the end, or closed at once.</summary>
    static void end(bool watched)
    {
        // Without this check, an offer that never got a video would pass as one that correctly
        // paid nothing.
        Assert.True(Services.Overlay.IsShowing, "a video is up");
        if (watched) Services.Overlay.WatchToEnd();
        else Services.Overlay.CloseNow();
        // Five frames of 1/60 s let the close and its callbacks run. Engine.Current is stepped
        // directly because the three scenarios use different harnesses.
        for (int i = 0; i < 5; i++) Engine.Current.Step(1f / 60f);
    }
}
