using System.Text.Json;

namespace ClawBlocks.Platform;

/// <summary>
/// Assets by path: templates registered by code, and pictures (.png), sounds (.wav) and text files
/// (.json, .txt) under the assets folder. A missing asset is logged and yields null; it never throws
/// into the game.
/// </summary>
public static class Resources
{
    static readonly Dictionary<string, Prefab> templates = new(StringComparer.Ordinal);
    static readonly List<Func<string, Prefab?>> resolvers = new();
    // Keyed by kind and path as a pair, so a lookup (a picture drawn every frame by path) makes no key string.
    static readonly Dictionary<(string kind, string path), object> cache = new();
    static Dictionary<string, Vector2>? pivots;
    static readonly List<string> searched = new();
    static readonly string defaultRoot = findDefaultRoot();
    static string root = defaultRoot;

    /// <summary>The file every assets folder holds; a folder named "assets" without it is not taken.</summary>
    public const string MarkerFile = "sprites.json";

    /// <summary>Largest asset files read, in bytes: texts (layouts, level files, tables), pictures and sounds.</summary>
    public const int MaxTextBytes = 1 << 20, MaxPictureBytes = 32 << 20, MaxSoundBytes = 64 << 20;

    /// <summary>
    /// The assets folder: by default the "assets" folder beside the program (where a build or a
    /// published release has it), else that of the checkout the program was built in and runs from.
    /// </summary>
    public static string Root
    {
        get => root;
        set
        {
            root = value;
            cache.Clear();
            pivots = null;
        }
    }

    /// <summary>
    /// The default assets folder again, as at app start (its cache is kept when it already was). The
    /// registered templates and resolvers stay: the game registers each once per process.
    /// </summary>
    public static void ResetStatics()
    {
        if (root != defaultRoot) Root = defaultRoot;
    }

    /// <summary>Registers a template builder under an asset path (a later registration replaces it).</summary>
    public static Prefab Register(string path, Func<GameObject> build)
    {
        var p = new Prefab(path, build);
        templates[path] = p;
        return p;
    }

    /// <summary>Adds a resolver for templates made from data files (for example level layouts); one already in the list is not added again.</summary>
    public static void AddResolver(Func<string, Prefab?> resolver)
    {
        if (!resolvers.Contains(resolver)) resolvers.Add(resolver);
    }

    public static bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>The paths of the registered templates.</summary>
    public static IEnumerable<string> TemplatePaths => templates.Keys;

    /// <summary>True when an asset of any kind exists at the path.</summary>
    public static bool Exists(string path)
        => templates.ContainsKey(path) || fileFor(path, ".png") != null || fileFor(path, ".wav") != null
           || fileFor(path, ".json") != null || fileFor(path, ".txt") != null || resolve(path) != null;

    public static T? Load<T>(string path) where T : class
    {
        var found = TryLoad<T>(path);
        if (found == null) Debug.LogWarning("asset not found: " + path + " (" + typeof(T).Name + ")");
        return found;
    }

    /// <summary>A template by path, as <c>Resources.Load("prefabs/x")</c> reads in the game.</summary>
    public static Prefab? Load(string path) => Load<Prefab>(path);

    /// <summary>Like <see cref="Load{T}"/> but silent when the asset is missing.</summary>
    public static T? TryLoad<T>(string path) where T : class
    {
        object? found = typeof(T) == typeof(Prefab) ? loadTemplate(path)
            : typeof(T) == typeof(Sprite) ? loadSprite(path)
            : typeof(T) == typeof(Texture) ? loadTexture(path)
            : typeof(T) == typeof(TextAsset) ? loadText(path)
            : typeof(T) == typeof(AudioClip) ? loadClip(path)
            : null;
        return found as T;
    }

    /// <summary>Frees cached assets nothing holds any more; here the cache keeps what it loaded.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }

    static Prefab? loadTemplate(string path) => templates.TryGetValue(path, out var p) ? p : resolve(path);

    static Prefab? resolve(string path)
    {
        foreach (var r in resolvers)
        {
            var p = r(path);
            if (p != null) return p;
        }
        return null;
    }

    static Texture? loadTexture(string path)
    {
        if (cache.TryGetValue(("tex", path), out var c)) return (Texture)c;
        var file = fileFor(path, ".png");
        if (file == null) return null;
        if (!mayLoad(file, MaxPictureBytes)) return null;
        if (!PngHeader.TryReadSize(file, out int w, out int h))
        {
            Debug.LogError("not a PNG picture: " + file);
            return null;
        }
        var t = new Texture(path, file, w, h);
        cache[("tex", path)] = t;
        return t;
    }

