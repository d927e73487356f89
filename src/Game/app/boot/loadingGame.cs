namespace ClawBlocks.Game;

/// <summary>
/// The boot scene's loading bar: it fills over 200 frames, then the first real scene is loaded
/// once: the hub when the player was last there ("LastGamePlay" = 1), else the claw game.
/// </summary>
public sealed class loadingGame : Behaviour
{
    /// <summary>Progress added each frame, of <see cref="FullScore"/>.</summary>
    public const int Step = 3, FullScore = 600;

    /// <summary>The bar's frame and its fill.</summary>
    public GUIStyle BGStyle = new(), BGStyleChild = new();

    /// <summary>The next scene has been asked for.</summary>
    public bool isLoading;

    /// <summary>Progress, 0 to 600.</summary>
    public int score;

    /// <summary>The bar's place on the canvas and the fill's place inside it.</summary>
    public static readonly Rect BarRect = new(180f, 385f, 421f, 37f), FillRect = new(5f, 9f, 411f, 19f);

    protected override void Awake()
    {
        _ = AdsManager.Instance;
        // The window's own full-screen choice stands; the canvas is 800 × 480 in any case.
        Screen.SetResolution(800, 480, Screen.fullScreen);
        Screen.sleepTimeout = Screen.NeverSleep;
    }

    protected override void Update()
    {
        if (score < FullScore) score = Math.Min(FullScore, score + Step);
        if (score < FullScore || isLoading) return;
        isLoading = true;
        if (PlayerPrefs.GetInt(AppKeys.LastGamePlay, 0) == 1) SceneManager.LoadScene(SceneNames.HomeScene);
        else SceneNames.OpenClawGame();
    }

    protected override void OnGUI()
    {
        GUI.Label(BarRect, "", BGStyle);
        GUI.BeginGroup(new Rect(BarRect.x, BarRect.y, BarRect.width * score / FullScore, BarRect.height));
        GUI.Label(FillRect, "", BGStyleChild);
        GUI.EndGroup();
    }
}
