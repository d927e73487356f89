using System.Text.Json;

namespace ClawBlocks.Platform;

/// <summary>
/// The frame animations of the art, from "animations.json" in the assets folder: an object from a base
/// path to { "frames": n, "fps": f, "loop": b }. The frames themselves are the sprites base + "_0",
/// base + "_1", …. A missing or unreadable file leaves the catalog empty (callers then probe the frames).
/// </summary>
public static class AnimationCatalog
{
    const string catalog_asset = "animations";

    /// <summary>Frames probed at most when the catalog does not know a base path.</summary>
    const int max_probed_frames = 1000;

    static TextAsset? parsedFrom;
    static Dictionary<string, AnimationDefinition> entries = new(StringComparer.Ordinal);

    /// <summary>The definition of a base path, if the catalog has one.</summary>
    public static bool TryGet(string basePath, out AnimationDefinition definition)
    {
        refresh();
        return entries.TryGetValue(basePath, out definition);
    }

    /// <summary>
    /// The frames of an animation: as many as the catalog says (missing ones are logged and skipped), or,
    /// for a base path it does not list, every frame from "_0" up to the first that is missing.
    /// </summary>
    public static Sprite[] LoadFrames(string basePath)
    {
        var frames = new List<Sprite>();
        if (TryGet(basePath, out var def))
        {
            for (int i = 0; i < def.frames; i++)
            {
                var s = Resources.Load<Sprite>(basePath + "_" + i);
                if (s != null) frames.Add(s);
            }
        }
        else
        {
            for (int i = 0; i < max_probed_frames; i++)
            {
                var s = Resources.TryLoad<Sprite>(basePath + "_" + i);
                if (s == null) break;
                frames.Add(s);
            }
            if (frames.Count == 0) Debug.LogWarning("animation frames not found: " + basePath + "_0");
        }
        return frames.ToArray();
    }

    /// <summary>The definition of a base path, or the probed frame count at 10 frames per second, looping.</summary>
    public static AnimationDefinition DefinitionOf(string basePath, int probedFrames)
        => TryGet(basePath, out var def) ? def : new AnimationDefinition(probedFrames, AnimationDefinition.DefaultFps, true);

    static void refresh()
    {
        // Resources caches the text and drops it when the assets folder changes, so a new object means a new file.
        var asset = Resources.TryLoad<TextAsset>(catalog_asset);
        if (ReferenceEquals(asset, parsedFrom)) return;
        parsedFrom = asset;
        entries = asset == null ? new(StringComparer.Ordinal) : parse(asset.text);
    }

    static Dictionary<string, AnimationDefinition> parse(string json)
    {
        var result = new Dictionary<string, AnimationDefinition>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                var v = prop.Value;
                int frames = v.TryGetProperty("frames", out var f) ? f.GetInt32() : 0;
                float fps = v.TryGetProperty("fps", out var r) ? r.GetSingle() : AnimationDefinition.DefaultFps;
                bool loop = !v.TryGetProperty("loop", out var l) || l.GetBoolean();
                if (frames <= 0 || fps <= 0f)
                {
                    Debug.LogError("animations.json: " + prop.Name + " needs a positive frame count and fps");
                    continue;
                }
                result[prop.Name] = new AnimationDefinition(frames, fps, loop);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Debug.LogError("animations.json: cannot read it: " + e.Message);
        }
        return result;
    }
}
