using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;
using Plumtree.Game.UI;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/NoMovesOrTimePopup": more moves or seconds for coins, or give up.</summary>
public sealed class NoMovesOrTimePopup : Popup
{
    public const string Path = "Popups/NoMovesOrTimePopup";

    public GameObject? movesGroup, timeGroup;
    public Text? movesTitleText, timeTitleText, extraText, amountText, costText, coinsText;
    public GameScene? gameScene;

    public override bool closesOnBack => false;

    int price;

    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        var config = scene.gameConfig;
        bool moves = scene.level.limitType == LimitType.Moves;
        movesGroup?.SetActive(moves);
        timeGroup?.SetActive(!moves);
        int extra = moves ? config.numExtraMoves : config.numExtraTime;
        price = moves ? config.extraMovesCost : config.extraTimeCost;
        if (extraText != null)
            extraText.text = string.Format(CultureInfo.InvariantCulture, moves ? "Add +{0} extra moves to continue." : "Add +{0} extra seconds to continue.", extra);
        if (amountText != null) amountText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", extra);
        if (costText != null) costText.text = MPHelper.FormatGameMoney(price);
        string art = moves ? "puzzle/popup_no_moves" : "puzzle/popup_no_time";
        GetComponent<Image>()!.sprite = Resources.TryLoad<Sprite>(art);
        if (transform.Find(Lettering.PopupTitleName)?.GetComponent<Text>() is Text title) title.text = Lettering.PictureWords[art][0].words;
        Update();
    }

    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Continue: the price is paid and play goes on, or, short of coins, a click and nothing else.</summary>
    public void OnPlay()
    {
        if (gameScene == null || isClosing) return;
        if (CoinsSystem.Balance < price)
        {
            gameScene.PlaySound("Button");
            return;
        }
        PuzzleMatchManager.EnsureExists().coinsSystem.SpendCoins(price);
        gameScene.PlaySound("CoinsPopButton");
        Close();
        gameScene.Continue();
    }

    public void OnCoins() => MainController.GetInstance().ShowPopupShop();

    public void OnExit()
    {
        if (gameScene == null || isClosing) return;
        Close();
        gameScene.OpenLosePopup();
    }

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<NoMovesOrTimePopup>("NoMovesOrTimePopup", "puzzle/popup_no_moves", out var panel);
        var go = p.gameObject;
        var moves = UiBuild.Element("movesGroup", panel, new Vector2(260f, 90f), new Vector2(400f, 40f));
        p.movesGroup = moves;
        p.movesTitleText = UiBuild.Label("Title", moves.GetComponent<UIRect>()!, "Out of moves!", new Vector2(200f, 20f), new Vector2(400f, 40f), 30, UiBuild.Ink);
        var time = UiBuild.Element("timeGroup", panel, new Vector2(260f, 90f), new Vector2(400f, 40f));
        p.timeGroup = time;
        p.timeTitleText = UiBuild.Label("Title", time.GetComponent<UIRect>()!, "Out of time!", new Vector2(200f, 20f), new Vector2(400f, 40f), 30, UiBuild.Ink);
        p.extraText = UiBuild.Label("extraText", panel, "", new Vector2(260f, 135f), new Vector2(440f, 30f), 22, UiBuild.Ink);
        p.amountText = UiBuild.Label("amountText", panel, "+5", new Vector2(260f, 195f), new Vector2(200f, 70f), 58, new Color(0.55f, 0.25f, 0.85f));
        p.coinsText = PopupParts.CoinBar(panel, new Vector2(150f, 255f));
        UiBuild.Button("btnCoins", panel, "puzzle/button_add_coins", new Vector2(245f, 255f), p.OnCoins, new Vector2(42f, 42f));
        p.costText = PopupParts.PriceButton("btnPlay", panel, new Vector2(320f, 322f), p.OnPlay);
        UiBuild.Button("btnExit", panel, "puzzle/button_close", new Vector2(130f, 322f), p.OnExit, new Vector2(58f, 58f));
        return go;
    });
}
