using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Checks, before the window library is asked for a window, that there is a display to open it on:
/// on Linux without one the library crashes the process instead of reporting the failure.
/// </summary>
public static class DisplayCheck
{
    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    static extern IntPtr xOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    static extern int xCloseDisplay(IntPtr display);

    /// <summary>Why no window can be opened, or null when a display is there (always null off Linux).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "no X display (DISPLAY is not set; under Wayland the window needs XWayland)";
        try
        {
            var d = xOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return "cannot connect to the display " + display;
            xCloseDisplay(d);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library (libX11.so.6) is not installed";
        }
    }
}
