namespace ClawBlocks.Tests;

/// <summary>
/// A test that opens a window. On a Linux machine without a display (plain `dotnet test` on a server)
/// it is left out of the run, which says so in one line (see the suite's framework); CI runs the tests
/// under a virtual X screen, where it runs.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Why window tests cannot run here, or null when there is a display.</summary>
    public static string? NoDisplay { get; } =
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)"
            : null;

    public WindowFactAttribute()
    {
        if (NoDisplay != null) Skip = NoDisplay;
    }
}
