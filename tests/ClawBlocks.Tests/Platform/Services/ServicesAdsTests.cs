/*
 * Drives rewarded videos, interstitials and banners of two advert networks through a fixture that
 * simulates them on a headless host. Loading, showing and closing take effect as the host runs
 * frames, so each test acts, advances time and then checks the overlay, the drawn frame or the
 * recorded callbacks. Helpers bring a network to a ready state, and a test needing another fill or
 * offline mode swaps the fixture before it asks for any advert. Several tests check just before
 * and just after a frame, so the number of frames run between steps matters.
 */
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Platform;

public sealed class ServicesAdsTests : IDisposable
{
    /// <summary>
    /// Not readonly because reconfigure replaces it; Dispose then cleans up whichever fixture is
    /// current.
    /// </summary>
    ServicesFixture fx = new();
    /// <summary>
    /// Callbacks of the rewarded video in arrival order, so comparing the whole list checks order
    /// and count as well as content.
    /// </summary>
    readonly List<string> events = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Disposes the old fixture before building the new one, so the two never overlap. Call it
    /// before taking adverts from Services, as handlers attached earlier belong to the old setup.
    /// </summary>
    void reconfigure(AdsFill fill, bool offline = false)
    {
        fx.Dispose();
        fx = new ServicesFixture(fill, offline);
    }

    /// <summary>
    /// Only attaches the recording handlers; the caller still has to load the advert.
    /// </summary>
    IRewardedVideoAd rewarded()
    {
        var ad = Services.AdsA.RewardedVideo;
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += m => events.Add("failed " + m);
        ad.Opening += () => events.Add("opening");
        ad.Started += () => events.Add("started");
        ad.Rewarded += r => events.Add("rewarded " + r.Type + " " + r.Amount);
        ad.Closed += () => events.Add("closed");
        return ad;
    }

    /// <summary>
    /// Needs a fill that serves network A, or the loaded check fails.
    /// </summary>
    IRewardedVideoAd loadedRewarded()
    {
        var ad = rewarded();
        ad.Load(new AdRequest(), Services.Ids.AdsARewardedUnit);
        // Loading is not immediate; 0.6 seconds is long enough for it to finish.
        fx.Host.RunSeconds(0.6f);
        Assert.True(ad.IsLoaded());
        // Drops the "loaded" entry so that tests compare only what happens from the show onwards.
        events.Clear();
        return ad;
    }

    /// <summary>
    /// Starts network B and waits, but does not check that it became ready, so tests with no fill
    /// or no connection can use it too.
    /// </summary>
    ServicesNetworkBListener readyB()
    {
        var listener = new ServicesNetworkBListener();
        Services.AdsB.AddListener(listener);
        Services.AdsB.Initialize(Services.Ids.AdsBGameId, true);
        fx.Host.RunSeconds(0.6f);
        return listener;
    }

    [Theory]
    // fill, network A loads, network B ready
    [InlineData(AdsFill.Both, true, true)]
    [InlineData(AdsFill.A, true, false)]
    [InlineData(AdsFill.B, false, true)]
    [InlineData(AdsFill.None, false, false)]
    public void FillDecidesWhichNetworkHasAdverts(AdsFill fill, bool aLoads, bool bReady)
    {
        reconfigure(fill);
        var ad = rewarded();
        var inter = Services.AdsA.CreateInterstitial(Services.Ids.AdsAInterstitialUnit);
        ad.Load(new AdRequest(), Services.Ids.AdsARewardedUnit);
        inter.Load(new AdRequest());
        // The 0.6 seconds run in here also let both network A loads above finish, so the checks
        // below need no further wait.
        readyB();

        Assert.Equal(aLoads, ad.IsLoaded());
        Assert.Equal(aLoads, inter.IsLoaded());
        Assert.Equal(new[] { aLoads ? "loaded" : "failed No fill" }, events);
        Assert.Equal(bReady, Services.AdsB.IsReady());
        Assert.Equal(bReady, Services.AdsB.IsReady(Services.Ids.AdsBRewardedPlacement));
    }

    [Fact]
    public void OfflineLoadsFailAndNothingShows()
    {
        reconfigure(AdsFill.Both, offline: true);
        var ad = rewarded();
        ad.Load(new AdRequest(), Services.Ids.AdsARewardedUnit);
        readyB();
        var results = new List<ShowResult>();

        // Nothing has loaded, so this adds no event, while network B reports Failed to its
        // callback by the next frame.
        ad.Show();
        Services.AdsB.Show(Services.Ids.AdsBRewardedPlacement, results.Add);
        fx.Host.Frame();

        Assert.Equal(new[] { "failed Network unreachable" }, events);
        Assert.False(Services.AdsB.IsReady());
        Assert.Equal(new[] { ShowResult.Failed }, results);
        Assert.False(fx.Overlay.IsShowing);
    }

