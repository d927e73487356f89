namespace ClawBlocks.AssetGen.Audio;

/// <summary>One note or chord of a written part: where it starts and how long it lasts, in beats, and its MIDI pitches.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, IReadOnlyList<int> Pitches);
