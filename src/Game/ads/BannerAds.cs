using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The top banner of the run. It is requested only by <see cref="ShowBanner"/>, which nothing in
/// the running game calls; the claw screens hide it when they start.
/// </summary>
public sealed class BannerAds : Singleton<BannerAds>
{
    /// <summary>The top banner view, absent until requested.</summary>
    public IBannerAd? bannerViewNormal;

    /// <summary>Network A's app id (a setting).</summary>
    public string appId = "";

    protected override void Awake()
    {
        appId = AdsConfig.appId;
        Services.AdsA.Initialize(appId);
    }

    /// <summary>Requests the top banner when none exists (only online), then shows it.</summary>
    public void ShowBanner()
    {
        if (bannerViewNormal == null) RequestBanner();
        bannerViewNormal?.Show();
    }

    /// <summary>Only online and when no view exists: creates a smart banner at the top and loads it.</summary>
    public void RequestBanner()
    {
        if (!MPHelper.checkInternetAvail() || bannerViewNormal != null) return;
        bannerViewNormal = Services.AdsA.CreateBanner(AdsConfig.adUnitIdBanner, BannerSize.Smart, BannerPosition.Top);
        bannerViewNormal.Load(AdsConfig.Request());
    }

    /// <summary>Hides the top banner if it exists.</summary>
    public void HideAds() => bannerViewNormal?.Hide();

    /// <summary>Hides the top banner if it exists.</summary>
    public void HideBannerNormal() => bannerViewNormal?.Hide();

    /// <summary>The win-screen banner is not used: no effect.</summary>
    public void RequestBannerWin() { }

    /// <summary>The win-screen banner is not used: no effect.</summary>
    public void ShowBannerWin() { }

    /// <summary>The win-screen banner is not used: no effect.</summary>
    public void HideBannerWin() { }

    protected override void OnDestroy()
    {
        bannerViewNormal?.Destroy();
        bannerViewNormal = null;
    }
}
