namespace ClawBlocks.Game;

/// <summary>The boot scene "Boot": the splash picture, the "Loading" label and the loading bar that hands over to the first screen.</summary>
public static class BootScene
{
    // Canvas pixels (800 × 480, y down).

    /// <summary>Where the "Loading" label sits (its left edge), and its box.</summary>
    static readonly Vector2 loading_label_at = new(400f, 362f), loading_label_size = new(200f, 36f);

    const string splash_picture = "menu/splash", bar_picture = "ui/loading_bar_bg", bar_fill_picture = "ui/loading_bar_fill";

    /// <summary>
    /// Every picture the scene draws, each at half its file size: the app starts reading them
    /// before its window is open, at that size.
    /// </summary>
    public static readonly IReadOnlyList<string> Pictures = new[] { splash_picture, bar_picture, bar_fill_picture };

    public static void Register(SceneManager scenes) => scenes.Register(SceneNames.Boot, _ => build());

    static void build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.3f, 0.6f, 0.9f);
        cam.transform.position = new Vector3(0, 0, -10);
        // A world picture: the loading bar of the GUI pass is drawn over the world and under canvases.
        var splash = new GameObject("Splash");
        var sr = splash.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.TryLoad<Sprite>(splash_picture);
        sr.sortingLayerName = "Background";

        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var label = UiBuild.Label("lblLoading", canvas, "Loading.", loading_label_at, loading_label_size, 26, new Color(0.33f, 0.18f, 0.07f), TextAnchor.MiddleLeft);
        label.fontStyle = FontStyle.Bold;
        var controller = new GameObject("SplashController");
        controller.AddComponent<SplashController>().lblLoading = label;

        var bar = new GameObject("loadingGame").AddComponent<loadingGame>();
        bar.BGStyle = ClawStyles.Image(bar_picture);
        bar.BGStyleChild = ClawStyles.Image(bar_fill_picture);
    }
}
