using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;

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
    const float outline_share = 0.09f;

    /// <summary>A caption in a box of a retained-UI picture (centre and size in its parent's canvas pixels).</summary>
    public static Text OnUi(string name, Component parent, string text, Vector2 centre, Vector2 size, int fontSize)
    {
        var t = UiBuild.Label(name, parent, text, centre, size, fontSize, Fill);
        t.wordWrap = false;
        t.outlineColor = Ink;
        t.outlineWidth = MathF.Max(1.5f, fontSize * outline_share);
        t.shadowColor = Shadow;
        t.shadowOffset = new Vector2(0f, t.outlineWidth + 1.5f);
        return t;
    }

    /// <summary>The titles of the puzzle's popup pictures, lettered on the ribbon each picture leaves blank.</summary>
    public static readonly IReadOnlyDictionary<string, string> PopupTitles = new Dictionary<string, string>
    {
        ["puzzle/popup_win"] = "YOU WIN!",
        ["puzzle/popup_lose"] = "LEVEL FAILED",
        ["puzzle/popup_no_moves"] = "OUT OF MOVES",
        ["puzzle/popup_no_time"] = "OUT OF TIME",
        ["puzzle/popup_goals"] = "GOALS",
        ["puzzle/popup_settings"] = "SETTINGS",
        ["puzzle/popup_boosters"] = "BOOSTERS",
        ["puzzle/popup_shop"] = "COIN SHOP",
    };

    /// <summary>Letters of the claw game's panels: brown, as the panels' own lines are.</summary>
    public static readonly Color Brown = Color.FromBytes(0x7A, 0x40, 0x1A);

    /// <summary>The panels' green line.</summary>
    public static readonly Color Green = Color.FromBytes(0x3A, 0x96, 0x1E);

    /// <summary>One line of words on a panel picture: where its centre is (world units from the picture's centre), how wide it may be and how large, canvas pixels.</summary>
    public readonly record struct Line(string words, float y, float width, float size, Color fill);

    static Line ribbon(string words, float y, float width) => new(words, y, width, 24f, Fill);

    static Line question(string words) => new(words, 0.47f, 340f, 30f, Brown);

    /// <summary>The words of the claw game's panel pictures, lettered where each picture leaves room for them.</summary>
    public static readonly IReadOnlyDictionary<string, Line[]> PanelWords = new Dictionary<string, Line[]>
    {
        ["ui/pause_board"] = new[] { ribbon("PAUSED", 1.22f, 278f) },
        ["ui/dialog/back_menu"] = new[] { ribbon("MENU", 1.04f, 264f), question("BACK TO MENU?") },
        ["ui/dialog/restart"] = new[] { ribbon("RESTART", 1.04f, 264f), question("START A NEW RUN?") },
        ["ui/dialog/exit_game"] = new[] { ribbon("EXIT", 1.04f, 264f), question("QUIT THE GAME?") },
        ["ui/dialog/try_again_q"] = new[] { ribbon("OH NO!", 1.04f, 264f), question("TRY AGAIN?") },
        ["ui/dialog/try_again"] = new[] { ribbon("CONTINUE?", 1.14f, 292f), new Line("REPLAY THIS LEVEL", 0.67f, 372f, 26f, Brown) },
        ["ui/dialog/coin_panel"] = new[] { ribbon("DIAMONDS", 1.24f, 292f) },
        ["ui/dialog/settings"] = new[] { ribbon("SETTINGS", 1.34f, 306f) },
        ["ui/dialog/help"] = new[]
        {
            ribbon("HOW TO PLAY", 1.54f, 378f),
            new Line("TAP TO DROP THE CLAW", 1.04f, 480f, 26f, Brown),
            new Line("HOLD THE TOP TO WALK", 0.54f, 480f, 26f, Brown),
            new Line("REACH THE TARGET!", 0.04f, 480f, 26f, Green),
        },
        ["ui/dialog/info"] = new[] { ribbon("INFO", 1.34f, 335f) },
    };

    /// <summary>Letters the words of a claw panel picture on it (nothing for a picture with none).</summary>
    public static void Panel(GameObject picture, string art)
    {
        if (!PanelWords.TryGetValue(art, out var lines)) return;
        foreach (var l in lines) OnSprite(picture, l.words, new Vector3(0f, l.y, 0f), l.size, l.width).color = l.fill;
    }

    /// <summary>Name of a popup's ribbon title.</summary>
    public const string PopupTitleName = "RibbonTitle";

    /// <summary>Letter size of a popup's ribbon title, canvas pixels on the 520 × 380 popup.</summary>
    const int popup_title_size = 26;

    /// <summary>
    /// Letters the title of <paramref name="art"/> on the ribbon at the top of a popup picture (for the
    /// 520 × 380 picture: centred at (260, 28), 340 × 34 px; a picture drawn at another size moves it
    /// with it); null for a picture with no title.
    /// </summary>
    public static Text? PopupTitle(Component popup, string art)
    {
        if (!PopupTitles.TryGetValue(art, out var title)) return null;
        var size = UIRect.Of(popup.gameObject).sizeDelta;
        float sx = size.X / 520f, sy = size.Y / 380f;
        var t = OnUi(PopupTitleName, popup, title, new Vector2(260f * sx, 28f * sy), new Vector2(340f * sx, 34f * sy), popup_title_size);
        t.raycastTarget = false;
        return t;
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
        t.outlineWidth = MathF.Max(1.5f, fontSize * outline_share);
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
}
