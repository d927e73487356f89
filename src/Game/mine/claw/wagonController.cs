namespace ClawBlocks.Game;

/// <summary>
/// The miner's claw cycle: the claw swings like a pendulum, a tap in the mine drops it along the rope,
/// and it is reeled back at a speed set by what it carries. Speeds are units per second, swings degrees per second.
/// </summary>
public partial class wagonController : Behaviour
{
    /// <summary>Below this world y a tap drops the claw; at or above it the miner walks.</summary>
    public const float SurfaceY = 1.0f;

    /// <summary>How far the claw goes from its rest point before it turns back empty.</summary>
    public const float RopeLength = 3.7f;

    /// <summary>Speed of a drop.</summary>
    public const float DropSpeed = 3f;

    /// <summary>Seconds the magnet devil holds the claw.</summary>
    public const float MagnetHold = 4f;

    /// <summary>The swing turns at this quaternion z (about 66.7° each side of straight down).</summary>
    const float swing_limit = 0.55f;

    /// <summary>The claw object, found by the name "hook".</summary>
    public GameObject? hook;

    /// <summary>Rest position of the claw, captured at each drop; it moves with the miner when he walks.</summary>
    public Vector3 rootHook;

    /// <summary>Where the miner stood last frame, to carry <see cref="rootHook"/> along when he walks.</summary>
    Vector3 lastPosition;

    /// <summary>Current linear speed of the claw.</summary>
    public float speedHook;

    /// <summary>Current swing speed in degrees per second.</summary>
    public int speedRotateHook;

    /// <summary>Swing direction; the claw's tip first moves to the left.</summary>
    public bool turningLeft = true;

    /// <summary>Frames since the drop sound started (only 0 matters: the sound starts once per drop).</summary>
    public int CountDaThaNgoam;

    /// <summary>Countdown while the magnet devil holds the claw; −1 when not counting.</summary>
    public float delayQNC = -1f;

    /// <summary>Unit direction from the claw to the miner while the claw returns from the magnet devil.</summary>
    public Vector3 dirQNC;

    /// <summary>The miner's animator.</summary>
    public SpriteAnimator? animator;

    protected override void Awake()
    {
        isDragDown = isDragUp = DelayDraged = false;
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.bodyType = RigidbodyType2D.Kinematic;
            body.freezeRotation = true;
        }
        delayQNC = -1f;
        hook = GameObject.Find("hook");
        animator ??= GetComponentInChildren<SpriteAnimator>();
        if (hook != null) rootHook = hook.transform.position;
        lastPosition = transform.position;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        followMiner();
        var sounds = SoundsEffect.Instance;
        if (TimeScript.paused)
        {
            sounds?.MakeKeoNgoamSound(false);
            return;
        }
        if (ControllerApplication.delay > 0f) return;
        if (!EngineObject.Alive(hook)) hook = GameObject.Find("hook");
        if (hook == null) return;
        var claw = hook.transform;

        if (!isDragDown && !isDragUp) Hook.checkDrag = 0;
        setAnimationMan(Hook.checkDrag);

        if (dropAsked() && !isMove && !isDragDown && !isDragUp && !DelayDraged)
        {
            isDragDown = true;
            Hook.setIsTrigger(false);
            rootHook = claw.position;
            Hook.checkDrag = 1;
            speedHook = DropSpeed;
        }

