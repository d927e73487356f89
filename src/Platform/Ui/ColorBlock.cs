namespace ClawBlocks.Platform.UI;

/// <summary>The tints of a widget's states and how fast it changes between them.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor, float colorMultiplier = 1f, float fadeDuration = 0.1f)
{
    /// <summary>White, light grey under the pointer, darker grey pressed, half-transparent grey disabled; 0.1 s fades.</summary>
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
