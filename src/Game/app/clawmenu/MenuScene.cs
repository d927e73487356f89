namespace ClawBlocks.Game;

/// <summary>
/// The claw game's menu scene "Menu": the mine backdrop with its title, the game list with the claw
/// "Play" button, the diamond and gold counters, the add-diamonds and ranks buttons, the flying bat, the miners on their ladders and
/// the menu's controller. World units; the camera shows x in [-4, 4] and y in [-2.4, 2.4].
/// </summary>
public static class MenuScene
{
    public const string Name = SceneNames.Menu;

    static readonly Vector3 cloud1_at = new(0.55f, 2.12f, 0f), cloud2_at = new(3.3f, 1.98f, 0f), cloud4_at = new(1.7f, 1.86f, 0f);
    static readonly Vector3 logo_at = new(-1.75f, 1.62f, 0f);
    const float logo_scale = 0.8f;

    /// <summary>The game list's buttons: the claw game's Play in the middle, the diamonds on the left, the puzzle on the right.</summary>
    static readonly Vector3 play_at = new(0f, 0.35f, 0f), coins_at = new(-2.3f, -0.75f, 0f), puzzle_at = new(2.3f, -0.75f, 0f);

    /// <summary>The ranks button below the list, its scale and its tap area.</summary>
    static readonly Vector3 ranks_at = new(-0.6f, -2.1f, 0f);
    const float ranks_scale = 0.72f;
    static readonly Vector2 ranks_tap_size = new(0.9f, 0.9f);

    static readonly Vector3 bat_at = new(3.5f, -0.3f, 0f);

    /// <summary>The diamond and gold boxes at the top right; inside a box its icon on the left and its value.</summary>
    static readonly Vector3 diamond_box_at = new(2.95f, 2.05f, 0f), gold_box_at = new(2.95f, 1.5f, 0f),
        counter_icon_at = new(-0.62f, 0f, 0f), counter_value_at = new(0.18f, 0f, 0f);
    const int counter_font = 22;

    /// <summary>Letter size of the play button's word and the widest it may be, canvas pixels.</summary>
    const float play_word_size = 44f, play_word_width = 132f;

    public static void Register(SceneManager scenes)
    {
        ClawDialogTemplates.Register();
        SettingsTemplates.Register();
        CoinTemplates.Register();
        AchievementsTemplates.Register();
        scenes.Register(Name, _ => build());
    }

    static void build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = new Color(0.35f, 0.7f, 0.95f);
        cam.transform.position = new Vector3(0, 0, -10);

        MineArt.Sprite("bg", "menu/bg", "Background", 0);
        cloud("clound1", "menu/cloud_1", cloud1_at);
        cloud("clound2", "menu/cloud_2", cloud2_at);
        cloud("clound4", "menu/cloud_4", cloud4_at);
        var logo = MineArt.Sprite("logo", "menu/logo", "Default", 5);
        logo.transform.position = logo_at;
        logo.transform.localScale = new Vector3(logo_scale, logo_scale, 1f);

        var list = new GameObject("HomeListGameControl");
        list.AddComponent<HomeListGameControl>();
        var play = listButton(list, "play", "menu/button_play_normal", play_at);
        // The word sits right of the picture's play sign, in the part of the pill the picture leaves for it.
        Lettering.OnSprite(play, "PLAY", new Vector3(0.33f, 0.01f, 0f), play_word_size, play_word_width);
        listButton(list, "coins", "menu/button_coins", coins_at);
        listButton(list, "puzzle", "menu/button_puzzle", puzzle_at);

        counters();

        var add = ClawDialogs.Spawn("prefabs/addCoinButton", ClawDialogs.AddCoinAt);
        if (add != null) add.name = ClawDialogs.AddCoinName;

        var ranks = MineArt.Sprite("achievement", "ranks/rank_5", "UI", 5);
        ranks.transform.localScale = new Vector3(ranks_scale, ranks_scale, 1f);
        ranks.transform.position = ranks_at;
        DialogArt.Blocker(ranks, ranks_tap_size);
        ranks.AddComponent<OpenAchievements>();

        var bat = MineArt.Sprite("bat", "creatures/bat/fly_0", "Default", 6);
        MineArt.Animate(bat, ("fly", "creatures/bat/fly"));
        bat.transform.position = bat_at;
        bat.AddComponent<batMenuController>();

        MenuMiners.Build();

        if (LeaderboardController.Instance == null) new GameObject("LeaderboardController").AddComponent<LeaderboardController>();
        new GameObject("MenuController").AddComponent<MenuController>();
    }

    static void cloud(string name, string sprite, Vector3 at)
    {
        var go = MineArt.Sprite(name, sprite, "Background", 1);
        go.transform.position = at;
        go.AddComponent<CloudFly>();
    }

    static GameObject listButton(GameObject list, string name, string sprite, Vector3 at)
    {
        var go = MineArt.Sprite(name, sprite, "UI", 4);
        go.transform.SetParent(list.transform, false);
        go.transform.localPosition = at;
        DialogArt.Blocker(go, go.GetComponent<SpriteRenderer>()?.sprite?.size ?? Vector2.One);
        go.AddComponent<GameListButton>();
        return go;
    }

    /// <summary>Diamonds and the run's saved money, top right.</summary>
    static void counters()
    {
        var box = MineArt.Sprite("diamond", "ui/counter_box", "UI", 2);
        box.transform.position = diamond_box_at;
        var icon = MineArt.Sprite("icon", "ui/icon_diamond", "UI", 3);
        icon.transform.SetParent(box.transform, false);
        icon.transform.localPosition = counter_icon_at;
        var gold = MineArt.Sprite("gold", "ui/counter_box", "UI", 2);
        gold.transform.position = gold_box_at;
        var coinIcon = MineArt.Sprite("icon", "ui/icon_coin", "UI", 3);
        coinIcon.transform.SetParent(gold.transform, false);
        coinIcon.transform.localPosition = counter_icon_at;

        var counter = new GameObject("KimCuong");
        var k = counter.AddComponent<KimCuong>();
        k.meshDiamond = DialogArt.Text(box, "value", "", counter_value_at, counter_font, ClawStyles.Cream, 4);
        k.meshGold = DialogArt.Text(gold, "value", "", counter_value_at, counter_font, ClawStyles.Cream, 4);
        k.meshDiamond.outlineColor = k.meshGold.outlineColor = ClawStyles.Brown;
    }
}
