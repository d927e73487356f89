/*
 * Records analytics events in memory and, when there is a data folder, as lines of a JSON file.
 * The three public logging calls all go through record, which stamps the time, copies the
 * parameters, trims the list and then appends the line. Memory comes first, so an event is kept
 * even if its write fails. The first handled write failure turns file output off for this object,
 * and later events go to memory only.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ClawBlocks.Platform.Services;

/// <summary>
/// Analytics on the desktop: every event is kept in <see cref="Events"/> and, when a data folder
/// is set, appended to `analytics.jsonl` there as one JSON object a line:
/// {"t":"2026-12-23T10:58:47.123Z","event":"HomeScene", ...parameters} (screens use "screen").
/// A file that cannot be written is logged once and skipped; the game never sees the failure.
/// </summary>
public sealed class DesktopAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Events kept in memory; older ones are dropped beyond this.</summary>
    public const int MaxKept = 10_000;

    readonly List<AnalyticsEvent> events = new();
    readonly Func<DateTimeOffset> clock;
    /// <summary>
    /// Set by the first handled write error and not cleared again, which is why that error is
    /// logged once rather than for every event.
    /// </summary>
    bool writeFailed;

    public DesktopAnalytics(string? dataDir, Func<DateTimeOffset>? clock = null)
    {
        FilePath = string.IsNullOrEmpty(dataDir) ? null : Path.Combine(dataDir, FileName);
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>The file appended to, or null.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string name) => record(name, null, false);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => record(name, parameters, false);

    public void LogScreen(string name) => record(name, null, true);

    void record(string name, IReadOnlyDictionary<string, object?>? parameters, bool screen)
    {
        if (string.IsNullOrEmpty(name))
        {
            Debug.LogWarning("analytics: an event without a name is dropped");
            return;
        }
        // Copied so that a caller reusing or changing its dictionary afterwards does not alter the
        // stored event; the values themselves are not cloned.
        var copy = parameters == null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters);
        var e = new AnalyticsEvent(clock().ToUniversalTime(), name, copy, screen);
        // Drops the oldest half in one go instead of shifting the list on every event: at 10,000
        // kept, 5,000 go and the new one makes 5,001.
        if (events.Count >= MaxKept) events.RemoveRange(0, MaxKept / 2);
        events.Add(e);
        if (FilePath != null && !writeFailed) append(FilePath, ToJsonLine(e));
    }

    void append(string path, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The encoding writes no byte order mark, and the newline is the same on each
            // platform, so every line stays plain JSON.
            File.AppendAllText(path, text + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            writeFailed = true;
            Debug.LogError("analytics: cannot write " + path + " (" + ex.Message + "); events are kept in memory only");
        }
    }

    /// <summary>The JSON line of one event.</summary>
    public static string ToJsonLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes into the buffer; read any
        // earlier, the buffer could lack the end of the object.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("t", e.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString(e.IsScreen ? "screen" : "event", e.Name);
            foreach (var (key, value) in e.Parameters)
            {
                // These names belong to the line itself; a parameter using one is left out, as it
                // would repeat or confuse the time and name keys.
                if (key is "t" or "event" or "screen") continue;
                w.WritePropertyName(key);
                writeValue(w, value);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Order matters: numbers are also IFormattable, so their own cases must come first. NaN and
    /// infinity fail the finite guards, since JSON has no such numbers and the writer would throw,
    /// and end up as invariant-culture text such as "NaN".
    /// </summary>
    static void writeValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case decimal m: w.WriteNumberValue(m); break;
            case IFormattable f: w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }
}
