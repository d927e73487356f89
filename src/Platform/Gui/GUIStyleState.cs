namespace ClawBlocks.Platform;

/// <summary>The look of a style in one state (normal, hovered, pressed): background picture and text colour.</summary>
public sealed class GUIStyleState
{
    /// <summary>A whole picture drawn stretched behind the content; null draws none.</summary>
    public Texture? background { get; set; }

    /// <summary>A sprite drawn instead of <see cref="background"/> when set (its region of its texture).</summary>
    public Sprite? backgroundSprite { get; set; }

    /// <summary>Multiplies the background's colours (a tinted flat box uses the white picture).</summary>
    public Color backgroundColor { get; set; } = Color.white;

    /// <summary>Colour of the text.</summary>
    public Color textColor { get; set; } = Color.black;

    /// <summary>True when this state draws a background.</summary>
    public bool hasBackground => background != null || backgroundSprite != null;

    public GUIStyleState Clone() => new()
    {
        background = background,
        backgroundSprite = backgroundSprite,
        backgroundColor = backgroundColor,
        textColor = textColor,
    };
}
