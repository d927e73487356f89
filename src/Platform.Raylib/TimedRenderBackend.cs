using System.Diagnostics;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Passes every call on to another backend and notes when the frame's drawing began and ended, so
/// `--bench` can tell update time, draw time and the time spent showing the frame apart.
/// </summary>
public sealed class TimedRenderBackend : IRenderBackend
{
    public TimedRenderBackend(IRenderBackend inner) => Inner = inner;

    public IRenderBackend Inner { get; }

    /// <summary>Timestamps (<see cref="Stopwatch"/> ticks) of the last frame: draw begun, present begun, present done.</summary>
    public long DrawStart { get; private set; }

    public long PresentStart { get; private set; }

    public long PresentEnd { get; private set; }

    public void BeginFrame(Color clear)
    {
        DrawStart = Stopwatch.GetTimestamp();
        Inner.BeginFrame(clear);
    }

    public void Prefetch(Texture texture) => Inner.Prefetch(texture);

    public void DrawTexture(Texture texture, Rect source, in Matrix3x2 toCanvas, Color tint) => Inner.DrawTexture(texture, source, toCanvas, tint);

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color) => Inner.DrawLine(from, to, width, color);

    public void FillRect(Rect rect, Color color) => Inner.FillRect(rect, color);

    public void DrawText(string text, Vector2 topLeft, float size, Color color) => Inner.DrawText(text, topLeft, size, color);

    public void DrawText(string text, Vector2 topLeft, float size, Color color, Vector2 pivot, float degrees)
        => Inner.DrawText(text, topLeft, size, color, pivot, degrees);

    public Vector2 MeasureText(string text, float size) => Inner.MeasureText(text, size);

    public void PushClip(Rect rect) => Inner.PushClip(rect);

    public void PopClip() => Inner.PopClip();

    public void EndFrame()
    {
        PresentStart = Stopwatch.GetTimestamp();
        Inner.EndFrame();
        PresentEnd = Stopwatch.GetTimestamp();
    }
}
