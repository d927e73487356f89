using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Checks, before the window library is asked for a window, that there is a display to open it on:
/// on Linux without one the library crashes the process instead of reporting the failure. The check's
/// own connection stays open until the window is up (<see cref="Dispose"/>): an X server resets when
/// its last client leaves, and the window library connecting during that reset fails half-way and
/// crashes in its graphics set-up.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    /// <summary>Tries while a display refuses connections (an X server resetting takes a moment).</summary>
    const int connect_attempts = 20;

    /// <summary>Milliseconds between two tries.</summary>
    const int retry_ms = 50;

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    static extern IntPtr xOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    static extern int xCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    static extern int xDefaultScreen(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XDisplayWidth")]
    static extern int xDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6", EntryPoint = "XDisplayHeight")]
    static extern int xDisplayHeight(IntPtr display, int screen);

    IntPtr display;

    DisplayCheck(string? problem, IntPtr display)
    {
        Problem = problem;
        this.display = display;
    }

    /// <summary>Why no window can be opened, or null when a display is there (always null off Linux).</summary>
    public string? Problem { get; }

    /// <summary>The size in pixels of the X screen (every monitor of it together), or null where it is not known.</summary>
    public (int width, int height)? ScreenSize
    {
        get
        {
            if (display == IntPtr.Zero) return null;
            int screen = xDefaultScreen(display);
            int w = xDisplayWidth(display, screen), h = xDisplayHeight(display, screen);
            return w > 0 && h > 0 ? (w, h) : null;
        }
    }

    /// <summary>Connects to the display the window will open on, and keeps the connection until disposed.</summary>
    public static DisplayCheck Connect()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(null, IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return new DisplayCheck(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "no X display (DISPLAY is not set; under Wayland the window needs XWayland)", IntPtr.Zero);
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                var d = xOpenDisplay(IntPtr.Zero);
                if (d != IntPtr.Zero) return new DisplayCheck(null, d);
                if (attempt == connect_attempts) return new DisplayCheck("cannot connect to the display " + name, IntPtr.Zero);
                Thread.Sleep(retry_ms);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayCheck("the X library (libX11.so.6) is not installed", IntPtr.Zero);
        }
    }

    /// <summary>Closes the check's connection (once the window has its own).</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        xCloseDisplay(display);
        display = IntPtr.Zero;
    }
}
