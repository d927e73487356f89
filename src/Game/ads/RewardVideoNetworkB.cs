using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// Network B's placements as the ads manager asks about them: the default (not rewarded) one,
/// the fallback when network A has no interstitial, and the rewarded one. Network B itself is
/// started by the rewarded-video coordinator.
/// </summary>
public sealed class RewardVideoNetworkB : Singleton<RewardVideoNetworkB>
{
    /// <summary>Network B's default placement has an advert ready.</summary>
    public bool ReadyAdsPopUp() => Services.AdsB.IsReady();

    /// <summary>1 when network B's rewarded placement is ready, 2 otherwise.</summary>
    public int StatusLoading() => Services.AdsB.IsReady(rewardedPlacement) ? RewardVideoNetworkA.StatusLoaded : RewardVideoNetworkA.StatusNotLoaded;

    /// <summary>Shows network B's default placement when it is ready; false (nothing shown) when it is not.</summary>
    public bool ShowDefaultAd()
    {
        if (!Services.AdsB.IsReady()) return false;
        Services.AdsB.Show();
        return true;
    }

    static string rewardedPlacement
    {
        get
        {
            string placement = Services.Ids.AdsBRewardedPlacement;
            return placement.Length > 0 ? placement : RewardedVideoManager.DefaultPlacementId;
        }
    }
}
