namespace ClawBlocks.Game;

/// <summary>
/// The catchable objects of the mine, by the object name the claw recognises. Each template is
/// registered under "mine/objects/" + name; the layouts place them by that name.
/// </summary>
public static class ClawObjects
{
    /// <summary>Name → (category tag, sprite, collider radius in world units).</summary>
    public static readonly IReadOnlyDictionary<string, (string tag, string sprite, float radius)> Kinds =
        new Dictionary<string, (string, string, float)>(StringComparer.Ordinal)
        {
            ["small-gold"] = ("small-gold", "mine/gold_small", 0.14f),
            ["normal-gold"] = ("normal-gold", "mine/gold_normal", 0.24f),
            ["big-gold"] = ("big-gold", "mine/gold_big", 0.38f),
            ["small-gold_DW"] = ("small-gold_DW", "mine/gold_dw", 0.14f),
            ["small-stone"] = ("small-stone", "mine/stone_small", 0.18f),
            ["big-stone"] = ("big-stone", "mine/stone_big", 0.33f),
            ["gem2"] = ("diamond", "mine/gem2", 0.14f),
            ["gem_love"] = ("diamond", "mine/gem_love", 0.14f),
            ["pink-gem"] = ("diamond", "mine/pink-gem", 0.14f),
            ["green-gem"] = ("diamond", "mine/green-gem", 0.14f),
            ["mystery-bag"] = ("mystery-bag", "mine/mystery_bag", 0.22f),
            ["bone"] = ("money2", "mine/bone", 0.16f),
            ["skull-dinosaurs"] = ("money2", "mine/skull_dinosaur", 0.26f),
        };

    public const string TemplatePrefix = "mine/objects/";

    public static void RegisterTemplates()
    {
        foreach (var (name, kind) in Kinds)
            Resources.Register(TemplatePrefix + name, () => Create(name, kind.tag, kind.sprite, kind.radius));
        // The breakable rock's gems.
        Resources.Register("prefabs/gem2", () => Create("gem2", "diamond", "mine/gem2", 0.14f));
        Resources.Register("prefabs/gem_love", () => Create("gem_love", "diamond", "mine/gem_love", 0.14f));
    }

    /// <summary>Places a catchable object by name at a point (the layout loader and tests use it).</summary>
    public static GameObject? Place(string name, Vector3 at)
    {
        if (!Kinds.TryGetValue(name, out var kind)) return null;
        var go = Create(name, kind.tag, kind.sprite, kind.radius);
        go.transform.position = at;
        return go;
    }

    /// <summary>Puts the pooled effects under an object (a glow, sparkles) back in their pools.</summary>
    public static void ReleaseEffects(GameObject go)
    {
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            if (child.GetComponent<Pooled>() != null) Pool.Release(child);
        }
    }

    static GameObject Create(string name, string tag, string sprite, float radius)
    {
        var go = MineArt.Sprite(name, sprite, "Gold");
        go.tag = tag;
        MineArt.Circle(go, radius);
        // The value is set here too: a copy spawned from a template wakes named "...(Clone)", which the
        // name rule of StarForGold does not know.
        if (StarForGold.ValueFor(name) is int value) go.AddComponent<StarForGold>().money = value;
        // Room for the glow hung under it when caught (a gold makes room for its sparkles too).
        go.transform.ReserveChildren(1);
        return go;
    }
}
