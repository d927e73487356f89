/*
 * Builds the objects of the three claw scenes in code. Register hands SceneManager a builder for
 * each scene, once the templates that the builders load are in place. A builder makes the camera
 * first, then the pictures and the scripts that run the scene, and keeps no state of its own.
 * Score.currentLevel picks the backdrop of the target screen and the mine, and the height of the
 * mine's surface, so it must be set before those builders run.
 */
using ClawBlocks.Platform;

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

    public static void Register(SceneManager scenes)
    {
        // Comes first: buildLevel and buildOpenGame load prefabs/man and prefabs/manWalk, and the
        // sprites name layers defined there.
        MineTemplates.Register();
        scenes.Register("Target", _ => buildTarget());
        scenes.Register("openGame", _ => buildOpenGame());
        scenes.Register("Levels", _ => buildLevel());
    }

    static GameObject camera(Vector3 at)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().backgroundColor = new Color(0.16f, 0.1f, 0.06f);
        go.transform.position = at;
        return go;
    }

    /// <summary>
    /// Draws the surface (order 1) over the earth (order 0). The paths are put together as in
    /// MineArt.PicturesFor; if the two differ, the list made there misses the backdrop shown here.
    /// </summary>
    static void backdrop(int level)
    {
        int chapter = MineArt.ChapterOf(level);
        bool high = ClawRules.LayoutNumber(level) >= 31;
        MineArt.Sprite("earth", "mine/earth_" + chapter, "Background", 0).transform.position = new Vector3(0, -0.7f, 0);
        MineArt.Sprite("surface", "mine/surface_" + chapter + (high ? "_high" : ""), "Background", 1).transform.position = new Vector3(0, 1.7f, 0);
    }

    static void buildTarget()
    {
        camera(new Vector3(0, 0, -10));
        // Shows the backdrop of the level after currentLevel: with currentLevel 3 this asks for
        // level 4, which is chapter 2. buildLevel uses currentLevel as it stands, so the number
        // has to go up in between for the two scenes to match.
        backdrop(Score.currentLevel + 1);
        MineArt.Sprite("board", "ui/target_board", "UI", 0).transform.position = new Vector3(0, 0.1f, 0);
        new GameObject("xxx").transform.position = new Vector3(-0.5f, -0.05f, 0);
        var controller = new GameObject("Target");
        controller.AddComponent<Target>();
        controller.AddComponent<Loading>();
    }

    static void buildLevel()
    {
        int level = Score.currentLevel;
        camera(new Vector3(0, 0, -10));
        backdrop(level);
        // Uses the same limit of 31 as the high surface picture in backdrop, so claw and wagon
        // rise together with the ground.
        float lift = ClawRules.LayoutNumber(level) >= 31 ? HighSurfaceLift : 0f;

        // The claw first, so the miner finds it by name when he wakes.
        var hook = MineArt.Sprite("hook", "mine/claw_open", "man", 6);
        hook.transform.position = ClawRest + new Vector3(0, lift, 0);
        hook.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // The touch circle hangs 0.24 below the hook's origin, so at rest its centre is at y 0.64
        // (0.88 - 0.24) before any lift.
        var claw = MineArt.Circle(hook, 0.12f, new Vector2(0f, -0.24f));
        claw.isTrigger = true;
        var h = hook.AddComponent<Hook>();
        h.hookIdle = Resources.TryLoad<Sprite>("mine/claw_open");
        h.hookDraged = Resources.TryLoad<Sprite>("mine/claw_closed");
        var aim = hook.AddComponent<LineRenderer>();
        aim.startWidth = aim.endWidth = 0.05f;
        aim.color = new Color(1f, 0.95f, 0.5f, 0.6f);
        h.render = aim;

        var wagon = new GameObject("wagon");
        wagon.transform.position = MinerAt + new Vector3(0, lift, 0);
        wagon.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var figure = EngineObject.Instantiate(Resources.Load("prefabs/man"), wagon.transform.position, Quaternion.Identity, wagon.transform);
        if (figure != null) figure.name = "man";
        var anchor = new GameObject("ropeAnchor");
        // False keeps the anchor's local position at zero, so it sits on the wagon's own origin,
        // the winch.
        anchor.transform.SetParent(wagon.transform, false);
        var rope = anchor.AddComponent<LineRenderer>();
        rope.startWidth = rope.endWidth = 0.035f;
        rope.color = new Color(0.35f, 0.22f, 0.1f);
        hook.AddComponent<LineScript>().line = rope;
        // True keeps the claw where it was placed in the world, which makes its local position (0,
        // -0.25, 0) with or without lift.
        hook.transform.SetParent(wagon.transform, true);
        wagon.AddComponent<wagonController>();
        wagon.AddComponent<MainCharater>();

        var ornament = MineArt.Sprite("goldDraged", "mine/gold_draged", "man", 4);
        ornament.AddComponent<GoldDragedController>();
        // The thief devils rob it by touching it.
        MineArt.Circle(ornament, 0.2f).isTrigger = true;

        var controller = new GameObject("ControllerApplication");
        controller.AddComponent<ControllerApplication>();
        controller.AddComponent<Score>();
        new GameObject("ManagerLevels").AddComponent<ManagerLevels>();
        new GameObject("QATManager").AddComponent<QATManager>();
    }

    static void buildOpenGame()
    {
        camera(new Vector3(6.5f, 0, -10));
        const float cx = 6.5f;
        MineArt.Sprite("layer4", "opengame/layer4", "Background", 0).transform.position = new Vector3(cx, 0, 0);
        // One wide picture per layer: the layers drift right by about 1.4 units during the walk, so each
        // starts shifted left and stretched to 10 units, covering the view from start to end.
        layer("layer1", "opengame/layer1", 1, new Vector3(cx - 0.75f, 0.9f, 0));
        layer("layer2", "opengame/layer2", 2, new Vector3(cx - 0.75f, 0.0f, 0));
        layer("layer3", "opengame/layer3", 3, new Vector3(cx - 0.75f, -0.9f, 0));
        var ground = MineArt.Sprite("dat", "opengame/ground", "Default", 4);
        ground.transform.position = new Vector3(cx - 0.75f, -1.9f, 0);
        ground.transform.localScale = new Vector3(1.25f, 1f, 1f);
        ground.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;

        var man = EngineObject.Instantiate(Resources.Load("prefabs/manWalk"), new Vector3(11.5f, -1.05f, 0), Quaternion.Identity);
        if (man != null)
        {
            // The controller moves the man through this body; without it he would not reach the
            // stopping point that ends the walk.
            man.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        }
        var light = MineArt.Sprite("light", "opengame/light", "Effects", 0);
        light.transform.position = new Vector3(cx - 2.5f, 1.2f, 0);
        light.AddComponent<lightOpenGame>();

        // The controller's own body is an unseen timer: it drops, bobs up, and a second later opens the level.
        var lamp = new GameObject("openGame");
        lamp.transform.position = new Vector3(cx + 1.1f, 2.0f, 0);
        var body = lamp.AddComponent<Rigidbody2D>();
        // Hangs still until the man has stopped; the controller then raises the gravity to 0.5.
        body.gravityScale = 0f;
        MineArt.Circle(lamp, 0.15f).isTrigger = true;
        var c = lamp.AddComponent<OpenGameController>();
        // OpenGameController reads both fields in Start, not in Awake, so they can be set after
        // the component is added.
        c.manWalk = man;
        c.dat = ground;
    }

    /// <summary>
    /// The tag is how OpenGameController.drift finds the layer, and the kinematic body lets it
    /// glide at a set speed without falling.
    /// </summary>
    static void layer(string tag, string sprite, int order, Vector3 at)
    {
        var go = MineArt.Sprite(tag, sprite, "Background", order);
        go.tag = tag;
        go.transform.position = at;
        go.transform.localScale = new Vector3(1.25f, 1f, 1f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
    }
}
