using ClawBlocks.Tests.Game.Ads;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>
/// The level's "+15s" video and the adverts around the end of a claw level: only the video the running
/// level asked for changes its clock, the result panel stays usable whatever finishes on top of it,
/// and a press on the level's buttons is theirs alone.
/// </summary>
public sealed class ClawLevelVideoTests : IDisposable
{
    /// <summary>Long enough that no advert closes by itself while a case waits.</summary>
    const float countdown = 30f;

    /// <summary>Seconds on the clock when the "+15s" button is tapped.</summary>
    const int secondsLeft = 5;

    /// <summary>The "+15s" video button, in its upper half (above the drop line).</summary>
    const float extraTimeX = 660f, extraTimeY = 128f;

    readonly ClawLevelHarness h;

    public ClawLevelVideoTests()
    {
        Services.Reset();
        Services.ConfigureDesktop(new ServiceOptions { AdsFill = AdsFill.Both, AdCountdownSeconds = countdown });
        h = new ClawLevelHarness();
    }

    public void Dispose() => Services.Reset();

    public enum Ending { DefaultAdvert, OtherScreensVideo, VideoFinishingLate, VideoFinishingInTime }

    [Theory]
    [InlineData(true, Ending.DefaultAdvert)]
    [InlineData(false, Ending.DefaultAdvert)]
    [InlineData(true, Ending.OtherScreensVideo)]
    [InlineData(false, Ending.OtherScreensVideo)]
    [InlineData(true, Ending.VideoFinishingLate)]
    [InlineData(false, Ending.VideoFinishingLate)]
    [InlineData(true, Ending.VideoFinishingInTime)]
    [InlineData(false, Ending.VideoFinishingInTime)]
    public void Only_the_extra_time_video_of_a_running_level_changes_the_clock_and_the_result_stays_usable(bool win, Ending ending)
    {
        h.OpenLevel(3);
        h.SkipStartDelay();
        // The adverts start a few seconds after the coordinator does.
        h.Host.RunSeconds(AdsStartUpSeconds);
        int target = ClawRules.Targets[3];
        Score.score = Score.scoreNew = win ? target : target - 1;

        if (ending == Ending.DefaultAdvert)
        {
            // This win is the run's second, so network B's default advert follows it.
            AdsManager.Instance.NumberPlay = 1;
            h.Timer.setTime(1);
            Assert.True(h.Host.RunUntil(() => TimeScript.paused, 3f));
            if (win) h.Host.RunSeconds(1f);
            // A loss has no advert moment of its own here: the same advert is shown over its result.
            else Assert.True(RewardVideoNetworkB.Instance.ShowDefaultAd());
            Assert.True(Services.Overlay.IsShowing);
            Assert.Equal(AdKind.Video, Services.Overlay.Kind);
            Services.Overlay.WatchToEnd();
            h.Host.RunFrames(5);
        }
        else if (ending == Ending.OtherScreensVideo)
        {
            // A rewarded video asked for over the result (as the retry dialog offers one after a loss).
            h.Timer.setTime(1);
            Assert.True(h.Host.RunUntil(() => TimeScript.paused, 3f));
            CountingListener.AskAsAnotherScreen();
            Assert.Equal(AdKind.RewardedVideo, Services.Overlay.Kind);
            Services.Overlay.WatchToEnd();
            h.Host.RunFrames(5);
        }
        else
        {
            h.Timer.setTime(secondsLeft);
            h.Host.Frame();
            h.Host.Tap(extraTimeX, extraTimeY);
            Assert.True(Services.Overlay.IsShowing);
            Assert.Equal(AdKind.RewardedVideo, Services.Overlay.Kind);
            Assert.False(wagonController.isDragDown);
            // Watched for longer than the seconds that were left, or for one second.
            h.Host.RunSeconds(ending == Ending.VideoFinishingLate ? secondsLeft + 3 : 1f);
            Services.Overlay.WatchToEnd();
            h.Host.RunFrames(5);
            Assert.Equal(secondsLeft + TimeScript.VideoBonus, h.Timer.getTime());
            Assert.False(TimeScript.paused);
            Assert.True(h.Host.RunUntil(() => TimeScript.paused, secondsLeft + TimeScript.VideoBonus + 2));
        }

        Assert.Equal(0, h.Timer.getTime());
        Assert.Equal(win, TimeScript.isWin);
        h.Host.RunSeconds(1f);
        Assert.Equal(0, h.Timer.getTime());
        Assert.False(Services.Overlay.IsShowing);

        // Continue after a win, replay after a loss.
        h.Host.Frame();
        h.Host.Tap(467 + 41, (win ? 320 : 380) + 41);
        h.Host.Frame();
        Assert.True(SceneManager.GetActiveScene().name != "Levels" || TimeScript.questionTryAgain);
    }

