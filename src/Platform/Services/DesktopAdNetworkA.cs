/*
 * Hands out network A's desktop adverts: one rewarded video object that every caller shares, and a
 * new interstitial or banner per call, all working through the same context. Loading and showing
 * happen in those objects; this class only keeps the initialised flag.
 */
namespace ClawBlocks.Platform.Services;

/// <summary>Network A on the desktop: adverts come from the overlay; fill is chosen by <see cref="ServiceOptions.AdsFill"/>.</summary>
public sealed class DesktopAdNetworkA : IAdNetworkA
{
    readonly DesktopAdContext ctx;
    readonly DesktopRewardedVideoAd rewarded;

    internal DesktopAdNetworkA(DesktopAdContext ctx)
    {
        this.ctx = ctx;
        rewarded = new DesktopRewardedVideoAd(ctx);
    }

    public bool IsInitialized { get; private set; }

    public IRewardedVideoAd RewardedVideo => rewarded;

    public void Initialize(string appId)
    {
        // An empty id leaves the flag false, so a later call with a real id still succeeds.
        if (IsInitialized) return;
        if (string.IsNullOrEmpty(appId))
        {
            Debug.LogWarning("network A: initialised without an app id");
            return;
        }
        IsInitialized = true;
        Debug.Log("network A: initialised");
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new DesktopInterstitialAd(ctx, adUnitId);

    public IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position)
        => new DesktopBannerAd(ctx, adUnitId, size, position);
}
