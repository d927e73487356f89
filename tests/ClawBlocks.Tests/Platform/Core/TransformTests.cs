/*
 * Checks the transform hierarchy and rotation helpers by comparing computed world positions with
 * hand-worked ones, and checks that instantiating an object copies its collections. Tests that
 * create game objects first make a HeadlessHost, while the pure rotation tests need none. Angles
 * are in degrees, and a positive turn about z is counter-clockwise.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class TransformTests
{
    /// <summary>
    /// Rotations leave small rounding errors, so points count as equal when they lie less than eps
    /// apart.
    /// </summary>
    static void near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_the_parent_and_setting_it_keeps_the_world_point()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("miner");
        parent.transform.position = new Vector3(1, 1, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.rotation = Rotation.Euler(0, 0, 90);
        var child = new GameObject("claw");
        // With false the child keeps its local values and its world position changes; the later
        // call with true keeps the world position instead.
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The local point (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees to (0, 2, 0),
        // then shifted by the parent's (1, 1, 0) to (1, 3, 0).
        near(new Vector3(1, 3, 0), child.transform.position);

        child.transform.position = new Vector3(0, 0, 0);
        near(new Vector3(0, 0, 0), child.transform.position);

        var other = new GameObject("other");
        child.transform.SetParent(other.transform, true);
        near(new Vector3(0, 0, 0), child.transform.position);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 45)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        // Different angle triples can describe the same turn, so the two rotations are compared
        // rather than the angles.
        Assert.True(Rotation.Angle(q, back) < 0.01f, $"{Rotation.ToEuler(q)}");
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_left_and_right()
    {
        var q = Rotation.Euler(0, 180, 0);
        near(new Vector3(-1, 0, 0), Vector3.Transform(Vector3.UnitX, q));
        near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void Positive_z_turns_are_counter_clockwise_and_rotate_around_moves_the_position()
    {
        _ = new HeadlessHost();
        var claw = new GameObject("hook");
        claw.transform.position = new Vector3(0, -1, 0);
        // Turning about (0, 0, -1) moves a hanging claw's tip to the left first.
        claw.transform.RotateAround(Vector3.Zero, new Vector3(0, 0, -1), 10f);
        // Ten degrees clockwise takes (0, -1) to about (-0.17, -0.98). The object's own rotation
        // must turn along with its position.
        Assert.True(claw.transform.position.X < 0);
        Assert.True(claw.transform.rotation.Z < 0);
        claw.transform.RotateAround(Vector3.Zero, new Vector3(0, 0, 1), 10f);
        near(new Vector3(0, -1, 0), claw.transform.position);
    }

    [Fact]
    public void Moving_along_the_own_down_axis_follows_the_turn()
    {
        _ = new HeadlessHost();
        var claw = new GameObject("hook");
        claw.transform.rotation = Rotation.Euler(0, 0, 90);
        // Translate works along the object's own axes: its down, (0, -1, 0), turned by 90 degrees
        // points to world (1, 0, 0).
        claw.transform.Translate(Vector3.UnitY * -1f);
        near(new Vector3(1, 0, 0), claw.transform.position);
    }

    [Fact]
    public void A_child_of_a_parent_scaled_to_zero_keeps_a_usable_position()
    {
        _ = new HeadlessHost();
        var number = new GameObject("money");
        number.transform.localScale = new Vector3(0f, 0f, 1f);
        var digit = new GameObject("digit");
        digit.transform.SetParent(number.transform, true);
        // Converting this world point to a local one means dividing by a parent scale of zero,
        // which would give NaN or infinity if done plainly. Once the scale is back to one the
        // point must come out unchanged.
        digit.transform.position = new Vector3(1f, 2f, 0f);
        number.transform.localScale = Vector3.One;
        Assert.False(float.IsNaN(digit.transform.localPosition.X));
        near(new Vector3(1f, 2f, 0f), digit.transform.position);
    }

    sealed class Counts : ClawBlocks.Platform.Behaviour
    {
        public int[] marks = { 1, 2, 3 };
        public Dictionary<string, int> byName = new() { ["a"] = 1 };
    }

    [Fact]
    public void A_live_copy_gets_its_own_arrays_and_dictionaries()
    {
        _ = new HeadlessHost();
        var original = new GameObject("o").AddComponent<Counts>();
        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<Counts>()!;
        // Arrays and dictionaries are reference types, so if the copy merely shared them these
        // writes would show up in the original.
        copy.marks[0] = 9;
        copy.byName["a"] = 9;
        Assert.Equal(1, original.marks[0]);
        Assert.Equal(1, original.byName["a"]);
    }
}
