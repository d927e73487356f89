using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>
/// The level clock with its heads-up display, the win or loss when the time is up, what is saved, and
/// the result panel. Positions are canvas pixels of the 800 × 480 screen.
/// </summary>
public partial class TimeScript : Behaviour
{
    /// <summary>Seconds of a level, and what the clock power-up and each extra-time video add.</summary>
    public const int LevelSeconds = 60, ClockBonus = 15, VideoBonus = 15;

    /// <summary>From this many seconds left the clock ticks and blinks.</summary>
    const int last_seconds = 10;

    /// <summary>Seconds left.</summary>
    public int times = LevelSeconds;

    /// <summary>Part of the current second already elapsed.</summary>
    public float t;

    /// <summary>Blink phase of the time text in the last ten seconds, 0 to 1.</summary>
    public float nhapnhay;

    /// <summary>The end-of-level advert has been requested for this level.</summary>
    public bool isQCHetGio;

    /// <summary>
    /// The extra-time video this level asked for is on screen: the level is held (paused without
    /// the pause board) until it ends, and only its completion adds the 15 seconds.
    /// </summary>
    public bool isShowAds;

    /// <summary>The time is up and the result is decided: nothing changes the clock any more.</summary>
    bool ended;

    public RewardedVideoManager? rewardedVideoManager;

    /// <summary>This level's extra-time video while it is on screen.</summary>
    RewardedVideoRequest? extraTimeVideo;

    public GUIStyle fontStyleTime = new(), PauseStyle = new(), TimeBGStyle = new(), LevelBGStyle = new(), moreStyle = new(),
        faceStyle = new(), fontStyleScoreTime = new(), fontStyleTarget = new(), continueStyle = new(), replayStyle = new(), videoAddTimeStyle = new(),
        levelTextStyle = new(), extraTimeStyle = new();

    readonly TimeTexts texts = new();

    protected override void Awake()
    {
        isWin = true;
        fontStyleTime = ClawStyles.Text(18, ClawStyles.Cream, TextAnchor.MiddleCenter);
        PauseStyle = ClawStyles.Image("ui/hud/pause");
        TimeBGStyle = ClawStyles.Image("ui/hud/time_box");
        LevelBGStyle = ClawStyles.Image("ui/hud/level_box");
        moreStyle = ClawStyles.Image("ui/button/menu");
        faceStyle = ClawStyles.Image("ui/button/leaderboard");
        fontStyleScoreTime = ClawStyles.Text(26, ClawStyles.Brown, TextAnchor.MiddleCenter);
        fontStyleTarget = ClawStyles.Text(20, ClawStyles.Brown, TextAnchor.MiddleCenter);
        continueStyle = ClawStyles.Image("ui/button/continue");
        replayStyle = ClawStyles.Image("ui/button/replay");
        videoAddTimeStyle = ClawStyles.Image("ui/hud/video_add_time");
        levelTextStyle = ClawStyles.Text(15, ClawStyles.Cream, TextAnchor.MiddleLeft);
        extraTimeStyle = ClawStyles.Text(16, ClawStyles.Cream, TextAnchor.MiddleLeft);
    }

    protected override void OnEnable() => rewardedVideoManager = RewardedVideoManager.GetInstance();

    protected override void Start()
    {
        questionGoMenu = questionTryAgain = false;
        PlayerPrefs.SetInt(ClawKeys.Resume, 1);
        PlayerPrefs.Save();
        if (InstanceItem.ClockActive) times += ClockBonus;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (isShowAds && !videoStillUp()) releaseVideoHold();
        if (paused)
        {
            watchBackKeyOnResult();
            return;
        }
        if (ControllerApplication.delay > 0f || isShowAds) return;
        t += Time.deltaTime;
        if (t >= 1f)
        {
            times -= 1;
            // Keep the part of the frame past the whole second, or every second lasts a frame too long.
            t -= 1f;
        }
        if (times < 0) times = 0;
        if (times > last_seconds) return;
        SoundsEffect.Instance?.MakeTimeUpSound(true);
        nhapnhay += Time.deltaTime;
        if (nhapnhay >= 1f) nhapnhay = 0f;
        if (times > 0) return;
        timeUp();
    }

    protected override void OnGUI()
    {
        if (questionGoMenu || questionTryAgain || newAchie) return;
        if (paused && times <= 0) drawResult();
        GUI.Label(new Rect(637, 0, 155, 45), "", LevelBGStyle);
        GUI.Label(new Rect(641, 45, 122, 54), "", TimeBGStyle);
        if (!paused && GUI.Button(new Rect(760, 49, 38, 42), "", PauseStyle)) ControllerApplication.Pause(false);
        // The blink stops with the level: its result shows the clock at zero, whatever the phase it ended on.
        if (times >= LevelSeconds || ended || nhapnhay is >= 0f and <= 0.5f)
            GUI.Label(new Rect(698, 57, 54, 20), texts.Time(times), fontStyleTime);
        if (!paused && times is >= 2 and <= last_seconds && MPHelper.checkInternetAvail())
        {
            GUI.Label(new Rect(698, 130, 54, 20), "+ 15s ", extraTimeStyle);
            if (GUI.Button(new Rect(640, 120, 40, 40), "", videoAddTimeStyle)) ShowAdsAction();
        }
        GUI.Label(new Rect(679, 12, 89, 22), texts.Level(isWin ? Score.currentLevel : Score.currentLevel + 1), levelTextStyle);
    }

    public int getTime() => times;

    public void setTime(int seconds) => times = seconds;

