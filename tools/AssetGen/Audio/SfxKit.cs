namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Building blocks of the sound effects: struck metal, thuds, explosions, swept noise, glides and
/// voice-like blips. Times in seconds, frequencies in hertz, levels roughly 0..1.
/// </summary>
public static class SfxKit
{
    /// <summary>Silent buffer of the given length, to mix parts into.</summary>
    public static double[] Silence(double seconds) => new double[Synth.Samples(seconds)];

    /// <summary>Bright ding of a small bell, ringing for about ring seconds.</summary>
    public static double[] Ding(double hz, double ring, double velocity = 1) =>
        Instruments.Partials(hz, ring, velocity, new[] { 1, 2.0, 2.76, 4.07 }, new[] { 1, 0.2, 0.35, 0.12 },
            new[] { 1, 0.6, 0.45, 0.2 }, 0.0006);

    /// <summary>Ping of a coin: the clustered inharmonic partials of a thin metal disc.</summary>
    public static double[] Coin(double hz, double ring, double velocity = 1) =>
        Instruments.Partials(hz, ring, velocity, new[] { 1, 2.41, 3.92, 5.33 }, new[] { 1, 0.6, 0.4, 0.2 },
            new[] { 1, 0.7, 0.5, 0.3 }, 0.0004);

    /// <summary>Dull thud: a low tone that drops in pitch, with a short knock of muffled noise.</summary>
    public static double[] Thud(double hz, double seconds, XorShift32 rng, double knockCutoff = 700, double knock = 1)
    {
        var y = Silence(seconds);
        var lp = new Svf(knockCutoff, 0.9);
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = Time(i);
            double f = hz * (1 + 0.8 * DetMath.Exp(-t / 0.02));
            double tone = Synth.Sine(phase) * Synth.AttackDecay(t, 0.001, seconds * 0.25);
            phase = Synth.Advance(phase, f);
            double noise = lp.Process(rng.NextSigned()) * Synth.AttackDecay(t, 0.0005, 0.018);
            y[i] = tone + 1.5 * knock * noise;
        }
        Dsp.FadeEdges(y, 0, 0.02);
        return y;
    }

    /// <summary>
    /// Explosion: a low boom falling from above boomHz, a noise blast whose brightness dies away,
    /// a rumble and scattered crackles. size stretches every decay (1 = about a second).
    /// </summary>
    public static double[] Explosion(double seconds, XorShift32 rng, double boomHz, double size)
    {
        var y = Silence(seconds);
        var blast = new Svf(4000, 0.8);
        var rumble = new Svf(140, 0.9);
        var crackleFilter = new Svf(2200, 3);
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = Time(i);
            double boom = Synth.Sine(phase) * Synth.AttackDecay(t, 0.003, 0.28 * size);
            phase = Synth.Advance(phase, boomHz * (1 + 1.5 * DetMath.Exp(-t / 0.06)));
            double white = rng.NextSigned();
            blast.Set(160 + 5000 * DetMath.Exp(-t / (0.1 * size)), 0.8);
            double body = blast.Process(white) * Synth.AttackDecay(t, 0.002, 0.22 * size);
            double low = rumble.Process(white) * Synth.AttackDecay(t, 0.01, 0.55 * size);
            double spark = rng.NextDouble() < 0.005 * DetMath.Exp(-t / (0.2 * size)) ? rng.Range(-1, 1) : 0;
            crackleFilter.Process(spark * 3 * Synth.Decay(t, 0.25 * size));
            y[i] = 0.9 * boom + 0.9 * body + 2.2 * low + 0.5 * crackleFilter.Band;
        }
        Dsp.Normalise(y, 0);
        Dsp.SoftClip(y, 1.6);
        Dsp.FadeEdges(y, 0.0005, 0.08);
        return y;
    }

    /// <summary>Band of noise whose centre (hertz) and level follow functions of time: whooshes, hisses, swishes.</summary>
    public static double[] NoiseSweep(double seconds, XorShift32 rng, Func<double, double> centreHz, double q, Func<double, double> level)
    {
        var y = Silence(seconds);
        var bp = new Svf(centreHz(0), q);
        for (int i = 0; i < y.Length; i++)
        {
            double t = Time(i);
            bp.Set(centreHz(t), q);
            bp.Process(rng.NextSigned());
            y[i] = bp.Band * level(t);
        }
        Dsp.FadeEdges(y, 0.002, 0.02);
        return y;
    }

    /// <summary>A tone whose pitch (hertz) and level follow functions of time; wave maps a phase in cycles to −1..1.</summary>
    public static double[] Glide(double seconds, Func<double, double> hz, Func<double, double> level, Func<double, double>? wave = null)
    {
        wave ??= Synth.Sine;
        var y = Silence(seconds);
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = Time(i);
            y[i] = wave(phase) * level(t);
            phase = Synth.Advance(phase, hz(t));
        }
        Dsp.FadeEdges(y, 0.002, 0.01);
        return y;
    }

    /// <summary>
    /// A voiced blip through three formant filters: pitch glides from f0From to f0To, formants
    /// (F1, F2, F3 in hertz) from one vowel to another; breath adds an "h" of noise at the onset.
    /// </summary>
    public static double[] Vowel(double seconds, double f0From, double f0To, double[] formantsFrom, double[] formantsTo,
        XorShift32 rng, double breath = 0.3)
    {
        double[] gains = { 1, 0.7, 0.3 };
        var y = Silence(seconds);
        var filters = formantsFrom.Select(f => new Svf(f, 7)).ToArray();
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = Time(i);
            double u = t / seconds;
            double f0 = f0From + (f0To - f0From) * u;
            double voiced = Synth.Saw(phase, f0 / Synth.SampleRate) * Math.Clamp((t - 0.02) / 0.02, 0, 1);
            phase = Synth.Advance(phase, f0 * (1 + 0.01 * rng.NextSigned()));
            double aspiration = rng.NextSigned() * (breath * Synth.Decay(t, 0.03) + 0.05);
            double x = voiced + aspiration;
            double sum = 0;
            for (int f = 0; f < filters.Length; f++)
            {
                filters[f].Set(formantsFrom[f] + (formantsTo[f] - formantsFrom[f]) * u, 7);
                filters[f].Process(x);
                sum += filters[f].Band * gains[f];
            }
            y[i] = sum * Synth.Adsr(t, seconds - 0.04, 0.01, 0.08, 0.75, 0.015);
        }
        Dsp.FadeEdges(y, 0.003, 0.01);
        return y;
    }

    /// <summary>The sound followed by its echo in a small room, lengthened by tail seconds.</summary>
    public static double[] WithRoom(double[] dry, double wet, double tail, double roomSize = 0.78)
    {
        var room = new Reverb(roomSize, 0.3);
        var y = new double[dry.Length + Synth.Samples(tail)];
        for (int i = 0; i < y.Length; i++)
        {
            double x = i < dry.Length ? dry[i] : 0;
            y[i] = x + wet * room.Process(x);
        }
        Dsp.FadeEdges(y, 0, Math.Min(0.3, tail));
        return y;
    }

    /// <summary>Time in seconds of a sample index.</summary>
    public static double Time(int sample) => (double)sample / Synth.SampleRate;
}
