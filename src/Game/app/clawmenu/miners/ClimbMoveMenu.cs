namespace ClawBlocks.Game;

/// <summary>
/// The claw menu's climbing miner: from the bottom tunnel he climbs to "dauthang", from the middle one to
/// "dauthang2", from the top one up the shaft to "dauthang3" in the mine entrance. He pulls himself up
/// once every half second; at the top he goes on carrying a sack: left along the middle tunnel, right
/// along the top one, or, out of the mine entrance, back in at the bottom tunnel's open left end.
/// </summary>
public sealed class ClimbMoveMenu : Behaviour
{
    /// <summary>Seconds of one pull (arms up, then the body after them).</summary>
    public const float PullSeconds = 0.5f;

    /// <summary>Units climbed in one pull: the half second's first half moves at this share of a unit per second.</summary>
    public const float PullSpeed = 1f;

    /// <summary>Where the carrier enters after climbing out: the bottom tunnel, off the left edge.</summary>
    public static readonly Vector3 ReturnAt = new(MenuMiners.OffLeftX, MenuMiners.TunnelC, 0f);

    /// <summary>The ladder climbed: 1 from the bottom tunnel, 2 from the middle, 3 from the top.</summary>
    public int ladder;

    /// <summary>Unit direction from where the walker stood to the ladder's top.</summary>
    public Vector3 direction;

    /// <summary>Seconds into the current pull.</summary>
    public float delay;

    /// <summary>This miner's carrying pose ("prefabs/carrying").</summary>
    public moveMinerMenu2? carrying;

    Vector3 top;
    SpriteAnimator? anim;

    protected override void Awake()
    {
        anim = GetComponent<SpriteAnimator>();
        carrying = GetComponent<moveMinerMenu2>();
    }

    protected override void OnEnable()
    {
        MenuMiners.Pose(anim, "climb");
        delay = 0f;
        var at = transform.position;
        var one = MenuMiners.Marker("dauthang", new(MenuMiners.EastX, MenuMiners.TunnelB, 0f));
        var two = MenuMiners.Marker("dauthang2", new(MenuMiners.WestX, MenuMiners.TunnelA, 0f));
        // A walker stands a little below the top he climbs to, a level below it.
        if (at.Y < one.Y - 0.1f) (ladder, top) = (1, one);
        else if (at.Y < two.Y - 0.1f) (ladder, top) = (2, two);
        else (ladder, top) = (3, MenuMiners.Marker("dauthang3", new(MenuMiners.ShaftX, MenuMiners.Entrance, 0f)));
        var d = top - at;
        direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitY;
    }

    protected override void Update()
    {
        bool still = MenuMiners.Frozen;
        MenuMiners.Hold(anim, still);
        if (still) return;
        float dt = Time.deltaTime;
        // Moves during the first half of each pull and hangs on during the second.
        if (delay < PullSeconds / 2f) transform.position += direction * (PullSpeed * MathF.Min(dt, PullSeconds / 2f - delay));
        delay += dt;
        if (delay >= PullSeconds) delay -= PullSeconds;
        if (transform.position.Y >= top.Y) arrive();
    }

    void arrive()
    {
        switch (ladder)
        {
            case 1: MenuMiners.Become(this, carrying, top, MenuMiners.FacingLeft); break;
            case 2: MenuMiners.Become(this, carrying, top, MenuMiners.FacingRight); break;
            default: MenuMiners.Become(this, carrying, ReturnAt, MenuMiners.FacingRight); break;
        }
    }
}
