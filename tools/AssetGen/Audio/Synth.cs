namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Oscillators and envelopes shared by every instrument and effect. Phases are in cycles
/// (0 to 1), times in seconds, frequencies in hertz.
/// </summary>
public static class Synth
{
    /// <summary>Sample rate of every generated clip, in samples per second.</summary>
    public const int SampleRate = 22050;

    /// <summary>Number of whole samples in a duration in seconds.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Sine of a phase in cycles.</summary>
    public static double Sine(double phase) => DetMath.Sin(DetMath.TwoPi * phase);

    /// <summary>Band-limited sawtooth (−1..1) at a phase in cycles; step is the phase advance per sample.</summary>
    public static double Saw(double phase, double step) => 2 * phase - 1 - PolyBlep(phase, step);

    /// <summary>Band-limited pulse (−1..1) with the given duty cycle (0.5 is a square).</summary>
    public static double Pulse(double phase, double step, double duty)
    {
        double v = phase < duty ? 1 : -1;
        v += PolyBlep(phase, step);
        double shifted = phase - duty;
        if (shifted < 0)
            shifted += 1;
        v -= PolyBlep(shifted, step);
        return v;
    }

    /// <summary>Triangle (−1..1) at a phase in cycles; its soft corners alias little at these pitches.</summary>
    public static double Triangle(double phase) => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;

    /// <summary>Advances a phase in cycles by one sample at a frequency in hertz, wrapping at 1.</summary>
    public static double Advance(double phase, double hz)
    {
        phase += hz / SampleRate;
        return phase - Math.Floor(phase);
    }

    /// <summary>Exponential decay with a time constant in seconds (falls to 37 % after tau).</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : DetMath.Exp(-t / tau);

    /// <summary>Linear rise over attack seconds, then exponential decay with time constant tau.</summary>
    public static double AttackDecay(double t, double attack, double tau)
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return t / attack;
        return DetMath.Exp(-(t - attack) / tau);
    }

    /// <summary>
    /// Attack–decay–sustain–release envelope: the note is held for gate seconds, then releases
    /// exponentially with time constant release.
    /// </summary>
    public static double Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        if (t < 0)
            return 0;
        double held = HeldLevel(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate)
            return held;
        return held * DetMath.Exp(-(t - gate) / release);
    }

    /// <summary>Per-sample multiplier that makes a level decay with time constant tau seconds.</summary>
    public static double DecayFactor(double tau) => DetMath.Exp(-1.0 / (tau * SampleRate));

    private static double HeldLevel(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
            return t / attack;
        return sustain + (1 - sustain) * DetMath.Exp(-(t - attack) / decay);
    }

    // Polynomial correction that rounds off the jump of a sawtooth or pulse, removing most aliasing.
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
