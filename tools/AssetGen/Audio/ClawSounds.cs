namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// The 25 clips of the claw game's sound player, in the order of its audio sources (index 0 to
/// 24). Each file is named after the operation that plays it, without "Make" and "Sound".
/// </summary>
public static class ClawSounds
{
    private static readonly double[] VowelA = { 800, 1250, 2600 };
    private static readonly double[] VowelEe = { 320, 2300, 3000 };
    private static readonly double[] VowelOw = { 600, 900, 2400 };
    private static readonly double[] VowelUh = { 550, 1100, 2500 };
    private static readonly double[] VowelOh = { 450, 800, 2500 };
    private static readonly double[] VowelMm = { 260, 1000, 2200 };

    /// <summary>All 25 clips in source order; the two music sources reuse the level and menu loops.</summary>
    public static IReadOnlyList<SoundClip> Build(double[] levelMusic, double[] menuMusic)
    {
        var rng = new XorShift32(0xC1A77);
        return new List<SoundClip>
        {
            new("00_nhacnen.wav", levelMusic, true, Music: true),
            new("01_thatrungvat.wav", CatchGold(), false),
            new("02_keongoam.wav", ReelWhirr(rng), true),
            new("03_thangoam.wav", ClawDrop(rng), false),
            new("04_antiem.wav", MoneyArrives(rng), false),
            new("05_timeup.wav", ClockTicks(rng), true),
            new("06_unused.wav", SoftBlip(660), false),
            new("07_boom.wav", SfxKit.Explosion(1.8, rng, 48, 1.3), false),
            new("08_unused.wav", SoftBlip(880), false),
            new("09_onggiacuoi.wav", MinerLaugh(rng), false),
            new("10_quyxoaykeu.wav", WizardYelp(rng), false),
            new("11_qnc.wav", MagnetHum(rng), true),
            new("12_gaptrungda.wav", CatchStone(rng), false),
            new("13_onggiachay.wav", Footsteps(rng), true),
            new("14_onggiagaptrungda.wav", MinerUhOh(rng), false),
            new("15_nhacmenu.wav", menuMusic, true, Music: true),
            new("16_quyanvang.wav", Munching(rng), true),
            new("17_win.wav", WinFanfare(rng), false),
            new("18_lose.wav", LoseJingle(), false),
            new("19_click.wav", Click(rng), false),
            new("20_nangtienhienhinh.wav", AngelAppears(rng), false),
            new("21_thienthanbanquyound.wav", AngelShot(rng), false),
            new("22_antromvangbiban.wav", ThiefGoldShot(rng), false),
            new("23_gaphu.wav", RockBreaks(rng), false),
            new("24_target.wav", TargetSting(rng), false),
        };
    }

