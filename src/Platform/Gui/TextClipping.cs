namespace ClawBlocks.Platform;

/// <summary>What happens to content that does not fit its rectangle.</summary>
public enum TextClipping
{
    /// <summary>It is drawn past the edges (a zero-height label lets its text flow down).</summary>
    Overflow,

    /// <summary>It is cut at the rectangle's edges.</summary>
    Clip,
}
