using System.ComponentModel;
using System.Diagnostics;

namespace ClawBlocks.Platform.Services;

/// <summary>
/// Opens web pages with the desktop's own opener (xdg-open on Linux, open on macOS, explorer on
/// Windows), passing the address as one argument of an argument list and never through a shell,
/// so nothing in an address can become a command. Only absolute http and https addresses are
/// passed on; anything else (file:, javascript:, relative paths, text with spaces or control
/// characters) is logged and refused.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>Longest address passed on, in characters.</summary>
    public const int MaxLength = 2048;

    readonly Func<ProcessStartInfo, bool> launcher;

    /// <param name="launcher">Starts the process; null starts it for real. Tests record instead.</param>
    public DesktopUrlOpener(Func<ProcessStartInfo, bool>? launcher = null) => this.launcher = launcher ?? start;

    public bool Open(string url)
    {
        var info = StartInfoFor(url);
        if (info == null) return false;
        try
        {
            if (launcher(info)) return true;
            Debug.LogError("open URL: the opener did not start for " + info.ArgumentList[0]);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Debug.LogError("open URL: cannot start " + info.FileName + ": " + e.Message);
        }
        return false;
    }

    /// <summary>The process that opens <paramref name="url"/>, or null (logged) when the address is refused.</summary>
    public static ProcessStartInfo? StartInfoFor(string? url)
    {
        if (!IsAllowed(url, out var uri, out string why))
        {
            Debug.LogWarning("open URL refused (" + why + "): " + describe(url));
            return null;
        }
        var info = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri!.AbsoluteUri);
        return info;
    }

    /// <summary>True for an absolute http or https address with a host, without spaces or control characters.</summary>
    public static bool IsAllowed(string? url, out Uri? uri, out string reason)
    {
        uri = null;
        if (string.IsNullOrEmpty(url)) { reason = "empty"; return false; }
        if (url.Length > MaxLength) { reason = "too long"; return false; }
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) { reason = "spaces or control characters"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) { reason = "not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) { reason = "only http and https are opened"; return false; }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "no host"; return false; }
        uri = parsed;
        reason = "";
        return true;
    }

    static bool start(ProcessStartInfo info)
    {
        using var p = Process.Start(info);
        return p != null;
    }

    static string describe(string? url)
    {
        if (url == null) return "(null)";
        var shown = new string(url.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return url.Length > 120 ? shown + "…" : shown;
    }
}