    /// <summary>UI click: a crisp tick over a small wooden body, about 60 ms.</summary>
    public static double[] Click(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.07);
        var hp = new Svf(3000, 0.8);
        for (int i = 0; i < y.Length; i++)
        {
            double t = SfxKit.Time(i);
            hp.Process(rng.NextSigned());
            double tick = hp.High * Synth.AttackDecay(t, 0.0003, 0.0025);
            double body = DetMath.Sin(DetMath.TwoPi * 1450 * t) * Synth.AttackDecay(t, 0.0005, 0.008)
                + 0.6 * DetMath.Sin(DetMath.TwoPi * 520 * t) * Synth.AttackDecay(t, 0.001, 0.012);
            y[i] = 0.8 * tick + body;
        }
        return y;
    }

    // Gold, a gem or a bag caught: a bright two-bell ding.
    private static double[] CatchGold()
    {
        var y = SfxKit.Silence(1.1);
        y = Dsp.Mix(y, SfxKit.Ding(1318.5, 0.3), 0, 0.8);
        y = Dsp.Mix(y, SfxKit.Ding(1975.5, 0.25), 0.06, 0.6);
        y = Dsp.Mix(y, SfxKit.Ding(2637, 0.15), 0.06, 0.2);
        return y;
    }

    // Reeling up, a half-second loop: a motor whirr at 132 Hz wobbling twice, and twelve ratchet
    // clicks of the drum. Every frequency makes a whole number of cycles in the loop.
    private static double[] ReelWhirr(XorShift32 rng)
    {
        const int clicksPerLoop = 12;
        var loop = SfxKit.Silence(0.5);
        int n = loop.Length;
        for (int i = 0; i < n; i++)
        {
            double t = SfxKit.Time(i);
            double phase = 132.0 * i / Synth.SampleRate;
            double motor = Synth.Saw(phase - Math.Floor(phase), 132.0 / Synth.SampleRate)
                + 0.3 * DetMath.Sin(DetMath.TwoPi * 528 * t);
            loop[i] = 0.5 * motor * (1 + 0.25 * DetMath.Sin(DetMath.TwoPi * 4 * t));
        }
        var motorFilter = new Svf(900, 1.2);
        loop = Dsp.ProcessLooped(loop, motorFilter.Process);
        for (int c = 0; c < clicksPerLoop; c++)
        {
            var click = SfxKit.NoiseSweep(0.012, rng, _ => 3200, 2, t => Synth.AttackDecay(t, 0.0004, 0.002));
            Dsp.AddWrapped(loop, click, c * n / clicksPerLoop, c % 2 == 0 ? 1.2 : 0.9);
        }
        return loop;
    }

    // The claw is let go: a metal clank, then the rope paying out with a falling whoosh and a
    // ratchet that slows down.
    private static double[] ClawDrop(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.9);
        y = Dsp.Mix(y, Instruments.Partials(620, 0.12, 1, new[] { 1, 2.3, 3.7 }, new[] { 1, 0.6, 0.3 }, new[] { 1, 0.6, 0.4 }, 0.0005), 0, 0.5);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.8, rng, t => 2600 * DetMath.Exp(-t / 0.5) + 500, 1.5,
            t => Synth.AttackDecay(t, 0.08, 0.3)), 0.02, 0.9);
        double at = 0.03;
        double gap = 1.0 / 45;
        while (at < 0.8)
        {
            var tick = SfxKit.NoiseSweep(0.01, rng, _ => 3000, 2, t => Synth.AttackDecay(t, 0.0004, 0.0015));
            y = Dsp.Mix(y, tick, at, 0.8 * DetMath.Exp(-at / 0.5));
            at += gap;
            gap *= 1.06;
        }
        return y;
    }

    // Flying money reaches the score: "ka-ching", two quick coin pings and a sparkle of hiss.
    private static double[] MoneyArrives(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.7);
        y = Dsp.Mix(y, SfxKit.Coin(1975.5, 0.12), 0, 0.7);
        y = Dsp.Mix(y, SfxKit.Coin(2637, 0.2), 0.07, 0.8);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.3, rng, _ => 7000, 1, t => 0.3 * Synth.AttackDecay(t, 0.005, 0.06)), 0.07);
        return y;
    }

    // Last ten seconds: a one-second loop of a woodblock tick and a lower tock.
    private static double[] ClockTicks(XorShift32 rng)
    {
        var loop = SfxKit.Silence(1.0);
        Dsp.AddWrapped(loop, WoodBlock(2400, rng), Synth.Samples(0.01));
        Dsp.AddWrapped(loop, WoodBlock(1700, rng), Synth.Samples(0.51), 0.85);
        return loop;
    }

    private static double[] WoodBlock(double hz, XorShift32 rng)
    {
        var knock = SfxKit.Silence(0.08);
        var bp = new Svf(hz * 1.5, 3);
        for (int i = 0; i < knock.Length; i++)
        {
            double t = SfxKit.Time(i);
            bp.Process(rng.NextSigned());
            knock[i] = DetMath.Sin(DetMath.TwoPi * hz * t) * Synth.AttackDecay(t, 0.0005, 0.012)
                + 0.5 * bp.Band * Synth.AttackDecay(t, 0.0003, 0.004);
        }
        Dsp.FadeEdges(knock, 0, 0.01);
        return knock;
    }

    // Stand-in for the two sources nothing plays: a short soft blip.
    private static double[] SoftBlip(double hz) =>
        SfxKit.Glide(0.15, _ => hz, t => Synth.AttackDecay(t, 0.004, 0.035));

    // The miner laughs at a perfect catch: "ha-ha-ha-ha", falling a little each time.
    private static double[] MinerLaugh(XorShift32 rng)
    {
        double[] pitches = { 175, 165, 155, 140 };
        var y = SfxKit.Silence(1.0);
        for (int s = 0; s < pitches.Length; s++)
        {
            var ha = SfxKit.Vowel(0.15, pitches[s] * 1.08, pitches[s], VowelA, VowelUh, rng, 0.6);
            y = Dsp.Mix(y, ha, 0.02 + s * 0.2, 1 - 0.12 * s);
        }
        return y;
    }

    // A dark wizard yelps: a squeal that falls from "eee" to "ow", with a fast warble.
    private static double[] WizardYelp(XorShift32 rng)
    {
        var yelp = SfxKit.Vowel(0.5, 720, 330, VowelEe, VowelOw, rng, 0.2);
        var warble = SfxKit.Glide(0.5, t => 1400 - 900 * t + 80 * DetMath.Sin(DetMath.TwoPi * 14 * t),
            t => 0.25 * Synth.AttackDecay(t, 0.02, 0.15));
        var y = SfxKit.Silence(0.55);
        y = Dsp.Mix(y, yelp, 0);
        y = Dsp.Mix(y, warble, 0);
        return y;
    }

    // The magnet devil holds the claw: a one-second loop of a 100 Hz electric hum with a buzz and
    // a slow throb; all partials make whole cycles in the loop.
    private static double[] MagnetHum(XorShift32 rng)
    {
        var loop = SfxKit.Silence(1.0);
        for (int i = 0; i < loop.Length; i++)
        {
            double t = SfxKit.Time(i);
            double phase = 100.0 * i / Synth.SampleRate;
            double buzz = Synth.Pulse(phase - Math.Floor(phase), 100.0 / Synth.SampleRate, 0.3);
            double hum = DetMath.Sin(DetMath.TwoPi * 100 * t) + 0.5 * DetMath.Sin(DetMath.TwoPi * 200 * t)
                + 0.15 * DetMath.Sin(DetMath.TwoPi * 1000 * t + 2 * DetMath.Sin(DetMath.TwoPi * t));
            double throb = 1 + 0.3 * DetMath.Sin(DetMath.TwoPi * 4 * t);
            loop[i] = (0.6 * hum + 0.4 * buzz + 0.03 * rng.NextSigned()) * throb;
        }
        var lp = new Svf(1400, 1.5);
        return Dsp.ProcessLooped(loop, lp.Process);
    }

    // A stone, bone, skull or bat caught: a dull thud with a little grit.
    private static double[] CatchStone(XorShift32 rng)
    {
        var y = SfxKit.Thud(85, 0.45, rng, 600, 1.3);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(0.12, rng, _ => 1200, 0.8, t => 0.25 * Synth.AttackDecay(t, 0.002, 0.025)), 0.004);
        return y;
    }

    // The miner walks: a 0.8 s loop of four running steps, thump and gravel crunch, feet alternating.
    private static double[] Footsteps(XorShift32 rng)
    {
        var loop = SfxKit.Silence(0.8);
        for (int s = 0; s < 4; s++)
        {
            double foot = s % 2 == 0 ? 1 : 0.85;
            var step = SfxKit.Thud(s % 2 == 0 ? 95 : 110, 0.12, rng, 900, 0.8);
            var crunch = SfxKit.NoiseSweep(0.09, rng, t => 1800 - 6000 * t, 0.9,
                t => 0.5 * Synth.AttackDecay(t, 0.002, 0.02) * (0.7 + 0.3 * rng.NextDouble()));
            int at = Synth.Samples(0.02 + 0.2 * s);
            Dsp.AddWrapped(loop, step, at, 0.8 * foot);
            Dsp.AddWrapped(loop, crunch, at + Synth.Samples(0.005), foot);
        }
        return loop;
    }

    // The miner's "uh-oh" (kept for the source that nothing plays).
    private static double[] MinerUhOh(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.6);
        y = Dsp.Mix(y, SfxKit.Vowel(0.16, 185, 180, VowelUh, VowelUh, rng, 0.2), 0.01);
        y = Dsp.Mix(y, SfxKit.Vowel(0.32, 150, 118, VowelOh, VowelOh, rng, 0.1), 0.22);
        return y;
    }

    // The fat devil eats gold: a 1.2 s loop of three "nom" chomps with a crunch each.
    private static double[] Munching(XorShift32 rng)
    {
        var loop = SfxKit.Silence(1.2);
        for (int c = 0; c < 3; c++)
        {
            int at = Synth.Samples(0.05 + 0.4 * c);
            var nom = SfxKit.Vowel(0.16, 125 - 8 * c, 100, VowelMm, VowelOw, rng, 0.05);
            var smack = SfxKit.Glide(0.05, t => 320 - 2500 * t, t => Synth.AttackDecay(t, 0.001, 0.012));
            var crunch = SfxKit.Silence(0.12);
            var bp = new Svf(1400, 1.2);
            for (int i = 0; i < crunch.Length; i++)
            {
                double t = SfxKit.Time(i);
                double grain = rng.NextDouble() < 0.08 ? rng.NextSigned() * 3 : rng.NextSigned() * 0.3;
                bp.Process(grain);
                crunch[i] = bp.Band * Synth.AttackDecay(t, 0.003, 0.035);
            }
            Dsp.FadeEdges(crunch, 0, 0.01);
            Dsp.AddWrapped(loop, smack, at, 0.6);
            Dsp.AddWrapped(loop, crunch, at + Synth.Samples(0.01), 0.8);
            Dsp.AddWrapped(loop, nom, at + Synth.Samples(0.04), 0.7);
        }
        return loop;
    }

    // A level is won: a brass fanfare climbing a C major arpeggio to a held chord, with a cymbal and a bell sparkle.
    private static double[] WinFanfare(XorShift32 rng)
    {
        var y = SfxKit.Silence(2.6);
        string[] climb = { "G4", "C5", "E5", "G5" };
        for (int k = 0; k < climb.Length; k++)
            y = Dsp.Mix(y, Instruments.Brass(NoteHz(climb[k]), 0.1, 1), k * 0.11, 0.5);
        y = Dsp.Mix(y, Instruments.Brass(NoteHz("E5"), 0.12, 1), 0.46, 0.5);
        foreach (string note in new[] { "C5", "E5", "G5", "C6" })
            y = Dsp.Mix(y, Instruments.Brass(NoteHz(note), 1.1, 1), 0.62, 0.35);
        y = Dsp.Mix(y, Instruments.Kick(1), 0.62, 0.6);
        y = Dsp.Mix(y, Instruments.Crash(rng, 1), 0.62, 0.35);
        string[] sparkle = { "C7", "G6", "E6", "C7", "E7" };
        for (int k = 0; k < sparkle.Length; k++)
            y = Dsp.Mix(y, Instruments.Bell(NoteHz(sparkle[k]), 0.2, 1), 0.7 + k * 0.07, 0.15);
        return SfxKit.WithRoom(y, 0.25, 0.3);
    }

    // A level is lost: a muted trombone "wah, wah, wah, waaah" sliding down, the last one wobbling.
    private static double[] LoseJingle()
    {
        var y = SfxKit.Silence(2.6);
        string[] notes = { "G4", "F#4", "F4" };
        for (int k = 0; k < notes.Length; k++)
            y = Dsp.Mix(y, MutedHorn(NoteHz(notes[k]), NoteHz(notes[k]) * 0.98, 0.27), k * 0.42, 0.8);
        y = Dsp.Mix(y, MutedHorn(NoteHz("E4"), NoteHz("E4") * 0.93, 1.3, wobble: true), 1.26, 0.9);
        return y;
    }

    private static double[] MutedHorn(double hzFrom, double hzTo, double seconds, bool wobble = false)
    {
        // A long note fades away slowly; short ones stop like a tongued note.
        double release = seconds > 1 ? 0.18 : 0.04;
        double gate = seconds > 1 ? seconds - 0.4 : seconds;
        var y = SfxKit.Silence(seconds + 5 * release);
        var wah = new Svf(400, 3);
        double phase = 0;
        for (int i = 0; i < y.Length; i++)
        {
            double t = SfxKit.Time(i);
            double u = Math.Min(1, t / seconds);
            double vibrato = wobble ? 1 + 0.025 * DetMath.Sin(DetMath.TwoPi * 5 * t) * Math.Min(1, t / 0.3) : 1;
            double f = (hzFrom + (hzTo - hzFrom) * u) * vibrato;
            double x = Synth.Saw(phase, f / Synth.SampleRate);
            phase = Synth.Advance(phase, f);
            // The mute opens on the "w" and closes again as the note dies.
            wah.Set(350 + 1400 * DetMath.Sin(Math.Min(1, t / 0.18) * DetMath.Pi / 2) * (1 - 0.5 * u), 3);
            y[i] = wah.Process(x) * Synth.Adsr(t, gate, 0.03, 0.3, 0.8, release);
        }
        Dsp.FadeEdges(y, 0.002, 0.04);
        return y;
    }

    // The angel appears: a rising harp glissando on a C major pentatonic, bells and a high shimmer, in a big room.
    private static double[] AngelAppears(XorShift32 rng)
    {
        string[] harp = { "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7" };
        var y = SfxKit.Silence(1.6);
        for (int k = 0; k < harp.Length; k++)
            y = Dsp.Mix(y, Instruments.Pluck(NoteHz(harp[k]), 0.3, 1), k * 0.05, 0.35);
        foreach (string note in new[] { "C6", "E6", "G6" })
            y = Dsp.Mix(y, Instruments.Bell(NoteHz(note), 0.35, 1), 0.55, 0.25);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(1.4, rng, t => 6000 + 2000 * DetMath.Sin(DetMath.TwoPi * 3 * t), 2,
            t => 0.35 * Synth.AttackDecay(t, 0.5, 0.35) * (0.6 + 0.4 * DetMath.Sin(DetMath.TwoPi * 17 * t))), 0.05);
        return SfxKit.WithRoom(y, 0.6, 0.9, 0.84);
    }

    // The angel's shot: a whoosh that rises and falls, with a glittering tone riding on it.
    private static double[] AngelShot(XorShift32 rng)
    {
        var y = SfxKit.Silence(1.0);
        y = Dsp.Mix(y, SfxKit.NoiseSweep(1.0, rng, t => 500 + 3500 * DetMath.Sin(DetMath.Pi * Math.Min(1, t / 0.9)), 1.6,
            t => Synth.Adsr(t, 0.6, 0.25, 0.4, 0.7, 0.12)), 0);
        y = Dsp.Mix(y, SfxKit.Glide(1.0, t => 1200 + 1400 * t + 60 * DetMath.Sin(DetMath.TwoPi * 9 * t),
            t => 0.15 * Synth.Adsr(t, 0.7, 0.1, 0.5, 0.6, 0.1)), 0);
        return SfxKit.WithRoom(y, 0.35, 0.4);
    }

    // The thief's stolen gold is shot: a pop of impact, scattering coins and a little yelp.
    private static double[] ThiefGoldShot(XorShift32 rng)
    {
        var y = SfxKit.Silence(0.9);
        y = Dsp.Mix(y, SfxKit.Thud(150, 0.2, rng, 2500, 1.2), 0, 0.8);
        y = Dsp.Mix(y, SfxKit.Vowel(0.22, 520, 380, VowelEe, VowelOw, rng, 0.2), 0.05, 0.45);
        for (int k = 0; k < 7; k++)
            y = Dsp.Mix(y, SfxKit.Coin(rng.Range(1700, 3000), 0.08), 0.08 + k * 0.07 + rng.Range(0, 0.03), 0.45 - 0.04 * k);
        return y;
    }

    // A breakable rock breaks: a crunch of many short gritty grains over a low thud, then pebbles.
    private static double[] RockBreaks(XorShift32 rng)
    {
        var y = SfxKit.Thud(70, 0.7, rng, 500, 1.5);
        Dsp.Scale(y, 0.7);
        for (int g = 0; g < 16; g++)
        {
            double at = rng.Range(0, 0.22);
            double centre = rng.Range(500, 2600);
            double tau = rng.Range(0.01, 0.035);
            var grain = SfxKit.NoiseSweep(0.1, rng, _ => centre, 1.3, t => Synth.AttackDecay(t, 0.0005, tau));
            y = Dsp.Mix(y, grain, at, 1.3 - at * 3);
        }
        for (int p = 0; p < 6; p++)
        {
            double at = rng.Range(0.25, 0.6);
            y = Dsp.Mix(y, WoodBlock(rng.Range(1800, 3200), rng), at, 0.2);
        }
        return y;
    }

    // The target screen opens: a snare roll that swells for a second, then a hit with a cymbal and a brass chord.
    private static double[] TargetSting(XorShift32 rng)
    {
        var y = SfxKit.Silence(2.5);
        const double rollEnd = 1.1;
        for (double at = 0; at < rollEnd; at += 1.0 / 28)
            y = Dsp.Mix(y, Instruments.Snare(rng, 1), at, 0.12 + 0.35 * at / rollEnd);
        y = Dsp.Mix(y, Instruments.Kick(1), rollEnd, 0.9);
        y = Dsp.Mix(y, Instruments.Snare(rng, 1), rollEnd, 0.6);
        y = Dsp.Mix(y, Instruments.Crash(rng, 1), rollEnd, 0.5);
        foreach (string note in new[] { "C4", "G4", "C5", "E5" })
            y = Dsp.Mix(y, Instruments.Brass(NoteHz(note), 0.7, 1), rollEnd, 0.3);
        return y;
    }

    private static double NoteHz(string name) => DetMath.MidiToHz(NoteSequence.Midi(name));
}
