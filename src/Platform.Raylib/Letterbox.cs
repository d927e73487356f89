namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// How the 800 × 480 canvas sits in a window: scaled uniformly to the largest size that fits, centred,
/// with black bars on the two sides that are left over. All values are window pixels.
/// </summary>
public readonly record struct Letterbox(float scale, float offsetX, float offsetY)
{
    /// <summary>Canvas width in canvas pixels.</summary>
    public const float CanvasWidth = 800f;

    /// <summary>Canvas height in canvas pixels.</summary>
    public const float CanvasHeight = 480f;

    /// <summary>The fit of the canvas into a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        // A minimised window reports 0 × 0; keep a usable mapping rather than dividing by zero later.
        if (windowWidth <= 0f || windowHeight <= 0f) return new Letterbox(1f, 0f, 0f);
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        return new Letterbox(scale, (windowWidth - CanvasWidth * scale) / 2f, (windowHeight - CanvasHeight * scale) / 2f);
    }

    /// <summary>Where the canvas lands in the window: left, top, width, height in window pixels.</summary>
    public Rect Destination => new(offsetX, offsetY, CanvasWidth * scale, CanvasHeight * scale);

    /// <summary>A window pixel to the canvas (points on the bars fall outside 0–800 × 0–480).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - offsetX) / scale, (window.Y - offsetY) / scale);

    /// <summary>A canvas pixel to the window.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(offsetX + canvas.X * scale, offsetY + canvas.Y * scale);
}
