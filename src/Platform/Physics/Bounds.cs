namespace ClawBlocks.Platform;

/// <summary>An axis-aligned box in world units (z is kept for drawing code; physics uses x and y).</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 center { get; }

    /// <summary>Full width, height and depth.</summary>
    public Vector3 size { get; }

    /// <summary>Half of <see cref="size"/>.</summary>
    public Vector3 extents => size * 0.5f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>Whether the point lies inside or on the box in x and y.</summary>
    public bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    /// <summary>Whether the two boxes overlap in x and y (touching counts).</summary>
    public bool Intersects(Bounds other)
    {
        var lo = min;
        var hi = max;
        var olo = other.min;
        var ohi = other.max;
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y;
    }

    internal static Bounds FromMinMax(Vector2 lo, Vector2 hi, float z)
        => new(new Vector3((lo + hi) * 0.5f, z), new Vector3(hi - lo, 0f));

    public override string ToString() => "Center: " + center + ", Extents: " + extents;
}
