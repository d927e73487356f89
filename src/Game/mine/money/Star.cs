namespace ClawBlocks.Game;

/// <summary>A sparkle that grows, shrinks away and removes itself (back to the pool it came from).</summary>
public sealed class Star : Behaviour
{
    bool shrinking;

    protected override void OnEnable() => shrinking = false;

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
                Pool.Release(gameObject);
                return;
            }
        }
        transform.localScale = s;
    }
}
