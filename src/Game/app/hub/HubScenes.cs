using BaseGame;
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>The hub: its pictures, buttons and notices, and the hub's popup templates.</summary>
public static class HubScenes
{
    // Canvas pixels (800 × 480, y down), centres unless named otherwise.

    static readonly Vector2 logo_at = new(400f, 64f), logo_size = new(345f, 112f);

    /// <summary>The four game tiles: the claw game and the puzzle on the sides, the daily puzzle and the challenges in the middle.</summary>
    static readonly Vector2 claw_at = new(155f, 290f), puzzle_at = new(645f, 290f), daily_at = new(400f, 205f), challenge_at = new(400f, 375f);

    /// <summary>The round buttons along the bottom: three on the left, three on the right, all this size.</summary>
    static readonly Vector2 lucky_spin_at = new(55f, 438f), top_users_at = new(135f, 438f), more_games_at = new(215f, 438f),
        settings_at = new(585f, 438f), sound_at = new(665f, 438f), music_at = new(745f, 438f), round_button = new(70f, 70f);

    /// <summary>The coin and star bars at the top corners; inside a bar its icon and its label sit at these points.</summary>
    static readonly Vector2 coin_bar_at = new(105f, 34f), star_bar_at = new(695f, 34f), counter_bar = new(170f, 47f),
        counter_icon_at = new(22f, 23f), counter_icon = new(36f, 36f),
        coins_label_at = new(88f, 23f), coins_label = new(90f, 36f), stars_label_at = new(95f, 23f), stars_label = new(110f, 36f),
        add_coins_at = new(152f, 23f), add_coins = new(40f, 40f);
    const int counter_font = 22;

    /// <summary>A locked tile's padlock: this far in from the tile's right edge, this far down, this size.</summary>
    const float lock_inset_x = 30f, lock_y = 34f;
    static readonly Vector2 lock_size = new(56f, 61f);

    /// <summary>A notice's panel; inside it the text (higher when there are buttons), the button row and the close button.</summary>
    static readonly Vector2 notice_at = new(400f, 240f), notice_size = new(440f, 260f), notice_text = new(360f, 90f),
        notice_close_at = new(415f, 30f), notice_close = new(50f, 50f);
    const float notice_mid_x = 220f, notice_text_y = 165f, notice_text_y_with_buttons = 150f, notice_button_y = 215f,
        notice_button_step = 140f, notice_button_w = 130f, notice_lone_button_w = 170f, notice_button_h = 48f;
    const int notice_font = 21, notice_button_font = 18;

    public static void Register(SceneManager scenes)
    {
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

    static void buildHub()
    {
        camera();
        var canvas = UiBuild.Canvas("Canvas", DrawOrders.SceneCanvas);
        var hub = canvas.gameObject.AddComponent<HomeScene>();
        // The hub's popups have a canvas of their own over the app-wide snow.
        var popups = UiBuild.Canvas("PopupCanvas", DrawOrders.ScenePopups);
        hub.canvas = popups;
        UiBuild.Backdrop("Background", canvas, "hub/bg");
        UiBuild.Picture("Logo", canvas, "hub/logo", logo_at, logo_size).raycastTarget = false;
        counters(canvas);

        named(UiBuild.Button("btnClaw", canvas, "hub/button_claw", claw_at, hub.OnClawGame), "GOLD CLAW");
        named(UiBuild.Button("btnPuzzle", canvas, "hub/button_puzzle", puzzle_at, hub.OnPuzzle), "PUZZLE");
        var daily = named(UiBuild.Button("btnDaily", canvas, "hub/button_daily", daily_at, hub.OnDailyPuzzle), "DAILY");
        var challenge = named(UiBuild.Button("btnChallenge", canvas, "hub/button_challenge", challenge_at, hub.OnChallenge), "CHALLENGE");
        hub.lockDailyObj = lockOn(daily);
        hub.lockChallenge = lockOn(challenge);

        UiBuild.Button("btnLuckySpin", canvas, "hub/button_lucky_spin", lucky_spin_at, hub.OnLuckySpin, round_button);
        UiBuild.Button("btnTopUsers", canvas, "hub/button_top_users", top_users_at, hub.OnTopUsers, round_button);
        UiBuild.Button("btnMoreGames", canvas, "hub/button_more_games", more_games_at, hub.OnMoreGames, round_button);
        UiBuild.Button("btnSettings", canvas, "hub/button_settings", settings_at, hub.OnSettings, round_button);
        hub.soundSwitch = switchButton("btnSound", canvas, "hub/button_sound_on", "hub/button_sound_off", sound_at, hub.OnSound);
        hub.musicSwitch = switchButton("btnMusic", canvas, "hub/button_music_on", "hub/button_music_off", music_at, hub.OnMusic);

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
        var coins = UiBuild.Picture("CoinBar", canvas, "puzzle/coin_bar", coin_bar_at, counter_bar);
        UiBuild.Picture("CoinIcon", coins, "ui/icon_coin", counter_icon_at, counter_icon);
        bar.lblCoins = UiBuild.Label("lblCoins", coins, "0", coins_label_at, coins_label, counter_font, Color.white);
        UiBuild.Button("btnAddCoins", coins, "puzzle/button_add_coins", add_coins_at, bar.AddMoneyAction, add_coins);
        var stars = UiBuild.Picture("StarBar", canvas, "puzzle/coin_bar", star_bar_at, counter_bar);
        UiBuild.Picture("StarIcon", stars, "puzzle/star_marker_on", counter_icon_at, counter_icon);
        bar.lblNumbstar = UiBuild.Label("lblNumbstar", stars, "0", stars_label_at, stars_label, counter_font, Color.white);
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
        var l = UiBuild.Picture("Lock", tile, "hub/lock", new Vector2(size.X - lock_inset_x, lock_y), lock_size);
        l.raycastTarget = false;
        return l.gameObject;
    }

    static SwitchPicture switchButton(string name, Canvas canvas, string on, string off, Vector2 at, Action click)
    {
        var b = UiBuild.Button(name, canvas, on, at, click, round_button);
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
        var panel = UiBuild.Picture("Panel", root.transform.GetComponent<UIRect>()!, panelSprite, notice_at, notice_size);
        Lettering.PopupTitle(panel, panelSprite);
        var controller = PopupController.Attach(root, panel.gameObject);
        UiBuild.Label("Text", panel, text, new Vector2(notice_mid_x, buttons.Length > 0 ? notice_text_y_with_buttons : notice_text_y), notice_text, notice_font, UiBuild.Ink);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, sprite, click) = buttons[i];
            float x = notice_mid_x + (i - (buttons.Length - 1) / 2f) * notice_button_step;
            var b = UiBuild.CaptionButton("btn" + caption.Replace(" ", ""), panel, sprite, caption, new Vector2(x, notice_button_y), () => click(controller), notice_button_font);
            UIRect.Of(b.gameObject).SetSize(buttons.Length > 1 ? notice_button_w : notice_lone_button_w, notice_button_h);
        }
        UiBuild.Button("btnClose", panel, "puzzle/button_close", notice_close_at, controller.ClosePopup, notice_close);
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
