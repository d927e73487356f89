namespace ClawBlocks.Game;

/// <summary>
/// The fat devil: it waddles back and forth through the mine, and when it touches a gold nugget it walks
/// onto it and eats it slowly, 50 of its value every two seconds, a big nugget shrinking to a normal one,
/// a normal one to a small one, until the small one is gone. The claw saves the gold by taking it first.
/// </summary>
public sealed class QuyBeo : Behaviour, ICatchReceiver
{
    /// <summary>Templates of the shrunken nuggets.</summary>
    public const string NormalGoldTemplate = "prefabs/normal-gold", SmallGoldTemplate = "prefabs/small-gold";

    /// <summary>Where it walks: 0.4 units a second between the walls at x ±4, drifting within y −2 … 0.4.</summary>
    static readonly Drift walk = new(4f, 0.4f, -2.0f, false, new Vector2(-1f, 1f), 0.4f, -4f, true, 4f);

    public bool isSmallGold;
    public bool isNormalGold;
    public bool move;
    public float delay;
    public float delay2;
    public float r;
    public bool isEat;
    public int moneySub;
    public float timeEat;
    public GameObject? o;
    public float delayMove;

    /// <summary>The eating time unit, seconds.</summary>
    public float t = 2f;

    SpriteAnimator? animator;
    bool eatingSound;
    Prefab? normalGold, smallGold;

    /// <summary>The devils in the mine, so that a nugget going back to the pool is let go by every devil at it.</summary>
    static readonly List<QuyBeo> devils = new(8);

    protected override void Awake() => animator = GetComponent<SpriteAnimator>();

    protected override void OnEnable() => devils.Add(this);

    protected override void OnDisable() => devils.Remove(this);

    protected override void Start()
    {
        moneySub = 0;
        isEat = false;
        move = true;
        isSmallGold = isNormalGold = false;
        // What one devil's eating spawns at once, made ahead: a nugget of each smaller size and a loss number.
        normalGold = Resources.TryLoad<Prefab>(NormalGoldTemplate);
        smallGold = Resources.TryLoad<Prefab>(SmallGoldTemplate);
        Pool.Prewarm(normalGold, 1);
        Pool.Prewarm(smallGold, 1);
        Pool.Prewarm(MoneyPopup.Bite, 1);
    }

    /// <summary>Back to walking without a target.</summary>
    public void reset()
    {
        isEat = false;
        isSmallGold = isNormalGold = false;
        move = true;
        setAnimation();
    }

    /// <summary>Shows walking or eating, and stops the eating sound.</summary>
    public void setAnimation()
    {
        if (animator == null) return;
        animator.SetBool("isEat", isEat);
        eatingSound = false;
        SoundsEffect.Instance?.MakeQuyAnVangSound(false);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        float dt = Time.deltaTime;
        if (!isEat)
        {
            if (move) walk.Step(transform, ref delay, ref delay2, ref r, dt);
            return;
        }
        if (!Alive(o))
        {
            o = null;
            isEat = false;
            isSmallGold = isNormalGold = false;
            move = true;
            setAnimation();
            return;
        }
        if (move)
        {
            delayMove += dt;
            transform.position = CreatureMotion.Slerp(transform.position, o!.transform.position, dt);
            if (delayMove >= 1f)
            {
                move = false;
                setAnimation();
            }
            return;
        }
        if (!eatingSound)
        {
            eatingSound = true;
            SoundsEffect.Instance?.MakeQuyAnVangSound(true);
        }
        timeEat += dt;
        eat();
    }

