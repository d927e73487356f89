namespace ClawBlocks.Game;

/// <summary>
/// A pop-in: the object grows and fades in within a quarter second, holds for a second, then shrinks
/// away and is removed.
/// </summary>
public class ItemNewAppear : Behaviour
{
    const float grow_speed = 4f, shrink_speed = 2.5f, hold = 1f;

    public SpriteRenderer? rend;

    /// <summary>0 while popping in; 1 once full size (then it shrinks after the hold).</summary>
    public float delay;

    /// <summary>Seconds of the hold still to wait.</summary>
    public float delay2;

    protected override void Awake() => rend ??= GetComponentInChildren<SpriteRenderer>();

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var s = transform.localScale;
        if (s.X < 1f && delay == 0f)
        {
            transform.localScale = new Vector3(s.X + grow_speed * dt, s.Y + grow_speed * dt, s.Z);
            if (rend != null) rend.color = rend.color.WithAlpha(MathF.Min(1f, rend.color.a + grow_speed * dt));
            delay2 = hold;
            return;
        }
        if (delay == 0f) delay = 1f;
        if (delay2 > 0f)
        {
            delay2 -= dt;
            return;
        }
        s = new Vector3(s.X - shrink_speed * dt, s.Y - shrink_speed * dt, s.Z);
        transform.localScale = s;
        if (s.X <= 0f) Destroy(gameObject);
    }
}
