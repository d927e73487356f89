namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// A state-variable filter (trapezoidal form) giving low-pass, band-pass and high-pass outputs of
/// one input at once. The cutoff may be moved on every sample for sweeps.
/// </summary>
public sealed class Svf
{
    private double ic1, ic2, a1, a2, a3, k;

    /// <summary>Low-pass output of the last processed sample.</summary>
    public double Low { get; private set; }

    /// <summary>Band-pass output of the last processed sample, a gain of 1 at the centre.</summary>
    public double Band { get; private set; }

    /// <summary>High-pass output of the last processed sample.</summary>
    public double High { get; private set; }

    /// <summary>Creates a filter with a cutoff in hertz and a resonance Q (0.707 is flat).</summary>
    public Svf(double cutoffHz, double q = 0.707)
    {
        Set(cutoffHz, q);
    }

    /// <summary>Moves the cutoff (hertz) and resonance Q.</summary>
    public void Set(double cutoffHz, double q = 0.707)
    {
        double fc = Math.Clamp(cutoffHz, 10, 0.45 * Synth.SampleRate);
        double g = DetMath.Tan(DetMath.Pi * fc / Synth.SampleRate);
        k = 1 / q;
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns the low-pass output.</summary>
    public double Process(double x)
    {
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1 * k;
        High = x - k * v1 - v2;
        return v2;
    }
}
