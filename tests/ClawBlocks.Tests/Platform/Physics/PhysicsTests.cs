/*
 * Checks 2D physics by running small scenes in a HeadlessHost, with contacts, triggers, pointer
 * events, queries, springs and time scale. A test creates the host first, builds objects with
 * make, steps frames, and then compares positions and the event lists that Probe components
 * collected. Mover stands in for game code that writes the transform in Update, as opposed to
 * bodies that the solver moves. The default host frame is 1/60 s, and the frame counts and
 * distances in the tests are worked out from that. Event lists are compared whole, so a repeated,
 * missing or reordered event fails.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class PhysicsTests
{
    /// <summary>
    /// NoBody is a collider without any Rigidbody2D, which is a different setup from Static, where
    /// a body exists and has the static type.
    /// </summary>
    public enum Kind { NoBody, Kinematic, Static, Dynamic }

    /// <summary>Logs every contact, trigger and pointer moment it gets, and can react to them.</summary>
    sealed class Probe : Behaviour
    {
        public readonly List<string> log = new();
        /// <summary>
        /// Kept apart from log so that hover and press events cannot disturb the exact comparisons
        /// of contact events.
        /// </summary>
        public readonly List<string> pointer = new();
        public Action<Collision2D>? onCollisionEnter;

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            // The entry is logged before the callback runs, so it comes first even when the
            // callback destroys the other object or changes a collider.
            log.Add("CollisionEnter " + c.gameObject.name);
            onCollisionEnter?.Invoke(c);
        }

        protected override void OnCollisionExit2D(Collision2D c) => log.Add("CollisionExit " + c.gameObject.name);

        protected override void OnTriggerEnter2D(Collider2D other) => log.Add("TriggerEnter " + other.gameObject.name);

        protected override void OnTriggerExit2D(Collider2D other) => log.Add("TriggerExit " + other.gameObject.name);
        protected override void OnPointerEnter() => pointer.Add("PointerEnter");
        protected override void OnPointerExit() => pointer.Add("PointerExit");
        protected override void OnPointerDown() => pointer.Add("PointerDown");
        protected override void OnPointerUp() => pointer.Add("PointerUp");
        protected override void OnPointerClick() => pointer.Add("PointerClick");
    }

    /// <summary>Moves its object by code every frame, the way the claw and the creatures move.</summary>
    sealed class Mover : Behaviour
    {
        public Vector2 velocity;

        /// <summary>
        /// Writes the transform and leaves any body's velocity alone, so physics has to notice the
        /// move by itself. At 3 units/s one frame moves the object by 0.05.
        /// </summary>
        protected override void Update() => transform.position += new Vector3(velocity * Time.deltaTime, 0f);
    }

    /// <summary>
    /// Builds one object with a single collider. The size is the side of a box or the diameter of a
    /// circle, so 0.4 gives a radius of 0.2. Passing probe: false leaves out the event lists, and
    /// log or pointerLog must not be called on such an object.
    /// </summary>
    static GameObject make(string name, Vector2 at, Kind kind, bool circle = false, float size = 0.5f, bool trigger = false, bool probe = true)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        if (kind != Kind.NoBody)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            // NoBody was ruled out by the enclosing test, so the default arm is reached by Dynamic
            // alone.
            rb.bodyType = kind switch { Kind.Kinematic => RigidbodyType2D.Kinematic, Kind.Static => RigidbodyType2D.Static, _ => RigidbodyType2D.Dynamic };
            // Gravity is off unless a test turns it on, so a dynamic body stays where it was put
            // until something pushes it.
            rb.gravityScale = 0f;
        }
        Collider2D col = circle
            ? go.AddComponent<CircleCollider2D>()
            : go.AddComponent<BoxCollider2D>();
        if (col is CircleCollider2D c) c.radius = size * 0.5f;
        if (col is BoxCollider2D b) b.size = new Vector2(size, size);
        col.isTrigger = trigger;
        if (probe) go.AddComponent<Probe>();
        return go;
    }

    /// <summary>
    /// Returns the probe's own list and not a copy. A reference taken before the object is
    /// destroyed can still be read afterwards, and it shows events added later.
    /// </summary>
    static List<string> log(GameObject go) => go.GetComponent<Probe>()!.log;

    static List<string> pointerLog(GameObject go) => go.GetComponent<Probe>()!.pointer;

    static Vector2 xy(GameObject go) => new(go.transform.position.X, go.transform.position.Y);

    // ---- objects that code moves ----

    [Theory]
    [InlineData(Kind.NoBody, Kind.NoBody)]
    [InlineData(Kind.NoBody, Kind.Static)]
    [InlineData(Kind.Kinematic, Kind.NoBody)]
    [InlineData(Kind.Kinematic, Kind.Kinematic)]
    [InlineData(Kind.Kinematic, Kind.Static)]
    [InlineData(Kind.Static, Kind.NoBody)]
    [InlineData(Kind.Static, Kind.Kinematic)]
    [InlineData(Kind.NoBody, Kind.Kinematic)]
    public void A_claw_moved_by_code_reports_one_contact_with_a_resting_object_and_pushes_neither(Kind claw, Kind nugget)
    {
        // None of the pairs has a dynamic body, so nothing may be pushed. They cover colliders
        // without a body and kinematic and static bodies on either side.
        var host = new HeadlessHost();
        var rest = make("nugget", Vector2.Zero, nugget, size: 0.5f);
        var hook = make("hook", new Vector2(0f, 2f), claw, circle: true, size: 0.4f);
        hook.AddComponent<Mover>().velocity = new Vector2(0f, -3f);

        host.RunFrames(90); // 1.5 s at 3 units/s: from y = 2 through the nugget to y = −2.5

        // The hook starts clear of the nugget and ends clear below it, so a full pass gives one
        // entry and one exit, however many frames the shapes overlap.
        Assert.Equal(new[] { "CollisionEnter nugget", "CollisionExit nugget" }, log(hook));
        Assert.Equal(new[] { "CollisionEnter hook", "CollisionExit hook" }, log(rest));
        // Compared exactly: even a tiny correction by the solver would count as a push. Only the
        // hook's y below gets a tolerance, because it sums 90 float steps.
        Assert.Equal(Vector2.Zero, xy(rest));
        Assert.Equal(0f, xy(hook).X);
        Assert.Equal(2f - 3f * 1.5f, xy(hook).Y, 3);
    }

    [Fact]
    public void The_contact_arrives_in_the_frame_the_shapes_first_touch()
    {
        var host = new HeadlessHost();
        make("nugget", Vector2.Zero, Kind.NoBody, size: 0.5f);
        var hook = make("hook", new Vector2(0f, 1f), Kind.Kinematic, circle: true, size: 0.4f);
        hook.AddComponent<Mover>().velocity = new Vector2(0f, -3f);
        // Stays at −1 if no contact arrives, which falls outside the expected range and fails the
        // test.
        int frame = -1;
        // The expected range counts from the start of this host, so the check relies on frameCount
        // starting there too.
        hook.GetComponent<Probe>()!.onCollisionEnter = _ => frame = Time.frameCount;

        host.RunFrames(30);

        // Touching starts when the claw's bottom (y − 0.2) reaches the nugget's top (0.25): y = 0.45,
        // after (1 − 0.45) / 0.05 = 11 frames; the shapes' thin skin may make it one frame earlier.
        Assert.InRange(frame, 10, 11);
    }

    [Fact]
    public void A_kinematic_claw_pushes_a_dynamic_object_and_reports_the_contact_once()
    {
        var host = new HeadlessHost();
        var rock = make("rock", Vector2.Zero, Kind.Dynamic, size: 0.5f);
        var hook = make("hook", new Vector2(0f, 1f), Kind.Kinematic, circle: true, size: 0.4f);
        hook.AddComponent<Mover>().velocity = new Vector2(0f, -2f);

        // One second at 2 units/s takes the hook from y = 1 to −1, through the place where the
        // rock rested.
        host.RunFrames(60);

        // There is no exit, because the rock is pushed ahead of the hook and the two stay in
        // contact to the end.
        Assert.Equal(new[] { "CollisionEnter rock" }, log(hook));
        Assert.Equal(new[] { "CollisionEnter hook" }, log(rock));
        // A rock just touching the hook's underside would be centred near −1 − 0.2 − 0.25 = −1.45,
        // so −0.5 is a loose bound that still rules out a rock that merely twitched.
        Assert.True(xy(rock).Y < -0.5f, "the rock was pushed down, at " + xy(rock));
        Assert.Equal(1f - 2f, xy(hook).Y, 3);
    }

    [Theory]
    [InlineData(Kind.NoBody, Kind.NoBody)]
    [InlineData(Kind.Kinematic, Kind.NoBody)]
    [InlineData(Kind.Static, Kind.Kinematic)]
    [InlineData(Kind.Dynamic, Kind.NoBody)]
    [InlineData(Kind.NoBody, Kind.Dynamic)]
    [InlineData(Kind.Dynamic, Kind.Dynamic)]
    public void A_trigger_reports_once_per_entry_and_again_on_reentry(Kind mover, Kind zone)
    {
        var host = new HeadlessHost();
        var area = make("zone", Vector2.Zero, zone, size: 1f, trigger: true);
        var bat = make("bat", new Vector2(-3f, 0f), mover, circle: true, size: 0.3f);
        // Runs one frame with the shapes apart, so the first entry comes from a move and not from
        // objects created overlapping.
        host.Frame();
        // In for a few frames, out, back in, out again (moved by code each frame).
        float[] xs = { -0.3f, 0f, 0.2f, 0f, 3f, 3f, 0.1f, 0.2f, 0.3f, -3f, -3f, -3f };
        foreach (var x in xs)
        {
            // The shapes overlap while |x| is below 0.5 + 0.15 = 0.65. The values up to 0.3 are
            // therefore inside and those at 3 outside, and the repeated ones check that staying in
            // or out reports nothing new.
            bat.transform.position = new Vector3(x, 0f, 0f);
            host.Frame();
        }

        Assert.Equal(new[] { "TriggerEnter zone", "TriggerExit zone", "TriggerEnter zone", "TriggerExit zone" }, log(bat));
        Assert.Equal(new[] { "TriggerEnter bat", "TriggerExit bat", "TriggerEnter bat", "TriggerExit bat" }, log(area));
        // A trigger only reports, so even a dynamic zone must not be shoved by the overlap.
        Assert.Equal(Vector2.Zero, xy(area));
    }

    [Fact]
    public void Switching_to_trigger_during_a_contact_reports_the_exit_and_the_trigger_entry_once_each()
    {
        var host = new HeadlessHost();
        var nugget = make("nugget", Vector2.Zero, Kind.NoBody);
        var hook = make("hook", new Vector2(0f, 1f), Kind.Kinematic, circle: true, size: 0.4f);
        hook.AddComponent<Mover>().velocity = new Vector2(0f, -3f);
        // As the claw does: on contact, both colliders become pass-through.
        hook.GetComponent<Probe>()!.onCollisionEnter = c =>
        {
            // Runs inside the contact callback, so the change of collider type has to be accepted
            // while contacts are being reported.
            hook.GetComponent<Collider2D>()!.isTrigger = true;
            c.collider.isTrigger = true;
        };

        // The hook travels from y = 1 to −2 and leaves the nugget completely, which is what
        // produces the final trigger exit.
        host.RunFrames(60);

        // The change of type ends the solid contact before it opens the trigger one, so the exit
        // comes first. Neither kind of event may repeat during the pass.
        Assert.Equal(new[] { "CollisionEnter nugget", "CollisionExit nugget", "TriggerEnter nugget", "TriggerExit nugget" }, log(hook));
        Assert.Equal(new[] { "CollisionEnter hook", "CollisionExit hook", "TriggerEnter hook", "TriggerExit hook" }, log(nugget));
    }

    [Fact]
    public void Switching_back_to_solid_inside_a_trigger_reports_a_contact()
    {
        var host = new HeadlessHost();
        var devil = make("devil", Vector2.Zero, Kind.NoBody, trigger: true);
        // Placed overlapping the devil and left there, so the flag alone causes the later events
        // and no movement does.
        var hook = make("hook", new Vector2(0f, 0.1f), Kind.Kinematic, circle: true, size: 0.4f);
        host.RunFrames(2);
        devil.GetComponent<Collider2D>()!.isTrigger = false;
        host.RunFrames(2);

        Assert.Equal(new[] { "TriggerEnter devil", "TriggerExit devil", "CollisionEnter devil" }, log(hook));
    }

    // ---- dynamic bodies ----

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)] // slow frames are split into steps of at most 1/60 s
    public void A_dynamic_box_falls_under_gravity_and_lands_on_a_static_box(float frameTime)
    {
        // With a frame of 1/20 s each frame holds three steps of 1/60 s, so both cases must meet
        // the same height ranges.
        var host = new HeadlessHost(frameTime);
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(4f, 1f); // top at y = 0.5
        ground.AddComponent<Probe>();
        var box = make("box", new Vector2(0f, 3f), Kind.Dynamic, size: 0.5f);
        box.GetComponent<Rigidbody2D>()!.gravityScale = 1f;

        host.RunSeconds(0.5f);
        // Half a second of free fall: 3 − ½ · 9.81 · 0.5² ≈ 1.77 (the stepper lands a little lower).
        Assert.InRange(xy(box).Y, 1.70f, 1.80f);
        // The box's bottom is still near 1.77 − 0.25 = 1.52, well above the ground's top at 0.5,
        // so no contact may be reported yet.
        Assert.Empty(log(box));

        host.RunSeconds(2f);
        // At rest the centre is the ground's top plus half the box, 0.5 + 0.25 = 0.75, with a
        // little room for the solver's contact gap.
        Assert.InRange(xy(box).Y, 0.74f, 0.77f);
        Assert.Equal(0f, xy(box).X, 3);
        Assert.True(box.GetComponent<Rigidbody2D>()!.velocity.Length() < 0.05f);
        Assert.Equal(new[] { "CollisionEnter ground" }, log(box));
        Assert.Equal(new[] { "CollisionEnter box" }, log(ground));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        var host = new HeadlessHost();
        var box = make("box", new Vector2(0f, 0f), Kind.Dynamic);
        var rb = box.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = scale;

        host.RunFrames(60);

        // After one second the speed is g times the scale: 9.81 downward for scale 1 and 19.62 for
        // scale 2.
        Assert.Equal(-9.81f * scale, rb.velocity.Y, 1);
        // The tolerance grows with the scale because the stepping error does. For scale 1 it is
        // about g · t · dt / 2 = 9.81 / 120 ≈ 0.08, under the allowed 0.1. The inner Max keeps a
        // tolerance of 0.01 for scale 0.
        Assert.Equal(-0.5f * 9.81f * scale, xy(box).Y, 0.1f * MathF.Max(scale, 0.1f));
    }

    [Fact]
    public void Velocity_drag_constraints_and_type_switches_act_as_documented()
    {
        // The stages share one body and build on each other, so the position and settings left by
        // one are the starting point of the next.
        var host = new HeadlessHost();
        var wizard = make("wizard", new Vector2(0f, 1f), Kind.Kinematic);
        var rb = wizard.GetComponent<Rigidbody2D>()!;
        rb.gravityScale = 1f;
        host.RunFrames(30);
        Assert.Equal(1f, xy(wizard).Y); // kinematic: gravity does nothing

        rb.velocity = new Vector2(1f, 0f);
        host.RunFrames(60);
        Assert.Equal(1f, xy(wizard).X, 2); // a kinematic body moves by its velocity
        Assert.Equal(1f, xy(wizard).Y);

        rb.bodyType = RigidbodyType2D.Dynamic; // the wizard falls once his gold is gone
        // Clears the sideways speed left from the kinematic stage, which the body would otherwise
        // carry into the dynamic one.
        rb.velocity = Vector2.Zero;
        rb.constraints = RigidbodyConstraints2D.FreezePositionY;
        host.RunFrames(30);
        Assert.Equal(1f, xy(wizard).Y, 4);
        // Assigning replaces the earlier constraint, so the vertical freeze ends here and the body
        // can fall.
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        // Asks for a spin while rotation is frozen. The rotation must stay at zero even though the
        // speed was set directly.
        rb.angularVelocity = 90f;
        host.RunFrames(30);
        // Half a second of fall covers about 1.23 units, which takes the body from 1 to just below
        // zero.
        Assert.True(xy(wizard).Y < 0f);
        Assert.Equal(0f, rb.rotation, 3);
    }

    [Fact]
    public void Forces_torque_and_move_position_move_bodies()
    {
        var host = new HeadlessHost();
        var a = make("a", Vector2.Zero, Kind.Dynamic);
        var ra = a.GetComponent<Rigidbody2D>()!;
        ra.mass = 2f;
        // Without angular drag the spin from the torque further down is not damped before it is
        // checked.
        ra.angularDrag = 0f;
        ra.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse); // 2 units/s
        // No frame has run yet: an impulse changes the velocity at once, by 4 / 2 = 2 units/s.
        Assert.Equal(2f, ra.velocity.X, 4);
        host.Frame();
        for (int i = 0; i < 60; i++)
        {
            // A plain force acts for the coming step only, so it is added again each frame. Over
            // one second it takes 1 unit/s off the 2 given by the impulse.
            ra.AddForce(new Vector2(-2f, 0f)); // −1 unit/s² for one second
            host.Frame();
        }
        Assert.Equal(1f, ra.velocity.X, 2);

        ra.AddTorque(1f, ForceMode2D.Impulse);
        host.Frame();
        Assert.True(ra.angularVelocity > 0f);

        var k = make("k", new Vector2(5f, 0f), Kind.Kinematic);
        var rk = k.GetComponent<Rigidbody2D>()!;
        // Only requests the move, and the next frame carries it out. The body must land exactly on
        // the target and keep no velocity from the trip.
        rk.MovePosition(new Vector2(5f, 2f));
        host.Frame();
        Assert.Equal(new Vector2(5f, 2f), xy(k));
        Assert.Equal(Vector2.Zero, rk.velocity);
    }

    // ---- queries ----

    [Fact]
    public void Raycast_reports_the_nearest_collider_with_point_normal_and_distance()
    {
        var host = new HeadlessHost();
        var near = make("near", new Vector2(2f, 0f), Kind.NoBody, size: 1f);
        make("middle", new Vector2(4f, 0f), Kind.NoBody, size: 1f);
        make("far", new Vector2(6f, 0f), Kind.Dynamic, size: 1f);

        // The direction has length 3 on purpose: distance must come out in world units, 1.5 to the
        // near box's left side, and not scaled by that length. The fraction is 1.5 of the range
        // 10, so 0.15. No frame has run, so queries see new objects right away.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3f, 0f), 10f);
        Assert.True(hit);
        Assert.Equal("near", hit.collider!.name);
        Assert.Equal(1.5f, hit.distance, 3);
        Assert.Equal(0.15f, hit.fraction, 3);
        Assert.Equal(new Vector2(-1f, 0f), hit.normal);
        Assert.Equal(1.5f, hit.point.X, 3);

        // A range of 1 ends before the near side at 1.5, so the result converts to false.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1f));
        Assert.Equal(new[] { "near", "middle", "far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.collider!.name));

        // Layer 3 is the one bit cleared in the mask below, so the ray passes the near box and
        // reports the next one.
        near.layer = 3;
        Assert.Equal("middle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, ~(1 << 3)).collider!.name);
        // Back on the default layer, so that from here only the trigger flag can hide the box.
        near.layer = 0;
        near.GetComponent<Collider2D>()!.isTrigger = true;
        Physics2D.queriesHitTriggers = false;
        Assert.Equal("middle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider!.name);
        // With the flag on again the same trigger is hit, so the difference between the two rays
        // comes from the flag alone.
        Physics2D.queriesHitTriggers = true;
        Assert.Equal("near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider!.name);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_distance_zero_unless_told_otherwise()
    {
        var host = new HeadlessHost();
        make("self", Vector2.Zero, Kind.NoBody, size: 1f);
        make("wall", new Vector2(3f, 0f), Kind.NoBody, size: 1f);

        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Equal("self", hit.collider!.name);
        Assert.Equal(0f, hit.distance);

        // The collider that holds the ray's origin is now skipped, and the ray goes on to the wall
        // instead of returning nothing.
        Physics2D.queriesStartInColliders = false;
        Assert.Equal("wall", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider!.name);
    }

    /// <summary>
    /// The points are picked to expose a transform that was left out. Unturned, the box would span
    /// y 0.5 to 1.5 and give the opposite answer for both of its points, and the unmirrored box
    /// would be centred at 3.5 and do the same. The polygon's notch lies inside its bounding box
    /// but outside its outline.
    /// </summary>
    public static TheoryData<string, float, float, bool> PointCases => new()
    {
        // A 2 × 1 box turned by 90°: 1 wide and 2 tall around (1, 1).
        { "turned box", 1f, 1.9f, true },
        { "turned box", 1.9f, 1f, false },
        // A circle of radius 0.5 on an object scaled by 2: radius 1 around (−2, 0).
        { "scaled circle", -2.9f, 0f, true },
        { "scaled circle", -2f, 1.1f, false },
        // An L-shaped outline around (0, −2): the notch at its upper right is outside.
        { "L polygon", -0.5f, -1.5f, true },
        { "L polygon", 0.5f, -2.5f, true },
        { "L polygon", 0.5f, -1.5f, false },
        // A box mirrored by a (0, 180, 0) turn with an offset to the right: the shape sits on the left.
        { "mirrored box", 2.5f, -2f, true },
        { "mirrored box", 3.5f, -2f, false },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void OverlapPoint_finds_the_shape_under_a_point(string shape, float x, float y, bool inside)
    {
        var host = new HeadlessHost();
        var box = new GameObject("turned box");
        box.transform.position = new Vector3(1f, 1f, 0f);
        box.transform.rotation = Rotation.Euler(0f, 0f, 90f);
        box.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f);

        var circle = new GameObject("scaled circle");
        circle.transform.position = new Vector3(-2f, 0f, 0f);
        circle.transform.localScale = new Vector3(2f, 2f, 1f);
        circle.AddComponent<CircleCollider2D>().radius = 0.5f;

        var poly = new GameObject("L polygon");
        poly.transform.position = new Vector3(0f, -2f, 0f);
        // The points are local to the object and the outline is concave, so treating it as its
        // bounding box would wrongly fill the notch.
        poly.AddComponent<PolygonCollider2D>().points = new[]
        {
            new Vector2(-1f, -1f), new Vector2(1f, -1f), new Vector2(1f, 0f),
            new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-1f, 1f),
        };

        var mirrored = new GameObject("mirrored box");
        mirrored.transform.position = new Vector3(3f, -2f, 0f);
        mirrored.transform.rotation = Rotation.Euler(0f, 180f, 0f);
        // The half turn about y changes the offset from +0.5 to −0.5, which puts the shape's
        // centre at x = 2.5.
        mirrored.AddComponent<BoxCollider2D>().offset = new Vector2(0.5f, 0f);

        var found = Physics2D.OverlapPoint(new Vector2(x, y));
        // Outside its shape a point must hit nothing at all, so the four shapes have to stay clear
        // of each other's test points.
        Assert.Equal(inside ? shape : null, found?.name);
        var target = GameObject.Find(shape)!.GetComponent<Collider2D>()!;
        // Asks the single collider as well, which has to agree with the scene-wide query.
        Assert.Equal(inside, target.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Bounds_and_overlap_circle_follow_the_transform()
    {
        var host = new HeadlessHost();
        var go = make("crate", new Vector2(1f, 2f), Kind.NoBody, size: 1f);
        // Scaled after the collider was made, and no frame runs before the bounds are read, so
        // they must follow the transform as it is now.
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        var b = go.GetComponent<Collider2D>()!.bounds;
        Assert.Equal(2f, b.size.X, 3);
        Assert.Equal(1f, b.size.Y, 3);
        Assert.Equal(1f, b.center.X, 3);

        // The crate reaches from x = 0 to 2, so the circle's centre at 2.5 is 0.5 away from its
        // side: a radius of 0.6 reaches it and 0.4 does not.
        Assert.Equal("crate", Physics2D.OverlapCircle(new Vector2(2.5f, 2f), 0.6f)?.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2.5f, 2f), 0.4f));

        go.transform.position = new Vector3(10f, 0f, 0f); // moved by code this frame: queries see it at once
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 2f)));
        Assert.Equal("crate", Physics2D.OverlapPoint(new Vector2(10f, 0f))?.name);
    }

    // ---- pointer ----

    [Theory]
    [InlineData(1, 5, "upper")]
    [InlineData(5, 1, "lower")]
    [InlineData(3, 3, "upper")] // a tie goes to the later object
    public void A_tap_goes_to_the_topmost_of_two_overlapping_colliders(int lowerOrder, int upperOrder, string winner)
    {
        var host = new HeadlessHost();
        var lower = make("lower", Vector2.Zero, Kind.NoBody, size: 1f);
        lower.AddComponent<SpriteRenderer>().sortingOrder = lowerOrder;
        // A trigger on purpose: it must compete for the tap on equal terms with the solid box
        // below it.
        var upper = make("upper", new Vector2(0.3f, 0f), Kind.NoBody, size: 1f, trigger: true);
        upper.AddComponent<SpriteRenderer>().sortingOrder = upperOrder;
        // Parks the pointer over nothing, at world (−4, 2.4), so that the winner's PointerEnter is
        // part of the tap.
        host.Input.MoveTo(0f, 0f);
        host.Frame();

        // The screen centre (400, 240) is the world origin and 100 pixels make one unit, so 10
        // pixels to the right is x = 0.1. The boxes cover −0.5 to 0.5 and −0.2 to 0.8.
        host.Tap(400f + 10f, 240f); // world (0.1, 0), inside both

        var loser = winner == "upper" ? lower : upper;
        Assert.Equal(new[] { "PointerEnter", "PointerDown", "PointerUp", "PointerClick" }, pointerLog(GameObject.Find(winner)!));
        Assert.Empty(pointerLog(loser));
    }

    [Fact]
    public void Without_renderers_the_newest_collider_is_on_top_and_a_renderer_beats_none()
    {
        var host = new HeadlessHost();
        var drawn = make("drawn", Vector2.Zero, Kind.NoBody, size: 1f);
        drawn.AddComponent<SpriteRenderer>();
        make("first", Vector2.Zero, Kind.NoBody, size: 1f);
        make("second", Vector2.Zero, Kind.NoBody, size: 1f);
        // The drawn object is the oldest of the three, so it can only win through its renderer.
        Assert.Equal("drawn", Physics2D.OverlapPoint(Vector2.Zero)!.name);
        // Takes effect in the next query, without a frame in between.
        drawn.SetActive(false);
        Assert.Equal("second", Physics2D.OverlapPoint(Vector2.Zero)!.name);
        Assert.Equal(new[] { "second", "first" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.name));
    }

    [Fact]
    public void Release_goes_to_the_pressed_object_and_a_click_needs_the_release_over_it()
    {
        var host = new HeadlessHost();
        var button = make("button", Vector2.Zero, Kind.NoBody, size: 1f);
        var other = make("other", new Vector2(2f, 0f), Kind.NoBody, size: 1f);
        host.Input.MoveTo(0f, 0f); // world (−4, 2.4): over nothing
        host.Frame();

        host.Input.Press(400f, 240f);
        host.Frame();
        // Screen x 600 is world x = 2, the centre of the other box, and the button is still held.
        host.Input.MoveTo(600f, 240f); // drag onto the other object
        host.Frame();
        host.Input.Release();
        host.Frame();

        // The pressed object gets PointerUp even though the pointer has left it, but no
        // PointerClick, since the release was not over it.
        Assert.Equal(new[] { "PointerEnter", "PointerDown", "PointerExit", "PointerUp" }, pointerLog(button));
        // The other object sees the pointer arrive and nothing more: a press that began elsewhere
        // gives it neither an up nor a click.
        Assert.Equal(new[] { "PointerEnter" }, pointerLog(other));
    }

    // ---- lifetime ----

    [Fact]
    public void Destroyed_objects_stop_reporting_and_the_survivor_gets_one_exit()
    {
        var host = new HeadlessHost();
        var zone = make("zone", Vector2.Zero, Kind.NoBody, size: 2f, trigger: true);
        var bat = make("bat", new Vector2(0.2f, 0f), Kind.Kinematic, circle: true, size: 0.3f);
        // Taken before the bat is destroyed, so its list can be read afterwards without going
        // through the object.
        var batLog = log(bat);
        host.RunFrames(2);
        Assert.Equal(new[] { "TriggerEnter zone" }, batLog);

        EngineObject.Destroy(bat);
        host.RunFrames(3);
        Assert.Equal(new[] { "TriggerEnter bat", "TriggerExit bat" }, log(zone));
        // The destroyed object hears nothing about its own end, while the surviving zone gets the
        // exit.
        Assert.Equal(new[] { "TriggerEnter zone" }, batLog);
        Assert.DoesNotContain(Physics2D.OverlapPointAll(new Vector2(0.2f, 0f)), c => c.gameObject == bat);

        // A catch removes the touched object inside its own contact handler.
        var nugget = make("nugget", new Vector2(5f, 0f), Kind.NoBody);
        var nuggetLog = log(nugget);
        var hook = make("hook", new Vector2(5f, 1f), Kind.Kinematic, circle: true, size: 0.4f);
        hook.AddComponent<Mover>().velocity = new Vector2(0f, -3f);
        // Destroys the other object while its contact is still being reported. The hook must still
        // get its exit later, and the nugget keeps just the entry it was given.
        hook.GetComponent<Probe>()!.onCollisionEnter = c => EngineObject.Destroy(c.gameObject);
        host.RunFrames(60);
        Assert.True(nugget.IsDestroyed);
        Assert.Equal(new[] { "CollisionEnter nugget", "CollisionExit nugget" }, log(hook));
        Assert.Equal(new[] { "CollisionEnter hook" }, nuggetLog);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("deactivate parent")]
    public void Taking_a_collider_out_reports_an_exit_and_putting_it_back_an_entry(string how)
    {
        var host = new HeadlessHost();
        var holder = new GameObject("holder");
        var zone = make("zone", Vector2.Zero, Kind.NoBody, size: 2f, trigger: true);
        // The holder sits at the origin, so the zone stays in place and can now be switched off
        // through its parent.
        zone.transform.SetParent(holder.transform);
        var bat = make("bat", Vector2.Zero, Kind.NoBody, circle: true, size: 0.3f);
        // Lets the first entry be reported before the collider is taken out. Each later pause
        // likewise gives the change time to show up.
        host.RunFrames(2);
        set(false);
        host.RunFrames(2);
        set(true);
        host.RunFrames(2);

        // The bat itself never changes, so its list shows that the three ways of removal look the
        // same from the other side.
        Assert.Equal(new[] { "TriggerEnter zone", "TriggerExit zone", "TriggerEnter zone" }, log(bat));

        void set(bool on)
        {
            switch (how)
            {
                case "deactivate": zone.SetActive(on); break;
                case "disable collider": zone.GetComponent<Collider2D>()!.enabled = on; break;
                // The remaining case, "deactivate parent", leaves the zone's own flag alone and
                // acts through the holder.
                default: holder.SetActive(on); break;
            }
        }
    }

    [Fact]
    public void A_copy_of_a_live_object_gets_its_own_body()
    {
        var host = new HeadlessHost();
        make("zone", new Vector2(5f, 0f), Kind.NoBody, size: 1f, trigger: true);
        var original = make("gold", Vector2.Zero, Kind.Dynamic, size: 0.3f);
        // Gives the original a frame in the physics world first, so the copy is made from an
        // object already in play.
        host.Frame();

        var copy = EngineObject.Instantiate(original, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        host.RunFrames(2);

        Assert.Equal(new[] { "TriggerEnter zone" }, log(copy));
        // The original stays at the origin with no events, so a copy that shared its body would
        // show up here.
        Assert.Empty(log(original));
        Assert.Equal(Vector2.Zero, xy(original));
        Assert.Contains("gold(Clone)", Physics2D.OverlapPointAll(new Vector2(5f, 0f)).Select(c => c.name));

        // Removing the original must not take the copy's body along. The copy then rises at 1
        // unit/s for 60 frames and ends at y = 1.
        EngineObject.Destroy(original);
        host.Frame();
        copy.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 1f);
        host.RunFrames(60);
        Assert.Equal(1f, xy(copy).Y, 2);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parents_body_and_both_objects_hear_the_contact()
    {
        var host = new HeadlessHost();
        var board = make("board", new Vector2(0f, 2f), Kind.Dynamic, size: 0.2f);
        board.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        var item = new GameObject("item");
        // With false the local values are kept instead of the world position, and the next line
        // puts the item one unit to the right of the board.
        item.transform.SetParent(board.transform, false);
        item.transform.localPosition = new Vector3(1f, 0f, 0f);
        // The item has no body of its own, so its collider belongs to the board's body and falls
        // with it.
        item.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        item.AddComponent<Probe>();
        var floor = new GameObject("floor");
        // The floor lies under the item and not under the board, so the board's contact entry has
        // to come through its child's collider.
        floor.transform.position = new Vector3(1f, -1f, 0f);
        floor.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);

        host.RunSeconds(2f);

        Assert.Same(board.GetComponent<Rigidbody2D>(), item.GetComponent<Collider2D>()!.attachedRigidbody);
        Assert.Contains("CollisionEnter floor", log(item));
        Assert.Contains("CollisionEnter floor", log(board));
        Assert.True(xy(board).Y < 0f);

        // Removing the body (the shop board once it settled) leaves the items as fixed colliders.
        EngineObject.Destroy(board.GetComponent<Rigidbody2D>());
        // Lets the removal of the body take effect before the resting place is recorded. After
        // that the item must not move at all.
        host.Frame();
        var at = new Vector2(item.transform.position.X, item.transform.position.Y);
        host.RunFrames(30);
        Assert.Equal(at, new Vector2(item.transform.position.X, item.transform.position.Y));
        Assert.Equal("item", Physics2D.OverlapPoint(at)?.name);
    }

    // ---- spring ----

    [Fact]
    public void The_spring_joint_pulls_a_body_toward_its_anchor()
    {
        var host = new HeadlessHost();
        var ball = make("ball", new Vector2(3f, 0f), Kind.Dynamic, circle: true, size: 0.2f);
        var spring = ball.AddComponent<SpringJoint2D>();
        spring.connectedAnchor = Vector2.Zero;
        // The spring's rest length, not zero, so the ball settles one unit away from the anchor
        // and not on it.
        spring.distance = 1f;
        spring.frequency = 2f;
        spring.dampingRatio = 0.7f;

        host.RunFrames(10);
        Assert.True(xy(ball).X < 3f, "the spring pulls at once");
        host.RunSeconds(3f);
        Assert.Equal(1f, xy(ball).Length(), 1);
    }

    [Fact]
    public void A_spring_that_measures_its_length_holds_a_hanging_board_near_where_it_started()
    {
        var host = new HeadlessHost();
        var anchor = make("anchor", new Vector2(0f, 2f), Kind.Static);
        var board = make("board", new Vector2(0f, 1f), Kind.Dynamic);
        board.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        var spring = board.AddComponent<SpringJoint2D>();
        // The spring's distance is left unset, so it is measured from where the two bodies stand:
        // 2 − 1 = 1, as checked after the run.
        spring.connectedBody = anchor.GetComponent<Rigidbody2D>();
        spring.frequency = 3f;
        spring.dampingRatio = 0.5f;

        // Tracks the lowest point of the swing, because the end position alone would not show how
        // far the board dropped on the way.
        float lowest = 1f;
        for (int i = 0; i < 120; i++)
        {
            host.Frame();
            lowest = MathF.Min(lowest, xy(board).Y);
        }
        Assert.Equal(1f, spring.distance, 3);
        Assert.InRange(lowest, 0.8f, 0.99f); // it drops and swings, the spring stretched by its weight
        // A 3 Hz spring stretches under weight by g / (2π · 3)² ≈ 0.028, so the board comes to
        // rest near 0.97.
        Assert.InRange(xy(board).Y, 0.9f, 0.99f);

        EngineObject.Destroy(spring);
        host.RunFrames(30);
        // Half a second of free fall is about 1.23 units, so the board is well under this limit
        // once it hangs on nothing.
        Assert.True(xy(board).Y < 0.5f, "without the spring the board falls");
    }

    [Fact]
    public void A_spring_removed_with_its_body_goes_quietly_and_one_without_a_body_is_named()
    {
        var host = new HeadlessHost();
        // Empties the shared log, so the check for no SpringJoint2D lines sees only what this test
        // causes.
        Debug.Clear();
        var board = make("board", new Vector2(0f, 1f), Kind.Dynamic);
        board.AddComponent<SpringJoint2D>().connectedAnchor = new Vector2(0f, 2f);
        host.RunFrames(5);
        // The spring and its body go in the same frame. The spring must not complain that its body
        // is missing while both are being removed.
        EngineObject.Destroy(board.GetComponent<SpringJoint2D>()!);
        EngineObject.Destroy(board.GetComponent<Rigidbody2D>()!);
        host.RunFrames(5);
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("SpringJoint2D"));

        // The opposite case: a spring that had no body from the start has to be reported, with the
        // name of its object.
        var loose = new GameObject("loose");
        loose.AddComponent<SpringJoint2D>();
        host.RunFrames(2);
        Assert.Contains(Debug.Lines, l => l.Contains("SpringJoint2D on loose needs a Rigidbody2D"));
    }

    // ---- time ----

    [Fact]
    public void Time_scale_zero_freezes_bodies_and_holds_back_contacts()
    {
        var host = new HeadlessHost();
        var box = make("box", new Vector2(0f, 3f), Kind.Dynamic);
        box.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        var zone = make("zone", new Vector2(5f, 0f), Kind.NoBody, size: 1f, trigger: true);
        // The box is already falling when time stops, so the freeze is tested on a moving body.
        host.RunFrames(5);
        var y = xy(box).Y;

        Time.timeScale = 0f;
        // Created inside the zone while time stands still, so the overlap exists for 30 frames
        // without being reported.
        var bat = make("bat", new Vector2(5f, 0f), Kind.NoBody, circle: true, size: 0.2f);
        host.RunFrames(30);
        Assert.Equal(y, xy(box).Y);
        Assert.Empty(log(bat));
        Assert.Empty(log(zone));

        Time.timeScale = 1f;
        // One running frame is enough for the box to go on falling and for the held-back entry to
        // arrive, once.
        host.Frame();
        Assert.True(xy(box).Y < y);
        Assert.Equal(new[] { "TriggerEnter zone" }, log(bat));
    }

    [Fact]
    public void A_steady_scene_allocates_nothing_in_physics_per_frame()
    {
        var host = new HeadlessHost();
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider2D>().size = new Vector2(8f, 1f);
        for (int i = 0; i < 5; i++)
        {
            // Without probes the scene logs nothing, as building those strings would itself
            // allocate and spoil the measurement.
            var box = make("box" + i, new Vector2(-2f + i, 1f), Kind.Dynamic, probe: false);
            box.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        }
        for (int i = 0; i < 10; i++) make("nugget" + i, new Vector2(-3f + 0.6f * i, -1.5f), Kind.NoBody, size: 0.3f, probe: false);
        var hook = make("hook", new Vector2(0f, -1.5f), Kind.Kinematic, circle: true, size: 0.3f, trigger: true, probe: false);
        hook.AddComponent<Mover>().velocity = new Vector2(0.5f, 0f);
        // Resting bodies, fixed nuggets and a claw passing through them (trigger entries and exits).
        host.RunFrames(240);
        // The frames before this let the boxes settle and first-time allocations pass. After 4 s
        // at 0.5 units/s the hook is at x = 2, with the last nugget at 2.4, so triggers still
        // start and end while it is measured.
        SteadyFrames.AssertSteady(host.Frame, 120, "resting bodies and a claw passing through nuggets");
    }

    // ---- objects that go away and come back, and turn round ----

    static GameObject[] objectsAt(Vector2 point) => Physics2D.OverlapPointAll(point).Select(c => c.gameObject).ToArray();

    [Theory]
    [InlineData(Kind.NoBody)]
    [InlineData(Kind.Kinematic)]
    [InlineData(Kind.Dynamic)]
    public void A_deactivated_object_leaves_its_contacts_and_comes_back_where_code_put_it_meanwhile(Kind kind)
    {
        var host = new HeadlessHost();
        var zone = make("zone", Vector2.Zero, Kind.NoBody, size: 1f, trigger: true);
        // Without a probe the nugget keeps no list, and the zone's list tells the whole story.
        var nugget = make("nugget", Vector2.Zero, kind, size: 0.4f, probe: false);
        host.Frame();
        Assert.Equal(new[] { "TriggerEnter nugget" }, log(zone));

        nugget.SetActive(false);
        host.Frame();
        Assert.Equal(new[] { "TriggerEnter nugget", "TriggerExit nugget" }, log(zone));
        Assert.DoesNotContain(nugget, objectsAt(Vector2.Zero));

        // Moved while waiting: it comes back at its new place, not where it left.
        nugget.transform.position = new Vector3(3f, 0f, 0f);
        nugget.SetActive(true);
        host.Frame();
        // Still two events: coming back at x = 3 must not give a brief entry at the place it left.
        Assert.Equal(2, log(zone).Count);
        Assert.Contains(nugget, objectsAt(new Vector2(3f, 0f)));

        nugget.SetActive(false);
        host.Frame();
        // Put back into the zone while inactive, so the return has to report a new entry.
        nugget.transform.position = Vector3.Zero;
        nugget.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "TriggerEnter nugget", "TriggerExit nugget", "TriggerEnter nugget" }, log(zone));
    }

    [Fact]
    public void A_collider_switched_off_while_its_object_waits_stays_out_of_play_when_the_object_returns()
    {
        var host = new HeadlessHost();
        var zone = make("zone", Vector2.Zero, Kind.NoBody, size: 1f, trigger: true);
        var nugget = make("nugget", Vector2.Zero, Kind.Kinematic, size: 0.4f, probe: false);
        host.Frame();
        nugget.SetActive(false);
        host.Frame();
        // Changed while the object is inactive, so reactivating it must check the collider's own
        // flag and not simply restore what was in play before.
        nugget.GetComponent<Collider2D>()!.enabled = false;
        nugget.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "TriggerEnter nugget", "TriggerExit nugget" }, log(zone));
        Assert.DoesNotContain(nugget, objectsAt(Vector2.Zero));
    }

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.6f, 0f)]
    [InlineData(true, 0.6f, 0f)]
    [InlineData(false, 0.6f, 0.3f)]
    [InlineData(true, 0f, 0.3f)]
    public void A_creature_turned_round_keeps_a_centred_shape_touching_and_mirrors_an_offset_one(bool circle, float offsetX, float offsetY)
    {
        var host = new HeadlessHost();
        var devil = make("devil", Vector2.Zero, Kind.Kinematic, circle: circle, size: 0.4f);
        devil.GetComponent<Collider2D>()!.offset = new Vector2(offsetX, offsetY);
        // The zone is centred on the devil's offset shape, so the two touch from the first frame
        // in each case.
        var zone = make("zone", new Vector2(offsetX, offsetY), Kind.NoBody, size: 0.3f, trigger: true);
        host.Frame();
        Assert.Equal(new[] { "TriggerEnter zone" }, log(devil));

        devil.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        host.Frame();
        // A half turn about y moves the shape from +0.6 to −0.6. The centres are then 1.2 apart
        // while the shapes reach 0.35 together, so contact ends. With no x offset the shape lands
        // on itself, and no exit and re-entry may be reported.
        var expected = offsetX == 0f ? new[] { "TriggerEnter zone" } : new[] { "TriggerEnter zone", "TriggerExit zone" };
        Assert.Equal(expected, log(devil));
        // Turned round, the shape sits on the other side, at the same height.
        GameObject[] at(float x) => objectsAt(new Vector2(x, offsetY));
        // The shape reaches 0.2 from its centre, so a point 0.15 to the left of the mirrored
        // centre is inside the box and the circle alike.
        Assert.Contains(devil, at(-offsetX - 0.15f));
        // Skipped for a centred shape, which still covers this point after the turn.
        if (offsetX != 0f) Assert.DoesNotContain(devil, at(offsetX));

        devil.transform.eulerAngles = Vector3.Zero;
        host.Frame();
        // Turning back restores the first placement: the offset shape enters the zone again and
        // the centred one has still reported a single entry.
        expected = offsetX == 0f ? new[] { "TriggerEnter zone" } : new[] { "TriggerEnter zone", "TriggerExit zone", "TriggerEnter zone" };
        Assert.Equal(expected, log(devil));
    }
}
