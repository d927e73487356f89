namespace ClawBlocks.Game;

/// <summary>
/// The claw menu's carrying miner: with a sack on his back he walks to the next ladder down. Facing left
/// in the middle tunnel he climbs down the West ladder, or, just after climbing up from there (<see cref="last"/>),
/// walks out of the tunnel's open end and comes back down the shaft from the mine entrance; facing right
/// he climbs down the East ladder. Units per second.
/// </summary>
public sealed class moveMinerMenu2 : Behaviour
{
    public const float Speed = 0.5f;

    /// <summary>Facing left at or past this x he climbs down.</summary>
    public const float DownLeftX = MenuMiners.WestX;

    /// <summary>Facing right at or past this x he climbs down.</summary>
    public const float DownRightX = MenuMiners.EastX;

    /// <summary>Where he comes back after leaving by the tunnel's open end: the top of the shaft, in the mine entrance.</summary>
    public static readonly Vector3 BackAt = new(MenuMiners.ShaftX, MenuMiners.Entrance, 0f);

    /// <summary>Carries under way: from a carrier's start until his descent hands over to a walker.</summary>
    static int trips;

    /// <summary>The walking mark: some miner is carrying or climbing down, and the walkers wait for him.</summary>
    public static bool isDown => trips > 0;

    /// <summary>The last descent ended in the bottom tunnel, so the next carrier facing left leaves by the open end.</summary>
    public static bool last;

    /// <summary>Back to app start: no carry under way, the last descent not in the bottom tunnel.</summary>
    public static void ResetStatics()
    {
        trips = 0;
        last = false;
    }

    /// <summary>This miner's climbing-down pose ("tut").</summary>
    public tutDown? tut;

    SpriteAnimator? anim;

    protected override void Awake()
    {
        anim = GetComponent<SpriteAnimator>();
        tut = GetComponent<tutDown>();
    }

    /// <summary>Starting to carry marks the trip under way.</summary>
    protected override void OnEnable()
    {
        trips++;
        MenuMiners.Pose(anim, "carry");
    }

    protected override void Update()
    {
        bool still = MenuMiners.Frozen;
        MenuMiners.Hold(anim, still);
        if (still) return;
        transform.Translate(-Speed * Time.deltaTime, 0f, 0f);
        var at = transform.position;
        if (MenuMiners.FacesLeft(transform))
        {
            if (at.X <= MenuMiners.OffLeftX) MenuMiners.Become(this, tut, BackAt, transform.rotation);
            else if (!last && at.X <= DownLeftX) MenuMiners.Become(this, tut, at, transform.rotation);
        }
        else if (at.X >= DownRightX) MenuMiners.Become(this, tut, at, transform.rotation);
    }

    /// <summary>A descent handed over to a walker: the trip is over.</summary>
    public static void EndTrip()
    {
        if (trips > 0) trips--;
    }
}
