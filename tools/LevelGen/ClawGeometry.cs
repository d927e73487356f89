using ClawBlocks.Game;

namespace ClawBlocks.LevelGen;

/// <summary>
/// Where the claw can reach, in world units: the claw swings about the miner's winch and drops along the
/// line from the winch through its rest point, at most the rope's length from that rest point.
/// </summary>
public static class ClawGeometry
{
    /// <summary>The mine's walls and floor, and the top of the earth below the surface strip.</summary>
    public const float MineLeft = -4f, MineRight = 4f, MineFloor = -2.4f, MineTop = 1.0f;

    /// <summary>The swing reaches about 66.7° each side of straight down; layouts stay within this.</summary>
    public const float MaxSwingDegrees = 66f;

    /// <summary>Radius of the claw's catching circle, and how far below the claw's own pivot it sits.</summary>
    public const float ClawRadius = 0.12f, ClawReachBelowPivot = 0.24f;

    /// <summary>Objects keep this far (edge to winch) from the winch, clear of the swinging claw.</summary>
    public const float SwingClearance = 0.75f;

    /// <summary>The swing centre for a layout (the surface stands higher from layout 31 on).</summary>
    public static Vector2 Pivot(int layout)
    {
        float lift = layout >= 31 ? MineScenes.HighSurfaceLift : 0f;
        return new Vector2(MineScenes.MinerAt.X, MineScenes.MinerAt.Y + lift);
    }

    /// <summary>Distance from the swing centre to the claw's rest point.</summary>
    public static float RestBelowPivot => MineScenes.MinerAt.Y - MineScenes.ClawRest.Y;

    /// <summary>Distance from the swing centre to the centre of the claw's catching circle at rest.</summary>
    public static float CatchStart => RestBelowPivot + ClawReachBelowPivot;

    /// <summary>The farthest the catching circle's centre gets from the swing centre.</summary>
    public static float CatchEnd => CatchStart + wagonController.RopeLength;

    /// <summary>Angle of a point seen from the swing centre, degrees from straight down (positive to the right).</summary>
    public static float AngleOf(Vector2 pivot, Vector2 point)
        => MathF.Atan2(point.X - pivot.X, pivot.Y - point.Y) * 180f / MathF.PI;

    /// <summary>
    /// Conservatively within reach: the centre within the rope's length of the rest point along the drop
    /// line, and at a swing angle the claw reaches.
    /// </summary>
    public static bool WithinReach(int layout, Vector2 centre)
    {
        var pivot = Pivot(layout);
        float along = Vector2.Distance(pivot, centre) - RestBelowPivot;
        return along <= wagonController.RopeLength && MathF.Abs(AngleOf(pivot, centre)) <= MaxSwingDegrees;
    }

    /// <summary>A circle lies inside the mine, below the surface strip and clear of the swinging claw.</summary>
    public static bool InsideMine(int layout, Vector2 centre, float radius)
        => centre.X - radius >= MineLeft && centre.X + radius <= MineRight
           && centre.Y - radius >= MineFloor && centre.Y + radius <= MineTop
           && Vector2.Distance(Pivot(layout), centre) - radius >= SwingClearance;
}
