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

    public static void Register() => Resources.Register(Path, () =>
    {
        var p = build<WinPopup>("WinPopup", "puzzle/popup_win", out var panel);
        for (int i = 0; i < 3; i++)
        {
            var star = UiBuild.Picture("Star" + (i + 1), panel, "puzzle/star_big_off", new Vector2(160f + 100f * i, i == 1 ? 140f : 152f), new Vector2(i == 1 ? 96f : 80f, i == 1 ? 96f : 80f));
            star.gameObject.AddComponent<UiAnimator>().AddState("Pop", new UiAnimator.Motion(0.3f, t => 1f + 0.3f * MathF.Sin(MathF.PI * t), _ => 1f));
            p.stars[i] = star;
        }
        p.scoreText = UiBuild.Label("scoreText", panel, "", new Vector2(260f, 210f), new Vector2(300f, 30f), 24, UiBuild.Ink);
        var goals = UiBuild.Element("goalGroup", panel, new Vector2(180f, 260f), new Vector2(240f, 60f));
        p.goalGroup = goals.GetComponent<UIRect>();
        UiBuild.Picture("Coin", panel, "puzzle/particles/coin", new Vector2(345f, 258f), new Vector2(34f, 34f));
        p.lblCoins = UiBuild.Label("lblCoins", panel, "+0", new Vector2(405f, 258f), new Vector2(90f, 34f), 28, new Color(0.85f, 0.5f, 0.05f), TextAnchor.MiddleLeft);
        UiBuild.Button("btnBack", panel, "puzzle/button_home", new Vector2(95f, 325f), p.OnBack, new Vector2(58f, 58f));
        UiBuild.Button("btnReplay", panel, "puzzle/button_retry", new Vector2(165f, 325f), p.OnReplay, new Vector2(58f, 58f));
        p.btnAds = UiBuild.CaptionButton("btnAds", panel, "puzzle/button_wide_orange", "Coins x5", new Vector2(300f, 325f), p.OnVideoBonus, 20);
        UIRect.Of(p.btnAds.gameObject).SetSize(150f, 52f);
        UiBuild.Button("btnNext", panel, "puzzle/button_next", new Vector2(430f, 325f), p.OnNext, new Vector2(66f, 66f));
        return panel.gameObject;
    });
}
