namespace ClawBlocks.Game;

/// <summary>
/// The shop scene "Shop" and its board template "prefabs/shop": the money box and the cart at the top left,
/// the video item offer below them, the shelf board dropping in on the right, the handbook and play buttons
/// at the bottom. World units (one unit is 100 canvas pixels, y up).
/// </summary>
public static class ShopScene
{
    public const string Name = SceneNames.Shop;

    /// <summary>Where the board comes to rest: its spring hangs from <see cref="SpringAnchor"/>, this far below it.</summary>
    public static readonly Vector2 SpringAnchor = new(2.006958f, 6.2f);
    public const float SpringLength = 4.22f, SpringFrequency = 1.4f, SpringDamping = 0.45f;

    /// <summary>The board picture's centre below the board's position (the shelves sit under the item rows).</summary>
    public static readonly Vector3 BoardPictureOffset = new(0f, -1.2f, 0f);

    /// <summary>The cart, drawn over the items in it so that they sit inside its tub.</summary>
    public static readonly Vector3 CartAt = new(-1.22f, 1.25f, 0f);
    public static readonly Vector3 OfferAt = new(-2.1f, -0.24f, 0f);
    public static readonly Vector3 VideoButtonAt = new(-2.1f, -1.56f, 0f);
    public static readonly Vector3 PlayAt = new(2.15f, -1.8f, 0f);

    /// <summary>Letter size of the play button's word and the widest it may be, canvas pixels.</summary>
    const float play_word_size = 26f, play_word_width = 68f;

    /// <summary>Letter size of a ribbon's title and of the video button's word, canvas pixels.</summary>
    const float ribbon_word_size = 24f, video_word_size = 26f;
    public static readonly Vector3 HandbookButtonAt = new(3.4f, -1.8f, 0f);

    /// <summary>Spacing of the offer's tiles (four to a row, two rows) and the tiles' and icons' scale.</summary>
    const float tile_step_x = 0.78f, tile_row_top = 0.28f, tile_row_step = 0.74f, tile_scale = 0.9f, tile_icon_scale = 0.82f;

    public static void Register(SceneManager scenes)
    {
        PowerUpTemplates.Register();
        Resources.Register("prefabs/shop", board);
        scenes.Register(Name, _ => build());
    }

    static void build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.2f, 0.12f, 0.07f);
        cam.transform.position = new Vector3(0, 0, -10);
        MineArt.Sprite("background", "shop/bg", "Background", 0);
        MineArt.Sprite("cart", "shop/cart", "Effects", 20).transform.position = CartAt;
        offer();
        handbookButton.Create(HandbookButtonAt);
        var play = MineArt.Sprite("play", "shop/play_normal", "UI", 5);
        play.transform.position = PlayAt;
        // The word sits right of the picture's play sign, in the part of the pill the picture leaves for it.
        Lettering.OnSprite(play, "PLAY", new Vector3(0.21f, 0.01f, 0f), play_word_size, play_word_width);
        play.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 0.6f);
        var p = play.AddComponent<ShopPlayToGame>();
        p.Normal = Resources.TryLoad<Sprite>("shop/play_normal");
        p.Hover = Resources.TryLoad<Sprite>("shop/play_hover");
        new GameObject("shopScript").AddComponent<shopScript>();
    }

    /// <summary>The video item offer: its panel, eight tiles in kind order and the video button.</summary>
    static void offer()
    {
        var root = MineArt.Sprite("ShopRandomItemControl", "shop/video_panel", "Default", 2);
        root.transform.position = OfferAt;
        // On the ribbon the panel's picture leaves blank at its top (220 px wide).
        Lettering.OnSprite(root, "FREE ITEM", new Vector3(0f, 0.78f, 0f), ribbon_word_size, 212f);
        var panel = root.AddComponent<ShopRandomItemControl>();
        var tiles = new ItemRandomUI[ShopRandomItemControl.TileCount];
        var pictures = new Sprite?[ShopRandomItemControl.TileCount];
        var normal = Resources.TryLoad<Sprite>("shop/tile");
        var selected = Resources.TryLoad<Sprite>("shop/tile_selected");
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = MineArt.Sprite("tile" + i, "shop/tile", "Default", 3);
            tile.transform.SetParent(root.transform, false);
            tile.transform.localPosition = new Vector3((i % 4 - 1.5f) * tile_step_x, tile_row_top - i / 4 * tile_row_step, 0f);
            tile.transform.localScale = new Vector3(tile_scale, tile_scale, 1f);
            var box = tile.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.72f, 0.72f);
            box.isTrigger = true;
            var icon = MineArt.Sprite("imgItem", "shop/tile", "Default", 4);
            icon.transform.SetParent(tile.transform, false);
            icon.transform.localScale = new Vector3(tile_icon_scale, tile_icon_scale, 1f);
            var ui = tile.AddComponent<ItemRandomUI>();
            ui.imgItem = icon.GetComponent<SpriteRenderer>();
            ui.frame = tile.GetComponent<SpriteRenderer>();
            ui.Normal = normal;
            ui.Selected = selected;
            ui.index = i;
            ui.panel = panel;
            tiles[i] = ui;
            pictures[i] = Resources.TryLoad<Sprite>(PowerUpKinds.All[i].Template);
        }
        panel.listItemUI = tiles;
        panel.listItemSpr = pictures;

        var button = MineArt.Sprite("btnVideoAds", "shop/video_button", "Default", 3);
        button.transform.position = VideoButtonAt;
        // Right of the picture's video sign, in the part of the pill left for the word.
        Lettering.OnSprite(button, "FREE", new Vector3(0.19f, 0.01f, 0f), video_word_size, 80f);
        button.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 0.56f);
        var b = button.AddComponent<ShopVideoButton>();
        b.Normal = Resources.TryLoad<Sprite>("shop/video_button");
        b.panel = panel;
        panel.btnVideoAds = b;
    }

    /// <summary>The shelf board: its picture, a dynamic body on a spring hanging from above, and the shelf builder.</summary>
    static GameObject board()
    {
        var root = new GameObject("shop");
        var picture = MineArt.Sprite("board", "shop/board", "Default", 5);
        picture.transform.SetParent(root.transform, false);
        picture.transform.localPosition = BoardPictureOffset;
        // On the ribbon at the board's top (234 px wide).
        Lettering.OnSprite(picture, "SHOP", new Vector3(0f, 1.45f, 0f), ribbon_word_size, 226f);
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.gravityScale = 1f;
        body.freezeRotation = true;
        var spring = root.AddComponent<SpringJoint2D>();
        spring.connectedAnchor = SpringAnchor;
        spring.distance = SpringLength;
        spring.frequency = SpringFrequency;
        spring.dampingRatio = SpringDamping;
        root.AddComponent<InstanceItem>();
        return root;
    }
}
