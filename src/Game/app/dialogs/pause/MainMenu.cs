namespace ClawBlocks.Game;

/// <summary>Menu: asks whether to leave for the claw menu.</summary>
public sealed class MainMenu : SpriteButton
{
    protected override bool HoverIgnored => TimeScript.questionGoMenu;

    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu) return;
        ClawDialogs.Ask("QuestionBackMenu");
    }
}
