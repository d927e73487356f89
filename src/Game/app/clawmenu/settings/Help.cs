namespace ClawBlocks.Game;

/// <summary>The help panel: it zooms open, rests, and zooms shut once its close button clears <see cref="stop"/>. Scale per second.</summary>
public sealed class Help : Behaviour
{
    public const float ZoomSpeed = 1.5f;

    /// <summary>Growing (true) or shrinking.</summary>
    public bool zoom = true;

    /// <summary>The panel rests; clearing it starts the shrinking.</summary>
    public static bool stop;

    /// <summary>Back to app start: the help panel not stopped.</summary>
    public static void ResetStatics() => stop = false;

    // A panel left open by a scene change would leave the flag set and the next panel frozen.
    protected override void Awake() => stop = false;

    protected override void Update()
    {
        if (stop) return;
        var s = transform.localScale;
        float step = ZoomSpeed * Time.deltaTime;
        if (zoom)
        {
            s = new Vector3(s.X + step, s.Y + step, 1f);
            if (s.X >= 1f)
            {
                s = Vector3.One;
                zoom = false;
                MenuController.setting = true;
                stop = true;
            }
            transform.localScale = s;
            return;
        }
        s = new Vector3(s.X - step, s.Y - step, 1f);
        if (s.X <= 0f)
        {
            if (GameObject.Find("Setting(Clone)") == null) MenuController.setting = false;
            Destroy(gameObject);
            s = Vector3.Zero;
        }
        transform.localScale = s;
    }
}
