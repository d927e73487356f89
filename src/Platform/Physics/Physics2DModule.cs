using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace ClawBlocks.Platform;

/// <summary>
/// The 2D physics of an engine, on the Aether physics library.
/// <para>
/// Mapping. Every <see cref="Rigidbody2D"/> owns a library body of its type; its colliders (on its object
/// or on children without a body of their own) are fixtures of that body. A collider with no body above
/// it gets a static library body of its own that follows its transform. Before each step every body
/// whose transform code moved is teleported to it; after the step dynamic and kinematic bodies write
/// their poses back to their transforms.
/// </para>
/// <para>
/// Contacts. The library makes contacts only when one side is a dynamic body, so overlaps between two
/// bodies that code moves (static, kinematic, no body) are found here with the library's broad phase
/// and overlap test, and never push either side. Both kinds of overlap feed one table of collider pairs;
/// a pair that appears is reported once on entry, a pair that goes away (or whose collider is disabled,
/// deactivated or removed) once on exit. A pair is a trigger pair when either collider is a trigger;
/// switching <see cref="Collider2D.isTrigger"/> during an overlap reports the exit of the old kind and
/// the entry of the new kind in the next step. Events are queued while the library steps and delivered
/// after it, so handlers may remove objects, move them or switch colliders safely.
/// </para>
/// <para>
/// Pointer. After the contact events, the topmost collider under the pointer gets pointer enter and
/// exit, down, up (on the object that got the down) and click (released over the same object).
/// Pointer events follow input, not game time, so they also arrive while the time scale is 0.
/// </para>
/// </summary>
public sealed class Physics2DModule : EngineModule
{
    /// <summary>The longest single library step, in seconds; longer frames are split evenly.</summary>
    public const float MaxSubStep = 1f / 60f;

    /// <summary>The most library steps one frame may take (a long hitch is simulated slower, not longer).</summary>
    public const int MaxSubSteps = 8;

    enum EventKind : byte { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

    enum PointerKind : byte { Enter, Exit, Down, Up, Click }

    struct Pair
    {
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
        public bool Own;
        public int Round;
    }

    readonly struct PendingEvent
    {
        public PendingEvent(EventKind kind, Collider2D a, Collider2D b)
        {
            Kind = kind;
            A = a;
            B = b;
        }

        public readonly EventKind Kind;
        public readonly Collider2D A;
        public readonly Collider2D B;
    }

    readonly World world;
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly List<SpringJoint2D> springs = new();
    // Sized for a busy scene (a blast among a mine's objects), so a new peak of contacts in play does not grow them.
    readonly Dictionary<ulong, Pair> pairs = new(256);
    readonly List<ulong> staleKeys = new(64);
    readonly List<PendingEvent> events = new(64);
    readonly List<Behaviour> receivers = new(16);
    readonly List<Shape> shapeBuffer = new();
    readonly List<Collider2D> hitBuffer = new();
    readonly List<RaycastHit2D> rayBuffer = new();
    readonly CircleShape queryCircle = new(0.5f, 1f);
    readonly QueryReportFixtureDelegate overlapQuery;
    readonly QueryReportFixtureDelegate pointQuery;
    readonly QueryReportFixtureDelegate circleQuery;
    readonly RayCastReportFixtureDelegate rayQuery;
    Body? ground;
    int nextId;
    int round;
    int syncNumber;
    float stepSeconds = MaxSubStep;
    GameObject? hovered;
    GameObject? pressed;
    Collision2D? spareCollision;

    // State of the query running in the library's callbacks (no closures, so nothing is allocated).
    Collider2D? queryCollider;
    Fixture? queryFixture;
    ATransform queryTransform;
    AVector2 queryPoint;
    int queryMask;
    bool queryTriggers;
    bool rayNearestOnly;
    Collider2D? rayBest;
    float rayBestFraction;
    Vector2 rayBestPoint;
    Vector2 rayBestNormal;
    float rayLength;

    public Physics2DModule()
    {
        world = new World(new AVector2(0f, -9.81f));
        overlapQuery = onOverlapQuery;
        pointQuery = onPointQuery;
        circleQuery = onCircleQuery;
        rayQuery = onRayQuery;
    }

    /// <summary>The physics of <paramref name="engine"/>, added on first use if the engine has none.</summary>
    public static Physics2DModule Of(Engine engine) => engine.Module<Physics2DModule>() ?? engine.AddModule(new Physics2DModule());

    /// <summary>Acceleration of dynamic bodies with gravity scale 1, world units per second² (default (0, −9.81)).</summary>
    public Vector2 gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Whether ray casts and overlap queries report trigger colliders (default true).</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (default true).</summary>
    public bool queriesStartInColliders { get; set; } = true;

    /// <summary>The number of collider pairs overlapping now.</summary>
    public int pairCount => pairs.Count;

    // ---- registration ----

