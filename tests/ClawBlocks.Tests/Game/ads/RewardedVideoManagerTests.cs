/*
 * Checks the rewarded video coordinator from request to payout. A listener standing for a screen
 * asks for a video, the overlay shows it, the fixture watches it to the end or closes it early,
 * and the listener's Granted count tells whether the reward arrived. Tests that need a particular
 * fill call reconfigure first, since it throws the current fixture away; listeners and the
 * coordinator are made only after that. Time passes when the fixture or its host runs frames, so
 * many checks run a second first to let a reload or a late reward happen.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class RewardedVideoManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case begins with its own
    /// fixture. The field is not readonly because reconfigure replaces it, and Dispose then ends
    /// whichever fixture is current.
    /// </summary>
    AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    void reconfigure(AdsFill fill, bool offline = false)
    {
        // The old fixture ends before the next one is built, because both would work on the same
        // static state, such as Services and AdsFixture.Offline.
        fx.Dispose();
        fx = new AdsFixture(fill, offline);
    }

    /// <summary>
    /// The Both row proves the preference, as either network could serve the request there. The B
    /// row proves the fallback when only Network B has a video.
    /// </summary>
    [Theory]
    // fill, the network whose video is shown
    [InlineData(AdsFill.Both, "Network A")]
    [InlineData(AdsFill.A, "Network A")]
    [InlineData(AdsFill.B, "Network B")]
    public void NetworkAIsPreferredAndAVideoWatchedToTheEndCompletesOnce(AdsFill fill, string network)
    {
        reconfigure(fill);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        listener.Ask();

        Assert.True(fx.Overlay.IsShowing);
        Assert.Equal(network, fx.Overlay.Network);
        Assert.Equal(AdKind.RewardedVideo, fx.Overlay.Kind);
        // isShowAds is already false while the overlay is up, so it does not mean that a video is
        // running; isRewardPending is the flag that stays set until the video ends.
        Assert.False(coordinator.isShowAds);
        fx.WatchToEnd();
        Assert.Equal(1, listener.Granted);
    }

    [Theory]
    [InlineData(AdsFill.A)]
    [InlineData(AdsFill.B)]
    public void AVideoClosedBeforeTheEndGrantsNothing(AdsFill fill)
    {
        reconfigure(fill);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        listener.Ask();
        // Seen as true here, so that the false at the end proves closing the video cleared it.
        Assert.True(coordinator.isRewardPending);
        fx.CloseEarly();
        // The extra second gives a late reward time to arrive before the count is checked.
        fx.Host.RunSeconds(1f);

        Assert.Equal(0, listener.Granted);
        Assert.False(fx.Overlay.IsShowing);
        Assert.False(coordinator.isRewardPending);
    }

    [Fact]
    public void ASkippedNetworkBVideoGrantsNothingAndTheNextOneStillCompletes()
    {
        reconfigure(AdsFill.B);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        listener.Ask();
        Assert.Equal("Network B", fx.Overlay.Network);
        fx.CloseEarly();
        // Checked before the second request, so the final count of 1 can only come from the second
        // video.
        Assert.Equal(0, listener.Granted);

        // Network B loads its placement again after each show.
        fx.Host.RunSeconds(1f);
        listener.Ask();
        fx.WatchToEnd();
        Assert.Equal(1, listener.Granted);
    }

    [Fact]
    public void AnOfflineRequestShowsNothingAndLeavesTheCoordinatorUsable()
    {
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();
        // With a video known to be loaded, the refusal below must come from being offline and not
        // from missing fill.
        Assert.True(Services.AdsA.RewardedVideo.IsLoaded());

        AdsFixture.Offline = true;
        listener.Ask();
        fx.Settle();

        Assert.False(fx.Overlay.IsShowing);
        Assert.False(coordinator.isShowAds);
        Assert.Equal(0, listener.Granted);

        // No frames run between coming back online and asking, so the coordinator must serve this
        // request at once, without a restart or a wait.
        AdsFixture.Offline = false;
        listener.Ask();
        Assert.Equal("Network A", fx.Overlay.Network);
        fx.WatchToEnd();
        Assert.Equal(1, listener.Granted);
    }

    [Fact]
    public void ARequestWithoutFillShowsNothingAndLogsTheFailedLoad()
    {
        reconfigure(AdsFill.None);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        listener.Ask();
        // Gives the networks time to report the failed load, which the log check below relies on.
        fx.Host.RunSeconds(1f);

        Assert.False(fx.Overlay.IsShowing);
        Assert.False(coordinator.isShowAds);
        Assert.Equal(0, listener.Granted);
        Assert.True(Debug.Contains("HandleFailedToReceiveAd event received with message: No fill"));
    }

    [Fact]
    public void NothingIsLoadedOrStartedBeforeTheStartUpDelay()
    {
        // Calls GetInstance directly instead of fx.StartCoordinator, so that the test itself
        // decides how much time passes.
        RewardedVideoManager.GetInstance();
        fx.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds - 0.2f);
        Assert.False(Services.AdsB.IsInitialized);
        Assert.False(Debug.Contains("HandleRewardBasedVideoLoaded event received"));

        // The first run stops 0.2 s short of the delay and this one adds 0.9 s, ending 0.7 s past
        // it. That leaves time for the start and for the first load to report.
        fx.Host.RunSeconds(0.9f);
        Assert.True(Services.AdsB.IsInitialized);
        Assert.True(Debug.Contains("HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void ANetworkAVideoIsLoadedAgainAfterItCloses()
    {
        fx.StartCoordinator();
        // Showing the video uses it up, so IsLoaded turns false while it plays. Without this
        // check, the true at the end could be the first load still standing.
        CountingListener.AskAsAnotherScreen();
        Assert.False(Services.AdsA.RewardedVideo.IsLoaded());

        fx.WatchToEnd();
        fx.Host.RunSeconds(1f);

        Assert.True(Services.AdsA.RewardedVideo.IsLoaded());
    }

    /// <summary>
    /// Hiding or removing the asking screen drops its request for good, while the video itself
    /// plays on. "watched" is the one ending that pays.
    /// </summary>
    [Theory]
    // fill, how the asking screen's video ends, what the asking screen is paid
    [InlineData(AdsFill.A, "watched", 1)]
    [InlineData(AdsFill.B, "watched", 1)]
    [InlineData(AdsFill.A, "closed early", 0)]
    [InlineData(AdsFill.B, "closed early", 0)]
    [InlineData(AdsFill.A, "screen hidden meanwhile", 0)]
    [InlineData(AdsFill.B, "screen hidden meanwhile", 0)]
    [InlineData(AdsFill.A, "screen hidden and shown again", 0)]
    [InlineData(AdsFill.A, "screen removed meanwhile", 0)]
    public void AVideoPaysOnlyTheScreenThatAskedAndOnlyOnce(AdsFill fill, string ending, int paid)
    {
        reconfigure(fill);
        var asking = CountingListener.Place("asking");
        var bystander = CountingListener.Place("bystander");
        fx.StartCoordinator();

        var request = asking.Ask();
        Assert.NotNull(request);
        Assert.True(request!.isWaiting);
        switch (ending)
        {
            case "watched": fx.WatchToEnd(); break;
            case "closed early": fx.CloseEarly(); break;
            case "screen hidden meanwhile":
                asking.gameObject.SetActive(false);
                // Frames run while the screen is hidden, so the request is dropped before the
                // video completes.
                fx.Settle();
                fx.WatchToEnd();
                asking.gameObject.SetActive(true);
                break;
            // Differs from the case above only in order: the screen is back before the video ends.
            // It is still unpaid, because showing a screen again does not revive a dropped
            // request.
            case "screen hidden and shown again":
                asking.gameObject.SetActive(false);
                fx.Settle();
                asking.gameObject.SetActive(true);
                fx.WatchToEnd();
                break;
            case "screen removed meanwhile":
                EngineObject.Destroy(asking.gameObject);
                fx.WatchToEnd();
                break;
        }
        fx.Host.RunSeconds(1f);

        Assert.Equal(paid, asking.Granted);
        // Closing early also ends as Dropped, so a finished request is either Paid or Dropped and
        // no longer waiting.
        Assert.Equal(paid == 1 ? RewardedVideoRequestState.Paid : RewardedVideoRequestState.Dropped, request.state);
        Assert.Equal(0, bystander.Granted);

        // A dropped request stays unpaid: the next video pays its own screen alone.
        var next = CountingListener.Place("next");
        // A request that is not null shows that the earlier one, paid or dropped, no longer blocks
        // the coordinator.
        Assert.NotNull(next.Ask());
        fx.WatchToEnd();
        Assert.Equal(1, next.Granted);
        Assert.Equal(paid, asking.Granted);
        Assert.Equal(0, bystander.Granted);
    }

    [Fact]
    public void OneVideoShowsAtATimeAndASecondAskWhileItRunsShowsNothing()
    {
        var first = CountingListener.Place("first");
        var second = CountingListener.Place("second");
        var coordinator = fx.StartCoordinator();

        Assert.NotNull(first.Ask());
        // Ask returns null when it is refused. The refused screen is not queued either: its count
        // is still 0 after the first video ends.
        Assert.Null(second.Ask());
        Assert.True(coordinator.isRewardPending);
        fx.WatchToEnd();

        Assert.Equal(1, first.Granted);
        Assert.Equal(0, second.Granted);
        Assert.False(coordinator.isRewardPending);
    }

    [Fact]
    public void ARequestDroppedByItsScreenIsNotPaidWhenItsVideoEnds()
    {
        var listener = CountingListener.Place("screen");
        fx.StartCoordinator();

        var request = listener.Ask()!;
        // Dropping the request does not close the overlay, so the video still runs to its end and
        // completes with nobody to pay.
        request.Drop();
        fx.WatchToEnd();

        Assert.Equal(0, listener.Granted);
        Assert.Equal(RewardedVideoRequestState.Dropped, request.state);
    }

    [Theory]
    // an advert the coordinator did not show, watched to the end or closed at once
    [InlineData("network B default", true)]
    [InlineData("network B default", false)]
    [InlineData("network A direct", true)]
    public void AnAdvertNoScreenAskedForRewardsNobody(string advert, bool watched)
    {
        // Only the network under test gets fill, so the later request is served by that same
        // network.
        reconfigure(advert == "network B default" ? AdsFill.B : AdsFill.A);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        // Both calls go straight to a network's singleton and bypass the coordinator. No request
        // is pending, so a completed video finds no screen to reward.
        if (advert == "network B default") Assert.True(RewardVideoNetworkB.Instance.ShowDefaultAd());
        else Assert.Equal(RewardVideoNetworkA.StatusLoaded, RewardVideoNetworkA.Instance.ShowRewardBasedVideo());
        Assert.False(coordinator.isRewardPending);
        if (watched) fx.WatchToEnd();
        else fx.CloseEarly();
        Assert.Equal(0, listener.Granted);

        // A video asked for afterwards still completes.
        fx.Host.RunSeconds(1f);
        listener.Ask();
        Assert.True(coordinator.isRewardPending);
        fx.WatchToEnd();
        Assert.False(coordinator.isRewardPending);
        Assert.Equal(1, listener.Granted);
    }

    [Fact]
    public void TheCoordinatorIsOneKeptAliveObject()
    {
        var scenes = fx.Host.Engine.Scenes;
        // An empty scene is enough: loading it removes the ordinary objects of the previous scene,
        // which the coordinator must survive.
        scenes.Register("Other", _ => { });
        var coordinator = RewardedVideoManager.GetInstance();
        Assert.Same(coordinator, RewardedVideoManager.GetInstance());
        Assert.Equal("RewardedVideoManager", coordinator.gameObject.name);

        fx.Host.LoadScene("Other");
        fx.Host.Frame();

        Assert.True(EngineObject.Alive(coordinator));
        // Being alive is not enough; GetInstance must also still return this object and not build
        // a second one.
        Assert.Same(coordinator, RewardedVideoManager.GetInstance());
    }
}
