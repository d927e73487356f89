using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>Menu: asks whether to leave for the claw menu.</summary>
public sealed class MainMenu : Behaviour
{
    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu) return;
        TimeScript.questionGoMenu = true;
        var dialog = Resources.Load("QuestionBackMenu");
        if (dialog != null) Instantiate(dialog);
    }
}
