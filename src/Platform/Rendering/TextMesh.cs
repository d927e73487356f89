namespace ClawBlocks.Platform;

/// <summary>A line of text placed in the world, centred on its object and drawn in its sorting layer (as <see cref="DrawnText"/> gives it).</summary>
public sealed class TextMesh : Renderer
{
    public string text { get; set; } = "";

    /// <summary>Letter height in canvas pixels at scale 1.</summary>
    public float fontSize { get; set; } = 20f;

    public Color color { get; set; } = Color.white;

    /// <summary>Colour of a one-pixel outline drawn under the text; clear for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    protected internal override void Draw(RenderContext ctx)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        float size = fontSize * MathF.Abs(transform.lossyScale.Y);
        if (size < 1f) return;
        var shown = DrawnText.Of(text);
        var centre = ctx.WorldToCanvas(transform.position);
        var measured = ctx.backend.MeasureText(shown, size);
        var topLeft = centre - measured / 2f;
        if (outlineColor.a > 0f)
        {
            var o = outlineColor.WithAlpha(outlineColor.a * color.a);
            ctx.backend.DrawText(shown, topLeft + new Vector2(1.5f, 1.5f), size, o);
        }
        ctx.backend.DrawText(shown, topLeft, size, color);
    }
}
