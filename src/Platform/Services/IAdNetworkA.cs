namespace ClawBlocks.Platform.Services;

/// <summary>Video-ad network A: a shared rewarded video, interstitials and banners.</summary>
public interface IAdNetworkA
{
    bool IsInitialized { get; }

    void Initialize(string appId);

    /// <summary>The app's one rewarded-video handle (every caller gets the same object).</summary>
    IRewardedVideoAd RewardedVideo { get; }

    IInterstitialAd CreateInterstitial(string adUnitId);

    IBannerAd CreateBanner(string adUnitId, BannerSize size, BannerPosition position);
}