    /// <summary>
    /// Asks for a rewarded video for 15 more seconds, unless one is already busy or the level is not
    /// running. While the video is on screen the level is held, so its seconds are not lost.
    /// </summary>
    public void ShowAdsAction()
    {
        if (isShowAds || paused || ended || times <= 0) return;
        var coordinator = rewardedVideoManager ?? RewardedVideoManager.GetInstance();
        extraTimeVideo = coordinator.ShowRewardedVideoAds(gameObject, onVideoRewarded);
        if (extraTimeVideo == null) return;
        isShowAds = true;
        paused = true;
        SoundsEffect.Instance?.MakeTimeUpSound(false);
    }

    /// <summary>Posts the run to the game service's leaderboards.</summary>
    public void LeaderBoard() => LeaderboardService.PostRunAndShow();

    /// <summary>The time text: "01 : 05" from a minute on, "00 : 9" below.</summary>
    public static string TimeText(int seconds)
    {
        if (seconds >= 60)
        {
            int rest = seconds - 60;
            return rest >= 10 ? "01 : " + rest.ToString(CultureInfo.InvariantCulture) : "01 : 0" + rest.ToString(CultureInfo.InvariantCulture);
        }
        return "00 : " + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The extra-time video was watched to the end; one finishing after the result leaves the clock alone.</summary>
    void onVideoRewarded()
    {
        if (!isShowAds || ended || times <= 0) return;
        releaseVideoHold();
        nhapnhay = 0f;
        times += VideoBonus;
    }

    bool videoStillUp() => extraTimeVideo is { isWaiting: true };

    /// <summary>
    /// The extra-time video has ended (with or without its reward): the level goes on, or, when the
    /// app left the screen meanwhile, it stays paused with its board as any level would.
    /// </summary>
    void releaseVideoHold()
    {
        isShowAds = false;
        paused = false;
        if (FindObjectOfType<ControllerApplication>() is { state: true }) ControllerApplication.Pause(true);
    }

    void watchBackKeyOnResult()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (questionGoMenu || questionTryAgain || times > 0 || MenuController.isCoin) return;
        ClawDialogs.Ask("QuestionBackMenu");
    }

    void timeUp()
    {
        var sounds = SoundsEffect.Instance;
        sounds?.MakeTimeUpSound(false);
        int level = Score.currentLevel;
        if (Score.score >= Score.scoreTargetEndless)
        {
            ended = true;
            paused = true;
            ClawRun.LevelWon();
            AnalyticsScreenLog.LogScreen("Win level " + level + " Screen");
            spawn("prefabs/Dark-BG");
            spawn("prefabs/win");
            stopMinerAnimator();
            isWin = true;
            sounds?.MakeNhacNenSound(false);
            sounds?.MakeWinSound(true);
            if (!isQCHetGio)
            {
                isQCHetGio = true;
                Invoke(ClawAdverts.AfterWin, 0.7f);
            }
            return;
        }
        if (Score.scoreNew >= Score.scoreTargetEndless && Score.isIncrease)
        {
            Score.score = Score.scoreNew;
            return;
        }
        AnalyticsScreenLog.LogScreen("Lose level " + level + " Screen");
        ended = true;
        paused = true;
        spawn("prefabs/Dark-BG");
        var lose = Resources.Load("prefabs/lose");
        if (lose != null) Instantiate(lose, new Vector3(0, 1, 0), Quaternion.Identity);
        stopMinerAnimator();
        isWin = false;
        ClawRun.LevelLost();
        sounds?.MakeNhacNenSound(false);
        sounds?.MakeLoseSound(true);
    }

    /// <summary>Where the lose panel shows the money reached and the target missed, canvas pixels.</summary>
    public static readonly Rect LoseMoneyRect = new(322, 165, 155, 45), LoseTargetRect = new(262, 215, 275, 30);

    void drawResult()
    {
        if (isWin)
        {
            GUI.Label(new Rect(310, 260, 155, 45), texts.Money(Score.score), fontStyleScoreTime);
            if (GUI.Button(new Rect(273, 320, 82, 82), "", moreStyle)) askGoMenu("QuestionBackMenu");
            if (GUI.Button(new Rect(370, 320, 82, 82), "", faceStyle)) LeaderBoard();
            if (GUI.Button(new Rect(467, 320, 82, 82), "", continueStyle)) SceneManager.LoadScene(SceneNames.Shop);
            return;
        }
        // Under the sad rock: the money reached, as the win panel shows it, and the target it missed.
        GUI.Label(LoseMoneyRect, texts.Money(Score.score), fontStyleScoreTime);
        GUI.Label(LoseTargetRect, texts.Target(Score.scoreTargetEndless), fontStyleTarget);
        if (GUI.Button(new Rect(273, 380, 82, 82), "", moreStyle)) askGoMenu("QuestionTryAgain");
        if (GUI.Button(new Rect(370, 380, 82, 82), "", faceStyle)) LeaderBoard();
        if (GUI.Button(new Rect(467, 380, 82, 82), "", replayStyle))
        {
            if (Resources.HasTemplate("TryAgain"))
            {
                questionTryAgain = true;
                spawn("TryAgain");
                return;
            }
            // Until the try-again dialog exists, the replay button retries the lost level at once.
            Debug.Log("TryAgain dialog not built yet; retrying the level");
            SceneManager.LoadScene(ClawScenes.Next(ClawRun.RetryAfterLoss()));
        }
    }

    static void askGoMenu(string dialog) => ClawDialogs.Ask(dialog);

    static void stopMinerAnimator()
    {
        var figure = GameObject.Find("man") ?? GameObject.Find("manWalk(Clone)") ?? GameObject.Find("man(Clone)");
        var animator = figure?.GetComponentInChildren<SpriteAnimator>();
        if (animator != null) animator.enabled = false;
    }

    static void spawn(string template)
    {
        var p = Resources.Load(template);
        if (p != null) Instantiate(p);
    }
}
