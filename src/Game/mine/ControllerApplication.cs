namespace ClawBlocks.Game;

/// <summary>
/// The level's controller: it spawns the timer, the sound player and the power-up row, counts the
/// catchable objects once, gives the end-of-mine bonus and pauses on the back key (which resumes from the pause
/// board) or when the app leaves the screen.
/// </summary>
public partial class ControllerApplication : Behaviour
{
    /// <summary>The nine category tags of catchable objects.</summary>
    public static readonly string[] CatchTags =
    {
        "small-gold", "big-gold", "normal-gold", "diamond", "mystery-bag", "small-stone", "money2", "big-stone", "small-gold_DW",
    };

    /// <summary>Start delay of a level in seconds.</summary>
    public const float StartDelay = 1f;

    /// <summary>Last pause status reported by the platform.</summary>
    public bool state;

    /// <summary>Objects counted.</summary>
    public bool isLoad;

    /// <summary>The end-of-mine bonus was given.</summary>
    public bool bonus;

    public GUIStyle HelpRight = new(), HelpLeft = new();

    protected override void Awake()
    {
        spawn("Time");
        spawn("prefabs/SoundsEffect");
        spawn("prefabs/ItemManager");
        delay = StartDelay;
        HelpRight = ClawStyles.Image("ui/hud/arrow_right");
        HelpLeft = ClawStyles.Image("ui/hud/arrow_left");
    }

    protected override void Start()
    {
        Money.ResetCount();
        ClawRun.LevelStarts();
        if (PlayerPrefs.GetInt(ClawKeys.Music, 1) == 1) SoundsEffect.Instance?.MakeNhacNenSound(true);
    }

    protected override void Update()
    {
        if (delay > 0f) delay -= Time.deltaTime;
        if (!isLoad && !Engine.Current.Scenes.isLoading)
        {
            isLoad = true;
            numberObject += CountCatchables();
        }
        if (!bonus && numberObject < 1)
        {
            bonus = true;
            spawn("bonus");
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (!TimeScript.paused) Pause(false);
            else backOnPauseBoard();
        }
        if (Input.GetKeyDown(KeyCode.P)) pauseKey();
    }

    /// <summary>The back key on the pause board resumes, as its resume button does; a question open over the board takes the key first.</summary>
    static void backOnPauseBoard()
    {
        if (TimeScript.questionGoMenu || ClawDialogs.BackTakenThisFrame) return;
        var board = FindObjectOfType<MenuPauseScript>();
        if (board != null && ClawDialogs.TakeBack()) BackToGame.Resume(board);
    }

    /// <summary>P pauses a running level, and resumes it from the pause board (as its resume button does).</summary>
    static void pauseKey()
    {
        if (!TimeScript.paused)
        {
            var timer = TimeScript.Instance;
            if (timer != null && timer.getTime() > 0) Pause(false);
            return;
        }
        var board = FindObjectOfType<MenuPauseScript>();
        if (board != null) BackToGame.Resume(board);
    }

    protected override void OnGUI()
    {
        if (TimeScript.paused) return;
        if (showRight) GUI.Label(new Rect(580, 50, 56, 47), "", HelpRight);
        if (showLeft) GUI.Label(new Rect(200, 50, 56, 47), "", HelpLeft);
    }

    /// <summary>
    /// The level scene ends, whatever the outcome: a power-up (bought, granted by a video or won
    /// from a mystery bag) acts in this one level only.
    /// </summary>
    protected override void OnDestroy() => InstanceItem.ClearAll();

    protected override void OnApplicationPause(bool paused)
    {
        state = paused;
        if (!paused || TimeScript.paused) return;
        var timer = TimeScript.Instance;
        if (timer == null || timer.getTime() <= 0) return;
        Pause(true);
    }

    /// <summary>Objects carrying one of the nine catch tags.</summary>
    public static int CountCatchables()
    {
        int n = 0;
        foreach (var tag in CatchTags) n += GameObject.FindGameObjectsWithTag(tag).Length;
        return n;
    }

    /// <summary>Pauses the level and brings the pause board; the ticking stops unless the app merely left the screen.</summary>
    public static void Pause(bool background)
    {
        TimeScript.paused = true;
        if (!background) SoundsEffect.Instance?.MakeTimeUpSound(false);
        wagonController.Instance?.setAnimationMan(0);
        var wizard = GameObject.Find("Dark_Wizard")?.GetComponentInChildren<SpriteAnimator>();
        if (wizard != null) wizard.enabled = false;
        var board = Resources.Load("prefabs/boadMenu");
        if (board != null) Instantiate(board, new Vector3(0, 5, 0), Quaternion.Identity);
    }

    static void spawn(string template)
    {
        var p = Resources.Load(template);
        if (p != null) Instantiate(p);
    }
}
