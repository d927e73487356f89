namespace ClawBlocks.Platform.Services;

/// <summary>What the desktop ad networks share: options, the overlay, the loop and the network state.</summary>
internal sealed class DesktopAdContext
{
    public DesktopAdContext(ServiceOptions options, ServiceDispatcher dispatcher, AdOverlay overlay)
    {
        Options = options;
        Dispatcher = dispatcher;
        Overlay = overlay;
    }

    public ServiceOptions Options { get; }
    public ServiceDispatcher Dispatcher { get; }
    public AdOverlay Overlay { get; }

    public float LoadSeconds => Options.AdLoadSeconds;
    public float CountdownSeconds => Options.AdCountdownSeconds;

    /// <summary>Why a load of network A (or B) fails now, or null when an advert is available.</summary>
    public string? LoadFailure(bool networkA)
    {
        if (!Services.Connectivity.IsReachable) return "Network unreachable";
        var fill = Options.AdsFill;
        bool has = fill == AdsFill.Both || (networkA ? fill == AdsFill.A : fill == AdsFill.B);
        return has ? null : "No fill";
    }
}
