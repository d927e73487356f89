namespace ClawBlocks.Game;

/// <summary>
/// A picture drawn in its element's rectangle, turned about the rectangle's centre by
/// <see cref="angle"/>. The lucky wheel uses it: the UI lays elements out unturned, and the
/// wheel's turn comes from its physics body.
/// </summary>
public sealed class RotatedImage : Graphic
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Turn on screen, degrees counter-clockwise.</summary>
    public float angle { get; set; }

    protected override void Draw(UiDrawContext ctx)
    {
        var s = sprite;
        var dest = ctx.canvasRect;
        if (s == null || dest.width <= 0f || dest.height <= 0f || ctx.tint.a <= 0f) return;
        var source = s.rect;
        if (source.width <= 0f || source.height <= 0f) return;
        // Canvas y grows downward, so a counter-clockwise turn on screen is a negative one here.
        var toCanvas = Matrix3x2.CreateTranslation(-source.width / 2f, -source.height / 2f)
            * Matrix3x2.CreateScale(dest.width / source.width, dest.height / source.height)
            * Matrix3x2.CreateRotation(-angle * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(dest.center);
        ctx.backend.DrawTexture(s.texture, source, toCanvas, ctx.tint);
    }
}
