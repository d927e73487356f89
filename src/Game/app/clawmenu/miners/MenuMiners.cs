namespace ClawBlocks.Game;

/// <summary>
/// The miners of the claw menu and the ladders they use, fitted to the backdrop "menu/bg": three tunnels
/// (top A, middle B, bottom C) under the surface, whose floors are at y 0.38, -0.62 and -1.62, with B and C
/// open at the left edge. Two ladder columns join the tunnels and a shaft leads from A up into the mine
/// entrance on the surface. A miner is one object that carries all four poses (walking, climbing,
/// carrying, climbing down) and swaps between them in place, so going round costs no allocation.
/// World units; a miner's position is the middle of his picture.
/// </summary>
public static class MenuMiners
{
    /// <summary>The menu miners are drawn at this share of the claw level's miner, to fit the tunnels.</summary>
    public const float Scale = 0.7f;

    /// <summary>Height of a standing miner's middle in each tunnel, and inside the mine entrance.</summary>
    public const float TunnelA = 0.632f, TunnelB = -0.368f, TunnelC = -1.368f, Entrance = 1.62f;

    /// <summary>The ladder columns: West joins C to B (down) and B to A (up); East joins C to B (up) and A to B (down); the shaft joins A and the surface.</summary>
    public const float WestX = -3.2f, EastX = -1.45f, ShaftX = 1.6f;

    /// <summary>Walkers turn back here, short of the tunnel walls.</summary>
    public const float TurnLeftX = -3.5f, TurnRightX = 3.5f;

    /// <summary>Beyond the screen's left edge, in the open ends of tunnels B and C.</summary>
    public const float OffLeftX = -4.5f;

    /// <summary>A walker touches a ladder's foot this close to it, in its tunnel.</summary>
    public const float FootReach = 0.03f;

    /// <summary>Half the height within which a miner is in a foot's tunnel.</summary>
    const float sameTunnel = 0.3f;

    const float floorA = 0.38f, floorB = -0.62f, floorC = -1.62f, ground = 1.34f;

    /// <summary>The marker objects: tops of the ladders climbed, feet of the ladders climbed down.</summary>
    public static readonly (string name, Vector3 at)[] Markers =
    {
        ("dauthang", new(EastX, TunnelB, 0f)), ("dauthang2", new(WestX, TunnelA, 0f)), ("dauthang3", new(ShaftX, Entrance, 0f)),
        ("chanthang1", new(ShaftX, TunnelA, 0f)), ("chanthang2", new(EastX, TunnelB, 0f)), ("chanthang3", new(WestX, TunnelC, 0f)),
    };

    /// <summary>The feet a walker climbs from: East from C, West from B, the shaft from A.</summary>
    public static readonly Vector3[] Feet = { new(EastX, TunnelC, 0f), new(WestX, TunnelB, 0f), new(ShaftX, TunnelA, 0f) };

    /// <summary>Where the menu's miners start: all walking towards a ladder.</summary>
    public static readonly Vector3[] Starts = { new(-0.3f, TunnelC, 0f), new(0.8f, TunnelB, 0f), new(2.8f, TunnelA, 0f) };

    /// <summary>The miners stand still while the achievements or the get-diamonds panel is open.</summary>
    public static bool Frozen => MenuController.isArchievement || MenuController.isCoin;

    public static readonly Quaternion FacingLeft = Quaternion.Identity, FacingRight = Rotation.Euler(0f, 180f, 0f);

    /// <summary>Facing 0° a miner moves left; turned 180° about the vertical he moves right.</summary>
    public static bool FacesLeft(Transform t) => MathF.Abs(t.rotation.Y) < 0.5f;

    /// <summary>The ladder foot at a miner's place (an index of <see cref="Feet"/>), or -1.</summary>
    public static int FootAt(Vector3 at)
    {
        for (int i = 0; i < Feet.Length; i++)
            if (MathF.Abs(at.X - Feet[i].X) <= FootReach && MathF.Abs(at.Y - Feet[i].Y) < sameTunnel) return i;
        return -1;
    }


    /// <summary>Ends one pose of a miner and starts another at a place and facing (the new pose's enabling is its creation).</summary>
    public static void Become(Behaviour from, Behaviour? to, Vector3 at, Quaternion facing)
    {
        from.enabled = false;
        if (to == null) return;
        to.transform.position = at;
        to.transform.rotation = facing;
        to.enabled = true;
    }

    /// <summary>Plays a pose's frames from the start.</summary>
    public static void Pose(SpriteAnimator? anim, string state)
    {
        if (anim == null) return;
        anim.Play(state, 0f);
        anim.speed = 1f;
    }

    /// <summary>Stops or restarts the frames, so a miner who stands does not walk on the spot.</summary>
    public static void Hold(SpriteAnimator? anim, bool still)
    {
        if (anim != null) anim.speed = still ? 0f : 1f;
    }

    /// <summary>The first object of that name among the active ones, looked up once per pose.</summary>
    public static Vector3 Marker(string name, Vector3 fallback) => GameObject.Find(name)?.transform.position ?? fallback;

    /// <summary>Builds the shafts, ladders, markers, the mine entrance and the miners of the menu.</summary>
    public static void Build()
    {
        // The menu starts with no carry under way.
        moveMinerMenu2.ResetStatics();
        ladder(WestX, floorC, floorB);
        ladder(WestX, floorB, floorA);
        ladder(EastX, floorC, floorB);
        ladder(EastX, floorB, floorA);
        ladder(ShaftX, floorA, ground);
        var hut = MineArt.Sprite("mineEntrance", "menu/entrance", "Default", 4);
        hut.transform.position = new Vector3(ShaftX, ground + 0.34f, 0f);

        foreach (var (name, at) in Markers) new GameObject(name).transform.position = at;
        for (int i = 0; i < Starts.Length; i++) miner("minerMenu" + (i + 1), Starts[i]);
    }

    /// <summary>A dark passage between two floors with a ladder standing in it, its rails just above the upper floor.</summary>
    static void ladder(float x, float lowFloor, float highFloor)
    {
        var shaft = MineArt.Sprite("shaft", "menu/shaft", "Background", 2);
        shaft.transform.position = new Vector3(x, (lowFloor + highFloor) / 2f + 0.08f, 0f);
        var l = MineArt.Sprite("ladder", "menu/ladder", "Background", 3);
        float top = highFloor + 0.18f;
        l.transform.position = new Vector3(x, (lowFloor + top) / 2f, 0f);
        l.transform.localScale = new Vector3(1f, (top - lowFloor) / LadderHeight, 1f);
    }

    /// <summary>Height of the "menu/ladder" picture in units.</summary>
    const float LadderHeight = 1.2f;

    /// <summary>One miner with his four poses, starting as a walker facing left.</summary>
    static GameObject miner(string name, Vector3 at)
    {
        var go = MineArt.Sprite(name, "mine/man/walk_0", "Default", 2);
        go.transform.position = at;
        go.transform.localScale = new Vector3(Scale, Scale, 1f);
        MineArt.Animate(go, ("walk", "mine/man/walk"), ("climb", "menu/miner_climb"), ("carry", "menu/miner_carry"), ("down", "menu/miner_down"));
        go.AddComponent<moveMinerMenu>();
        go.AddComponent<ClimbMoveMenu>().enabled = false;
        go.AddComponent<moveMinerMenu2>().enabled = false;
        go.AddComponent<tutDown>().enabled = false;
        return go;
    }
}
