using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The ids of network A's account, read from the service ids settings (assets/service-ids.json,
/// or the data folder's copy); none is written in code.
/// </summary>
public static class AdsConfig
{
    /// <summary>Network A's app id.</summary>
    public static string appId => Services.Ids.AdsAAppId;

    /// <summary>The banner ad unit (top banner and per-scene bottom banners).</summary>
    public static string adUnitIdBanner => Services.Ids.AdsABannerUnit;

    /// <summary>The win-screen banner ad unit: the same unit as the banner.</summary>
    public static string adUnitIdBannerWin => Services.Ids.AdsABannerUnit;

    /// <summary>The interstitial ad unit.</summary>
    public static string adUnitIdInter => Services.Ids.AdsAInterstitialUnit;

    /// <summary>The rewarded-video ad unit.</summary>
    public static string adUnitIdRewar => Services.Ids.AdsARewardedUnit;

    /// <summary>
    /// A request for network A, not directed at children. Debug builds list the test devices of
    /// the settings so that only test adverts are served to them.
    /// </summary>
    public static AdRequest Request()
    {
#if DEBUG
        return new AdRequest { TestDevices = Services.Ids.AdsATestDevices.ToArray(), ChildDirected = false };
#else
        return new AdRequest { ChildDirected = false };
#endif
    }
}
