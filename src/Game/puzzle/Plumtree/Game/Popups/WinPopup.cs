using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform.Services;
using Plumtree.Core;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.Popups;

/// <summary>"Popups/WinPopup": stars, score, coins earned and the video bonus.</summary>
public sealed class WinPopup : EndGamePopup
{
    public const string Path = "Popups/WinPopup";

    /// <summary>Seconds between two stars lighting.</summary>
    public const float StarStepSeconds = 0.3f;

    public readonly Image?[] stars = new Image?[3];
    public Text? lblCoins;
    public Button? btnAds;
    public bool isShowAds;
    public int coinsBonus;
    int starsShown;

    /// <summary>Fills the popup from the scene and what its win saved.</summary>
    public void Show(GameScene scene, WinRecord record)
    {
        fill(scene);
        coinsBonus = record.coinsBonus;
        if (lblCoins != null) lblCoins.text = "+" + MPHelper.FormatGameMoney(coinsBonus);
        starsShown = record.stars;
        for (int i = 0; i < 3; i++)
            if (stars[i] != null) stars[i]!.sprite = Resources.TryLoad<Sprite>("puzzle/star_big_off");
        StartCoroutine(lightStars());
        if (btnAds != null) btnAds.interactable = Services.AdsB.IsReady(RewardedVideoManager.DefaultPlacementId);
    }

    System.Collections.IEnumerator lightStars()
    {
        yield return new WaitForSeconds(UiAnimator.OpenSeconds);
        for (int i = 0; i < starsShown; i++)
        {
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
        isShowAds = RewardedVideoManager.GetInstance().ShowRewardedVideoAds(gameObject, onRewarded) != null;
    }

    void onRewarded()
    {
        isShowAds = false;
        if (btnAds != null) btnAds.interactable = false;
        MainController.GetInstance().ShowMoneyPopup(5L * coinsBonus, true);
        AnalyticsEvents.Log(AnalyticsEvents.AdsRewardedX2);
    }

    // Pixels from the panel's top left (y down), centres.

    /// <summary>The score under the stars, then a row of the goals reached and the coins won.</summary>
    static readonly Vector2 score_text_at = new(260f, 210f), score_text_size = new(300f, 30f), goal_group_at = new(180f, 260f), goal_group_size = new(240f, 60f),
        coin_at = new(345f, 258f), coin_size = new(34f, 34f), coins_at = new(405f, 258f), coins_size = new(90f, 34f);

    /// <summary>The buttons along the bottom: home and replay on the left, the video bonus, next on the right.</summary>
    static readonly Vector2 back_at = new(95f, 325f), back_size = new(58f, 58f), replay_at = new(165f, 325f), replay_size = new(58f, 58f),
        ads_at = new(300f, 325f), ads_size = new(150f, 52f), next_at = new(430f, 325f), next_size = new(66f, 66f);

    /// <summary>The three stars in a row across the top, the middle one higher and larger.</summary>
    const float first_star_x = 160f, star_step_x = 100f, middle_star_y = 140f, side_star_y = 152f, middle_star = 96f, side_star = 80f;

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = build<WinPopup>("WinPopup", "puzzle/popup_win", out var panel);
        for (int i = 0; i < 3; i++)
        {
            var star = UiBuild.Picture("Star" + (i + 1), panel, "puzzle/star_big_off", new Vector2(first_star_x + star_step_x * i, i == 1 ? middle_star_y : side_star_y), new Vector2(i == 1 ? middle_star : side_star, i == 1 ? middle_star : side_star));
            star.gameObject.AddComponent<UiAnimator>().AddState("Pop", new UiAnimator.Motion(0.3f, t => 1f + 0.3f * MathF.Sin(MathF.PI * t), _ => 1f));
            p.stars[i] = star;
        }
        p.scoreText = UiBuild.Label("scoreText", panel, "", score_text_at, score_text_size, 24, UiBuild.Ink);
        var goals = UiBuild.Element("goalGroup", panel, goal_group_at, goal_group_size);
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Picture("Coin", panel, "puzzle/particles/coin", coin_at, coin_size);
        p.lblCoins = UiBuild.Label("lblCoins", panel, "+0", coins_at, coins_size, 28, new Color(0.85f, 0.5f, 0.05f), TextAnchor.MiddleLeft);
        UiBuild.Button("btnBack", panel, "puzzle/button_home", back_at, p.OnBack, back_size);
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", replay_at, p.OnReplay, replay_size);
        p.btnAds = UiBuild.CaptionButton("btnAds", panel, "puzzle/button_wide_orange", "Coins x5", ads_at, p.OnVideoBonus, 20);
        UIRect.Of(p.btnAds.gameObject).SetSize(ads_size.X, ads_size.Y);
        UiBuild.Button("btnNext", panel, "puzzle/button_next", next_at, p.OnNext, next_size);
        return panel.gameObject;
    });
}
