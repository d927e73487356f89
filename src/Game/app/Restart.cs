using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Restart: asks whether to start the run again.</summary>
public sealed class Restart : Behaviour
{
    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu) return;
        TimeScript.questionGoMenu = true;
        var dialog = Resources.Load("QuestionRestart");
        if (dialog != null) Instantiate(dialog);
    }
}
