namespace ClawBlocks.Platform;

/// <summary>Shared sprite geometry of the drawing components.</summary>
internal static class SpriteDrawing
{
    /// <summary>A 1 × 1 white picture at 1 pixel per unit: a one-unit square for flat-colour particles.</summary>
    internal static readonly Sprite whiteSquare = new(Texture.whiteTexture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f, "builtin/white");

    /// <summary>
    /// Texture pixels of a sprite's region (from its top-left corner, v down) to the object's local
    /// world units around the pivot; the same mapping <see cref="RenderContext.DrawSprite"/> uses.
    /// </summary>
    internal static Matrix3x2 TexelToLocal(Sprite sprite, bool flipX, bool flipY)
    {
        var r = sprite.rect;
        float ppu = sprite.pixelsPerUnit;
        float sx = (flipX ? -1f : 1f) / ppu, sy = (flipY ? 1f : -1f) / ppu;
        float ox = -sprite.pivot.X * r.width / ppu, oy = (1f - sprite.pivot.Y) * r.height / ppu;
        if (flipX) ox = -ox;
        if (flipY) oy = -oy;
        return new Matrix3x2(sx, 0f, 0f, sy, ox, oy);
    }

    /// <summary>The xy part of a world matrix (z is dropped, so a half turn about y mirrors).</summary>
    internal static Matrix3x2 Flatten(in Matrix4x4 world) => new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

    /// <summary>The world-space box of a sprite placed by a world matrix.</summary>
    internal static Bounds2D WorldBounds(Sprite sprite, in Matrix4x4 world)
    {
        var r = sprite.rect;
        var m = TexelToLocal(sprite, false, false) * Flatten(world);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = new Bounds2D(a, a);
        b = b.Encapsulate(Vector2.Transform(new Vector2(r.width, 0f), m));
        b = b.Encapsulate(Vector2.Transform(new Vector2(0f, r.height), m));
        return b.Encapsulate(Vector2.Transform(new Vector2(r.width, r.height), m));
    }
}
