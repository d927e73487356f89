namespace ClawBlocks.Game;

/// <summary>Info button of the settings panel: opens the info panel unless help or info is already open.</summary>
public sealed class info : SpriteButton
{
    protected override void OnPointerDown()
    {
        if (SettingsPanel.HelpOrInfoOpen) return;
        ClawDialogs.Spawn("Info");
    }
}
