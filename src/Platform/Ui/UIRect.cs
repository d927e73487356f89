namespace ClawBlocks.Platform.UI;

/// <summary>
/// Where a UI element sits, in canvas pixels relative to its parent element's rectangle (y down, as
/// everywhere on the canvas). The anchors are fractions of the parent's rectangle, (0, 0) its
/// top-left and (1, 1) its bottom-right; when min and max differ the element stretches with the
/// parent and <see cref="sizeDelta"/> is added to the stretched span. The pivot is a fraction of
/// the element's own rectangle; <see cref="anchoredPosition"/> moves the pivot from the anchor
/// point. The object's world position and turn are not used by the UI; its
/// <see cref="Transform.localScale"/> (x and y) scales the element and its children about the pivot,
/// which popups use to grow in. Parent UI objects with <c>SetParent(parent, false)</c>: keeping the
/// world placement would rescale a child of a scaled element. The laid-out rectangles are refreshed
/// each frame before input is handled and before drawing.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 lastParentSize;
    Vector2 mapParentScale = Vector2.One;
    Vector2 mapParentOffset;
    UITween? widthTween;

    /// <summary>Top-left corner of the anchor box as fractions of the parent (0..1).</summary>
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right corner of the anchor box as fractions of the parent (0..1).</summary>
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element that <see cref="anchoredPosition"/> places, as fractions of its size.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, canvas pixels (y down).</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>Size minus the anchor span, canvas pixels; with point anchors it is the size.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Whether children are drawn and hit only inside this element's rectangle.</summary>
    public bool clipChildren { get; set; }

    /// <summary>The element's rectangle as last laid out, in its parent's unscaled space.</summary>
    public Rect rect { get; private set; }

    /// <summary>Where the element was last drawn on the canvas, scale included.</summary>
    public Rect canvasRect { get; private set; }

    /// <summary>False when a <see cref="CanvasGroup"/> above the element makes it non-interactable.</summary>
    public bool interactableInHierarchy { get; internal set; } = true;

    /// <summary>True once the element was laid out under a canvas.</summary>
    public bool isLaidOut { get; internal set; }

    /// <summary>Width in canvas pixels (before scale); setting it keeps the anchors and changes <see cref="sizeDelta"/>.</summary>
    public float width
    {
        get => isLaidOut ? rect.width : (anchorMax.X - anchorMin.X) * lastParentSize.X + sizeDelta.X;
        set => sizeDelta = new Vector2(value - (anchorMax.X - anchorMin.X) * lastParentSize.X, sizeDelta.Y);
    }

    /// <summary>Height in canvas pixels (before scale); setting it keeps the anchors and changes <see cref="sizeDelta"/>.</summary>
    public float height
    {
        get => isLaidOut ? rect.height : (anchorMax.Y - anchorMin.Y) * lastParentSize.Y + sizeDelta.Y;
        set => sizeDelta = new Vector2(sizeDelta.X, value - (anchorMax.Y - anchorMin.Y) * lastParentSize.Y);
    }

    /// <summary>The element's UI rectangle, added when missing.</summary>
    public static UIRect Of(GameObject go) => go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();

    /// <summary>A fixed-size element: point anchors at <paramref name="anchor"/>, pivot, position and size in canvas pixels.</summary>
    public UIRect Place(Vector2 anchor, Vector2 pivotAt, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>A rectangle (left, top, width, height) inside the parent, placed from the parent's top-left corner.</summary>
    public UIRect PlaceTopLeft(Rect r) => Place(Vector2.Zero, Vector2.Zero, r.position, r.size);

    /// <summary>Fills the parent, inset by the given canvas pixels on each side.</summary>
    public UIRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Sets the size in canvas pixels, keeping the anchors.</summary>
    public void SetSize(float w, float h)
    {
        width = w;
        height = h;
    }

    /// <summary>Moves the element so its pivot lands on a canvas point (for labels over world objects).</summary>
    public void MovePivotTo(Vector2 canvasPoint)
    {
        // The pivot's canvas position is the parent mapping applied to the local pivot point.
        var local = new Vector2((canvasPoint.X - mapParentOffset.X) / mapParentScale.X, (canvasPoint.Y - mapParentOffset.Y) / mapParentScale.Y);
        var current = new Vector2(rect.x + pivot.X * rect.width, rect.y + pivot.Y * rect.height);
        anchoredPosition += local - current;
        rect = new Rect(rect.x + local.X - current.X, rect.y + local.Y - current.Y, rect.width, rect.height);
    }

    /// <summary>True when a canvas point lies in the element's drawn rectangle.</summary>
    public bool Contains(Vector2 canvasPoint) => canvasRect.Contains(canvasPoint);

    /// <summary>
    /// Changes the width to <paramref name="to"/> canvas pixels over <paramref name="seconds"/> (game
    /// time, or real time when <paramref name="unscaledTime"/>); a new width tween replaces the running one.
    /// </summary>
    public UITween TweenWidth(float to, float seconds, Action? onComplete = null, bool unscaledTime = false)
    {
        widthTween?.Cancel();
        float from = width;
        widthTween = UITween.Start(this, t => width = from + (to - from) * t, seconds, unscaledTime, onComplete);
        return widthTween;
    }

    // ---- layout (called by the UI module) ----

    /// <summary>Lays the element out in its parent's rectangle and mapping; returns the children's mapping.</summary>
    internal void Layout(Rect parent, Vector2 parentScale, Vector2 parentOffset, out Vector2 childScale, out Vector2 childOffset)
    {
        lastParentSize = parent.size;
        mapParentScale = parentScale;
        mapParentOffset = parentOffset;
        float ax0 = parent.x + anchorMin.X * parent.width, ax1 = parent.x + anchorMax.X * parent.width;
        float ay0 = parent.y + anchorMin.Y * parent.height, ay1 = parent.y + anchorMax.Y * parent.height;
        float w = ax1 - ax0 + sizeDelta.X, h = ay1 - ay0 + sizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y;
        var r = new Rect(px - pivot.X * w, py - pivot.Y * h, w, h);
        rect = r;

        var s = transform.localScale;
        var scale = new Vector2(s.X, s.Y);
        childScale = parentScale * scale;
        childOffset = parentOffset + parentScale * new Vector2(px, py) * (Vector2.One - scale);
        canvasRect = map(r, childScale, childOffset);
        isLaidOut = true;
    }

    /// <summary>Lays out a root element on the whole canvas.</summary>
    internal void LayoutAsRoot(Rect screen)
    {
        lastParentSize = screen.size;
        mapParentScale = Vector2.One;
        mapParentOffset = Vector2.Zero;
        rect = screen;
        canvasRect = screen;
        isLaidOut = true;
    }

    internal static Rect map(Rect r, Vector2 scale, Vector2 offset)
    {
        float x0 = r.x * scale.X + offset.X, x1 = r.xMax * scale.X + offset.X;
        float y0 = r.y * scale.Y + offset.Y, y1 = r.yMax * scale.Y + offset.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    internal protected override void OnCopied(Component original) => widthTween = null;
}
