/*
 * Builds and drives the popups that end or interrupt a level. Each Register stores a builder under
 * its Path; the builder lays out the panel and wires the buttons to the popup's own methods. Once
 * an instance exists, Show or SetGameScene must hand it the running scene, which the buttons then
 * call to go on, replay, leave or continue; until then those presses do nothing. The win popup
 * also lights its stars in a coroutine and listens for a watched video, while the out-of-moves
 * popup sells a continuation for coins. The booster notice needs no scene and closes on a timer.
 */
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

/// <summary>What the win and lose popups share: the level's name, the score and a summary of the goals.</summary>
public abstract class EndGamePopup : Popup
{
    public Text? levelText, scoreText;
    public UIRect? goalGroup;
    protected GameScene? gameScene;

    /// <summary>
    /// The back key does not dismiss the result, so the player leaves through a button and the
    /// scene decides what follows.
    /// </summary>
    public override bool closesOnBack => false;

    /// <summary>
    /// Both Show methods come through here. Goal elements are added to the row without clearing
    /// earlier ones, so call it once per popup instance.
    /// </summary>
    protected void fill(GameScene scene)
    {
        // Stored before the early return below, so the buttons work even when there is no goal
        // row.
        gameScene = scene;
        if (levelText != null) levelText.text = GameScene.LevelName(scene.level.id, scene.dailyPuzzle, scene.challengeMode);
        if (scoreText != null) scoreText.text = "Score: " + MPHelper.FormatGameMoney(scene.gameState.score);
        if (goalGroup == null) return;
        var goals = scene.level.goals;
        // Centres the row on goalGroup: in a row 240 wide, three goals start at 120 - 58 = 62 and
        // sit at 62, 120 and 178; a single goal sits at 120.
        float step = 58f, first = goalGroup.sizeDelta.X / 2f - step * (goals.Count - 1) / 2f;
        for (int i = 0; i < goals.Count; i++)
        {
            var at = new Vector2(first + step * i, goalGroup.sizeDelta.Y / 2f);
            bool done = goals[i].IsComplete(scene.gameState);
            // A score goal gets its own star, amount and tick or cross here; other goals use the
            // same element as the start popup.
            if (goals[i] is ReachScoreGoal score)
            {
                var box = UiBuild.Element("ScoreGoal", goalGroup, at, new Vector2(54f, 54f));
                UiBuild.Picture("Star", box.GetComponent<UIRect>()!, "puzzle/star_marker_on", new Vector2(27f, 20f), new Vector2(34f, 34f));
                UiBuild.Label("Amount", box.GetComponent<UIRect>()!, MPHelper.FormatNumber(score.score), new Vector2(27f, 50f), new Vector2(70f, 22f), 16, UiBuild.Ink);
                var mark = UiBuild.Picture(done ? "Tick" : "Cross", box.GetComponent<UIRect>()!, done ? "puzzle/goal_tick" : "puzzle/goal_cross", new Vector2(44f, 30f), new Vector2(22f, 22f));
                _ = mark;
                continue;
            }
            var e = GoalUiElement.Make(goalGroup, at, 34f, UiBuild.Ink);
            e.Fill(goals[i]);
            // The start popup stops after Fill; here the final game state and the outcome are
            // applied as well.
            e.UpdateGoal(scene.gameState);
            e.ShowResult(done);
        }
    }

    public void OnNext() => gameScene?.OnNextButton();
    public void OnReplay() => gameScene?.OnReplayButton(this);
    public void OnBack() => gameScene?.OnBackButton();

    /// <summary>The panel of an end popup: the art, the level name, the score and the goal row.</summary>
    protected static T build<T>(string name, string art, out UIRect panel) where T : EndGamePopup, new()
    {
        // The score label and goal row are left to the caller, because the win and lose panels
        // place them differently.
        var p = PopupParts.Framed<T>(name, art, out panel);
        p.levelText = UiBuild.Label("levelText", panel, "", new Vector2(260f, 78f), new Vector2(300f, 34f), 26, UiBuild.Ink);
        return p;
    }
}

