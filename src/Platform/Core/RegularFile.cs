using System.Runtime.InteropServices;

namespace ClawBlocks.Platform;

/// <summary>
/// Reads of the files the game takes from disk (data files, assets, scripts, fonts): only regular
/// files, and only up to a size suited to each. A pipe would block the frame loop for ever and a
/// link to a device would fill the memory; both are refused with an <see cref="IOException"/> that
/// says why, which every reader already logs and survives like a malformed file.
/// </summary>
public static class RegularFile
{
    const int chunk_bytes = 64 * 1024;

    // File type bits of a mode as the runtime's native layer reports them.
    const int type_mask = 0xF000, type_regular = 0x8000;

    /// <summary>The whole of <paramref name="path"/>, at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="IOException">Missing, not a regular file, larger than the cap, or unreadable.</exception>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        Check(path, maxBytes);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        using var kept = new MemoryStream();
        var buffer = new byte[chunk_bytes];
        while (true)
        {
            // The file may grow after the check: the cap holds for what is read.
            int n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - kept.Length));
            if (n == 0) break;
            kept.Write(buffer, 0, n);
            if (kept.Length > maxBytes) throw tooLarge(maxBytes);
        }
        return kept.ToArray();
    }

    /// <summary>The text of <paramref name="path"/> read as UTF-8 (a byte-order mark is dropped), at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="IOException">Missing, not a regular file, larger than the cap, or unreadable.</exception>
    public static string ReadText(string path, long maxBytes)
    {
        var bytes = ReadBytes(path, maxBytes);
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    /// <summary>
    /// Throws unless <paramref name="path"/> is a regular file (links followed) of at most
    /// <paramref name="maxBytes"/> bytes; for files handed whole to a native loader.
    /// </summary>
    /// <exception cref="IOException">Missing, not a regular file or larger than the cap.</exception>
    public static void Check(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (!File.Exists(path)) throw new FileNotFoundException("there is no such file", path);
        if (!OperatingSystem.IsWindows() && modeOf(path) is int mode && (mode & type_mask) != type_regular)
            throw new IOException("it is not a regular file (a pipe, a device or a socket)");
        long length = new FileInfo(path).Length;
        if (length > maxBytes) throw tooLarge(maxBytes);
    }

    static IOException tooLarge(long maxBytes) =>
        new("the file is larger than " + describe(maxBytes));

    static string describe(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? (bytes >> 20) + " MB"
        : bytes >= 1 << 10 && bytes % (1 << 10) == 0 ? (bytes >> 10) + " KB"
        : bytes + " bytes";

    /// <summary>The mode of the file a path leads to, or null when it cannot be told.</summary>
    static int? modeOf(string path)
    {
        try
        {
            // The runtime's own status record starts with a flags word and the mode; the rest is
            // room for the fields after them.
            var status = new byte[256];
            return stat(path, status) == 0 ? BitConverter.ToInt32(status, 4) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
