namespace ClawBlocks.Game;

/// <summary>
/// One expanding ring of a blast ("exp1", "exp2", "exp3" of "prefabs/bum"): it shakes the camera for its
/// first second, grows to full size, then fades while growing slowly. What it reaches is destroyed
/// without pay; a barrel or a bomb bat it reaches goes off in turn.
/// </summary>
public sealed class bumScript : Behaviour
{
    /// <summary>The blast template and its rings.</summary>
    public const string Template = "prefabs/bum";

    /// <summary>Full size of a barrel's blast and of a thrown stick's.</summary>
    public const float BarrelSize = 1.2f, StickSize = 0.5f;

    /// <summary>What a blast removes and counts off the level's catchables.</summary>
    public static readonly IReadOnlySet<string> Destroyed = new HashSet<string>(StringComparer.Ordinal)
    {
        "small-gold", "normal-gold", "big-gold", "small-stone", "big-stone", "mystery-bag", "gem2", "gem_love",
        "bat_diamond", "break", "skull-dinosaurs", "bone", "bat",
    };

    /// <summary>What a blast sets off.</summary>
    public static readonly IReadOnlySet<string> Explosive = new HashSet<string>(StringComparer.Ordinal) { "boom", "bat_bom" };

    public float speed;
    public SpriteRenderer? render;

    /// <summary>The camera-shake clock: it runs from 1 to 2, then stops at 0.</summary>
    public float delay = 1f;

    public float scale;

    /// <summary>Where the camera rests when no blast shakes it.</summary>
    static Vector3? cameraRest;

    /// <summary>Back to app start: no camera position held for a shake.</summary>
    public static void ResetStatics() => cameraRest = null;

    bool fading;

    protected override void Start()
    {
        SoundsEffect.Instance?.MakeBoomSound();
        render = GetComponent<SpriteRenderer>();
        speed = name switch { "exp1" => 5f, "exp2" => 4.5f, _ => 4f };
        scale = BoomController.isNem ? StickSize : BarrelSize;
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        float dt = Time.deltaTime;
        shake(dt);
        var s = transform.localScale;
        transform.localScale = new Vector3(s.X + speed * dt, s.Y + speed * dt, 0f);
        if (!fading && transform.localScale.X >= scale)
        {
            fading = true;
            speed = name switch { "exp1" => 0.5f, "exp2" => 0.3f, _ => 2f };
        }
        if (!fading || render == null) return;
        float a = render.color.a - dt;
        render.color = render.color.WithAlpha(a);
        if (a <= 0f) remove();
    }

    void shake(float dt)
    {
        if (delay <= 0f) return;
        var cam = Camera.main;
        if (cam != null)
        {
            cameraRest ??= cam.transform.position;
            var rest = cameraRest.Value;
            cam.transform.position = new Vector3(rest.X + Rand.Range(-0.02f, 0.02f), rest.Y + Rand.Range(-0.02f, 0.02f), rest.Z);
        }
        delay += dt;
        if (delay > 2f) delay = 0f;
    }

    void remove()
    {
        var blast = transform.parent;
        Destroy(gameObject);
        if (name == "exp3") settleCamera();
        if (blast == null) return;
        foreach (var ring in blast.Children)
            if (ring != transform && Alive(ring.gameObject)) return;
        Destroy(blast.gameObject);
    }

    /// <summary>The last ring of a blast puts the camera back where it rested.</summary>
    static void settleCamera()
    {
        var cam = Camera.main;
        if (cam != null && cameraRest is Vector3 rest) cam.transform.position = rest;
        cameraRest = null;
    }

    protected override void OnDestroy()
    {
        BoomController.isNem = false;
        // A blast that goes with its level leaves no camera behind for the next.
        if (name == "exp3" && !Alive(Camera.main)) cameraRest = null;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => reached(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => reached(collision.gameObject);

    void reached(GameObject other)
    {
        // Rings of one blast reach the same object in the same frame: it goes once.
        if (TimeScript.paused || BoomController.isNem || !Alive(other) || other.IsDestroyPending) return;
        // The claw's own load is no longer in the mine.
        if (Hook.Instance is Hook claw && other.transform.IsChildOf(claw.transform)) return;
        string n = other.name;
        if (Explosive.Contains(n))
        {
            BoomController.isNem = false;
            var blast = Resources.TryLoad<Prefab>(Template);
            if (blast != null) Instantiate(blast, other.transform.position, Quaternion.Identity);
            Destroy(other);
            return;
        }
        bool wizardGold = n is "small-gold_DW" or "pink-gem" or "green-gem";
        if (!wizardGold && !Destroyed.Contains(n)) return;
        if (wizardGold) leaveWizard(other);
        Destroy(other);
        ControllerApplication.numberObject -= 1;
    }

    /// <summary>Gold blown away from a wizard's circle lowers his count and angers him.</summary>
    static void leaveWizard(GameObject other)
    {
        if (other.GetComponent<gold>() is gold g && !g.isDrag)
        {
            gold.count -= 1;
            SoundsEffect.Instance?.MakeQuyXoayKeuSound();
            DWController.Instance?.animator?.Play("DW_Angry");
        }
        if (other.GetComponent<gold_left>() is gold_left gl && !gl.isDrag)
        {
            gold_left.count -= 1;
            SoundsEffect.Instance?.MakeQuyXoayKeuSound();
            DWControllerLeft.Instance?.animator?.Play("DW_Angry_Left");
        }
    }
}
