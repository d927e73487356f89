namespace ClawBlocks.Platform;

/// <summary>A rectangle given as (left, top, width, height); on the canvas y grows downward.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;

    public bool Overlaps(Rect o) => o.x < xMax && o.xMax > x && o.y < yMax && o.yMax > y;

    /// <summary>The overlap of two rectangles (empty when they do not overlap).</summary>
    public Rect Intersect(Rect o)
    {
        float l = MathF.Max(x, o.x), t = MathF.Max(y, o.y);
        float r = MathF.Min(xMax, o.xMax), b = MathF.Min(yMax, o.yMax);
        return new Rect(l, t, MathF.Max(0f, r - l), MathF.Max(0f, b - t));
    }
}
