using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>A screen that follows the coordinator's listener contract and counts the rewards it grants.</summary>
public sealed class CountingListener : Behaviour
{
    RewardedVideoManager? coordinator;

    /// <summary>Rewards granted (completions received while the object was active).</summary>
    public int Granted { get; private set; }

    /// <summary>Throw from the handler, as a faulty screen would.</summary>
    public bool Fails { get; set; }

    /// <summary>Called with this listener's name on each reward, to see the order of the listeners.</summary>
    public Action<string>? OnGranted { get; set; }

    protected override void OnEnable()
    {
        coordinator = RewardedVideoManager.GetInstance();
        coordinator.rewardedVideoManagerVideoRewarded += handleRewarded;
    }

    protected override void OnDisable()
    {
        if (coordinator != null) coordinator.rewardedVideoManagerVideoRewarded -= handleRewarded;
    }

    void handleRewarded()
    {
        if (!gameObject.activeInHierarchy) return;
        if (Fails) throw new InvalidOperationException("listener broke");
        Granted++;
        OnGranted?.Invoke(gameObject.name);
    }

    /// <summary>Places a listener on a new object.</summary>
    public static CountingListener Place(string name) => new GameObject(name).AddComponent<CountingListener>();
}
