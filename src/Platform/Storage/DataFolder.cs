namespace ClawBlocks.Platform;

/// <summary>Where the player's data (settings, log, analytics) lives.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's folder inside the platform's data folder.</summary>
    public const string AppFolderName = "ClawBlocks";

    /// <summary>
    /// The folder given by the player (`--data-dir`), made absolute, or the platform default
    /// when none is given.
    /// </summary>
    public static string Resolve(string? dataDir) =>
        string.IsNullOrWhiteSpace(dataDir) ? Default() : Path.GetFullPath(dataDir);

    /// <summary>
    /// The platform default: the roaming app-data folder on Windows, Application Support on
    /// macOS, and elsewhere the XDG data home ($XDG_DATA_HOME, or ~/.local/share when it is unset
    /// or relative, as the XDG rules say), each followed by "ClawBlocks".
    /// </summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.CurrentDirectory;
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