/// <summary>"Popups/WinPopup": stars, score, coins earned and the video bonus.</summary>
public sealed class WinPopup : EndGamePopup
{
    public const string Path = "Popups/WinPopup";

    /// <summary>Seconds between two stars lighting.</summary>
    public const float StarStepSeconds = 0.3f;

    /// <summary>
    /// Left to right; the template builder fills the slots, and readers skip a null one.
    /// </summary>
    public readonly Image?[] stars = new Image?[3];
    public Text? lblCoins;
    public Button? btnAds;
    public bool isShowAds;
    public int coinsBonus;
    /// <summary>
    /// How many stars light up. It indexes stars, so it must stay within 0 to 3.
    /// </summary>
    int starsShown;
    /// <summary>
    /// Null until a video is requested, so OnDestroy has something to unsubscribe from only after
    /// that.
    /// </summary>
    RewardedVideoManager? videos;

    /// <summary>Fills the popup from the scene and what its win saved.</summary>
    public void Show(GameScene scene, WinRecord record)
    {
        fill(scene);
        coinsBonus = record.coinsBonus;
        if (lblCoins != null) lblCoins.text = "+" + MPHelper.FormatGameMoney(coinsBonus);
        starsShown = record.stars;
        // All three start dark, so that lightStars can light the earned ones one by one.
        for (int i = 0; i < 3; i++)
            if (stars[i] != null) stars[i]!.sprite = Resources.TryLoad<Sprite>("puzzle/star_big_off");
        StartCoroutine(lightStars());
        // Readiness is read once, at opening; this class does not enable the button later if a
        // video loads.
        if (btnAds != null) btnAds.interactable = Services.AdsB.IsReady(RewardedVideoManager.DefaultPlacementId);
    }

    /// <summary>
    /// Waits out the opening motion first, so that the stars do not light while the panel is still
    /// moving. Three stars then light at 0, 0.3 and 0.6 s after it.
    /// </summary>
    System.Collections.IEnumerator lightStars()
    {
        yield return new WaitForSeconds(UiAnimator.OpenSeconds);
        for (int i = 0; i < starsShown; i++)
        {
            // An empty slot is skipped but still takes its wait, which keeps the rhythm.
            if (stars[i] is Image star)
            {
                star.sprite = Resources.TryLoad<Sprite>("puzzle/star_big_on");
                star.GetComponent<UiAnimator>()?.SetTrigger("Pop");
            }
            yield return new WaitForSeconds(StarStepSeconds);
        }
    }

    /// <summary>The video bonus: five times the shown bonus once the video is watched.</summary>
    public void OnVideoBonus()
    {
        if (btnAds == null || !btnAds.interactable || isShowAds) return;
        isShowAds = true;
        videos = RewardedVideoManager.GetInstance();
        // Removing a handler that is not attached does nothing, so this pair leaves exactly one
        // subscription. Without it, a second request from the same popup would pay the bonus
        // twice.
        videos.rewardedVideoManagerVideoRewarded -= onRewarded;
        videos.rewardedVideoManagerVideoRewarded += onRewarded;
        videos.ShowRewardedVideoAds();
    }

    /// <summary>
    /// Runs from the manager's event, possibly when the popup has been destroyed or hidden; the
    /// guard then stops before the payout. Disabling the button limits the popup to one payout.
    /// </summary>
    void onRewarded()
    {
        isShowAds = false;
        if (!Alive(this) || !isActiveAndEnabled) return;
        if (btnAds != null) btnAds.interactable = false;
        // The long factor keeps the product from overflowing int; a bonus of 30 pays 150.
        MainController.GetInstance().ShowMoneyPopup(5L * coinsBonus, true);
        AnalyticsEvents.Log(AnalyticsEvents.AdsRewardedX2);
    }

