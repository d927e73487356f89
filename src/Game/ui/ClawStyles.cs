namespace ClawBlocks.Game;

/// <summary>The looks of the claw game's drawn boxes, buttons and texts.</summary>
public static class ClawStyles
{
    /// <summary>Warm cream for money and timer texts.</summary>
    public static readonly Color Cream = new(1f, 0.96f, 0.82f);

    /// <summary>Deep brown for texts on light boards.</summary>
    public static readonly Color Brown = new(0.33f, 0.18f, 0.07f);

    /// <summary>A picture drawn stretched to its rectangle (missing pictures draw nothing).</summary>
    public static GUIStyle Image(string spritePath, string? hoverPath = null)
    {
        var style = new GUIStyle { name = spritePath };
        style.normal.backgroundSprite = Resources.TryLoad<Sprite>(spritePath);
        if (hoverPath != null)
        {
            var hover = Resources.TryLoad<Sprite>(hoverPath);
            style.hover.backgroundSprite = hover;
            style.active.backgroundSprite = hover;
        }
        else
        {
            style.hover.backgroundSprite = style.normal.backgroundSprite;
            style.active.backgroundSprite = style.normal.backgroundSprite;
        }
        return style;
    }

    /// <summary>A text style: size in canvas pixels.</summary>
    public static GUIStyle Text(int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = true)
    {
        var style = new GUIStyle { fontSize = size, alignment = alignment, fontStyle = bold ? FontStyle.Bold : FontStyle.Normal };
        style.normal.textColor = color;
        return style;
    }
}