    internal void Register(Collider2D c)
    {
        c.module = this;
        c.id = ++nextId;
        c.registryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Register(Rigidbody2D rb)
    {
        rb.module = this;
        rb.registryIndex = bodies.Count;
        bodies.Add(rb);
    }

    internal void Register(SpringJoint2D j)
    {
        j.module = this;
        j.registryIndex = springs.Count;
        springs.Add(j);
    }

    internal void Unregister(Collider2D c)
    {
        dropNative(c);
        c.live = false;
        removeAt(colliders, c.registryIndex, c);
        c.registryIndex = -1;
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (rb.body != null)
        {
            foreach (var c in colliders)
                if (c.fixtureBody == rb.body)
                {
                    c.fixtures.Clear();
                    c.fixtureBody = null;
                }
            foreach (var s in springs)
                if (s.joint != null && (s.joint.BodyA == rb.body || s.joint.BodyB == rb.body)) s.joint = null;
            world.Remove(rb.body);
            rb.body = null;
        }
        removeAt(bodies, rb.registryIndex, rb);
        rb.registryIndex = -1;
    }

    internal void Unregister(SpringJoint2D j)
    {
        removeJoint(j);
        removeAt(springs, j.registryIndex, j);
        j.registryIndex = -1;
    }

    static void removeAt<T>(List<T> list, int index, T item) where T : Component
    {
        if (index < 0 || index >= list.Count || !ReferenceEquals(list[index], item)) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        switch (moved)
        {
            case Collider2D c: c.registryIndex = index; break;
            case Rigidbody2D r: r.registryIndex = index; break;
            case SpringJoint2D s: s.registryIndex = index; break;
        }
    }

    // ---- frame ----

    protected internal override void PhysicsStep(float deltaTime)
    {
        if (deltaTime > 0f) simulate(deltaTime);
        pointerStep();
    }

    void simulate(float dt)
    {
        applyMovesWithoutSimulation();
        Sync();
        int steps = Math.Clamp((int)MathF.Ceiling(dt / MaxSubStep - 1e-4f), 1, MaxSubSteps);
        float h = dt / steps;
        stepSeconds = h;
        beginMoves(dt);
        for (int i = 0; i < steps; i++)
        {
            beforeSubStep(h);
            world.Step(h);
            afterSubStep();
            detect();
        }
        endMoves();
        writeBack();
        deliverEvents();
    }

    /// <summary>
    /// Brings the library up to date with the scene: bodies and colliders that appeared, changed,
    /// were enabled, disabled, deactivated or re-parented, and transforms that code moved.
    /// Runs before each step and before each query.
    /// </summary>
    public void Sync()
    {
        syncNumber++;
        for (int i = 0; i < bodies.Count; i++) syncBody(bodies[i]);
        for (int i = 0; i < colliders.Count; i++) syncCollider(colliders[i]);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.massDirty && rb.body != null) applyMass(rb);
        }
        for (int i = 0; i < springs.Count; i++) syncSpring(springs[i]);
    }

    void syncBody(Rigidbody2D rb)
    {
        bool active = rb.simulated && !rb.IsDestroyPending && rb.gameObject.activeInHierarchy;
        if (rb.body == null)
        {
            if (!active) return;
            AetherConvert.PoseOf(rb.transform, out var p, out float a);
            var b = world.CreateBody(p.ToAether(), a, ToAether(rb.bodyType));
            b.Tag = rb;
            rb.body = b;
            ApplySettings(rb);
            b.LinearVelocity = rb.storedVelocity.ToAether();
            b.AngularVelocity = rb.storedAngularVelocity * Mathf.Deg2Rad;
            rb.pose = new PoseCache { Valid = true, BodyPosition = p, BodyAngle = a, TransformPosition = p, TransformAngle = a };
            rb.massDirty = true;
        }
        if (rb.body.Enabled != active) rb.body.Enabled = active;
        if (!active) return;
        if (pushPose(rb.body, rb.transform, ref rb.pose)) rb.movedInSync = syncNumber;
    }

    /// <summary>Teleports a body to its transform when code moved the transform since the last exchange.</summary>
    bool pushPose(Body body, Transform t, ref PoseCache pose)
    {
        AetherConvert.PoseOf(t, out var p, out float a);
        if (pose.Valid && p == pose.TransformPosition && a == pose.TransformAngle) return false;
        body.SetTransform(p.ToAether(), a);
        pose = new PoseCache { Valid = true, BodyPosition = p, BodyAngle = a, TransformPosition = p, TransformAngle = a };
        if (body.BodyType == BodyType.Dynamic) body.Awake = true;
        else wakeTouching(body);
        return true;
    }

    /// <summary>A moved static or kinematic body wakes resting bodies it touched, so they may fall or be pushed.</summary>
    static void wakeTouching(Body body)
    {
        for (var e = body.ContactList; e != null; e = e.Next)
            if (e.Other != null && e.Other.BodyType == BodyType.Dynamic) e.Other.Awake = true;
    }

