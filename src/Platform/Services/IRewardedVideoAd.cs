namespace ClawBlocks.Platform.Services;

/// <summary>
/// Network A's one shared rewarded video of the app. Events arrive on the frame loop; after a
/// show, <see cref="Rewarded"/> comes (only when it was watched to the end) before <see cref="Closed"/>.
/// </summary>
public interface IRewardedVideoAd
{
    event Action? Loaded;

    /// <summary>The load failed; the argument is the network's message.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opening;
    event Action? Started;
    event Action? Closed;
    event Action<AdReward>? Rewarded;
    event Action? LeftApplication;

    /// <summary>Asks for a video for the ad unit; <see cref="Loaded"/> or <see cref="FailedToLoad"/> follows.</summary>
    void Load(AdRequest request, string adUnitId);

    bool IsLoaded();

    /// <summary>Shows the loaded video; nothing happens when none is loaded.</summary>
    void Show();
}
