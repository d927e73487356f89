using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>
/// The claw game's menu scene "Menu": the mine backdrop with its title, the game list with the claw
/// "Play" button, the diamond and gold counters, the add-diamonds and ranks buttons, the flying bat, the miners on their ladders and
/// the menu's controller. World units; the camera shows x in [-4, 4] and y in [-2.4, 2.4].
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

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
        cloud("clound1", "menu/cloud_1", new Vector3(0.55f, 2.12f, 0f));
        cloud("clound2", "menu/cloud_2", new Vector3(3.3f, 1.98f, 0f));
        cloud("clound4", "menu/cloud_4", new Vector3(1.7f, 1.86f, 0f));
        var logo = MineArt.Sprite("logo", "menu/logo", "Default", 5);
        logo.transform.position = new Vector3(-1.75f, 1.62f, 0f);
        logo.transform.localScale = new Vector3(0.8f, 0.8f, 1f);

        var list = new GameObject("HomeListGameControl");
        list.AddComponent<HomeListGameControl>();
        var play = listButton(list, "play", "menu/button_play_normal", new Vector3(0f, 0.35f, 0f));
        // The word sits right of the picture's play sign, in the part of the pill the picture leaves for it.
        Lettering.OnSprite(play, "PLAY", new Vector3(0.33f, 0.01f, 0f), play_word_size, play_word_width);
        listButton(list, "coins", "menu/button_coins", new Vector3(-2.3f, -0.75f, 0f));
        listButton(list, "puzzle", "menu/button_puzzle", new Vector3(2.3f, -0.75f, 0f));

        counters();

        var add = ClawDialogs.Spawn("prefabs/addCoinButton", ClawDialogs.AddCoinAt);
        if (add != null) add.name = ClawDialogs.AddCoinName;

        var ranks = MineArt.Sprite("achievement", "ranks/rank_5", "UI", 5);
        ranks.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
        ranks.transform.position = new Vector3(-0.6f, -2.1f, 0f);
        DialogArt.Blocker(ranks, new Vector2(0.9f, 0.9f));
        ranks.AddComponent<OpenAchievements>();

        var bat = MineArt.Sprite("bat", "creatures/bat/fly_0", "Default", 6);
        MineArt.Animate(bat, ("fly", "creatures/bat/fly"));
        bat.transform.position = new Vector3(3.5f, -0.3f, 0f);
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
        box.transform.position = new Vector3(2.95f, 2.05f, 0f);
        var icon = MineArt.Sprite("icon", "ui/icon_diamond", "UI", 3);
        icon.transform.SetParent(box.transform, false);
        icon.transform.localPosition = new Vector3(-0.62f, 0f, 0f);
        var gold = MineArt.Sprite("gold", "ui/counter_box", "UI", 2);
        gold.transform.position = new Vector3(2.95f, 1.5f, 0f);
        var coinIcon = MineArt.Sprite("icon", "ui/icon_coin", "UI", 3);
        coinIcon.transform.SetParent(gold.transform, false);
        coinIcon.transform.localPosition = new Vector3(-0.62f, 0f, 0f);

        var counter = new GameObject("KimCuong");
        var k = counter.AddComponent<KimCuong>();
        k.meshDiamond = DialogArt.Text(box, "value", "", new Vector3(0.18f, 0f, 0f), 22, ClawStyles.Cream, 4);
        k.meshGold = DialogArt.Text(gold, "value", "", new Vector3(0.18f, 0f, 0f), 22, ClawStyles.Cream, 4);
        k.meshDiamond.outlineColor = k.meshGold.outlineColor = ClawStyles.Brown;
    }
}
