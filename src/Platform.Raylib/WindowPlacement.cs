using System.Globalization;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Where the window was and how big, in screen pixels, and whether it covered the screen: kept in a
/// small file of the data folder so the next run opens the window the same way.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>The largest placement file read, in bytes (it holds one line of five numbers).</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>
    /// The placement in <paramref name="file"/>, or null (with a log line when the file is there but
    /// unusable). The file is one JSON object of whole numbers and true/false, read here by hand: it
    /// is read on the way to opening the window, where starting the JSON library would cost the
    /// player more time than the whole window check.
    /// </summary>
    public static WindowPlacement? Load(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            var r = flatObject(RegularFile.ReadText(file, MaxFileBytes));
            var p = new WindowPlacement(whole(r["x"]), whole(r["y"]), whole(r["width"]), whole(r["height"]), truth(r["fullscreen"]));
            if (p.Width > 0 && p.Height > 0) return p;
            Debug.LogWarning("window: " + file + " holds no usable size; the window opens at its first size");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or KeyNotFoundException or FormatException or OverflowException)
        {
            Debug.LogWarning("window: cannot read " + file + " (" + e.Message + "); the window opens at its first size");
            return null;
        }
    }

    static int whole(string value) => int.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    static bool truth(string value) => value switch
    {
        "true" => true,
        "false" => false,
        _ => throw new FormatException("'" + value + "' is not true or false"),
    };

    /// <summary>
    /// The members of a JSON object whose names have no escapes and whose values are bare words
    /// (numbers, true, false, null), by name; anything else is a <see cref="FormatException"/>.
    /// </summary>
    static Dictionary<string, string> flatObject(string text)
    {
        var members = new Dictionary<string, string>(StringComparer.Ordinal);
        int i = 0;
        void skipSpace()
        {
            while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r') i++;
        }
        void expect(char c)
        {
            skipSpace();
            if (i >= text.Length || text[i] != c) throw new FormatException("expected '" + c + "' at character " + i);
            i++;
        }
        expect('{');
        skipSpace();
        if (i < text.Length && text[i] == '}') i++;
        else
            while (true)
            {
                expect('"');
                int nameStart = i;
                while (i < text.Length && text[i] != '"' && text[i] != '\\') i++;
                string name = text[nameStart..i];
                expect('"');
                expect(':');
                skipSpace();
                int valueStart = i;
                while (i < text.Length && (char.IsAsciiLetterOrDigit(text[i]) || text[i] is '-' or '+' or '.')) i++;
                if (i == valueStart) throw new FormatException("expected a number, true or false at character " + i);
                members[name] = text[valueStart..i];
                skipSpace();
                if (i < text.Length && text[i] == ',')
                {
                    i++;
                    continue;
                }
                expect('}');
                break;
            }
        skipSpace();
        if (i != text.Length) throw new FormatException("text after the object at character " + i);
        return members;
    }

    /// <summary>Writes the placement to <paramref name="file"/> (whole or not at all); false, with a log line, on failure.</summary>
    public bool Save(string file)
    {
        var ci = CultureInfo.InvariantCulture;
        string json = string.Format(ci, "{{\"x\": {0}, \"y\": {1}, \"width\": {2}, \"height\": {3}, \"fullscreen\": {4}}}\n",
            X, Y, Width, Height, Fullscreen ? "true" : "false");
        var temp = file + ".tmp";
        try
        {
            File.WriteAllText(temp, json);
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("window: cannot write " + file + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// This placement made to fit the monitors (x, y, width, height each), with a line saying what was
    /// corrected (null when nothing was). The window goes on the monitor it overlaps most: its size is
    /// kept between <paramref name="minWidth"/> × <paramref name="minHeight"/> and that monitor's size,
    /// and it is moved the least so that it lies wholly on that monitor. A placement on no monitor (one
    /// since unplugged, or a broken file) is centred on the first monitor. Without monitors it is kept.
    /// </summary>
    public (WindowPlacement fit, string? corrected) FitTo(IReadOnlyList<(int x, int y, int width, int height)> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return (this, null);
        int best = -1;
        long bestArea = 0;
        for (int i = 0; i < monitors.Count; i++)
        {
            var m = monitors[i];
            var (w0, h0) = sizeOn(m, minWidth, minHeight);
            long overlapW = Math.Min((long)X + w0, (long)m.x + m.width) - Math.Max(X, m.x);
            long overlapH = Math.Min((long)Y + h0, (long)m.y + m.height) - Math.Max(Y, m.y);
            if (overlapW <= 0 || overlapH <= 0 || overlapW * overlapH <= bestArea) continue;
            best = i;
            bestArea = overlapW * overlapH;
        }
        var on = monitors[Math.Max(0, best)];
        var (w, h) = sizeOn(on, minWidth, minHeight);
        int x, y;
        if (best < 0)
        {
            x = on.x + (on.width - w) / 2;
            y = on.y + (on.height - h) / 2;
        }
        else
        {
            x = Math.Clamp(X, on.x, on.x + on.width - w);
            y = Math.Clamp(Y, on.y, on.y + on.height - h);
        }
        var fit = this with { X = x, Y = y, Width = w, Height = h };
        if (fit == this) return (fit, null);
        string was = Width + " x " + Height + " at (" + X + ", " + Y + ")";
        string now = w + " x " + h + " at (" + x + ", " + y + ")";
        string why = best < 0 ? "lies on no screen" : w != Width || h != Height ? "does not fit the screen" : "reaches off the screen";
        return (fit, "window: the saved placement " + was + " " + why + "; it opens " + now + (best < 0 ? ", centred" : ""));
    }

    (int w, int h) sizeOn((int x, int y, int width, int height) m, int minWidth, int minHeight)
        => (Math.Clamp(Width, Math.Min(minWidth, m.width), Math.Max(1, m.width)), Math.Clamp(Height, Math.Min(minHeight, m.height), Math.Max(1, m.height)));
}
