namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// The block puzzle's named effects, one file per clip name the puzzle scenes play, and the
/// app-wide button click.
/// </summary>
public static class PuzzleSounds
{
    /// <summary>All puzzle clips, file named after the clip ("CubePress.wav").</summary>
    public static IReadOnlyList<SoundClip> Build()
    {
        var rng = new XorShift32(0xB10C5);
        return new List<SoundClip>
        {
            new("CubePress.wav", BlockPop(rng), false),
            new("CubePressError.wav", ErrorBuzz(), false),
            new("Ball.wav", BallBounce(), false),
            new("Stone.wav", StoneKnock(rng), false),
            new("IceBreak.wav", IceCrack(rng), false),
            new("Collectable.wav", CollectSparkle(rng), false),
            new("Bomb.wav", SfxKit.Explosion(1.0, rng, 62, 0.8), false),
            new("Dynamite.wav", Dynamite(rng), false),
            new("ColorBomb.wav", ColourSweep(rng), false),
            new("BoosterAward.wav", BoosterAward(rng), false),
            new("ReachedGoal.wav", GoalReached(), false),
            new("Button.wav", ButtonTock(rng), false),
            new("CoinsPopButton.wav", CoinsSpent(), false),
            new("BuyPopButton.wav", LivesRefilled(rng), false),
            new("Win.wav", RewardShower(rng), false),
        };
    }

    /// <summary>
    /// The lucky wheel's ratchet, a 0.2 s loop of one peg snapping past the pointer's flap: a hard
    /// plastic tick over a short hollow knock. The wheel plays it faster and louder as it turns faster.
    /// </summary>
    public static double[] WheelRatchet()
    {
        var rng = new XorShift32(0xF1D6E7);
        var loop = SfxKit.Silence(0.2);
        var tick = SfxKit.NoiseSweep(0.012, rng, _ => 3600, 2.5, t => Synth.AttackDecay(t, 0.0003, 0.0018));
        var knock = Instruments.Partials(NoteHz("A5"), 0.012, 1, new[] { 1, 2.76, 5.4 }, new[] { 1, 0.45, 0.2 }, new[] { 1, 0.6, 0.35 }, 0.0005);
        Dsp.AddWrapped(loop, tick, Synth.Samples(0.004), 1.1);
        Dsp.AddWrapped(loop, knock, Synth.Samples(0.004), 0.6);
        return loop;
    }

