using BaseGame;
using ClawBlocks.Platform.Services;
using Plumtree.Core;

namespace ClawBlocks.Game;

/// <summary>
/// The hub between the two games: the claw game, the block puzzle's level list, the daily puzzle
/// and the challenges (both open at <see cref="UnlockStars"/> stars), the lucky spin, the boards,
/// more games, settings and the sound and music switches. The third hub start of a run asks once
/// for a rating.
/// </summary>
public sealed class HomeScene : BaseScene
{
    /// <summary>Stars that open the daily puzzle and the challenges.</summary>
    public const int UnlockStars = 10;

    /// <summary>The hub start of a run on which the rating prompt shows.</summary>
    public const int RatingVisit = 3;

    public GameObject? popupDailyLock, popupChallengeLock, lockDailyObj, lockChallenge, popupDailyAlert, popupRatingGame;

    /// <summary>A short notice with a text of its own (no network, no video ready).</summary>
    public GameObject? popupNotice;

    /// <summary>The text of <see cref="popupNotice"/>.</summary>
    public Text? lblNotice;

    public const string OfflineBoardsText = "The top users' boards need a network connection.";
    public const string OfflineVideoText = "Videos need a network connection.";
    public const string NoVideoText = "No video is ready right now. Please try again in a moment.";
    public const string NoBrowserText = "No web browser could be opened for more games.";

    /// <summary>The sound and music switches, showing their saved state.</summary>
    public SwitchPicture? soundSwitch, musicSwitch;

    /// <summary>The daily alert's video is on screen; watched to the end, it opens the daily puzzle.</summary>
    public bool isShowDaily => dailyVideo is { isWaiting: true };

    public RewardedVideoManager? rewardedVideoManager;

    RewardedVideoRequest? dailyVideo;

    protected override void OnEnable() => rewardedVideoManager = RewardedVideoManager.GetInstance();

    protected override void Start()
    {
        var main = MainController.GetInstance();
        main.ShowSnow(true);
        refreshLocks();
        AnalyticsEvents.Log(AnalyticsEvents.HomeScene);
        main.isChallenge = false;
        main.numbHomeCount++;
        if (main.numbHomeCount == RatingVisit && PlayerPrefs.GetInt(AppKeys.HasRate, 0) == 0) show(popupRatingGame);
        PlayerPrefs.SetInt(AppKeys.LastGamePlay, 1);
        PlayerPrefs.Save();
        var sound = BaseGame.SoundManager.GetInstance();
        if (PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1 && !sound.isPlayMusic)
        {
            sound.isPlayMusic = true;
            sound.PlayBgMusic();
        }
        refreshSwitches();
    }

    /// <summary>The back key with nothing open closes the hub's own notices.</summary>
    protected override void OnBackKey()
    {
        foreach (var p in new[] { popupRatingGame, popupDailyAlert, popupDailyLock, popupChallengeLock, popupNotice })
        {
            var c = p?.GetComponent<PopupController>();
            if (c != null && c.isShown)
            {
                c.ClosePopup();
                return;
            }
        }
    }

    // ---- buttons ----

    /// <summary>The claw game: straight to its entry scene.</summary>
    public void OnClawGame()
    {
        MainController.GetInstance().ShowSnow(false);
        SceneNames.OpenClawGame();
    }

    /// <summary>The block puzzle's level list.</summary>
    public void OnPuzzle() => MainController.GetInstance().goToScecen(SceneNames.LevelSelect);

    /// <summary>The daily puzzle: locked below 10 stars, done for today once won, else opened.</summary>
    public void OnDailyPuzzle()
    {
        if (stars() < UnlockStars) show(popupDailyLock);
        else if (PlayerPrefs.GetInt(AppKeys.TodayPuzzle, 0) == 1) show(popupDailyAlert);
        else MainController.GetInstance().goToScecen(SceneNames.DailyPuzzleScene);
    }

