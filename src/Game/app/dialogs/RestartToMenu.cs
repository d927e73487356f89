namespace ClawBlocks.Game;

/// <summary>The buttons of the restart question: "yes" starts the run again at level 1, the other (or the back key) stays.</summary>
public sealed class RestartToMenu : DialogButton
{
    protected override void Update()
    {
        if (!isYes && ClawDialogs.TakeBack()) no();
    }

    protected override void OnPointerDown()
    {
        if (!isYes)
        {
            no();
            return;
        }
        ClawRun.RestartRun();
        TimeScript.questionGoMenu = false;
        ClawAdverts.RestartedRun();
        SceneManager.LoadScene(SceneNames.Target);
    }

    void no()
    {
        TimeScript.questionGoMenu = false;
        closeDialog();
    }
}
