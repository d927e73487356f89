namespace ClawBlocks.Platform;

/// <summary>How a sprite renderer lays out its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (texture pixels / pixels per unit), scaled by the transform.</summary>
    Simple,
}
