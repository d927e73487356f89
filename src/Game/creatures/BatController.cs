namespace ClawBlocks.Game;

/// <summary>
/// A bat crossing the mine from one side to the other after random pauses, with a diamond, a bomb or
/// nothing. Snow Magic freezes a diamond bat where it stands the moment it is made.
/// </summary>
public sealed class BatController : Behaviour, ICatchReceiver
{
    /// <summary>Where a crossing starts and ends, and how fast it goes (units per second).</summary>
    public const float Edge = 4.5f, Speed = 1f, MenuEdge = -0.71f;

    public float axit_y_bat;
    public float delay;
    public SpriteAnimator? animator;

    protected override void Awake()
    {
        axit_y_bat = height();
        delay = Rand.Range(2, 9);
        animator = GetComponent<SpriteAnimator>();
        IceController.FreezeIfSnow(gameObject, this);
    }

    protected override void Start()
    {
        if (!flying) return;
        bool fromLeft = Rand.Range(0, 1) == 0;
        transform.position = new Vector3(fromLeft ? -Edge : Edge, axit_y_bat, 0f);
        CreatureMotion.Face(transform, fromLeft);
    }

    protected override void Update()
    {
        if (TimeScript.paused || !flying) return;
        if (delay > 0f)
        {
            delay -= Time.deltaTime;
            return;
        }
        transform.Translate(new Vector3(-Speed * Time.deltaTime, 0f, 0f), Space.Self);
        float x = transform.position.X;
        if (x >= Edge)
        {
            restAt(Edge, false);
            delay = Rand.Range(4, 9);
        }
        else if (x <= MenuEdge && SceneManager.GetActiveScene().name == SceneNames.Menu)
        {
            restAt(MenuEdge, true);
            delay = Rand.Range(4, 5);
        }
        else if (x <= -Edge)
        {
            restAt(-Edge, true);
            delay = Rand.Range(4, 5);
        }
    }

    /// <summary>Flapping (and crossing) or still.</summary>
    public void setAnimation(bool fly) => animator?.SetBool("isFly", fly);

    bool flying => animator != null && animator.GetBool("isFly");

    void restAt(float x, bool facingRight)
    {
        axit_y_bat = height();
        transform.position = new Vector3(x, axit_y_bat, 0f);
        CreatureMotion.Face(transform, facingRight);
    }

    static float height() => Rand.Range(-1.4f, 0.5f);

    // A caught bat stops and rests: its next rest height and pause are drawn as at waking (it does not
    // fly again, but the mine's seeded sequence, which the level bot's plays rest on, counts the draws).
    void ICatchReceiver.OnCaught()
    {
        axit_y_bat = height();
        delay = Rand.Range(2, 9);
        setAnimation(false);
    }

    void ICatchReceiver.OnReleased(GameObject? toward) { }
}
