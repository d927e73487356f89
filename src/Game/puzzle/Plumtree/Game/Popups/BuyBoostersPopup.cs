/*
 * Sells one type of booster for coins from inside a level. The factory given to Resources builds
 * the popup and fills its widget fields, then SetBooster ties it to a scene and a booster button.
 * OnBuy does nothing until that has happened. Amount and price are looked up in the scene's
 * gameConfig twice, once for display and once when buying, so both lookups must keep the same
 * fallbacks.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/BuyBoostersPopup": a booster's picture, name and use, the amount a purchase brings, its price and the balance.</summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string Path = "Popups/BuyBoostersPopup";

    public Image? boosterImage;
    public Text? nameText, descriptionText, amountText, costText, coinsText;
    /// <summary>
    /// Kept instead of the type alone: OnBuy reads boosterType from it again when the purchase is
    /// made.
    /// </summary>
    public BuyBoosterButton? button;
    GameScene? gameScene;

    /// <summary>Name and description of each booster type.</summary>
    public static (string name, string description) TextOf(BoosterType type) => type switch
    {
        BoosterType.HorizontalBomb => ("Horizontal bomb", "Destroys all the blocks in the same row."),
        BoosterType.VerticalBomb => ("Vertical bomb", "Destroys all the blocks in the same column."),
        BoosterType.Dynamite => ("Dynamite", "Destroys all the adjacent blocks."),
        _ => ("Color bomb", "Destroys all the blocks of the same random color."),
    };

    public void SetBooster(GameScene scene, BuyBoosterButton button)
    {
        gameScene = scene;
        this.button = button;
        var type = button.boosterType;
        var (name, description) = TextOf(type);
        if (boosterImage != null) boosterImage.sprite = Resources.TryLoad<Sprite>(GamePools.SpriteOf(type));
        if (nameText != null) nameText.text = name;
        if (descriptionText != null) descriptionText.text = description;
        // A type with no configured amount counts as 1, so it shows "x1"; a configured 3 shows
        // "x3". OnBuy adds by the same rule, which keeps the badge true to what is received.
        if (amountText != null) amountText.text = "x" + scene.gameConfig.ingameBoosterAmount.GetValueOrDefault(type, 1).ToString(CultureInfo.InvariantCulture);
        // The fallback of 100 coins is repeated in OnBuy; change both together or the price shown
        // will differ from the price charged.
        if (costText != null) costText.text = MPHelper.FormatGameMoney(scene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100));
        // Fills in the balance at once, so the label does not keep its built text until the next
        // update.
        Update();
    }

    /// <summary>
    /// Reads the balance anew on each update, so the label follows coins gained or spent elsewhere
    /// while the popup is up.
    /// </summary>
    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Buy: the popup closes; short of coins the coin shop opens, otherwise the boosters are paid and owned.</summary>
    public void OnBuy()
    {
        // A click that arrives while the popup is already closing is dropped, so one purchase
        // cannot be paid twice.
        if (gameScene == null || button == null || isClosing) return;
        // Closing comes before the price check because both outcomes, the coin shop and the
        // purchase, leave this popup behind.
        Close();
        var type = button.boosterType;
        int price = gameScene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100);
        // A balance equal to the price is enough: at a price of 100, 100 coins buy and 99 open the
        // shop. Nothing has been added or spent when this branch returns.
        if (price > CoinsSystem.Balance)
        {
            MainController.GetInstance().ShowPopupShop();
            return;
        }
        // the boosters and the coins reach the store in the same save
        SavedCount.Add(PuzzleKeys.NumBoosters(type), gameScene.gameConfig.ingameBoosterAmount.GetValueOrDefault(type, 1));
        PuzzleMatchManager.EnsureExists().coinsSystem.SpendCoins(price);
        GameDataManager.GetInstance().playerData.GetPlayerData();
        gameScene.PlaySound("CoinsPopButton");
        gameScene.ReloadItem();
    }

    // Pixels from the parent's top left (y down), centres: a panel on the canvas, its parts inside it.
    static readonly Vector2 glow_at = new(130f, 170f), glow_size = new(130f, 130f),
        booster_image_at = new(130f, 166f), booster_image_size = new(92f, 92f),
        amount_badge_at = new(186f, 226f), amount_badge_size = new(46f, 46f), amount_text_size = new(42f, 30f),
        name_text_at = new(340f, 118f), name_text_size = new(290f, 40f),
        description_text_at = new(340f, 178f), description_text_size = new(280f, 70f),
        close_at = new(488f, 42f), close_size = new(56f, 56f), coin_bar_at = new(150f, 322f), buy_at = new(345f, 300f);

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<BuyBoostersPopup>("BuyBoostersPopup", "puzzle/popup_boosters", out var panel);
        var go = p.gameObject;
        UiBuild.Picture("Glow", panel, "puzzle/booster_button", glow_at, glow_size);
        // The bomb picture only holds the place; SetBooster swaps in the sprite of the chosen
        // type.
        p.boosterImage = UiBuild.Picture("boosterImage", panel, "puzzle/horizontal_bomb", booster_image_at, booster_image_size);
        // The amount on a badge at the tile's corner, white on red as on the board's booster buttons.
        var badge = UiBuild.Picture("amountBadge", panel, "puzzle/badge_amount", amount_badge_at, amount_badge_size);
        // Keeps the badge, which is only decoration, from catching pointer input.
        badge.raycastTarget = false;
        // The label's parent is the badge, so its position counts from the badge's corner: half of
        // 46 × 46 puts it at (23, 23), the badge's centre.
        p.amountText = UiBuild.Label("amountText", badge, "x1", amount_badge_size / 2f, amount_text_size, 20, Color.white);
        p.nameText = UiBuild.Label("nameText", panel, "", name_text_at, name_text_size, 30, UiBuild.Ink);
        p.descriptionText = UiBuild.Label("descriptionText", panel, "", description_text_at, description_text_size, 20, UiBuild.Ink);
        p.coinsText = PopupParts.CoinBar(panel, coin_bar_at);
        p.costText = PopupParts.PriceButton("btnBuy", panel, buy_at, p.OnBuy);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", close_at, p.Close, close_size);
        return go;
    });
}
