namespace ClawBlocks.Platform;

/// <summary>The kind of a recorded draw call.</summary>
public enum DrawKind
{
    Texture,
    Line,
    Rect,
    Text,
}

/// <summary>One recorded draw call; <see cref="position"/> is where the call lands on the canvas.</summary>
public readonly record struct DrawCall(DrawKind kind, string what, Vector2 position, Vector2 size, Color color, Matrix3x2 transform)
{
    /// <summary>The object that drew the call (null for drawing no object owns).</summary>
    public GameObject? owner { get; init; }

    /// <summary>A texture call's region size in texels (what <see cref="transform"/> maps to the canvas).</summary>
    public Vector2 sourceSize { get; init; }
}

/// <summary>A pressable rectangle of the GUI pass and the object whose OnGUI drew it.</summary>
public readonly record struct GuiControl(Rect rect, GameObject? owner);

/// <summary>
/// A backend with no window: it keeps the draw calls of the last frame so tests can see what a player
/// would. Text is measured with a fixed advance of 0.55 × size per character.
/// </summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    readonly List<DrawCall> current = new(512);
    readonly List<DrawCall> last = new(512);
    readonly Stack<Rect> clips = new();
    readonly List<GuiControl> currentControls = new();
    readonly List<GuiControl> lastControls = new();
    GameObject? owner;

    /// <summary>When false nothing is kept (benchmarks of the frame loop).</summary>
    public bool Recording { get; set; } = true;

    /// <summary>The draw calls of the last finished frame, in drawing order.</summary>
    public IReadOnlyList<DrawCall> LastFrame => last;

    /// <summary>The GUI pass's buttons of the last finished frame, in drawing order.</summary>
    public IReadOnlyList<GuiControl> LastControls => lastControls;

    public void SetOwner(GameObject? owner) => this.owner = owner;

    public void MarkControl(Rect canvasRect)
    {
        if (Recording) currentControls.Add(new GuiControl(canvasRect, owner));
    }

    public int FramesDrawn { get; private set; }

    readonly List<string> prefetched = new();

    /// <summary>The paths of the pictures asked for ahead of drawing, in order.</summary>
    public IReadOnlyList<string> Prefetched => prefetched;

    public void Prefetch(Texture texture) => prefetched.Add(texture.path);

    public void BeginFrame(Color clear)
    {
        current.Clear();
        currentControls.Clear();
        clips.Clear();
        owner = null;
    }

    public void DrawTexture(Texture texture, Rect source, in Matrix3x2 toCanvas, Color tint)
    {
        if (!Recording) return;
        var centre = Vector2.Transform(new Vector2(source.width / 2f, source.height / 2f), toCanvas);
        var size = new Vector2(
            Vector2.Transform(new Vector2(source.width, 0), toCanvas).X - Vector2.Transform(Vector2.Zero, toCanvas).X,
            Vector2.Transform(new Vector2(0, source.height), toCanvas).Y - Vector2.Transform(Vector2.Zero, toCanvas).Y);
        if (clips.Count > 0 && !clips.Peek().Contains(centre)) return;
        current.Add(new DrawCall(DrawKind.Texture, texture.path, centre, size, tint, toCanvas) { owner = owner, sourceSize = new Vector2(source.width, source.height) });
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        if (Recording) current.Add(new DrawCall(DrawKind.Line, "line", from, to - from, color, Matrix3x2.Identity) { owner = owner });
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!Recording) return;
        if (clips.Count > 0) rect = rect.Intersect(clips.Peek());
        if (rect.width <= 0 || rect.height <= 0) return;
        current.Add(new DrawCall(DrawKind.Rect, "rect", rect.position, rect.size, color, Matrix3x2.Identity) { owner = owner });
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        if (Recording) current.Add(new DrawCall(DrawKind.Text, text, topLeft, MeasureText(text, size), color, Matrix3x2.Identity) { owner = owner });
    }

    /// <summary>A turned text is kept with its turn about the pivot as the call's transform (its box is the unturned one).</summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color color, Vector2 pivot, float degrees)
    {
        if (Recording)
            current.Add(new DrawCall(DrawKind.Text, text, topLeft, MeasureText(text, size), color, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot)) { owner = owner });
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);

    public void PushClip(Rect rect)
    {
        clips.Push(clips.Count > 0 ? rect.Intersect(clips.Peek()) : rect);
    }

    public void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
    }

    public void EndFrame()
    {
        last.Clear();
        last.AddRange(current);
        lastControls.Clear();
        lastControls.AddRange(currentControls);
        FramesDrawn++;
    }

    /// <summary>Texts drawn in the last frame.</summary>
    public IEnumerable<string> Texts => last.Where(c => c.kind == DrawKind.Text).Select(c => c.what);

    /// <summary>True when the last frame drew the texture at this asset path.</summary>
    public bool Drew(string texturePath) => last.Any(c => c.kind == DrawKind.Texture && c.what == texturePath);
}
