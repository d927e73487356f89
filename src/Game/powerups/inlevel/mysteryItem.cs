namespace ClawBlocks.Game;

/// <summary>
/// A mystery-bag prize (dynamite or spinach) on its way to the power-up row: it swells at the claw,
/// then flies to the row shrinking; a dynamite adds one stick to the stock when it arrives.
/// </summary>
public class mysteryItem : Behaviour
{
    /// <summary>The prize has reached the row once its x or y passes these.</summary>
    const float arrive_x = 2.1f, arrive_y = 2.0f;

    /// <summary>Growth per second of the swell (x, y), the scale that ends it, and the arrival scale.</summary>
    const float grow_x = 4f, grow_y = 2f, swell_to = 1.5f, arrive_scale = 0.45f;

    /// <summary>Interpolation factor per second of the flight.</summary>
    const float flight_rate = 6f;

    /// <summary>Flight destination.</summary>
    public Vector3 des;

    /// <summary>The prize is in its flight phase.</summary>
    public static bool move;

    /// <summary>Back to app start: no mystery item moving.</summary>
    public static void ResetStatics() => move = false;

    /// <summary>The bag's result when the prize appeared (6 = dynamite).</summary>
    int bagResult;

    protected override void Awake()
    {
        // The dynamite prize is the in-level icon's template; it must not act as an icon while it flies.
        foreach (var icon in GetComponents<BoomController>())
        {
            icon.enabled = false;
            Destroy(icon);
        }
        bagResult = Hook.indexBag;
    }

    protected override void Start()
    {
        move = false;
        des = new Vector3(arrive_x, ItemManager.PrizeRowHeight(ClawRules.LayoutNumber(Score.currentLevel)), 0f);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        var s = transform.localScale;
        float dt = Time.deltaTime;
        if (!move)
        {
            s.X += grow_x * dt;
            s.Y += grow_y * dt;
            transform.localScale = s;
            if (s.X >= swell_to) move = true;
            return;
        }
        var p = transform.position;
        var d = des - p;
        d.Z = 0f;
        var unit = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        transform.position = Vector3.Lerp(p, p + unit, flight_rate * dt);
        if (s.X > arrive_scale)
        {
            s.X -= dt;
            s.Y -= dt;
            transform.localScale = s;
        }
        p = transform.position;
        if (p.X >= arrive_x || p.Y >= arrive_y) arrive();
    }

    void arrive()
    {
        transform.localScale = new Vector3(arrive_scale, arrive_scale, 1f);
        transform.position = des;
        if (bagResult == 6)
        {
            ItemManager.AddBombs(1);
            if (ItemManager.num == 1) ItemManager.MakeBomb();
        }
        Destroy(gameObject);
    }
}
