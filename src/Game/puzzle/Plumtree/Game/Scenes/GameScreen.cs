using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.UI;
using Plumtree.Game.Common;
using Plumtree.Game.Popups;
using Plumtree.Game.UI;

namespace Plumtree.Game.Scenes;

/// <summary>The game screen around the board: goal panel, booster buttons with their overlay, the free-booster offer, the settings button and the gift box.</summary>
public static class GameScreen
{
    /// <summary>The hint shown over the board in booster mode.</summary>
    public const string BoosterHint = "Tap a block to put the booster there";

    static readonly Color title = new(1f, 0.92f, 0.6f);

    /// <summary>Registers the popups the game scene opens.</summary>
    public static void RegisterPopups()
    {
        WinPopup.Register();
        LosePopup.Register();
        NoMovesOrTimePopup.Register();
        BoosterAwardPopup.Register();
        BuyBoostersPopup.Register();
        InGameSettingsPopup.Register();
        ExitGamePopup.Register();
    }

    public static void Build(Canvas canvas, GameScene scene)
    {
        // goals, under the top bar on the left
        var goals = UiBuild.Picture("GoalPanel", canvas, "puzzle/goal_panel", new Vector2(100f, 160f), new Vector2(180f, 120f));
        var goalUi = goals.gameObject.AddComponent<GoalUi>();
        goalUi.goalHeadline = UiBuild.Label("goalHeadline", goals, "Goals", new Vector2(90f, 24f), new Vector2(160f, 26f), 20, title);
        goalUi.scoreGoalHeadline = UiBuild.Label("scoreGoalHeadline", goals, "Reach", new Vector2(90f, 30f), new Vector2(160f, 26f), 20, title);
        goalUi.scoreGoalAmountText = UiBuild.Label("scoreGoalAmountText", goals, "", new Vector2(90f, 68f), new Vector2(172f, 36f), 22, Color.white);
        goalUi.goalRow = UiBuild.Element("goalUi", goals, new Vector2(90f, 74f), new Vector2(170f, 70f)).GetComponent<UIRect>();
        scene.goalUi = goalUi;

        // the free booster for a video, below the goals
        var offer = UiBuild.Button("videoItemObj", canvas, "puzzle/booster_button", new Vector2(100f, 300f), () => { }, new Vector2(86f, 86f));
        var video = offer.gameObject.AddComponent<VideoItemController>();
        offer.onClick.AddListener(video.OnClick);
        video.imgItem = UiBuild.Picture("imgItem", offer, "puzzle/horizontal_bomb", new Vector2(43f, 40f), new Vector2(52f, 52f));
        UiBuild.Picture("Video", offer, "puzzle/button_video", new Vector2(70f, 70f), new Vector2(34f, 34f));
        UiBuild.Label("Free", offer, "FREE", new Vector2(43f, 100f), new Vector2(90f, 24f), 18, title);
        for (int i = 0; i < 3; i++) video.sprItem[i] = Resources.TryLoad<Sprite>(GamePools.SpriteOf((BoosterType)i));
        video.gameScene = scene;
        scene.videoItemObj = video;

        // the four booster buttons on the right
        var buttons = new List<BuyBoosterButton>();
        for (int t = 0; t < 4; t++)
        {
            var type = (BoosterType)t;
            var b = UiBuild.Button("buyBooster" + (t + 1) + "Button", canvas, "puzzle/booster_button", new Vector2(725f, 135f + 82f * t), () => { }, new Vector2(74f, 74f));
            UiBuild.Picture("Icon", b, GamePools.SpriteOf(type), new Vector2(37f, 37f), new Vector2(48f, 48f));
            var button = b.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = type;
            var amount = UiBuild.Picture("amountGroup", b, "puzzle/badge_amount", new Vector2(64f, 12f), new Vector2(30f, 30f));
            button.amountGroup = amount.gameObject;
            button.amountText = UiBuild.Label("amountText", amount, "0", new Vector2(15f, 15f), new Vector2(30f, 26f), 16, Color.white);
            button.moreGroup = UiBuild.Picture("moreGroup", b, "puzzle/badge_more", new Vector2(64f, 12f), new Vector2(30f, 30f)).gameObject;
            b.onClick.AddListener(() => scene.OnBoosterButtonPressed(button));
            buttons.Add(button);
        }
        (scene.buyBooster1Button, scene.buyBooster2Button, scene.buyBooster3Button, scene.buyBooster4Button) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        scene.boosterITems.AddRange(buttons);

        UiBuild.Button("btnSettings", canvas, "puzzle/button_settings", new Vector2(48f, 432f), scene.OnSettingsButton, new Vector2(56f, 56f));

        // the booster mode overlay: it darkens the screen around the board and catches taps meant for the buttons
        var panel = UiBuild.Backdrop("ingameBoosterPanel", canvas, "puzzle/overlay");
        panel.color = Color.white.WithAlpha(0f);
        panel.raycastTarget = false;
        scene.ingameBoosterPanel = panel;
        var hint = UiBuild.Label("ingameBoosterText", panel, BoosterHint, new Vector2(420f, 448f), new Vector2(520f, 40f), 26, Color.white);
        hint.color = Color.white.WithAlpha(0f);
        scene.ingameBoosterText = hint;
        var icon = UiBuild.Picture("ingameBoosterIcon", panel, "puzzle/horizontal_bomb", new Vector2(135f, 448f), new Vector2(44f, 44f));
        icon.color = Color.white.WithAlpha(0f);
        icon.raycastTarget = false;
        scene.ingameBoosterIcon = icon;
        panel.gameObject.SetActive(false);

        scene._popupGiftEndGame = PopupGiftEndGame.Build(DrawOrders.PuzzleGift);
    }
}