    static Sprite? loadSprite(string path)
    {
        if (cache.TryGetValue(("spr", path), out var c)) return (Sprite)c;
        var tex = loadTexture(path);
        if (tex == null) return null;
        var pivot = pivotOf(path);
        var s = new Sprite(tex, new Rect(0, 0, tex.width, tex.height), pivot, Sprite.DefaultPixelsPerUnit, path);
        cache[("spr", path)] = s;
        return s;
    }

    static TextAsset? loadText(string path)
    {
        if (cache.TryGetValue(("txt", path), out var c)) return (TextAsset)c;
        var file = fileFor(path, ".json") ?? fileFor(path, ".txt");
        if (file == null) return null;
        try
        {
            var t = new TextAsset(path, RegularFile.ReadText(file, MaxTextBytes));
            cache[("txt", path)] = t;
            return t;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("cannot read " + file + ": " + e.Message);
            return null;
        }
    }

    static AudioClip? loadClip(string path)
    {
        if (cache.TryGetValue(("wav", path), out var c)) return (AudioClip)c;
        var file = fileFor(path, ".wav");
        if (file == null) return null;
        if (!mayLoad(file, MaxSoundBytes)) return null;
        if (!WavHeader.TryReadLength(file, out float seconds))
        {
            Debug.LogError("not a PCM WAV sound: " + file);
            return null;
        }
        var clip = new AudioClip(path, file, seconds);
        cache[("wav", path)] = clip;
        return clip;
    }

    static Vector2 pivotOf(string path)
    {
        if (pivots == null)
        {
            pivots = new Dictionary<string, Vector2>(StringComparer.Ordinal);
            var file = Path.Combine(root, "sprites.json");
            if (File.Exists(file))
            {
                try
                {
                    using var doc = JsonDocument.Parse(RegularFile.ReadText(file, MaxTextBytes));
                    foreach (var prop in doc.RootElement.EnumerateObject())
                        if (prop.Value.ValueKind == JsonValueKind.Object && prop.Value.TryGetProperty("pivot", out var pv)
                            && pv.ValueKind == JsonValueKind.Array && pv.GetArrayLength() == 2
                            && pv[0].TryGetSingle(out float px) && pv[1].TryGetSingle(out float py))
                            pivots[prop.Name] = new Vector2(px, py);
                }
                catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    // Pictures are then drawn about their centres.
                    pivots.Clear();
                    Debug.LogError("sprites.json: cannot read pivots: " + e.Message);
                }
            }
        }
        return pivots.TryGetValue(path, out var p) ? p : new Vector2(0.5f, 0.5f);
    }

    /// <summary>True when <paramref name="file"/> may be handed to a loader; false, with a log line, for one that is not a regular file or too large.</summary>
    static bool mayLoad(string file, long maxBytes)
    {
        try
        {
            RegularFile.Check(file, maxBytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("cannot read " + file + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The file for an asset path and extension, refusing paths that leave the assets folder.</summary>
    static string? fileFor(string path, string extension)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path)) return null;
        var file = Path.Combine(root, path + extension);
        return File.Exists(file) ? file : null;
    }

    /// <summary>True when <see cref="Root"/> is an assets folder (it holds <see cref="MarkerFile"/>).</summary>
    public static bool RootFound => IsAssetsFolder(root);

    /// <summary>The folders the default lookup tried, in order, when it found none.</summary>
    public static IReadOnlyList<string> SearchedFolders => searched;

    /// <summary>True for a folder that holds the game's assets.</summary>
    public static bool IsAssetsFolder(string folder) => File.Exists(Path.Combine(folder, MarkerFile));

    /// <summary>
    /// The assets folder beside the program, else, for a program inside the checkout it was built
    /// from (a test or tool build), the checkout's own. No other folder is tried: one planted in a
    /// folder above the program would choose the pictures and addresses the game opens.
    /// </summary>
    static string findDefaultRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        var candidates = new List<string> { beside };
        if (checkoutOf(AppContext.BaseDirectory) is string checkout) candidates.Add(Path.Combine(checkout, "assets"));
        foreach (var candidate in candidates)
        {
            if (!IsAssetsFolder(candidate)) continue;
            searched.Clear();
            return candidate;
        }
        searched.AddRange(candidates);
        return beside;
    }

    /// <summary>The checkout this assembly was built from, when <paramref name="programFolder"/> lies inside it.</summary>
    static string? checkoutOf(string programFolder)
    {
        var built = typeof(Resources).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "BuiltFromCheckout")?.Value;
        if (string.IsNullOrEmpty(built)) return null;
        var checkout = Path.TrimEndingDirectorySeparator(Path.GetFullPath(built)) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return Path.GetFullPath(programFolder).StartsWith(checkout, comparison) ? checkout : null;
    }
}
