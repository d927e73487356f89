namespace ClawBlocks.Platform.Services;

/// <summary>Network A's banner on the desktop: a strip at its screen position, shown once loaded unless hidden.</summary>
public sealed class DesktopBannerAd : DesktopNetworkAAd, IBannerAd
{
    /// <summary>A standard banner's size in canvas pixels.</summary>
    public static readonly Vector2 StandardSize = new(320f, 50f);

    /// <summary>Height of a smart banner, which spans the canvas's width.</summary>
    public const float SmartHeight = 50f;

    const float canvas_width = 800f;
    const float canvas_height = 480f;

    bool hidden;

    internal DesktopBannerAd(DesktopAdContext ctx, string adUnitId, BannerSize size, BannerPosition position) : base(ctx, adUnitId)
    {
        Size = size;
        Position = position;
        ctx.Overlay.AddBanner(this);
    }

    public BannerSize Size { get; }
    public BannerPosition Position { get; }

    // The desktop strip cannot be clicked through, so these three are never raised.
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action? LeftApplication { add { } remove { } }

    /// <summary>Loaded, not hidden and not destroyed: the strip is drawn.</summary>
    public bool IsVisible => loaded && !hidden && !destroyed;

    /// <summary>Where the strip is drawn, in canvas pixels.</summary>
    public Rect CanvasRect
    {
        get
        {
            float w = Size == BannerSize.Smart ? canvas_width : StandardSize.X;
            float h = Size == BannerSize.Smart ? SmartHeight : StandardSize.Y;
            bool top = Position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight;
            float x = Position switch
            {
                BannerPosition.TopLeft or BannerPosition.BottomLeft => 0f,
                BannerPosition.TopRight or BannerPosition.BottomRight => canvas_width - w,
                _ => (canvas_width - w) / 2f,
            };
            return new Rect(x, top ? 0f : canvas_height - h, w, h);
        }
    }

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        loaded = false;
        ctx.Overlay.RemoveBanner(this);
    }
}
