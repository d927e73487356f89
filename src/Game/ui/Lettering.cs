namespace ClawBlocks.Game;

/// <summary>
/// The words on the game's buttons, tiles and ribbons, drawn at run time over their text-free
/// pictures in the player's language, in the look the picture generator letters with: pale
/// letters in a dark ink outline over a soft shadow.
/// </summary>
public static class Lettering
{
    /// <summary>The letters' colour.</summary>
    public static readonly Color Fill = new(1f, 0.97f, 0.88f);

    /// <summary>The outline's colour, the ink of every outline in the game's pictures.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2A, 0x18, 0x10);

    /// <summary>The shadow under the outline.</summary>
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>Thickness of the outline as a share of the letter size.</summary>
    public const float OutlineShare = 0.09f;

    /// <summary>A caption in a box of a retained-UI picture (centre and size in its parent's canvas pixels).</summary>
    public static Text OnUi(string name, Component parent, string text, Vector2 centre, Vector2 size, int fontSize)
    {
        var t = UiBuild.Label(name, parent, text, centre, size, fontSize, Fill);
        t.wordWrap = false;
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(1.5f, fontSize * OutlineShare);
        t.shadowColor = Shadow;
        t.shadowOffset = new Vector2(0f, t.outlineWidth + 1.5f);
        return t;
    }

    /// <summary>Letters of the claw game's panels: brown, as the panels' own lines are.</summary>
    public static readonly Color Brown = Color.FromBytes(0x7A, 0x40, 0x1A);

    /// <summary>The panels' green line.</summary>
    public static readonly Color Green = Color.FromBytes(0x3A, 0x96, 0x1E);

    /// <summary>One line of words on a panel picture: where its centre is (world units from the picture's centre), how wide it may be and how large, canvas pixels.</summary>
    public readonly record struct Line(string words, float x, float y, float width, float size, Color fill);

    static Line ribbon(string words, float y, float width) => new(words, 0f, y, width, 24f, Fill);

    static Line question(string words) => new(words, 0f, 0.47f, 340f, 30f, Brown);

    /// <summary>The gold of a tip's name.</summary>
    static readonly Color tipGold = Color.FromBytes(0xFF, 0xB8, 0x30);

    /// <summary>A chapter picture's ribbon ("CHAPTER n") and its name under it.</summary>
    static Line[] chapter(int n, string name) => new[] { new Line("CHAPTER " + n, 0f, 0.76f, 344f, 26f, Fill), new Line(name, 0f, 0.15f, 420f, 50f, tipGold) };

    /// <summary>A first-time tip's two lines, right of its picture.</summary>
    static Line[] tip(string name, string says) => new[] { new Line(name, 0.56f, 0.35f, 212f, 34f, tipGold), new Line(says, 0.56f, -0.2f, 212f, 24f, Brown) };

