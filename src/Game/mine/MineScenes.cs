namespace ClawBlocks.Game;

/// <summary>The claw level's scenes: the target screen, the walk-in before level 1 and the mine.</summary>
public static class MineScenes
{
    /// <summary>Where the miner's winch (the rope anchor and swing centre) stands, and the claw's rest point below it.</summary>
    public static readonly Vector3 MinerAt = new(0f, 1.13f, 0f);
    /// <summary>
    /// Lies 0.25 below MinerAt; buildLevel adds the same lift to both, so that gap holds on high
    /// layouts too.
    /// </summary>
    public static readonly Vector3 ClawRest = new(0f, 0.88f, 0f);

    /// <summary>How much higher the surface stands from layout 31 on.</summary>
    public const float HighSurfaceLift = 0.2f;

    // World units (y up); the camera of the target screen and the mine looks at the origin.
    static readonly Vector3 camera_at = new(0, 0, -10);

    /// <summary>The earth and the surface strip over it.</summary>
    static readonly Vector3 earth_at = new(0, -0.7f, 0), surface_at = new(0, 1.7f, 0);

    /// <summary>The target screen's board and the point its texts hang from.</summary>
    static readonly Vector3 target_board_at = new(0, 0.1f, 0), target_texts_at = new(-0.5f, -0.05f, 0);

    /// <summary>The claw's catching circle below its centre, and the widths of its aim line and of the rope.</summary>
    const float claw_radius = 0.12f, aim_width = 0.05f, rope_width = 0.035f;
    static readonly Vector2 claw_circle_at = new(0f, -0.24f);
    const float ornament_radius = 0.2f;

    /// <summary>
    /// The walk-in: the camera on <see cref="open_game_x"/>; the drifting layers start this far left of
    /// it, stretched this wide; the miner walks in from the right; the light and the unseen timer lamp.
    /// </summary>
    const float open_game_x = 6.5f, layer_shift = 0.75f, layer_stretch = 1.25f;
    // Each layer reaches below the deepest valley of the layer in front of it, so no sky shows between them.
    const float layer1_y = 0.78f, layer2_y = -0.18f, layer3_y = -0.9f, ground_y = -1.9f;
    static readonly Vector3 walker_at = new(11.5f, -1.05f, 0);
    static readonly Vector3 light_from_camera = new(-2.5f, 1.2f, 0), lamp_from_camera = new(1.1f, 2.0f, 0);
    const float lamp_radius = 0.15f;

    public static void Register(SceneManager scenes)
    {
        MineTemplates.Register();
        scenes.Register(SceneNames.Target, _ => buildTarget());
        scenes.Register(SceneNames.OpenGame, _ => buildOpenGame());
        scenes.Register(SceneNames.Levels, _ => buildLevel());
    }

