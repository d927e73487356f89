using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// Starts loading network A's first rewarded video at app start, before the coordinator is up
/// (the coordinator shares the same video handle and shows it).
/// </summary>
public sealed class RewardVideoNetworkA : Singleton<RewardVideoNetworkA>
{
    /// <summary><see cref="StatusLoading"/>'s answer when a video is loaded.</summary>
    public const int StatusLoaded = 1;

    /// <summary><see cref="StatusLoading"/>'s answer when none is.</summary>
    public const int StatusNotLoaded = 2;

    IRewardedVideoAd rewardBasedVideo = null!;

    protected override void Awake()
    {
        rewardBasedVideo = Services.AdsA.RewardedVideo;
        rewardBasedVideo.Load(AdsConfig.Request(), AdsConfig.adUnitIdRewar);
    }

    /// <summary>1 when a network-A video is loaded, 2 otherwise.</summary>
    public int StatusLoading() => rewardBasedVideo.IsLoaded() ? StatusLoaded : StatusNotLoaded;

    /// <summary>Shows the loaded network-A video: 1 when one was loaded (and shown), 2 when none was.</summary>
    public int ShowRewardBasedVideo()
    {
        if (!rewardBasedVideo.IsLoaded()) return StatusNotLoaded;
        rewardBasedVideo.Show();
        return StatusLoaded;
    }
}
