namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// A music loop of a whole number of bars being mixed. Everything placed on it wraps around:
/// the tail of a note still ringing at the end of the last bar sounds at the start of the first,
/// exactly as it will when the loop repeats, so the seam is continuous.
/// </summary>
public sealed class LoopTrack
{
    private readonly double[] dry;
    private readonly double[] send;
    private readonly XorShift32 humanise;

    /// <summary>Creates an empty loop; samplesPerBeat is whole so every bar line falls on a sample.</summary>
    public LoopTrack(int samplesPerBeat, int beatsPerBar, int bars, uint seed)
    {
        SamplesPerBeat = samplesPerBeat;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        dry = new double[samplesPerBeat * beatsPerBar * bars];
        send = new double[dry.Length];
        humanise = new XorShift32(seed);
    }

    /// <summary>Samples in one beat.</summary>
    public int SamplesPerBeat { get; }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Bars in the loop.</summary>
    public int Bars { get; }

    /// <summary>Length of one beat in seconds.</summary>
    public double SecondsPerBeat => (double)SamplesPerBeat / Synth.SampleRate;

    /// <summary>Length of the loop in beats.</summary>
    public int TotalBeats => BeatsPerBar * Bars;

    /// <summary>Mixes a rendered sound in at a beat (fractions allowed), with a share sent to the room.</summary>
    public void Place(double[] sound, double beat, double gain, double reverbSend = 0)
    {
        int offset = (int)Math.Round(beat * SamplesPerBeat);
        Dsp.AddWrapped(dry, sound, offset, gain);
        if (reverbSend > 0)
            Dsp.AddWrapped(send, sound, offset, gain * reverbSend);
    }

    /// <summary>
    /// Plays a written part (see <see cref="NoteSequence"/>) once from startBeat, with a voice taking
    /// (hertz, seconds held, velocity). Each note is held for legato of its written length.
    /// </summary>
    public void Play(string part, Func<double, double, double, double[]> voice, double gain,
        double reverbSend = 0, double legato = 0.9, double startBeat = 0, int transpose = 0)
    {
        foreach (var note in NoteSequence.Parse(part))
        {
            double velocity = 0.94 + 0.06 * humanise.NextDouble();
            foreach (int pitch in note.Pitches)
            {
                double[] sound = voice(DetMath.MidiToHz(pitch + transpose), note.Beats * legato * SecondsPerBeat, velocity);
                Place(sound, startBeat + note.Beat, gain, reverbSend);
            }
        }
    }

    /// <summary>
    /// Plays a drum pattern of steps (stepsPerBeat to a beat): 'x' a full hit, 'o' a soft one, '.'
    /// nothing, '|' skipped. The pattern repeats until the loop is full.
    /// </summary>
    public void Drums(string pattern, Func<double, double[]> hit, double gain, double reverbSend = 0, int stepsPerBeat = 4)
    {
        string steps = pattern.Replace("|", "").Replace(" ", "");
        int total = TotalBeats * stepsPerBeat;
        for (int s = 0; s < total; s++)
        {
            char c = steps[s % steps.Length];
            if (c == '.')
                continue;
            double velocity = (c == 'x' ? 1 : 0.55) * (0.92 + 0.08 * humanise.NextDouble());
            Place(hit(velocity), (double)s / stepsPerBeat, gain, reverbSend);
        }
    }

    /// <summary>The finished loop: the dry mix plus the room, rendered as if the loop had been playing forever.</summary>
    public double[] Render(double roomSize = 0.8, double damping = 0.35)
    {
        var room = new Reverb(roomSize, damping);
        double[] wet = Dsp.ProcessLooped(send, room.Process);
        var mix = new double[dry.Length];
        for (int i = 0; i < mix.Length; i++)
            mix[i] = dry[i] + wet[i];
        return mix;
    }
}
