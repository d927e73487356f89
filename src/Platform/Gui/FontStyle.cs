namespace ClawBlocks.Platform;

/// <summary>The weight and slant asked of a text; the backend draws what its font offers.</summary>
public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
