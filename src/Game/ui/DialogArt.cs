namespace ClawBlocks.Game;

/// <summary>Builders for the claw dialogs: a panel that takes the pointer, buttons on it and texts.</summary>
public static class DialogArt
{
    /// <summary>The layer every dialog is drawn in.</summary>
    public const string Layer = "UI";

    /// <summary>The whole screen in world units.</summary>
    static readonly Vector2 screen = new(8f, 4.8f);

    /// <summary>A panel picture that swallows taps on it, over a dimmed screen that swallows the rest.</summary>
    public static GameObject Panel(string name, string sprite, int order, bool dim = true)
    {
        var root = MineArt.Sprite(name, sprite, Layer, order + 1);
        Lettering.Panel(root, sprite);
        Blocker(root, spriteSize(root));
        if (dim) Dim(root, order);
        return root;
    }

    /// <summary>A dimmed full-screen picture under a panel; taps on it go nowhere.</summary>
    public static GameObject Dim(GameObject parent, int order)
    {
        var dim = MineArt.Sprite("dim", "ui/dark_bg", Layer, order);
        dim.transform.SetParent(parent.transform, false);
        Blocker(dim, screen);
        return dim;
    }

    /// <summary>A collider that takes the pointer so nothing under it is tapped.</summary>
    public static void Blocker(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    /// <summary>A sprite button on a panel; its collider has the size of its picture.</summary>
    public static GameObject Button<T>(GameObject parent, string name, string sprite, Vector3 at, int order) where T : Behaviour, new()
    {
        var go = MineArt.Sprite(name, sprite, Layer, order);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        Blocker(go, spriteSize(go));
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// A line of text on a panel, centred on its point; size in canvas pixels. Drawn in the chosen language
    /// like every text; a localized text is an English pattern whose "{0}" takes <paramref name="value"/>
    /// (numbers set by their own behaviour need none).
    /// </summary>
    public static TextMesh Text(GameObject parent, string name, string text, Vector3 at, float size, Color color, int order, bool localized = true, string? value = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.sortingLayerName = Layer;
        t.sortingOrder = order;
        if (localized && text.Length > 0)
        {
            var l = go.AddComponent<LocalizedText>();
            l.english = text;
            l.value = value;
            l.Refresh();
        }
        return t;
    }

    static Vector2 spriteSize(GameObject go) => go.GetComponent<SpriteRenderer>()?.sprite?.size ?? new Vector2(0.7f, 0.7f);
}
