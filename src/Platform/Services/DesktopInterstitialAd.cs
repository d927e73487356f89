namespace ClawBlocks.Platform.Services;

/// <summary>Network A's interstitial on the desktop: loads after a short delay when the network has fill; shows on the overlay.</summary>
public sealed class DesktopInterstitialAd : DesktopNetworkAAd, IInterstitialAd
{
    internal DesktopInterstitialAd(DesktopAdContext ctx, string adUnitId) : base(ctx, adUnitId) { }

    public event Action? Opening;
    public event Action? Closed;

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
