namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// The three background loops. Each is a whole number of bars at a tempo whose beat is a whole
/// number of samples, mixed on a <see cref="LoopTrack"/> so that it repeats without a seam.
/// </summary>
public static class MusicLoops
{
    /// <summary>
    /// Level music of the mine: a bouncy G major tune at 140 beats a minute, 16 bars (about 27 s),
    /// pulse lead over an oom-pah bass, off-beat plucked chords and a busy drum kit.
    /// </summary>
    public static double[] ClawLevel()
    {
        const int samplesPerBeat = 9450; // 140 beats a minute at 22050 Hz
        var song = new LoopTrack(samplesPerBeat, 4, 16, seed: 1401);
        var drums = new XorShift32(0xC1A3);

        string bar1 = "D5/0.5 G5/0.5 B5/0.5 G5/0.5 D5/0.5 G5/0.5 B5/1";
        string bar2 = "C6/0.5 B5/0.5 A5/0.5 G5/0.5 E5/1 G5/1";
        string melody = string.Join(" | ",
            bar1, bar2, "F#5/0.5 G5/0.5 A5/0.5 F#5/0.5 D5/1 A5/1", "G5/1.5 D5/0.5 G5/1 r/1",
            bar1, "C6/0.5 D6/0.5 E6/0.5 C6/0.5 G5/1 E5/1", "A5/0.5 B5/0.5 A5/0.5 G5/0.5 F#5/1 E5/1", "D5/1 F#5/1 A5/1 r/1",
            "B5/1 G5/0.5 B5/0.5 E6/1 B5/1", "C6/1 G5/0.5 C6/0.5 E6/1 C6/1", "B5/0.5 A5/0.5 G5/0.5 A5/0.5 B5/1 D6/1", "A5/1 B5/0.5 A5/0.5 F#5/1 D5/1",
            bar1, bar2, "F#5/0.5 G5/0.5 A5/0.5 B5/0.5 C6/0.5 B5/0.5 A5/1", "G5/2 r/1 B4/0.5 C5/0.5");
        song.Play(melody, Instruments.Lead, 0.30, reverbSend: 0.35, legato: 0.85);
        // The middle section gets a bell an octave up for sparkle.
        song.Play(string.Join(" ", melody.Split('|').Skip(8).Take(4)), Instruments.Bell, 0.10, reverbSend: 0.5, startBeat: 32, transpose: 12);

        string[] chords = { "G", "C", "D", "G", "G", "C", "D", "D", "Em", "C", "G", "D", "G", "C", "D", "G" };
        song.Play(string.Join(" ", chords.Select(c => BassBounce(ClawLevelBass[c]))), Instruments.Bass, 0.55, legato: 0.6);
        song.Play(string.Join(" ", chords.Select(c => OffBeats(ClawLevelStab[c]))), Instruments.Pluck, 0.12, reverbSend: 0.2, legato: 0.5);

        song.Drums("x.......x.......", v => Instruments.Kick(v), 0.75);
        song.Drums(Repeat("....x.......x...", 7) + "....x.......x.xx", v => Instruments.Snare(drums, v), 0.35, reverbSend: 0.15);
        song.Drums("o.x.o.x.o.x.o.x.", v => Instruments.HiHat(drums, v), 0.30);
        song.Place(Instruments.Crash(drums, 0.8), 32, 0.25, 0.2);
        return Finish(song.Render());
    }

