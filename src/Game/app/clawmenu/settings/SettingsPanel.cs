namespace ClawBlocks.Game;

/// <summary>What the settings panel's buttons ask of the scene.</summary>
public static class SettingsPanel
{
    /// <summary>The help or the info panel is open (at most one of them is).</summary>
    public static bool HelpOrInfoOpen => GameObject.Find("Help(Clone)") != null || GameObject.Find("Info(Clone)") != null;
}
