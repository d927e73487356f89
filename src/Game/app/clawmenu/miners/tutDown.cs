namespace ClawBlocks.Game;

/// <summary>
/// The claw menu's miner climbing down with his sack ("tut"): from the mine entrance down the shaft to
/// "chanthang1", from the top tunnel down the East ladder to "chanthang2", from the middle tunnel down the
/// West ladder to "chanthang3", at 1 unit per second. At the foot he walks on and the walkers may go again.
/// In the bottom tunnel there is no ladder down: he walks on at once.
/// </summary>
public sealed class tutDown : Behaviour
{
    public const float Speed = 1f;

    /// <summary>This miner's walking pose.</summary>
    public moveMinerMenu? walking;

    /// <summary>Unit direction to the ladder's foot.</summary>
    public Vector3 a;

    /// <summary>The ladder climbed down: 1 the shaft, 2 the East ladder, 3 the West ladder, 0 none.</summary>
    public int thangthu;

    Vector3 foot;
    SpriteAnimator? anim;

    protected override void Awake()
    {
        anim = GetComponent<SpriteAnimator>();
        walking = GetComponent<moveMinerMenu>();
    }

    protected override void OnEnable()
    {
        moveMinerMenu.dem = 0;
        MenuMiners.Pose(anim, "down");
        var at = transform.position;
        var one = MenuMiners.Marker("chanthang1", new(MenuMiners.ShaftX, MenuMiners.TunnelA, 0f));
        var two = MenuMiners.Marker("chanthang2", new(MenuMiners.EastX, MenuMiners.TunnelB, 0f));
        var three = MenuMiners.Marker("chanthang3", new(MenuMiners.WestX, MenuMiners.TunnelC, 0f));
        // A miner standing in a tunnel is a little above its foot marker, not a level above it.
        const float above = 0.1f;
        if (at.Y > one.Y + above) (thangthu, foot) = (1, one);
        else if (at.Y > two.Y + above) (thangthu, foot) = (2, two);
        else if (at.Y > three.Y + above) (thangthu, foot) = (3, three);
        else
        {
            thangthu = 0;
            handOver(at, transform.rotation);
            return;
        }
        var d = foot - at;
        a = d.LengthSquared() > 0f ? Vector3.Normalize(d) : -Vector3.UnitY;
    }

    protected override void Update()
    {
        bool still = !moveMinerMenu2.isDown || MenuMiners.Frozen;
        MenuMiners.Hold(anim, still);
        if (still) return;
        transform.position += a * (Speed * Time.deltaTime);
        if (transform.position.Y > foot.Y) return;
        switch (thangthu)
        {
            case 1:
                moveMinerMenu2.last = false;
                handOver(foot, MenuMiners.FacingLeft);
                break;
            case 2:
                handOver(foot, MenuMiners.FacingRight);
                break;
            default:
                moveMinerMenu2.last = true;
                handOver(foot, MenuMiners.FacingLeft);
                break;
        }
    }

    void handOver(Vector3 at, Quaternion facing)
    {
        moveMinerMenu2.EndTrip();
        MenuMiners.Become(this, walking, at, facing);
    }
}
