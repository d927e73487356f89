using ClawBlocks.Game;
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

    // Canvas pixels (800 × 480, y down) for the screen's pieces; inside a piece, pixels from its top left. Centres.

    /// <summary>The goal panel under the top bar on the left: its headline (or the score goal's "Reach" and amount) over the row of goals.</summary>
    static readonly Vector2 goals_at = new(100f, 160f), goals_size = new(180f, 120f), headline_at = new(90f, 24f), reach_at = new(90f, 30f),
        headline = new(160f, 26f), score_goal_at = new(90f, 68f), score_goal = new(172f, 36f), goal_row_at = new(90f, 74f), goal_row = new(170f, 70f);
    const int headline_font = 20, score_goal_font = 22;

    /// <summary>The free booster for a video, below the goals: the booster's picture, the video mark at its corner, "FREE" under it.</summary>
    static readonly Vector2 offer_at = new(100f, 300f), offer_size = new(86f, 86f), offer_item_at = new(43f, 40f), offer_item = new(52f, 52f),
        offer_video_at = new(70f, 70f), offer_video = new(34f, 34f), free_at = new(43f, 100f), free_size = new(90f, 24f);
    const int free_font = 18;

    /// <summary>The four booster buttons in a column on the right; inside one its icon and the badge (owned count or buy) at its top right.</summary>
    const float booster_x = 725f, first_booster_y = 135f, booster_step_y = 82f;
    static readonly Vector2 booster_size = new(74f, 74f), booster_icon_at = new(37f, 37f), booster_icon = new(48f, 48f),
        badge_at = new(64f, 12f), badge_size = new(30f, 30f), amount_at = new(15f, 15f), amount_size = new(30f, 26f);
    const int amount_font = 16;

    static readonly Vector2 settings_at = new(48f, 432f), settings_size = new(56f, 56f);

    /// <summary>Booster mode's hint along the bottom, with the picture of the booster being placed to its left.</summary>
    static readonly Vector2 hint_at = new(420f, 448f), hint_size = new(520f, 40f), hint_icon_at = new(135f, 448f), hint_icon = new(44f, 44f);
    const int hint_font = 26;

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
        LevelGoalsPopup.RegisterTemplate();
    }

    public static void Build(Canvas canvas, GameScene scene)
    {
        // goals, under the top bar on the left
        var goals = UiBuild.Picture("GoalPanel", canvas, "puzzle/goal_panel", goals_at, goals_size);
        var goalUi = goals.gameObject.AddComponent<GoalUi>();
        goalUi.goalHeadline = UiBuild.Label("goalHeadline", goals, "Goals", headline_at, headline, headline_font, title);
        goalUi.scoreGoalHeadline = UiBuild.Label("scoreGoalHeadline", goals, "Reach", reach_at, headline, headline_font, title);
        goalUi.scoreGoalAmountText = UiBuild.Label("scoreGoalAmountText", goals, "", score_goal_at, score_goal, score_goal_font, Color.white);
        goalUi.goalRow = UiBuild.Element("goalUi", goals, goal_row_at, goal_row).GetComponent<UIRect>();
        scene.goalUi = goalUi;

        // the free booster for a video, below the goals
        var offer = UiBuild.Button("videoItemObj", canvas, "puzzle/booster_button", offer_at, () => { }, offer_size);
        var video = offer.gameObject.AddComponent<VideoItemController>();
        offer.onClick.AddListener(video.OnClick);
        video.imgItem = UiBuild.Picture("imgItem", offer, "puzzle/horizontal_bomb", offer_item_at, offer_item);
        UiBuild.Picture("Video", offer, "puzzle/button_video", offer_video_at, offer_video);
        UiBuild.Label("Free", offer, "FREE", free_at, free_size, free_font, title);
        for (int i = 0; i < 3; i++) video.sprItem[i] = Resources.TryLoad<Sprite>(GamePools.SpriteOf((BoosterType)i));
        video.gameScene = scene;
        scene.videoItemObj = video;

        // the four booster buttons on the right
        var buttons = new List<BuyBoosterButton>();
        for (int t = 0; t < 4; t++)
        {
            var type = (BoosterType)t;
            var b = UiBuild.Button("buyBooster" + (t + 1) + "Button", canvas, "puzzle/booster_button", new Vector2(booster_x, first_booster_y + booster_step_y * t), () => { }, booster_size);
            UiBuild.Picture("Icon", b, GamePools.SpriteOf(type), booster_icon_at, booster_icon);
            var button = b.gameObject.AddComponent<BuyBoosterButton>();
            button.boosterType = type;
            var amount = UiBuild.Picture("amountGroup", b, "puzzle/badge_amount", badge_at, badge_size);
            button.amountGroup = amount.gameObject;
            button.amountText = UiBuild.Label("amountText", amount, "0", amount_at, amount_size, amount_font, Color.white);
            button.moreGroup = UiBuild.Picture("moreGroup", b, "puzzle/badge_more", badge_at, badge_size).gameObject;
            b.onClick.AddListener(() => scene.OnBoosterButtonPressed(button));
            buttons.Add(button);
        }
        (scene.buyBooster1Button, scene.buyBooster2Button, scene.buyBooster3Button, scene.buyBooster4Button) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        scene.boosterITems.AddRange(buttons);

        UiBuild.Button("btnSettings", canvas, "puzzle/button_settings", settings_at, scene.OnSettingsButton, settings_size);

        // the booster mode overlay: it darkens the screen around the board and catches taps meant for the buttons
        var panel = UiBuild.Backdrop("ingameBoosterPanel", canvas, "puzzle/overlay");
        panel.color = Color.white.WithAlpha(0f);
        panel.raycastTarget = false;
        scene.ingameBoosterPanel = panel;
        var hint = UiBuild.Label("ingameBoosterText", panel, BoosterHint, hint_at, hint_size, hint_font, Color.white);
        hint.color = Color.white.WithAlpha(0f);
        scene.ingameBoosterText = hint;
        var icon = UiBuild.Picture("ingameBoosterIcon", panel, "puzzle/horizontal_bomb", hint_icon_at, hint_icon);
        icon.color = Color.white.WithAlpha(0f);
        icon.raycastTarget = false;
        scene.ingameBoosterIcon = icon;
        panel.gameObject.SetActive(false);

        scene._popupGiftEndGame = PopupGiftEndGame.Build(DrawOrders.PuzzleGift);
    }
}
