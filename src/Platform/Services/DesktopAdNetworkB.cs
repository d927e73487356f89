/*
 * Runs the life of each placement id: load, ready, shown, then loading again. Initialize starts
 * the two configured placements, and from then on the cycle feeds itself, since a finished show
 * reloads its placement and a failed load schedules another try. The overlay's close callback
 * leads into finished, which reports the result. Listeners and the caller's callback are notified
 * from actions run by the shared dispatcher, not from inside Show.
 */
namespace ClawBlocks.Platform.Services;

/// <summary>
/// Network B on the desktop: once initialised, its default placement and its rewarded placement
/// (ids from <see cref="ServiceIds"/>) become ready after a short load when the network has fill,
/// and again after each show. A placement that cannot load tries again after <see cref="RetrySeconds"/>.
/// </summary>
public sealed class DesktopAdNetworkB : IAdNetworkB
{
    /// <summary>Seconds before a failed placement load is tried again.</summary>
    public const float RetrySeconds = 10f;

    readonly DesktopAdContext ctx;
    readonly List<IAdNetworkBListener> listeners = new();
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    /// <summary>
    /// Ids with a load timer running; an id leaves this set before its load succeeds or fails, so a
    /// retry can enter it again.
    /// </summary>
    readonly HashSet<string> loading = new(StringComparer.Ordinal);

    internal DesktopAdNetworkB(DesktopAdContext ctx) => this.ctx = ctx;

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        if (string.IsNullOrEmpty(gameId))
        {
            Debug.LogWarning("network B: initialised without a game id");
            return;
        }
        IsInitialized = true;
        TestMode = testMode;
        Debug.Log("network B: initialised");
        // If both settings hold the same id, the second call is dropped by the loading set.
        load(defaultPlacement);
        load(rewardedPlacement);
    }

    public void AddListener(IAdNetworkBListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void RemoveListener(IAdNetworkBListener listener) => listeners.Remove(listener);

    public bool IsReady() => IsReady(defaultPlacement);

    /// <summary>
    /// Reachability is checked on each call, so going offline hides a ready placement, and coming
    /// back online restores it without a new load.
    /// </summary>
    public bool IsReady(string placementId)
        => IsInitialized && !string.IsNullOrEmpty(placementId) && ready.Contains(placementId) && Services.Connectivity.IsReachable;

    public void Show() => Show(defaultPlacement, null);

    public void Show(string placementId) => Show(placementId, null);

    public void Show(string placementId, Action<ShowResult>? onFinished)
    {
        var kind = placementId == rewardedPlacement ? AdKind.RewardedVideo : AdKind.Video;
        if (!IsReady(placementId) || !ctx.Overlay.TryShow("Network B", kind, ctx.CountdownSeconds, watched => finished(placementId, watched, onFinished)))
        {
            string message = "placement not ready: " + placementId;
            // A refused show answers with Failed first and the listeners' error second, both in
            // one queued action.
            ctx.Dispatcher.Next(() =>
            {
                onFinished?.Invoke(ShowResult.Failed);
                tell(l => l.OnDidError(message));
            });
            return;
        }
        // Removed only once the overlay has accepted the advert, so a refused show leaves a ready
        // placement ready.
        ready.Remove(placementId);
        ctx.Dispatcher.Next(() => tell(l => l.OnDidStart(placementId)));
    }

    string defaultPlacement => Services.Ids.AdsBDefaultPlacement;

    string rewardedPlacement => Services.Ids.AdsBRewardedPlacement;

    void finished(string placementId, bool watched, Action<ShowResult>? onFinished)
    {
        var result = watched ? ShowResult.Finished : ShowResult.Skipped;
        ctx.Dispatcher.Next(() =>
        {
            onFinished?.Invoke(result);
            tell(l => l.OnDidFinish(placementId, result));
        });
        // The reload starts when the overlay reports the close, without waiting for the queued
        // callbacks.
        load(placementId);
    }

    void load(string placementId)
    {
        // Add returns false for an id already loading, which keeps one timer per placement.
        if (string.IsNullOrEmpty(placementId) || !loading.Add(placementId)) return;
        ctx.Dispatcher.After(ctx.LoadSeconds, () =>
        {
            loading.Remove(placementId);
            if (ctx.LoadFailure(networkA: false) is string failure)
            {
                Debug.Log("network B: " + placementId + ": " + failure);
                // The wait comes on top of the load time: with a 1 second load, failing tries end
                // at 1, 12 and 23 seconds.
                ctx.Dispatcher.After(RetrySeconds, () => load(placementId));
                return;
            }
            ready.Add(placementId);
            tell(l => l.OnReady(placementId));
        });
    }

    /// <summary>
    /// Loops over a copy of the list, so a listener may add or remove listeners while being told;
    /// the change counts from the next notification.
    /// </summary>
    void tell(Action<IAdNetworkBListener> call)
    {
        // Each listener is told even if an earlier one fails.
        foreach (var l in listeners.ToArray())
        {
            try { call(l); }
            catch (Exception e) { Debug.LogError("network B listener failed: " + e.Message); }
        }
    }
}
