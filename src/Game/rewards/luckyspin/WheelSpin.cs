namespace ClawBlocks.Game;

/// <summary>
/// How the lucky wheel slows down and where it stops. The wheel turns clockwise (negative
/// rotation, degrees counter-clockwise as the physics counts them); segment i is centred i × 30°
/// clockwise from the pointer at rotation 0, so it stands under the pointer when the rotation is
/// i × 30° (mod 360). Two things slow the wheel: the bearing's angular drag (speed lost in
/// proportion to speed) and the pointer's flap, a steady brake. The brake is what lets the wheel
/// stop in finite time, and it is the one value steered during a spin, so that the wheel comes to
/// rest exactly on the drawn segment whatever the frame times and the starting angle.
/// </summary>
public static class WheelSpin
{
    /// <summary>Segments on the wheel.</summary>
    public const int SegmentCount = 12;

    /// <summary>Width of one segment, degrees.</summary>
    public const float SegmentDegrees = 360f / SegmentCount;

    /// <summary>The bearing's angular drag while the wheel turns, per second.</summary>
    public const float AngularDrag = 0.75f;

    /// <summary>The flap's usual brake, degrees per second per second; steered around this value during a spin.</summary>
    public const float NominalBrake = 40f;

    /// <summary>How far from a segment's centre the wheel may stop, degrees (the segment's edge is at 15).</summary>
    public const float MaxRestOffset = 9f;

    /// <summary>The segment under the pointer at a wheel rotation in degrees.</summary>
    public static int SegmentAt(float rotation)
    {
        double a = rotation % 360.0;
        if (a < 0) a += 360.0;
        return (int)Math.Floor((a + SegmentDegrees / 2.0) / SegmentDegrees) % SegmentCount;
    }

    /// <summary>
    /// Degrees the wheel still turns from a speed of <paramref name="speed"/> degrees per second
    /// under drag <paramref name="drag"/> per second and a brake of <paramref name="brake"/> degrees
    /// per second per second (dω/dt = −drag·ω − brake until it stops).
    /// </summary>
    public static double Travel(double speed, double drag, double brake)
    {
        if (speed <= 0) return 0;
        if (brake <= 0) return drag > 0 ? speed / drag : double.PositiveInfinity;
        if (drag <= 0) return speed * speed / (2 * brake);
        return speed / drag - brake / (drag * drag) * Math.Log(1 + drag * speed / brake);
    }

    /// <summary>Seconds until the wheel stops from <paramref name="speed"/> under the same drag and brake.</summary>
    public static double SecondsToStop(double speed, double drag, double brake)
    {
        if (speed <= 0) return 0;
        if (brake <= 0) return double.PositiveInfinity;
        if (drag <= 0) return speed / brake;
        return Math.Log(1 + drag * speed / brake) / drag;
    }

    /// <summary>
    /// The brake, degrees per second per second, that stops a wheel turning at <paramref name="speed"/>
    /// after exactly <paramref name="remaining"/> degrees; 0 when the drag alone stops it short of that.
    /// </summary>
    public static double BrakeFor(double speed, double drag, double remaining)
    {
        if (speed <= 0) return 0;
        if (remaining <= 0) return double.PositiveInfinity;
        if (Travel(speed, drag, 0) <= remaining) return 0;
        // Travel falls as the brake grows; halve the interval on a log scale.
        double lo = Math.Log(1e-6), hi = Math.Log(speed * speed / (2 * remaining) + 1);
        for (int i = 0; i < 60; i++)
        {
            double mid = (lo + hi) / 2;
            if (Travel(speed, drag, Math.Exp(mid)) > remaining) lo = mid;
            else hi = mid;
        }
        return Math.Exp((lo + hi) / 2);
    }

    /// <summary>
    /// The rotation, degrees, at which a clockwise spin from <paramref name="from"/> that would go
    /// about <paramref name="travel"/> degrees should stop to rest on <paramref name="segment"/>,
    /// <paramref name="offset"/> degrees past its centre: of all such rotations, the one nearest
    /// to where the spin would end by itself that leaves the wheel no more than
    /// <paramref name="maxTravel"/> degrees to go (the brake cannot push it further).
    /// </summary>
    public static double RestRotation(double from, double travel, int segment, float offset, double maxTravel = double.PositiveInfinity)
    {
        double mark = segment * (double)SegmentDegrees + offset;
        double natural = from - travel;
        double rest = mark + 360.0 * Math.Round((natural - mark) / 360.0);
        while (from - rest > maxTravel && from - rest > 360.0) rest += 360.0;
        while (from - rest < SegmentDegrees) rest -= 360.0;
        return rest;
    }
}
