using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>
/// Sends the thief devils of a level: one from the left, or one from each side, at the level's start and
/// again whenever the last one is gone and 15 seconds have passed since the previous wave.
/// </summary>
public sealed class QATManager : Behaviour
{
    /// <summary>Levels with one thief from the left.</summary>
    public static readonly IReadOnlySet<int> OneThief = new HashSet<int> { 4, 5, 9, 14, 21, 27, 32, 37, 44 };

    /// <summary>Levels with a thief from each side.</summary>
    public static readonly IReadOnlySet<int> TwoThieves = new HashSet<int> { 40, 42, 45, 46, 50, 53, 55, 57, 58, 59, 60 };

    /// <summary>Seconds between waves at the least.</summary>
    public const float WaveEvery = 15f;

    public float delay;
    public Prefab? quyantrom;
    public bool isQuy;
    public bool is2Quy;
    public float y;

    /// <summary>Which sides send thieves on a level; above 60 both, when the level holds a heart.</summary>
    public static (bool left, bool right) ThievesFor(int level, bool heartInLevel)
    {
        if (OneThief.Contains(level)) return (true, false);
        if (TwoThieves.Contains(level)) return (true, true);
        if (level > 60 && heartInLevel) return (true, true);
        return (false, false);
    }

    protected override void Start()
    {
        int level = Score.currentLevel;
        (isQuy, is2Quy) = ThievesFor(level, level > 60 && GameObject.Find(HeartAngel.ObjectName) != null);
        quyantrom = Resources.TryLoad<Prefab>(QuyAnTrom.ObjectName);
        // A wave's thieves and their theft numbers come from the pool; the first wave makes them.
        if (is2Quy) Pool.Prewarm(MoneyPopup.Theft, 2);
        else if (isQuy) Pool.Prewarm(MoneyPopup.Theft, 1);
        Instance();
    }

    protected override void Update()
    {
        if (TimeScript.paused || (!isQuy && !is2Quy)) return;
        delay += Time.deltaTime;
        if (delay >= WaveEvery && !Alive(GameObject.Find(QuyAnTrom.ObjectName)))
        {
            Instance();
            delay = 0f;
        }
    }

    /// <summary>Sends this level's thieves: from the left flying right, and from the right flying left.</summary>
    public void Instance()
    {
        y = Score.currentLevel <= 30 ? 1.45f : 1.65f;
        if (quyantrom == null) return;
        if (isQuy) send(new Vector3(-4.3f, y, 0f), true);
        if (is2Quy) send(new Vector3(4.3f, y, 0f), false);
    }

    void send(Vector3 at, bool fromLeft)
    {
        var thief = Pool.Spawn(quyantrom, at, fromLeft ? CreatureMotion.Turned : CreatureMotion.Unturned);
        if (thief == null) return;
        thief.name = QuyAnTrom.ObjectName;
        var q = thief.GetComponent<QuyAnTrom>();
        if (q != null) q.moveRight = fromLeft;
    }
}

/// <summary>
/// The thief devil: it hangs outside the screen until the player has earned enough, flies to the money
/// ornament beside the miner, steals 100 and flies back out, unless the angel's ice ball brings it down.
/// Gone from the mine it goes back to the pool for the next wave.
/// </summary>
public sealed class QuyAnTrom : Behaviour
{
    public const string ObjectName = "QuyAnTrom";

    /// <summary>Its saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipQuyAnTrom;

    /// <summary>What a theft takes, and the money a thief waits for (from the left, from the right).</summary>
    public const int Theft = 100, ThresholdRight = 100, ThresholdLeft = 200;

    /// <summary>Flying speed, units per second.</summary>
    public const float Speed = 0.4f;

    public GameObject? thienthan;
    public Prefab? Bullet;
    public GameObject? BulletStart;
    public bool moveRight;
    public GameObject? tipQuyAnTrom;
    public bool move;
    public bool isAnTrom;
    public bool isFire;
    public bool down;

    SpriteAnimator? animator;
    SpriteRenderer? body;
    string? madeLayer;
    bool reused;

    protected override void Awake()
    {
        BulletStart = null;
        Bullet = Resources.TryLoad<Prefab>("iceBallBase");
        animator = GetComponent<SpriteAnimator>();
        body = GetComponent<SpriteRenderer>();
        madeLayer = body?.sortingLayerName;
        goldAnTrom.MakeAhead();
    }

    /// <summary>A thief taken from the pool flies in afresh: not carrying, not hit, shown as made.</summary>
    protected override void OnEnable()
    {
        if (!reused) return;
        move = isAnTrom = isFire = down = false;
        BulletStart = null;
        if (body != null && madeLayer != null) body.sortingLayerName = madeLayer;
        animator?.Play("fly");
    }

