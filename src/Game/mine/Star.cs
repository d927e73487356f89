/*
 * Grows a sparkle by 5 a second, then shrinks it by 1, so from scale zero it lasts about 1.2
 * seconds.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>A sparkle that grows, shrinks away and removes itself.</summary>
public sealed class Star : Behaviour
{
    bool shrinking;

    protected override void Update()
    {
        var s = transform.localScale;
        if (!shrinking)
        {
            s.X += 5f * Time.deltaTime;
            s.Y += 5f * Time.deltaTime;
            if (s.X >= 1f) shrinking = true;
        }
        else
        {
            s.X -= Time.deltaTime;
            s.Y -= Time.deltaTime;
            if (s.X <= 0f)
            {
                // Leaves before the write below, so a zero or negative scale is never applied.
                Destroy(gameObject);
                return;
            }
        }
        transform.localScale = s;
    }
}
