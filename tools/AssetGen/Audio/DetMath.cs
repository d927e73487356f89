namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Sine, exponential and friends written with plain IEEE additions and multiplications, so that
/// the synthesised sounds come out byte for byte the same on every machine and runtime (the
/// system maths library may round its last bit differently from one platform to the next).
/// </summary>
public static class DetMath
{
    /// <summary>The ratio of a circle's circumference to its diameter.</summary>
    public const double Pi = 3.14159265358979323846;

    /// <summary>One full turn in radians.</summary>
    public const double TwoPi = 2 * Pi;

    private const double HalfPi = Pi / 2;
    private const double Ln2 = 0.693147180559945309417;
    private const double Ln10 = 2.302585092994045684018;

    /// <summary>Sine of an angle in radians.</summary>
    public static double Sin(double radians)
    {
        double r = radians - Math.Round(radians / TwoPi) * TwoPi;
        if (r > HalfPi)
            r = Pi - r;
        else if (r < -HalfPi)
            r = -Pi - r;

        // Taylor series to the 15th power: the error on [-pi/2, pi/2] is below 1e-11.
        double r2 = r * r;
        return r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880
            + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800 + r2 * (-1.0 / 1307674368000))))))));
    }

    /// <summary>Cosine of an angle in radians.</summary>
    public static double Cos(double radians) => Sin(radians + HalfPi);

    /// <summary>Tangent of an angle in radians (used for filter coefficients, below a quarter turn).</summary>
    public static double Tan(double radians) => Sin(radians) / Cos(radians);

    /// <summary>e raised to the given power.</summary>
    public static double Exp(double x)
    {
        if (x < -700)
            return 0;
        if (x > 700)
            x = 700;
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double sum = 1, term = 1;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>2 raised to the given power.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    /// <summary>Linear gain of a level in decibels (−6 dB ≈ 0.5).</summary>
    public static double DbToGain(double db) => Exp(db / 20 * Ln10);

    /// <summary>Hyperbolic tangent, the soft saturation curve.</summary>
    public static double Tanh(double x)
    {
        if (x > 20)
            return 1;
        if (x < -20)
            return -1;
        double e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>Frequency in hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440 * Pow2((midi - 69) / 12);
}