    void syncCollider(Collider2D c)
    {
        bool live = c.enabled && !c.IsDestroyPending && c.gameObject.activeInHierarchy;
        Rigidbody2D? rb = null;
        if (live)
        {
            rb = c.attachedRigidbody;
            if (rb != null && (rb.body == null || !rb.body.Enabled)) live = false;
        }
        if (!live)
        {
            if (!park(c) && (c.live || c.ownBody != null || c.fixtures.Count > 0)) dropNative(c);
            c.live = false;
            return;
        }
        if (!c.live) c.dirty = true;
        c.live = true;

        Body target;
        Vector2 framePos;
        float frameAngle;
        Body? handOver = null;
        if (rb != null)
        {
            // A collider put under a body (a catch hung under the claw) takes its fixture along when it can.
            if (c.ownBody != null && c.fixtureBody == c.ownBody && c.builtVersion == c.shapeVersion && c.fixtures.Count == 1)
                handOver = c.ownBody;
            else if (c.ownBody != null) dropNative(c);
            if (rb.movedInSync == syncNumber) c.dirty = true;
            target = rb.body!;
            framePos = rb.pose.BodyPosition;
            frameAngle = rb.pose.BodyAngle;
        }
        else
        {
            if (c.ownBody == null)
            {
                if (c.fixtureBody != null) dropNative(c);
                AetherConvert.PoseOf(c.transform, out var p, out float a);
                c.ownBody = world.CreateBody(p.ToAether(), a, BodyType.Static);
                c.ownPose = default;
            }
            target = c.ownBody;
            if (!target.Enabled) target.Enabled = true;
            if (pushPose(target, c.transform, ref c.ownPose)) c.dirty = true;
            framePos = c.ownPose.BodyPosition;
            frameAngle = c.ownPose.BodyAngle;
        }

        var relative = Affine2D.OfMatrix(c.transform.localToWorldMatrix).RelativeTo(framePos, frameAngle);
        if (handOver != null) moveFixture(c, handOver, target, relative, rb!);
        if (c.fixtureBody != target || c.builtVersion != c.shapeVersion)
            rebuild(c, target, relative, rb);
        else if (!relative.Near(c.builtRelative))
        {
            // Moved or turned within its body: the fixtures stay when their shape did not change.
            if (c.SameShapes(relative, c.fixtures))
            {
                c.builtRelative = relative;
                c.dirty = true;
            }
            else if (c.Reshape(relative, c.fixtures))
            {
                // The library's bounding boxes follow the new size when the body is placed again.
                target.SetTransform(target.Position, target.Rotation);
                c.builtRelative = relative;
                c.dirty = true;
                if (rb != null) rb.massDirty = true;
            }
            else rebuild(c, target, relative, rb);
        }
        if (c.builtTrigger != c.isTrigger)
        {
            foreach (var f in c.fixtures) f.IsSensor = c.isTrigger;
            c.builtTrigger = c.isTrigger;
            c.dirty = true;
        }
        bool dynamic = target.BodyType == BodyType.Dynamic;
        if (dynamic != c.builtDynamic)
        {
            c.builtDynamic = dynamic;
            c.dirty = true;
        }
    }

    /// <summary>
    /// Keeps the fixtures of a collider that is out of play only because its body is: a deactivated object
    /// (a pooled one waiting for its next use) or a body no longer simulated. Its own static body is disabled,
    /// a rigid body is disabled already; either way the library forgets its contacts, and the fixtures are
    /// used again when it comes back. A collider disabled or removed on its own still loses its fixtures.
    /// </summary>
    static bool park(Collider2D c)
    {
        if (!c.enabled || c.IsDestroyPending || c.fixtureBody == null) return false;
        var rb = c.attachedRigidbody;
        if (rb == null)
        {
            if (c.ownBody == null || c.fixtureBody != c.ownBody || c.gameObject.activeInHierarchy) return false;
            if (c.ownBody.Enabled) c.ownBody.Enabled = false;
            return true;
        }
        return c.ownBody == null && rb.body != null && !rb.body.Enabled && c.fixtureBody == rb.body;
    }

    void rebuild(Collider2D c, Body target, in Affine2D relative, Rigidbody2D? rb)
    {
        removeFixtures(c);
        shapeBuffer.Clear();
        try { c.AddShapes(relative, shapeBuffer); }
        catch (Exception e) { Debug.LogError("collider shape of " + c.name + " is not usable: " + e.Message); }
        foreach (var s in shapeBuffer)
        {
            var f = target.CreateFixture(s);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            f.Friction = 0.4f;
            f.Restitution = 0f;
            c.fixtures.Add(f);
        }
        shapeBuffer.Clear();
        c.fixtureBody = target;
        c.builtVersion = c.shapeVersion;
        c.builtRelative = relative;
        c.builtTrigger = c.isTrigger;
        c.dirty = true;
        if (rb != null) rb.massDirty = true;
    }

