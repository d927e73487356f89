using System.Runtime.InteropServices;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Runs native code with the process's standard error pointed at /dev/null (Linux only). The sound
/// library prints a screen of configuration errors on machines without a sound card; the game says
/// what matters in one line of its own instead.
/// </summary>
internal static class QuietStderr
{
    const int stderr_fd = 2;
    const int o_wronly = 1;

    [DllImport("libc", EntryPoint = "dup")]
    static extern int dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    static extern int dup2(int oldFd, int newFd);

    [DllImport("libc", EntryPoint = "open")]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    static extern int close(int fd);

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = -1, devNull = -1;
        try
        {
            saved = dup(stderr_fd);
            devNull = open("/dev/null", o_wronly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = devNull = -1;
        }
        if (saved < 0 || devNull < 0)
        {
            if (saved >= 0) close(saved);
            if (devNull >= 0) close(devNull);
            action();
            return;
        }
        dup2(devNull, stderr_fd);
        close(devNull);
        try { action(); }
        finally
        {
            dup2(saved, stderr_fd);
            close(saved);
        }
    }
}
