namespace ClawBlocks.Platform.UI;

/// <summary>The pictures a sprite-swap widget shows per state; a null entry keeps the image's own sprite.</summary>
public readonly record struct SpriteState(Sprite? highlightedSprite = null, Sprite? pressedSprite = null, Sprite? disabledSprite = null);
