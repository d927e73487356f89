namespace ClawBlocks.Platform.Services;

/// <summary>Network A's interstitial on the desktop: loads after a short delay when the network has fill; shows on the overlay.</summary>
public sealed class DesktopInterstitialAd : IInterstitialAd
{
    readonly DesktopAdContext ctx;
    bool loaded;
    bool loading;
    bool destroyed;

    internal DesktopInterstitialAd(DesktopAdContext ctx, string adUnitId)
    {
        this.ctx = ctx;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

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

    public bool IsLoaded() => loaded && !destroyed;

    public bool Show()
    {
        if (!IsLoaded()) return false;
        if (!ctx.Overlay.TryShow("Network A", AdKind.Interstitial, ctx.CountdownSeconds, _ => ctx.Dispatcher.Next(() => { if (!destroyed) Closed?.Invoke(); })))
            return false;
        loaded = false;
        ctx.Dispatcher.Next(() => { if (!destroyed) Opening?.Invoke(); });
        return true;
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}
