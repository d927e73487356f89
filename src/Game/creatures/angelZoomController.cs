/*
 * Runs a three-step arrival in `Update`, chosen by `zoomInc`, then `zoomDec`, with the blink in
 * between while both are false. Growth ends at scale 1 with a burst, the blink ends once
 * `delayTime` passes 1.6, and the shrink ends at 0.1. There it spawns the lasting angel and
 * destroys its own object.
 */
namespace ClawBlocks.Game;

/// <summary>The angel's arrival on her first level: she grows, blinks, then shrinks away into the angel herself.</summary>
public sealed class angelZoomController : Behaviour
{
    /// <summary>Its saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipThienThan;

    public Sprite? Normal, Hover;
    public SpriteRenderer? render;
    public GameObject? tipThienThan;
    public float delay;
    public bool zoomInc = true;
    public bool zoomDec;
    /// <summary>
    /// Scale gained per second; the shrink uses half of it, so 1 down to 0.1 takes about 0.9
    /// seconds.
    /// </summary>
    public float speedZoom = 2f;
    public float delayTime;

    protected override void Start()
    {
        tipThienThan = Tips.ShowOnce(TipKey, transform.position, false, Tips.Shimmer.Rainbow);
        var sounds = SoundsEffect.Instance;
        if (sounds != null) sounds.MakeNangTienHienHinhSound();
        else Debug.Log("angelZoomController error SoundEffect Instance");
        render = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        float dt = Time.deltaTime;
        var t = transform;
        // `delayTime` stands still during growth, so this pull covers growth and blink, and is
        // over before the shrink pulls elsewhere.
        if (delayTime <= 1.6f) t.position = CreatureMotion.Slerp(t.position, new Vector3(1.8f, 0f, 0f), 4f * dt);
        var s = t.localScale;
        if (zoomInc)
        {
            t.localScale = new Vector3(s.X + speedZoom * dt, s.Y + speedZoom * dt, s.Z);
            if (t.localScale.X >= 1f)
            {
                zoomInc = false;
                var burst = Resources.TryLoad<Prefab>("Particles/holyExplosionBase");
                if (burst != null) Instantiate(burst, new Vector3(t.position.X, t.position.Y, 10f), Quaternion.Identity);
            }
        }
        else if (zoomDec)
        {
            t.position = CreatureMotion.Slerp(t.position, new Vector3(-1f, 2f, 0f), 2f * dt);
            t.localScale = new Vector3(s.X - speedZoom * 0.5f * dt, s.Y - speedZoom * 0.5f * dt, s.Z);
            if (t.localScale.X <= 0.1f)
            {
                // She takes over at the x and y where the shrink ended, but at the depth of
                // `AngelAt`.
                var angel = ManagerLevels.SpawnAngel(ManagerLevels.AngelTemplate, t.position, ManagerLevels.AngelTemplate);
                if (angel != null) angel.transform.position = new Vector3(t.position.X, t.position.Y, ManagerLevels.AngelAt.Z);
                Destroy(gameObject);
            }
        }
        else if (delayTime > 1.6f) zoomDec = true;
        else
        {
            delay += dt;
            delayTime += dt;
            // Normal below 0.2 seconds, Hover up to 0.4, then over again: about four blinks in 1.6
            // seconds.
            if (render != null) render.sprite = delay >= 0.2f ? Hover : Normal;
            if (delay >= 0.4f) delay = 0f;
        }
    }
}
