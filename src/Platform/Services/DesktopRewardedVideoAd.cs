/*
 * Holds at most one loaded rewarded video and reuses the same object for each load and show. Load
 * starts a timer whose end sets the loaded flag or reports a failure; Show spends that flag once
 * the overlay takes the advert. The overlay then calls onClosed, which decides whether a reward is
 * given. A new Load is needed after each show.
 */
namespace ClawBlocks.Platform.Services;

/// <summary>Network A's rewarded video on the desktop: loads after a short delay when the network has fill; shows on the overlay.</summary>
public sealed class DesktopRewardedVideoAd : IRewardedVideoAd
{
    /// <summary>The reward every desktop video grants.</summary>
    public static readonly AdReward Reward = new("Reward", 1);

    readonly DesktopAdContext ctx;
    bool loaded;
    bool loading;

    internal DesktopRewardedVideoAd(DesktopAdContext ctx) => this.ctx = ctx;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Closed;
    public event Action<AdReward>? Rewarded;

    /// <summary>Never raised: the desktop advert cannot be clicked through.</summary>
    public event Action? LeftApplication { add { } remove { } }

    public void Load(AdRequest request, string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            ctx.Dispatcher.Next(() => FailedToLoad?.Invoke("No ad unit id"));
            return;
        }
        // A second call during a load raises no event of its own; the running load's result
        // answers both.
        if (loading) return;
        loading = true;
        ctx.Dispatcher.After(ctx.LoadSeconds, () =>
        {
            loading = false;
            var failure = ctx.LoadFailure(networkA: true);
            if (failure == null)
            {
                loaded = true;
                Loaded?.Invoke();
            }
            else FailedToLoad?.Invoke(failure);
        });
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
        {
            Debug.LogWarning("network A: no rewarded video is loaded");
            return;
        }
        if (!ctx.Overlay.TryShow("Network A", AdKind.RewardedVideo, ctx.CountdownSeconds, onClosed))
        {
            Debug.LogWarning("network A: another advert is showing");
            return;
        }
        // Cleared only after the overlay accepts, so a video refused because another advert is
        // showing can still be shown later.
        loaded = false;
        ctx.Dispatcher.Next(() => Opening?.Invoke());
        ctx.Dispatcher.Next(() => Started?.Invoke());
    }

    void onClosed(bool watched)
    {
        // The reward is queued ahead of Closed, and a video closed before it counts as watched
        // queues Closed alone.
        if (watched) ctx.Dispatcher.Next(() => Rewarded?.Invoke(Reward));
        ctx.Dispatcher.Next(() => Closed?.Invoke());
    }
}
