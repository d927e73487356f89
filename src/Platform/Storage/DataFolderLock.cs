namespace ClawBlocks.Platform;

/// <summary>
/// Keeps one copy of the game to one data folder: the copy that runs holds "ClawBlocks.lock" in
/// the folder open and locked, and a second copy asking for the same folder is refused. The
/// system lets go of the lock when the process ends in any way (a kill or crash included), so a
/// lock file left behind never stops the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "ClawBlocks.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="dataFolder"/>. Returns null when another copy holds it
    /// (<paramref name="heldByOther"/> true), or when the lock file cannot be made at all
    /// (<paramref name="heldByOther"/> false, <paramref name="problem"/> says why: the game then
    /// runs without the lock rather than not at all).
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder, out bool heldByOther, out string? problem)
    {
        heldByOther = false;
        problem = null;
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            // No sharing: on Linux and macOS this is an advisory lock on the file, on Windows a
            // share mode; either way a second open of it fails while this one lives.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                stream.SetLength(0);
                var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                stream.Write(pid);
                stream.Flush();
            }
            catch (IOException)
            {
                // The process id is only a help for people; the lock holds without it.
            }
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (File.Exists(path) && isSharingViolation(e))
        {
            heldByOther = true;
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Lets go of the lock (the file stays; it is taken again by the next start).</summary>
    public void Dispose() => stream.Dispose();

    static bool isSharingViolation(IOException e) =>
        // Windows reports ERROR_SHARING_VIOLATION (32) or ERROR_LOCK_VIOLATION (33); elsewhere the lock failure
        // is an IOException of its own type carrying EWOULDBLOCK.
        !OperatingSystem.IsWindows() || (e.HResult & 0xFFFF) is 32 or 33;
}
