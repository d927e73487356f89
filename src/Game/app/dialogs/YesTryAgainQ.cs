namespace ClawBlocks.Game;

/// <summary>"Yes" of the first try-again question: on to the pay-or-watch dialog.</summary>
public sealed class YesTryAgainQ : DialogButton
{
    protected override bool HoverIgnored => MenuController.isCoin;

    protected override void OnPointerDown()
    {
        ClawAdverts.HideBanner();
        TimeScript.questionGoMenu = false;
        TimeScript.questionTryAgain = true;
        ClawDialogs.Spawn("TryAgain");
        closeDialog();
    }
}
