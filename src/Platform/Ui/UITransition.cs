namespace ClawBlocks.Platform.UI;

/// <summary>How a widget shows its state (normal, highlighted, pressed, disabled) on its target graphic.</summary>
public enum UITransition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour of <see cref="Selectable.colors"/>.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite of <see cref="Selectable.spriteState"/>.</summary>
    SpriteSwap,
}
