namespace ClawBlocks.Platform;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSpace
{
    /// <summary>Particles stay where they were born when the effect's object moves (trails).</summary>
    World,

    /// <summary>Particles move with the effect's object.</summary>
    Local,
}
