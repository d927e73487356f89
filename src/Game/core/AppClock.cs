namespace ClawBlocks.Game;

/// <summary>The machine's local time as the app reads it; tests put their own clock in its place.</summary>
public static class AppClock
{
    /// <summary>Now, in local time.</summary>
    public static Func<DateTime> Now = () => DateTime.Now;

    /// <summary>Puts the machine's clock back.</summary>
    public static void Reset() => Now = () => DateTime.Now;
}
