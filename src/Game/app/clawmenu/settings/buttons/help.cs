namespace ClawBlocks.Game;

/// <summary>Help button of the settings panel: opens the help panel unless help or info is already open.</summary>
public sealed class help : SpriteButton
{
    protected override void OnPointerDown()
    {
        if (SettingsPanel.HelpOrInfoOpen) return;
        ClawDialogs.Spawn("Help");
    }
}
