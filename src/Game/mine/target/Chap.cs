namespace ClawBlocks.Game;

/// <summary>
/// The chapter screen: a chapter's picture before levels 1, 4, 31 and 61, then the target screen after
/// 5 seconds or at once by the skip button.
/// </summary>
public sealed class Chap : Behaviour
{
    /// <summary>Seconds the screen stays before the target screen.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>The skip button on the 800 × 480 canvas.</summary>
    public static readonly Rect SkipRect = new(700, 430, 70, 28);

    /// <summary>The skip button's picture, a blank face the word is lettered on.</summary>
    public GUIStyle Skip = new();

    /// <summary>The skip button's word and its letter size, canvas pixels.</summary>
    public const string SkipWord = "SKIP";
    const int skip_font = 15;

    readonly Lettering.GuiCaption skipCaption = Lettering.GuiStyles(skip_font);

    /// <summary>Seconds the screen has been up.</summary>
    public float delay;

    /// <summary>The chapter picture shown, if any.</summary>
    public GameObject? picture;

    bool leaving;

    /// <summary>Registers the scene "Chap": a camera and the chapter screen.</summary>
    public static void RegisterScene(SceneManager scenes)
        => scenes.Register(SceneNames.Chap, _ =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>().backgroundColor = new Color(0.16f, 0.1f, 0.06f);
            camera.transform.position = new Vector3(0, 0, -10);
            new GameObject("Chap").AddComponent<Chap>();
        });

    /// <summary>The chapter picture after <paramref name="lastLevelWon"/>, or null when none belongs there.</summary>
    public static string? PictureFor(int lastLevelWon) => lastLevelWon switch
    {
        0 => "Chap/chap1",
        3 => "Chap/chap2",
        30 => "Chap/chap3",
        60 => "Chap/chap4",
        _ => null,
    };

    protected override void Awake()
    {
        var sounds = Resources.Load("prefabs/SoundsEffect");
        if (sounds != null) Instantiate(sounds);
        Skip = ClawStyles.Image("ui/button/skip");
        if (PictureFor(Score.currentLevel) is string path)
        {
            picture = MineArt.Sprite("chap", path, "UI", 0);
            Lettering.Panel(picture, path);
        }
    }

    protected override void Start() => AnalyticsScreenLog.LogScreen("Chap Screen");

    protected override void Update()
    {
        delay += Time.deltaTime;
        if (delay >= ShowSeconds) goOn();
    }

    protected override void OnGUI()
    {
        bool pressed = GUI.Button(SkipRect, "", Skip);
        Lettering.OnGui(SkipRect, SkipWord, skipCaption);
        if (!pressed) return;
        SoundsEffect.Instance?.MakeClickSound();
        goOn();
    }

    void goOn()
    {
        if (leaving) return;
        leaving = true;
        SceneManager.LoadScene(SceneNames.Target);
    }
}
