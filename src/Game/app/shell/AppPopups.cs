using BaseGame;

namespace ClawBlocks.Game;

/// <summary>
/// Builds the app-wide popups that <see cref="MainController"/> owns for the whole run: the coin
/// shop, the money notice, the lucky spin wheel, the loading cover and the falling snow. Each is
/// a canvas of its own, drawn over every scene's canvases, and starts hidden.
/// </summary>
public static class AppPopups
{
    /// <summary>Opacity of the dark backdrop behind the app's popups.</summary>
    public const float DimAlpha = 0.75f;

    /// <summary>Coins a video pays in the coin shop.</summary>
    public const int ShopVideoCoins = 50;

    // Canvas pixels (800 × 480, y down) for a popup's place; inside a panel, pixels from its top left. Centres.
    static readonly Vector2 cover_caption_at = new(400f, 320f), cover_caption = new(160f, 40f);
    const int cover_font = 26;

    static readonly Vector2 money_at = new(400f, 110f), money_label_at = new(195f, 70f), money_label = new(230f, 60f);
    const int money_font = 40;

    /// <summary>The coin shop's panel: its line of text, the video button, the balance with its coin, the close button.</summary>
    static readonly Vector2 shop_at = new(400f, 245f), shop_info_at = new(260f, 110f), shop_info = new(420f, 60f),
        shop_video_at = new(260f, 205f), shop_coin_at = new(200f, 300f), shop_balance_at = new(290f, 300f), shop_balance = new(140f, 40f),
        shop_close_at = new(495f, 40f);
    const int shop_info_font = 22, shop_balance_font = 28;

    /// <summary>Makes whichever of the controller's popups are missing.</summary>
    public static void Build(MainController main)
    {
        main.coverScenePopup ??= Cover();
        main.showMoneyPopup ??= MoneyNotice();
        main.popupShop ??= Shop();
        main.popupLuckySpin ??= LuckySpin();
        main.snowParticle1 ??= Snow();
    }

    /// <summary>The loading cover: a full-screen picture with the game's blocks and a "Loading" line; it takes every tap while up.</summary>
    public static GameObject Cover()
    {
        var canvas = UiBuild.Canvas("CoverScene", DrawOrders.Cover);
        UiBuild.Backdrop("Picture", canvas, "hub/cover");
        var caption = UiBuild.Label("Caption", canvas, "Loading.", cover_caption_at, cover_caption, cover_font, new Color(1f, 0.95f, 0.8f), TextAnchor.MiddleLeft);
        caption.gameObject.AddComponent<LoadingDots>();
        canvas.gameObject.AddComponent<CoverSceneController>();
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>The money notice near the top of the screen; it lets taps through.</summary>
    public static GameObject MoneyNotice()
    {
        var canvas = UiBuild.Canvas("ShowMoneyPopup", DrawOrders.MoneyNotice);
        var panel = UiBuild.Picture("Panel", canvas, "hub/popup_money", money_at);
        panel.raycastTarget = false;
        var label = UiBuild.Label("lblMoney", panel, "+0", money_label_at, money_label, money_font, new Color(1f, 0.86f, 0.3f));
        var money = canvas.gameObject.AddComponent<ShowMoneyController>();
        money.lblMoney = label;
        PopupController.Attach(canvas.gameObject, panel.gameObject);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>The coin shop: coins for a video, the balance and a close button over a dark backdrop.</summary>
    public static GameObject Shop()
    {
        var canvas = UiBuild.Canvas("PopupShop", DrawOrders.AppPopups);
        dim(canvas);
        var panel = UiBuild.Picture("Panel", canvas, "puzzle/popup_shop", shop_at);
        Lettering.PopupTitle(panel, "puzzle/popup_shop");
        var controller = PopupController.Attach(canvas.gameObject, panel.gameObject);
        UiBuild.Label("Info", panel, "Watch a short video to earn free coins.", shop_info_at, shop_info, shop_info_font, UiBuild.Ink);
        var video = UiBuild.Button("btnVideo", panel, "hub/button_coin_video", shop_video_at, () => { });
        var offer = video.gameObject.AddComponent<ItemVideoAdsController>();
        offer.bonusCoin = ShopVideoCoins;
        offer.btnVideo = video;
        UiBuild.Picture("CoinIcon", panel, "ui/icon_coin", shop_coin_at);
        var balance = UiBuild.Label("lblCoins", panel, "", shop_balance_at, shop_balance, shop_balance_font, UiBuild.Ink, TextAnchor.MiddleLeft);
        canvas.gameObject.AddComponent<PlayerController>().lblCoins = balance;
        UiBuild.Button("btnClose", panel, "puzzle/button_close", shop_close_at, controller.ClosePopup);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>The lucky spin: the wheel in its frame (<see cref="LuckySpinPopup"/>) over a dark backdrop.</summary>
    public static GameObject LuckySpin()
    {
        var canvas = UiBuild.Canvas("PopupLuckySpin", DrawOrders.AppPopups);
        dim(canvas);
        LuckySpinPopup.Build(canvas);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>The falling snow, hidden until a screen shows it.</summary>
    public static GameObject Snow()
    {
        var canvas = UiBuild.Canvas("snowParticle1", DrawOrders.Snow);
        canvas.gameObject.AddComponent<SnowFall>().flake = Resources.TryLoad<Sprite>("hub/snow");
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>A dark full-screen backdrop that takes the taps behind a popup.</summary>
    static void dim(Canvas canvas)
    {
        var image = UiBuild.Fill("Dim", canvas).AddComponent<Image>();
        image.color = new Color(0f, 0f, 0f, DimAlpha);
    }
}
