using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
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
        if (amountText != null) amountText.text = "x" + scene.gameConfig.ingameBoosterAmount.GetValueOrDefault(type, 1).ToString(CultureInfo.InvariantCulture);
        if (costText != null) costText.text = MPHelper.FormatGameMoney(scene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100));
        Update();
    }

    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Buy: the popup closes; short of coins the coin shop opens, otherwise the boosters are paid and owned.</summary>
    public void OnBuy()
    {
        if (gameScene == null || button == null || isClosing) return;
        Close();
        var type = button.boosterType;
        int price = gameScene.gameConfig.ingameBoosterCost.GetValueOrDefault(type, 100);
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

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<BuyBoostersPopup>("BuyBoostersPopup", "puzzle/popup_boosters", out var panel);
        var go = p.gameObject;
        UiBuild.Picture("Glow", panel, "puzzle/booster_button", new Vector2(130f, 170f), new Vector2(130f, 130f));
        p.boosterImage = UiBuild.Picture("boosterImage", panel, "puzzle/horizontal_bomb", new Vector2(130f, 166f), new Vector2(92f, 92f));
        // The amount on a badge at the tile's corner, white on red as on the board's booster buttons.
        var badge = UiBuild.Picture("amountBadge", panel, "puzzle/badge_amount", new Vector2(186f, 226f), new Vector2(46f, 46f));
        badge.raycastTarget = false;
        p.amountText = UiBuild.Label("amountText", badge, "x1", new Vector2(23f, 23f), new Vector2(42f, 30f), 20, Color.white);
        p.nameText = UiBuild.Label("nameText", panel, "", new Vector2(340f, 118f), new Vector2(290f, 40f), 30, UiBuild.Ink);
        p.descriptionText = UiBuild.Label("descriptionText", panel, "", new Vector2(340f, 178f), new Vector2(280f, 70f), 20, UiBuild.Ink);
        p.coinsText = PopupParts.CoinBar(panel, new Vector2(150f, 322f));
        p.costText = PopupParts.PriceButton("btnBuy", panel, new Vector2(345f, 300f), p.OnBuy);
        UiBuild.Button("btnClose", panel, "puzzle/button_close", new Vector2(488f, 42f), p.Close, new Vector2(56f, 56f));
        return go;
    });
}
