namespace ClawBlocks.Platform.Services;

/// <summary>
/// What network A's desktop banner and interstitial share: a unit id, and a load that completes after
/// the stand-in's load time with the network's fill (or fails at once without a unit id).
/// </summary>
public abstract class DesktopNetworkAAd
{
    private protected readonly DesktopAdContext ctx;
    private protected bool loaded;
    private protected bool destroyed;
    bool loading;

    private protected DesktopNetworkAAd(DesktopAdContext ctx, string adUnitId)
    {
        this.ctx = ctx;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public void Load(AdRequest request)
    {
        if (destroyed || loading) return;
        if (string.IsNullOrEmpty(AdUnitId))
        {
            ctx.Dispatcher.Next(() => { if (!destroyed) FailedToLoad?.Invoke("No ad unit id"); });
            return;
        }
        loading = true;
        ctx.Dispatcher.After(ctx.LoadSeconds, () =>
        {
            loading = false;
            if (destroyed) return;
            var failure = ctx.LoadFailure(networkA: true);
            if (failure == null)
            {
                loaded = true;
                Loaded?.Invoke();
            }
            else FailedToLoad?.Invoke(failure);
        });
    }
}
