using System.Runtime.InteropServices;

namespace ClawBlocks.Tests;

/// <summary>Moves the X server's pointer and clicks its button as a device would (the XTest extension).</summary>
static class WindowPointer
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XSync(IntPtr display, bool discard);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool isPress, ulong delay);

    /// <summary>
    /// Moves the pointer to (x, y) on the screen, then presses the left button and releases it after
    /// <paramref name="holdMs"/> (0: both in one go, as a touchpad taps). The server has moved the
    /// pointer before the press is sent, so the window's events come in that order.
    /// </summary>
    public static void ClickAt(int x, int y, int holdMs = 0)
    {
        var d = XOpenDisplay(IntPtr.Zero);
        if (d == IntPtr.Zero) throw new InvalidOperationException("cannot connect to the display " + Environment.GetEnvironmentVariable("DISPLAY"));
        try
        {
            XTestFakeMotionEvent(d, -1, x, y, 0);
            XSync(d, false);
            XTestFakeButtonEvent(d, 1, true, 0);
            if (holdMs > 0)
            {
                XFlush(d);
                Thread.Sleep(holdMs);
            }
            XTestFakeButtonEvent(d, 1, false, 0);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }
}
