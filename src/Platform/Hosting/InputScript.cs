using System.Globalization;

namespace ClawBlocks.Platform;

/// <summary>What one line of an input script does.</summary>
public enum ScriptVerb
{
    Wait,
    Tap,
    Hold,
    Key,
    Shot,
}

/// <summary>One parsed line of an input script.</summary>
public readonly record struct ScriptStep(ScriptVerb verb, float x, float y, float seconds, KeyCode key, string file, int line);

/// <summary>A script line that cannot be read, with its line number.</summary>
public sealed class InputScriptException(string message) : Exception(message);

/// <summary>
/// Input scripts on canvas coordinates, one step a line: <c>wait S</c>, <c>tap X Y</c>,
/// <c>hold X Y S</c>, <c>key NAME</c> (escape or back, f11, return, space), <c>shot FILE</c>.
/// Blank lines and lines starting with # are skipped. Numbers must be finite; a line longer than
/// <see cref="MaxLineLength"/> is refused, and an error quotes at most <see cref="MaxQuoted"/>
/// characters of what it refuses.
/// </summary>
public static class InputScript
{
    /// <summary>The largest script file read, in bytes: far beyond any hand-written or recorded script.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The longest line read, in characters.</summary>
    public const int MaxLineLength = 256;

    /// <summary>How many characters of a refused value an error quotes.</summary>
    public const int MaxQuoted = 40;

    public static IReadOnlyList<ScriptStep> Parse(string text, string sourceName = "script")
    {
        var steps = new List<ScriptStep>();
        // Editors that save UTF-8 with a byte-order mark put it before the first step.
        if (text.StartsWith('\uFEFF')) text = text[1..];
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length > MaxLineLength)
                throw new InputScriptException(sourceName + ":" + (i + 1) + ": the line is longer than " + MaxLineLength + " characters ('" + Quote(lines[i]) + "')");
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int n = i + 1;
            string where = sourceName + ":" + n + ": ";
            switch (w[0].ToLowerInvariant())
            {
                case "wait":
                    need(w, 2, where, "wait SECONDS");
                    steps.Add(new ScriptStep(ScriptVerb.Wait, 0, 0, seconds(w[1], where), KeyCode.None, "", n));
                    break;
                case "tap":
                    need(w, 3, where, "tap X Y");
                    steps.Add(new ScriptStep(ScriptVerb.Tap, coord(w[1], 800, where), coord(w[2], 480, where), 0, KeyCode.None, "", n));
                    break;
                case "hold":
                    need(w, 4, where, "hold X Y SECONDS");
                    steps.Add(new ScriptStep(ScriptVerb.Hold, coord(w[1], 800, where), coord(w[2], 480, where), seconds(w[3], where), KeyCode.None, "", n));
                    break;
                case "key":
                    need(w, 2, where, "key NAME");
                    steps.Add(new ScriptStep(ScriptVerb.Key, 0, 0, 0, key(w[1], where), "", n));
                    break;
                case "shot":
                    need(w, 2, where, "shot FILE");
                    steps.Add(new ScriptStep(ScriptVerb.Shot, 0, 0, 0, KeyCode.None, w[1], n));
                    break;
                default:
                    throw new InputScriptException(where + "unknown step '" + Quote(w[0]) + "' (expected wait, tap, hold, key or shot)");
            }
        }
        return steps;
    }

    /// <summary>
    /// Reads a script file: a regular file of at most <see cref="MaxBytes"/> (a pipe, or a device such
    /// as /dev/zero that never ends, is refused unread).
    /// </summary>
    public static string ReadFile(string path) => RegularFile.ReadText(path, MaxBytes);

    /// <summary>A refused value as an error quotes it: at most <see cref="MaxQuoted"/> characters.</summary>
    public static string Quote(string text) => text.Length <= MaxQuoted ? text : text[..MaxQuoted] + "...";

    static void need(string[] w, int count, string where, string usage)
    {
        if (w.Length != count) throw new InputScriptException(where + "expected '" + usage + "'");
    }

    static float seconds(string s, string where)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || v < 0 || float.IsNaN(v) || float.IsInfinity(v))
            throw new InputScriptException(where + "'" + Quote(s) + "' is not a number of seconds");
        return v;
    }

    static float coord(string s, float max, string where)
    {
        // Written so that NaN, which fails every comparison, fails the check too.
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= 0 && v <= max))
            throw new InputScriptException(where + "'" + Quote(s) + "' is not a canvas coordinate from 0 to " + max);
        return v;
    }

    static KeyCode key(string s, string where) => s.ToLowerInvariant() switch
    {
        "escape" or "back" or "esc" or "backspace" => KeyCode.Escape,
        "f11" => KeyCode.F11,
        "return" or "enter" => KeyCode.Return,
        "space" => KeyCode.Space,
        "down" => KeyCode.Down,
        "left" => KeyCode.Left,
        "right" => KeyCode.Right,
        "p" => KeyCode.P,
        _ => throw new InputScriptException(where + "unknown key '" + Quote(s) + "' (expected escape or backspace, f11, return, space, down, left, right or p)"),
    };
}
