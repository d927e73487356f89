namespace ClawBlocks.Game;

/// <summary>
/// The get-diamonds panel: it rises into view, shakes for a moment and rests; the claw game list ignores
/// taps while it is up. Speeds are units per second.
/// </summary>
public sealed class coin : Behaviour
{
    public const float RiseSpeed = 18f, Jitter = 0.05f;

    /// <summary>Seconds of shaking left once the panel is up.</summary>
    public float delay = 0.4f;

    protected override void Start() => HomeListGameControl.SetCanPlay(false);

    protected override void Update()
    {
        var p = transform.position;
        if (p.Y < 0f)
        {
            p.Y += RiseSpeed * Time.deltaTime;
            transform.position = p.Y >= 0f ? Vector3.Zero : p;
            return;
        }
        if (delay <= 0f) return;
        delay -= Time.deltaTime;
        // Each shake is an offset from the rest point, so the panel ends exactly where it belongs.
        transform.position = delay > 0f ? new Vector3(Rand.Range(0f, Jitter), Rand.Range(0f, Jitter), 0f) : Vector3.Zero;
    }
}
