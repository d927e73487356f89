namespace ClawBlocks.Platform.UI;

/// <summary>
/// A sprite drawn in the element's rectangle, tinted by its colour; without a sprite, a flat
/// rectangle of the colour (panels, darkening overlays).
/// </summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    /// <summary>The picture; null draws a flat colour.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set (a button's pressed picture).</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>Stretched, nine-sliced or partly filled.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>The direction a filled image grows in.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin { get; set; }

    /// <summary>Shown part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's shape, centred in the rectangle, instead of stretching it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Unstretched edges of a sliced image, in texture pixels.</summary>
    public RectOffset border { get; set; } = new();

    /// <summary>The sprite drawn now.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>Sizes the element to the sprite's own size on the canvas.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is Sprite s) uiRect.SetSize(s.canvasSize.X, s.canvasSize.Y);
    }

    protected internal override void Draw(UiDrawContext ctx)
    {
        var dest = ctx.canvasRect;
        var s = activeSprite;
        var texture = s?.texture ?? Texture.whiteTexture;
        var source = s?.rect ?? new Rect(0, 0, 1, 1);
        if (preserveAspect && s != null && type != ImageType.Sliced && source.height > 0f)
            dest = ImageDrawing.Fit(dest, source.width / source.height);
        switch (type)
        {
            case ImageType.Sliced:
                ImageDrawing.Sliced(ctx.backend, texture, source, border, dest, ctx.tint);
                break;
            case ImageType.Filled:
                drawFilled(ctx, texture, source, dest);
                break;
            default:
                ImageDrawing.Stretched(ctx.backend, texture, source, dest, ctx.tint);
                break;
        }
    }

    void drawFilled(UiDrawContext ctx, Texture texture, Rect source, Rect dest)
    {
        if (fill <= 0f) return;
        bool fromFar = fillOrigin == 1;
        if (fillMethod == FillMethod.Horizontal)
        {
            float sw = source.width * fill, dw = dest.width * fill;
            source = fromFar ? new Rect(source.xMax - sw, source.y, sw, source.height) : new Rect(source.x, source.y, sw, source.height);
            dest = fromFar ? new Rect(dest.xMax - dw, dest.y, dw, dest.height) : new Rect(dest.x, dest.y, dw, dest.height);
        }
        else
        {
            // Texture rows and canvas rows both grow downward; origin 0 is the bottom edge.
            float sh = source.height * fill, dh = dest.height * fill;
            source = fromFar ? new Rect(source.x, source.y, source.width, sh) : new Rect(source.x, source.yMax - sh, source.width, sh);
            dest = fromFar ? new Rect(dest.x, dest.y, dest.width, dh) : new Rect(dest.x, dest.yMax - dh, dest.width, dh);
        }
        ImageDrawing.Stretched(ctx.backend, texture, source, dest, ctx.tint);
    }
}
