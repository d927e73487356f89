namespace ClawBlocks.AssetGen.Audio;

/// <summary>Whole-buffer operations: mixing, fades, levels and loop seams. Buffers hold samples in −1..1.</summary>
public static class Dsp
{
    /// <summary>Peak level every clip is normalised to, in dBFS (a little headroom below full scale).</summary>
    public const double PeakDb = -1;

    /// <summary>
    /// Mixes src into dst from a time in seconds, scaled by gain, and returns the mix: dst itself,
    /// or a longer copy when src rings on past its end (cutting a ringing sound off would click).
    /// </summary>
    public static double[] Mix(double[] dst, double[] src, double seconds, double gain = 1)
    {
        int offset = Synth.Samples(seconds);
        double[] mix = dst;
        if (offset + src.Length > dst.Length)
        {
            mix = new double[offset + src.Length];
            Array.Copy(dst, mix, dst.Length);
        }
        for (int i = 0; i < src.Length; i++)
            mix[offset + i] += src[i] * gain;
        return mix;
    }

    /// <summary>Adds src into a loop buffer from a sample offset, wrapping what runs past the end to the start.</summary>
    public static void AddWrapped(double[] loop, double[] src, int offset, double gain = 1)
    {
        int n = loop.Length;
        int start = ((offset % n) + n) % n;
        for (int i = 0; i < src.Length; i++)
            loop[(start + i) % n] += src[i] * gain;
    }

    /// <summary>
    /// Runs a stateful per-sample process over a loop as if it had been playing forever: one pass
    /// to reach the loop's steady state, then the pass that is kept, so the end flows into the start.
    /// </summary>
    public static double[] ProcessLooped(double[] loop, Func<double, double> process)
    {
        foreach (double x in loop)
            process(x);
        var output = new double[loop.Length];
        for (int i = 0; i < loop.Length; i++)
            output[i] = process(loop[i]);
        return output;
    }

    /// <summary>Scales a buffer by gain in place.</summary>
    public static void Scale(double[] buffer, double gain)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= gain;
    }

    /// <summary>Soft saturation: rounds off peaks above about drive⁻¹ without hard clipping.</summary>
    public static void SoftClip(double[] buffer, double drive)
    {
        double norm = 1 / DetMath.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = DetMath.Tanh(buffer[i] * drive) * norm;
    }

    /// <summary>Scales a buffer so its highest absolute sample sits at peakDb dBFS; silence is left alone.</summary>
    public static void Normalise(double[] buffer, double peakDb = PeakDb)
    {
        double peak = 0;
        foreach (double x in buffer)
            peak = Math.Max(peak, Math.Abs(x));
        if (peak > 0)
            Scale(buffer, DetMath.DbToGain(peakDb) / peak);
    }

    /// <summary>
    /// Cuts the near-silent end of a one-shot: everything after the last sample louder than
    /// thresholdDb below the peak, keeping keepSeconds more for the fade-out to work on.
    /// </summary>
    public static double[] TrimTail(double[] buffer, double thresholdDb = -50, double keepSeconds = 0.02)
    {
        double peak = 0;
        foreach (double x in buffer)
            peak = Math.Max(peak, Math.Abs(x));
        double floor = peak * DetMath.DbToGain(thresholdDb);
        int last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) <= floor)
            last--;
        int length = Math.Min(buffer.Length, last + 1 + Synth.Samples(keepSeconds));
        return buffer[..length];
    }

    /// <summary>Raised-cosine fade-in and fade-out over the given seconds, so a one-shot starts and ends at zero.</summary>
    public static void FadeEdges(double[] buffer, double fadeIn, double fadeOut)
    {
        int nIn = Math.Min(Synth.Samples(fadeIn), buffer.Length);
        for (int i = 0; i < nIn; i++)
            buffer[i] *= 0.5 - 0.5 * DetMath.Cos(DetMath.Pi * i / nIn);
        int nOut = Math.Min(Synth.Samples(fadeOut), buffer.Length);
        for (int i = 0; i < nOut; i++)
            buffer[buffer.Length - 1 - i] *= 0.5 - 0.5 * DetMath.Cos(DetMath.Pi * i / nOut);
    }

    /// <summary>
    /// True when the step from the last sample back to the first is no sharper, in value and in
    /// slope, than the sharpest step among the neighbouring samples on either side of the seam:
    /// a loop that plays without a click.
    /// </summary>
    public static bool SeamIsSmooth(double[] loop)
    {
        const int window = 48;
        int n = loop.Length;
        double At(int i) => loop[((i % n) + n) % n];
        double maxStep = 0, maxBend = 0;
        for (int i = -window; i <= window; i++)
        {
            if (i != 0)
                maxStep = Math.Max(maxStep, Math.Abs(At(i) - At(i - 1)));
            if (i != 0 && i != -1)
                maxBend = Math.Max(maxBend, Math.Abs(At(i + 1) - 2 * At(i) + At(i - 1)));
        }
        double seamStep = Math.Abs(At(0) - At(-1));
        double seamBend = Math.Max(Math.Abs(At(0) - 2 * At(-1) + At(-2)), Math.Abs(At(1) - 2 * At(0) + At(-1)));
        return seamStep <= maxStep && seamBend <= maxBend;
    }

    /// <summary>Joins buffers end to end.</summary>
    public static double[] Concat(params double[][] parts) => parts.SelectMany(p => p).ToArray();
}
