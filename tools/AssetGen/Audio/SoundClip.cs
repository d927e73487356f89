namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// A generated clip waiting to be written: its file name, its samples (−1..1 at
/// <see cref="Synth.SampleRate"/>) and whether it is a loop, whose end must flow into its start
/// (loops get no fades, one-shots get short fades so they start and end at zero), and whether it is
/// music, which is mastered to its own, louder level than the effects.
/// </summary>
public sealed record SoundClip(string FileName, double[] Samples, bool Loops, bool Music = false);
