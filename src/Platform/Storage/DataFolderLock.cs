namespace ClawBlocks.Platform;

/// <summary>
/// Keeps one copy of the game to one data folder: the copy that runs holds "ClawBlocks.lock" in
/// the folder open and locked, and a second copy asking for the same folder is refused. The
/// system lets go of the lock when the process ends in any way (a kill or crash included), so a
/// lock file left behind never stops the next start. A lock file deleted while the game runs is
/// made again and locked at once, so that a later copy finds it held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "ClawBlocks.lock";

    readonly object gate = new();
    readonly string path;
    readonly Timer watch;
    FileStream? stream;

    DataFolderLock(string path, FileStream stream, TimeSpan checkEvery)
    {
        this.path = path;
        this.stream = stream;
        watch = new Timer(_ => KeepFile(), null, checkEvery, checkEvery);
    }

    /// <summary>How often a running copy looks whether its lock file is still there.</summary>
    public static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Takes the lock of <paramref name="dataFolder"/>. Returns null when another copy holds it
    /// (<paramref name="heldByOther"/> true), or when the lock cannot be held for certain (the lock
    /// file is a folder, or cannot be opened or locked: <paramref name="heldByOther"/> false,
    /// <paramref name="problem"/> says why). Either way the game must not run on the folder.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder, out bool heldByOther, out string? problem)
    {
        string path = Path.Combine(dataFolder, FileName);
        var stream = open(path, out heldByOther, out problem);
        return stream == null ? null : new DataFolderLock(path, stream, CheckEvery);
    }

    /// <summary>
    /// Makes the lock file again and locks it when it was deleted (the timer calls this every
    /// <see cref="CheckEvery"/>); true when the lock is held on the file now at its name.
    /// </summary>
    public bool KeepFile()
    {
        lock (gate)
        {
            if (stream == null) return false;
            if (File.Exists(path)) return true;
            var again = open(path, out bool heldByOther, out string? problem);
            if (again == null)
            {
                Debug.LogError("the lock file " + path + " was deleted and cannot be made again (" +
                    (heldByOther ? "another copy of the game took it" : problem) + ")");
                return false;
            }
            stream.Dispose();
            stream = again;
            Debug.LogWarning("the lock file " + path + " was deleted; it is made again and held");
            return true;
        }
    }

    /// <summary>Lets go of the lock (the file stays; it is taken again by the next start).</summary>
    public void Dispose()
    {
        watch.Dispose();
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    static FileStream? open(string path, out bool heldByOther, out string? problem)
    {
        heldByOther = false;
        problem = null;
        if (Directory.Exists(path))
        {
            problem = path + " is a folder";
            return null;
        }
        try
        {
            FileStream stream;
            // No sharing: on Linux and macOS this is an advisory lock on the file, on Windows a
            // share mode; either way a second open of it fails while this one lives. A file that
            // cannot be written (read-only, immutable) is locked just as well when opened to read.
            try { stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (UnauthorizedAccessException) when (File.Exists(path))
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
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
            return stream;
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

    static bool isSharingViolation(IOException e) =>
        // Windows reports ERROR_SHARING_VIOLATION (32) or ERROR_LOCK_VIOLATION (33); elsewhere the lock failure
        // is an IOException of its own type carrying EWOULDBLOCK.
        !OperatingSystem.IsWindows() || (e.HResult & 0xFFFF) is 32 or 33;
}
