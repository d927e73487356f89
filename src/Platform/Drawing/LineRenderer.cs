namespace ClawBlocks.Platform;

/// <summary>
/// Draws a polyline through <see cref="positionCount"/> points, in world units (or in the object's own
/// space when <see cref="useWorldSpace"/> is false). Width and colour run from the start values at the
/// first point to the end values at the last. With a <see cref="sprite"/> the line is drawn as that
/// picture repeated along it (a rope), each copy as tall as the line is wide.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>Pieces a segment is cut into when its width or colour changes along it.</summary>
    const int gradient_steps = 8;

    Vector3[] points = new Vector3[2];
    int count = 2;

    /// <summary>How many points the line has (2 by default); new points start at the origin.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            for (int i = count; i < value; i++) points[i] = Vector3.Zero;
            count = value;
        }
    }

    /// <summary>True: points are world positions; false: points are in the object's own space and follow its transform.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Width at the first point, world units.</summary>
    public float startWidth { get; set; } = 0.05f;

    /// <summary>Width at the last point, world units.</summary>
    public float endWidth { get; set; } = 0.05f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.white;

    /// <summary>Sets both widths (reads the start width).</summary>
    public float widthMultiplier
    {
        get => startWidth;
        set => startWidth = endWidth = value;
    }

    /// <summary>Sets both colours (reads the start colour).</summary>
    public Color color
    {
        get => startColor;
        set => startColor = endColor = value;
    }

    /// <summary>Optional picture repeated along the line; null draws a plain coloured line.</summary>
    public Sprite? sprite { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, "the line has " + count + " points");
        points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, "the line has " + count + " points");
        return points[index];
    }

    /// <summary>Replaces the points (the count becomes the array's length).</summary>
    public void SetPositions(Vector3[] positions)
    {
        positionCount = positions.Length;
        Array.Copy(positions, points, positions.Length);
    }

    /// <summary>Copies the points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, count);
        Array.Copy(points, into, n);
        return n;
    }

    /// <summary>Point <paramref name="index"/> in world units, whatever the space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : Vector3.Transform(p, transform.localToWorldMatrix);
    }

    protected internal override void Draw(RenderContext ctx)
    {
        if (count < 2) return;
        var toWorld = useWorldSpace ? Matrix4x4.Identity : transform.localToWorldMatrix;
        float total = 0f;
        for (int i = 1; i < count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        float along = 0f;
        for (int i = 1; i < count; i++)
        {
            var a = Vector3.Transform(points[i - 1], toWorld);
            var b = Vector3.Transform(points[i], toWorld);
            float length = Vector3.Distance(points[i - 1], points[i]);
            float t0 = total > 0f ? along / total : 0f, t1 = total > 0f ? (along + length) / total : 1f;
            along += length;
            if (sprite != null) drawTiled(ctx, sprite, a, b, t0, t1);
            else drawPlain(ctx, a, b, t0, t1);
        }
    }

    void drawPlain(RenderContext ctx, Vector3 a, Vector3 b, float t0, float t1)
    {
        bool uniform = startWidth == endWidth && startColor == endColor;
        if (uniform)
        {
            ctx.DrawLine(a, b, startWidth, startColor);
            return;
        }
        for (int k = 0; k < gradient_steps; k++)
        {
            float f0 = (float)k / gradient_steps, f1 = (float)(k + 1) / gradient_steps;
            float tm = Mathf.LerpUnclamped(t0, t1, (f0 + f1) * 0.5f);
            ctx.DrawLine(Vector3.Lerp(a, b, f0), Vector3.Lerp(a, b, f1), Mathf.LerpUnclamped(startWidth, endWidth, tm), Color.Lerp(startColor, endColor, tm));
        }
    }

    void drawTiled(RenderContext ctx, Sprite s, Vector3 a, Vector3 b, float t0, float t1)
    {
        var from = new Vector2(a.X, a.Y);
        var d = new Vector2(b.X, b.Y) - from;
        float length = d.Length();
        float width = (startWidth + endWidth) * 0.5f;
        var r = s.rect;
        if (length <= 0f || width <= 0f || r.width <= 0f || r.height <= 0f) return;
        var dir = d / length;
        var normal = new Vector2(-dir.Y, dir.X);
        // One copy is as tall as the line is wide and keeps the picture's proportions along the line.
        float texelToWorld = width / r.height;
        float tile = r.width * texelToWorld;
        int tiles = (int)MathF.Ceiling(length / tile - 1e-4f);
        for (int k = 0; k < tiles; k++)
        {
            float start = k * tile;
            float pieceTexels = MathF.Min(tile, length - start) / texelToWorld;
            var origin = from + dir * start + normal * (width * 0.5f);
            // Texel u runs along the line, v (down the picture) runs across it from the upper edge.
            var texelToWorldM = new Matrix3x2(dir.X * texelToWorld, dir.Y * texelToWorld, -normal.X * texelToWorld, -normal.Y * texelToWorld, origin.X, origin.Y);
            float tm = Mathf.LerpUnclamped(t0, t1, (start + tile * 0.5f) / length);
            ctx.backend.DrawTexture(s.texture, new Rect(r.x, r.y, pieceTexels, r.height), texelToWorldM * ctx.worldToCanvas, Color.Lerp(startColor, endColor, tm));
        }
    }

    internal protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        points = (Vector3[])points.Clone();
    }
}