    /// <summary>
    /// Menu music of the claw game: a relaxed D major marimba tune at 105 beats a minute, 8 bars
    /// (about 18 s), over a soft pad, a walking bass and a shaker.
    /// </summary>
    public static double[] ClawMenu()
    {
        const int samplesPerBeat = 12600; // 105 beats a minute at 22050 Hz
        var song = new LoopTrack(samplesPerBeat, 4, 8, seed: 1052);
        var drums = new XorShift32(0x3E7B);

        string melody = string.Join(" | ",
            "F#5/1 A5/1 D6/1.5 A5/0.5", "B5/1 F#5/1 D5/1.5 F#5/0.5", "G5/1 B5/1 D6/1 B5/1", "A5/1.5 G5/0.5 E5/1 C#5/1",
            "D5/0.5 F#5/0.5 A5/1 F#5/0.5 A5/0.5 D6/1", "C#6/0.5 B5/0.5 A5/1 F#5/1 D5/1", "B5/1 G5/1 A5/1 C#6/1", "D6/2 r/1 E5/1");
        song.Play(melody, Instruments.Marimba, 0.45, reverbSend: 0.4);
        song.Play(melody, Instruments.Bell, 0.06, reverbSend: 0.6, transpose: 12);

        string pads = "D4+F#4+A4/4 B3+D4+F#4/4 B3+D4+G4/4 C#4+E4+A4/4 D4+F#4+A4/4 B3+D4+F#4/4 B3+D4+G4/2 C#4+E4+A4/2 D4+F#4+A4/4";
        song.Play(pads, Instruments.Pad, 0.10, reverbSend: 0.4, legato: 0.95);
        string arpeggio = string.Join(" ",
            "D4/0.5 F#4/0.5 A4/0.5 F#4/0.5 D4/0.5 F#4/0.5 A4/0.5 F#4/0.5",
            "B3/0.5 D4/0.5 F#4/0.5 D4/0.5 B3/0.5 D4/0.5 F#4/0.5 D4/0.5",
            "G3/0.5 B3/0.5 D4/0.5 B3/0.5 G3/0.5 B3/0.5 D4/0.5 B3/0.5",
            "A3/0.5 C#4/0.5 E4/0.5 C#4/0.5 A3/0.5 C#4/0.5 E4/0.5 C#4/0.5",
            "D4/0.5 F#4/0.5 A4/0.5 F#4/0.5 D4/0.5 F#4/0.5 A4/0.5 F#4/0.5",
            "B3/0.5 D4/0.5 F#4/0.5 D4/0.5 B3/0.5 D4/0.5 F#4/0.5 D4/0.5",
            "G3/0.5 B3/0.5 D4/0.5 B3/0.5 A3/0.5 C#4/0.5 E4/0.5 C#4/0.5",
            "D4/0.5 F#4/0.5 A4/0.5 F#4/0.5 D4/0.5 F#4/0.5 A4/0.5 F#4/0.5");
        song.Play(arpeggio, Instruments.Pluck, 0.09, reverbSend: 0.3, legato: 0.8);
        string bass = string.Join(" ",
            "D3/1.5 D3/0.5 A2/1 D3/1", "B2/1.5 B2/0.5 F#2/1 B2/1", "G2/1.5 G2/0.5 D3/1 G2/1", "A2/1.5 A2/0.5 E2/1 A2/1",
            "D3/1.5 D3/0.5 A2/1 D3/1", "B2/1.5 B2/0.5 F#2/1 B2/1", "G2/1.5 G2/0.5 A2/1.5 A2/0.5", "D3/1.5 D3/0.5 A2/1 C#3/1");
        song.Play(bass, Instruments.Bass, 0.5, legato: 0.8);

        song.Drums("x.......o.......", v => Instruments.Kick(v), 0.55);
        song.Drums("....o.......o...", v => Instruments.Clap(drums, v), 0.22, reverbSend: 0.3);
        song.Drums("o.x.o.x.o.x.o.xo", v => Instruments.Shaker(drums, v), 0.35);
        return Finish(song.Render(0.82, 0.3));
    }

