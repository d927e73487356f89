using nkast.Aether.Physics2D.Collision.Shapes;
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
        if (half.X * half.Y * toBody.Determinant < 1e-10f) return;
        var c = offset;
        var v = new Vertices(4)
        {
            toBody.Apply(c + new Vector2(-half.X, -half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(half.X, -half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(half.X, half.Y)).ToAether(),
            toBody.Apply(c + new Vector2(-half.X, half.Y)).ToAether(),
        };
        if (toBody.Mirrored) v.Reverse();
        into.Add(new PolygonShape(v, 1f));
    }
}
