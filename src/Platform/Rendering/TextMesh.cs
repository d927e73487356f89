namespace ClawBlocks.Platform;

/// <summary>A line of text placed in the world, centred on its object and drawn in its sorting layer (as <see cref="DrawnText"/> gives it).</summary>
public sealed class TextMesh : Renderer
{
    public string text { get; set; } = "";

    /// <summary>Letter height in canvas pixels at scale 1.</summary>
    public float fontSize { get; set; } = 20f;

    public Color color { get; set; } = Color.white;

    /// <summary>Colour of the outline drawn under the text; clear for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>
    /// Thickness of the outline all round the letters, canvas pixels at scale 1; 0 draws it as a
    /// one-and-a-half-pixel shadow down and to the right instead.
    /// </summary>
    public float outlineWidth { get; set; }

    /// <summary>Widest the text may be, canvas pixels at scale 1: a longer text is drawn smaller to fit (0: no limit).</summary>
    public float maxWidth { get; set; }

    /// <summary>Colour of a drop shadow under an all-round outline; clear for none.</summary>
    public Color shadowColor { get; set; } = Color.clear;

    protected internal override void Draw(RenderContext ctx)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        float size = fontSize * MathF.Abs(transform.lossyScale.Y);
        if (size < 1f) return;
        var shown = DrawnText.Of(text);
        var centre = ctx.WorldToCanvas(transform.position);
        var measured = ctx.backend.MeasureText(shown, size);
        if (maxWidth > 0f)
        {
            float asked = size, box = maxWidth * MathF.Abs(transform.lossyScale.X);
            if (measured.X > box)
            {
                size = MathF.Max(size * DrawnText.SmallestShrink, size * box / measured.X);
                measured = ctx.backend.MeasureText(shown, size);
            }
            DrawnText.LaidOut?.Invoke(shown, new Rect(centre.X - box / 2f, centre.Y - asked / 2f, box, asked), asked, size, measured);
        }
        float scale = size / fontSize;
        // A turn of the object in the world (counter-clockwise, y up) is a clockwise turn of the canvas's negative degrees.
        float degrees = -transform.eulerAngles.Z;
        if (outlineWidth > 0f && shadowColor.a > 0f)
            draw(ctx, shown, centre, measured, new Vector2(0f, outlineWidth + 1.5f) * scale, size, shadowColor.WithAlpha(shadowColor.a * color.a), degrees);
        if (outlineColor.a > 0f)
        {
            var o = outlineColor.WithAlpha(outlineColor.a * color.a);
            if (outlineWidth <= 0f) draw(ctx, shown, centre, measured, new Vector2(1.5f, 1.5f), size, o, degrees);
            else
                // The letters drawn around their place in the outline's colour make a border of that width.
                for (int i = 0; i < 8; i++)
                {
                    float turn = i * MathF.PI / 4f;
                    draw(ctx, shown, centre, measured, new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * outlineWidth * scale, size, o, degrees);
                }
        }
        draw(ctx, shown, centre, measured, Vector2.Zero, size, color, degrees);
    }

    /// <summary>One copy of the letters, moved by <paramref name="offset"/> and turned about its own centre.</summary>
    static void draw(RenderContext ctx, string shown, Vector2 centre, Vector2 measured, Vector2 offset, float size, Color color, float degrees)
    {
        var at = centre + offset;
        if (degrees == 0f) ctx.backend.DrawText(shown, at - measured / 2f, size, color);
        else ctx.backend.DrawText(shown, at - measured / 2f, size, color, at, degrees);
    }
}