    protected override void Start()
    {
        tipQuyAnTrom = Tips.ShowOnce(TipKey, Vector3.Zero, true, Tips.Shimmer.Golden);
        move = isAnTrom = isFire = false;
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        if (!isAnTrom && !down && Score.score < (moveRight ? ThresholdRight : ThresholdLeft)) return;
        float dt = Time.deltaTime;
        var p = transform.position;
        if (down)
        {
            transform.position = Vector3.Lerp(p, p - new Vector3(0f, 3f, 0f), dt);
            if (transform.position.Y <= -3f) leave();
            return;
        }
        transform.Translate(new Vector3(-Speed * dt, 0f, 0f), Space.Self);
        float x = transform.position.X;
        if ((moveRight && x <= -5f) || (!moveRight && x >= 5f))
        {
            leave();
            return;
        }
        if (!isAnTrom) return;
        if (!Alive(thienthan)) thienthan = GameObject.Find(ThienThan.ObjectName);
        if (!ThienThan.heart || isFire || Alive(BulletStart) || thienthan == null || Bullet == null) return;
        isFire = true;
        var angel = thienthan.transform;
        BulletStart = Pool.Spawn(Bullet, angel.position, Quaternion.Identity);
        var ball = BulletStart?.GetComponent<BulletQuyAnTrom>();
        if (ball != null) ball.quyantrom = gameObject;
        CreatureMotion.Face(angel, angel.position.X < transform.position.X);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => touched(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => touched(collision.gameObject);

    void touched(GameObject other)
    {
        if (TimeScript.paused || down) return;
        if (other.name == "goldDraged")
        {
            if (isAnTrom) return;
            isAnTrom = true;
            animator?.Play("QuyAnTromVang");
            Score.score -= Theft;
            Score.scoreNew -= Theft;
            MoneyPopup.Show(MoneyPopup.Theft, transform.position);
            CreatureMotion.Face(transform, !moveRight);
            return;
        }
        if (other.name != "iceFlash") return;
        animator?.Play("QuyBeoChet");
        if (body != null) body.sortingLayerName = "man";
        goldAnTrom.Drop(transform.position);
        down = true;
        isAnTrom = false;
        transform.rotation = Rotation.Euler(0f, 0f, -80f);
        var ball = other.transform.parent;
        if (ball != null) ball.SetParent(transform, true);
        if (SoundsEffect.Instance is SoundsEffect sounds) sounds.MakeAnTromVangBiBanSound();
        else Debug.Log("QuyAnTrom error SoundEffect Instance");
    }

    /// <summary>
    /// Out of the mine: the ice ball stuck in it goes with it, one still on its way has nothing left to
    /// chase, and the thief goes back to the pool.
    /// </summary>
    void leave()
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.GetComponent<BulletQuyAnTrom>() != null) Pool.Release(child);
        }
        if (Alive(BulletStart) && BulletStart!.GetComponent<BulletQuyAnTrom>() is BulletQuyAnTrom ball && ball.quyantrom == gameObject)
            ball.quyantrom = null;
        reused = true;
        Pool.Release(gameObject);
    }
}

/// <summary>The angel's ice ball: it homes in on its thief at about 3 units a second (then back to the pool).</summary>
public sealed class BulletQuyAnTrom : Behaviour
{
    public GameObject? quyantrom;
    public Vector3 dir;

    bool begun, flying;

    protected override void Start()
    {
        begun = true;
        fly();
    }

    /// <summary>A ball taken from the pool flies again (a new one starts in <see cref="Start"/>).</summary>
    protected override void OnEnable()
    {
        if (begun) fly();
    }

    void fly()
    {
        flying = true;
        sound(true);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        // Once stuck in its thief it falls with it.
        if (Alive(quyantrom) && transform.parent == quyantrom!.transform) return;
        if (!Alive(quyantrom))
        {
            Pool.Release(gameObject);
            return;
        }
        var p = transform.position;
        dir = CreatureMotion.Toward(p, quyantrom!.transform.position);
        transform.position = Vector3.Lerp(p, p + dir, 3f * Time.deltaTime);
        if (transform.position.X < -5f) Pool.Release(gameObject);
    }

    /// <summary>Back in the pool, its sound stops.</summary>
    protected override void OnDisable()
    {
        if (!flying) return;
        flying = false;
        sound(false);
    }

    protected override void OnDestroy() => sound(false);

    static void sound(bool play)
    {
        if (SoundsEffect.Instance is SoundsEffect sounds) sounds.MakeThienThanBanQuyound(play);
        else Debug.Log("BulletQuyAnTrom error SoundEffect Instance");
    }
}

/// <summary>Stolen gold dropped by a hit thief: it flies back to the ornament and returns the 100 (then back to the pool).</summary>
public sealed class goldAnTrom : Behaviour
{
    public const string Template = "gold_an_trom";

    public Vector3 dir;

    GameObject? ornament;

    /// <summary>Makes one copy of the stolen gold and of its +100 ahead, for a thief that may be hit.</summary>
    public static void MakeAhead()
    {
        var gold = Resources.TryLoad<Prefab>(Template);
        if (gold != null && Pool.Waiting(gold) == 0) Pool.Prewarm(gold, 1);
        if (Pool.Waiting(MoneyPopup.Returned) == 0) Pool.Prewarm(MoneyPopup.Returned, 1);
    }

    /// <summary>Drops the stolen gold of a hit thief at a point.</summary>
    public static void Drop(Vector3 at)
    {
        var gold = Resources.TryLoad<Prefab>(Template);
        if (gold != null) Pool.Spawn(gold, at, Quaternion.Identity);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        if (!Alive(ornament)) ornament = GameObject.Find("goldDraged");
        var p = transform.position;
        if (ornament != null)
        {
            dir = CreatureMotion.Toward(p, ornament.transform.position);
            transform.position = Vector3.Lerp(p, p + dir, 3f * Time.deltaTime);
        }
        float home = ornament?.transform.position.X ?? float.NegativeInfinity;
        if (transform.position.X < home) return;
        MoneyPopup.Show(MoneyPopup.Returned, transform.position);
        Score.score += QuyAnTrom.Theft;
        Score.scoreNew += QuyAnTrom.Theft;
        Pool.Release(gameObject);
    }
}
