namespace ClawBlocks.Game;

/// <summary>The buttons of the back-to-menu question: "yes" leaves for the claw menu, the other (or the back key) stays.</summary>
public sealed class BackMenu : DialogButton
{
    /// <summary>The scene's "magnet" object, hidden while the question is up; may be absent.</summary>
    public GameObject? magnet;

    // The first of the two buttons to start hides the object; the other must still know it to show it again.
    static GameObject? hidden;

    /// <summary>Back to app start: no magnet hidden behind the question.</summary>
    public static void ResetStatics() => hidden = null;

    protected override void Start()
    {
        var found = GameObject.Find("magnet");
        if (found != null)
        {
            found.SetActive(false);
            hidden = found;
        }
        magnet = hidden != null && EngineObject.Alive(hidden) ? hidden : null;
    }

    protected override void Update()
    {
        if (!isYes && ClawDialogs.TakeBack()) no();
    }

    protected override void OnPointerDown()
    {
        if (isYes) yes();
        else no();
    }

    void yes()
    {
        // Leaving a level with time still on the clock gives it up: the run steps back one level.
        if (ClawDialogs.SceneName != SceneNames.Shop && TimeScript.Instance is TimeScript timer && timer.getTime() > 0)
        {
            ClawRun.QuitToMenu();
            ClawAdverts.LeftLevelForMenu();
        }
        TimeScript.questionGoMenu = false;
        SceneManager.LoadScene(SceneNames.Menu);
    }

    void no()
    {
        TimeScript.questionGoMenu = false;
        if (magnet != null && EngineObject.Alive(magnet)) magnet.SetActive(true);
        hidden = null;
        closeDialog();
    }
}
