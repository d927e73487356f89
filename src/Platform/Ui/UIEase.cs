namespace ClawBlocks.Platform.UI;

/// <summary>The shape of a widget tween's progress over its duration.</summary>
public enum UIEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
}
