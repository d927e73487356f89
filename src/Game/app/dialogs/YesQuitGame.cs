namespace ClawBlocks.Game;

/// <summary>The buttons of the menu's exit question: "yes" quits the app, the other (or the back key) stays in the menu.</summary>
public sealed class YesQuitGame : DialogButton
{
    protected override void Update()
    {
        if (!isYes && ClawDialogs.TakeBack()) no();
    }

    protected override void OnPointerDown()
    {
        if (isYes) Application.Quit();
        else no();
    }

    void no()
    {
        MenuController.exitGame = false;
        ClawDialogs.PutAddCoinBack();
        closeDialog();
    }
}
