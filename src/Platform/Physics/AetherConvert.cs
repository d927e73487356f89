using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace ClawBlocks.Platform;

/// <summary>Conversions between the engine's vectors and the physics library's, and a transform's 2D pose.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>World position (x, y) and turn in radians (the direction of the object's own x axis).</summary>
    public static void PoseOf(Transform t, out Vector2 position, out float angle)
    {
        var p = t.position;
        position = new Vector2(p.X, p.Y);
        var right = Vector3.Transform(Vector3.UnitX, t.rotation);
        angle = right.X == 0f && right.Y == 0f ? 0f : MathF.Atan2(right.Y, right.X);
    }
}
