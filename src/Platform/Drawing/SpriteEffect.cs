namespace ClawBlocks.Platform;

/// <summary>
/// A shimmer over the <see cref="SpriteRenderer"/> of the same object, drawn as extra tinted passes of
/// the same picture right after it (the backend only multiplies colours, so the look is built from
/// tints and partial draws). It runs on real time, so it keeps shimmering while the game is frozen.
/// </summary>
public sealed class SpriteEffect : Component
{
    /// <summary>Seconds of one golden pulse.</summary>
    const float golden_pulse_seconds = 1.2f;

    /// <summary>Seconds the golden band takes to sweep across the picture.</summary>
    const float golden_sweep_seconds = 1.6f;

    /// <summary>Width of the golden band as a fraction of the picture's width.</summary>
    const float golden_band_width = 0.22f;

    /// <summary>Peak alpha of the glow per unit of strength (strength 4 reaches full gold at the peak).</summary>
    const float golden_alpha_per_strength = 0.25f;

    /// <summary>Alpha of the rainbow bands over the picture.</summary>
    const float rainbow_alpha = 0.6f;

    static readonly Color gold = new(1f, 0.82f, 0.25f);
    static readonly Color goldHighlight = new(1f, 0.97f, 0.75f);

    public SpriteEffectMode mode { get; set; }

    /// <summary>Whether the effect draws.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Golden shimmer strength: 1 a faint glow, 4 a full golden flash at the peak of each pulse.</summary>
    public float strength { get; set; } = 1f;

    /// <summary>Rainbow cycles per second (a band moves one colour on in 1 / (speed × colours) s).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Rainbow phase offset in cycles (0.5 starts half way round the colour wheel).</summary>
    public float offset { get; set; }

    /// <summary>How many hues the rainbow uses; the picture is split into this many vertical bands.</summary>
    public int colorCount { get; set; } = 6;

    internal bool isActive => enabled && mode != SpriteEffectMode.None && !IsDestroyPending;

    /// <summary>Gives the object a golden shimmer (reusing an effect it already has).</summary>
    public static SpriteEffect Golden(GameObject target, float strength)
    {
        var fx = target.GetComponent<SpriteEffect>() ?? target.AddComponent<SpriteEffect>();
        fx.mode = SpriteEffectMode.Golden;
        fx.strength = strength;
        return fx;
    }

    /// <summary>Gives the object a rainbow shimmer (reusing an effect it already has).</summary>
    public static SpriteEffect Rainbow(GameObject target, float speed, float offset, int colorCount)
    {
        var fx = target.GetComponent<SpriteEffect>() ?? target.AddComponent<SpriteEffect>();
        fx.mode = SpriteEffectMode.Rainbow;
        fx.speed = speed;
        fx.offset = offset;
        fx.colorCount = colorCount;
        return fx;
    }

    /// <summary>The rainbow colour of band <paramref name="band"/> at <paramref name="seconds"/>.</summary>
    public Color RainbowColor(int band, float seconds)
    {
        int n = Math.Max(1, colorCount);
        float phase = (float)band / n + seconds * speed + offset;
        phase -= MathF.Floor(phase);
        int hueIndex = Math.Min(n - 1, (int)(phase * n));
        return hue((float)hueIndex / n);
    }

    /// <summary>Alpha of the golden glow pass at <paramref name="seconds"/> (0 at the trough, strength × 0.25 at the peak, at most 1).</summary>
    public float GoldenGlowAlpha(float seconds)
    {
        float wave = 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau / golden_pulse_seconds);
        return Mathf.Clamp01(strength * golden_alpha_per_strength * wave);
    }

    internal void DrawOver(RenderContext ctx, Sprite sprite, in Matrix4x4 world, Color baseColor, bool flipX, bool flipY)
    {
        float now = (float)gameObject.engine.Clock.RealTime;
        if (mode == SpriteEffectMode.Golden) drawGolden(ctx, sprite, world, baseColor, flipX, flipY, now);
        else if (mode == SpriteEffectMode.Rainbow) drawRainbow(ctx, sprite, world, baseColor, flipX, flipY, now);
    }

    internal protected override void OnAttached()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.effect = this;
    }

    internal protected override void OnRemoved()
    {
        var r = gameObject.GetComponent<SpriteRenderer>();
        if (r != null && r.effect == this) r.effect = null;
    }

    void drawGolden(RenderContext ctx, Sprite sprite, in Matrix4x4 world, Color baseColor, bool flipX, bool flipY, float now)
    {
        float glow = GoldenGlowAlpha(now) * baseColor.a;
        if (glow > 0.001f) ctx.DrawSprite(sprite, world, gold.WithAlpha(glow), flipX, flipY);

        // The band sweeps from just off the left edge to just off the right edge, then starts again.
        var r = sprite.rect;
        float bandWidth = r.width * golden_band_width;
        float sweep = now / golden_sweep_seconds;
        sweep -= MathF.Floor(sweep);
        float left = -bandWidth + sweep * (r.width + bandWidth);
        float from = MathF.Max(0f, left), to = MathF.Min(r.width, left + bandWidth);
        if (to - from < 0.5f) return;
        float bandAlpha = Mathf.Clamp01(strength * golden_alpha_per_strength) * baseColor.a;
        drawSlice(ctx, sprite, world, from, to - from, goldHighlight.WithAlpha(bandAlpha), flipX, flipY);
    }

    void drawRainbow(RenderContext ctx, Sprite sprite, in Matrix4x4 world, Color baseColor, bool flipX, bool flipY, float now)
    {
        int n = Math.Max(1, colorCount);
        float sliceWidth = sprite.rect.width / n;
        float alpha = rainbow_alpha * baseColor.a;
        for (int i = 0; i < n; i++)
            drawSlice(ctx, sprite, world, i * sliceWidth, sliceWidth, RainbowColor(i, now).WithAlpha(alpha), flipX, flipY);
    }

    /// <summary>Draws a vertical strip of the sprite, <paramref name="x"/> and <paramref name="width"/> in texture pixels from its left edge.</summary>
    static void drawSlice(RenderContext ctx, Sprite sprite, in Matrix4x4 world, float x, float width, Color tint, bool flipX, bool flipY)
    {
        var r = sprite.rect;
        var source = new Rect(r.x + x, r.y, width, r.height);
        var toCanvas = Matrix3x2.CreateTranslation(x, 0f) * SpriteDrawing.TexelToLocal(sprite, flipX, flipY)
                       * SpriteDrawing.Flatten(world) * ctx.worldToCanvas;
        ctx.backend.DrawTexture(sprite.texture, source, toCanvas, tint);
    }

    static Color hue(float h)
    {
        // HSV with full value and strong saturation, h in [0, 1).
        const float s = 0.85f;
        float k(float n) => (n + h * 6f) % 6f;
        float c(float n) => 1f - s * MathF.Max(0f, MathF.Min(MathF.Min(k(n), 4f - k(n)), 1f));
        return new Color(c(5f), c(3f), c(1f));
    }
}
