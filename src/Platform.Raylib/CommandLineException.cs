namespace ClawBlocks.Platform.Raylib;

/// <summary>A command line that cannot be run; the app prints the message (and the usage) and exits with code 2.</summary>
public sealed class CommandLineException(string message, bool showUsage = false) : Exception(message)
{
    /// <summary>True when the usage text should follow the message (an unknown or misspelt option).</summary>
    public bool ShowUsage { get; } = showUsage;
}