    /// <summary>
    /// Moves a collider's one fixture from its own static body onto <paramref name="target"/>, reshaped for
    /// its place there, and drops the own body; when the shape cannot be changed in place the fixture goes
    /// and is made again on the new body.
    /// </summary>
    void moveFixture(Collider2D c, Body own, Body target, in Affine2D relative, Rigidbody2D rb)
    {
        var f = c.fixtures[0];
        bool kept = c.Reshape(relative, c.fixtures);
        own.Remove(f);
        world.Remove(own);
        c.ownBody = null;
        c.ownPose = default;
        if (!kept)
        {
            c.fixtures.Clear();
            c.fixtureBody = null;
            c.builtVersion = -1;
            return;
        }
        target.Add(f);
        c.fixtureBody = target;
        c.builtRelative = relative;
        c.dirty = true;
        rb.massDirty = true;
    }

    void removeFixtures(Collider2D c)
    {
        var body = c.fixtureBody;
        if (body != null && body.World != null)
            foreach (var f in c.fixtures)
                if (f.Body == body) body.Remove(f);
        c.fixtures.Clear();
        c.fixtureBody = null;
        if (body != null && body.Tag is Rigidbody2D owner) owner.massDirty = true;
    }

    void dropNative(Collider2D c)
    {
        if (c.ownBody != null)
        {
            if (c.ownBody.World != null) world.Remove(c.ownBody);
            c.ownBody = null;
            c.fixtures.Clear();
            c.fixtureBody = null;
        }
        else removeFixtures(c);
        c.ownPose = default;
        c.builtVersion = -1;
    }

    static void applyMass(Rigidbody2D rb)
    {
        var body = rb.body!;
        rb.massDirty = false;
        if (body.BodyType != BodyType.Dynamic) return;
        float area = 0f;
        var list = body.FixtureList;
        for (int i = 0; i < list.Count; i++) area += list[i].Shape.MassData.Area;
        if (area > 1e-9f)
        {
            float density = rb.mass / area;
            for (int i = 0; i < list.Count; i++) list[i].Shape.Density = density;
            body.ResetMassData();
        }
        else body.Mass = rb.mass;
    }

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Pushes a body's settings into its library body.</summary>
    internal static void ApplySettings(Rigidbody2D rb)
    {
        var b = rb.body;
        if (b == null) return;
        b.LinearDamping = rb.drag;
        b.AngularDamping = rb.angularDrag;
        b.FixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (b.FixedRotation) b.AngularVelocity = 0f;
        // Gravity scale 1 is left to the library; other scales are added per step (see beforeSubStep).
        b.IgnoreGravity = rb.gravityScale != 1f;
        // Bodies that code moves never sleep, so their contacts with resting bodies stay up to date.
        b.SleepingAllowed = rb.bodyType == RigidbodyType2D.Dynamic;
        if (!b.SleepingAllowed) b.Awake = true;
        rb.massDirty = true;
    }

