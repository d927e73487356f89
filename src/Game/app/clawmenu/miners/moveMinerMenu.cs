namespace ClawBlocks.Game;

/// <summary>
/// The claw menu's walking miner: he walks his tunnel while no miner is carrying a sack, turns back at the
/// tunnel's ends, and climbs the ladder whose foot he walks into, except at the third foot the walkers
/// reach between two descents, which he passes by. Units per second.
/// </summary>
public sealed class moveMinerMenu : Behaviour
{
    public const float Speed = 0.5f;

    /// <summary>Ladder feet reached by all walkers since a miner last began to climb down; kept for the whole run.</summary>
    public static int dem;

    /// <summary>This miner's climbing pose ("prefabs/climb").</summary>
    public ClimbMoveMenu? climb;

    /// <summary>The ladder foot he stands at (an index of <see cref="MenuMiners.Feet"/>), or -1.</summary>
    int touching = -1;

    SpriteAnimator? anim;

    protected override void Awake()
    {
        anim = GetComponent<SpriteAnimator>();
        climb = GetComponent<ClimbMoveMenu>();
    }

    /// <summary>A walker who starts at a foot (off the ladder he came down) is already there: only walking into a foot counts.</summary>
    protected override void OnEnable()
    {
        MenuMiners.Pose(anim, "walk");
        touching = MenuMiners.FootAt(transform.position);
    }

    protected override void Update()
    {
        bool still = MenuMiners.Frozen || moveMinerMenu2.isDown;
        MenuMiners.Hold(anim, still);
        if (still) return;
        transform.Translate(-Speed * Time.deltaTime, 0f, 0f);
        float x = transform.position.X;
        bool left = MenuMiners.FacesLeft(transform);
        if (left && x <= MenuMiners.TurnLeftX) transform.rotation = MenuMiners.FacingRight;
        else if (!left && x >= MenuMiners.TurnRightX) transform.rotation = MenuMiners.FacingLeft;
        int foot = MenuMiners.FootAt(transform.position);
        if (foot == touching) return;
        touching = foot;
        if (foot >= 0) reachFoot();
    }

    /// <summary>The contact with a ladder's foot.</summary>
    void reachFoot()
    {
        if (MenuController.isArchievement) return;
        dem++;
        if (dem == 3) return;
        MenuMiners.Become(this, climb, transform.position, transform.rotation);
    }

    /// <summary>Back to app start: no trips counted.</summary>
    public static void ResetStatics() => dem = 0;
}
