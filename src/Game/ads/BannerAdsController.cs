using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>A scene's own bottom banner: requested when the scene object starts online, removed with the object.</summary>
public sealed class BannerAdsController : Behaviour
{
    /// <summary>The banner view, absent until requested.</summary>
    public IBannerAd? bannerView;

    /// <summary>Where the banner sits on the screen.</summary>
    public BannerPosition babnerPos = BannerPosition.BottomRight;

    protected override void Start()
    {
        if (!MPHelper.checkInternetAvail()) return;
        Services.AdsA.Initialize(AdsConfig.appId);
        RequestBanner();
    }

    /// <summary>Creates a standard banner at <see cref="babnerPos"/> and loads it (a no-op when one exists).</summary>
    public void RequestBanner()
    {
        if (bannerView != null) return;
        bannerView = Services.AdsA.CreateBanner(AdsConfig.adUnitIdBanner, BannerSize.Standard, babnerPos);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.LeftApplication += HandleAdLeftApplication;
        bannerView.Load(AdsConfig.Request());
    }

    protected override void OnDestroy()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    void HandleAdLoaded() => Debug.Log("HandleAdLoaded event received");

    void HandleAdFailedToLoad(string message) => Debug.Log("Banner failed to load: " + message);

    void HandleAdOpened() => Debug.Log("HandleAdOpened event received");

    void HandleAdClosed() => Debug.Log("HandleAdClosed event received");

    void HandleAdLeftApplication() => Debug.Log("HandleAdLeftApplication event received");
}
