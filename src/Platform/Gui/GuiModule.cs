namespace ClawBlocks.Platform;

/// <summary>
/// The state behind the immediate-mode <see cref="GUI"/>: the matrix, tints, the open groups and
/// their clips, and which button holds the pointer. Each frame it resets before the behaviours'
/// GUI pass and closes what a behaviour left open after it.
/// </summary>
public sealed class GuiModule : EngineModule
{
    internal readonly TextLayouter text = new();
    readonly List<Vector2> origins = new();
    readonly List<Rect> clips = new();
    List<Rect> controlRects = new();
    List<Rect> lastControlRects = new();
    IRenderBackend? backend;
    bool warnedOutsidePass;

    internal Matrix4x4 matrix = Matrix4x4.Identity;
    internal Color color = Color.white;
    internal Color contentColor = Color.white;
    internal Color backgroundColor = Color.white;
    internal bool enabled = true;
    internal int depth;
    internal GUISkin skin = new();

    // This frame's pointer, read once when the pass begins.
    Vector2 pointer;
    bool pressed, held, released, pressBlocked;

    // The button that took the press, known by its canvas rectangle and style across frames.
    int controlCount;
    int hot;
    Rect hotRect;
    GUIStyle? hotStyle;
    bool hotSeen;

    /// <summary>True between the start and the end of this frame's GUI pass.</summary>
    public bool inPass { get; private set; }

    /// <summary>Number of the button holding the pointer press (0 when none).</summary>
    public int hotControl => hot;

    /// <summary>The GUI module of the current engine (added on first use).</summary>
    internal static GuiModule Current
    {
        get
        {
            var e = Engine.Current;
            return e.Module<GuiModule>() ?? e.AddModule(new GuiModule());
        }
    }

    /// <summary>True when the pointer lies on a button drawn by the last finished pass, or a button holds it.</summary>
    public bool PointerOverControl(Vector2 canvasPoint)
    {
        if (hot != 0) return true;
        var rects = inPass ? lastControlRects : controlRects;
        foreach (var r in rects)
            if (r.Contains(canvasPoint)) return true;
        return false;
    }

    /// <summary>A press on a button drawn by the last pass is that button's.</summary>
    protected internal override bool TakesPress(Vector2 canvasPoint) => PointerOverControl(canvasPoint);

    protected internal override void BeginGui(IRenderBackend backend)
    {
        this.backend = backend;
        inPass = true;
        warnedOutsidePass = false;
        matrix = Matrix4x4.Identity;
        color = contentColor = backgroundColor = Color.white;
        enabled = true;
        origins.Clear();
        clips.Clear();
        (lastControlRects, controlRects) = (controlRects, lastControlRects);
        controlRects.Clear();
        controlCount = 0;
        hotSeen = false;

        var input = engine.InputFrame;
        pointer = input.Pointer;
        pressed = input.Pressed;
        held = input.Held;
        released = input.Released;
        // A press on a retained-UI element (drawn on top of the GUI) is not the GUI's.
        pressBlocked = pressed && engine.Module<UI.UiModule>()?.pointerOverUI == true;
    }

    protected internal override void EndGui(IRenderBackend backend)
    {
        if (origins.Count > 0)
        {
            Debug.LogWarning("GUI: " + origins.Count + " group(s) were begun and not ended this frame");
            while (origins.Count > 0) EndGroup();
        }
        if (hot != 0 && (!held || !hotSeen)) hot = 0;
        inPass = false;
    }

    // ---- coordinates ----

