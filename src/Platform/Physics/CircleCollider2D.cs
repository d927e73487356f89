/*
 * Gives the physics module one circle in its body's frame; when scale or place there changes, the
 * module tries SameShapes, then Reshape, then AddShapes, so all three must derive radius and
 * centre alike.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace ClawBlocks.Platform;

/// <summary>A circle centred on the object's origin plus <see cref="Collider2D.offset"/>.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radiusValue = 0.5f;

    /// <summary>Radius in the object's local units; the larger of the x and y scales enlarges it.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            if (radiusValue == value) return;
            radiusValue = value;
            // The next Sync sees the new version and rebuilds through AddShapes, without trying
            // Reshape.
            MarkShapeChanged();
        }
    }

    internal override void AddShapes(in Affine2D toBody, List<Shape> into)
    {
        // A radius of -0.5 at scale 2 gives 1.
        float r = MathF.Abs(radiusValue) * toBody.MaxScale;
        // Too small a circle adds no shape, so the collider has no fixture to hit.
        if (r < 1e-5f) return;
        into.Add(new CircleShape(r, 1f) { Position = toBody.Apply(offset).ToAether() });
    }

    internal override bool SameShapes(in Affine2D toBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not CircleShape shape) return false;
        var at = toBody.Apply(offset);
        return MathF.Abs(shape.Radius - MathF.Abs(radiusValue) * toBody.MaxScale) < 1e-5f
            && MathF.Abs(shape.Position.X - at.X) < 1e-5f && MathF.Abs(shape.Position.Y - at.Y) < 1e-5f;
    }

    internal override bool Reshape(in Affine2D toBody, List<Fixture> built)
    {
        if (built.Count != 1 || built[0].Shape is not CircleShape shape) return false;
        float r = MathF.Abs(radiusValue) * toBody.MaxScale;
        // Refusing makes the module discard the fixture and call AddShapes, which adds none at
        // this size.
        if (r < 1e-5f) return false;
        shape.Radius = r;
        shape.Position = toBody.Apply(offset).ToAether();
        return true;
    }
}
