/*
 * Turns size and offset into one four-cornered polygon in the body's frame. A new size raises the
 * shape version, which makes the physics module's next Sync rebuild through AddShapes; when only
 * the pose within the body changed, SameShapes decides whether the existing fixture stays.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace ClawBlocks.Platform;

/// <summary>A rectangle centred on the object's origin plus <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 sizeValue = Vector2.One;

    /// <summary>Width and height in the object's local units (scaled by the transform).</summary>
    public Vector2 size
    {
        get => sizeValue;
        set
        {
            if (sizeValue == value) return;
            sizeValue = value;
            MarkShapeChanged();
        }
    }

    internal override void AddShapes(in Affine2D toBody, List<Shape> into)
    {
        var half = Vector2.Abs(sizeValue) * 0.5f;
        // The product is a quarter of the mapped area; a box this flat adds no shape, so the
        // collider has no fixture.
        if (half.X * half.Y * toBody.Determinant < 1e-10f) return;
        var c = offset;
        var v = new Vertices(4)
        {
            toBody.Apply(c + new Vector2(-half.X, -half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(half.X, -half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(half.X, half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(-half.X, half.Y)).ToAether(),
        };
        // The corners are listed counterclockwise; mirroring turns them clockwise, and reversing
        // restores the order.
        if (toBody.Mirrored) v.Reverse();
        into.Add(new PolygonShape(v, 1f));
    }

    internal override bool SameShapes(in Affine2D toBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not PolygonShape shape || shape.Vertices.Count != 4) return false;
        var half = Vector2.Abs(sizeValue) * 0.5f;
        var c = offset;
        return hasCorner(shape.Vertices, toBody.Apply(c + new Vector2(-half.X, -half.Y)))
            && hasCorner(shape.Vertices, toBody.Apply(c + new Vector2(half.X, -half.Y)))
            && hasCorner(shape.Vertices, toBody.Apply(c + new Vector2(half.X, half.Y)))
            && hasCorner(shape.Vertices, toBody.Apply(c + new Vector2(-half.X, half.Y)));
    }

    /// <summary>
    /// Order is ignored, so a centred 2 by 1 box still matches after a half turn, but not after a
    /// quarter turn.
    /// </summary>
    static bool hasCorner(Vertices corners, Vector2 p)
    {
        for (int i = 0; i < corners.Count; i++)
            if (MathF.Abs(corners[i].X - p.X) < 1e-5f && MathF.Abs(corners[i].Y - p.Y) < 1e-5f) return true;
        return false;
    }
}
