namespace ClawBlocks.Game;

/// <summary>
/// The templates of the power-ups: the level's power-up row, the in-level dynamite and magnet icons,
/// the shelf items, frost and flakes, the first-time tips, the notices and the item handbook.
/// Positions are world units (one unit is 100 canvas pixels, y up).
/// </summary>
public static class PowerUpTemplates
{
    /// <summary>
    /// Where the handbook panel stands (the page's drawn texts are placed from it): high and centred, so
    /// its bottom edge ends above the shop's play and handbook buttons.
    /// </summary>
    public static readonly Vector3 HandbookAt = new(0f, 0.44f, 0f);

    /// <summary>Size of the handbook panel, and of an icon on its grid.</summary>
    const float handbook_w = 6.4f, handbook_h = 3.9f, grid_icon_scale = 0.88f;

    /// <summary>The handbook's grid on its left page, picture pixels: three icons a row; each icon's tap area, world units.</summary>
    const float grid_left = 75f, grid_step_x = 82f, grid_top = 105f, grid_step_y = 92f, grid_icon_tap = 0.7f;
    const int grid_columns = 3;

    /// <summary>The handbook's close button at its top-right corner, picture pixels, and its tap area in world units.</summary>
    const float close_x = 612f, close_y = 36f, close_tap = 0.5f;

    /// <summary>The first-time tips by template name, and their pictures.</summary>
    static readonly (string name, string picture)[] tips =
    {
        (ClawKeys.TipPhuThuy, "tips/tipPhuThuy"), (ClawKeys.TipQuyAnTrom, "tips/tipQuyAnTrom"), (ClawKeys.TipQuyNamCham, "tips/tipQuyNamCham"),
        (ClawKeys.TipThienThan, "tips/tipThienThan"), (ClawKeys.TipTraiTim, "tips/tipTraiTim"),
    };

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        MineArt.DefineLayers();
        Resources.Register("prefabs/ItemManager", () =>
        {
            var go = new GameObject("ItemManager");
            go.AddComponent<ItemManager>();
            return go;
        });
        foreach (var kind in PowerUpKinds.All)
        {
            string path = kind.Template;
            Resources.Register(path, () => item(path[(path.IndexOf('/') + 1)..], path));
        }
        Resources.Register("items/BoomItemActive", () =>
        {
            var go = icon("BoomItemActive", "items/BoomItemActive");
            box(go, 0.42f, 0.5f);
            go.AddComponent<BoomController>();
            return go;
        });
        Resources.Register("items/MagnetItemActive", () =>
        {
            var go = icon("MagnetItemActive", "items/MagnetItemActive");
            var c = MineArt.Circle(go, 0.23f);
            c.isTrigger = true;
            go.AddComponent<MagnetController>();
            return go;
        });
        Resources.Register("items/ice", () =>
        {
            var go = MineArt.Sprite("ice", "items/ice", "Gold", 5);
            go.AddComponent<IceController>();
            return go;
        });
        Resources.Register("items/snow", () =>
        {
            var go = MineArt.Sprite("snow", "items/snow", "Effects", 3);
            go.AddComponent<SnowController>();
            return go;
        });
        foreach (var (name, picture) in tips) Resources.Register(name, () => tipObject(name, picture));
        Resources.Register("fullslot", () => notice("fullslot", "ui/notice/fullslot", "CART IS FULL!", 268f));
        Resources.Register("matgia", () => notice("matgia", "ui/notice/matgia", "RETURN = HALF PRICE", 328f));
        Resources.Register("handbook", handbook);
    }

    /// <summary>An in-level icon on the power-up row, drawn over the mine.</summary>
    static GameObject icon(string name, string sprite) => MineArt.Sprite(name, sprite, "Effects", 10);

    /// <summary>A shelf item (also a mystery-bag prize), tappable: in the shop a tap buys it or takes it out of the cart.</summary>
    static GameObject item(string name, string sprite)
    {
        var go = icon(name, sprite);
        box(go, 0.66f, 0.66f);
        go.AddComponent<itemController>();
        return go;
    }

    static void box(GameObject go, float w, float h)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.size = new Vector2(w, h);
        c.isTrigger = true;
    }

    /// <summary>A first-time tip: the tip on a root that grows from nothing, its picture a child (so a shimmer reaches it).</summary>
    static GameObject tipObject(string name, string picture)
    {
        var root = new GameObject(name);
        root.transform.localScale = new Vector3(0f, 0f, 1f);
        var board = MineArt.Sprite("board", picture, "UI", DrawOrders.ClawTip);
        board.transform.SetParent(root.transform, false);
        Lettering.Panel(board, picture);
        root.AddComponent<tip>().ren = board.GetComponent<SpriteRenderer>();
        return root;
    }

    /// <summary>Letter size of a notice's words, canvas pixels.</summary>
    const float notice_word_size = 28f;

    /// <summary>A self-fading notice: its box and its words, at most <paramref name="width"/> canvas pixels wide.</summary>
    static GameObject notice(string name, string sprite, string words, float width)
    {
        var go = MineArt.Sprite(name, sprite, "UI", DrawOrders.ClawShopNotice);
        go.transform.localScale = new Vector3(shopScript.NoticeScale, shopScript.NoticeScale, 1f);
        Lettering.OnSprite(go, words, new Vector3(0f, 0.01f, 0f), notice_word_size, width);
        go.AddComponent<fullslot>();
        return go;
    }

    /// <summary>
    /// The handbook: the panel zooming in from nothing, the nine icons on its left page (row by row, named as
    /// their entries) and the close button at its top-right corner.
    /// </summary>
    static GameObject handbook()
    {
        var root = MineArt.Sprite("handbook", "powerups/handbook", "UI", DrawOrders.ClawHandbook);
        Lettering.Panel(root, "powerups/handbook");
        root.transform.position = HandbookAt;
        root.transform.localScale = new Vector3(0f, 0f, 1f);
        box(root, handbook_w, handbook_h);
        root.AddComponent<HandbookOpen>();
        for (int i = 0; i < HandbookOpen.Entries.Count; i++)
        {
            var entry = HandbookOpen.Entries[i];
            var kind = PowerUpKinds.All[entry.Kind];
            var go = MineArt.Sprite(entry.IconNames[0], kind.Template, "UI", DrawOrders.ClawHandbook + 1);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = panelPoint(grid_left + grid_step_x * (i % grid_columns), grid_top + grid_step_y * (i / grid_columns));
            go.transform.localScale = new Vector3(grid_icon_scale, grid_icon_scale, 1f);
            box(go, grid_icon_tap / grid_icon_scale, grid_icon_tap / grid_icon_scale);
            go.AddComponent<ItemClick>();
        }
        var close = MineArt.Sprite("close", "powerups/handbook_close_normal", "UI", DrawOrders.ClawHandbook + 2);
        close.transform.SetParent(root.transform, false);
        close.transform.localPosition = panelPoint(close_x, close_y);
        box(close, close_tap, close_tap);
        var c = close.AddComponent<CloseHandBook>();
        c.Normal = Resources.TryLoad<Sprite>("powerups/handbook_close_normal");
        c.Hover = Resources.TryLoad<Sprite>("powerups/handbook_close_hover");
        return root;
    }

    /// <summary>A point of the handbook picture (pixels from its top-left, 100 per unit) relative to the panel's centre.</summary>
    static Vector3 panelPoint(float x, float y) => new((x - handbook_w * 50f) / 100f, (handbook_h * 50f - y) / 100f, 0f);

    /// <summary>Forgets that the templates were registered, so the next Register puts them in again (over any stand-in).</summary>
    public static void ResetStatics() => registered = false;
}
