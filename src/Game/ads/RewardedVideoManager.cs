using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The parameterless completion of a rewarded video.</summary>
public delegate void RewardedVideoManagerVideoRewarded();

/// <summary>
/// The one coordinator of rewarded videos. Screens ask through <see cref="ShowRewardedVideoAds"/> and
/// listen to <see cref="rewardedVideoManagerVideoRewarded"/>.
/// </summary>
public partial class RewardedVideoManager : Behaviour
{
    static RewardedVideoManager? _instance;

    /// <summary>The completion event; every active listener grants its own reward.</summary>
    public event RewardedVideoManagerVideoRewarded? rewardedVideoManagerVideoRewarded;

    /// <summary>The instance, created on first use on a kept-alive object "RewardedVideoManager".</summary>
    public static RewardedVideoManager GetInstance()
    {
        if (_instance != null && Alive(_instance)) return _instance;
        var go = new GameObject("RewardedVideoManager");
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<RewardedVideoManager>();
        return _instance;
    }

    /// <summary>Asks for one rewarded video; the only outcome is a later completion, or none.</summary>
    public void ShowRewardedVideoAds() => Debug.Log("rewarded video: no network is set up yet");

    /// <summary>Raises the completion for every listener in the order they were added.</summary>
    protected void RaiseRewarded() => rewardedVideoManagerVideoRewarded?.Invoke();
}
