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

    bool fading, fresh;
    float madeAlpha = 1f;

    /// <summary>A blast at <paramref name="at"/>: a reused one from the pool when one waits there.</summary>
    public static GameObject? Spawn(Vector3 at)
    {
        var blast = Resources.TryLoad<Prefab>(Template);
        return blast == null ? null : Pool.Spawn(blast, at, Quaternion.Identity);
    }

    /// <summary>Has the pool make two blasts ahead (when none waits: a barrel beside a barrel sets off a second), so the level's first blasts are not built while it plays.</summary>
    public static void Prewarm()
    {
        var blast = Resources.TryLoad<Prefab>(Template);
        if (blast != null && Pool.Waiting(blast) + Pool.Queued(blast) == 0) Pool.Prewarm(blast, 2);
    }

    protected override void Awake()
    {
        render = GetComponent<SpriteRenderer>();
        if (render != null) madeAlpha = render.color.a;
    }

    // Each use of the ring starts here: from nothing, fully seen; its sound and size are taken on its first frame.
    protected override void OnEnable()
    {
        fresh = true;
        fading = false;
        delay = 1f;
        speed = name switch { "exp1" => 5f, "exp2" => 4.5f, _ => 4f };
        transform.localScale = Vector3.Zero;
        if (render != null) render.color = render.color.WithAlpha(madeAlpha);
    }

    protected override void Update()
    {
        if (fresh)
        {
            fresh = false;
            SoundsEffect.Instance?.MakeBoomSound();
            scale = BoomController.isNem ? StickSize : BarrelSize;
        }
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

    /// <summary>A faded ring goes out; the blast goes back to the pool with its last ring (a blast made otherwise is destroyed).</summary>
    void remove()
    {
        BoomController.isNem = false;
        if (name == "exp3") settleCamera();
        var blast = transform.parent;
        if (blast == null || blast.gameObject.GetComponent<Pooled>() == null)
        {
            Destroy(gameObject);
            if (blast == null) return;
            foreach (var ring in blast.Children)
                if (ring != transform && Alive(ring.gameObject)) return;
            Destroy(blast.gameObject);
            return;
        }
        gameObject.SetActive(false);
        // By index: a foreach over the list of children would box its enumerator.
        for (int i = 0; i < blast.childCount; i++)
            if (blast.GetChild(i).gameObject.activeSelf) return;
        Pool.Release(blast.gameObject);
        // Shown again with the blast's next use, when each ring starts over.
        for (int i = 0; i < blast.childCount; i++) blast.GetChild(i).gameObject.SetActive(true);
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
            Spawn(other.transform.position);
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