    /// <summary>The words of the claw game's panel pictures, lettered where each picture leaves room for them.</summary>
    public static readonly IReadOnlyDictionary<string, Line[]> PanelWords = new Dictionary<string, Line[]>
    {
        ["ui/pause_board"] = new[] { ribbon("PAUSED", 1.22f, 278f) },
        ["ui/dialog/back_menu"] = new[] { ribbon("MENU", 1.04f, 264f), question("BACK TO MENU?") },
        ["ui/dialog/restart"] = new[] { ribbon("RESTART", 1.04f, 264f), question("START A NEW RUN?") },
        ["ui/dialog/exit_game"] = new[] { ribbon("EXIT", 1.04f, 264f), question("QUIT THE GAME?") },
        ["ui/dialog/try_again_q"] = new[] { ribbon("OH NO!", 1.04f, 264f), question("TRY AGAIN?") },
        ["ui/dialog/try_again"] = new[] { ribbon("CONTINUE?", 1.14f, 292f), new Line("REPLAY THIS LEVEL", 0f, 0.67f, 372f, 26f, Brown) },
        ["ui/dialog/coin_panel"] = new[] { ribbon("DIAMONDS", 1.24f, 292f) },
        ["ui/dialog/settings"] = new[] { ribbon("SETTINGS", 1.34f, 306f) },
        ["ui/dialog/help"] = new[]
        {
            ribbon("HOW TO PLAY", 1.54f, 378f),
            new Line("TAP TO DROP THE CLAW", 0f, 1.04f, 480f, 26f, Brown),
            new Line("HOLD THE TOP TO WALK", 0f, 0.54f, 480f, 26f, Brown),
            new Line("REACH THE TARGET!", 0f, 0.04f, 480f, 26f, Green),
        },
        ["ui/dialog/info"] = new[] { ribbon("INFO", 1.34f, 335f) },
        ["ui/result/win"] = new[] { ribbon("LEVEL COMPLETE", 0.54f, 284f) },
        ["ui/result/lose"] = new[] { ribbon("TIME IS UP", 1.19f, 284f) },
        ["ui/target_board"] = new[] { ribbon("TARGET", 0.9f, 275f) },
        ["powerups/handbook"] = new[] { ribbon("HANDBOOK", 1.69f, 436f) },
        ["Chap/chap1"] = chapter(1, "GOLDEN VALLEY"),
        ["Chap/chap2"] = chapter(2, "RED CANYON"),
        ["Chap/chap3"] = chapter(3, "FROZEN CAVES"),
        ["Chap/chap4"] = chapter(4, "LAVA DEPTHS"),
        ["tips/tipQuyAnTrom"] = tip("THIEF DEVIL", "STEALS YOUR GOLD!"),
        ["tips/tipQuyNamCham"] = tip("MAGNET DEVIL", "HOLDS YOUR CLAW!"),
        ["tips/tipPhuThuy"] = tip("DARK WIZARD", "TAKE ALL HIS GOLD!"),
        ["tips/tipThienThan"] = tip("ANGEL", "SHE HELPS YOU!"),
        ["tips/tipTraiTim"] = tip("HEART", "GIVE IT TO THE ANGEL!"),
        ["ui/achievements/claim"] = new[] { new Line("CLAIM", 0f, 0.01f, 108f, 24f, Fill) },
    };

    /// <summary>Letters the words of a claw panel picture on it (nothing for a picture with none).</summary>
    public static void Panel(GameObject picture, string art)
    {
        if (!PanelWords.TryGetValue(art, out var lines)) return;
        foreach (var l in lines) OnSprite(picture, l.words, new Vector3(l.x, l.y, 0f), l.size, l.width).color = l.fill;
    }

    /// <summary>Letters "YES" or "NO" on the blank face of a round answer button (the face is 46 px across).</summary>
    public static void Answer(GameObject button, string word) => OnSprite(button, word, new Vector3(0f, 0.02f, 0f), 24f, 46f);

    /// <summary>Name of a popup's ribbon title.</summary>
    public const string PopupTitleName = "RibbonTitle";

    /// <summary>
    /// A title on the ribbon of a framed picture whose frame starts <paramref name="frameTop"/> px from
    /// the picture's top; the ribbon is 72 % of the frame wide and centred 4 px under its top.
    /// </summary>
    static UiLine title(string words, float artWidth, float frameTop)
        => new(PopupTitleName, words, artWidth / 2f, frameTop + 4f, 0.72f * (artWidth - 12f) - 16f, 26);

    /// <summary>One caption on a retained-UI picture, in the picture's own pixels: its centre, widest size and letter size.</summary>
    public readonly record struct UiLine(string name, string words, float x, float y, float width, int size);

    /// <summary>The words of the popup pictures, lettered on the ribbon or in the room each picture leaves blank.</summary>
    public static readonly IReadOnlyDictionary<string, UiLine[]> PictureWords = new Dictionary<string, UiLine[]>
    {
        ["puzzle/popup_win"] = new[] { title("YOU WIN!", 520f, 24f) },
        ["puzzle/popup_lose"] = new[] { title("LEVEL FAILED", 520f, 24f) },
        ["puzzle/popup_no_moves"] = new[] { title("OUT OF MOVES", 520f, 24f) },
        ["puzzle/popup_no_time"] = new[] { title("OUT OF TIME", 520f, 24f) },
        ["puzzle/popup_goals"] = new[] { title("GOALS", 520f, 24f) },
        ["puzzle/popup_settings"] = new[] { title("SETTINGS", 520f, 24f) },
        ["puzzle/popup_boosters"] = new[] { title("BOOSTERS", 520f, 24f) },
        ["puzzle/popup_shop"] = new[] { title("COIN SHOP", 520f, 24f) },
        ["hub/popup_locked"] = new[] { title("LOCKED", 440f, 22f), new UiLine("Collect", "COLLECT 10", 185f, 95f, 290f, 40) },
        ["hub/popup_daily_alert"] = new[] { title("DAILY PUZZLE", 440f, 22f), new UiLine("Done", "DONE FOR TODAY!", 220f, 88f, 380f, 36) },
        ["hub/popup_rating"] = new[] { title("RATE US", 460f, 22f) },
        ["hub/spin/popup_result"] = new[] { title("YOU GOT", 360f, 22f) },
    };

