namespace ClawBlocks.Platform;

/// <summary>The styles the GUI calls use when none is given.</summary>
public sealed class GUISkin
{
    /// <summary>Plain white text on nothing.</summary>
    public GUIStyle label { get; set; } = new()
    {
        name = "label",
        normal = new GUIStyleState { textColor = Color.white },
        wordWrap = true,
    };

    /// <summary>White centred text on a translucent dark panel.</summary>
    public GUIStyle box { get; set; } = new()
    {
        name = "box",
        normal = new GUIStyleState { background = Texture.whiteTexture, backgroundColor = new Color(0f, 0f, 0f, 0.6f), textColor = Color.white },
        alignment = TextAnchor.UpperCenter,
        padding = new RectOffset(4, 4, 4, 4),
        wordWrap = true,
    };

    /// <summary>White centred text on a grey panel that lightens under the pointer and darkens when pressed.</summary>
    public GUIStyle button { get; set; } = new()
    {
        name = "button",
        normal = new GUIStyleState { background = Texture.whiteTexture, backgroundColor = new Color(0.35f, 0.35f, 0.4f), textColor = Color.white },
        hover = new GUIStyleState { background = Texture.whiteTexture, backgroundColor = new Color(0.45f, 0.45f, 0.5f), textColor = Color.white },
        active = new GUIStyleState { background = Texture.whiteTexture, backgroundColor = new Color(0.25f, 0.25f, 0.3f), textColor = Color.white },
        alignment = TextAnchor.MiddleCenter,
        padding = new RectOffset(4, 4, 2, 2),
    };
}