    static GameObject camera(Vector3 at)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().backgroundColor = new Color(0.16f, 0.1f, 0.06f);
        go.transform.position = at;
        return go;
    }

    static void backdrop(int level)
    {
        int chapter = MineArt.ChapterOf(level);
        bool high = ClawRules.LayoutNumber(level) >= 31;
        MineArt.Sprite("earth", "mine/earth_" + chapter, "Background", 0).transform.position = earth_at;
        MineArt.Sprite("surface", "mine/surface_" + chapter + (high ? "_high" : ""), "Background", 1).transform.position = surface_at;
    }

    static void buildTarget()
    {
        camera(camera_at);
        backdrop(Score.currentLevel + 1);
        var board = MineArt.Sprite("board", "ui/target_board", "UI", 0);
        board.transform.position = target_board_at;
        Lettering.Panel(board, "ui/target_board");
        new GameObject("xxx").transform.position = target_texts_at;
        var controller = new GameObject("Target");
        controller.AddComponent<Target>();
        controller.AddComponent<Loading>();
    }

    static void buildLevel()
    {
        int level = Score.currentLevel;
        camera(camera_at);
        backdrop(level);
        float lift = ClawRules.LayoutNumber(level) >= 31 ? HighSurfaceLift : 0f;

        // The claw first, so the miner finds it by name when he wakes.
        var hook = MineArt.Sprite("hook", "mine/claw_open", "man", 6);
        hook.transform.position = ClawRest + new Vector3(0, lift, 0);
        hook.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var claw = MineArt.Circle(hook, claw_radius, claw_circle_at);
        claw.isTrigger = true;
        var h = hook.AddComponent<Hook>();
        h.hookIdle = Resources.TryLoad<Sprite>("mine/claw_open");
        h.hookDraged = Resources.TryLoad<Sprite>("mine/claw_closed");
        var aim = hook.AddComponent<LineRenderer>();
        aim.startWidth = aim.endWidth = aim_width;
        aim.color = new Color(1f, 0.95f, 0.5f, 0.6f);
        h.render = aim;

        var wagon = new GameObject("wagon");
        wagon.transform.position = MinerAt + new Vector3(0, lift, 0);
        wagon.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var figure = EngineObject.Instantiate(Resources.Load("prefabs/man"), wagon.transform.position, Quaternion.Identity, wagon.transform);
        if (figure != null) figure.name = "man";
        var anchor = new GameObject("ropeAnchor");
        anchor.transform.SetParent(wagon.transform, false);
        var rope = anchor.AddComponent<LineRenderer>();
        rope.startWidth = rope.endWidth = rope_width;
        rope.color = new Color(0.35f, 0.22f, 0.1f);
        hook.AddComponent<LineScript>().line = rope;
        hook.transform.SetParent(wagon.transform, true);
        wagon.AddComponent<wagonController>();
        wagon.AddComponent<MainCharater>();

        var ornament = MineArt.Sprite("goldDraged", "mine/gold_draged", "man", 4);
        ornament.AddComponent<GoldDragedController>();
        // The thief devils rob it by touching it.
        MineArt.Circle(ornament, ornament_radius).isTrigger = true;

        var controller = new GameObject("ControllerApplication");
        controller.AddComponent<ControllerApplication>();
        controller.AddComponent<Score>();
        new GameObject("ManagerLevels").AddComponent<ManagerLevels>();
        new GameObject("QATManager").AddComponent<QATManager>();
    }

    static void buildOpenGame()
    {
        const float cx = open_game_x;
        camera(new Vector3(cx, 0, -10));
        MineArt.Sprite("layer4", "opengame/layer4", "Background", 0).transform.position = new Vector3(cx, 0, 0);
        // One wide picture per layer: the layers drift right by about 1.4 units during the walk, so each
        // starts shifted left and stretched to 10 units, covering the view from start to end.
        layer("layer1", "opengame/layer1", 1, new Vector3(cx - layer_shift, layer1_y, 0));
        layer("layer2", "opengame/layer2", 2, new Vector3(cx - layer_shift, layer2_y, 0));
        layer("layer3", "opengame/layer3", 3, new Vector3(cx - layer_shift, layer3_y, 0));
        var ground = MineArt.Sprite("dat", "opengame/ground", "Default", 4);
        ground.transform.position = new Vector3(cx - layer_shift, ground_y, 0);
        ground.transform.localScale = new Vector3(layer_stretch, 1f, 1f);
        ground.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;

        var man = EngineObject.Instantiate(Resources.Load("prefabs/manWalk"), walker_at, Quaternion.Identity);
        if (man != null)
        {
            man.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        }
        var light = MineArt.Sprite("light", "opengame/light", "Effects", 0);
        light.transform.position = new Vector3(cx, 0, 0) + light_from_camera;
        light.AddComponent<lightOpenGame>();

        // The controller's own body is an unseen timer: it drops, bobs up, and a second later opens the level.
        var lamp = new GameObject("openGame");
        lamp.transform.position = new Vector3(cx, 0, 0) + lamp_from_camera;
        var body = lamp.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        MineArt.Circle(lamp, lamp_radius).isTrigger = true;
        var c = lamp.AddComponent<OpenGameController>();
        c.manWalk = man;
        c.dat = ground;
    }

    static void layer(string tag, string sprite, int order, Vector3 at)
    {
        var go = MineArt.Sprite(tag, sprite, "Background", order);
        go.tag = tag;
        go.transform.position = at;
        go.transform.localScale = new Vector3(layer_stretch, 1f, 1f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
    }
}
