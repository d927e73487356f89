using System.Globalization;

namespace ClawBlocks.AssetGen.Audio;

/// <summary>
/// Reads a part written as text: tokens "pitch/beats" one after another, where a pitch is a note
/// name with octave ("C5", "F#4", "Bb3"), several joined by "+" for a chord, or "r" for a rest;
/// "|" marks bar lines for the reader and is skipped.
/// </summary>
public static class NoteSequence
{
    private static readonly Dictionary<char, int> PitchClass = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    /// <summary>The notes of a part, starting at beat 0; throws on a malformed token so a typo cannot slip into a song.</summary>
    public static List<NoteEvent> Parse(string text)
    {
        var notes = new List<NoteEvent>();
        double beat = 0;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
                continue;
            int slash = token.IndexOf('/');
            if (slash < 0)
                throw new FormatException($"Note '{token}' has no length");
            double beats = double.Parse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
            string pitch = token[..slash];
            if (pitch != "r")
                notes.Add(new NoteEvent(beat, beats, pitch.Split('+').Select(Midi).ToArray()));
            beat += beats;
        }
        return notes;
    }

    /// <summary>Total length of a part in beats.</summary>
    public static double LengthInBeats(string text)
    {
        double beats = 0;
        foreach (string token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            int slash = token.IndexOf('/');
            if (slash >= 0)
                beats += double.Parse(token[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        return beats;
    }

    /// <summary>MIDI number of a note name with octave (C4 = 60).</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !PitchClass.TryGetValue(name[0], out int pc))
            throw new FormatException($"Bad note name '{name}'");
        int pos = 1;
        if (name[pos] == '#')
        {
            pc++;
            pos++;
        }
        else if (name[pos] == 'b')
        {
            pc--;
            pos++;
        }
        int octave = int.Parse(name[pos..], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }
}
