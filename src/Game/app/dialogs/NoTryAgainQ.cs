namespace ClawBlocks.Game;

/// <summary>"No" of the first try-again question: the run is over and the menu opens. The back key only closes the question.</summary>
public sealed class NoTryAgainQ : DialogButton
{
    protected override void Update()
    {
        if (!ClawDialogs.TakeBack()) return;
        TimeScript.questionGoMenu = false;
        closeDialog();
    }

    protected override void OnPointerDown()
    {
        TimeScript.questionGoMenu = false;
        SceneManager.LoadScene(ClawRun.GiveUp());
    }
}