    /// <summary>The daily alert's video button: a completed video opens the daily puzzle again.</summary>
    public void OnWatchVideo()
    {
        var videos = rewardedVideoManager ?? RewardedVideoManager.GetInstance();
        if (!MPHelper.checkInternetAvail())
        {
            ShowNotice(OfflineVideoText);
            return;
        }
        if (!Services.AdsA.RewardedVideo.IsLoaded() && !Services.AdsB.IsReady(videos.myPlacementId))
        {
            ShowNotice(NoVideoText);
            return;
        }
        dailyVideo = videos.ShowRewardedVideoAds(gameObject, HandleRewardBasedVideoRewarded);
    }

    /// <summary>Shows the short notice with <paramref name="text"/>.</summary>
    public void ShowNotice(string text)
    {
        if (lblNotice != null) lblNotice.text = text;
        show(popupNotice);
    }

    /// <summary>The challenge list: locked below 10 stars.</summary>
    public void OnChallenge()
    {
        if (stars() < UnlockStars)
        {
            show(popupChallengeLock);
            return;
        }
        var main = MainController.GetInstance();
        main.goToScecen(SceneNames.ChallengeScene);
        main.isChallenge = true;
    }

    public void OnLuckySpin() => MainController.GetInstance().ShowPopupLuckySpin();

    /// <summary>The puzzle's star board of the game service, after signing in; a notice when offline.</summary>
    public void OnTopUsers()
    {
        if (!MPHelper.checkInternetAvail())
        {
            ShowNotice(OfflineBoardsText);
            return;
        }
        var service = Services.GameService;
        string board = Services.Ids.BoardPuzzleTopStar;
        if (service.IsSignedIn) service.ShowLeaderboard(board);
        else service.SignIn(ok =>
        {
            if (ok) service.ShowLeaderboard(board);
            else Debug.Log("top users: sign-in failed");
        });
    }

    /// <summary>The store page of more games (a setting).</summary>
    public void OnMoreGames()
    {
        // A page that cannot be shown is said so, so the button never seems to do nothing.
        if (!Services.Urls.Open(Services.Ids.MoreGamesUrl)) ShowNotice(NoBrowserText);
    }

    public void OnSettings() => OpenPopup<SettingsPopup>(SettingsPopup.Path, darkenBackground: true);

    /// <summary>Flips the saved sound switch and the app player's sound flag with it.</summary>
    public void OnSound()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleSound();
        BaseGame.SoundManager.GetInstance().isPlaySound = PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1;
        refreshSwitches();
        BaseGame.SoundManager.GetInstance().PlayButtonClick();
    }

    /// <summary>Flips the saved music switch; the hub's music follows it at once.</summary>
    public void OnMusic()
    {
        Plumtree.Core.SoundManager.GetInstance().ToggleMusic();
        var sound = BaseGame.SoundManager.GetInstance();
        sound.isPlayMusic = PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1;
        sound.PlayBgMusic();
        refreshSwitches();
    }

    // ---- video ----

    void HandleRewardBasedVideoRewarded() => MainController.GetInstance().goToScecen(SceneNames.DailyPuzzleScene);

    // ---- helpers ----

    /// <summary>Shows the daily puzzle's and the challenges' locks by the star total of now.</summary>
    public void refreshLocks()
    {
        bool locked = stars() < UnlockStars;
        lockDailyObj?.SetActive(locked);
        lockChallenge?.SetActive(locked);
    }

    /// <summary>Redraws the sound and music switches from the saved values.</summary>
    public void refreshSwitches()
    {
        soundSwitch?.Show(PlayerPrefs.GetInt(ClawKeys.Sound, 1) == 1);
        musicSwitch?.Show(PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1);
    }

    static int stars()
    {
        var data = GameDataManager.GetInstance().playerData;
        data.GetPlayerData();
        return data.star;
    }

    static void show(GameObject? popup)
    {
        if (popup == null) return;
        var c = popup.GetComponent<PopupController>();
        if (c != null) c.ShowPopup();
        else popup.SetActive(true);
    }
}
