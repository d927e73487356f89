using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Its own connection to the X server, listening to the raw (device-level) events of the primary
/// button, which every client may receive, beside the window library's. Used to find the taps the
/// library misses (<see cref="MissedTaps"/>). Null from <see cref="TryOpen"/> off X11 or without the
/// input extension; the game then reads the button through the library alone.
/// </summary>
public sealed class X11ButtonWatcher : IDisposable
{
    const string x11 = "libX11.so.6", xi = "libXi.so.6";

    // X event layout on 64-bit systems: an XEvent is 24 longs; a generic event cookie holds the
    // extension opcode at 32, the event type at 36 and the data pointer at 48; a raw event's button
    // number ("detail") is at 56.
    const int event_size = 192;
    const int generic_event = 35;
    const int cookie_extension = 32, cookie_evtype = 36, cookie_data = 48, raw_detail = 56;
    const int xi_raw_button_press = 15, xi_raw_button_release = 16;
    const int xi_all_master_devices = 1;
    const int primary_button = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport(x11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(x11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(x11)] static extern int XPending(IntPtr display);
    [DllImport(x11)] static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(x11)] static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(x11)] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(x11)] static extern int XFlush(IntPtr display);
    [DllImport(x11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(x11)] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);

    IntPtr display;
    readonly IntPtr eventBuffer;
    readonly int opcode;

    X11ButtonWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = Marshal.AllocHGlobal(event_size);
    }

    /// <summary>A watcher on the display of <c>DISPLAY</c>, or null when there is none to be had.</summary>
    public static X11ButtonWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(d);
                return null;
            }
            // Raw events reach every client that asks on the root window, whoever holds the pointer.
            var bits = Marshal.AllocHGlobal(4);
            try
            {
                Marshal.WriteInt32(bits, (1 << xi_raw_button_press) | (1 << xi_raw_button_release));
                var mask = new XIEventMask { deviceid = xi_all_master_devices, mask_len = 4, mask = bits };
                XISelectEvents(d, XDefaultRootWindow(d), ref mask, 1);
                XFlush(d);
            }
            finally { Marshal.FreeHGlobal(bits); }
            return new X11ButtonWatcher(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Passes the primary button's events that came since the last call to <paramref name="taps"/>;
    /// presses only when <paramref name="overWindow"/> (the server's events are not the window's alone).
    /// </summary>
    public void Read(MissedTaps taps, bool overWindow)
    {
        if (display == IntPtr.Zero) return;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != generic_event || Marshal.ReadInt32(eventBuffer, cookie_extension) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            int type = Marshal.ReadInt32(eventBuffer, cookie_evtype);
            var data = Marshal.ReadIntPtr(eventBuffer, cookie_data);
            int button = data == IntPtr.Zero ? 0 : Marshal.ReadInt32(data, raw_detail);
            XFreeEventData(display, eventBuffer);
            if (button != primary_button) continue;
            if (type == xi_raw_button_press && overWindow) taps.RawPress();
            else if (type == xi_raw_button_release) taps.RawRelease();
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }
}