    [Fact]
    public void ARewardedVideoWatchedToTheEndGrantsOnceAndOnlyOnTheLoop()
    {
        var ad = loadedRewarded();

        ad.Show();
        // The overlay appears within the Show call, but the callbacks wait for the next frame.
        Assert.True(fx.Overlay.IsShowing);
        Assert.Empty(events);
        fx.Host.Frame();
        Assert.Equal(new[] { "opening", "started" }, events);

        fx.Overlay.WatchToEnd();
        Assert.Equal(2, events.Count); // nothing arrives inside the call
        fx.Host.RunSeconds(2f);

        Assert.Equal(new[] { "opening", "started", "rewarded Reward 1", "closed" }, events);
        Assert.False(ad.IsLoaded());
        Assert.False(fx.Overlay.IsShowing);
    }

    [Fact]
    public void ARewardedVideoLeftToRunFinishesByItself()
    {
        var ad = loadedRewarded();
        ad.Show();

        // Stops 0.1 seconds before the countdown ends; the text still says 1 s, so the remaining
        // time is rounded up.
        fx.Host.RunSeconds(ServicesFixture.Countdown - 0.1f);
        Assert.Equal("Reward in 1 s", fx.Overlay.CountdownText);
        // Runs the last 0.1 seconds of the countdown, then the delay before the overlay closes
        // itself, plus 0.1 seconds of margin.
        fx.Host.RunSeconds(0.1f + AdOverlay.RewardedAutoCloseSeconds + 0.1f);

        Assert.False(fx.Overlay.IsShowing);
        Assert.Equal(1, events.Count(e => e.StartsWith("rewarded")));
    }

    [Theory]
    [InlineData("steer")]
    [InlineData("tap close")]
    [InlineData("back key")]
    public void NetworkAClosedEarlyGrantsNothing(string how)
    {
        var ad = loadedRewarded();
        ad.Show();
        // One second is inside the countdown, so the close that follows comes too early for a
        // reward.
        fx.Host.RunSeconds(1f);

        close(how);
        fx.Host.RunSeconds(1f);

        Assert.Equal(new[] { "opening", "started", "closed" }, events);
    }

    [Theory]
    [InlineData("steer", ShowResult.Skipped)]
    [InlineData("tap close", ShowResult.Skipped)]
    [InlineData("watch", ShowResult.Finished)]
    public void NetworkBRewardedEndsSkippedOrFinished(string how, ShowResult expected)
    {
        var listener = readyB();
        string placement = Services.Ids.AdsBRewardedPlacement;
        var results = new List<ShowResult>();

        Services.AdsB.Show(placement, results.Add);
        // Showing uses up the loaded advert at once; the placement is ready again only after the
        // reload checked at the end.
        Assert.False(Services.AdsB.IsReady(placement));
        fx.Host.RunSeconds(0.5f);
        if (how == "watch") fx.Overlay.WatchToEnd();
        else close(how);
        // The overlay is already down here, yet the result is delivered only by the following
        // frame.
        Assert.Empty(results);
        fx.Host.Frame();

        Assert.Equal(new[] { expected }, results);
        Assert.Contains("start " + placement, listener.Calls);
        Assert.Contains("finish " + placement + " " + expected, listener.Calls);
        fx.Host.RunSeconds(0.6f);
        Assert.True(Services.AdsB.IsReady(placement)); // the placement loads again
    }

    [Fact]
    public void AnInterstitialClosesOnlyAfterItsCountdown()
    {
        var inter = Services.AdsA.CreateInterstitial(Services.Ids.AdsAInterstitialUnit);
        int closed = 0;
        inter.Closed += () => closed++;
        inter.Load(new AdRequest());
        fx.Host.RunSeconds(0.6f);

        Assert.True(inter.Show());
        Assert.False(inter.Show()); // one advert at a time
        // The countdown is still running, so this tap on the close button has no effect; the same
        // tap after the countdown closes the advert.
        fx.Host.Tap(AdOverlay.CloseButtonRect.center.X, AdOverlay.CloseButtonRect.center.Y);
        Assert.True(fx.Overlay.IsShowing);
        Assert.Equal("Close in 3 s", fx.Overlay.CountdownText);

        fx.Host.RunSeconds(ServicesFixture.Countdown);
        fx.Host.Tap(AdOverlay.CloseButtonRect.center.X, AdOverlay.CloseButtonRect.center.Y);

        Assert.False(fx.Overlay.IsShowing);
        Assert.Equal(1, closed);
        Assert.False(inter.IsLoaded()); // not reloaded by itself
    }

    [Fact]
    public void NetworkBDefaultVideoFinishesWhenItRanToTheEnd()
    {
        readyB();
        var results = new List<ShowResult>();

        Services.AdsB.Show(Services.Ids.AdsBDefaultPlacement, results.Add);
        Assert.Equal(AdKind.Video, fx.Overlay.Kind);
        // Passes the end of the countdown, so the back key now gives Finished, where closing a
        // network B rewarded video early gives Skipped.
        fx.Host.RunSeconds(ServicesFixture.Countdown + 0.1f);
        fx.Host.Back();
        fx.Host.Frame();

        Assert.Equal(new[] { ShowResult.Finished }, results);
    }

