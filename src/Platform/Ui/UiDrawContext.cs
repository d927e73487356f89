namespace ClawBlocks.Platform.UI;

/// <summary>What a graphic draws with: the backend, its rectangle on the canvas, its tint and scale.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(TextLayouter text) => this.text = text;

    internal readonly TextLayouter text;

    /// <summary>Where the graphic draws.</summary>
    public IRenderBackend backend { get; internal set; } = null!;

    /// <summary>Where the element lies on the canvas (scale included).</summary>
    public Rect canvasRect { get; internal set; }

    /// <summary>Canvas pixels per layout pixel from the scales of the element and its parents.</summary>
    public Vector2 scale { get; internal set; } = Vector2.One;

    /// <summary>The graphic's colour with every fade and group alpha applied.</summary>
    public Color tint { get; internal set; }

    /// <summary>The clip rectangle in force, if any (drawing outside it is skipped).</summary>
    public Rect? clip { get; internal set; }
}
