namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Evens out how loud the clips sound: each is scaled to a target RMS level (effects and music
/// have their own), and a smooth look-ahead limiter keeps the peak at or below
/// <see cref="Dsp.PeakDb"/> when that gain would push it over. Loops are measured over their whole
/// length and limited around the circle (their end still flows into their start); one-shots are
/// measured over their active part, so a long quiet tail does not make them come out louder.
/// </summary>
public static class Loudness
{
    /// <summary>Target RMS of a sound effect, dBFS.</summary>
    public const double EffectRmsDb = -18;

    /// <summary>Target RMS of a music loop, dBFS.</summary>
    public const double MusicRmsDb = -16;

    /// <summary>Most gain reduction, dB, the limiter may apply to reach the target; a very spiky sound
    /// (a ticking clock) stays a little under the target rather than being squashed flat.</summary>
    public const double MaxLimitingDb = 6;

    /// <summary>Length of the blocks a one-shot's active part is judged by, seconds.</summary>
    public const double BlockSeconds = 0.01;

    /// <summary>A block counts as active when its power is within this many dB of the loudest block.</summary>
    public const double ActiveGateDb = -30;

    /// <summary>Limiter smoothing radius, seconds: the gain eases down over twice this before a peak and back up after it.</summary>
    public const double LimiterSeconds = 0.004;

    /// <summary>Root-mean-square level of a whole buffer (linear, 0 for silence).</summary>
    public static double Rms(double[] x)
    {
        double sum = 0;
        foreach (double v in x)
            sum += v * v;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    /// <summary>
    /// RMS (linear) over the active part of a one-shot: the 10 ms blocks whose power is within
    /// <see cref="ActiveGateDb"/> of the loudest block; gaps and tails below that do not count.
    /// </summary>
    public static double ActiveRms(double[] x)
    {
        int block = Math.Max(1, Synth.Samples(BlockSeconds));
        int count = (x.Length + block - 1) / block;
        var power = new double[count];
        double loudest = 0;
        for (int b = 0; b < count; b++)
        {
            int from = b * block, to = Math.Min(x.Length, from + block);
            double sum = 0;
            for (int i = from; i < to; i++)
                sum += x[i] * x[i];
            power[b] = sum / (to - from);
            loudest = Math.Max(loudest, power[b]);
        }
        double gate = loudest * PowerRatio(ActiveGateDb);
        double total = 0;
        long samples = 0;
        for (int b = 0; b < count; b++)
        {
            if (power[b] < gate || power[b] == 0) continue;
            int len = Math.Min(x.Length, (b + 1) * block) - b * block;
            total += power[b] * len;
            samples += len;
        }
        return samples == 0 ? 0 : Math.Sqrt(total / samples);
    }

    /// <summary>
    /// The clip brought to <paramref name="targetDb"/> RMS (measured as <see cref="Rms"/> for loops,
    /// <see cref="ActiveRms"/> for one-shots) with its peak at most <see cref="Dsp.PeakDb"/>.
    /// </summary>
    public static double[] Apply(double[] samples, double targetDb, bool loops)
    {
        double ceiling = DetMath.DbToGain(Dsp.PeakDb);
        double target = DetMath.DbToGain(targetDb);
        double Measure(double[] x) => loops ? Rms(x) : ActiveRms(x);
        double peak = 0;
        foreach (double v in samples)
            peak = Math.Max(peak, Math.Abs(v));
        double level = Measure(samples);
        if (peak == 0 || level == 0)
            return (double[])samples.Clone();

        double maxGain = ceiling / peak * DetMath.DbToGain(MaxLimitingDb);
        double gain = Math.Min(target / level, maxGain);
        double[] y = samples;
        // Limiting lowers the level a little, so the gain is raised and the limiter run again until
        // the level lands within 0.1 dB of the target (or the limiting allowance is used up).
        for (int pass = 0; pass < 6; pass++)
        {
            y = new double[samples.Length];
            for (int i = 0; i < y.Length; i++)
                y[i] = samples[i] * gain;
            if (peak * gain > ceiling)
                Limit(y, ceiling, loops);
            double reached = Measure(y);
            double miss = target / reached;
            if (miss < 1.012 && miss > 1 / 1.012 || gain >= maxGain && miss > 1)
                break;
            gain = Math.Min(gain * miss, maxGain);
        }
        return y;
    }

    /// <summary>
    /// Look-ahead limiter: scales the buffer by a smooth gain that keeps every sample within
    /// ±<paramref name="ceiling"/>. The gain needed at each sample is spread by a minimum over
    /// ±2 r and then two ±r moving averages (r = <see cref="LimiterSeconds"/>); that triangle-smoothed
    /// gain is never above what any sample in reach needs, so no peak gets through. On a loop the
    /// windows wrap around, so the gain is continuous across the seam.
    /// </summary>
    public static void Limit(double[] y, double ceiling, bool circular)
    {
        int n = y.Length;
        int r = Math.Max(1, Synth.Samples(LimiterSeconds));
        var need = new double[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            double a = Math.Abs(y[i]);
            need[i] = a > ceiling ? ceiling / a : 1;
            any |= a > ceiling;
        }
        if (!any) return;
        var held = Window(need, 2 * r, circular, min: true);
        var once = Window(held, r, circular, min: false);
        var gain = Window(once, r, circular, min: false);
        for (int i = 0; i < n; i++)
            y[i] = Math.Clamp(y[i] * gain[i], -ceiling, ceiling);   // the clamp only catches rounding
    }

    // Minimum or mean over i − radius … i + radius: wrapped on a loop, cut at the ends otherwise.
    private static double[] Window(double[] x, int radius, bool circular, bool min)
    {
        int n = x.Length;
        var output = new double[n];
        for (int i = 0; i < n; i++)
        {
            double acc = min ? double.MaxValue : 0;
            int count = 0;
            for (int k = i - radius; k <= i + radius; k++)
            {
                int j = k;
                if (circular) j = ((k % n) + n) % n;
                else if (k < 0 || k >= n) continue;
                acc = min ? Math.Min(acc, x[j]) : acc + x[j];
                count++;
            }
            output[i] = min ? acc : acc / count;
        }
        return output;
    }

    // Power ratio of a level difference in dB: 10^(dB / 10), i.e. the square of the amplitude ratio.
    private static double PowerRatio(double db)
    {
        double g = DetMath.DbToGain(db);
        return g * g;
    }
}
