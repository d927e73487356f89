using ClawBlocks.Game;
using ClawBlocks.Platform.Services;
using Plumtree.Game.Common;
using Plumtree.Game.Scenes;

namespace Plumtree.Game.UI;

/// <summary>The in-level offer of a free booster (horizontal bomb, vertical bomb or dynamite) for watching a video.</summary>
public sealed class VideoItemController : Behaviour
{
    public Image? imgItem;

    /// <summary>Pictures of the offered types, by type number.</summary>
    public readonly Sprite?[] sprItem = new Sprite?[3];

    public bool isShowAds;
    public BoosterType curITemType = BoosterType.ColorBomb;
    public RewardedVideoManager? rewardedVideoManager;
    public GameScene? gameScene;

    /// <summary>Shows the offer with a new draw.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        GetRandomItem();
    }

    public void GetRandomItem()
    {
        int i = Rand.Range(0, 2);
        if (imgItem != null) imgItem.sprite = sprItem[i];
        curITemType = (BoosterType)i;
    }

    /// <summary>A tap asks for a video.</summary>
    public void OnClick() => (rewardedVideoManager ??= RewardedVideoManager.GetInstance()).ShowRewardedVideoAds(gameObject, onRewarded);

    /// <summary>The second network's rewarded placement straight away, when it is ready.</summary>
    public void OnShowDirect()
    {
        if (isShowAds || !Services.AdsB.IsReady(RewardedVideoManager.DefaultPlacementId)) return;
        isShowAds = true;
        Services.AdsB.Show(RewardedVideoManager.DefaultPlacementId, result =>
        {
            isShowAds = false;
            if (result == ShowResult.Finished && Alive(this) && isActiveAndEnabled) grant();
        });
    }

    protected override void OnEnable() => rewardedVideoManager ??= RewardedVideoManager.GetInstance();

    void onRewarded()
    {
        isShowAds = false;
        grant();
    }

    void grant()
    {
        (gameScene ?? FindObjectOfType<GameScene>())?.AddVideoItem(curITemType);
        AnalyticsEvents.Log(AnalyticsEvents.AdsRewardedInGame);
    }
}
