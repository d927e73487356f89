namespace ClawBlocks.AssetGen;

/// <summary>A small seeded xorshift generator, so that every run draws the same "random" details.</summary>
public sealed class Rng
{
    private uint state;

    /// <summary>Creates a generator; the same seed always gives the same sequence.</summary>
    public Rng(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Creates a generator seeded from a text (FNV-1a, stable across runs and machines).</summary>
    public Rng(string seed) : this(Hash(seed)) { }

    /// <summary>Stable 32-bit FNV-1a hash of a text.</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }

    /// <summary>Next raw 32-bit value.</summary>
    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform float in [0, 1).</summary>
    public float Float() => (Next() >> 8) / 16777216f;

    /// <summary>Uniform float in [a, b).</summary>
    public float Range(float a, float b) => a + (b - a) * Float();
}