    /// <summary>The size a picture is made at by the generator, canvas pixels (the popups' 520 × 380 when it cannot be read).</summary>
    static Vector2 artSize(string art) => Resources.TryLoad<Sprite>(art)?.canvasSize ?? new Vector2(520f, 380f);

    /// <summary>
    /// Letters the words of <paramref name="art"/> on the picture element <paramref name="picture"/>,
    /// scaled with it when it is drawn at another size than the art's; returns the ribbon title (null when none).
    /// </summary>
    public static Text? PopupTitle(Component picture, string art)
    {
        if (!PictureWords.TryGetValue(art, out var lines)) return null;
        var drawn = UIRect.Of(picture.gameObject).sizeDelta;
        var made = artSize(art);
        float sx = drawn.X / made.X, sy = drawn.Y / made.Y;
        Text? ribbon = null;
        foreach (var l in lines)
        {
            var t = OnUi(l.name, picture, l.words, new Vector2(l.x * sx, l.y * sy), new Vector2(l.width * sx, l.size * 1.3f * sy), (int)MathF.Round(l.size * sy));
            t.raycastTarget = false;
            if (l.name == PopupTitleName) ribbon = t;
        }
        return ribbon;
    }

    /// <summary>
    /// A caption on a sprite, centred at <paramref name="at"/> (world units from the sprite's centre),
    /// at most <paramref name="maxWidth"/> canvas pixels wide, drawn just above the sprite.
    /// </summary>
    public static TextMesh OnSprite(GameObject sprite, string text, Vector3 at, float fontSize, float maxWidth)
    {
        var go = new GameObject("caption");
        go.transform.SetParent(sprite.transform, false);
        go.transform.localPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = Fill;
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(1.5f, fontSize * OutlineShare);
        t.shadowColor = Shadow;
        t.maxWidth = maxWidth;
        var r = sprite.GetComponent<SpriteRenderer>();
        if (r != null)
        {
            t.sortingLayerName = r.sortingLayerName;
            t.sortingOrder = r.sortingOrder + 1;
        }
        return t;
    }

    /// <summary>The styles of a caption lettered in the GUI pass: the letters, their outline and their shadow, and the outline's thickness (canvas pixels).</summary>
    public sealed record GuiCaption(GUIStyle fill, GUIStyle ink, GUIStyle shadow, float outline);

    /// <summary>The styles of a GUI caption of <paramref name="fontSize"/> canvas pixels, centred in its rectangle.</summary>
    public static GuiCaption GuiStyles(int fontSize)
    {
        GUIStyle style(Color c)
        {
            var s = new GUIStyle { fontSize = fontSize, alignment = TextAnchor.MiddleCenter, fontStyle = FontStyle.Bold };
            s.normal.textColor = c;
            return s;
        }
        return new GuiCaption(style(Fill), style(Ink), style(Shadow), MathF.Max(1.5f, fontSize * OutlineShare));
    }

    /// <summary>Letters <paramref name="words"/> in the middle of a GUI rectangle (a button's blank face), in the pictures' look.</summary>
    public static void OnGui(Rect rect, string words, GuiCaption caption)
    {
        GUI.Label(moved(rect, 0f, caption.outline + 1.5f), words, caption.shadow);
        // The letters drawn around their place in the ink make an outline of that thickness.
        for (int i = 0; i < 8; i++)
        {
            float turn = i * MathF.PI / 4f;
            GUI.Label(moved(rect, MathF.Cos(turn) * caption.outline, MathF.Sin(turn) * caption.outline), words, caption.ink);
        }
        GUI.Label(rect, words, caption.fill);
    }

    static Rect moved(Rect r, float dx, float dy) => new(r.x + dx, r.y + dy, r.width, r.height);
}
