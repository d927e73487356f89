namespace ClawBlocks.Platform.UI;

/// <summary>
/// A text drawn in the element's rectangle: font size in canvas pixels, colour, alignment, word
/// wrap at spaces, and optional best fit (the largest size between the limits at which the text
/// fits). Texts let the pointer through unless <see cref="Graphic.raycastTarget"/> is set, so a
/// caption never hides the button under it.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    int bestFitFor = -1;
    string? bestFitText;
    Vector2 bestFitArea;
    float bestFitSize;

    public Text() => raycastTarget = false;

    /// <summary>The text shown; null shows nothing.</summary>
    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Text height in canvas pixels.</summary>
    public int fontSize { get; set; } = GUIStyle.DefaultFontSize;

    /// <summary>Asked weight and slant; drawn by the backend's font (which may have no bold face).</summary>
    public FontStyle fontStyle { get; set; }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at spaces to fit the width; otherwise lines run past the edges.</summary>
    public bool wordWrap { get; set; } = true;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Shrinks (or grows) the font between the two limits so the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    /// <summary>Smallest best-fit size, canvas pixels.</summary>
    public int resizeTextMinSize { get; set; } = 10;

    /// <summary>Largest best-fit size, canvas pixels.</summary>
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Colour of the outline drawn around the letters; clear for none.</summary>
    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>Thickness of the outline, canvas pixels.</summary>
    public float outlineWidth { get; set; } = 2f;

    /// <summary>Colour of the drop shadow under the outlined letters; clear for none.</summary>
    public Color shadowColor { get; set; } = Color.clear;

    /// <summary>Where the shadow falls from the letters, canvas pixels (y down).</summary>
    public Vector2 shadowOffset { get; set; } = new(0f, 3f);

    /// <summary>Width of the text on one line at its font size, canvas pixels.</summary>
    public float preferredWidth => value.Length == 0 ? 0f : Engine.Current.Backend.MeasureText(firstLineOrAll(DrawnText.Of(value)), fontSize).X;

    /// <summary>Height of the text wrapped to the element's width, canvas pixels.</summary>
    public float preferredHeight
        => UiModule.Of(gameObject.engine).text.Measure(gameObject.engine.Backend, value, fontSize, wordWrap ? uiRect.width : 0f, lineSpacing).Y;

    protected internal override void Draw(UiDrawContext ctx)
    {
        if (value.Length == 0) return;
        var area = ctx.canvasRect;
        float size = (resizeTextForBestFit ? fitSize(ctx, area.size / ctx.scale) : fontSize) * ctx.scale.Y;
        if (shadowColor.a > 0f)
            ctx.text.Draw(ctx.backend, value, moved(area, shadowOffset * ctx.scale), size, alignment, wordWrap, shadowColor.WithAlpha(shadowColor.a * ctx.tint.a), ctx.clip, lineSpacing);
        if (outlineColor.a > 0f)
        {
            // The letters drawn around their place in the outline's colour make a border of that width.
            var ink = outlineColor.WithAlpha(outlineColor.a * ctx.tint.a);
            for (int i = 0; i < 8; i++)
            {
                float turn = i * MathF.PI / 4f;
                var by = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * outlineWidth * ctx.scale;
                ctx.text.Draw(ctx.backend, value, moved(area, by), size, alignment, wordWrap, ink, ctx.clip, lineSpacing);
            }
        }
        ctx.text.Draw(ctx.backend, value, area, size, alignment, wordWrap, ctx.tint, ctx.clip, lineSpacing);
    }

    static Rect moved(Rect r, Vector2 by) => new(r.x + by.X, r.y + by.Y, r.width, r.height);

    float fitSize(UiDrawContext ctx, Vector2 area)
    {
        if (ReferenceEquals(bestFitText, value) && bestFitArea == area && bestFitFor == resizeTextMinSize * 1000 + resizeTextMaxSize)
            return bestFitSize;
        int lo = Math.Max(1, resizeTextMinSize), hi = Math.Max(lo, resizeTextMaxSize);
        float chosen = lo;
        for (int s = hi; s >= lo; s--)
        {
            var need = ctx.text.Measure(ctx.backend, value, s, wordWrap ? area.X : 0f, lineSpacing);
            if (need.X <= area.X + 0.01f && need.Y <= area.Y + 0.01f)
            {
                chosen = s;
                break;
            }
        }
        bestFitText = value;
        bestFitArea = area;
        bestFitFor = resizeTextMinSize * 1000 + resizeTextMaxSize;
        bestFitSize = chosen;
        return chosen;
    }

    static string firstLineOrAll(string shown)
    {
        int n = shown.IndexOf('\n');
        return n < 0 ? shown : shown[..n];
    }
}
