using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>
/// The angel floating at the top of the mine, the player's ally: once she carries a heart she shoots an
/// ice ball at every thief devil that has stolen.
/// </summary>
public sealed class ThienThan : Behaviour
{
    /// <summary>Her object name, by which others find her.</summary>
    public const string ObjectName = "thienthan";

    /// <summary>Floats 0.4 units a second between x ±1.24, within y 1.97 … 2.2.</summary>
    static readonly Drift drift = new(3f, 2.2f, 1.97f, true, new Vector2(1f, 1f), -0.4f, -1.24f, true, 1.24f);

    /// <summary>She floats (from her start).</summary>
    public static bool move;

    /// <summary>She carries a heart (for the rest of the level once given).</summary>
    public static bool heart;

    public float delay;
    public float delay2;
    public float r;

    SpriteAnimator? animator;

    protected override void Start()
    {
        move = true;
        heart = false;
        animator = GetComponent<SpriteAnimator>();
    }

    protected override void Update()
    {
        if (TimeScript.paused || !move) return;
        drift.Step(transform, ref delay, ref delay2, ref r, Time.deltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => touched(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => touched(collision.gameObject);

    void touched(GameObject other)
    {
        if (other.name != HeartAngel.ReleasedName || !Alive(other) || other.IsDestroyPending) return;
        heart = true;
        animator?.SetBool("heart", true);
        Destroy(other);
    }
}

/// <summary>The heart item: caught and reeled in by the claw, it then flies into the angel.</summary>
public sealed class HeartAngel : Behaviour, ICatchReceiver
{
    /// <summary>The item's object name in a layout, and the name of the copy the claw releases.</summary>
    public const string ObjectName = "angelItem", ReleasedName = "angelItem(Clone)";

    /// <summary>Its saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipTraiTim;

    public bool isDrag;
    public GameObject? thienthan;
    public GameObject? tipTraiTim;

    protected override void Start()
    {
        if (isDrag) return;
        tipTraiTim = Tips.ShowOnce(TipKey, transform.position + new Vector3(-1.5f, 0.6f, 0f), true, Tips.Shimmer.None);
    }

    protected override void Update()
    {
        if (TimeScript.paused || !isDrag || !Alive(thienthan)) return;
        transform.position = Vector3.Lerp(transform.position, thienthan!.transform.position, 3f * Time.deltaTime);
    }

    void ICatchReceiver.OnCaught() { }

    /// <summary>Released by the claw: it flies to the angel, or stays put when there is none.</summary>
    void ICatchReceiver.OnReleased(GameObject? toward)
    {
        isDrag = true;
        thienthan = toward;
        var c = GetComponent<Collider2D>();
        if (c != null) c.isTrigger = true;
    }
}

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
        rende.color = rende.color.WithAlpha(Math.Clamp(a, 0f, 1f));
    }
}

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
            if (render != null) render.sprite = delay >= 0.2f ? Hover : Normal;
            if (delay >= 0.4f) delay = 0f;
        }
    }
}