    /// <summary>
    /// The manager's event would otherwise keep a reference to the destroyed popup and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (videos != null) videos.rewardedVideoManagerVideoRewarded -= onRewarded;
    }

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = build<WinPopup>("WinPopup", "puzzle/popup_win", out var panel);
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at x = 160, 260 and 360; the middle star is larger and 12 px higher.
            var star = UiBuild.Picture("Star" + (i + 1), panel, "puzzle/star_big_off", new Vector2(160f + 100f * i, i == 1 ? 140f : 152f), new Vector2(i == 1 ? 96f : 80f, i == 1 ? 96f : 80f));
            // The state name must match the trigger in lightStars. Its first curve goes from 1 up
            // to 1.3 at t = 0.5 and back to 1 at t = 1.
            star.gameObject.AddComponent<UiAnimator>().AddState("Pop", new UiAnimator.Motion(0.3f, t => 1f + 0.3f * MathF.Sin(MathF.PI * t), _ => 1f));
            p.stars[i] = star;
        }
        p.scoreText = UiBuild.Label("scoreText", panel, "", new Vector2(260f, 210f), new Vector2(300f, 30f), 24, UiBuild.Ink);
        // The row spans x = 60 to 300, leaving the right side to the coins. Four goals fit, taking
        // 3 × 58 + 54 = 228 px.
        var goals = UiBuild.Element("goalGroup", panel, new Vector2(180f, 260f), new Vector2(240f, 60f));
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Picture("Coin", panel, "puzzle/particles/coin", new Vector2(345f, 258f), new Vector2(34f, 34f));
        p.lblCoins = UiBuild.Label("lblCoins", panel, "+0", new Vector2(405f, 258f), new Vector2(90f, 34f), 28, new Color(0.85f, 0.5f, 0.05f), TextAnchor.MiddleLeft);
        UiBuild.Button("btnBack", panel, "puzzle/button_home", new Vector2(95f, 325f), p.OnBack, new Vector2(58f, 58f));
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", new Vector2(165f, 325f), p.OnReplay, new Vector2(58f, 58f));
        // The caption states the multiplier used in onRewarded, so change both together.
        p.btnAds = UiBuild.CaptionButton("btnAds", panel, "puzzle/button_wide_orange", "Coins x5", new Vector2(300f, 325f), p.OnVideoBonus, 20);
        UIRect.Of(p.btnAds.gameObject).SetSize(150f, 52f);
        UiBuild.Button("btnNext", panel, "puzzle/button_next", new Vector2(430f, 325f), p.OnNext, new Vector2(66f, 66f));
        return panel.gameObject;
    });
}

/// <summary>"Popups/LosePopup": the level, the score and the goals missed.</summary>
public sealed class LosePopup : EndGamePopup
{
    public const string Path = "Popups/LosePopup";

    public void Show(GameScene scene) => fill(scene);

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = build<LosePopup>("LosePopup", "puzzle/popup_lose", out var panel);
        UiBuild.Picture("Heart", panel, "puzzle/heart", new Vector2(225f, 140f), new Vector2(50f, 48f));
        // Fixed text: this popup only displays the lost life and does not change any count.
        UiBuild.Label("Life", panel, "-1", new Vector2(285f, 140f), new Vector2(70f, 40f), 30, new Color(0.8f, 0.15f, 0.2f));
        p.scoreText = UiBuild.Label("scoreText", panel, "", new Vector2(260f, 195f), new Vector2(300f, 30f), 24, UiBuild.Ink);
        // With no coins beside it, the row is centred and wider than on the win panel; five goals
        // take 286 of its 300 px.
        var goals = UiBuild.Element("goalGroup", panel, new Vector2(260f, 250f), new Vector2(300f, 60f));
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Button("btnBack", panel, "puzzle/button_home", new Vector2(190f, 322f), p.OnBack, new Vector2(62f, 62f));
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", new Vector2(330f, 322f), p.OnReplay, new Vector2(62f, 62f));
        return panel.gameObject;
    });
}

