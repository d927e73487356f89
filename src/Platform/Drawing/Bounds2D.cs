namespace ClawBlocks.Platform;

/// <summary>An axis-aligned box in world units (y up), given by its lower-left and upper-right corners.</summary>
public readonly record struct Bounds2D(Vector2 min, Vector2 max)
{
    public Vector2 center => (min + max) * 0.5f;

    /// <summary>Width and height in world units.</summary>
    public Vector2 size => max - min;

    /// <summary>Half the size.</summary>
    public Vector2 extents => (max - min) * 0.5f;

    public bool Contains(Vector2 point) => point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    public bool Intersects(Bounds2D other) => other.min.X <= max.X && other.max.X >= min.X && other.min.Y <= max.Y && other.max.Y >= min.Y;

    /// <summary>The smallest box holding both this box and the point.</summary>
    public Bounds2D Encapsulate(Vector2 point) => new(Vector2.Min(min, point), Vector2.Max(max, point));
}
