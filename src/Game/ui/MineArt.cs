namespace ClawBlocks.Game;

/// <summary>Small builders for the claw game's sprite objects and the drawing layers they use.</summary>
public static class MineArt
{
    /// <summary>The claw game's drawing layers, back to front.</summary>
    public static readonly string[] Layers = { "Background", "Default", "Gold", "man", "money", "Effects", "UI", "Game" };

    public static void DefineLayers() => SortingLayers.Define(Layers);

    /// <summary>An object showing one sprite.</summary>
    public static GameObject Sprite(string name, string spritePath, string layer, int order = 0)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.TryLoad<Sprite>(spritePath);
        if (r.sprite == null) Debug.LogWarning("sprite not found: " + spritePath);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>Adds an animator with states from the generated frame sequences ("base_0", "base_1" …).</summary>
    public static SpriteAnimator Animate(GameObject go, params (string state, string basePath)[] states)
    {
        var a = go.AddComponent<SpriteAnimator>();
        foreach (var (state, basePath) in states) a.AddAssetState(state, basePath);
        if (states.Length > 0) a.defaultState = states[0].state;
        return a;
    }

    /// <summary>A solid circle the claw can touch.</summary>
    public static CircleCollider2D Circle(GameObject go, float radius, Vector2 offset = default)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.offset = offset;
        return c;
    }

    /// <summary>
    /// The picture folders a claw level draws from (the backdrops are picked by chapter); the walk-in
    /// before level 1 draws from <see cref="WalkInFolder"/> too.
    /// </summary>
    static readonly string[] level_folders = { "mine", "effects", "words", "money", "moneyGold", Path.Combine("ui", "hud"), Path.Combine("ui", "button") };

    public const string WalkInFolder = "opengame";

    /// <summary>
    /// The pictures the walk-in (before level 1) and the mine of <paramref name="level"/> show, as asset
    /// paths: every picture of their folders but the backdrops of other chapters. A folder that is
    /// missing gives nothing.
    /// </summary>
    public static List<string> PicturesFor(int level)
    {
        var paths = new List<string>();
        int chapter = ChapterOf(level);
        bool high = ClawRules.LayoutNumber(level) >= 31;
        string earth = "mine/earth_" + chapter, surface = "mine/surface_" + chapter + (high ? "_high" : "");
        foreach (var folder in level == 1 ? level_folders.Prepend(WalkInFolder) : level_folders)
        {
            var dir = Path.Combine(Resources.Root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string path = Path.ChangeExtension(Path.GetRelativePath(Resources.Root, file), null).Replace('\\', '/');
                bool backdrop = path.StartsWith("mine/earth_", StringComparison.Ordinal) || path.StartsWith("mine/surface_", StringComparison.Ordinal);
                if (backdrop && path != earth && path != surface) continue;
                paths.Add(path);
            }
        }
        return paths;
    }

    /// <summary>Asks for one picture ahead of drawing it (a missing one is left alone).</summary>
    public static void Prefetch(string path) => Resources.TryLoad<Sprite>(path)?.texture.Prefetch();

    /// <summary>The backdrop chapter of a level: 1 before level 4, 2 up to 30, 3 up to 60, then 4.</summary>
    public static int ChapterOf(int level) => level <= 3 ? 1 : level <= 30 ? 2 : level <= 60 ? 3 : 4;

    /// <summary>True where the level's sky is the night one (the last chapter): texts drawn on it go light.</summary>
    public static bool NightSky(int level) => ChapterOf(level) == 4;
}
