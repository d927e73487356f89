namespace ClawBlocks.Platform;

/// <summary>
/// What the engine draws with, in canvas pixels of the 800 × 480 virtual screen (origin top-left,
/// y down). The window backend scales the canvas to the window; tests record the calls.
/// </summary>
public interface IRenderBackend
{
    void BeginFrame(Color clear);

    /// <summary>
    /// Starts getting a picture ready before it is first drawn (read in the background and sent to
    /// the graphics card a few a frame), so a screen full of new pictures does not stall its first
    /// frame. Only a hint: a backend without loading has nothing to do.
    /// </summary>
    void Prefetch(Texture texture) { }

    /// <summary>
    /// Draws a region of a texture. <paramref name="toCanvas"/> maps a point of the region, in texture
    /// pixels from the region's top-left corner, to the canvas; it carries position, turn, scale and mirroring.
    /// </summary>
    void DrawTexture(Texture texture, Rect source, in Matrix3x2 toCanvas, Color tint);

    void DrawLine(Vector2 from, Vector2 to, float width, Color color);

    void FillRect(Rect rect, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>; size in canvas pixels.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>
    /// Draws one line of text turned by <paramref name="degrees"/> (clockwise on the canvas) about
    /// <paramref name="pivot"/>; unturned, its top-left corner is at <paramref name="topLeft"/>. A backend
    /// that cannot turn text draws it upright.
    /// </summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color, Vector2 pivot, float degrees) => DrawText(text, topLeft, size, color);

    /// <summary>Width and height of one line of text in canvas pixels.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>Restricts drawing to a canvas rectangle (nested clips intersect).</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>
    /// Names the object whose drawing follows (null: none in particular). Only a hint for backends
    /// that record what a frame shows; drawing ignores it.
    /// </summary>
    void SetOwner(GameObject? owner) { }

    /// <summary>A pressable rectangle of the GUI pass, on the canvas, drawn for the current owner. Only a hint, as above.</summary>
    void MarkControl(Rect canvasRect) { }

    void EndFrame();
}
