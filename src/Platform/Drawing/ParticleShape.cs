namespace ClawBlocks.Platform;

/// <summary>Where a particle effect gives birth to its particles, around its object's position.</summary>
public enum ParticleShape
{
    /// <summary>At the position itself.</summary>
    Point,

    /// <summary>Anywhere inside a circle of <see cref="ParticleEffect.shapeRadius"/>.</summary>
    Circle,

    /// <summary>Anywhere inside a box of <see cref="ParticleEffect.shapeSize"/>.</summary>
    Box,
}