    /// <summary>A GUI rectangle (relative to the open group, under the matrix) on the canvas.</summary>
    internal Rect ToCanvas(Rect r)
    {
        var o = origins.Count > 0 ? origins[^1] : Vector2.Zero;
        var a = Vector2.Transform(new Vector2(r.x + o.X, r.y + o.Y), matrix);
        var b = Vector2.Transform(new Vector2(r.xMax + o.X, r.yMax + o.Y), matrix);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    float fontScale => MathF.Sqrt(MathF.Abs(matrix.M12 * matrix.M21 - matrix.M11 * matrix.M22)) is float s && s > 0f ? s : 1f;

    Rect? clip => clips.Count > 0 ? clips[^1] : null;

    bool visible(Rect canvas) => canvas.width > 0f && canvas.height > 0f && (clips.Count == 0 || clips[^1].Overlaps(canvas));

    bool ready()
    {
        if (inPass && backend != null) return true;
        if (!warnedOutsidePass)
        {
            warnedOutsidePass = true;
            Debug.LogWarning("GUI calls are drawn only from OnGUI; a call outside the pass was ignored");
        }
        return false;
    }

    // ---- groups ----

    internal void BeginGroup(Rect r, GUIStyle? style)
    {
        if (!ready()) return;
        if (style != null) Draw(r, null, null, default, style, false, false);
        var canvas = ToCanvas(r);
        var o = origins.Count > 0 ? origins[^1] : Vector2.Zero;
        origins.Add(new Vector2(o.X + r.x, o.Y + r.y));
        var c = clips.Count > 0 ? clips[^1].Intersect(canvas) : canvas;
        clips.Add(c);
        backend!.PushClip(c);
    }

    internal void EndGroup()
    {
        if (origins.Count == 0)
        {
            Debug.LogWarning("GUI.EndGroup without a matching BeginGroup");
            return;
        }
        origins.RemoveAt(origins.Count - 1);
        clips.RemoveAt(clips.Count - 1);
        backend?.PopClip();
    }

    // ---- drawing ----

    /// <summary>Draws a style's background for its state, then the picture and the text inside the padding.</summary>
    internal void Draw(Rect guiRect, string? label, Texture? image, Rect imageSource, GUIStyle style, bool hover, bool pressedLook)
    {
        if (!ready()) return;
        var rect = ToCanvas(guiRect);
        bool clipped = style.clipping == TextClipping.Clip;
        // Overflowing text may reach into view from a rectangle that is not; its lines are culled one by one.
        if (clipped && !visible(rect)) return;

        var state = pick(style, hover, pressedLook);
        float dim = enabled ? 1f : 0.5f;
        var tint = color * backgroundColor * state.backgroundColor;
        tint = tint.WithAlpha(tint.a * dim);
        if (visible(rect))
        {
            if (state.backgroundSprite is Sprite bs)
                ImageDrawing.Sliced(backend!, bs.texture, bs.rect, style.border, rect, tint);
            else if (state.background is Texture bt)
                ImageDrawing.Sliced(backend!, bt, new Rect(0, 0, bt.width, bt.height), style.border, rect, tint);
        }

        bool hasText = !string.IsNullOrEmpty(label);
        if (image == null && !hasText) return;
        float scale = fontScale;
        var pad = style.padding;
        var inner = new Rect(rect.x + (pad.left + style.contentOffset.X) * scale, rect.y + (pad.top + style.contentOffset.Y) * scale,
            MathF.Max(0f, rect.width - pad.horizontal * scale), MathF.Max(0f, rect.height - pad.vertical * scale));
        if (clipped) pushClip(rect);
        var content = color * contentColor;
        content = content.WithAlpha(content.a * dim);
        if (image != null)
        {
            var native = new Vector2(imageSource.width, imageSource.height) * ImageDrawing.CanvasPixelsPerTexel * scale;
            ImageDrawing.Stretched(backend!, image, imageSource, ImageDrawing.Place(inner, native, style.alignment), content);
        }
        if (hasText)
        {
            var textColor = state.textColor * content;
            text.Draw(backend!, label!, inner, style.lineHeight * scale, style.alignment, style.wordWrap, textColor, clip);
        }
        if (clipped) popClip();
    }

    internal void DrawTexture(Rect guiRect, Texture? texture, Rect source, ScaleMode mode, float aspect)
    {
        if (!ready() || texture == null) return;
        var rect = ToCanvas(guiRect);
        if (!visible(rect)) return;
        var tint = color;
        if (!enabled) tint = tint.WithAlpha(tint.a * 0.5f);
        bool crop = mode == ScaleMode.ScaleAndCrop;
        ImageDrawing.Scaled(backend!, texture, source, rect, crop ? ScaleMode.ScaleAndCrop : mode, aspect, tint);
    }

    /// <summary>A button: true on the frame the pointer is released over it after being pressed over it.</summary>
    internal bool Button(Rect guiRect, string? label, Texture? image, Rect imageSource, GUIStyle style, bool repeat)
    {
        if (!ready()) return false;
        int id = ++controlCount;
        var rect = ToCanvas(guiRect);
        var reachable = clips.Count > 0 ? rect.Intersect(clips[^1]) : rect;
        bool inside = enabled && reachable.Contains(pointer);
        if (enabled && reachable.width > 0f && reachable.height > 0f)
        {
            controlRects.Add(reachable);
            backend!.MarkControl(reachable);
        }

        if (pressed && inside && hot == 0 && !pressBlocked)
        {
            hot = id;
            hotRect = rect;
            hotStyle = style;
        }
        bool isHot = hot != 0 && !hotSeen && hotRect == rect && ReferenceEquals(hotStyle, style);
        if (isHot)
        {
            hotSeen = true;
            hot = id;
        }
        bool result = repeat
            ? isHot && inside && held
            : isHot && inside && released;
        Draw(guiRect, label, image, imageSource, style, hover: inside && (hot == 0 || isHot), pressedLook: isHot && inside && held);
        return result;
    }

    static GUIStyleState pick(GUIStyle style, bool hover, bool pressedLook)
    {
        if (pressedLook && style.active.hasBackground) return style.active;
        if ((hover || pressedLook) && style.hover.hasBackground) return style.hover;
        return style.normal;
    }

    void pushClip(Rect r)
    {
        var c = clips.Count > 0 ? clips[^1].Intersect(r) : r;
        clips.Add(c);
        backend!.PushClip(c);
    }

    void popClip()
    {
        clips.RemoveAt(clips.Count - 1);
        backend!.PopClip();
    }
}