/// <summary>"Popups/NoMovesOrTimePopup": more moves or seconds for coins, or give up.</summary>
public sealed class NoMovesOrTimePopup : Popup
{
    public const string Path = "Popups/NoMovesOrTimePopup";

    public GameObject? movesGroup, timeGroup;
    public Text? movesTitleText, timeTitleText, extraText, amountText, costText, coinsText;
    public GameScene? gameScene;

    public override bool closesOnBack => false;

    /// <summary>
    /// Set with the cost label and used for both the check and the payment in OnPlay, so the player
    /// pays the price shown.
    /// </summary>
    int price;

    public void SetGameScene(GameScene scene)
    {
        gameScene = scene;
        var config = scene.gameConfig;
        // Any limit other than moves is treated as time, for the texts, the price and the art
        // alike.
        bool moves = scene.level.limitType == LimitType.Moves;
        movesGroup?.SetActive(moves);
        timeGroup?.SetActive(!moves);
        int extra = moves ? config.numExtraMoves : config.numExtraTime;
        price = moves ? config.extraMovesCost : config.extraTimeCost;
        if (extraText != null)
            extraText.text = string.Format(CultureInfo.InvariantCulture, moves ? "Add +{0} extra moves to continue." : "Add +{0} extra seconds to continue.", extra);
        if (amountText != null) amountText.text = string.Format(CultureInfo.InvariantCulture, "+{0}", extra);
        if (costText != null) costText.text = MPHelper.FormatGameMoney(price);
        GetComponent<Image>()!.sprite = Resources.TryLoad<Sprite>(moves ? "puzzle/popup_no_moves" : "puzzle/popup_no_time");
        // Fills in the balance at once instead of leaving the template's text until the next
        // frame.
        Update();
    }

    /// <summary>
    /// Read again each frame, so the label follows purchases made in the shop while this popup
    /// stays open.
    /// </summary>
    protected override void Update()
    {
        if (coinsText != null) coinsText.text = MPHelper.FormatGameMoney(CoinsSystem.Balance);
    }

    /// <summary>Continue: the price is paid and play goes on, or, short of coins, a click and nothing else.</summary>
    public void OnPlay()
    {
        // Presses during the closing motion are ignored, so one popup cannot charge twice or both
        // continue and give up.
        if (gameScene == null || isClosing) return;
        // A balance equal to the price is enough.
        if (CoinsSystem.Balance < price)
        {
            gameScene.PlaySound("Button");
            return;
        }
        // Payment comes before Continue, so play resumes only after the coins are taken.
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
        // The moves art is only the starting picture; SetGameScene swaps it to suit the limit.
        var p = PopupParts.Framed<NoMovesOrTimePopup>("NoMovesOrTimePopup", "puzzle/popup_no_moves", out var panel);
        var go = p.gameObject;
        var moves = UiBuild.Element("movesGroup", panel, new Vector2(260f, 90f), new Vector2(400f, 40f));
        p.movesGroup = moves;
        p.movesTitleText = UiBuild.Label("Title", moves.GetComponent<UIRect>()!, "Out of moves!", new Vector2(200f, 20f), new Vector2(400f, 40f), 30, UiBuild.Ink);
        // Occupies the same place as movesGroup, which works because SetGameScene shows just one
        // of them.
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

/// <summary>"Popups/BoosterAwardPopup": the notice that the moves left turn into boosters; it closes itself.</summary>
public sealed class BoosterAwardPopup : NoticePopup
{
    public const string Path = "Popups/BoosterAwardPopup";
    /// <summary>
    /// NoticePopup.Update adds up frame time and closes the notice once this is reached.
    /// </summary>
    public const float ShowSeconds = 1.4f;

    protected override float showSeconds => ShowSeconds;

    public static void Register() => Resources.Register(Path, () =>
        Build<BoosterAwardPopup>("BoosterAwardPopup", new Vector2(400f, 128f), "Level complete!", 32, 46f, "Moves left become boosters", 88f));
}
