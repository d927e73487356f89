namespace ClawBlocks.Game;

/// <summary>A snowflake shed by frost: it spins ever faster, then fades away. Angles in degrees.</summary>
public class SnowController : Behaviour
{
    /// <summary>Once |t × v| reaches this the flake fades.</summary>
    const float fade_from = 1.5f;

    /// <summary>Alpha lost per second while fading.</summary>
    const float fade_speed = 2f;

    /// <summary>Seconds since the flake appeared.</summary>
    public float t;

    /// <summary>Spin sense, +1 or −1.</summary>
    public int v;

    protected override void Awake() => v = Rand.Range(0, 1) == 0 ? -1 : 1;

    protected override void Update()
    {
        if (TimeScript.paused) return;
        t += Time.deltaTime;
        transform.Rotate(0f, 0f, t * v);
        if (MathF.Abs(t * v) < fade_from) return;
        var r = GetComponent<SpriteRenderer>();
        if (r == null)
        {
            Destroy(gameObject);
            return;
        }
        float a = r.color.a - fade_speed * Time.deltaTime;
        r.color = r.color.WithAlpha(a);
        if (a <= 0f) Destroy(gameObject);
    }
}
