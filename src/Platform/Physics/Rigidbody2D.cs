using nkast.Aether.Physics2D.Dynamics;

namespace ClawBlocks.Platform;

/// <summary>
/// A physics body. Dynamic bodies move by gravity, forces and contacts and their transform follows;
/// kinematic and static bodies follow their transform (code may move them any time) and push dynamic
/// bodies without being pushed. Units: world units (y up), seconds, degrees, kilograms.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D type;
    float massValue = 1f;
    float dragValue;
    float angularDragValue = 0.05f;
    float gravityScaleValue = 1f;
    bool simulatedValue = true;
    RigidbodyConstraints2D constraintsValue;
    Vector2 velocityValue;
    float angularVelocityValue;

    internal Physics2DModule? module;
    internal int registryIndex = -1;
    internal Body? body;
    internal PoseCache pose;
    internal bool massDirty = true;
    internal int movedInSync;
    internal Vector2 pendingForce;
    internal float pendingTorque;
    internal bool hasMovePosition;
    internal Vector2 movePositionTarget;
    internal bool hasMoveRotation;
    internal float moveRotationTarget;
    internal Vector2 velocityBeforeMove;
    internal float angularVelocityBeforeMove;

    /// <summary>Dynamic, kinematic or static; may change at run time.</summary>
    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            if (body != null)
            {
                body.BodyType = Physics2DModule.ToAether(value);
                Physics2DModule.ApplySettings(this);
            }
            massDirty = true;
        }
    }

    /// <summary>Kinematic (true) or dynamic (false).</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the simulation at all (its colliders too).</summary>
    public bool simulated
    {
        get => simulatedValue;
        set => simulatedValue = value;
    }

    /// <summary>Mass in kilograms (spread over the colliders by area).</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-4f);
            massDirty = true;
        }
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = MathF.Max(0f, value);
            if (body != null) body.LinearDamping = dragValue;
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = MathF.Max(0f, value);
            if (body != null) body.AngularDamping = angularDragValue;
        }
    }

    /// <summary>Multiplier of <see cref="Physics2D.gravity"/> for this body (0 = floats).</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set
        {
            gravityScaleValue = value;
            if (body != null) Physics2DModule.ApplySettings(this);
        }
    }

    /// <summary>Axes the simulation may not move the body along.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (body != null) Physics2DModule.ApplySettings(this);
        }
    }

    /// <summary>Keeps the body from turning (contacts and torque do not rotate it).</summary>
    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value
            ? constraintsValue | RigidbodyConstraints2D.FreezeRotation
            : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Velocity in world units per second (static bodies keep zero).</summary>
    public Vector2 velocity
    {
        get => body != null ? body.LinearVelocity.ToNumerics() : velocityValue;
        set
        {
            velocityValue = value;
            if (body != null) body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : angularVelocityValue;
        set
        {
            // A body kept from turning keeps no spin either.
            angularVelocityValue = freezeRotation ? 0f : value;
            if (body != null) body.AngularVelocity = angularVelocityValue * Mathf.Deg2Rad;
        }
    }

    /// <summary>The body's position in the world (its transform's x and y).</summary>
    public Vector2 position
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    /// <summary>The body's turn in degrees, counter-clockwise.</summary>
    public float rotation
    {
        get
        {
            AetherConvert.PoseOf(transform, out _, out float a);
            return a * Mathf.Rad2Deg;
        }
        set
        {
            AetherConvert.PoseOf(transform, out _, out float a);
            transform.rotation = Rotation.AngleAxis(value - a * Mathf.Rad2Deg, Vector3.UnitZ) * transform.rotation;
        }
    }

    /// <summary>Inertia about the centre of mass (kg·units²), 0 until the body is simulated.</summary>
    public float inertia => body?.Inertia ?? 0f;

    /// <summary>Moves the body to <paramref name="target"/> during the next physics step, pushing what it meets on the way.</summary>
    public void MovePosition(Vector2 target)
    {
        hasMovePosition = true;
        movePositionTarget = target;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        hasMoveRotation = true;
        moveRotationTarget = degrees;
    }

    /// <summary>Adds a force (acting over the next physics step) or an impulse (a change of momentum at once).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) velocity += force / massValue;
        else pendingForce += force;
    }

    /// <summary>Adds a torque in newton-metres (or an angular impulse), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body != null) body.ApplyAngularImpulse(torque);
        }
        else pendingTorque += torque;
    }

    /// <summary>Wakes a resting body so the simulation moves it again.</summary>
    public void WakeUp()
    {
        if (body != null) body.Awake = true;
    }

    /// <summary>Puts the body to rest until something touches or moves it.</summary>
    public void Sleep()
    {
        if (body != null && type == RigidbodyType2D.Dynamic) body.Awake = false;
    }

    public bool IsAwake() => body != null && body.Awake;

    public bool IsSleeping() => body == null || !body.Awake;

    internal Vector2 storedVelocity => velocityValue;

    internal float storedAngularVelocity => angularVelocityValue;

    internal void ResetPhysicsState()
    {
        body = null;
        pose = default;
        massDirty = true;
        registryIndex = -1;
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
        hasMovePosition = false;
        hasMoveRotation = false;
        velocityValue = Vector2.Zero;
        angularVelocityValue = 0f;
    }

    internal protected override void OnAttached() => Physics2DModule.Of(gameObject.engine).Register(this);

    internal protected override void OnCopied(Component original)
    {
        ResetPhysicsState();
        Physics2DModule.Of(gameObject.engine).Register(this);
    }

    internal protected override void OnRemoved() => module?.Unregister(this);
}
