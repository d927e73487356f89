namespace ClawBlocks.Game;

/// <summary>Close button of the try-again dialog: back to the result panel.</summary>
public sealed class closeTryAgain : DialogButton
{
    protected override bool HoverIgnored => MenuController.isCoin;

    protected override void OnPointerDown()
    {
        if (MenuController.isCoin) return;
        TimeScript.questionTryAgain = false;
        closeDialog();
    }
}
