using BaseGame;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Core;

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
        var caption = UiBuild.Label("Caption", canvas, "Loading.", new Vector2(400f, 320f), new Vector2(160f, 40f), 26, new Color(1f, 0.95f, 0.8f), TextAnchor.MiddleLeft);
        caption.gameObject.AddComponent<LoadingDots>();
        canvas.gameObject.AddComponent<CoverSceneController>();
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    /// <summary>The money notice near the top of the screen; it lets taps through.</summary>
    public static GameObject MoneyNotice()
    {
        var canvas = UiBuild.Canvas("ShowMoneyPopup", DrawOrders.MoneyNotice);
        var panel = UiBuild.Picture("Panel", canvas, "hub/popup_money", new Vector2(400f, 110f));
        panel.raycastTarget = false;
        var label = UiBuild.Label("lblMoney", panel, "+0", new Vector2(195f, 70f), new Vector2(230f, 60f), 40, new Color(1f, 0.86f, 0.3f));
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
        var panel = UiBuild.Picture("Panel", canvas, "puzzle/popup_shop", new Vector2(400f, 245f));
        var controller = PopupController.Attach(canvas.gameObject, panel.gameObject);
        UiBuild.Label("Info", panel, "Watch a short video to earn free coins.", new Vector2(260f, 110f), new Vector2(420f, 60f), 22, UiBuild.Ink);
        var video = UiBuild.Button("btnVideo", panel, "hub/button_coin_video", new Vector2(260f, 205f), () => { });
        var offer = video.gameObject.AddComponent<ItemVideoAdsController>();
        offer.bonusCoin = ShopVideoCoins;
        offer.btnVideo = video;
        UiBuild.Picture("CoinIcon", panel, "ui/icon_coin", new Vector2(200f, 300f));
        var balance = UiBuild.Label("lblCoins", panel, "", new Vector2(290f, 300f), new Vector2(140f, 40f), 28, UiBuild.Ink, TextAnchor.MiddleLeft);
        canvas.gameObject.AddComponent<PlayerController>().lblCoins = balance;
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(495f, 40f), controller.ClosePopup);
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
