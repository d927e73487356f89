namespace ClawBlocks.Game;

/// <summary>Close button of the first try-again question: back to the result panel.</summary>
public sealed class closeQuestionTryAgain : DialogButton
{
    protected override void OnPointerDown()
    {
        TimeScript.questionGoMenu = false;
        closeDialog();
    }
}
