namespace ClawBlocks.Game;

/// <summary>
/// A money number flying to the score display; when it arrives the shown score catches up and the
/// number goes back to the pool it came from (each use starts over in <see cref="OnEnable"/>).
/// </summary>
public sealed class Money : Behaviour
{
    /// <summary>Where the score display is in the world.</summary>
    public static readonly Vector3 ScoreDisplay = new(-4f, 1.7f, 0f);

    const float grown_scale = 0.7f, wait_before_flight = 0.1f, flight_speed = 15f, arrival_x = -3.9f;

    static int flying;

    /// <summary>Back to app start: no money flying.</summary>
    public static void ResetStatics() => ResetCount();

    /// <summary>True while any flying number exists.</summary>
    public static bool AnyFlying => flying > 0;

    /// <summary>Unit vector of flight.</summary>
    public Vector3 a;

    public float delay;

    bool counted, aimed, arrived;

    protected override void OnEnable()
    {
        if (!counted) flying++;
        counted = true;
        aimed = arrived = false;
        delay = 0f;
    }

    protected override void Update()
    {
        if (TimeScript.paused || arrived) return;
        if (!aimed)
        {
            // Aimed on its first frame, from where it was placed.
            var d = ScoreDisplay - transform.position;
            d.Z = 0;
            a = d.LengthSquared() > 0 ? Vector3.Normalize(d) : new Vector3(-1, 0, 0);
            aimed = true;
        }
        var s = transform.localScale;
        if (s.Y < grown_scale)
        {
            transform.localScale = new Vector3(s.X + Time.deltaTime, s.Y + Time.deltaTime, s.Z);
            return;
        }
        if (delay < wait_before_flight)
        {
            delay += Time.deltaTime;
            return;
        }
        transform.position += a * flight_speed * Time.deltaTime;
        if (transform.position.X > arrival_x) return;
        arrived = true;
        uncount();
        SoundsEffect.Instance?.MakeAnTiemSound();
        Score.isIncrease = true;
        CreateMoney.Release(gameObject);
    }

    // A number waiting in the pool (made ahead, or back after its flight) is not flying.
    protected override void OnDisable() => uncount();

    protected override void OnDestroy() => uncount();

    void uncount()
    {
        if (!counted) return;
        counted = false;
        flying--;
    }

    /// <summary>Forgets flying numbers (a new scene starts with none).</summary>
    public static void ResetCount() => flying = 0;
}
