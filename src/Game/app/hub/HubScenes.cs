using BaseGame;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>The boot scene and the hub: their pictures, buttons and notices, and the hub's popup templates.</summary>
public static class HubScenes
{
    /// <summary>Where the boot scene's "Loading" label sits, canvas pixels.</summary>
    static readonly Vector2 loading_label_at = new(400f, 362f);

    public static void Register(SceneManager scenes)
    {
        scenes.Register(SceneNames.Boot, _ => buildBoot());
        scenes.Register(SceneNames.HomeScene, _ => buildHub());
        SettingsPopup.RegisterTemplate();
        AlertPopup.RegisterTemplate();
    }

    static void camera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>().backgroundColor = new Color(0.3f, 0.6f, 0.9f);
        go.transform.position = new Vector3(0, 0, -10);
    }

    static void buildBoot()
    {
        camera();
        // A world picture: the loading bar of the GUI pass is drawn over the world and under canvases.
        var splash = new GameObject("Splash");
        var sr = splash.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.TryLoad<Sprite>("menu/splash");
        sr.sortingLayerName = "Background";

        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var label = UiBuild.Label("lblLoading", canvas, "Loading.", loading_label_at, new Vector2(200f, 36f), 26, new Color(0.33f, 0.18f, 0.07f), TextAnchor.MiddleLeft);
        label.fontStyle = FontStyle.Bold;
        var controller = new GameObject("SplashController");
        controller.AddComponent<SplashController>().lblLoading = label;

        var bar = new GameObject("loadingGame").AddComponent<loadingGame>();
        bar.BGStyle = ClawStyles.Image("ui/loading_bar_bg");
        bar.BGStyleChild = ClawStyles.Image("ui/loading_bar_fill");
    }

    static void buildHub()
    {
        camera();
        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var hub = canvas.gameObject.AddComponent<HomeScene>();
        // The hub's popups have a canvas of their own over the app-wide snow.
        var popups = UiBuild.Canvas("PopupCanvas", DrawOrders.ScenePopups);
        hub.canvas = popups;
        UiBuild.Backdrop("Background", canvas, "hub/bg");
        UiBuild.Picture("Logo", canvas, "hub/logo", new Vector2(400f, 64f), new Vector2(345f, 112f)).raycastTarget = false;
        counters(canvas);

        named(UiBuild.Button("btnClaw", canvas, "hub/button_claw", new Vector2(155f, 290f), hub.OnClawGame), "GOLD CLAW");
        named(UiBuild.Button("btnPuzzle", canvas, "hub/button_puzzle", new Vector2(645f, 290f), hub.OnPuzzle), "PUZZLE");
        var daily = named(UiBuild.Button("btnDaily", canvas, "hub/button_daily", new Vector2(400f, 205f), hub.OnDailyPuzzle), "DAILY");
        var challenge = named(UiBuild.Button("btnChallenge", canvas, "hub/button_challenge", new Vector2(400f, 375f), hub.OnChallenge), "CHALLENGE");
        hub.lockDailyObj = lockOn(daily);
        hub.lockChallenge = lockOn(challenge);

        UiBuild.Button("btnLuckySpin", canvas, "hub/button_lucky_spin", new Vector2(55f, 438f), hub.OnLuckySpin, new Vector2(70f, 70f));
        UiBuild.Button("btnTopUsers", canvas, "hub/button_top_users", new Vector2(135f, 438f), hub.OnTopUsers, new Vector2(70f, 70f));
        UiBuild.Button("btnMoreGames", canvas, "hub/button_more_games", new Vector2(215f, 438f), hub.OnMoreGames, new Vector2(70f, 70f));
        UiBuild.Button("btnSettings", canvas, "hub/button_settings", new Vector2(585f, 438f), hub.OnSettings, new Vector2(70f, 70f));
        hub.soundSwitch = switchButton("btnSound", canvas, "hub/button_sound_on", "hub/button_sound_off", new Vector2(665f, 438f), hub.OnSound);
        hub.musicSwitch = switchButton("btnMusic", canvas, "hub/button_music_on", "hub/button_music_off", new Vector2(745f, 438f), hub.OnMusic);

        hub.popupDailyLock = notice(popups, "popupDailyLock", "hub/popup_locked", "Win stars in the puzzle levels to open the daily puzzle.");
        hub.popupChallengeLock = notice(popups, "popupChallengeLock", "hub/popup_locked", "Win stars in the puzzle levels to open the challenges.");
        hub.popupDailyAlert = notice(popups, "popupDailyAlert", "hub/popup_daily_alert", "Come back tomorrow, or watch a video to play again now.",
            ("Watch video", "puzzle/button_wide_green", _ => hub.OnWatchVideo()));
        hub.popupNotice = notice(popups, "popupNotice", "puzzle/popup", "");
        hub.lblNotice = hub.popupNotice.GetComponentInChildren<Text>(true);
        hub.popupRatingGame = rating(popups);
    }

    /// <summary>The coin and star counters at the top corners; the coins' plus opens the coin shop.</summary>
    static void counters(Canvas canvas)
    {
        var bar = canvas.gameObject.AddComponent<PlayerController>();
        var coins = UiBuild.Picture("CoinBar", canvas, "puzzle/coin_bar", new Vector2(105f, 34f), new Vector2(170f, 47f));
        UiBuild.Picture("CoinIcon", coins, "ui/icon_coin", new Vector2(22f, 23f), new Vector2(36f, 36f));
        bar.lblCoins = UiBuild.Label("lblCoins", coins, "0", new Vector2(88f, 23f), new Vector2(90f, 36f), 22, Color.white);
        UiBuild.Button("btnAddCoins", coins, "puzzle/button_add_coins", new Vector2(152f, 23f), bar.AddMoneyAction, new Vector2(40f, 40f));
        var stars = UiBuild.Picture("StarBar", canvas, "puzzle/coin_bar", new Vector2(695f, 34f), new Vector2(170f, 47f));
        UiBuild.Picture("StarIcon", stars, "puzzle/star_marker_on", new Vector2(22f, 23f), new Vector2(36f, 36f));
        bar.lblNumbstar = UiBuild.Label("lblNumbstar", stars, "0", new Vector2(95f, 23f), new Vector2(110f, 36f), 22, Color.white);
    }

    /// <summary>Letter size of a tile's name, canvas pixels.</summary>
    const int tile_name_size = 26;

    /// <summary>Writes the tile's name in the strip its picture leaves for it (12 px from the sides, 14 to 44 px from the bottom).</summary>
    static AnimatedButton named(AnimatedButton tile, string name)
    {
        var size = UIRect.Of(tile.gameObject).sizeDelta;
        Lettering.OnUi("Name", tile, name, new Vector2(size.X / 2f, size.Y - 29f), new Vector2(size.X - 24f, 30f), tile_name_size).raycastTarget = false;
        return tile;
    }

    static GameObject lockOn(Component tile)
    {
        var size = UIRect.Of(tile.gameObject).sizeDelta;
        var l = UiBuild.Picture("Lock", tile, "hub/lock", new Vector2(size.X - 30f, 34f), new Vector2(56f, 61f));
        l.raycastTarget = false;
        return l.gameObject;
    }

    static SwitchPicture switchButton(string name, Canvas canvas, string on, string off, Vector2 at, Action click)
    {
        var b = UiBuild.Button(name, canvas, on, at, click, new Vector2(70f, 70f));
        var sw = b.gameObject.AddComponent<SwitchPicture>();
        sw.on = Resources.TryLoad<Sprite>(on);
        sw.off = Resources.TryLoad<Sprite>(off);
        return sw;
    }

    /// <summary>
    /// A notice of the hub: a dark backdrop and a panel with a text, its buttons and a close
    /// button, shown and closed through its <see cref="PopupController"/>; hidden at first.
    /// </summary>
    static GameObject notice(Canvas canvas, string name, string panelSprite, string text, params (string caption, string sprite, Action<PopupController> click)[] buttons)
    {
        var root = UiBuild.Fill(name, canvas);
        var dim = root.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, AppPopups.DimAlpha);
        var panel = UiBuild.Picture("Panel", root.transform.GetComponent<UIRect>()!, panelSprite, new Vector2(400f, 240f), new Vector2(440f, 260f));
        var controller = PopupController.Attach(root, panel.gameObject);
        UiBuild.Label("Text", panel, text, new Vector2(220f, buttons.Length > 0 ? 150f : 165f), new Vector2(360f, 90f), 21, UiBuild.Ink);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, sprite, click) = buttons[i];
            float x = 220f + (i - (buttons.Length - 1) / 2f) * 140f;
            var b = UiBuild.CaptionButton("btn" + caption.Replace(" ", ""), panel, sprite, caption, new Vector2(x, 215f), () => click(controller), 18);
            UIRect.Of(b.gameObject).SetSize(buttons.Length > 1 ? 130f : 170f, 48f);
        }
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(415f, 30f), controller.ClosePopup, new Vector2(50f, 50f));
        root.SetActive(false);
        return root;
    }

    /// <summary>The rating prompt: Rate, Later and No.</summary>
    static GameObject rating(Canvas canvas)
    {
        RatingGameManager? manager = null;
        var popup = notice(canvas, "popupRatingGame", "hub/popup_rating", "Enjoying Claw Blocks? Tell others with a rating!",
            ("Rate", "puzzle/button_wide_green", _ => manager!.Rate()),
            ("Later", "puzzle/button_wide_orange", _ => manager!.Later()),
            ("No", "puzzle/button_wide_orange", _ => manager!.No()));
        manager = popup.AddComponent<RatingGameManager>();
        return popup;
    }
}
