using System.Runtime.InteropServices;

namespace ClawBlocks.Tests;

/// <summary>Key presses sent through the display server's test extension, as a player's keyboard would send them.</summary>
static class WindowKeyboard
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);

    /// <summary>The X key symbol of the space bar.</summary>
    public const ulong Space = 0x20;

    /// <summary>Presses the key and releases it in one go, so both reach the window between two frames.</summary>
    public static void Tap(ulong keysym)
    {
        var d = XOpenDisplay(IntPtr.Zero);
        if (d == IntPtr.Zero) throw new InvalidOperationException("cannot connect to the display " + Environment.GetEnvironmentVariable("DISPLAY"));
        try
        {
            uint code = XKeysymToKeycode(d, keysym);
            XTestFakeKeyEvent(d, code, true, 0);
            XTestFakeKeyEvent(d, code, false, 0);
            XFlush(d);
        }
        finally { XCloseDisplay(d); }
    }
}
