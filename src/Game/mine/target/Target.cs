namespace ClawBlocks.Game;

/// <summary>The target screen before each level: it advances the level, picks the target and shows it.</summary>
public partial class Target : Behaviour
{
    /// <summary>Where the marker is on the canvas.</summary>
    public Vector3 screenPos;

    /// <summary>The object "xxx" marking where the target is written.</summary>
    public GameObject? xx;

    public GUIStyle fontStyle = new();

    string text = "";
    int shown = int.MinValue;

    protected override void Awake()
    {
        var sounds = Resources.Load("prefabs/SoundsEffect");
        if (sounds != null) Instantiate(sounds);
        ClawRun.TargetScreenCreated();
        fontStyle = ClawStyles.Text(26, ClawStyles.Brown, TextAnchor.MiddleCenter);
    }

    protected override void Start()
    {
        ClawAdverts.HideBanner();
        AnalyticsScreenLog.LogScreen("Target Screen");
        SoundsEffect.Instance?.MakeTargetSound();
    }

    protected override void OnGUI()
    {
        xx ??= GameObject.Find("xxx");
        if (xx == null) return;
        var p = xx.transform.position;
        screenPos = new Vector3(100f * p.X + 400f, 240f - 100f * p.Y, 0f);
        if (shown != Score.scoreTargetEndless)
        {
            shown = Score.scoreTargetEndless;
            text = MoneyFomat(shown) + " $";
        }
        GUI.Label(new Rect(screenPos.X, screenPos.Y, 100, 40), text, fontStyle);
        // Above the target, the level it is for.
        if (levelShown != Score.currentLevel)
        {
            levelShown = Score.currentLevel;
            levelText = "LEVEL " + levelShown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        GUI.Label(new Rect(screenPos.X - 50f, screenPos.Y - level_rise, 200, 34), levelText, fontStyle);
    }

    /// <summary>How far above the target's line the level's line stands, canvas pixels.</summary>
    const float level_rise = 56f;

    int levelShown = int.MinValue;
    string levelText = "";
}
