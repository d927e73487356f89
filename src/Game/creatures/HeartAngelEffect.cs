/*
 * Moves a sprite's alpha at 3 per second, with `zoom` keeping the direction between frames.
 */
namespace ClawBlocks.Game;

/// <summary>A glow that pulses between alpha 0.4 and 1.</summary>
public sealed class HeartAngelEffect : Behaviour
{
    public SpriteRenderer? rende;
    public bool zoom;

    protected override void Awake() => rende ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (rende == null) return;
        float a = rende.color.a;
        if (zoom)
        {
            a += 3f * Time.deltaTime;
            if (a >= 1f) zoom = false;
        }
        else
        {
            a -= 3f * Time.deltaTime;
            if (a <= 0.4f) zoom = true;
        }
        // The clamp trims overshoot above 1 only; a long frame can dip a little under 0.4 before
        // turning.
        rende.color = rende.color.WithAlpha(Math.Clamp(a, 0f, 1f));
    }
}
