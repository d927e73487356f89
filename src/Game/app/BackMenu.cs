using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The buttons of the back-to-menu question: "yes" leaves for the claw menu, the other (or the back key) stays.</summary>
public sealed class BackMenu : DialogButton
{
    /// <summary>The magnet devil's object, hidden while the question is up; may be absent.</summary>
    public GameObject? magnet;

    protected override void Start()
    {
        magnet = GameObject.Find("magnet");
        magnet?.SetActive(false);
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
        if (ClawDialogs.SceneName != "Shop" && TimeScript.Instance is TimeScript timer && timer.getTime() > 0)
        {
            ClawRun.QuitToMenu();
            ClawAdverts.LeftLevelForMenu();
        }
        TimeScript.questionGoMenu = false;
        SceneManager.LoadScene("Menu");
    }

    void no()
    {
        TimeScript.questionGoMenu = false;
        magnet?.SetActive(true);
        closeDialog();
    }
}
