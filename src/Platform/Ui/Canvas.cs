namespace ClawBlocks.Platform.UI;

/// <summary>
/// The root of a retained UI tree. A canvas that is not inside another canvas covers the whole
/// 800 × 480 screen and is drawn after the world and the GUI pass; canvases draw by
/// <see cref="sortingOrder"/> (higher on top), then in creation order. A canvas inside another is an
/// element of its parent's tree (laid out by its own <see cref="UIRect"/>; its sorting order is not used).
/// Inside a tree, children draw after (over) their parent and later siblings over earlier ones.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    static long nextSequence;

    internal long sequence = nextSequence++;

    /// <summary>Draw order among root canvases; higher draws on top and takes the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>How the canvas is placed (overlay only).</summary>
    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera the canvas is bound to; kept for callers, overlay drawing does not use it.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Canvas pixels per layout pixel (always 1 on the fixed 800 × 480 canvas).</summary>
    public float scaleFactor => 1f;

    /// <summary>The area a root canvas covers.</summary>
    public static Rect screenRect => new(0f, 0f, Camera.CanvasWidth, Camera.CanvasHeight);

    /// <summary>True when no other canvas is above it.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal protected override void OnAttached()
    {
        base.OnAttached();
        UiModule.Of(gameObject.engine).AddCanvas(this);
    }

    internal protected override void OnCopied(Component original)
    {
        sequence = nextSequence++;
        UiModule.Of(gameObject.engine).AddCanvas(this);
    }

    internal protected override void OnRemoved() => UiModule.Of(gameObject.engine).RemoveCanvas(this);
}