    /// <summary>One step of the eating schedule: at most one row applies a frame.</summary>
    void eat()
    {
        float T = t;
        if (isSmallGold)
        {
            if (timeEat > 2.5f * T)
            {
                moneySub = 0;
                isEat = false;
                isSmallGold = false;
                move = true;
                setAnimation();
                timeEat = 0f;
                discard(o!);
                o = null;
                ControllerApplication.numberObject -= 1;
            }
            else if (timeEat > 1.5f * T && moneySub <= 49) bite(50, 50, false);
            return;
        }
        if (isNormalGold)
        {
            if (timeEat > 3f * T && moneySub <= 149) shrink(smallGold, SmallGoldTemplate, "small-gold", 100);
            else if (timeEat > 2f * T && moneySub <= 99) bite(100, 150, true);
            else if (timeEat > T && moneySub <= 49) bite(50, 200, true);
            return;
        }
        if (timeEat > 5f * T) shrink(normalGold, NormalGoldTemplate, "normal-gold", 250);
        else if (timeEat > 4f * T && moneySub <= 199) bite(200, 300, true);
        else if (timeEat > 3f * T && moneySub <= 149) bite(150, 350, true);
        else if (timeEat > 2f * T && moneySub <= 99) bite(100, 400, true);
        else if (timeEat > T && moneySub <= 49) bite(50, 450, true);
    }

    void bite(int eaten, int left, bool raised)
    {
        moneySub = eaten;
        var gold = o!.GetComponent<StarForGold>();
        if (gold != null) gold.money = left;
        lossPopup(o.transform.position + (raised ? new Vector3(0f, 0.5f, 0f) : Vector3.Zero));
    }

    /// <summary>The nugget gives way to the next smaller one, which the devil goes on eating.</summary>
    void shrink(Prefab? template, string path, string name, int money)
    {
        var old = o!;
        var oldGold = old.GetComponent<StarForGold>();
        if (oldGold != null) oldGold.money = money;
        var made = Pool.Spawn(template, old.transform.position, old.transform.rotation, old.transform.parent);
        discard(old);
        o = made;
        moneySub = 0;
        timeEat = 0f;
        if (name == "small-gold")
        {
            isSmallGold = true;
            isNormalGold = false;
        }
        else isNormalGold = true;
        if (made != null)
        {
            made.name = name;
            made.tag = name;
            var gold = made.GetComponent<StarForGold>();
            if (gold != null)
            {
                gold.money = money;
                // A reused nugget waits for its first sparkle like a new one.
                gold.delay = Rand.Range(3, 4);
            }
            lossPopup(made.transform.position + new Vector3(0f, 0.5f, 0f));
        }
        else
        {
            Debug.LogWarning("QuyBeo: template " + path + " is missing; the nugget is gone");
            o = null;
        }
    }

    /// <summary>
    /// An eaten nugget goes: back to the pool with its sparkles when a devil made it, destroyed
    /// otherwise (a nugget of the layout). A pooled one is let go by any other devil eating it too, as a
    /// destroyed one would be.
    /// </summary>
    static void discard(GameObject nugget)
    {
        if (nugget.GetComponent<Pooled>() == null)
        {
            Destroy(nugget);
            return;
        }
        LetGo(nugget);
        ClawObjects.ReleaseEffects(nugget);
        Pool.Release(nugget);
    }

    /// <summary>Every devil eating <paramref name="nugget"/> lets go of it, as when the nugget is gone (the claw took it, or it was eaten up).</summary>
    public static void LetGo(GameObject nugget)
    {
        foreach (var devil in devils)
            if (devil.o == nugget) devil.o = null;
    }

    static void lossPopup(Vector3 at) => MoneyPopup.Show(MoneyPopup.Bite, at);

    protected override void OnTriggerEnter2D(Collider2D other) => touched(other.gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => touched(collision.gameObject);

    void touched(GameObject other)
    {
        if (isEat || other.name == "hook" || !Alive(other) || other.IsDestroyPending) return;
        var load = Hook.Instance?.goldDraged;
        if (Alive(load) && other == load) return;
        switch (other.name)
        {
            case "small-gold": isSmallGold = true; break;
            case "big-gold": break;
            case "normal-gold": isNormalGold = true; break;
            default: return;
        }
        o = other;
        delayMove = 0f;
        isEat = true;
        moneySub = 0;
        timeEat = 0f;
    }

    /// <summary>A caught devil is a devil no more: the claw's copy loses this behaviour.</summary>
    void ICatchReceiver.OnCaught() { }

    void ICatchReceiver.OnReleased(GameObject? toward) { }
}
