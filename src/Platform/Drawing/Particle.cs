namespace ClawBlocks.Platform;

/// <summary>One live particle; positions and velocities are in the effect's simulation space, world units.</summary>
internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float angularVelocity;
}
