namespace ClawBlocks.Platform;

/// <summary>Marks a copy made by <see cref="Pool"/>: the template it goes back to and the scale it was made with.</summary>
public sealed class Pooled : Component
{
    /// <summary>The template the copy was made from.</summary>
    public Prefab? template;

    /// <summary>The copy's local scale when it was made; a reused copy starts from it again.</summary>
    public Vector3 madeScale = Vector3.One;

    /// <summary>True while the copy waits in the pool.</summary>
    public bool inPool;
}
