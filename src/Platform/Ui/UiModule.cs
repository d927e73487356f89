namespace ClawBlocks.Platform.UI;

/// <summary>
/// Runs the retained UI: lays out every canvas tree, routes the pointer to its widgets at the start
/// of the frame (before any behaviour updates, so a click is handled in the frame it happens and
/// <see cref="UIInput.pointerOverUI"/> is right for that frame's Update), steps the widget tweens
/// after the updates, and draws the canvases last, over the world and the GUI pass.
/// <para>
/// The pointer goes to the topmost raycast target under it (later in the tree and higher canvases
/// are on top); a pointer moment goes to the nearest component on that element or its parents
/// that handles it. A click needs the release over the element that took the press; a drag taken by
/// another element (a page scroller under a level button) cancels the click.
/// </para>
/// </summary>
public sealed class UiModule : EngineModule
{
    /// <summary>Canvas pixels the pointer must move from the press before a drag begins.</summary>
    public const float DragThreshold = 5f;

    struct Node
    {
        public GameObject go;
        public Rect canvasRect;
        public Vector2 scale;
        public float alpha;
        public bool blocks;
        public bool hasClip;
        public Rect clip;
    }

    sealed class CanvasOrder : IComparer<Canvas>
    {
        public int Compare(Canvas? a, Canvas? b)
        {
            int c = a!.sortingOrder.CompareTo(b!.sortingOrder);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }

    static readonly CanvasOrder canvasOrder = new();

    internal readonly TextLayouter text = new();
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> roots = new();
    readonly List<UITween> tweens = new();
    readonly PointerEventData data = new();
    readonly UiDrawContext drawContext;
    Node[] nodes = new Node[64];
    int nodeCount;

    // The press being followed and the components it goes to.
    bool pressActive;
    Component? pressDown, pressUp, pressClick;
    IDragHandler? drag;
    bool dragging, eligibleForClick;
    Vector2 pressPosition, lastPointer;
    double pressTime;
    List<Component> hovered = new();
    List<Component> hoverNow = new();

    public UiModule() => drawContext = new UiDrawContext(text);

    /// <summary>True when this frame's pointer is over a raycast target of a canvas.</summary>
    public bool pointerOverUI { get; private set; }

    /// <summary>The element the pointer is over this frame, or null.</summary>
    public GameObject? pointerTarget { get; private set; }

    /// <summary>True while the current press began over a raycast target.</summary>
    public bool pressedOnUI { get; private set; }

    /// <summary>True when this frame's press went to a control: an element that handles the press, the click or a drag.</summary>
    public bool pressOnControl { get; private set; }

    /// <summary>The UI module of an engine (added on first use).</summary>
    internal static UiModule Of(Engine engine) => engine.Module<UiModule>() ?? engine.AddModule(new UiModule());

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddTween(UITween t) => tweens.Add(t);

    /// <summary>The topmost element whose raycast target contains the canvas point, as laid out last.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        int i = raycast(canvasPoint);
        return i >= 0 ? nodes[i].go : null;
    }

    protected internal override void FrameStart()
    {
        layout();
        handlePointer();
    }

    protected internal override void AfterUpdate()
    {
        if (tweens.Count == 0) return;
        var clock = engine.Clock;
        int n = tweens.Count;
        bool finished = false;
        for (int i = 0; i < n; i++)
            if (!tweens[i].Step(clock)) finished = true;
        if (finished) tweens.RemoveAll(static t => !t.isPlaying);
    }

    protected internal override void DrawUi(IRenderBackend backend)
    {
        layout();
        draw(backend);
    }

    // ---- layout ----

    void layout()
    {
        nodeCount = 0;
        roots.Clear();
        foreach (var c in canvases)
            if (!c.IsDestroyPending && c.isActiveAndEnabled && c.isRootCanvas) roots.Add(c);
        sortRoots();
        var screen = Canvas.screenRect;
        foreach (var c in roots)
            walk(c.transform, screen, Vector2.One, Vector2.Zero, 1f, true, true, false, default, root: true);
    }

    /// <summary>Insertion sort: a handful of canvases, and no comparison delegate made each frame.</summary>
    void sortRoots()
    {
        for (int i = 1; i < roots.Count; i++)
        {
            var c = roots[i];
            int j = i - 1;
            while (j >= 0 && canvasOrder.Compare(roots[j], c) > 0)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = c;
        }
    }

