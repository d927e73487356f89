using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

namespace ClawBlocks.Tests.Platform;

/// <summary>Small builders for UI trees in tests: a canvas and elements placed from their parent's top-left corner.</summary>
static class UiFixture
{
    public static Canvas Canvas(string name = "canvas", int order = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    public static GameObject Element(string name, Component parent, Rect place)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        UIRect.Of(go).PlaceTopLeft(place);
        return go;
    }

    public static T Add<T>(string name, Component parent, Rect place) where T : Component, new()
        => Element(name, parent, place).AddComponent<T>();

    /// <summary>A button with a flat image that counts its clicks.</summary>
    public static Button Button(string name, Component parent, Rect place, List<string> clicks)
    {
        var go = Element(name, parent, place);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>Presses at one point, moves through the others one frame each, and releases at the last.</summary>
    public static void Drag(HeadlessHost host, params Vector2[] path)
    {
        host.Input.Press(path[0].X, path[0].Y);
        host.Frame();
        for (int i = 1; i < path.Length; i++)
        {
            host.Input.MoveTo(path[i].X, path[i].Y);
            host.Frame();
        }
        host.Input.Release();
        host.Frame();
    }

    public static DrawCall FilledRect(HeadlessHost host, Color color)
        => host.Backend.LastFrame.Single(c => c.kind == DrawKind.Rect && c.color == color);
}
