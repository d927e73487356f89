using nkast.Aether.Physics2D.Dynamics.Joints;

namespace ClawBlocks.Platform;

/// <summary>
/// A spring between this object's <see cref="Rigidbody2D"/> and another body (or a fixed point in the
/// world when <see cref="connectedBody"/> is null). It pulls and pushes the anchors toward
/// <see cref="distance"/> apart.
/// </summary>
public sealed class SpringJoint2D : Component
{
    Rigidbody2D? connected;
    Vector2 anchorValue;
    Vector2 connectedAnchorValue;
    float distanceValue = 1f;
    bool autoDistance = true;
    float frequencyValue = 1f;
    float dampingValue;
    bool collide;

    internal Physics2DModule? module;
    internal int registryIndex = -1;
    internal DistanceJoint? joint;
    internal int version;
    internal int builtVersion = -1;
    internal bool warned;

    /// <summary>The other body, or null to hang from <see cref="connectedAnchor"/> in the world.</summary>
    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            version++;
        }
    }

    /// <summary>The spring's end on this object, in its local units.</summary>
    public Vector2 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            version++;
        }
    }

    /// <summary>The other end: in the connected body's local units, or a world point when there is none.</summary>
    public Vector2 connectedAnchor
    {
        get => connectedAnchorValue;
        set
        {
            connectedAnchorValue = value;
            version++;
        }
    }

    /// <summary>Rest length of the spring in world units (measured when the joint starts if <see cref="autoConfigureDistance"/>).</summary>
    public float distance
    {
        get => distanceValue;
        set
        {
            distanceValue = MathF.Max(0.005f, value);
            autoDistance = false;
            if (joint != null) joint.Length = distanceValue;
        }
    }

    /// <summary>When true the rest length is the anchors' distance at the moment the joint starts.</summary>
    public bool autoConfigureDistance
    {
        get => autoDistance;
        set
        {
            autoDistance = value;
            version++;
        }
    }

    /// <summary>Oscillations per second of the spring; 0 makes it a stiff rod.</summary>
    public float frequency
    {
        get => frequencyValue;
        set
        {
            frequencyValue = MathF.Max(0f, value);
            if (joint != null) joint.Frequency = frequencyValue;
        }
    }

    /// <summary>0 = no damping, 1 = critical damping.</summary>
    public float dampingRatio
    {
        get => dampingValue;
        set
        {
            dampingValue = Math.Clamp(value, 0f, 1f);
            if (joint != null) joint.DampingRatio = dampingValue;
        }
    }

    /// <summary>Whether the two connected bodies still collide with each other.</summary>
    public bool enableCollision
    {
        get => collide;
        set
        {
            collide = value;
            version++;
        }
    }

    /// <summary>Whether the spring acts.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The force the spring applied in the last step (newtons), zero when inactive.</summary>
    public Vector2 reactionForce => joint != null && module != null ? module.ReactionForce(joint) : Vector2.Zero;

    internal void SetMeasuredDistance(float d) => distanceValue = d;

    internal void ResetPhysicsState()
    {
        joint = null;
        builtVersion = -1;
        registryIndex = -1;
        warned = false;
    }

    internal protected override void OnAttached() => Physics2DModule.Of(gameObject.engine).Register(this);

    internal protected override void OnCopied(Component original)
    {
        ResetPhysicsState();
        Physics2DModule.Of(gameObject.engine).Register(this);
    }

    internal protected override void OnRemoved() => module?.Unregister(this);
}
