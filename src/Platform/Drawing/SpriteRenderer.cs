namespace ClawBlocks.Platform;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="color"/> (alpha included) and
/// optionally mirrored. A renderer without a sprite draws nothing. A <see cref="SpriteEffect"/> on the
/// same object adds its shimmer on top.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    internal SpriteEffect? effect;

    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Tint multiplied into the picture; alpha 0 is invisible, 1 opaque.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool flipY { get; set; }

    public SpriteDrawMode drawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>The sprite's size in local world units (before the transform's scale); zero without a sprite.</summary>
    public Vector2 size => sprite?.size ?? Vector2.Zero;

    /// <summary>The world-space box the picture covers (position, turn and scale applied); empty at the position without a sprite.</summary>
    public Bounds2D bounds
    {
        get
        {
            if (sprite == null)
            {
                var p = transform.position;
                return new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
            }
            return SpriteDrawing.WorldBounds(sprite, transform.localToWorldMatrix);
        }
    }

    protected internal override void Draw(RenderContext ctx)
    {
        var s = sprite;
        if (s == null) return;
        var fx = effect;
        if (fx == null || !fx.isActive)
        {
            ctx.DrawSprite(s, transform.localToWorldFlat, color, flipX, flipY);
            return;
        }
        var world = transform.localToWorldMatrix;
        ctx.DrawSprite(s, world, color, flipX, flipY);
        fx.DrawOver(ctx, s, world, color, flipX, flipY);
    }

    internal protected override void OnAttached()
    {
        base.OnAttached();
        effect = GetComponent<SpriteEffect>();
    }
}
