namespace ClawBlocks.Game;

/// <summary>
/// A button that pays coins for a rewarded video: its own video, watched to the end while the
/// button is on screen, grants its coins once.
/// </summary>
public sealed class ItemVideoAdsController : Behaviour
{
    /// <summary>Coins granted per completed video.</summary>
    public int bonusCoin = 50;

    /// <summary>A second amount shown on <see cref="lblCash"/>; not granted.</summary>
    public int bonusCash;

    /// <summary>Shows "+" and the coins; may be absent.</summary>
    public Text? lblCoins;

    /// <summary>Shows <see cref="bonusCash"/>; may be absent.</summary>
    public Text? lblCash;

    /// <summary>The video button.</summary>
    public Button? btnVideo;

    /// <summary>Seconds after which the button is made clickable again; 0 or less never.</summary>
    public float repeatCouterTime = -1f;

    /// <summary>Seconds since the last reward (or since the button started).</summary>
    public float timeCounter = -10000f;

    /// <summary>Title label of the scene; no behaviour here.</summary>
    public Text? lblTitle;

    /// <summary>Scene reference with no behaviour here.</summary>
    public GameObject? startShowDate;

    /// <summary>The waiting popup of the scene; no behaviour here.</summary>
    public GameObject? popupPreloadVideoAds;

    /// <summary>This button asked for a video and has not been answered.</summary>
    public bool isShowAds;

    /// <summary>The coordinator this button listens to.</summary>
    public RewardedVideoManager? rewardedVideoManager;

    protected override void OnEnable() => rewardedVideoManager = RewardedVideoManager.GetInstance();

    protected override void Start()
    {
        if (lblCoins != null) lblCoins.text = "+" + MPHelper.FormatMoney(bonusCoin);
        if (lblCash != null) lblCash.text = MPHelper.FormatMoney(bonusCash);
        btnVideo?.onClick.AddListener(ShowRewardedAd);
    }

    protected override void Update()
    {
        timeCounter += Time.deltaTime;
        if (repeatCouterTime <= 0f || timeCounter < repeatCouterTime) return;
        timeCounter = 0f;
        var button = btnVideo ?? GetComponent<Button>();
        if (button != null) button.interactable = true;
    }

    /// <summary>Asks for a video when the device is online and this button is not already waiting for one.</summary>
    public void ShowRewardedAd()
    {
        if (!MPHelper.checkInternetAvail() || isShowAds) return;
        var request = (rewardedVideoManager ?? RewardedVideoManager.GetInstance()).ShowRewardedVideoAds(gameObject, HandleRewardBasedVideoRewarded);
        isShowAds = request != null;
    }

    /// <summary>The waiting popup closed: the button may ask again.</summary>
    public void ClosePopupWaiting() => isShowAds = false;

    void HandleRewardBasedVideoRewarded()
    {
        isShowAds = false;
        timeCounter = 0f;
        grantCoins(bonusCoin);
        AnalyticsEvents.Log(AnalyticsEvents.AdsRewardedCoins);
    }

    /// <summary>Adds coins to the shared balance (the claw game's diamonds) through the money notice, which shows "+" and the amount.</summary>
    static void grantCoins(int coins) => BaseGame.MainController.GetInstance().ShowMoneyPopup(coins, true);
}
