using ClawBlocks.Platform;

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

    /// <summary>The backdrop chapter of a level: 1 before level 4, 2 up to 30, 3 up to 60, then 4.</summary>
    public static int ChapterOf(int level) => level <= 3 ? 1 : level <= 30 ? 2 : level <= 60 ? 3 : 4;

    /// <summary>True where the level's sky is the night one (the last chapter): texts drawn on it go light.</summary>
    public static bool NightSky(int level) => ChapterOf(level) == 4;
}
