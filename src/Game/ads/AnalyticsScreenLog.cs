namespace ClawBlocks.Game;

/// <summary>Screen names reported by the screens ("Menu Screen", "Level 3 Screen", ...); they are recorded nowhere.</summary>
public static class AnalyticsScreenLog
{
    /// <summary>Reports that a screen is shown; records nothing.</summary>
    public static void LogScreen(string title) { }
}
