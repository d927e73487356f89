namespace ClawBlocks.Game;

/// <summary>Restart: asks whether to start the run again.</summary>
public sealed class Restart : SpriteButton
{
    protected override void OnPointerDown()
    {
        if (TimeScript.questionGoMenu) return;
        ClawDialogs.Ask("QuestionRestart");
    }
}