    [Fact]
    public void TheOverlayBlocksInputWhileUpAndThroughTheClosingTap()
    {
        var ad = loadedRewarded();
        Assert.False(AdOverlay.BlocksInput);

        ad.Show();
        fx.Host.Frame();
        Assert.True(AdOverlay.BlocksInput);

        var input = fx.Host.Input;
        // Queues the tap without running frames, so the test can step through it: the press closes
        // the overlay in the first frame, the release is still blocked in the second, and input is
        // free in the third.
        input.Tap(AdOverlay.CloseButtonRect.center.X, AdOverlay.CloseButtonRect.center.Y);
        fx.Host.Frame(); // the press closes it
        Assert.False(fx.Overlay.IsShowing);
        Assert.True(AdOverlay.BlocksInput);
        fx.Host.Frame(); // the release still belongs to the overlay
        Assert.True(AdOverlay.BlocksInput);
        fx.Host.Frame();
        Assert.False(AdOverlay.BlocksInput);
    }

    [Fact]
    public void TheOverlayShowsTheAdvertCardCountdownAndClose()
    {
        var ad = loadedRewarded();
        ad.Show();
        fx.Host.Frame();

        var texts = fx.Host.Backend.Texts.ToList();
        Assert.Contains("Advert", texts);
        Assert.Contains("Network A · Rewarded video", texts);
        Assert.Contains("Reward in 3 s", texts);
        Assert.Contains("×", texts);
        // A rectangle from the origin over the whole 800 by 480 screen: the backdrop behind the
        // card.
        Assert.Contains(fx.Host.Backend.LastFrame, c => c.kind == DrawKind.Rect && c.position == Vector2.Zero && c.size == new Vector2(800, 480));
    }

    /// <summary>
    /// Expected places follow from the 800 by 480 screen and a 50 high strip: bottom is 480 - 50 =
    /// 430, centred is (800 - 320) / 2 = 240, and right-aligned is 800 - 320 = 480. The smart size
    /// takes the full width of 800.
    /// </summary>
    [Theory]
    [InlineData(BannerSize.Standard, BannerPosition.Bottom, 240f, 430f, 320f)]
    [InlineData(BannerSize.Standard, BannerPosition.BottomRight, 480f, 430f, 320f)]
    [InlineData(BannerSize.Smart, BannerPosition.Top, 0f, 0f, 800f)]
    public void ABannerIsAStripAtItsPositionWhileShown(BannerSize size, BannerPosition position, float x, float y, float width)
    {
        var banner = Services.AdsA.CreateBanner(Services.Ids.AdsABannerUnit, size, position);
        // Looks only at the last drawn frame, so a frame must run after each Hide, Show or Destroy
        // before its effect can be seen.
        bool strip() => fx.Host.Backend.LastFrame.Any(c => c.kind == DrawKind.Rect && c.position == new Vector2(x, y) && c.size == new Vector2(width, 50f));

        fx.Host.Frame();
        Assert.False(strip()); // not before it has loaded
        banner.Load(new AdRequest());
        fx.Host.RunSeconds(0.6f);
        Assert.True(strip());
        Assert.False(AdOverlay.BlocksInput);

        banner.Hide();
        fx.Host.Frame();
        Assert.False(strip());
        banner.Show();
        fx.Host.Frame();
        Assert.True(strip());
        banner.Destroy();
        fx.Host.Frame();
        Assert.False(strip());
    }

    /// <summary>
    /// Closes the overlay in the named way. An unknown name matches no case and then fails the
    /// check at the end, because the overlay is still up.
    /// </summary>
    void close(string how)
    {
        switch (how)
        {
            case "steer": fx.Overlay.CloseNow(); break;
            // Limited to one frame after the tap, enough for the press to close the overlay, while
            // the network B test still finds its result undelivered.
            case "tap close": fx.Host.Tap(AdOverlay.CloseButtonRect.center.X, AdOverlay.CloseButtonRect.center.Y, framesAfter: 1); break;
            case "back key": fx.Host.Back(); break;
        }
        Assert.False(fx.Overlay.IsShowing);
    }

    [Fact]
    public void ATapOnAnAdvertDoesNotReachAUiButtonBeneathIt()
    {
        var ad = loadedRewarded();
        var clicks = new List<string>();
        var canvas = UiFixture.Canvas();
        // The button spans 300 to 500 across and 180 to 300 down, so the tap at (400, 240) lands
        // on its centre.
        UiFixture.Button("buy", canvas, new Rect(300, 180, 200, 120), clicks);
        ad.Show();
        fx.Host.Frame();
        Assert.True(fx.Overlay.IsShowing);
        fx.Host.Tap(400, 240);
        // Gives a click that leaked through time to arrive before the list is checked.
        fx.Host.RunFrames(3);
        Assert.Empty(clicks);
        Assert.True(fx.Overlay.IsShowing);
    }
}
