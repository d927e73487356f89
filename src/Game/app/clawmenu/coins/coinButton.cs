namespace ClawBlocks.Game;

/// <summary>Video offer of the get-diamonds panel: a completed video adds 50 diamonds. It dips while the pointer is over it.</summary>
public sealed class coinButton : Behaviour
{
    /// <summary>Diamonds a completed video adds.</summary>
    public const int Reward = 50;

    const float up_y = -1.109488f, down_y = -1.129488f;

    RewardedVideoManager? videos;

    /// <summary>The coordinator is fetched as soon as the offer shows, so that its adverts are loading by the time the player taps.</summary>
    protected override void OnEnable() => videos = RewardedVideoManager.GetInstance();

    protected override void OnPointerDown() => (videos ?? RewardedVideoManager.GetInstance()).ShowRewardedVideoAds(gameObject, onRewarded);

    protected override void OnPointerEnter() => setY(down_y);

    protected override void OnPointerExit() => setY(up_y);

    void setY(float y)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, y, p.Z);
    }

    void onRewarded() => MenuController.setKimCuong(Reward);
}
