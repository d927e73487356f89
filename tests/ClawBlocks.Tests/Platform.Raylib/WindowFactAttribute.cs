namespace ClawBlocks.Tests;

/// <summary>
/// A test that opens a window: skipped, with the reason, on a Linux machine without a display
/// (plain `dotnet test` on a server). CI runs the tests under a virtual X screen, where it runs.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "no display (DISPLAY and WAYLAND_DISPLAY are unset); run under xvfb-run to include the window tests";
    }
}
