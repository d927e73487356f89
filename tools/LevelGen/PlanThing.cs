namespace ClawBlocks.LevelGen;

/// <summary>
/// Something the claw may touch, as the bot sees it: name, centre and radius in world units, its money if
/// known, for circling gold the centre it turns about, for a creature on the move its velocity (units per
/// second), and whether the claw should keep off it.
/// </summary>
public readonly record struct PlanThing(int id, string name, Vector2 at, float radius, int money, Vector2? orbitCentre = null, Vector2 velocity = default, bool avoid = false)
{
    /// <summary>Degrees per second circling gold turns (clockwise).</summary>
    public const float OrbitSpeed = Game.gold.Speed;

    /// <summary>Where a thing that stood at <see cref="at"/> at the start stands <paramref name="seconds"/> later.</summary>
    public Vector2 At(float seconds) => After(seconds);

    /// <summary>It moves: it circles or walks, flies or drifts.</summary>
    public bool Moves => orbitCentre != null || velocity != Vector2.Zero;

    /// <summary>Where the thing will be after <paramref name="seconds"/>.</summary>
    public Vector2 After(float seconds)
    {
        if (orbitCentre is not Vector2 c) return at + velocity * seconds;
        float r = -OrbitSpeed * seconds * MathF.PI / 180f;
        var d = at - c;
        return c + new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }
}
