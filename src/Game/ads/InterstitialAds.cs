using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// Network A's interstitial of the run. It is loaded once, when the wrapper is created, and not
/// again after it has been shown: later interstitial moments of the run fall back to network B.
/// </summary>
public sealed class InterstitialAds : Singleton<InterstitialAds>
{
    /// <summary>Network A's interstitial object.</summary>
    public IInterstitialAd? interstitial;

    protected override void Awake() => requestInterstitial();

    /// <summary>An interstitial exists and is loaded.</summary>
    public bool ReadyAds() => interstitial != null && interstitial.IsLoaded();

    /// <summary>Shows the loaded interstitial; false when there is none loaded or the network refused to show it.</summary>
    public bool ShowInterstitial()
    {
        if (!ReadyAds()) return false;
        return interstitial!.Show();
    }

    protected override void OnDestroy()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    void requestInterstitial()
    {
        interstitial = Services.AdsA.CreateInterstitial(AdsConfig.adUnitIdInter);
        if (interstitial.IsLoaded()) return;
        try { interstitial.Load(AdsConfig.Request()); }
        catch (Exception e) { Debug.Log("interstitial load failed: " + e.Message); }
    }
}