    [Fact]
    public void A_video_closed_early_adds_nothing_and_the_level_goes_on_from_where_it_was_held()
    {
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.RunSeconds(AdsStartUpSeconds);
        h.Timer.setTime(secondsLeft);
        h.Host.Frame();
        h.Host.Tap(extraTimeX, extraTimeY);
        Assert.True(Services.Overlay.IsShowing);
        h.Host.RunSeconds(3f);
        Assert.Equal(secondsLeft, h.Timer.getTime());
        Services.Overlay.CloseNow();
        h.Host.RunFrames(5);
        Assert.False(TimeScript.paused);
        Assert.Equal(secondsLeft, h.Timer.getTime());
        h.Host.RunSeconds(1.05f);
        Assert.Equal(secondsLeft - 1, h.Timer.getTime());
    }

    [Fact]
    public void A_video_that_ends_while_the_app_is_away_leaves_the_level_paused_with_its_board()
    {
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.RunSeconds(AdsStartUpSeconds);
        h.Timer.setTime(secondsLeft);
        h.Host.Frame();
        h.Host.Tap(extraTimeX, extraTimeY);
        Assert.True(Services.Overlay.IsShowing);
        h.Host.Input.Focus(true);
        h.Host.RunFrames(2);
        Services.Overlay.WatchToEnd();
        h.Host.RunSeconds(2f);
        Assert.Equal(secondsLeft + TimeScript.VideoBonus, h.Timer.getTime());
        Assert.True(TimeScript.paused);
        Assert.NotNull(GameObject.Find("boadMenu(Clone)"));
    }

    [Theory]
    // where the press lands (canvas), how long it is held
    [InlineData(660f, 152f, 0f)] // the "+15s" button's lower half, below the surface line
    [InlineData(779f, 70f, 1f)] // the pause button, held as long as a walk takes
    public void A_press_on_a_level_button_neither_drops_the_claw_nor_walks_the_miner(float x, float y, float hold)
    {
        h.OpenLevel(2);
        h.SkipStartDelay();
        h.Host.RunSeconds(AdsStartUpSeconds);
        h.Timer.setTime(secondsLeft);
        h.Host.Frame();
        var miner = h.Miner.transform.position;
        h.Host.Input.Press(x, y);
        for (int i = 0; i < 2 + (int)(hold * 60); i++)
        {
            h.Host.Frame();
            Assert.False(wagonController.isDragDown);
            Assert.False(wagonController.isMove);
        }
        h.Host.Input.Release();
        h.Host.RunFrames(2);
        Assert.Equal(miner, h.Miner.transform.position);
        Assert.False(wagonController.isDragDown || wagonController.isDragUp);
        // The button itself still answered the tap.
        if (hold == 0f) Assert.True(Services.Overlay.IsShowing);
        else Assert.NotNull(GameObject.Find("boadMenu(Clone)"));
    }

    /// <summary>Real seconds after the level opens by which both advert networks have loaded.</summary>
    const float AdsStartUpSeconds = RewardedVideoManager.StartUpDelaySeconds + 1f;
}
