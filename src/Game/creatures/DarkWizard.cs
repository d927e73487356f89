namespace ClawBlocks.Game;

/// <summary>
/// What the two dark wizards share: while his circling gold lasts a wizard hovers beside his lightning
/// ball, blocks the claw and sends a missile into the ball every 5 seconds; when the last of it is gone
/// he turns angry, falls out of the mine and takes his ball with him.
/// </summary>
public abstract class DarkWizard : Behaviour
{
    /// <summary>Hover speed (units per second) and the seconds between missiles.</summary>
    public const float HoverSpeed = 0.5f, MissileEvery = 5f, MissileSpeed = 1f;

    /// <summary>Below this height a falling wizard is removed.</summary>
    public const float Gone = -3f;

    public SpriteAnimator? animator;
    public Rigidbody2D? rigi;

    /// <summary>The point the missiles start from (an object placed with the wizard).</summary>
    public GameObject? arcaneMissileBase;

    public GameObject? arcaneMissileBaseInstance;
    public Vector3 Pos;
    public GameObject? lightningBallBase;
    public float a;
    public bool up = true;
    public float delay = 7f;

    Collider2D? body;
    Prefab? missile;

    /// <summary>His own ball's name, the state he shows when angry, and whether missiles fly rightward.</summary>
    protected abstract string AngryState { get; }

    protected abstract bool MissilesFlyRight { get; }

    /// <summary>His circling gold left (−1 once he has fallen), and whether he still holds his place.</summary>
    protected abstract int Count { get; set; }

    protected abstract bool Holding { get; set; }

    /// <summary>His ball, and whether it is his alone (removed with him).</summary>
    protected abstract (GameObject? ball, bool own) FindBall();

    protected virtual void OnStart() { }

    bool ownBall;

    protected override void Start()
    {
        OnStart();
        Holding = true;
        Count = CountGold();
        animator = GetComponentInChildren<SpriteAnimator>();
        rigi = GetComponent<Rigidbody2D>();
        body = GetComponent<Collider2D>();
        (lightningBallBase, ownBall) = FindBall();
        missile = Resources.TryLoad<Prefab>(ArcaneMissile.Template);
        if (arcaneMissileBase == null) arcaneMissileBase = transform.Find(ArcaneMissile.BaseName)?.gameObject;
    }

    /// <summary>How many golds circle his ball now.</summary>
    protected abstract int CountGold();

    protected override void Update()
    {
        if (TimeScript.paused) return;
        float dt = Time.deltaTime;
        if (Count == 0)
        {
            animator?.Play(AngryState);
            Count = -1;
            Holding = false;
        }
        bool holding = Holding;
        if (rigi != null)
        {
            var kind = holding ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            if (rigi.bodyType != kind) rigi.bodyType = kind;
        }
        if (body != null && body.isTrigger == holding) body.isTrigger = !holding;
        if (transform.position.Y < Gone)
        {
            if (ownBall && Alive(lightningBallBase)) Destroy(lightningBallBase);
            Destroy(gameObject);
            return;
        }
        hover(dt);
        if (delay >= MissileEvery)
        {
            if (holding && missile != null && arcaneMissileBase != null)
            {
                // The spent missile is sent again from the wizard's hand rather than made anew.
                var from = arcaneMissileBase.transform.position;
                var start = new Vector3(from.X, from.Y, 10f);
                if (Alive(arcaneMissileBaseInstance)) arcaneMissileBaseInstance!.transform.position = start;
                else arcaneMissileBaseInstance = Instantiate(missile, start, Quaternion.Identity);
                delay = 0f;
            }
            else if (arcaneMissileBaseInstance != null)
            {
                Destroy(arcaneMissileBaseInstance);
                arcaneMissileBaseInstance = null;
            }
        }
        flyMissile(dt);
        delay += dt;
    }

    void hover(float dt)
    {
        if (up)
        {
            transform.Translate(new Vector3(0f, HoverSpeed * dt, 0f), Space.World);
            a += dt;
            if (a >= 1f) up = false;
        }
        else
        {
            transform.Translate(new Vector3(0f, -HoverSpeed * dt, 0f), Space.World);
            a -= dt;
            if (a <= 0f) up = true;
        }
    }

    void flyMissile(float dt)
    {
        if (!Alive(arcaneMissileBaseInstance) || !Alive(lightningBallBase)) return;
        var m = arcaneMissileBaseInstance!.transform;
        var ball = lightningBallBase!.transform.position;
        var target = new Vector3(ball.X, ball.Y, m.position.Z);
        m.position = Vector3.Distance(m.position, target) <= MissileSpeed * dt ? target : m.position + CreatureMotion.Toward(m.position, target) * (MissileSpeed * dt);
        bool reached = MissilesFlyRight ? m.position.X >= ball.X : m.position.X <= ball.X;
        if (reached) m.position = target;
    }

    protected override void OnDestroy()
    {
        if (arcaneMissileBaseInstance != null) Destroy(arcaneMissileBaseInstance);
    }
}
