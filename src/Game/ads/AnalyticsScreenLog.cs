namespace ClawBlocks.Game;

/// <summary>Screen names reported by the screens; they are recorded nowhere.</summary>
public static class AnalyticsScreenLog
{
    public static void LogScreen(string title) { }
}
