namespace ClawBlocks.Platform;

/// <summary>
/// The look of an immediate-mode GUI control: a background picture per state (stretched to the
/// rectangle, or drawn in nine slices when <see cref="border"/> is set), text colour, font size in
/// canvas pixels, alignment, word wrap, padding and clipping.
/// </summary>
public sealed class GUIStyle
{
    /// <summary>Font size used when <see cref="fontSize"/> is 0, in canvas pixels.</summary>
    public const int DefaultFontSize = 14;

    public GUIStyle() { }

    /// <summary>A copy of another style (states and offsets are copied, not shared).</summary>
    public GUIStyle(GUIStyle other)
    {
        name = other.name;
        normal = other.normal.Clone();
        hover = other.hover.Clone();
        active = other.active.Clone();
        border = other.border.Clone();
        padding = other.padding.Clone();
        margin = other.margin.Clone();
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        clipping = other.clipping;
        contentOffset = other.contentOffset;
    }

    /// <summary>A shared style that draws no background and black 14 px text (do not change it).</summary>
    public static readonly GUIStyle none = new() { name = "none" };

    /// <summary>A name for logs and debugging.</summary>
    public string name { get; set; } = "";

    /// <summary>The look when nothing happens to the control.</summary>
    public GUIStyleState normal { get; set; } = new();

    /// <summary>The look of a button under the pointer (falls back to <see cref="normal"/> without a background).</summary>
    public GUIStyleState hover { get; set; } = new();

    /// <summary>The look of a button while pressed (falls back to <see cref="hover"/>, then <see cref="normal"/>).</summary>
    public GUIStyleState active { get; set; } = new();

    /// <summary>Edges of the background picture that are not stretched, in texture pixels (9-slice); zero stretches all.</summary>
    public RectOffset border { get; set; } = new();

    /// <summary>Space between the rectangle's edges and the content, in canvas pixels.</summary>
    public RectOffset padding { get; set; } = new();

    /// <summary>Kept for layouts that space controls; the fixed-rectangle calls ignore it.</summary>
    public RectOffset margin { get; set; } = new();

    /// <summary>Text height in canvas pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    /// <summary>Asked weight and slant; drawn by the backend's font (which may have no bold face).</summary>
    public FontStyle fontStyle { get; set; }

    /// <summary>Where text and pictures sit inside the padded rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks text at spaces so each line fits the content width.</summary>
    public bool wordWrap { get; set; }

    /// <summary>Whether content is cut at the rectangle's edges.</summary>
    public TextClipping clipping { get; set; } = TextClipping.Overflow;

    /// <summary>Shift of the content in canvas pixels.</summary>
    public Vector2 contentOffset { get; set; }

    /// <summary>The font size actually used, in canvas pixels.</summary>
    public float lineHeight => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>Size of the content on one line without wrapping, padding included, in canvas pixels.</summary>
    public Vector2 CalcSize(GUIContent content)
    {
        var size = contentSize(content.text, content.sprite, content.image, wrapWidth: 0f);
        return new Vector2(size.X + padding.horizontal, size.Y + padding.vertical);
    }

    /// <summary>Size of a text on one line, padding included, in canvas pixels.</summary>
    public Vector2 CalcSize(string text) => CalcSize(new GUIContent(text));

    /// <summary>Height the content needs at <paramref name="width"/> with this style's wrapping, padding included.</summary>
    public float CalcHeight(GUIContent content, float width)
    {
        float inner = MathF.Max(0f, width - padding.horizontal);
        return contentSize(content.text, content.sprite, content.image, wordWrap ? inner : 0f).Y + padding.vertical;
    }

    Vector2 contentSize(string? text, Sprite? sprite, Texture? image, float wrapWidth)
    {
        Vector2 picture = sprite != null ? sprite.canvasSize : image != null ? new Vector2(image.width / 2f, image.height / 2f) : Vector2.Zero;
        if (string.IsNullOrEmpty(text)) return picture;
        var engine = Engine.Current;
        var layout = engine.Module<GuiModule>()?.text ?? new TextLayouter();
        var t = layout.Measure(engine.Backend, text, lineHeight, wrapWidth);
        return new Vector2(picture.X + t.X, MathF.Max(picture.Y, t.Y));
    }

    public override string ToString() => name.Length > 0 ? name : "GUIStyle";
}
