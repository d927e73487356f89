/*
 * Checks when the game's events lead to an advert and which network supplies it. A test usually
 * calls startAds, fires a game event through ClawAdverts or a method of AdsManager, then reads the
 * overlay held by the fixture. The managers are singletons bound to the running engine, so
 * replacing fx gives fresh counts, and any such replacement has to come before startAds. Tests
 * that ask repeatedly play each advert to its end through shownAndWatched, because an advert still
 * on screen would affect the next request.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because reconfigure and the last test swap it. Dispose releases the fixture
    /// held at that moment, so whoever swaps it must dispose the previous one first.
    /// </summary>
    AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Call it before startAds: a manager obtained earlier belongs to the engine of the fixture
    /// disposed here.
    /// </summary>
    void reconfigure(AdsFill fill, bool offline = false)
    {
        fx.Dispose();
        fx = new AdsFixture(fill, offline);
    }

    /// <summary>App start: the remote settings and the ads manager, then the coordinator (network B starts with it); both networks have loaded.</summary>
    AdsManager startAds()
    {
        RemoteSettingSaveGame.GetInstance();
        var ads = AdsManager.Instance;
        fx.StartCoordinator();
        return ads;
    }

    /// <summary>The network of the advert now up ("" when none), then plays it through.</summary>
    string shownAndWatched()
    {
        if (!fx.Overlay.IsShowing) return "";
        // Read before the advert is played through, since the overlay describes only the advert
        // now up.
        string shown = fx.Overlay.Network + " " + fx.Overlay.Kind;
        fx.WatchToEnd();
        fx.Host.RunSeconds(1f);
        return shown;
    }

    [Fact]
    public void EverySecondWonClawLevelShowsNetworkBsDefaultAdvert()
    {
        startAds();
        var shown = new List<string>();
        for (int win = 1; win <= 4; win++)
        {
            ClawAdverts.AfterWin();
            shown.Add(shownAndWatched());
        }

        // NumberPlay runs 1, 2, 3, 4 and an advert comes at 2 and 4. The empty strings are what
        // shownAndWatched returns for the wins without one.
        Assert.Equal(new[] { "", "Network B Video", "", "Network B Video" }, shown);
        Assert.Equal(4, AdsManager.Instance.NumberPlay);
    }

    [Fact]
    public void AWinWithNetworkBNotReadyShowsNothingAndStillCounts()
    {
        // Only network A has adverts here. The second win is the one that would show a video, so
        // two wins are needed to reach the case.
        reconfigure(AdsFill.A);
        startAds();
        ClawAdverts.AfterWin();
        ClawAdverts.AfterWin();

        Assert.False(fx.Overlay.IsShowing);
        Assert.Equal(2, AdsManager.Instance.NumberPlay);
    }

    [Fact]
    public void RestartingTheRunShowsNetworkAsInterstitialOnceThenNetworkB()
    {
        startAds();

        // Both restarts make the same call. The answer differs because the first one uses up the
        // loaded interstitial, leaving network B for the second.
        ClawAdverts.RestartedRun();
        string first = shownAndWatched();
        ClawAdverts.RestartedRun();
        string second = shownAndWatched();

        // The interstitial is loaded once per run and not again after it has been shown.
        Assert.Equal("Network A Interstitial", first);
        Assert.Equal("Network B Video", second);
    }

    [Fact]
    public void LeavingALevelForTheMenuShowsOnlyNetworkBEvenWithAnInterstitialLoaded()
    {
        startAds();
        // Guards the meaning of the test: with an interstitial ready, network B's video below is a
        // choice and not a fallback.
        Assert.True(InterstitialAds.Instance.ReadyAds());

        ClawAdverts.LeftLevelForMenu();

        Assert.Equal("Network B Video", shownAndWatched());
    }

    [Fact]
    public void AnInterstitialRefusedByTheNetworkIsNotReportedAsShown()
    {
        var ads = startAds();
        // Puts a rewarded video on the overlay first, so that the interstitial is refused while
        // another advert is up.
        CountingListener.AskAsAnotherScreen();
        Assert.Equal(AdKind.RewardedVideo, fx.Overlay.Kind);

        Assert.False(InterstitialAds.Instance.ShowInterstitial());
        Assert.Equal(AdKind.RewardedVideo, fx.Overlay.Kind);

        // Still loaded: the next interstitial moment can show it.
        fx.WatchToEnd();
        ads.ShowPopupAdsDirect();
        Assert.Equal(AdKind.Interstitial, fx.Overlay.Kind);
    }

    [Theory]
    // restarts of the puzzle scene so far, advert on this restart
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void EverySecondPuzzleRestartShowsAnAdvert(int restarts, bool advert)
    {
        // The caller supplies the restart count, so one call per row is enough: 2 and 4 show an
        // advert, 1 and 3 do not.
        startAds().PuzzleLevelRestarted(restarts);
        Assert.Equal(advert, fx.Overlay.IsShowing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ReplayFromThePuzzleEndPopupShowsAnAdvertOnlyInDailyOrChallengeMode(bool dailyOrChallenge, bool advert)
    {
        startAds().PuzzleReplayChosen(dailyOrChallenge);
        Assert.Equal(advert, fx.Overlay.IsShowing);
    }

    [Theory]
    // next level, loaded as a game, advert
    [InlineData(3, true, true)]
    [InlineData(6, true, true)]
    [InlineData(4, true, false)]
    [InlineData(6, false, false)]
    public void TheNextPuzzleLevelShowsAnAdvertOnMultiplesOfThree(int level, bool loadedAsGame, bool advert)
    {
        // Both conditions must hold: 4 fails on the multiple of three, and 6 with loadedAsGame
        // false fails on the way it was loaded.
        startAds().PuzzleNextLevelChosen(level, loadedAsGame);
        Assert.Equal(advert, fx.Overlay.IsShowing);
    }

    [Fact]
    public void TheCountedInterstitialShowsOnceEveryNumbAdsNetAPlusOneRequests()
    {
        var ads = startAds();
        // The expected call depends on this default: with 5, calls 1 to 5 show nothing and call 6
        // shows the advert. After it numbAdsIntel is back at 0, while CountPopup has counted all 6
        // calls.
        Assert.Equal(5, RemoteSettingSaveGame.GetInstance().numbAdsNetA);
        var shownAt = new List<int>();
        for (int call = 1; call <= 6; call++)
        {
            ads.ShowPopupAds();
            if (fx.Overlay.IsShowing) shownAt.Add(call);
            // Clears the advert so IsShowing cannot carry over into a later call; with nothing up
            // it returns at once.
            shownAndWatched();
        }

        Assert.Equal(new[] { 6 }, shownAt);
        Assert.Equal(6, ads.CountPopup);
        Assert.Equal(0, ads.numbAdsIntel);
    }

    [Fact]
    public void TheDirectInterstitialNeedsTheDeviceOnline()
    {
        var ads = startAds();
        // Switched off after startAds, so the interstitial is already loaded and only the
        // connection check can hold it back.
        AdsFixture.Offline = true;
        ads.ShowPopupAdsDirect();
        Assert.False(fx.Overlay.IsShowing);

        AdsFixture.Offline = false;
        ads.ShowPopupAdsDirect();
        Assert.Equal("Network A Interstitial", shownAndWatched());
    }

    [Theory]
    // fill, offline, status (1 a rewarded video can be shown, 2 none)
    [InlineData(AdsFill.Both, false, 1)]
    [InlineData(AdsFill.B, false, 1)]
    [InlineData(AdsFill.None, false, 2)]
    [InlineData(AdsFill.Both, true, 2)]
    public void TheLoadStatusAsksNetworkAThenNetworkB(AdsFill fill, bool offline, int status)
    {
        reconfigure(fill);
        var ads = startAds();
        // Set after loading, so in the last row both networks have a video and status 2 comes from
        // being offline alone.
        AdsFixture.Offline = offline;
        Assert.Equal(status, ads.GetStatusLoadAds());
    }

    [Fact]
    public void TheManagerIsOnePerRunAndCreatesTheWrappersOnKeptAliveObjects()
    {
        var ads = AdsManager.Instance;
        Assert.Same(ads, AdsManager.Instance);
        // Neither startAds nor the coordinator has run: reading Instance is enough for these four
        // objects to exist.
        foreach (var name in new[] { "InterstitialAds", "BannerAds", "RewardVideoNetworkA", "RewardVideoNetworkB" })
            Assert.NotNull(GameObject.Find(name));

        // A new run (a new engine) starts a new manager with its counts at zero.
        ads.NumberPlay = 3;
        fx.Dispose();
        fx = new AdsFixture();
        Assert.NotSame(ads, AdsManager.Instance);
        Assert.Equal(0, AdsManager.Instance.NumberPlay);
    }
}
