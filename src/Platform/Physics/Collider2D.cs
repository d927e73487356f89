namespace ClawBlocks.Platform;

/// <summary>A shape of an object for contacts, triggers, pointer events and queries.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Pass-through when true: overlaps are reported as triggers and nothing is pushed.</summary>
    public virtual bool isTrigger { get; set; }

    public bool enabled { get; set; } = true;
}
