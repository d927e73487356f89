using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>A screen that asks the coordinator for its own rewarded videos and counts the rewards it is paid.</summary>
public sealed class CountingListener : Behaviour
{
    /// <summary>Rewards paid to this screen.</summary>
    public int Granted { get; private set; }

    /// <summary>Throw from the reward, as a faulty screen would.</summary>
    public bool Fails { get; set; }

    /// <summary>Called with this screen's name on each reward, to see who was paid.</summary>
    public Action<string>? OnGranted { get; set; }

    /// <summary>The last request this screen made (null when nothing was shown).</summary>
    public RewardedVideoRequest? Request { get; private set; }

    /// <summary>Asks for a video, as the screen's video button does.</summary>
    public RewardedVideoRequest? Ask() => Request = RewardedVideoManager.GetInstance().ShowRewardedVideoAds(gameObject, handleRewarded);

    void handleRewarded()
    {
        if (Fails) throw new InvalidOperationException("listener broke");
        Granted++;
        OnGranted?.Invoke(gameObject.name);
    }

    /// <summary>Places a screen on a new object.</summary>
    public static CountingListener Place(string name) => new GameObject(name).AddComponent<CountingListener>();

    /// <summary>A screen of its own that asks for a video now (the other screens in a scene must not be paid for it).</summary>
    public static CountingListener AskAsAnotherScreen()
    {
        var other = Place("another screen");
        other.Ask();
        return other;
    }
}
