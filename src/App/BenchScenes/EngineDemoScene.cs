using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>
/// A scene that shows the engine and the window backend working: a board of blocks, a turning and
/// breathing block, a normal and a mirrored arrow, two flapping bats (one mirrored), a swinging claw on a
/// rope, rising sparks, and a GUI title and button that plays a click. The game's art is used when the
/// assets folder has it, flat colours otherwise.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";

    static readonly Color[] palette =
    {
        new(0.93f, 0.3f, 0.32f), new(0.98f, 0.6f, 0.2f), new(0.98f, 0.84f, 0.25f),
        new(0.35f, 0.78f, 0.4f), new(0.27f, 0.58f, 0.95f), new(0.64f, 0.42f, 0.9f),
    };

    /// <summary>Colour of each board cell, top row first (indices into the palette).</summary>
    static readonly string[] board_rows = { "04213", "13340", "22105", "53412" };

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => Build());

    static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.08f, 0.1f, 0.17f);

        // Ground strip along the bottom.
        block("Ground", new Vector3(0f, -2.25f, 0f), new Vector3(8f, 0.3f, 1f), new Color(0.16f, 0.13f, 0.12f), -10);
        block("GroundEdge", new Vector3(0f, -2.09f, 0f), new Vector3(8f, 0.04f, 1f), new Color(0.45f, 0.33f, 0.2f), -9);

        // A puzzle board on the left: 5 × 4 blocks in a fixed pattern.
        var board = new GameObject("Board");
        board.transform.position = new Vector3(-2.55f, -0.15f, 0f);
        block("BoardBack", board.transform.position, new Vector3(2.35f, 1.9f, 1f), new Color(0.14f, 0.17f, 0.27f), -1).transform.SetParent(board.transform);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 5; col++)
            {
                var pos = board.transform.position + new Vector3((col - 2) * 0.44f, (1.5f - row) * 0.44f, 0f);
                int colour = board_rows[row][col] - '0';
                var b = block("Cell" + col + row, pos, new Vector3(0.38f, 0.38f, 1f), palette[colour], 0);
                if (art("Game/Block" + (colour + 1)) is Sprite picture) show(b, picture, 0.4f);
                b.transform.SetParent(board.transform);
            }

        // The claw swinging from the top centre.
        var pivot = new GameObject("ClawPivot");
        pivot.transform.position = new Vector3(0f, 1.22f, 0f);
        GameObject head;
        if (art("mine/claw_open") is Sprite clawPicture)
        {
            head = block("ClawHead", Vector3.Zero, Vector3.One, Color.white, 3);
            show(head, clawPicture, 0.6f);
        }
        else head = arrowLike("ClawHead", Vector3.Zero, new Color(0.78f, 0.8f, 0.86f), 3, claw: true);
        var swing = pivot.AddComponent<DemoSwing>();
        swing.head = head.transform;
        pivot.AddComponent<DemoRope>().end = head.transform;
        block("ClawMount", pivot.transform.position, new Vector3(0.3f, 0.12f, 1f), new Color(0.45f, 0.33f, 0.2f), 4);

        // Right: a turning, breathing block half see-through over a still one (sorting order and alpha).
        block("Behind", new Vector3(2.55f, 0.55f, 0f), new Vector3(0.7f, 0.7f, 1f), palette[4], 0);
        var spinner = block("Spinner", new Vector3(2.55f, 0.55f, 0f), new Vector3(0.62f, 0.62f, 1f), palette[1].WithAlpha(0.8f), 1);
        spinner.AddComponent<DemoSpin>();

        var sparks = new GameObject("Sparks");
        sparks.transform.position = new Vector3(2.55f, 0.95f, 0f);
        var s = sparks.AddComponent<DemoSparks>();
        s.sortingOrder = -1;
        sparks.AddComponent<DemoSparksDriver>();

        // An arrow pointing right and its mirror image (turned (0, 180, 0)) pointing left.
        arrowLike("Arrow", new Vector3(1.95f, -1.15f, 0f), palette[3], 0, claw: false);
        var mirrored = arrowLike("ArrowMirrored", new Vector3(3.15f, -1.15f, 0f), palette[5], 0, claw: false);
        mirrored.transform.rotation = Rotation.Euler(0f, 180f, 0f);

        // Two bats facing each other: the second is the first turned (0, 180, 0).
        var wings = new List<Sprite>();
        for (int i = 0; i < 4; i++)
            if (art("creatures/bat/fly_" + i) is Sprite frame) wings.Add(frame);
        if (wings.Count > 0)
        {
            for (int i = 0; i < 2; i++)
            {
                var bat = block(i == 0 ? "Bat" : "BatMirrored", new Vector3(i == 0 ? -3.2f : -1.9f, 1.72f, 0f), Vector3.One, Color.white, 5);
                show(bat, wings[0], wings[0].size.Y);
                if (i == 1) bat.transform.rotation = Rotation.Euler(0f, 180f, 0f);
                var flap = bat.AddComponent<DemoFlap>();
                flap.frames = wings.ToArray();
            }
        }

        var hud = new GameObject("Hud");
        hud.AddComponent<AudioSource>();
        hud.AddComponent<DemoHud>();
    }

    static Sprite? art(string path) => Resources.TryLoad<Sprite>(path);

    /// <summary>Shows a picture on a block, scaled to <paramref name="height"/> world units.</summary>
    static void show(GameObject go, Sprite picture, float height)
    {
        var r = go.GetComponent<DemoBlock>()!;
        r.sprite = picture;
        r.color = Color.white;
        float s = height / picture.size.Y;
        go.transform.localScale = new Vector3(s, s, 1f);
    }

    static GameObject block(string name, Vector3 position, Vector3 scale, Color color, int order)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<DemoBlock>();
        r.color = color;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// A shape that is not symmetric left to right, so mirroring shows: a shaft with a head on its
    /// right end and a notch above (an arrow), or a claw's jaws opening downward.
    /// </summary>
    static GameObject arrowLike(string name, Vector3 position, Color color, int order, bool claw)
    {
        var root = new GameObject(name);
        root.transform.position = position;
        if (claw)
        {
            part(root, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.16f, 1f), 0f, color, order);
            part(root, new Vector3(-0.17f, -0.14f, 0f), new Vector3(0.08f, 0.3f, 1f), -18f, color, order);
            part(root, new Vector3(0.17f, -0.14f, 0f), new Vector3(0.08f, 0.3f, 1f), 18f, color, order);
            return root;
        }
        part(root, new Vector3(-0.1f, 0f, 0f), new Vector3(0.6f, 0.14f, 1f), 0f, color, order);
        part(root, new Vector3(0.22f, 0f, 0f), new Vector3(0.26f, 0.26f, 1f), 45f, color, order);
        part(root, new Vector3(-0.33f, 0.12f, 0f), new Vector3(0.1f, 0.22f, 1f), 0f, color.WithAlpha(0.7f), order);
        return root;
    }

    static void part(GameObject root, Vector3 local, Vector3 scale, float degrees, Color color, int order)
    {
        var go = new GameObject(root.name + "Part");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = local;
        go.transform.localRotation = Rotation.Euler(0f, 0f, degrees);
        go.transform.localScale = scale;
        var r = go.AddComponent<DemoBlock>();
        r.color = color;
        r.sortingOrder = order;
    }
}
