namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Synthesises every sound effect and music loop of the game and writes them as WAV files under
/// an assets folder. Same bytes on every run: no clock, and all noise from fixed seeds.
/// </summary>
public static class AudioGen
{
    private const double OneShotFadeIn = 0.002;  // seconds
    private const double OneShotFadeOut = 0.015; // seconds

    /// <summary>
    /// Writes Sounds/claw/NN_name.wav (the claw player's 25 sources in order), Sounds/puzzle/Name.wav,
    /// Sounds/click.wav, Sounds/wheel_ratchet.wav and Music/claw_level.wav, claw_menu.wav and hub.wav under outDir.
    /// </summary>
    public static void WriteAll(string outDir)
    {
        double[] clawLevel = MusicLoops.ClawLevel();
        double[] clawMenu = MusicLoops.ClawMenu();
        double[] hub = MusicLoops.Hub();

        var files = new List<(string Path, SoundClip Clip)>();
        foreach (var clip in ClawSounds.Build(clawLevel, clawMenu))
            files.Add((Path.Combine("Sounds", "claw", clip.FileName), clip));
        foreach (var clip in PuzzleSounds.Build())
            files.Add((Path.Combine("Sounds", "puzzle", clip.FileName), clip));
        files.Add((Path.Combine("Sounds", "click.wav"), new SoundClip("click.wav", ClawSounds.Click(new XorShift32(0xC11C)), false)));
        files.Add((Path.Combine("Sounds", "wheel_ratchet.wav"), new SoundClip("wheel_ratchet.wav", PuzzleSounds.WheelRatchet(), true)));
        files.Add((Path.Combine("Music", "claw_level.wav"), new SoundClip("claw_level.wav", clawLevel, true, Music: true)));
        files.Add((Path.Combine("Music", "claw_menu.wav"), new SoundClip("claw_menu.wav", clawMenu, true, Music: true)));
        files.Add((Path.Combine("Music", "hub.wav"), new SoundClip("hub.wav", hub, true, Music: true)));

        foreach (var (path, clip) in files)
            WavFile.Write(Path.Combine(outDir, path), Master(clip));
    }

    /// <summary>
    /// The clip ready to write: one-shots lose their inaudible tail and get short fades so they
    /// start and end at zero; then every clip is brought to its loudness (<see cref="Loudness.EffectRmsDb"/>
    /// or, for music, <see cref="Loudness.MusicRmsDb"/> RMS) with its peak at most <see cref="Dsp.PeakDb"/>.
    /// A loop whose seam would click is refused.
    /// </summary>
    public static double[] Master(SoundClip clip)
    {
        double[] samples = (double[])clip.Samples.Clone();
        if (!clip.Loops)
        {
            samples = Dsp.TrimTail(samples);
            Dsp.FadeEdges(samples, OneShotFadeIn, OneShotFadeOut);
        }
        samples = Loudness.Apply(samples, clip.Music ? Loudness.MusicRmsDb : Loudness.EffectRmsDb, clip.Loops);
        if (clip.Loops && !Dsp.SeamIsSmooth(samples))
            throw new InvalidOperationException($"Loop {clip.FileName} clicks where its end meets its start");
        return samples;
    }
}
