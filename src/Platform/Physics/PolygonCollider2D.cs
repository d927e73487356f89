using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace ClawBlocks.Platform;

/// <summary>
/// A closed outline of points in the object's local units (plus <see cref="Collider2D.offset"/>).
/// Any simple outline works; concave ones are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] pointsValue =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline, in order (either winding). Assign a new array to change it.</summary>
    public Vector2[] points
    {
        get => (Vector2[])pointsValue.Clone();
        set
        {
            pointsValue = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            MarkShapeChanged();
        }
    }

    /// <summary>Number of points in the outline.</summary>
    public int pointCount => pointsValue.Length;

    internal override void AddShapes(in Affine2D toBody, List<Shape> into)
    {
        if (pointsValue.Length < 3 || toBody.Determinant < 1e-10f) return;
        var v = new Vertices(pointsValue.Length);
        foreach (var p in pointsValue) v.Add(toBody.Apply(p + offset).ToAether());
        if (MathF.Abs(v.GetSignedArea()) < 1e-8f) return;
        v.ForceCounterClockWise();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            into.Add(new PolygonShape(v, 1f));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip, true, 0.001f, false))
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) > 1e-8f) into.Add(new PolygonShape(piece, 1f));
    }
}
