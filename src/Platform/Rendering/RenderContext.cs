namespace ClawBlocks.Platform;

/// <summary>What a renderer draws with: the backend and the camera's world-to-canvas mapping.</summary>
public sealed class RenderContext
{
    internal RenderContext(IRenderBackend backend) => this.backend = backend;

    public IRenderBackend backend { get; internal set; }

    /// <summary>World units to canvas pixels (y flipped).</summary>
    public Matrix3x2 worldToCanvas { get; internal set; } = Camera.DefaultWorldToCanvas;

    /// <summary>Canvas pixels per world unit.</summary>
    public float pixelsPerUnit => worldToCanvas.M11;

    public Vector2 WorldToCanvas(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), worldToCanvas);

    /// <summary>
    /// Draws a sprite placed by a world matrix (the object's transform), tinted, optionally mirrored
    /// about its pivot. The 3D matrix is flattened onto the xy plane, so a (0, 180, 0) turn mirrors.
    /// </summary>
    public void DrawSprite(Sprite sprite, in Matrix4x4 world, Color tint, bool flipX = false, bool flipY = false)
        => backend.DrawTexture(sprite.texture, sprite.rect, SpriteDrawing.TexelToLocal(sprite, flipX, flipY) * SpriteDrawing.Flatten(world) * worldToCanvas, tint);

    /// <summary>Like <see cref="DrawSprite(Sprite, in Matrix4x4, Color, bool, bool)"/> with the world matrix already flattened.</summary>
    internal void DrawSprite(Sprite sprite, in Matrix3x2 worldFlat, Color tint, bool flipX, bool flipY)
        => backend.DrawTexture(sprite.texture, sprite.rect, SpriteDrawing.TexelToLocal(sprite, flipX, flipY) * worldFlat * worldToCanvas, tint);

    public void DrawLine(Vector3 fromWorld, Vector3 toWorld, float widthWorld, Color color)
        => backend.DrawLine(WorldToCanvas(fromWorld), WorldToCanvas(toWorld), widthWorld * pixelsPerUnit, color);
}
