using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>
/// Small builders for the app's retained-UI screens: canvases, pictures, labels and buttons placed
/// by their centre on the 800 × 480 canvas (or inside their parent element), in canvas pixels.
/// </summary>
public static class UiBuild
{
    /// <summary>Ink of the labels on the app's light panels.</summary>
    public static readonly Color Ink = new(0.27f, 0.16f, 0.08f);

    /// <summary>A root canvas covering the screen; higher orders draw on top and take the pointer first.</summary>
    public static Canvas Canvas(string name, int order)
    {
        var go = new GameObject(name);
        UIRect.Of(go);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>An empty element centred at <paramref name="centre"/> of its parent, <paramref name="size"/> wide and high.</summary>
    public static GameObject Element(string name, Component parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        UIRect.Of(go).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), centre, size);
        return go;
    }

    /// <summary>An element filling its parent.</summary>
    public static GameObject Fill(string name, Component parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        UIRect.Of(go).Stretch();
        return go;
    }

    /// <summary>A picture from the assets at its own size (or at <paramref name="size"/>), centred at <paramref name="centre"/>.</summary>
    public static Image Picture(string name, Component parent, string sprite, Vector2 centre, Vector2? size = null)
    {
        var s = Resources.TryLoad<Sprite>(sprite);
        var go = Element(name, parent, centre, size ?? s?.canvasSize ?? new Vector2(100f, 100f));
        var image = go.AddComponent<Image>();
        image.sprite = s;
        return image;
    }

    /// <summary>A full-screen picture.</summary>
    public static Image Backdrop(string name, Component parent, string sprite)
    {
        var image = Fill(name, parent).AddComponent<Image>();
        image.sprite = Resources.TryLoad<Sprite>(sprite);
        return image;
    }

    /// <summary>A label in a box centred at <paramref name="centre"/>.</summary>
    public static Text Label(string name, Component parent, string text, Vector2 centre, Vector2 size, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Element(name, parent, centre, size).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A picture button that squeezes when pressed and then runs <paramref name="onClick"/>.</summary>
    public static AnimatedButton Button(string name, Component parent, string sprite, Vector2 centre, Action onClick, Vector2? size = null)
    {
        var image = Picture(name, parent, sprite, centre, size);
        var b = image.gameObject.AddComponent<AnimatedButton>();
        b.targetGraphic = image;
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A wide picture button with a caption drawn over it.</summary>
    public static AnimatedButton CaptionButton(string name, Component parent, string sprite, string caption, Vector2 centre, Action onClick, int fontSize = 22)
    {
        var b = Button(name, parent, sprite, centre, onClick);
        var r = UIRect.Of(b.gameObject);
        var label = Fill("Caption", b).AddComponent<Text>();
        label.text = caption;
        label.fontSize = fontSize;
        label.color = Color.white;
        label.alignment = TextAnchor.MiddleCenter;
        _ = r;
        return b;
    }
}
