using System.Globalization;
using System.Text.Json;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Where the window was and how big, in screen pixels, and whether it covered the screen: kept in a
/// small file of the data folder so the next run opens the window the same way.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>Pixels of the window's top strip (where it is dragged) that must lie on a monitor.</summary>
    const int grab_width = 100, grab_height = 20;

    /// <summary>The placement in <paramref name="file"/>, or null (with a log line when the file is there but unusable).</summary>
    public static WindowPlacement? Load(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var r = doc.RootElement;
            var p = new WindowPlacement(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(),
                r.GetProperty("width").GetInt32(), r.GetProperty("height").GetInt32(), r.GetProperty("fullscreen").GetBoolean());
            if (p.Width > 0 && p.Height > 0) return p;
            Debug.LogWarning("window: " + file + " holds no usable size; the window opens at its first size");
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Debug.LogWarning("window: cannot read " + file + " (" + e.Message + "); the window opens at its first size");
            return null;
        }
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
    /// This placement made to fit the monitors (x, y, width, height each): no smaller than
    /// <paramref name="minWidth"/> × <paramref name="minHeight"/>, no larger than the largest monitor,
    /// and kept only when its top strip lies on one of them; null when it lies on none (a monitor
    /// since unplugged), so the window opens centred.
    /// </summary>
    public WindowPlacement? FitTo(IReadOnlyList<(int x, int y, int width, int height)> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return null;
        int maxW = 0, maxH = 0;
        foreach (var m in monitors)
        {
            maxW = Math.Max(maxW, m.width);
            maxH = Math.Max(maxH, m.height);
        }
        int w = Math.Clamp(Width, minWidth, Math.Max(minWidth, maxW));
        int h = Math.Clamp(Height, minHeight, Math.Max(minHeight, maxH));
        foreach (var m in monitors)
        {
            int overlapW = Math.Min(X + w, m.x + m.width) - Math.Max(X, m.x);
            int overlapH = Math.Min(Y + grab_height, m.y + m.height) - Math.Max(Y, m.y);
            if (overlapW >= Math.Min(grab_width, w) && overlapH >= grab_height) return this with { Width = w, Height = h };
        }
        return null;
    }
}
