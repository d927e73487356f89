/*
 * Checks the two ways a banner reaches the screen: the shared BannerAds wrapper, which shows a top
 * banner on request, and BannerAdsController, which ties a banner to a scene object. Each test
 * sets the connection or the fill, runs about a second so the advert can load, then reads the
 * overlay's visible banners. AdsFixture.Offline is static, so it must be set before the request it
 * is meant to affect.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class BannerAdsTests : IDisposable
{
    AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void TheTopBannerIsRequestedOnlyOnlineAndHiddenByTheClawScreens()
    {
        AdsFixture.Offline = true;
        BannerAds.Instance.ShowBanner();
        fx.Host.RunSeconds(1f);
        // A null view shows that the offline request created no banner, not merely an invisible
        // one.
        Assert.Null(BannerAds.Instance.bannerViewNormal);

        AdsFixture.Offline = false;
        BannerAds.Instance.ShowBanner();
        fx.Host.RunSeconds(1f);
        var banner = Assert.Single(fx.Overlay.VisibleBanners);
        Assert.Equal(BannerSize.Smart, banner.Size);
        Assert.Equal(BannerPosition.Top, banner.Position);

        ClawAdverts.HideBanner();
        Assert.Empty(fx.Overlay.VisibleBanners);
    }

    [Fact]
    public void HidingTheBannerBeforeAnyWasCreatedCreatesNothing()
    {
        ClawAdverts.HideBanner();
        // HasInstance is asked because reading Instance would itself create the wrapper and spoil
        // the check.
        Assert.False(BannerAds.HasInstance);
        Assert.Null(GameObject.Find("BannerAds"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASceneBannerLivesAsLongAsItsObjectAndOnlyOnline(bool offline, bool shown)
    {
        AdsFixture.Offline = offline;
        var go = new GameObject("scene banner");
        var controller = go.AddComponent<BannerAdsController>();
        // Set before any frame runs, so the banner requested during the next second takes this
        // corner.
        controller.babnerPos = BannerPosition.BottomLeft;
        fx.Host.RunSeconds(1f);

        Assert.Equal(shown ? 1 : 0, fx.Overlay.VisibleBanners.Count());
        if (!shown) return;
        var banner = fx.Overlay.VisibleBanners.Single();
        Assert.Equal(BannerSize.Standard, banner.Size);
        Assert.Equal(BannerPosition.BottomLeft, banner.Position);
        Assert.True(Debug.Contains("HandleAdLoaded event received"));

        // The removal is checked after a frame, which gives the destroyed object's clean-up time
        // to take its banner away.
        EngineObject.Destroy(go);
        fx.Host.Frame();
        Assert.Empty(fx.Overlay.VisibleBanners);
    }

    [Fact]
    public void ASceneBannerWithoutFillLogsTheNetworksMessage()
    {
        fx.Dispose();
        // Banners come from network A, so a fixture that fills only network B makes the load fail.
        fx = new AdsFixture(AdsFill.B);
        new GameObject("scene banner").AddComponent<BannerAdsController>();
        fx.Host.RunSeconds(1f);

        Assert.Empty(fx.Overlay.VisibleBanners);
        Assert.True(Debug.Contains("Banner failed to load: No fill"));
    }
}