    void walk(Transform t, Rect parent, Vector2 parentScale, Vector2 parentOffset, float alpha, bool interactable, bool blocks, bool hasClip, Rect clip, bool root)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.IsDestroyPending) return;
        UIRect? r = null;
        CanvasGroup? group = null;
        PageScroller? scroller = null;
        foreach (var c in go.components)
        {
            if (c.IsDestroyPending) continue;
            if (c is UIRect ur) r ??= ur;
            else if (c is CanvasGroup cg && cg.enabled) group ??= cg;
            else if (c is PageScroller ps && ps.enabled) scroller ??= ps;
        }

        Rect local, canvasRect;
        Vector2 scale, offset;
        if (root)
        {
            r?.LayoutAsRoot(parent);
            local = canvasRect = parent;
            scale = Vector2.One;
            offset = Vector2.Zero;
        }
        else if (r != null)
        {
            r.Layout(parent, parentScale, parentOffset, out scale, out offset);
            local = r.rect;
            canvasRect = r.canvasRect;
        }
        else
        {
            local = parent;
            scale = parentScale;
            offset = parentOffset;
            canvasRect = UIRect.map(local, scale, offset);
        }

        if (group != null)
        {
            alpha *= group.alpha;
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
        }
        if (r != null) r.interactableInHierarchy = interactable;
        scroller?.Arrange();

        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        nodes[nodeCount++] = new Node { go = go, canvasRect = canvasRect, scale = scale, alpha = alpha, blocks = blocks, hasClip = hasClip, clip = clip };

        if (r != null && r.clipChildren)
        {
            clip = hasClip ? clip.Intersect(canvasRect) : canvasRect;
            hasClip = true;
        }
        for (int i = 0; i < t.childCount; i++)
            walk(t.GetChild(i), local, scale, offset, alpha, interactable, blocks, hasClip, clip, root: false);
    }

    // ---- drawing ----

    void draw(IRenderBackend backend)
    {
        var ctx = drawContext;
        ctx.backend = backend;
        bool pushed = false;
        Rect pushedRect = default;
        for (int i = 0; i < nodeCount; i++)
        {
            ref var n = ref nodes[i];
            if (n.alpha <= 0f) continue;
            if (n.hasClip)
            {
                if (n.clip.width <= 0f || n.clip.height <= 0f) continue;
                if (!pushed || pushedRect != n.clip)
                {
                    if (pushed) backend.PopClip();
                    backend.PushClip(n.clip);
                    pushed = true;
                    pushedRect = n.clip;
                }
            }
            else if (pushed)
            {
                backend.PopClip();
                pushed = false;
            }
            foreach (var c in n.go.components)
            {
                if (c is not Graphic g || !g.enabled || g.IsDestroyPending) continue;
                var tint = g.color * g.stateTint;
                tint = tint.WithAlpha(tint.a * g.fadeAlpha * n.alpha);
                if (tint.a <= 0f) continue;
                ctx.canvasRect = n.canvasRect;
                ctx.scale = n.scale;
                ctx.tint = tint;
                ctx.clip = n.hasClip ? n.clip : null;
                backend.SetOwner(n.go);
                try { g.Draw(ctx); }
                catch (Exception e)
                {
                    Debug.LogError("drawing the UI element " + n.go.name + " failed: " + e.Message);
                    g.enabled = false;
                }
            }
        }
        if (pushed) backend.PopClip();
        backend.SetOwner(null);
    }

    // ---- pointer ----

    int raycast(Vector2 p)
    {
        for (int i = nodeCount - 1; i >= 0; i--)
        {
            ref var n = ref nodes[i];
            if (!n.blocks || !n.canvasRect.Contains(p)) continue;
            if (n.hasClip && !n.clip.Contains(p)) continue;
            if (n.go.IsDestroyPending) continue;
            foreach (var c in n.go.components)
                if (c is Graphic g && g.raycastTarget && g.enabled && !g.IsDestroyPending) return i;
        }
        return -1;
    }

    protected internal override bool TakesPress(Vector2 canvasPoint) => pressOnControl;

    void handlePointer()
    {
        var input = engine.InputFrame;
        var p = input.Pointer;
        data.delta = p - lastPointer;
        data.position = p;
        lastPointer = p;

        int hit = raycast(p);
        var target = hit >= 0 ? nodes[hit].go : null;
        pointerTarget = target;
        pointerOverUI = target != null;
        data.hit = target;
        updateHover(target);

        pressOnControl = false;
        if (input.Pressed) beginPress(target, p);
        if (pressActive)
        {
            data.pressDuration = (float)(engine.Clock.RealTime - pressTime);
            followDrag(p);
            if (input.Released || !input.Held) endPress(target, allowClick: input.Released);
        }
    }

    void beginPress(GameObject? target, Vector2 p)
    {
        if (pressActive) endPress(null, allowClick: false);
        pressActive = true;
        pressedOnUI = target != null;
        pressPosition = p;
        pressTime = engine.Clock.RealTime;
        dragging = false;
        eligibleForClick = true;
        data.pressPosition = p;
        data.pressDuration = 0f;
        data.dragging = false;

        pressDown = handler<IPointerDownHandler>(target);
        pressClick = handler<IPointerClickHandler>(target);
        pressUp = pressDown is IPointerUpHandler ? pressDown : handler<IPointerUpHandler>(target);
        drag = handler<IDragHandler>(target) as IDragHandler;
        pressOnControl = pressDown != null || pressClick != null || drag != null;
        if (pressDown != null) send<IPointerDownHandler>(pressDown, static (h, e) => h.OnPointerDown(e));
        if (drag != null && drag.dragsImmediately) startDrag();
    }

    void followDrag(Vector2 p)
    {
        if (drag == null) return;
        if (!dragging)
        {
            if (Vector2.Distance(p, pressPosition) < DragThreshold) return;
            startDrag();
            return;
        }
        if (data.delta != Vector2.Zero && drag is Component c) send<IDragHandler>(c, static (h, e) => h.OnDrag(e));
    }

    void startDrag()
    {
        if (drag is not Component dc) return;
        dragging = true;
        data.dragging = true;
        send<IDragHandler>(dc, static (h, e) => h.OnBeginDrag(e));
        send<IDragHandler>(dc, static (h, e) => h.OnDrag(e));
        if (!ReferenceEquals(dc, pressClick)) eligibleForClick = false;
        if (pressUp != null && !ReferenceEquals(pressUp, dc))
        {
            // The press now belongs to the drag: the pressed widget lets go.
            send<IPointerUpHandler>(pressUp, static (h, e) => h.OnPointerUp(e));
            pressUp = null;
        }
    }

    void endPress(GameObject? target, bool allowClick)
    {
        if (pressUp != null) send<IPointerUpHandler>(pressUp, static (h, e) => h.OnPointerUp(e));
        if (allowClick && eligibleForClick && pressClick != null && isUnder(target, pressClick.gameObject))
            send<IPointerClickHandler>(pressClick, static (h, e) => h.OnPointerClick(e));
        if (dragging && drag is Component dc) send<IDragHandler>(dc, static (h, e) => h.OnEndDrag(e));
        pressActive = dragging = false;
        pressedOnUI = false;
        data.dragging = false;
        pressDown = pressUp = pressClick = null;
        drag = null;
    }

    void updateHover(GameObject? target)
    {
        hoverNow.Clear();
        for (var t = target?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if ((c is IPointerEnterHandler || c is IPointerExitHandler) && usable(c)) hoverNow.Add(c);
        foreach (var c in hovered)
            if (!hoverNow.Contains(c)) send<IPointerExitHandler>(c, static (h, e) => h.OnPointerExit(e));
        foreach (var c in hoverNow)
            if (!hovered.Contains(c)) send<IPointerEnterHandler>(c, static (h, e) => h.OnPointerEnter(e));
        (hovered, hoverNow) = (hoverNow, hovered);
    }

    /// <summary>The nearest component on the element or its parents that handles <typeparamref name="T"/>.</summary>
    static Component? handler<T>(GameObject? target) where T : class
    {
        for (var t = target?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is T && usable(c)) return c;
        return null;
    }

    static bool usable(Component c) => !c.IsDestroyPending && (c is not Behaviour b || b.enabled);

    static bool isUnder(GameObject? target, GameObject ancestor)
    {
        for (var t = target?.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }

    /// <summary>Calls one pointer moment on a component; its failure is logged. The calls are static lambdas, so nothing is allocated.</summary>
    void send<T>(Component c, Action<T, PointerEventData> call) where T : class
    {
        if (c.IsDestroyed || c is not T handler) return;
        try { call(handler, data); }
        catch (Exception e) { Debug.LogError("UI pointer handler on " + c.GetType().Name + " failed: " + e); }
    }
}