        if (!isDragDown && !isDragUp && !DelayDraged && !isMove) swing(claw, sounds);
        if (isDragDown) goDown(claw, sounds);
        if (isDragUp) reelUp(claw, sounds);
    }

    /// <summary>
    /// A tap in the mine below the surface, or Space or Down on the keyboard, drops the claw. A tap on a
    /// button drawn over the mine (the "+15s" video straddles the surface line) is the button's alone.
    /// </summary>
    static bool dropAsked()
        => (Input.GetMouseButtonDown(0) && Input.pointerWorld.Y < SurfaceY && !GUI.pointerOverControl)
           || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Down);

    /// <summary>Sets the miner's pose: 0 idle, 1 pulling something light, 2 pulling something heavy.</summary>
    public void setAnimationMan(int checkDrag)
    {
        if (animator == null || !EngineObject.Alive(animator)) animator = GetComponentInChildren<SpriteAnimator>();
        if (animator == null) return;
        animator.SetBool("isDragGold", checkDrag == 1);
        animator.SetBool("isDragStone", checkDrag == 2);
        animator.SetBool("isIdle", checkDrag == 0);
    }

    public void setDelayQNC(float time) => delayQNC = time;

    /// <summary>Points <see cref="dirQNC"/> from the claw to the miner.</summary>
    public void setDirAfterQNC()
    {
        if (hook == null) return;
        dirQNC = unitToward(hook.transform.position, transform.position);
    }

    /// <summary>The swing speed for the seconds left on the clock.</summary>
    public static int SwingSpeedFor(int secondsLeft) => secondsLeft switch
    {
        <= 10 => 130,
        <= 20 => 120,
        <= 30 => 110,
        <= 40 => 100,
        <= 50 => 90,
        _ => 80,
    };

    /// <summary>
    /// The reel speed of the current catch (first match wins), with the strength potion: a big stone
    /// becomes 0.5 first, then 3.5 doubles and everything else triples.
    /// </summary>
    public static float ReelSpeedFor(bool spinach)
    {
        float speed = Hook.isBigStone ? 0.25f
            : Hook.isSmallStone ? 0.35f
            : Hook.is500 ? 0.55f
            : Hook.is250 ? 0.85f
            : Hook.is100 ? 1.2f
            : Hook.isDiamond ? 2.5f
            : Hook.isBag ? 2.0f
            : 3.5f;
        if (!spinach) return speed;
        if (Hook.isBigStone) speed = 0.5f;
        return speed == 3.5f ? speed * 2f : speed * 3f;
    }

    void swing(Transform claw, SoundsEffect? sounds)
    {
        Hook.openLight = true;
        if (ControllerApplication.numberObject <= 0 && !Money.AnyFlying) TimeScript.Instance?.setTime(0);
        sounds?.MakeKeoNgoamSound(false);
        speedRotateHook = SwingSpeedFor(TimeScript.Instance?.getTime() ?? 60);
        var axis = turningLeft ? new Vector3(0, 0, -1) : new Vector3(0, 0, 1);
        claw.RotateAround(transform.localPosition, axis, speedRotateHook * Time.deltaTime);
        if (turningLeft)
        {
            if (claw.rotation.Z <= -swing_limit) turningLeft = false;
        }
        else if (claw.rotation.Z >= swing_limit && claw.localRotation.W > 0f)
        {
            turningLeft = true;
        }
    }

    void goDown(Transform claw, SoundsEffect? sounds)
    {
        if (CountDaThaNgoam == 0) sounds?.MakeThaNgoamSound(true);
        CountDaThaNgoam++;
        if (Hook.isQuyNC && delayQNC < 0f)
        {
            delayQNC = MagnetHold;
            return;
        }
        if (delayQNC >= 0f && Hook.isQuyNC)
        {
            delayQNC -= Time.deltaTime;
            if (delayQNC > 0f) return;
            releaseFromMagnetDevil();
            return;
        }
        claw.Translate(new Vector3(0, -speedHook * Time.deltaTime, 0), Space.Self);
        if (Vector3.Distance(claw.position, rootHook) > RopeLength)
        {
            isDragDown = false;
            isDragUp = true;
            var h = Hook.Instance;
            if (h == null || !EngineObject.Alive(h.goldDraged)) Hook.clear();
        }
    }

    void releaseFromMagnetDevil()
    {
        var devil = Hook.quync;
        var magnet = devil?.GetComponent<QuyNamCham>();
        if (magnet != null) magnet.move = true;
        isDragDown = false;
        isDragUp = true;
        Hook.setIsTrigger(true);
        var col = devil?.GetComponent<Collider2D>();
        if (col != null) col.isTrigger = false;
    }

    void reelUp(Transform claw, SoundsEffect? sounds)
    {
        Hook.setIsTrigger(true);
        CountDaThaNgoam = 0;
        sounds?.MakeKeoNgoamSound(true);
        speedHook = ReelSpeedFor(InstanceItem.SpinachActive);
        var p = claw.position;
        if (Hook.isQuyNC && p.Y < rootHook.Y)
        {
            dirQNC = unitToward(p, transform.position);
            claw.position = Vector3.Lerp(p, p + dirQNC, 2f * Time.deltaTime);
        }
        else if (p.Y < rootHook.Y)
        {
            claw.Translate(new Vector3(0, speedHook * Time.deltaTime, 0), Space.Self);
        }
        if (claw.position.Y >= rootHook.Y)
        {
            claw.position = rootHook;
            isDragDown = isDragUp = false;
            Hook.isQuyNC = false;
        }
    }

    /// <summary>
    /// The claw hangs from the miner, so its rest point goes where he goes: a reel that ends after a
    /// walk comes back to the winch, not to where the winch stood at the last drop.
    /// </summary>
    void followMiner()
    {
        var now = transform.position;
        rootHook += now - lastPosition;
        lastPosition = now;
    }

    static Vector3 unitToward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Z = 0;
        return d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
    }
}
