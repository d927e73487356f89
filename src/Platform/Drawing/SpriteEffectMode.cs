namespace ClawBlocks.Platform;

/// <summary>The shimmer a <see cref="SpriteEffect"/> adds to a sprite.</summary>
public enum SpriteEffectMode
{
    None,

    /// <summary>A golden glow that pulses, with a bright band sweeping across the picture.</summary>
    Golden,

    /// <summary>Bands of rainbow colours that cycle across the picture.</summary>
    Rainbow,
}
