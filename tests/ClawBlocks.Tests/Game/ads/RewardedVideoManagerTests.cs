using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class RewardedVideoManagerTests : IDisposable
{
    AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    void reconfigure(AdsFill fill, bool offline = false)
    {
        fx.Dispose();
        fx = new AdsFixture(fill, offline);
    }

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

        coordinator.ShowRewardedVideoAds();

        Assert.True(fx.Overlay.IsShowing);
        Assert.Equal(network, fx.Overlay.Network);
        Assert.Equal(AdKind.RewardedVideo, fx.Overlay.Kind);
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

        coordinator.ShowRewardedVideoAds();
        Assert.True(coordinator.isRewardPending);
        fx.CloseEarly();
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

        coordinator.ShowRewardedVideoAds();
        Assert.Equal("Network B", fx.Overlay.Network);
        fx.CloseEarly();
        Assert.Equal(0, listener.Granted);

        // Network B loads its placement again after each show.
        fx.Host.RunSeconds(1f);
        coordinator.ShowRewardedVideoAds();
        fx.WatchToEnd();
        Assert.Equal(1, listener.Granted);
    }

    [Fact]
    public void AnOfflineRequestShowsNothingAndLeavesTheCoordinatorUsable()
    {
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();
        Assert.True(Services.AdsA.RewardedVideo.IsLoaded());

        AdsFixture.Offline = true;
        coordinator.ShowRewardedVideoAds();
        fx.Settle();

        Assert.False(fx.Overlay.IsShowing);
        Assert.False(coordinator.isShowAds);
        Assert.Equal(0, listener.Granted);

        AdsFixture.Offline = false;
        coordinator.ShowRewardedVideoAds();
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

        coordinator.ShowRewardedVideoAds();
        fx.Host.RunSeconds(1f);

        Assert.False(fx.Overlay.IsShowing);
        Assert.False(coordinator.isShowAds);
        Assert.Equal(0, listener.Granted);
        Assert.True(Debug.Contains("HandleFailedToReceiveAd event received with message: No fill"));
    }

    [Fact]
    public void NothingIsLoadedOrStartedBeforeTheStartUpDelay()
    {
        RewardedVideoManager.GetInstance();
        fx.Host.RunSeconds(RewardedVideoManager.StartUpDelaySeconds - 0.2f);
        Assert.False(Services.AdsB.IsInitialized);
        Assert.False(Debug.Contains("HandleRewardBasedVideoLoaded event received"));

        fx.Host.RunSeconds(0.9f);
        Assert.True(Services.AdsB.IsInitialized);
        Assert.True(Debug.Contains("HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void ANetworkAVideoIsLoadedAgainAfterItCloses()
    {
        var coordinator = fx.StartCoordinator();
        coordinator.ShowRewardedVideoAds();
        Assert.False(Services.AdsA.RewardedVideo.IsLoaded());

        fx.WatchToEnd();
        fx.Host.RunSeconds(1f);

        Assert.True(Services.AdsA.RewardedVideo.IsLoaded());
    }

    [Fact]
    public void OneCompletionReachesEveryActiveListenerOnceInTheOrderTheyJoined()
    {
        var order = new List<string>();
        var first = CountingListener.Place("first");
        var second = CountingListener.Place("second");
        var hidden = CountingListener.Place("hidden");
        var third = CountingListener.Place("third");
        foreach (var l in new[] { first, second, hidden, third }) l.OnGranted = order.Add;
        hidden.gameObject.SetActive(false);
        var coordinator = fx.StartCoordinator();

        coordinator.ShowRewardedVideoAds();
        fx.WatchToEnd();
        fx.Host.RunSeconds(1f);

        Assert.Equal(new[] { "first", "second", "third" }, order);
        Assert.Equal(0, hidden.Granted);
    }

    [Theory]
    [InlineData(AdsFill.A)]
    [InlineData(AdsFill.B)]
    public void AFailingListenerDoesNotKeepTheOthersFromTheirReward(AdsFill fill)
    {
        reconfigure(fill);
        var broken = CountingListener.Place("broken");
        broken.Fails = true;
        var after = CountingListener.Place("after");
        var coordinator = fx.StartCoordinator();

        coordinator.ShowRewardedVideoAds();
        fx.WatchToEnd();

        Assert.Equal(1, after.Granted);
        Assert.True(Debug.Contains("listener broke"));
    }

    [Theory]
    // an advert the coordinator did not show, watched to the end or closed at once
    [InlineData("network B default", true)]
    [InlineData("network B default", false)]
    [InlineData("network A direct", true)]
    public void AnAdvertNoScreenAskedForRewardsNobody(string advert, bool watched)
    {
        reconfigure(advert == "network B default" ? AdsFill.B : AdsFill.A);
        var listener = CountingListener.Place("screen");
        var coordinator = fx.StartCoordinator();

        if (advert == "network B default") Assert.True(RewardVideoNetworkB.Instance.ShowDefaultAd());
        else Assert.Equal(RewardVideoNetworkA.StatusLoaded, RewardVideoNetworkA.Instance.ShowRewardBasedVideo());
        Assert.False(coordinator.isRewardPending);
        if (watched) fx.WatchToEnd();
        else fx.CloseEarly();
        Assert.Equal(0, listener.Granted);

        // A video asked for afterwards still completes.
        fx.Host.RunSeconds(1f);
        coordinator.ShowRewardedVideoAds();
        Assert.True(coordinator.isRewardPending);
        fx.WatchToEnd();
        Assert.False(coordinator.isRewardPending);
        Assert.Equal(1, listener.Granted);
    }

    [Fact]
    public void TheCoordinatorIsOneKeptAliveObject()
    {
        var scenes = fx.Host.Engine.Scenes;
        scenes.Register("Other", _ => { });
        var coordinator = RewardedVideoManager.GetInstance();
        Assert.Same(coordinator, RewardedVideoManager.GetInstance());
        Assert.Equal("RewardedVideoManager", coordinator.gameObject.name);

        fx.Host.LoadScene("Other");
        fx.Host.Frame();

        Assert.True(EngineObject.Alive(coordinator));
        Assert.Same(coordinator, RewardedVideoManager.GetInstance());
    }
}
