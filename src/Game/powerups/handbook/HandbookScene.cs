namespace ClawBlocks.Game;

/// <summary>
/// "Handbook": the item handbook on its own, over a dimmed mine, with the handbook button to open it
/// again once closed (the shop opens the same handbook from its own button).
/// </summary>
public static class HandbookScene
{
    public const string Name = SceneNames.Handbook;

    /// <summary>Where the handbook button stands: the bottom-right corner, clear of the open panel.</summary>
    public static readonly Vector3 ButtonAt = new(3.5f, -1.95f, 0f);

    /// <summary>The mine of chapter 1 behind it: its earth and the surface strip over it, world units.</summary>
    static readonly Vector3 earth_at = new(0, -0.7f, 0), surface_at = new(0, 1.7f, 0);

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => build());

    static void build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.16f, 0.1f, 0.06f);
        cam.transform.position = new Vector3(0, 0, -10);
        MineArt.Sprite("earth", "mine/earth_1", "Background", 0).transform.position = earth_at;
        MineArt.Sprite("surface", "mine/surface_1", "Background", 1).transform.position = surface_at;
        MineArt.Sprite("Dark-BG", "ui/dark_bg", "UI", 0);
        handbookButton.Create(ButtonAt);
        shopScript.handbook = false;
        handbookButton.Open();
    }
}