    /// <summary>
    /// Hub and puzzle music: a sunny C major tune at 120 beats a minute, 12 bars (24 s), plucked
    /// melody doubled by a bell, pad chords, a bouncing bass, kick, claps and hats.
    /// </summary>
    public static double[] Hub()
    {
        const int samplesPerBeat = 11025; // 120 beats a minute at 22050 Hz
        var song = new LoopTrack(samplesPerBeat, 4, 12, seed: 1203);
        var drums = new XorShift32(0x5A17);

        string melody = string.Join(" | ",
            "E5/0.5 G5/0.5 C6/1 B5/0.5 C6/0.5 G5/1", "D5/0.5 G5/0.5 B5/1 A5/0.5 B5/0.5 G5/1",
            "C6/0.5 B5/0.5 A5/1 E5/1 A5/1", "F5/0.5 G5/0.5 A5/1 C6/1 A5/1",
            "E5/0.5 G5/0.5 C6/1 D6/0.5 E6/0.5 C6/1", "D6/1 B5/1 G5/1 B5/1",
            "A5/0.5 C6/0.5 F6/1 E6/0.5 D6/0.5 C6/1", "B5/1 D6/1 G5/2",
            "A5/1 C6/0.5 A5/0.5 F5/1 A5/1", "B5/1 D6/0.5 B5/0.5 G5/1 B5/1",
            "G5/0.5 B5/0.5 E6/1 E6/0.5 C6/0.5 A5/1", "C6/1 A5/1 B5/1 G5/0.5 D5/0.5");
        song.Play(melody, Instruments.Pluck, 0.40, reverbSend: 0.35, legato: 0.9);
        song.Play(melody, Instruments.Bell, 0.10, reverbSend: 0.5, transpose: 12);

        string pads = "C4+E4+G4/4 B3+D4+G4/4 C4+E4+A4/4 C4+F4+A4/4 C4+E4+G4/4 B3+D4+G4/4 C4+F4+A4/4 B3+D4+G4/4 "
            + "C4+F4+A4/4 B3+D4+G4/4 B3+E4+G4/2 C4+E4+A4/2 C4+F4+A4/2 B3+D4+G4/2";
        song.Play(pads, Instruments.Pad, 0.11, reverbSend: 0.4, legato: 0.95);
        string[] roots = { "C3", "C3", "G2", "G2", "A2", "A2", "F2", "F2", "C3", "C3", "G2", "G2", "F2", "F2", "G2", "G2",
            "F2", "F2", "G2", "G2", "E2", "A2", "F2", "G2" };
        song.Play(string.Join(" ", roots.Select(r => $"{r}/0.5 {r}/0.5 {Up(r)}/0.5 {r}/0.5")), Instruments.Bass, 0.5, legato: 0.7);

        song.Drums("x.......x.x.....", v => Instruments.Kick(v), 0.7);
        song.Drums("....x.......x...", v => Instruments.Clap(drums, v), 0.3, reverbSend: 0.25);
        song.Drums("..x...x...x...xo", v => Instruments.HiHat(drums, v), 0.28);
        song.Drums(Repeat("................", 11) + "..........o.x.xx", v => Instruments.Snare(drums, v), 0.25);
        return Finish(song.Render());
    }

    private static readonly Dictionary<string, (string Root, string Fifth)> ClawLevelBass = new()
    {
        ["G"] = ("G2", "D3"), ["C"] = ("C3", "G2"), ["D"] = ("D3", "A2"), ["Em"] = ("E2", "B2"),
    };

    private static readonly Dictionary<string, string> ClawLevelStab = new()
    {
        ["G"] = "G3+B3+D4", ["C"] = "G3+C4+E4", ["D"] = "F#3+A3+D4", ["Em"] = "G3+B3+E4",
    };

    // Root and fifth alternating on the beats, with a jump back to the root an octave up.
    private static string BassBounce((string Root, string Fifth) chord) =>
        $"{chord.Root}/1 {chord.Fifth}/1 {chord.Root}/1 {chord.Fifth}/0.5 {Up(chord.Root)}/0.5";

    // A chord struck on the second half of every beat of a bar.
    private static string OffBeats(string chord) => Repeat($"r/0.5 {chord}/0.5 ", 4);

    // The same note name one octave higher ("G2" -> "G3").
    private static string Up(string note) => note[..^1] + (char)(note[^1] + 1);

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    // Rounds the mix peaks softly; the writer normalises the level afterwards.
    private static double[] Finish(double[] mix)
    {
        Dsp.Normalise(mix, 0);
        Dsp.SoftClip(mix, 1.4);
        return mix;
    }
}
