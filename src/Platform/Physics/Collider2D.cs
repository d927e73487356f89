using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace ClawBlocks.Platform;

/// <summary>
/// A shape of an object for contacts, triggers, pointer events and queries. A collider belongs to the
/// nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it is a static shape that
/// follows its transform wherever code moves it.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 offsetValue;
    internal Physics2DModule? module;
    internal int registryIndex = -1;

    /// <summary>Creation order in the physics module; later colliders win pointer ties.</summary>
    internal int id;

    /// <summary>Bumped whenever the shape's own settings change, so the physics shape is rebuilt.</summary>
    internal int shapeVersion;

    // Physics state, rebuilt from the settings above (never shared between copies).
    internal List<Fixture> fixtures = new();
    internal Body? fixtureBody;
    internal Body? ownBody;
    internal PoseCache ownPose;
    internal int builtVersion = -1;
    internal Affine2D builtRelative;
    internal bool builtTrigger;
    internal bool builtDynamic;
    internal bool live;
    internal bool dirty;
    internal int queriedRound;

    /// <summary>Pass-through when true: overlaps are reported as triggers and nothing is pushed.</summary>
    public virtual bool isTrigger { get; set; }

    /// <summary>Whether the collider takes part in contacts, queries and pointer events.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Shift of the shape's centre from the object's origin, in the object's local units.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            shapeVersion++;
        }
    }

    /// <summary>The body this collider moves with: the nearest <see cref="Rigidbody2D"/> on the object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The world-space box around the shape (empty at the object's position while not simulated).</summary>
    public Bounds2D bounds
    {
        get
        {
            module?.Sync();
            if (live && fixtures.Count > 0 && Physics2DModule.FixtureBounds(fixtures, out var lo, out var hi))
                return new Bounds2D(lo, hi);
            var p = transform.position;
            return new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
    }

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        module?.Sync();
        if (!live) return false;
        var p = point.ToAether();
        foreach (var f in fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Whether this collider overlaps <paramref name="other"/> right now (as of the last physics step).</summary>
    public bool IsTouching(Collider2D other) => module != null && module.IsTouching(this, other);

    /// <summary>Adds the physics shapes of this collider, mapped by <paramref name="toBody"/> into its body's frame.</summary>
    internal abstract void AddShapes(in Affine2D toBody, List<Shape> into);

    /// <summary>
    /// Whether <paramref name="built"/> already are the shapes <see cref="AddShapes"/> would make for
    /// <paramref name="toBody"/> (a centred box or circle turned round is the same shape), so they can stay.
    /// </summary>
    internal virtual bool SameShapes(in Affine2D toBody, List<Fixture> built) => false;

    /// <summary>
    /// Changes <paramref name="built"/> in place into the shapes <see cref="AddShapes"/> would make for
    /// <paramref name="toBody"/> when only their size or place differs (a growing circle keeps its
    /// fixture); false when the fixtures must be made again.
    /// </summary>
    internal virtual bool Reshape(in Affine2D toBody, List<Fixture> built) => false;

    internal void MarkShapeChanged() => shapeVersion++;

    internal void ResetPhysicsState()
    {
        fixtures = new List<Fixture>();
        fixtureBody = null;
        ownBody = null;
        ownPose = default;
        builtVersion = -1;
        live = false;
        dirty = false;
        registryIndex = -1;
    }

    internal protected override void OnAttached() => Physics2DModule.Of(gameObject.engine).Register(this);

    internal protected override void OnCopied(Component original)
    {
        ResetPhysicsState();
        Physics2DModule.Of(gameObject.engine).Register(this);
    }

    internal protected override void OnRemoved() => module?.Unregister(this);
}
