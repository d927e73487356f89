namespace ClawBlocks.Platform;

/// <summary>
/// An orthographic camera. With the default half-height of 2.4 units at the canvas's 800 × 480 it shows
/// x in [−4, 4] and y in [−2.4, 2.4] around its position, 100 canvas pixels per unit.
/// </summary>
public sealed class Camera : Component
{
    public const float CanvasWidth = 800f;
    public const float CanvasHeight = 480f;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 2.4f;

    public Color backgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);

    public bool enabled { get; set; } = true;

    /// <summary>The camera tagged "MainCamera", else the first camera; null when there is none.</summary>
    public static Camera? main => Engine.Current.FindMainCamera();

    /// <summary>Canvas pixels per world unit.</summary>
    public float pixelsPerUnit => CanvasHeight / (2f * orthographicSize);

    /// <summary>A canvas point (pixels, y down) to the world (z of the result is 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 canvas)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3(c.X + (canvas.X - CanvasWidth / 2f) / ppu, c.Y - (canvas.Y - CanvasHeight / 2f) / ppu, 0f);
    }

    public Vector3 ScreenToWorldPoint(Vector2 canvas) => ScreenToWorldPoint(new Vector3(canvas, 0f));

    /// <summary>A world point to the canvas (pixels, y down).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3(CanvasWidth / 2f + (world.X - c.X) * ppu, CanvasHeight / 2f - (world.Y - c.Y) * ppu, 0f);
    }

    /// <summary>The world-to-canvas mapping of this camera.</summary>
    public Matrix3x2 worldToCanvas
    {
        get
        {
            var c = transform.position;
            float ppu = pixelsPerUnit;
            return new Matrix3x2(ppu, 0f, 0f, -ppu, CanvasWidth / 2f - c.X * ppu, CanvasHeight / 2f + c.Y * ppu);
        }
    }

    /// <summary>The mapping of a camera at the origin with the default size, used when a scene has none.</summary>
    public static Matrix3x2 DefaultWorldToCanvas => new(100f, 0f, 0f, -100f, CanvasWidth / 2f, CanvasHeight / 2f);
}
