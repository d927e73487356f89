/*
 * Animates a glow in three phases, Update taking one step per frame chosen by zoom, pulsing and
 * increase. Scale grows first, then alpha drops below zero, and after that alpha swings between 1
 * and about 0.5 until OnEnable starts it over.
 */
namespace ClawBlocks.Game;

/// <summary>The glow on a caught object: it swells and fades, then pulses gently; a reused glow starts over.</summary>
public sealed class EffectGold : Behaviour
{
    /// <summary>Still swelling.</summary>
    public bool zoom = true;

    /// <summary>Pulsing: alpha rising (true) or falling.</summary>
    public bool increase = true;

    bool pulsing;
    SpriteRenderer? sprite;
    Color made;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        // Kept before OnEnable first runs, so a reused glow gets back its starting colour rather
        // than a half-faded one.
        if (sprite != null) made = sprite.color;
    }

    protected override void OnEnable()
    {
        zoom = true;
        increase = true;
        pulsing = false;
        if (sprite != null) sprite.color = made;
    }

    protected override void Update()
    {
        if (sprite == null) return;
        float dt = Time.deltaTime;
        if (zoom)
        {
            var s = transform.localScale;
            transform.localScale = new Vector3(s.X + 3f * dt, s.Y + 3f * dt, s.Z);
            if (transform.localScale.X > 2f) zoom = false;
            return;
        }
        var c = sprite.color;
        if (!pulsing)
        {
            sprite.color = c.WithAlpha(c.a - 5f * dt);
            if (sprite.color.a >= 0f) return;
            // The size drops from over 2 to 1 while alpha is zero, so the jump does not show.
            transform.localScale = Vector3.One;
            sprite.color = c.WithAlpha(0f);
            pulsing = true;
            increase = true;
            return;
        }
        if (increase)
        {
            sprite.color = c.WithAlpha(MathF.Min(1f, c.a + dt));
            if (sprite.color.a >= 1f) increase = false;
        }
        else
        {
            // Only the first rise starts from 0; later swings, 1 to 0.5 and back, take about one
            // second.
            sprite.color = c.WithAlpha(c.a - dt);
            if (sprite.color.a <= 0.5f) increase = true;
        }
    }
}
