namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// The band: melodic voices rendered one note at a time (frequency in hertz, held for a number
/// of seconds, velocity 0..1) and drum hits. Each returns the note with its ringing tail.
/// </summary>
public static class Instruments
{
    private const double Nyquist = Synth.SampleRate / 2.0;

    /// <summary>Plucked string: harmonics that fade faster the higher they are; low notes ring longer.</summary>
    public static double[] Pluck(double hz, double seconds, double velocity)
    {
        const double releaseTau = 0.04;
        int n = Synth.Samples(seconds + 0.25);
        var y = new double[n];
        int harmonics = Math.Min(10, (int)(0.9 * Nyquist / hz));
        double baseTau = Math.Clamp(0.5 * 262 / hz, 0.12, 0.8);
        for (int k = 1; k <= harmonics; k++)
        {
            double level = velocity / k;
            double factor = Synth.DecayFactor(baseTau / (1 + 0.6 * (k - 1)));
            double w = DetMath.TwoPi * k * hz / Synth.SampleRate;
            for (int i = 0; i < n; i++)
            {
                y[i] += level * DetMath.Sin(w * i);
                level *= factor;
            }
        }
        ShapeEdges(y, 0.002, seconds, releaseTau);
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    /// <summary>Lead synth: a thin pulse wave with delayed vibrato through a soft low-pass.</summary>
    public static double[] Lead(double hz, double seconds, double velocity)
    {
        int n = Synth.Samples(seconds + 0.3);
        var y = new double[n];
        var lp = new Svf(Math.Min(hz * 5, 4500), 0.8);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double vibrato = 1 + 0.005 * DetMath.Sin(DetMath.TwoPi * 5.5 * t) * Math.Min(1, t / 0.3);
            double step = hz * vibrato / Synth.SampleRate;
            double x = 0.7 * Synth.Pulse(phase, step, 0.3) + 0.3 * Synth.Sine(phase);
            phase = Synth.Advance(phase, hz * vibrato);
            y[i] = lp.Process(x) * Synth.Adsr(t, seconds, 0.008, 0.15, 0.7, 0.05) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    /// <summary>Glockenspiel bell: the inharmonic partials of a struck bar, ringing for about ring seconds.</summary>
    public static double[] Bell(double hz, double ring, double velocity)
    {
        double[] ratios = { 1, 2.76, 5.40, 8.93 };
        double[] levels = { 1, 0.45, 0.22, 0.1 };
        double[] taus = { 1, 0.35, 0.15, 0.07 };
        return Partials(hz, ring, velocity, ratios, levels, taus, 0.001);
    }

    /// <summary>Marimba: a warm wooden bar with its strong fourth partial, short and round.</summary>
    public static double[] Marimba(double hz, double seconds, double velocity)
    {
        double[] ratios = { 1, 3.93, 9.2 };
        double[] levels = { 1, 0.3, 0.08 };
        double[] taus = { 1, 0.18, 0.06 };
        double ring = Math.Clamp(0.45 * 440 / hz, 0.2, 0.7);
        return Partials(hz, ring, velocity, ratios, levels, taus, 0.002);
    }

    /// <summary>Bass: sine body with a filtered saw edge, plucked and held for the note.</summary>
    public static double[] Bass(double hz, double seconds, double velocity)
    {
        int n = Synth.Samples(seconds + 0.2);
        var y = new double[n];
        var lp = new Svf(hz * 4, 0.9);
        double phase = 0;
        double step = hz / Synth.SampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double x = 0.75 * Synth.Sine(phase) + 0.45 * lp.Process(Synth.Saw(phase, step));
            phase = Synth.Advance(phase, hz);
            y[i] = x * Synth.Adsr(t, seconds, 0.004, 0.25, 0.55, 0.035) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    /// <summary>Pad: three slightly detuned saws under a low-pass, swelling in and fading out slowly.</summary>
    public static double[] Pad(double hz, double seconds, double velocity)
    {
        double[] detune = { 0.994, 1, 1.006 };
        int n = Synth.Samples(seconds + 1.2);
        var y = new double[n];
        var lp = new Svf(1300, 0.7);
        var phases = new double[detune.Length];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double x = 0;
            for (int v = 0; v < detune.Length; v++)
            {
                double f = hz * detune[v];
                x += Synth.Saw(phases[v], f / Synth.SampleRate);
                phases[v] = Synth.Advance(phases[v], f);
            }
            y[i] = lp.Process(x / 3) * Synth.Adsr(t, seconds, 0.25, 0.6, 0.8, 0.3) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    /// <summary>Brass: saw and pulse through a filter that opens on the attack, for fanfares.</summary>
    public static double[] Brass(double hz, double seconds, double velocity)
    {
        int n = Synth.Samples(seconds + 0.3);
        var y = new double[n];
        var lp = new Svf(hz * 2, 1.1);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double vibrato = 1 + 0.006 * DetMath.Sin(DetMath.TwoPi * 5.8 * t) * Math.Clamp((t - 0.15) / 0.3, 0, 1);
            double f = hz * vibrato;
            double step = f / Synth.SampleRate;
            double x = 0.7 * Synth.Saw(phase, step) + 0.3 * Synth.Pulse(phase, step, 0.5);
            phase = Synth.Advance(phase, f);
            lp.Set(hz * (1.5 + 4.5 * Synth.AttackDecay(t, 0.035, 0.25)), 1.1);
            y[i] = lp.Process(x) * Synth.Adsr(t, seconds, 0.02, 0.2, 0.8, 0.07) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    /// <summary>Kick drum: a sine that drops from about 160 Hz to 48 Hz.</summary>
    public static double[] Kick(double velocity)
    {
        int n = Synth.Samples(0.4);
        var y = new double[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double f = 48 + 110 * DetMath.Exp(-t / 0.03);
            y[i] = Synth.Sine(phase) * Synth.AttackDecay(t, 0.001, 0.14) * velocity;
            phase = Synth.Advance(phase, f);
        }
        Dsp.FadeEdges(y, 0, 0.02);
        return y;
    }

    /// <summary>Snare drum: a short 185 Hz body and a burst of bright noise.</summary>
    public static double[] Snare(XorShift32 rng, double velocity)
    {
        int n = Synth.Samples(0.3);
        var y = new double[n];
        var hp = new Svf(1500, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            hp.Process(rng.NextSigned());
            double body = 0.5 * DetMath.Sin(DetMath.TwoPi * 185 * t) * Synth.Decay(t, 0.045);
            double rattle = 0.8 * hp.High * Synth.AttackDecay(t, 0.001, 0.07);
            y[i] = (body + rattle) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.02);
        return y;
    }

    /// <summary>Hi-hat: high-passed noise, short when closed and ringing when open.</summary>
    public static double[] HiHat(XorShift32 rng, double velocity, bool open = false)
    {
        double tau = open ? 0.12 : 0.022;
        int n = Synth.Samples(open ? 0.5 : 0.08);
        var y = new double[n];
        var hp = new Svf(6500, 0.8);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            hp.Process(rng.NextSigned());
            y[i] = hp.High * Synth.AttackDecay(t, 0.0008, tau) * velocity * 0.6;
        }
        Dsp.FadeEdges(y, 0, 0.01);
        return y;
    }

    /// <summary>Hand clap: three quick bursts of mid noise and a short tail.</summary>
    public static double[] Clap(XorShift32 rng, double velocity)
    {
        int n = Synth.Samples(0.25);
        var y = new double[n];
        var bp = new Svf(1300, 1.3);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            bp.Process(rng.NextSigned());
            double env = Synth.Decay(t, 0.004) + Synth.Decay(t - 0.009, 0.004) + Synth.Decay(t - 0.018, 0.004)
                + 0.8 * Synth.AttackDecay(t - 0.024, 0.001, 0.07);
            y[i] = bp.Band * env * velocity;
        }
        Dsp.FadeEdges(y, 0.0005, 0.02);
        return y;
    }

    /// <summary>Shaker: a soft swish of very high noise.</summary>
    public static double[] Shaker(XorShift32 rng, double velocity)
    {
        int n = Synth.Samples(0.12);
        var y = new double[n];
        var hp = new Svf(5000, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            hp.Process(rng.NextSigned());
            y[i] = hp.High * Synth.AttackDecay(t, 0.015, 0.03) * velocity * 0.5;
        }
        Dsp.FadeEdges(y, 0, 0.02);
        return y;
    }

    /// <summary>Crash cymbal: bright noise with a few clanging partials, ringing for about a second.</summary>
    public static double[] Crash(XorShift32 rng, double velocity)
    {
        double[] clang = { 3150, 4270, 5390, 6830 };
        int n = Synth.Samples(1.6);
        var y = new double[n];
        var hp = new Svf(3500, 0.7);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Synth.SampleRate;
            hp.Process(rng.NextSigned());
            double metal = 0;
            foreach (double f in clang)
                metal += DetMath.Sin(DetMath.TwoPi * f * t);
            y[i] = (0.8 * hp.High + 0.06 * metal) * Synth.AttackDecay(t, 0.002, 0.45) * velocity;
        }
        Dsp.FadeEdges(y, 0, 0.1);
        return y;
    }

    /// <summary>Sum of decaying sine partials (ratio to the fundamental, level, time constant as a fraction of ring seconds).</summary>
    public static double[] Partials(double hz, double ring, double velocity, double[] ratios, double[] levels, double[] taus, double attack)
    {
        int n = Synth.Samples(ring * 5 + 0.05);
        var y = new double[n];
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = hz * ratios[p];
            if (f > 0.9 * Nyquist)
                continue;
            double level = velocity * levels[p];
            double factor = Synth.DecayFactor(ring * taus[p]);
            double w = DetMath.TwoPi * f / Synth.SampleRate;
            for (int i = 0; i < n; i++)
            {
                y[i] += level * DetMath.Sin(w * i);
                level *= factor;
            }
        }
        ShapeEdges(y, attack, double.MaxValue, 1);
        Dsp.FadeEdges(y, 0, 0.03);
        return y;
    }

    // A short linear attack, and an exponential release once the note's gate has closed.
    private static void ShapeEdges(double[] y, double attack, double gate, double releaseTau)
    {
        for (int i = 0; i < y.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            if (t < attack)
                y[i] *= t / attack;
            if (t > gate)
                y[i] *= DetMath.Exp(-(t - gate) / releaseTau);
        }
    }
}
