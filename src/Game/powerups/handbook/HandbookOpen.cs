namespace ClawBlocks.Game;

/// <summary>
/// The item handbook: a panel with one icon per power-up that zooms in over the shop; tapping an icon
/// shows that power-up's picture, name and description on the right page. Canvas pixels of the
/// 800 × 480 screen.
/// </summary>
public class HandbookOpen : Behaviour
{
    /// <summary>The nine pages, in the order of the icon grid (row by row).</summary>
    public static readonly IReadOnlyList<HandbookEntry> Entries = new HandbookEntry[]
    {
        new(1, new[] { "lucky-flower" }, PowerUpKinds.Clover, "powerups/handbook_picture_lucky-flower", "Lucky Clover",
            "Increase opportunities to get things have value from \"?\" pocket. Only works next level."),
        new(2, new[] { "super-claw" }, PowerUpKinds.SuperClaw, "powerups/handbook_picture_super-claw", "Super Claw",
            "Create the streak of light from hook to the ground. Only works next level."),
        new(3, new[] { "clock" }, PowerUpKinds.Clock, "powerups/handbook_picture_clock", "Clock",
            "Increase time in next level by 15s."),
        new(4, new[] { "diamond" }, PowerUpKinds.Diamond, "powerups/handbook_picture_diamond", "Diamond Polish Water",
            "Increase diamond's value. Only works next level."),
        new(5, new[] { "stone", "gold" }, PowerUpKinds.Stone, "powerups/handbook_picture_stone", "Rock Polish Water",
            "Increase stone's value by 3 times. Only works next level."),
        new(6, new[] { "spinack" }, PowerUpKinds.Spinach, "powerups/handbook_picture_spinack", "Spinach",
            "The miner will reel up objects a little faster on the next level. Valid for one level."),
        new(7, new[] { "magic-ice" }, PowerUpKinds.Snow, "powerups/handbook_picture_magic-ice", "Snow Magic",
            "Diamond Bat will be frozen immediately. Only works next level."),
        new(8, new[] { "magnet" }, PowerUpKinds.Magnet, "powerups/handbook_picture_magnet", "Lonely Magnet",
            "Magnet devil recedes from the hook. Only works next level."),
        new(9, new[] { "bomb" }, PowerUpKinds.Dynamite, "powerups/handbook_picture_bomb", "Bomb",
            "When you grab heavy items, you can tap on the screen to blow it up. Valid for all time."),
    };

    /// <summary>Where the chosen entry's picture, name and description are drawn.</summary>
    public static readonly Rect PictureRect = onPage(93, -137, 126, 167), NameRect = onPage(2, 45, 295, 33), DescriptionRect = onPage(5, 75, 295, 0);

    /// <summary>A canvas rectangle placed from the handbook panel's centre, so the page's texts move with the panel.</summary>
    static Rect onPage(float dx, float dy, float w, float h)
        => new(400f + 100f * PowerUpTemplates.HandbookAt.X + dx, 240f - 100f * PowerUpTemplates.HandbookAt.Y + dy, w, h);

    /// <summary>Growth of the panel's scale per second while it zooms in (0.4 s from nothing).</summary>
    const float zoom_speed = 2.5f;

    /// <summary>The chosen entry: 0 none, 1 to 9 a page.</summary>
    public static int indexItemChoose;

    /// <summary>Back to app start: the first entry chosen.</summary>
    public static void ResetStatics() => indexItemChoose = 0;

    /// <summary>Style of the entry's name, then of its description.</summary>
    public GUIStyle fontStyle = new(), fontStyleDetail = new();

    /// <summary>Picture styles, one per entry.</summary>
    public GUIStyle clover = new(), flash = new(), clock = new(), diamond = new(), stone = new(), spinack = new(), snow = new(), magnet = new(), bomb = new();

    protected override void Awake()
    {
        fontStyle = ClawStyles.Text(22, ClawStyles.Brown, TextAnchor.MiddleCenter);
        fontStyleDetail = ClawStyles.Text(16, new Color(0.4f, 0.24f, 0.1f), TextAnchor.UpperCenter, bold: false);
        fontStyleDetail.wordWrap = true;
        // Kept clear of the page's right edge, which the description's box reaches.
        fontStyleDetail.padding = new RectOffset(6, 14, 0, 0);
        clover = picture(1);
        flash = picture(2);
        clock = picture(3);
        diamond = picture(4);
        stone = picture(5);
        spinack = picture(6);
        snow = picture(7);
        magnet = picture(8);
        bomb = picture(9);
    }

    protected override void Start() => indexItemChoose = 0;

    protected override void Update()
    {
        // The back key closes the handbook like its close button.
        if (Input.GetKeyDown(KeyCode.Escape) && shopScript.handbook && !TimeScript.questionGoMenu)
        {
            CloseHandBook.Close(gameObject);
            return;
        }
        var s = transform.localScale;
        if (s.X >= 1f) return;
        float grown = MathF.Min(1f, s.X + zoom_speed * Time.deltaTime);
        transform.localScale = new Vector3(grown, MathF.Min(1f, s.Y + zoom_speed * Time.deltaTime), 1f);
    }

    protected override void OnGUI()
    {
        if (!shopScript.handbook || TimeScript.questionGoMenu) return;
        var entry = Chosen;
        if (entry == null) return;
        GUI.Label(PictureRect, "", PictureStyle(entry.Number));
        GUI.Label(NameRect, entry.Name, fontStyle);
        GUI.Label(DescriptionRect, entry.Description, fontStyleDetail);
    }

    /// <summary>The entry shown now, or null while none is chosen.</summary>
    public static HandbookEntry? Chosen => indexItemChoose is >= 1 and <= 9 ? Entries[indexItemChoose - 1] : null;

    /// <summary>The entry an icon of this name opens (0 for a name that opens none).</summary>
    public static int EntryFor(string iconName)
    {
        foreach (var e in Entries)
            if (Array.IndexOf(e.IconNames, iconName) >= 0) return e.Number;
        return 0;
    }

    /// <summary>The picture style of entry <paramref name="number"/> (1 to 9).</summary>
    public GUIStyle PictureStyle(int number) => number switch
    {
        1 => clover,
        2 => flash,
        3 => clock,
        4 => diamond,
        5 => stone,
        6 => spinack,
        7 => snow,
        8 => magnet,
        _ => bomb,
    };

    static GUIStyle picture(int number) => ClawStyles.Image(Entries[number - 1].Picture);
}
