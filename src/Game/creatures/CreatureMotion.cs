namespace ClawBlocks.Game;

/// <summary>Movement shared by the mine's creatures: the facing turn about y, the wandering drift and a spherical blend.</summary>
public static class CreatureMotion
{
    /// <summary>Facing at rotation 0 about y.</summary>
    public static readonly Quaternion Unturned = Quaternion.Identity;

    /// <summary>Facing at rotation 180 about y.</summary>
    public static readonly Quaternion Turned = Rotation.Euler(0f, 180f, 0f);

    /// <summary>Whether an object stands at rotation 0 (not turned about y).</summary>
    public static bool IsUnturned(Transform t) => MathF.Abs(t.rotation.Y) < 1e-4f;

    /// <summary>Turns an object to face one way: 0 about y or 180 about y.</summary>
    public static void Face(Transform t, bool turned) => t.rotation = turned ? Turned : Unturned;

    /// <summary>
    /// Blends two points as seen from the world origin: the direction turns by a share of the angle between
    /// them and the length changes by the same share.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 dir;
        if (angle < 1e-5f) dir = Vector3.Normalize(Vector3.Lerp(da, db, t));
        else
        {
            float s = MathF.Sin(angle);
            dir = da * (MathF.Sin((1f - t) * angle) / s) + db * (MathF.Sin(t * angle) / s);
        }
        return dir * (la + (lb - la) * t);
    }

    /// <summary>Unit vector from one point to another in the plane (zero when they meet).</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Z = 0f;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}

/// <summary>
/// The wandering of a drifting creature: now and then it may turn from its unturned facing, its vertical
/// drift is drawn anew every second and reversed outside its band, and it turns back at its side walls.
/// </summary>
public readonly record struct Drift(float turnEvery, float top, float bottom, bool bottomInclusive, Vector2 step, float speed,
    float leftWall, bool turnedAtLeftWall, float rightWall)
{
    /// <summary>One frame of drift; the clocks and the drift factor live in the creature.</summary>
    public void Step(Transform t, ref float delay, ref float delay2, ref float r, float dt)
    {
        delay -= dt;
        delay2 -= dt;
        if (delay2 <= 0f)
        {
            if (Rand.Range(-50, 50) >= 1 && CreatureMotion.IsUnturned(t)) CreatureMotion.Face(t, true);
            delay2 = turnEvery;
        }
        if (delay <= 0f)
        {
            r = Rand.Range(-1.1f, 1.1f);
            delay = 1f;
        }
        float y = t.position.Y;
        if (y > top || (bottomInclusive ? y <= bottom : y < bottom)) r = -r;
        t.Translate(new Vector3(step.X, step.Y * r, 0f) * (speed * dt), Space.Self);
        float x = t.position.X;
        if (x <= leftWall) CreatureMotion.Face(t, turnedAtLeftWall);
        if (x >= rightWall) CreatureMotion.Face(t, !turnedAtLeftWall);
    }
}
