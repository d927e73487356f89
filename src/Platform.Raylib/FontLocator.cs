using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Finds a bold sans-serif TrueType font with every Vietnamese letter on the player's machine: fontconfig on Linux (its library,
/// else its fc-match tool), the system fonts folder on Windows, then a few well-known paths. Null
/// when none is found (the window library's built-in font is used then). <see cref="StartFinding"/>
/// looks on a background thread while the window opens.
/// </summary>
public static class FontLocator
{
    const string fontconfig = "libfontconfig.so.1";
    const int fc_match_pattern = 0, fc_result_match = 0;

    [DllImport(fontconfig)] static extern IntPtr FcInitLoadConfigAndFonts();
    [DllImport(fontconfig)] static extern void FcConfigDestroy(IntPtr config);
    [DllImport(fontconfig)] static extern IntPtr FcNameParse(byte[] name);
    [DllImport(fontconfig)] static extern int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);
    [DllImport(fontconfig)] static extern void FcDefaultSubstitute(IntPtr pattern);
    [DllImport(fontconfig)] static extern IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);
    [DllImport(fontconfig)] static extern int FcPatternGetString(IntPtr pattern, byte[] name, int n, out IntPtr value);
    [DllImport(fontconfig)] static extern void FcPatternDestroy(IntPtr pattern);

    static Task<string?>? finding;

    /// <summary>What fontconfig is asked for: a bold sans-serif that covers Vietnamese.</summary>
    const string wanted_pattern = "sans-serif:bold:lang=vi";

    /// <summary>Starts looking for the font on a background thread; <see cref="Find"/> then waits for the answer.</summary>
    public static void StartFinding() => finding ??= Task.Run(search);

    /// <summary>How long fontconfig may take before it is given up, in milliseconds.</summary>
    const int fc_match_timeout_ms = 2000;

    /// <summary>Well-known font files, tried in order when the system query finds nothing.</summary>
    public static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/droid/DroidSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>The font file to use, or null.</summary>
    public static string? Find() => finding != null ? finding.GetAwaiter().GetResult() : search();

    static string? search()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (string.IsNullOrEmpty(fonts))
                fonts = Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
            foreach (var name in new[] { "arialbd.ttf", "segoeuib.ttf", "arial.ttf", "segoeui.ttf" })
            {
                var file = Path.Combine(fonts, name);
                if (File.Exists(file)) return file;
            }
            return null;
        }
        // A face that has every Vietnamese letter, so the texts of both languages draw with one font.
        var matched = AskFontconfigLibrary(wanted_pattern);
        matched ??= AskFontconfig(wanted_pattern);
        if (IsUsable(matched)) return matched;
        foreach (var path in KnownPaths)
            if (IsUsable(path)) return path;
        return null;
    }

    /// <summary>True for an existing TrueType or OpenType file (the font loader reads only those).</summary>
    public static bool IsUsable(string? file)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file)) return false;
        var ext = Path.GetExtension(file).ToLowerInvariant();
        return ext is ".ttf" or ".otf";
    }

    /// <summary>The file fontconfig's library picks for <paramref name="pattern"/>, in this process; null when the library is missing or finds nothing.</summary>
    public static string? AskFontconfigLibrary(string pattern)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var config = FcInitLoadConfigAndFonts();
            if (config == IntPtr.Zero) return null;
            var wanted = FcNameParse(zeroTerminated(pattern));
            if (wanted == IntPtr.Zero)
            {
                FcConfigDestroy(config);
                return null;
            }
            FcConfigSubstitute(config, wanted, fc_match_pattern);
            FcDefaultSubstitute(wanted);
            var found = FcFontMatch(config, wanted, out _);
            string? file = null;
            if (found != IntPtr.Zero)
            {
                if (FcPatternGetString(found, zeroTerminated("file"), 0, out var text) == fc_result_match && text != IntPtr.Zero)
                    file = Marshal.PtrToStringUTF8(text);
                FcPatternDestroy(found);
            }
            FcPatternDestroy(wanted);
            FcConfigDestroy(config);
            return string.IsNullOrEmpty(file) ? null : file;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static byte[] zeroTerminated(string s) => Encoding.UTF8.GetBytes(s + "\0");

    /// <summary>The file fontconfig's fc-match tool picks for <paramref name="pattern"/>, or null when it is missing or fails.</summary>
    public static string? AskFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            // An argument list, never a command line: the pattern is not interpreted by a shell.
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(fc_match_timeout_ms))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var file = output.Result.Trim();
            return p.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
