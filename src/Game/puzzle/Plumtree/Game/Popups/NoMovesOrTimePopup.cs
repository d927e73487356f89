/*
 * Offers extra moves or seconds for coins when a level's limit runs out. SetGameScene picks the
 * wording, art and price by the level's limit type and must run before the buttons, since OnPlay
 * and OnExit ignore presses without a scene. From there the player either pays and the scene
 * continues, or gives up and the scene opens the lose popup. A press on play without enough coins
 * leaves the popup open, so coins can be bought and play pressed again.
 */
using System.Globalization;
using BaseGame;
using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/NoMovesOrTimePopup": more moves or seconds for coins, or give up.</summary>
public sealed class NoMovesOrTimePopup : Popup
{
    public const string Path = "Popups/NoMovesOrTimePopup";

    public GameObject? movesGroup, timeGroup;
    public Text? movesTitleText, timeTitleText, extraText, amountText, costText, coinsText;
    public GameScene? gameScene;

    /// <summary>
    /// The back action must not dismiss the offer, because the scene goes on only through Continue
    /// or OpenLosePopup.
    /// </summary>
    public override bool closesOnBack => false;

    /// <summary>
    /// Set in SetGameScene together with the label, so OnPlay charges the figure the player was
    /// shown. Its starting 0 is never charged, as OnPlay returns while gameScene is null.
    /// </summary>
    int price;

    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        var config = scene.gameConfig;
        // Any limit type other than Moves is treated as time, here and in each choice below.
        bool moves = scene.level.limitType == LimitType.Moves;
        movesGroup?.SetActive(moves);
        timeGroup?.SetActive(!moves);
        int extra = moves ? config.numExtraMoves : config.numExtraTime;
        price = moves ? config.extraMovesCost : config.extraTimeCost;
        if (extraText != null)
            extraText.text = string.Format(CultureInfo.InvariantCulture, moves ? "Add +{0} extra moves to continue." : "Add +{0} extra seconds to continue.", extra);
        // With 5 extra moves this reads "+5" and the line above it "Add +5 extra moves to
        // continue."
        if (amountText != null) amountText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", extra);
        if (costText != null) costText.text = MPHelper.FormatGameMoney(price);
        string art = moves ? "puzzle/popup_no_moves" : "puzzle/popup_no_time";
        // The popup is always built with the "no moves" art, so a timed level needs its picture
        // changed here, and the title lettering with it.
        GetComponent<Image>()!.sprite = Resources.TryLoad<Sprite>(art);
        // Find looks for the title by name among the direct children, and nothing is changed if it
        // is missing. When it is there, PictureWords needs an entry for the art with at least one
        // lettering, whose words are used.
        if (transform.Find(Lettering.PopupTitleName)?.GetComponent<Text>() is Text title) title.text = Lettering.PictureWords[art][0].words;
        Update();
    }

    /// <summary>
    /// The balance can change while the popup stays open, for instance through the coin shop, so it
    /// is read again on each update.
    /// </summary>
    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Continue: the price is paid and play goes on, or, short of coins, a click and nothing else.</summary>
    public void OnPlay()
    {
        // The isClosing check stops a second press from paying again for the same offer.
        if (gameScene == null || isClosing) return;
        // Having exactly the price is enough: at a price of 70, a balance of 70 continues and 69
        // only clicks.
        if (CoinsSystem.Balance < price)
        {
            gameScene.PlaySound("Button");
            return;
        }
        // Payment comes before Close and Continue, so play resumes only after the coins have been
        // spent.
        PuzzleMatchManager.EnsureExists().coinsSystem.SpendCoins(price);
        gameScene.PlaySound("CoinsPopButton");
        Close();
        gameScene.Continue();
    }

    /// <summary>
    /// Does not close this popup, so the offer is still there after the shop.
    /// </summary>
    public void OnCoins() => MainController.GetInstance().ShowPopupShop();

    public void OnExit()
    {
        if (gameScene == null || isClosing) return;
        Close();
        gameScene.OpenLosePopup();
    }

    // Pixels from the panel's top left (y down), centres.

    /// <summary>"Out of moves!" or "Out of time!" at one place (its title in the middle of its group), the offer under it and the extra moves or seconds.</summary>
    static readonly Vector2 moves_group_at = new(260f, 90f), moves_group_size = new(400f, 40f), time_group_at = new(260f, 90f), time_group_size = new(400f, 40f),
        title_at = new(200f, 20f), title_size = new(400f, 40f), extra_text_at = new(260f, 135f), extra_text_size = new(440f, 30f),
        amount_text_at = new(260f, 195f), amount_text_size = new(200f, 70f);

    /// <summary>The coin bar with its shop button, and the exit and priced play buttons along the bottom.</summary>
    static readonly Vector2 coin_bar_at = new(150f, 255f), coins_at = new(245f, 255f), coins_size = new(42f, 42f),
        exit_at = new(130f, 322f), exit_size = new(58f, 58f), play_at = new(320f, 322f);

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = PopupParts.Framed<NoMovesOrTimePopup>("NoMovesOrTimePopup", "puzzle/popup_no_moves", out var panel);
        var go = p.gameObject;
        var moves = UiBuild.Element("movesGroup", panel, moves_group_at, moves_group_size);
        p.movesGroup = moves;
        // Placed in pixels of its group, not the panel: (200, 20) is the middle of the 400 × 40
        // group. Both groups share one spot, and SetGameScene leaves just one active.
        p.movesTitleText = UiBuild.Label("Title", moves.GetComponent<UIRect>()!, "Out of moves!", title_at, title_size, 30, UiBuild.Ink);
        var time = UiBuild.Element("timeGroup", panel, time_group_at, time_group_size);
        p.timeGroup = time;
        p.timeTitleText = UiBuild.Label("Title", time.GetComponent<UIRect>()!, "Out of time!", title_at, title_size, 30, UiBuild.Ink);
        p.extraText = UiBuild.Label("extraText", panel, "", extra_text_at, extra_text_size, 22, UiBuild.Ink);
        // The "+5" is a placeholder until SetGameScene writes the configured amount.
        p.amountText = UiBuild.Label("amountText", panel, "+5", amount_text_at, amount_text_size, 58, new Color(0.55f, 0.25f, 0.85f));
        p.coinsText = PopupParts.CoinBar(panel, coin_bar_at);
        UiBuild.Button("btnCoins", panel, "puzzle/button_add_coins", coins_at, p.OnCoins, coins_size);
        p.costText = PopupParts.PriceButton("btnPlay", panel, play_at, p.OnPlay);
        UiBuild.Button("btnExit", panel, "puzzle/button_close", exit_at, p.OnExit, exit_size);
        return go;
    });
}
