namespace ClawBlocks.Platform;

/// <summary>
/// The engine's debug log: plain lines kept in memory (tests read them) and appended to a file
/// in the data folder when one is set.
/// </summary>
public static class Debug
{
    const int max_kept_lines = 5000;

    static readonly List<string> lines = new();
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Lines logged since start or the last <see cref="Clear"/>, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    /// <summary>Also echo every line to standard error (the app sets it for `--headless`).</summary>
    public static bool EchoToConsole { get; set; }

    public static void Log(string message) => write(message);

    public static void LogWarning(string message) => write("warning: " + message);

    public static void LogError(string message) => write("error: " + message);

    /// <summary>True when some logged line contains <paramref name="fragment"/>.</summary>
    public static bool Contains(string fragment)
    {
        lock (gate) return lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public static void Clear()
    {
        lock (gate) lines.Clear();
    }

    /// <summary>An empty log, no file and no echo, as at app start.</summary>
    public static void ResetStatics()
    {
        CloseFile();
        Clear();
        EchoToConsole = false;
    }

    /// <summary>A log file larger than this at start is kept as "game.log.1" and a new one begins.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Starts appending to <paramref name="path"/>; a file that cannot be opened is skipped.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            try
            {
                var existing = new FileInfo(path);
                if (existing.Exists && existing.Length > MaxFileBytes) File.Move(path, path + ".1", overwrite: true);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lines.Add("error: cannot open log file " + path + ": " + e.Message);
            }
        }
    }

    /// <summary>Stops appending to the log file. Never throws: lines a full disk refused stay lost,
    /// and the file is let go all the same.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            var closing = file;
            file = null;
            if (closing == null) return;
            try { closing.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // The writer closes its stream even when the last flush fails; this makes sure.
                try { closing.BaseStream?.Dispose(); }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
            }
        }
    }

    static void write(string line)
    {
        lock (gate)
        {
            if (lines.Count >= max_kept_lines) lines.RemoveRange(0, max_kept_lines / 2);
            lines.Add(line);
            try { file?.WriteLine(line); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        }
        if (EchoToConsole) Console.Error.WriteLine(line);
    }
}
