namespace ClawBlocks.Platform;

/// <summary>What a GUI control shows: a text, a picture or both. Keep one around to avoid making one a frame.</summary>
public sealed class GUIContent
{
    /// <summary>Empty content (shared; do not change it).</summary>
    public static readonly GUIContent none = new();

    public GUIContent() { }

    public GUIContent(string? text) => this.text = text;

    public GUIContent(Texture? image) => this.image = image;

    public GUIContent(Sprite? sprite) => this.sprite = sprite;

    public GUIContent(string? text, Texture? image)
    {
        this.text = text;
        this.image = image;
    }

    /// <summary>The text shown, or null.</summary>
    public string? text { get; set; }

    /// <summary>A whole picture, drawn at its own size (2 file pixels per canvas pixel), shrunk to fit.</summary>
    public Texture? image { get; set; }

    /// <summary>A sprite shown instead of <see cref="image"/> when set.</summary>
    public Sprite? sprite { get; set; }
}
