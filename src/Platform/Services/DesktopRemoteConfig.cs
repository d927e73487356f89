using System.Globalization;
using System.Text.Json;

namespace ClawBlocks.Platform.Services;

/// <summary>
/// Remote configuration on the desktop: the values of `remote-settings.json` in the data folder (a
/// flat JSON object of numbers, strings and booleans), delivered through <see cref="Updated"/> a
/// short while after start, on the frame loop. No file, no data folder or no network means no
/// delivery (the game keeps its stored values); a file that is not a flat object is logged as an
/// error and delivers nothing.
/// </summary>
public sealed class DesktopRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-settings.json";

    /// <summary>The largest remote-settings file read, in bytes: a few dozen values take a few KB.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The response code of a delivery.</summary>
    public const int ResponseOk = 200;

    readonly ServiceDispatcher dispatcher;
    Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    internal DesktopRemoteConfig(string? dataDir, ServiceDispatcher dispatcher, float deliverAfterSeconds)
    {
        this.dispatcher = dispatcher;
        FilePath = string.IsNullOrEmpty(dataDir) ? null : Path.Combine(dataDir, FileName);
        dispatcher.After(deliverAfterSeconds, deliver);
    }

    public event RemoteConfigUpdatedHandler? Updated;

    /// <summary>The file read, or null without a data folder.</summary>
    public string? FilePath { get; }

    /// <summary>How many times <see cref="Updated"/> has fired.</summary>
    public int Deliveries { get; private set; }

    /// <summary>Reads the file again on the next frame and delivers what it holds.</summary>
    public void Refresh() => dispatcher.Next(deliver);

    /// <summary>The value as a whole int32 (flags as 1 and 0); the default for a missing key and for a value
    /// that is no whole number in the int32 range.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                if (v.TryGetInt32(out int i)) return i;
                if (v.TryGetDouble(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
                return defaultValue;
            case JsonValueKind.String:
                return int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : defaultValue;
            case JsonValueKind.True: return 1;
            case JsonValueKind.False: return 0;
            default: return defaultValue;
        }
    }

    /// <summary>The value as a finite float (flags as 1 and 0); the default for a missing key and for a value
    /// that is no number or too large for a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        switch (v.ValueKind)
        {
            case JsonValueKind.Number:
                // 1e39 is a JSON number but no float: refused rather than kept as infinity.
                return v.TryGetDouble(out double d) && float.IsFinite((float)d) ? (float)d : defaultValue;
            case JsonValueKind.String:
                return float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : defaultValue;
            case JsonValueKind.True: return 1f;
            case JsonValueKind.False: return 0f;
            default: return defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? defaultValue,
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => defaultValue,
        };
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyCollection<string> GetKeys() => values.Keys.ToArray();

    void deliver()
    {
        if (FilePath == null || !File.Exists(FilePath)) return;
        if (!Services.Connectivity.IsReachable)
        {
            Debug.Log("remote settings: offline, nothing delivered");
            return;
        }
        var read = readFile(FilePath);
        if (read == null) return;
        bool changed = !sameValues(values, read);
        values = read;
        Deliveries++;
        Updated?.Invoke(true, changed, ResponseOk);
    }

    static Dictionary<string, JsonElement>? readFile(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(RegularFile.ReadText(path, MaxFileBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError("remote settings: " + path + " is not a JSON object; nothing delivered");
                return null;
            }
            var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.Object or JsonValueKind.Array or JsonValueKind.Null)
                {
                    Debug.LogWarning("remote settings: " + path + ": \"" + p.Name + "\" is not a number, text or flag; skipped");
                    continue;
                }
                result[p.Name] = p.Value.Clone();
            }
            return result;
        }
        catch (JsonException e)
        {
            Debug.LogError("remote settings: " + path + " is not valid JSON (" + e.Message + "); nothing delivered");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("remote settings: cannot read " + path + " (" + e.Message + "); nothing delivered");
            return null;
        }
    }

    static bool sameValues(Dictionary<string, JsonElement> a, Dictionary<string, JsonElement> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (k, v) in a)
            if (!b.TryGetValue(k, out var w) || v.ValueKind != w.ValueKind || v.GetRawText() != w.GetRawText()) return false;
        return true;
    }
}
