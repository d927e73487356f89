namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// A small fixed-seed random source (Marsaglia's xorshift), so that every noise burst and every
/// scattered coin lands on the same sample on every run.
/// </summary>
public sealed class XorShift32
{
    private uint state;

    /// <summary>Starts the sequence from a seed; zero is replaced because xorshift would stay at zero.</summary>
    public XorShift32(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / 16777216.0);

    /// <summary>A uniform value in [−1, 1): one sample of white noise.</summary>
    public double NextSigned() => NextDouble() * 2 - 1;

    /// <summary>A uniform value in [min, max).</summary>
    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
