namespace ClawBlocks.Platform;

/// <summary>
/// A small generator of its own for each particle effect, so that decoration never draws from the game's
/// random source (seeded game runs stay the same whatever the effects on screen).
/// </summary>
internal struct ParticleRandom
{
    const uint first_seed = 0x9E3779B9u;
    static uint nextSeed = first_seed;
    uint state;

    /// <summary>The effects made from now on draw the sequences of an app start.</summary>
    internal static void ResetStatics() => nextSeed = first_seed;

    internal static ParticleRandom Create()
    {
        nextSeed = nextSeed * 747796405u + 2891336453u;
        return new ParticleRandom { state = nextSeed | 1u };
    }

    /// <summary>A number from 0 to 1.</summary>
    internal float Next()
    {
        // xorshift32
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) / (float)(1 << 24);
    }

    internal float Range(float min, float max) => min + (max - min) * Next();
}
