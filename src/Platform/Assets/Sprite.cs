namespace ClawBlocks.Platform;

/// <summary>
/// A region of a texture with a pivot, drawn at <see cref="pixelsPerUnit"/> texture pixels per world
/// unit (200 for the game's art: 2 texture pixels per canvas pixel, 100 canvas pixels per unit).
/// </summary>
public sealed class Sprite
{
    /// <summary>Texture pixels per world unit of the generated art.</summary>
    public const float DefaultPixelsPerUnit = 200f;

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name ?? texture.path;
    }

    public string name { get; }

    public Texture texture { get; }

    /// <summary>The region in texture pixels (left, top, width, height).</summary>
    public Rect rect { get; }

    /// <summary>The pivot as a fraction of the size, (0, 0) bottom-left, (0.5, 0.5) the centre.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>Size in canvas pixels when drawn at scale 1 by the GUI.</summary>
    public Vector2 canvasSize => size * 100f;

    public static Sprite FromTexture(Texture texture) => new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public override string ToString() => name;
}
