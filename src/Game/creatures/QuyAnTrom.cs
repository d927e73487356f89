namespace ClawBlocks.Game;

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
