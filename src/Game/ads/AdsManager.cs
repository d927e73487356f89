namespace ClawBlocks.Game;

/// <summary>
/// The run's ads manager: it creates the advert wrappers at app start and holds the rules of the
/// moments at which a full-screen advert is shown. "Interstitial else network B" means network A's
/// interstitial when it is loaded, otherwise network B's default placement.
/// </summary>
public sealed class AdsManager
{
    /// <summary><see cref="GetStatusLoadAds"/>'s answer when a rewarded video can be shown.</summary>
    public const int StatusReady = 1;

    /// <summary><see cref="GetStatusLoadAds"/>'s answer when none can (or the device is offline).</summary>
    public const int StatusNotReady = 2;

    /// <summary>A puzzle level whose number is a multiple of this shows an advert when entered from the end-game popup.</summary>
    public const int PuzzleNextLevelAdvertEvery = 3;

    static AdsManager? instance;
    static Engine? instanceEngine;

    AdsManager() { }

    /// <summary>The run's manager, created (with its wrappers) on first use.</summary>
    public static AdsManager Instance
    {
        get
        {
            // One manager per run: a manager of an engine that is no longer running is replaced.
            if (instance != null && ReferenceEquals(instanceEngine, Engine.Current)) return instance;
            instance = new AdsManager();
            instanceEngine = Engine.Current;
            instance.Initialize();
            return instance;
        }
    }

    /// <summary>Counted interstitial requests of this run.</summary>
    public int CountPopup;

    /// <summary>Rewarded-video show requests made through <see cref="ShowRewardAds"/> in this run.</summary>
    public int CountReward;

    /// <summary>Claw levels won in this run (counted 0.7 s after each win screen).</summary>
    public int NumberPlay;

    /// <summary>Interstitial requests skipped since the counted interstitial was last shown.</summary>
    public int numbAdsIntel;

    /// <summary>Creates (or fetches) the interstitial, banner and both network wrappers, which starts network A's first loads.</summary>
    public void Initialize()
    {
        _ = InterstitialAds.Instance;
        _ = BannerAds.Instance;
        _ = RewardVideoNetworkA.Instance;
        _ = RewardVideoNetworkB.Instance;
        CountPopup = 0;
        CountReward = 0;
    }

    /// <summary>The device is online.</summary>
    public bool AdsPopupAvailable() => MPHelper.checkInternetAvail();

    /// <summary>Online and network A has an interstitial loaded.</summary>
    public bool GetReadyPopup() => AdsPopupAvailable() && InterstitialAds.Instance.ReadyAds();

    /// <summary>When <see cref="GetReadyPopup"/>: network A's interstitial, or network B's default advert if network A refuses.</summary>
    public void ShowPopupAdsDirect()
    {
        if (!GetReadyPopup()) return;
        if (!InterstitialAds.Instance.ShowInterstitial()) RewardVideoNetworkB.Instance.ShowDefaultAd();
    }

    /// <summary>
    /// The counted interstitial: when <see cref="GetReadyPopup"/>, one request in every
    /// "NumbAdsNetA" + 1 shows interstitial else network B, the others show nothing.
    /// </summary>
    public void ShowPopupAds()
    {
        CountPopup++;
        if (!GetReadyPopup()) return;
        if (numbAdsIntel < RemoteSettingSaveGame.GetInstance().numbAdsNetA)
        {
            numbAdsIntel++;
            return;
        }
        numbAdsIntel = 0;
        ShowInterstitialElseDefault();
    }

    /// <summary>2 offline; else 1 when network A has a rewarded video loaded; else 1 or 2 as network B's rewarded placement is ready or not.</summary>
    public int GetStatusLoadAds()
    {
        if (!MPHelper.checkInternetAvail()) return StatusNotReady;
        if (RewardVideoNetworkA.Instance.StatusLoading() == RewardVideoNetworkA.StatusLoaded) return StatusReady;
        return RewardVideoNetworkB.Instance.StatusLoading();
    }

    /// <summary>Shows network A's rewarded video directly: 1 when one was loaded, else 2. The game's rewarded videos go through <see cref="RewardedVideoManager"/>.</summary>
    public int ShowRewardAds()
    {
        int status = RewardVideoNetworkA.Instance.ShowRewardBasedVideo();
        CountReward++;
        return status;
    }

    /// <summary>Network A's interstitial when loaded (and shown), otherwise network B's default advert; true when either was shown.</summary>
    public bool ShowInterstitialElseDefault()
    {
        if (InterstitialAds.Instance.ReadyAds() && InterstitialAds.Instance.ShowInterstitial()) return true;
        return RewardVideoNetworkB.Instance.ShowDefaultAd();
    }

    // ---- the advert moments ----

    /// <summary>A claw level was won (0.7 s after its win screen, once per level): every second win of the run shows network B's default advert when ready.</summary>
    public void ClawLevelWon()
    {
        NumberPlay++;
        if (NumberPlay % 2 == 0) RewardVideoNetworkB.Instance.ShowDefaultAd();
    }

    /// <summary>The player leaves a claw level for the menu while time is left: network B's default advert.</summary>
    public void ClawLevelLeftForMenu() => RewardVideoNetworkB.Instance.ShowDefaultAd();

    /// <summary>The player restarts the claw run: interstitial else network B.</summary>
    public void ClawRunRestarted() => ShowInterstitialElseDefault();

    /// <summary>A puzzle level was restarted; <paramref name="restartsInScene"/> counts the restarts of the scene's life (1 for the first): every second one shows interstitial else network B.</summary>
    public void PuzzleLevelRestarted(int restartsInScene)
    {
        if (restartsInScene > 0 && restartsInScene % 2 == 0) ShowInterstitialElseDefault();
    }

    /// <summary>Replay from the puzzle end-game popup: interstitial else network B, only in daily-puzzle or challenge mode.</summary>
    public void PuzzleReplayChosen(bool dailyOrChallenge)
    {
        if (dailyOrChallenge) ShowInterstitialElseDefault();
    }

    /// <summary>
    /// Next level from the puzzle end-game popup: interstitial else network B when the next level
    /// is loaded as a game (<paramref name="loadedAsGame"/>: not daily-puzzle mode, not sent back
    /// to the list) and its number is a multiple of 3.
    /// </summary>
    public void PuzzleNextLevelChosen(int newLevel, bool loadedAsGame)
    {
        if (loadedAsGame && newLevel % PuzzleNextLevelAdvertEvery == 0) ShowInterstitialElseDefault();
    }

    /// <summary>Back to app start: no manager.</summary>
    public static void ResetStatics()
    {
        instance = null;
        instanceEngine = null;
    }
}
