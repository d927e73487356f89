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

    /// <summary>Back to app start: the angel neither moving nor carrying a heart.</summary>
    public static void ResetStatics() => move = heart = false;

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
