namespace ClawBlocks.Platform;

/// <summary>
/// A 2D affine map (the images of the x and y axes and a translation), used to bake a collider's
/// scale, mirroring and offset from its rigid body into its physics shape.
/// </summary>
internal readonly struct Affine2D
{
    public readonly Vector2 X;
    public readonly Vector2 Y;
    public readonly Vector2 T;

    public Affine2D(Vector2 x, Vector2 y, Vector2 t)
    {
        X = x;
        Y = y;
        T = t;
    }

    /// <summary>The 2D part of a row-vector world matrix (z is dropped).</summary>
    public static Affine2D OfMatrix(in Matrix4x4 m) => new(new(m.M11, m.M12), new(m.M21, m.M22), new(m.M41, m.M42));

    public Vector2 Apply(Vector2 p) => X * p.X + Y * p.Y + T;

    /// <summary>This map seen from a frame at <paramref name="origin"/> turned by <paramref name="angle"/> radians.</summary>
    public Affine2D RelativeTo(Vector2 origin, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new(unrotate(X, c, s), unrotate(Y, c, s), unrotate(T - origin, c, s));
    }

    /// <summary>The larger of the two axis lengths (how much a circle's radius grows).</summary>
    public float MaxScale => MathF.Max(X.Length(), Y.Length());

    /// <summary>True when the map flips the winding of shapes (a mirrored object).</summary>
    public bool Mirrored => X.X * Y.Y - X.Y * Y.X < 0f;

    /// <summary>Absolute area factor of the map.</summary>
    public float Determinant => MathF.Abs(X.X * Y.Y - X.Y * Y.X);

    public bool Near(in Affine2D o)
    {
        const float eps = 1e-5f;
        return MathF.Abs(X.X - o.X.X) < eps && MathF.Abs(X.Y - o.X.Y) < eps
            && MathF.Abs(Y.X - o.Y.X) < eps && MathF.Abs(Y.Y - o.Y.Y) < eps
            && MathF.Abs(T.X - o.T.X) < eps && MathF.Abs(T.Y - o.T.Y) < eps;
    }

    static Vector2 unrotate(Vector2 v, float c, float s) => new(c * v.X + s * v.Y, -s * v.X + c * v.Y);
}