    void syncSpring(SpringJoint2D s)
    {
        var rb = s.enabled && !s.IsDestroyPending && s.gameObject.activeInHierarchy ? s.GetComponent<Rigidbody2D>() : null;
        // A spring on its way out (removed with its body in one go, as the shop's board is) is no mistake.
        if (s.enabled && !s.IsDestroyPending && rb == null && !s.warned && s.gameObject.activeInHierarchy)
        {
            s.warned = true;
            Debug.LogWarning("SpringJoint2D on " + s.name + " needs a Rigidbody2D on the same object");
        }
        var other = s.connectedBody;
        if (other != null && (other.IsDestroyPending || other.body == null || !other.body.Enabled)) other = null;
        Body? a = rb?.body;
        if (a == null || !a.Enabled || (s.connectedBody != null && other == null))
        {
            removeJoint(s);
            return;
        }
        Body b = other?.body ?? (ground ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static));
        if (s.joint != null && s.joint.World != null && s.joint.BodyA == a && s.joint.BodyB == b && s.builtVersion == s.version) return;
        removeJoint(s);
        var worldA = s.transform.TransformPoint(new Vector3(s.anchor, 0f));
        var anchorA = new Vector2(worldA.X, worldA.Y);
        Vector2 anchorB = s.connectedAnchor;
        if (other != null)
        {
            var wb = other.transform.TransformPoint(new Vector3(s.connectedAnchor, 0f));
            anchorB = new Vector2(wb.X, wb.Y);
        }
        var joint = new DistanceJoint(a, b, anchorA.ToAether(), anchorB.ToAether(), true)
        {
            Frequency = s.frequency,
            DampingRatio = s.dampingRatio,
            CollideConnected = s.enableCollision,
        };
        if (s.autoConfigureDistance) s.SetMeasuredDistance(MathF.Max(0.005f, Vector2.Distance(anchorA, anchorB)));
        joint.Length = s.distance;
        world.Add(joint);
        s.joint = joint;
        s.builtVersion = s.version;
    }

    void removeJoint(SpringJoint2D s)
    {
        if (s.joint != null && s.joint.World != null) world.Remove(s.joint);
        s.joint = null;
    }

    internal Vector2 ReactionForce(DistanceJoint joint) => joint.GetReactionForce(1f / stepSeconds).ToNumerics();

    // ---- stepping ----

    void applyMovesWithoutSimulation()
    {
        foreach (var rb in bodies)
        {
            if (rb.body != null && rb.bodyType != RigidbodyType2D.Static) continue;
            if (rb.hasMovePosition) rb.position = rb.movePositionTarget;
            if (rb.hasMoveRotation) rb.rotation = rb.moveRotationTarget;
            rb.hasMovePosition = rb.hasMoveRotation = false;
        }
    }

    // MovePosition and MoveRotation give the body the velocity that reaches the target in this frame;
    // the body's own velocity is put back after the step.
    void beginMoves(float dt)
    {
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b == null || !b.Enabled) continue;
            if (rb.hasMovePosition)
            {
                rb.velocityBeforeMove = b.LinearVelocity.ToNumerics();
                b.LinearVelocity = ((rb.movePositionTarget - b.Position.ToNumerics()) / dt).ToAether();
            }
            if (rb.hasMoveRotation)
            {
                float delta = (rb.moveRotationTarget - b.Rotation * Mathf.Rad2Deg) % 360f;
                if (delta > 180f) delta -= 360f;
                if (delta < -180f) delta += 360f;
                rb.angularVelocityBeforeMove = b.AngularVelocity;
                b.AngularVelocity = delta * Mathf.Deg2Rad / dt;
            }
        }
    }

    void endMoves()
    {
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b == null) continue;
            if (rb.hasMovePosition && b.Enabled) b.LinearVelocity = rb.velocityBeforeMove.ToAether();
            if (rb.hasMoveRotation && b.Enabled) b.AngularVelocity = rb.angularVelocityBeforeMove;
            rb.hasMovePosition = rb.hasMoveRotation = false;
        }
    }

    void beforeSubStep(float h)
    {
        var g = world.Gravity;
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b == null || !b.Enabled || b.BodyType != BodyType.Dynamic) continue;
            if (rb.pendingForce != Vector2.Zero) b.ApplyForce(rb.pendingForce.ToAether());
            if (rb.pendingTorque != 0f) b.ApplyTorque(rb.pendingTorque);
            float scale = rb.gravityScale;
            if (scale != 1f && scale != 0f && b.Awake) b.LinearVelocity += g * (scale * h);
            if ((rb.constraints & RigidbodyConstraints2D.FreezePosition) != 0) freezeVelocity(rb, b);
        }
    }

    void afterSubStep()
    {
        foreach (var rb in bodies)
        {
            var b = rb.body;
            if (b == null || !b.Enabled || b.BodyType != BodyType.Dynamic) continue;
            if ((rb.constraints & RigidbodyConstraints2D.FreezePosition) == 0) continue;
            freezeVelocity(rb, b);
            var p = b.Position;
            var keep = rb.pose.BodyPosition;
            if ((rb.constraints & RigidbodyConstraints2D.FreezePositionX) != 0) p.X = keep.X;
            if ((rb.constraints & RigidbodyConstraints2D.FreezePositionY) != 0) p.Y = keep.Y;
            if (p != b.Position) b.SetTransform(p, b.Rotation);
        }
    }

    static void freezeVelocity(Rigidbody2D rb, Body b)
    {
        var v = b.LinearVelocity;
        if ((rb.constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((rb.constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        if (v != b.LinearVelocity) b.LinearVelocity = v;
    }

    void writeBack()
    {
        foreach (var rb in bodies)
        {
            rb.pendingForce = Vector2.Zero;
            rb.pendingTorque = 0f;
            var b = rb.body;
            if (b == null || !b.Enabled || b.BodyType == BodyType.Static) continue;
            var p = b.Position.ToNumerics();
            float a = b.Rotation;
            if (p == rb.pose.BodyPosition && a == rb.pose.BodyAngle) continue;
            var t = rb.transform;
            var old = t.position;
            if (p != rb.pose.BodyPosition) t.position = new Vector3(p.X, p.Y, old.Z);
            if (a != rb.pose.BodyAngle)
                t.rotation = Rotation.AngleAxis((a - rb.pose.BodyAngle) * Mathf.Rad2Deg, Vector3.UnitZ) * t.rotation;
            AetherConvert.PoseOf(t, out var tp, out float ta);
            rb.pose = new PoseCache { Valid = true, BodyPosition = p, BodyAngle = a, TransformPosition = tp, TransformAngle = ta };
        }
    }

    // ---- overlap detection ----

    void detect()
    {
        round++;
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA?.Tag is Collider2D a && c.FixtureB?.Tag is Collider2D b && a.live && b.live)
                mark(a, b, false);
        }
        // Pairs between two bodies that code moves: only colliders that moved, changed or appeared look again.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.live || c.fixtureBody == null || c.fixtureBody.BodyType == BodyType.Dynamic) continue;
            bool moving = c.dirty || (c.fixtureBody.BodyType == BodyType.Kinematic && isMoving(c.fixtureBody));
            c.dirty = false;
            if (!moving) continue;
            c.queriedRound = round;
            queryCollider = c;
            c.fixtureBody.GetTransform(out queryTransform);
            foreach (var f in c.fixtures)
            {
                queryFixture = f;
                f.Shape.ComputeAABB(out var box, ref queryTransform, 0);
                world.QueryAABB(overlapQuery, ref box);
            }
        }
        queryCollider = null;
        queryFixture = null;
        endRound();
    }

    static bool isMoving(Body b) => b.LinearVelocity != AVector2.Zero || b.AngularVelocity != 0f;

    bool onOverlapQuery(Fixture other)
    {
        var self = queryCollider!;
        if (other.Tag is not Collider2D oc || oc == self || !oc.live) return true;
        var ob = other.Body;
        if (ob == null || ob.BodyType == BodyType.Dynamic || ob == queryFixture!.Body) return true;
        if (oc.gameObject == self.gameObject) return true;
        ob.GetTransform(out var otherTransform);
        if (overlaps(queryFixture.Shape, ref queryTransform, other.Shape, ref otherTransform))
            mark(self, oc, true);
        return true;
    }

    /// <summary>
    /// Whether two shapes touch, by the same manifold tests the library's contacts use (so both kinds of
    /// pair agree on what touching means; these tests allocate nothing, unlike the generic distance test).
    /// </summary>
    static bool overlaps(Shape a, ref ATransform xa, Shape b, ref ATransform xb)
    {
        var m = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb): Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, PolygonShape pb): Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (PolygonShape pa, PolygonShape pb): Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            default: return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        return m.PointCount > 0;
    }

    static ulong keyOf(Collider2D a, Collider2D b) => ((ulong)(uint)a.id << 32) | (uint)b.id;

    void mark(Collider2D a, Collider2D b, bool own)
    {
        if (a.id > b.id) (a, b) = (b, a);
        bool trigger = a.isTrigger || b.isTrigger;
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, keyOf(a, b), out bool exists);
        if (!exists)
        {
            p = new Pair { A = a, B = b, Trigger = trigger, Own = own, Round = round };
            events.Add(new PendingEvent(trigger ? EventKind.TriggerEnter : EventKind.CollisionEnter, a, b));
            return;
        }
        if (p.Round == round) return;
        p.Round = round;
        p.Own = own;
        if (p.Trigger != trigger) changeKind(ref p, trigger);
    }

    void changeKind(ref Pair p, bool trigger)
    {
        events.Add(new PendingEvent(p.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit, p.A, p.B));
        events.Add(new PendingEvent(trigger ? EventKind.TriggerEnter : EventKind.CollisionEnter, p.A, p.B));
        p.Trigger = trigger;
    }

    void endRound()
    {
        foreach (var kv in pairs)
        {
            if (kv.Value.Round == round) continue;
            var p = kv.Value;
            // A pair found here earlier stays while neither side moved or changed since.
            if (p.Own && p.A.live && p.B.live && p.A.queriedRound != round && p.B.queriedRound != round
                && stillStatic(p.A) && stillStatic(p.B))
                continue;
            staleKeys.Add(kv.Key);
        }
        foreach (var key in staleKeys)
        {
            var p = pairs[key];
            pairs.Remove(key);
            events.Add(new PendingEvent(p.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit, p.A, p.B));
        }
        staleKeys.Clear();
        // Carried pairs whose kind changed without a move (a trigger switched) report the change.
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.Round == round) continue;
            bool trigger = p.A.isTrigger || p.B.isTrigger;
            ref var slot = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, kv.Key);
            slot.Round = round;
            if (trigger != p.Trigger) changeKind(ref slot, trigger);
        }
    }

    static bool stillStatic(Collider2D c) => c.fixtureBody != null && c.fixtureBody.BodyType != BodyType.Dynamic;

    internal bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.id > b.id) (a, b) = (b, a);
        return pairs.ContainsKey(keyOf(a, b));
    }

    // ---- events ----

    void deliverEvents()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            deliverSide(e.Kind, e.A, e.B);
            deliverSide(e.Kind, e.B, e.A);
        }
        events.Clear();
    }

    void deliverSide(EventKind kind, Collider2D self, Collider2D other)
    {
        // An object on its way out (destroyed this frame) hears no more contacts; the other side still does.
        if (self.gameObject.IsDestroyed || self.gameObject.IsDestroyPending) return;
        var go = self.gameObject;
        var rb = self.attachedRigidbody;
        Collision2D? collision = null;
        if (kind is EventKind.CollisionEnter or EventKind.CollisionExit)
        {
            // The spare contact is taken while in use, so a delivery nested in a handler gets its own.
            collision = spareCollision ?? new Collision2D(other, self);
            spareCollision = null;
            collision.Set(other, self);
        }
        dispatchContact(go, kind, other, collision);
        // A body never touches itself: a handler may have just made the other side part of this body
        // (a catch parented under the claw), and then the body's object hears nothing of the pair.
        if (rb != null && rb.gameObject != go && other.attachedRigidbody != rb) dispatchContact(rb.gameObject, kind, other, collision);
        if (collision != null) spareCollision = collision;
    }

    void dispatchContact(GameObject go, EventKind kind, Collider2D other, Collision2D? collision)
    {
        int start = collectReceivers(go);
        for (int i = start; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.awoken || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.CollisionEnter: b.OnCollisionEnter2D(collision!); break;
                    case EventKind.CollisionExit: b.OnCollisionExit2D(collision!); break;
                    case EventKind.TriggerEnter: b.OnTriggerEnter2D(other); break;
                    case EventKind.TriggerExit: b.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception e) { Debug.LogError(b.GetType().Name + "." + kind + " on " + go.name + " failed: " + e); }
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }

    int collectReceivers(GameObject go)
    {
        int start = receivers.Count;
        if (go.IsDestroyed) return start;
        foreach (var c in go.components)
            if (c is Behaviour b) receivers.Add(b);
        return start;
    }

    // ---- pointer ----

    void pointerStep()
    {
        var input = engine.WorldInput;
        var w = Input.pointerWorld;
        var top = topmostAt(new Vector2(w.X, w.Y), ~0, true)?.gameObject;
        if (hovered != null && hovered.IsDestroyed) hovered = null;
        if (pressed != null && pressed.IsDestroyed) pressed = null;
        if (top != hovered)
        {
            var old = hovered;
            hovered = top;
            if (old != null) dispatchPointer(old, PointerKind.Exit);
            if (top != null) dispatchPointer(top, PointerKind.Enter);
        }
        if (input.Pressed)
        {
            pressed = top;
            if (top != null) dispatchPointer(top, PointerKind.Down);
        }
        if (input.Released && pressed != null)
        {
            var down = pressed;
            pressed = null;
            dispatchPointer(down, PointerKind.Up);
            if (top == down) dispatchPointer(down, PointerKind.Click);
        }
    }

    void dispatchPointer(GameObject go, PointerKind kind)
    {
        int start = collectReceivers(go);
        for (int i = start; i < receivers.Count; i++)
        {
            var b = receivers[i];
            if (!b.awoken || !b.isActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerKind.Enter: b.OnPointerEnter(); break;
                    case PointerKind.Exit: b.OnPointerExit(); break;
                    case PointerKind.Down: b.OnPointerDown(); break;
                    case PointerKind.Up: b.OnPointerUp(); break;
                    case PointerKind.Click: b.OnPointerClick(); break;
                }
            }
            catch (Exception e) { Debug.LogError(b.GetType().Name + ".OnPointer" + kind + " on " + go.name + " failed: " + e); }
        }
        receivers.RemoveRange(start, receivers.Count - start);
    }

    /// <summary>
    /// The collider drawn on top at a point: the one whose object's renderer has the highest
    /// (sorting layer, order); objects with a renderer above those without; then the last created.
    /// </summary>
    internal Collider2D? topmostAt(Vector2 point, int layerMask, bool includeTriggers)
    {
        collectAtPoint(point, layerMask, includeTriggers);
        Collider2D? best = null;
        foreach (var c in hitBuffer)
            if (best == null || drawsAbove(c, best)) best = c;
        hitBuffer.Clear();
        return best;
    }

    static bool drawsAbove(Collider2D a, Collider2D b)
    {
        var ra = a.gameObject.GetComponent<Renderer>();
        var rb = b.gameObject.GetComponent<Renderer>();
        if (ra != null && rb != null)
        {
            if (ra.layerIndex != rb.layerIndex) return ra.layerIndex > rb.layerIndex;
            if (ra.sortingOrder != rb.sortingOrder) return ra.sortingOrder > rb.sortingOrder;
        }
        else if (ra != null || rb != null) return ra != null;
        return a.id > b.id;
    }

    // ---- queries ----

    void collectAtPoint(Vector2 point, int layerMask, bool includeTriggers)
    {
        Sync();
        hitBuffer.Clear();
        queryPoint = point.ToAether();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        var box = new AABB(queryPoint - new AVector2(1e-4f, 1e-4f), queryPoint + new AVector2(1e-4f, 1e-4f));
        world.QueryAABB(pointQuery, ref box);
    }

    bool accepts(Fixture f, out Collider2D collider)
    {
        collider = null!;
        if (f.Tag is not Collider2D c || !c.live) return false;
        if (!queryTriggers && c.isTrigger) return false;
        int layer = c.gameObject.layer;
        if (layer >= 0 && layer < 32 && (queryMask & (1 << layer)) == 0) return false;
        collider = c;
        return true;
    }

    bool onPointQuery(Fixture f)
    {
        if (!accepts(f, out var c) || hitBuffer.Contains(c)) return true;
        if (f.TestPoint(ref queryPoint)) hitBuffer.Add(c);
        return true;
    }

    bool onCircleQuery(Fixture f)
    {
        if (!accepts(f, out var c) || hitBuffer.Contains(c)) return true;
        f.Body.GetTransform(out var bodyTransform);
        if (overlaps(queryCircle, ref queryTransform, f.Shape, ref bodyTransform)) hitBuffer.Add(c);
        return true;
    }

    internal Collider2D? OverlapPoint(Vector2 point, int layerMask) => topmostAt(point, layerMask, queriesHitTriggers);

    internal int OverlapPoint(Vector2 point, int layerMask, List<Collider2D> results)
    {
        collectAtPoint(point, layerMask, queriesHitTriggers);
        return moveHits(results);
    }

    internal int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        Sync();
        hitBuffer.Clear();
        queryMask = layerMask;
        queryTriggers = queriesHitTriggers;
        queryCircle.Radius = MathF.Max(radius, 1e-5f);
        queryTransform = new ATransform(center.ToAether(), 0f);
        var r = new AVector2(queryCircle.Radius, queryCircle.Radius);
        var box = new AABB(center.ToAether() - r, center.ToAether() + r);
        world.QueryAABB(circleQuery, ref box);
        return moveHits(results);
    }

    int moveHits(List<Collider2D> results)
    {
        // Topmost first, so the first result is what a tap there would hit.
        hitBuffer.Sort(static (a, b) => drawsAbove(a, b) ? -1 : drawsAbove(b, a) ? 1 : 0);
        results.AddRange(hitBuffer);
        int n = hitBuffer.Count;
        hitBuffer.Clear();
        return n;
    }

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!prepareRay(origin, ref direction, ref distance, layerMask)) return default;
        rayNearestOnly = true;
        rayBest = null;
        rayBestFraction = float.MaxValue;
        if (queriesStartInColliders)
        {
            collectAtPoint(origin, layerMask, queriesHitTriggers);
            if (hitBuffer.Count > 0)
            {
                Collider2D? best = null;
                foreach (var c in hitBuffer)
                    if (best == null || drawsAbove(c, best)) best = c;
                hitBuffer.Clear();
                return new RaycastHit2D(best!, origin, -direction, 0f, 0f);
            }
        }
        world.RayCast(rayQuery, origin.ToAether(), (origin + direction * rayLength).ToAether());
        if (rayBest == null) return default;
        return new RaycastHit2D(rayBest, rayBestPoint, rayBestNormal, rayBestFraction * rayLength, rayLengthFraction(distance));
    }

    float rayLengthFraction(float distance) => float.IsInfinity(distance) ? rayBestFraction : rayBestFraction * rayLength / distance;

    internal int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        if (!prepareRay(origin, ref direction, ref distance, layerMask)) return 0;
        rayNearestOnly = false;
        rayBuffer.Clear();
        if (queriesStartInColliders)
        {
            collectAtPoint(origin, layerMask, queriesHitTriggers);
            foreach (var c in hitBuffer) rayBuffer.Add(new RaycastHit2D(c, origin, -direction, 0f, 0f));
            hitBuffer.Clear();
        }
        world.RayCast(rayQuery, origin.ToAether(), (origin + direction * rayLength).ToAether());
        rayBuffer.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        int n = 0;
        for (int i = 0; i < rayBuffer.Count; i++)
        {
            var h = rayBuffer[i];
            bool seen = false;
            for (int j = 0; j < i; j++)
                if (rayBuffer[j].collider == h.collider) { seen = true; break; }
            if (seen) continue;
            results.Add(h);
            n++;
        }
        rayBuffer.Clear();
        return n;
    }

    bool prepareRay(Vector2 origin, ref Vector2 direction, ref float distance, int layerMask)
    {
        Sync();
        float len = direction.Length();
        if (len < 1e-8f || float.IsNaN(len) || distance < 0f) return false;
        direction /= len;
        rayLength = float.IsInfinity(distance) || distance > 1e5f ? 1e5f : MathF.Max(distance, 1e-6f);
        queryMask = layerMask;
        queryTriggers = queriesHitTriggers;
        return true;
    }

    float onRayQuery(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!accepts(f, out var c)) return -1f;
        if (rayNearestOnly)
        {
            if (fraction < rayBestFraction)
            {
                rayBest = c;
                rayBestFraction = fraction;
                rayBestPoint = point.ToNumerics();
                rayBestNormal = normal.ToNumerics();
            }
            return fraction;
        }
        rayBuffer.Add(new RaycastHit2D(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction));
        return 1f;
    }

    /// <summary>The union of the fixtures' boxes in world units (the shapes' thin skin left out).</summary>
    internal static bool FixtureBounds(List<Fixture> fixtures, out Vector2 lo, out Vector2 hi)
    {
        lo = new Vector2(float.MaxValue);
        hi = new Vector2(float.MinValue);
        bool any = false;
        foreach (var f in fixtures)
        {
            if (f.Body == null) continue;
            f.Body.GetTransform(out var xf);
            f.Shape.ComputeAABB(out var box, ref xf, 0);
            float skin = f.Shape.ShapeType == ShapeType.Polygon ? f.Shape.Radius : 0f;
            lo = Vector2.Min(lo, new Vector2(box.LowerBound.X + skin, box.LowerBound.Y + skin));
            hi = Vector2.Max(hi, new Vector2(box.UpperBound.X - skin, box.UpperBound.Y - skin));
            any = true;
        }
        return any;
    }
}
