namespace ClawBlocks.Game;

/// <summary>
/// The claw menu: it sets up the claw game's saved settings on first start, reads the run back from the
/// store, twinkles five stars in the sky, asks before quitting on the back key and draws the settings and
/// leaderboard buttons. Positions are world units; the drawn buttons are canvas pixels.
/// </summary>
public partial class MenuController : Behaviour
{
    /// <summary>Diamonds every new player starts with.</summary>
    public const int StartDiamonds = 10;

    /// <summary>The two drawn buttons.</summary>
    public static readonly Rect OptionRect = new(650, 420, 60, 61), TopRect = new(400, 420, 60, 61);

    /// <summary>Seconds between two stars of one slot, whole numbers drawn from this range.</summary>
    const int star_wait_min = 3, star_wait_max = 7;

    public Prefab? star1, star2, achie;

    public GUIStyle btOptionStyle = new(), btTopStyle = new();

    /// <summary>Highest claw score, read at start.</summary>
    public int hscore;

    /// <summary>One timer per star slot; all start at 0 so every star shows on the first frame.</summary>
    public float[] delay = new float[5];

    protected override void Awake()
    {
        if (!PlayerPrefs.HasKey(ClawKeys.Music)) PlayerPrefs.SetInt(ClawKeys.Music, 1);
        if (!PlayerPrefs.HasKey(ClawKeys.Sound)) PlayerPrefs.SetInt(ClawKeys.Sound, 1);
        LoadResources();
        Language.setLanguage(PlayerPrefs.GetInt(ClawKeys.Language, 1));
        if (SoundsEffect.Instance == null) ClawDialogs.Spawn("prefabs/SoundsEffect");
        // The desktop window keeps its own size and mode; the screen only must not sleep.
        Screen.sleepTimeout = Screen.NeverSleep;
        if (!PlayerPrefs.HasKey(ClawKeys.Diamond)) PlayerPrefs.SetInt(ClawKeys.Diamond, StartDiamonds);
        getKimCuong = PlayerPrefs.GetInt(ClawKeys.Diamond, StartDiamonds);
        if (BaseGame.MainController.HasInstance) BaseGame.MainController.GetInstance().ShowSnow(false);
        btOptionStyle = ClawStyles.Image("ui/button/option");
        btTopStyle = ClawStyles.Image("ui/button/top");
    }

    protected override void Start()
    {
        LeaderboardController.Instance?.DoAuthenticate();
        exitGame = setting = isCoin = isArchievement = false;
        AnalyticsScreenLog.LogScreen("Menu Screen");
        StopHubMusic();
        if (PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1) SoundsEffect.Instance?.MakeNhacMenuSound(true);
        ClawRun.MenuStarts();
        sound = PlayerPrefs.GetInt(ClawKeys.Sound, 1) != 0;
        music = PlayerPrefs.GetInt(ClawKeys.Music, 1) != 0;
        if (PlayerPrefs.HasKey(ClawKeys.ScoreHighest)) hscore = PlayerPrefs.GetInt(ClawKeys.ScoreHighest, 0);
        else PlayerPrefs.SetInt(ClawKeys.ScoreHighest, 0);
        PlayerPrefs.SetInt(ClawKeys.LastGamePlay, 0);
        PlayerPrefs.Save();
        NewRankNotice.ShowIfDue();
    }

    protected override void Update()
    {
        twinkle();
        if (exitGame || ClawDialogs.SceneName == SceneNames.Target || AnyPanelOpen) return;
        if (!ClawDialogs.TakeBack()) return;
        // An app-wide popup over the menu takes the key first.
        if (BaseGame.MainController.HasInstance && BaseGame.MainController.GetInstance().CloseShownPopup()) return;
        exitGame = true;
        ClawDialogs.Spawn("QuestionExitGame");
        var add = GameObject.Find(ClawDialogs.AddCoinName);
        if (add != null) Destroy(add);
    }

    protected override void OnGUI()
    {
        if (ClawDialogs.SceneName == SceneNames.Target || AnyPanelOpen) return;
        if (GUI.Button(OptionRect, "", btOptionStyle))
        {
            SoundsEffect.Instance?.MakeClickSound();
            setting = !setting;
            ClawDialogs.Spawn("Setting");
        }
        if (GUI.Button(TopRect, "", btTopStyle))
        {
            AnalyticsScreenLog.LogScreen("leaderboard Screen");
            SoundsEffect.Instance?.MakeClickSound();
            LeaderboardService.Instance.ShowLeaderboardUI();
        }
    }

    /// <summary>
    /// The claw game has its own music: the hub's playlist stops while the claw game is on screen (the hub
    /// starts it again when it opens, as long as music is on), so two tunes never play at once.
    /// </summary>
    public static void StopHubMusic()
    {
        if (!BaseGame.SoundManager.HasInstance) return;
        var hub = BaseGame.SoundManager.GetInstance();
        if (!hub.isPlayMusic) return;
        hub.isPlayMusic = false;
        hub.PlayBgMusic();
    }

    /// <summary>Opens the store page that lists more games.</summary>
    public void MoreGame()
    {
        var url = Platform.Services.Services.Ids.MoreGamesUrl;
        if (!string.IsNullOrEmpty(url)) Application.OpenURL(url);
    }

    public void LoadResources()
    {
        star1 = Resources.Load("prefabs/star1");
        star2 = Resources.Load("prefabs/star2");
        achie = Resources.Load("Achievements/Achievements");
    }

    void twinkle()
    {
        for (int slot = 0; slot < delay.Length; slot++)
        {
            delay[slot] -= Time.deltaTime;
            if (delay[slot] > 0f) continue;
            var at = slot switch
            {
                3 => new Vector3(-0.74f, 0.49f, 0f),
                4 => new Vector3(-0.4f, 1.36f, 0f),
                _ => new Vector3(Rand.Range(-0.6f, 4.0f), Rand.Range(1.0f, 2.2f), 0f),
            };
            var star = slot == 0 ? star1 : star2;
            if (star != null) Instantiate(star, at, Quaternion.Identity);
            delay[slot] = Rand.Range(star_wait_min, star_wait_max);
        }
    }
}