    // Blocks of a tapped group burst: a bubbly upward pop with a tiny click.
    private static double[] BlockPop(XorShift32 rng)
    {
        var y = SfxKit.Glide(0.14, t => 380 + 700 * (1 - DetMath.Exp(-t / 0.018)), t => Synth.AttackDecay(t, 0.002, 0.035));
        y = Dsp.Mix(y, SfxKit.Glide(0.14, t => 2 * (380 + 700 * (1 - DetMath.Exp(-t / 0.018))), t => 0.3 * Synth.AttackDecay(t, 0.002, 0.02)), 0);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.02, rng, _ => 2500, 1.5, t => 0.5 * Synth.AttackDecay(t, 0.0005, 0.003)), 0);
        return y;
    }

    // A lone block was tapped: two short low buzzes.
    private static double[] ErrorBuzz()
    {
        var y = SfxKit.Silence(0.32);
        for (int k = 0; k < 2; k++)
        {
            var buzz = SfxKit.Glide(0.1, _ => 140, t => Synth.Adsr(t, 0.085, 0.005, 0.05, 0.8, 0.01),
                p => Synth.Pulse(p, 140.0 / Synth.SampleRate, 0.4));
            var lp = new Svf(1100, 0.9);
            for (int i = 0; i < buzz.Length; i++)
                buzz[i] = lp.Process(buzz[i]);
            y = Dsp.Mix(y, buzz, 0.01 + k * 0.15);
        }
        return y;
    }

    // A ball is destroyed: a rubbery bonk and a smaller second bounce.
    private static double[] BallBounce()
    {
        var y = SfxKit.Silence(0.45);
        for (int k = 0; k < 2; k++)
        {
            double scale = k == 0 ? 1 : 0.45;
            var bonk = SfxKit.Glide(0.16, t => (520 - 260 * Math.Min(1, t / 0.07)) * (1 + 0.1 * k),
                t => Synth.AttackDecay(t, 0.002, 0.045), p => 0.85 * Synth.Sine(p) + 0.15 * Synth.Triangle(p));
            y = Dsp.Mix(y, bonk, k * 0.2, scale);
        }
        return y;
    }

    // A stone is destroyed: a hard knock, clack over thud.
    private static double[] StoneKnock(XorShift32 rng)
    {
        var y = SfxKit.Thud(140, 0.25, rng, 1400, 1.2);
        y = Dsp.Mix(y, Instruments.Partials(640, 0.04, 0.6, new[] { 1, 2.1, 3.3 }, new[] { 1, 0.5, 0.25 }, new[] { 1, 0.7, 0.5 }, 0.0004), 0);
        return y;
    }

    // Ice breaks: a sharp crack, a crackle, then glassy shards tinkling down.
    private static double[] IceCrack(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.75);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.05, rng, _ => 5000, 0.7, t => 1.2 * Synth.AttackDecay(t, 0.0003, 0.006)), 0);
        for (int g = 0; g < 10; g++)
        {
            double at = rng.Range(0.004, 0.09);
            double centre = rng.Range(2500, 6000);
            y = Dsp.Mix(y, SfxKit.NoiseSweep(0.02, rng, _ => centre, 2, t => Synth.AttackDecay(t, 0.0003, 0.003)), at, 0.6);
        }
        for (int s = 0; s < 7; s++)
        {
            double at = 0.03 + s * 0.045 + rng.Range(0, 0.02);
            double hz = rng.Range(2600, 5200);
            var shard = Instruments.Partials(hz, rng.Range(0.05, 0.09), 1, new[] { 1, 2.32, 3.7 }, new[] { 1, 0.4, 0.2 },
                new[] { 1, 0.6, 0.4 }, 0.0003);
            y = Dsp.Mix(y, shard, at, 0.35 - 0.03 * s);
        }
        return y;
    }

    // A collectable is collected: a quick rising E major arpeggio of bells with a sparkle.
    private static double[] CollectSparkle(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.8);
        string[] notes = { "E6", "G#6", "B6", "E7" };
        for (int k = 0; k < notes.Length; k++)
            y = Dsp.Mix(y, Instruments.Bell(NoteHz(notes[k]), 0.18, 1), k * 0.05, 0.4);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.4, rng, _ => 8000, 1.5, t => 0.25 * Synth.AttackDecay(t, 0.05, 0.08)), 0.1);
        return y;
    }

    // Dynamite fires: a crackling fuse hiss, then a big blast.
    private static double[] Dynamite(XorShift32 rng)
    {
        var y = SfxKit.Silence(1.6);
        var fuse = SfxKit.Silence(0.3);
        var bp = new Svf(4200, 1.2);
        for (int i = 0; i < fuse.Length; i++)
        {
            double pop = rng.NextDouble() < 0.03 ? rng.NextSigned() * 4 : rng.NextSigned();
            bp.Process(pop);
            fuse[i] = 0.35 * bp.Band * Math.Min(1, SfxKit.Time(i) / 0.03);
        }
        Dsp.FadeEdges(fuse, 0.005, 0.01);
        y = Dsp.Mix(y, fuse, 0);
        y = Dsp.Mix(y, SfxKit.Explosion(1.3, rng, 45, 1.1), 0.28);
        return y;
    }

    // A colour bomb fires: a detuned chord sweeping up in pitch and brightness, bursting into sparkles over a soft boom.
    private static double[] ColourSweep(XorShift32 rng)
    {
        var y = SfxKit.Silence(1.4);
        const double rise = 0.6;
        double[] chord = { 1, 1.26, 1.5, 2.0 };
        var sweep = SfxKit.Silence(rise + 0.1);
        var lp = new Svf(300, 2.5);
        var phases = new double[chord.Length];
        for (int i = 0; i < sweep.Length; i++)
        {
            double t = SfxKit.Time(i);
            double u = Math.Min(1, t / rise);
            double baseHz = 220 * DetMath.Pow2(u);
            double x = 0;
            for (int v = 0; v < chord.Length; v++)
            {
                double f = baseHz * chord[v] * (1 + 0.004 * v);
                x += Synth.Saw(phases[v], f / Synth.SampleRate);
                phases[v] = Synth.Advance(phases[v], f);
            }
            lp.Set(300 * DetMath.Pow2(4.2 * u), 2.5);
            sweep[i] = lp.Process(x * 0.3) * Math.Min(1, t / 0.05) * (t < rise ? 1 : DetMath.Exp(-(t - rise) / 0.02));
        }
        y = Dsp.Mix(y, sweep, 0, 0.8);
        y = Dsp.Mix(y, SfxKit.Explosion(0.8, rng, 70, 0.5), rise, 0.6);
        for (int k = 0; k < 9; k++)
            y = Dsp.Mix(y, Instruments.Bell(rng.Range(1800, 4200), 0.1, 1), rise + k * 0.04 + rng.Range(0, 0.02), 0.2);
        return SfxKit.WithRoom(y, 0.3, 0.3);
    }

    // A leftover move turns into a booster: a glide up a fifth into a bell ding, with sparkle.
    private static double[] BoosterAward(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.9);
        y = Dsp.Mix(y, SfxKit.Glide(0.18, t => NoteHz("C6") * DetMath.Pow2(7.0 / 12 * Math.Min(1, t / 0.12)),
            t => 0.5 * Synth.Adsr(t, 0.14, 0.01, 0.1, 0.8, 0.02), Synth.Triangle), 0);
        y = Dsp.Mix(y, Instruments.Bell(NoteHz("G6"), 0.25, 1), 0.14, 0.5);
        y = Dsp.Mix(y, Instruments.Bell(NoteHz("D7"), 0.18, 1), 0.2, 0.25);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.4, rng, _ => 7500, 1.5, t => 0.2 * Synth.AttackDecay(t, 0.04, 0.08)), 0.14);
        return y;
    }

    // A goal is completed: C–E–G–C bells climbing, the last ringing over a plucked chord.
    private static double[] GoalReached()
    {
        var y = SfxKit.Silence(1.2);
        string[] notes = { "C6", "E6", "G6", "C7" };
        for (int k = 0; k < notes.Length; k++)
            y = Dsp.Mix(y, Instruments.Bell(NoteHz(notes[k]), k == 3 ? 0.35 : 0.15, 1), k * 0.08, 0.4);
        foreach (string note in new[] { "C5", "E5", "G5" })
            y = Dsp.Mix(y, Instruments.Pluck(NoteHz(note), 0.5, 1), 0.24, 0.25);
        return SfxKit.WithRoom(y, 0.25, 0.2);
    }

    // A button of the puzzle popups: a short round wooden tock.
    private static double[] ButtonTock(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.2);
        y = Dsp.Mix(y, Instruments.Partials(NoteHz("G5"), 0.05, 1, new[] { 1, 3.93 }, new[] { 1, 0.3 }, new[] { 1, 0.4 }, 0.002), 0, 0.8);
        y = Dsp.Mix(y, ClawSounds.Click(rng), 0, 0.3);
        return y;
    }

    // Coins are spent: three coin pings stepping down.
    private static double[] CoinsSpent()
    {
        var y = SfxKit.Silence(0.55);
        double[] pitches = { 2637, 2093, 1760 };
        for (int k = 0; k < pitches.Length; k++)
            y = Dsp.Mix(y, SfxKit.Coin(pitches[k], 0.1), k * 0.065, 0.6);
        return y;
    }

    // Lives are refilled: a quick plucked arpeggio up to a bell, like a till opening.
    private static double[] LivesRefilled(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.9);
        string[] notes = { "C5", "E5", "G5", "C6" };
        for (int k = 0; k < notes.Length; k++)
            y = Dsp.Mix(y, Instruments.Pluck(NoteHz(notes[k]), 0.15, 1), k * 0.045, 0.4);
        y = Dsp.Mix(y, SfxKit.Ding(NoteHz("E6"), 0.3), 0.18, 0.5);
        y = Dsp.Mix(y, SfxKit.Coin(2637, 0.12), 0.2, 0.3);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.3, rng, _ => 7000, 1.5, t => 0.15 * Synth.AttackDecay(t, 0.03, 0.06)), 0.18);
        return y;
    }

    // Coins or boosters received: a shower of coins over a rising plucked C major chord.
    private static double[] RewardShower(XorShift32 rng)
    {
        var y = SfxKit.Silence(1.6);
        string[] notes = { "C5", "E5", "G5", "C6", "E6" };
        for (int k = 0; k < notes.Length; k++)
            y = Dsp.Mix(y, Instruments.Pluck(NoteHz(notes[k]), 0.7 - k * 0.08, 1), k * 0.06, 0.3);
        y = Dsp.Mix(y, Instruments.Bell(NoteHz("C7"), 0.35, 1), 0.3, 0.3);
        for (int c = 0; c < 14; c++)
        {
            double at = 0.05 + c * 0.065 + rng.Range(0, 0.03);
            y = Dsp.Mix(y, SfxKit.Coin(rng.Range(1800, 3200), 0.08), at, 0.32 - 0.012 * c);
        }
        return SfxKit.WithRoom(y, 0.25, 0.2);
    }

    private static double NoteHz(string name) => DetMath.MidiToHz(NoteSequence.Midi(name));
}
