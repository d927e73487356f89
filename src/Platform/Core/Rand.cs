namespace ClawBlocks.Platform;

/// <summary>
/// The game's one random source, seedable for tests and `--seed`. Integer draws from a to b include
/// both ends; float draws include both ends too.
/// </summary>
public static class Rand
{
    static System.Random source = new();

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>An unseeded source, as at app start.</summary>
    public static void ResetStatics() => source = new System.Random();

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included (order-free).</summary>
    public static int Range(int min, int max)
    {
        if (min > max) (min, max) = (max, min);
        return (int)source.NextInt64(min, (long)max + 1);
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps so that both ends can come up.
        const int steps = 1 << 24;
        float t = source.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float value => Range(0f, 1f);

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
