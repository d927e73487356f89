using System.Diagnostics;

namespace ClawBlocks.Platform.Services;

/// <summary>How the desktop stand-ins of the outside services behave (set by the app and by tests).</summary>
public sealed record ServiceOptions
{
    /// <summary>The player's data folder (analytics, remote settings, service ids); null writes and reads nothing there.</summary>
    public string? DataDir { get; init; }

    /// <summary>Start as if the device had no network (`--offline`).</summary>
    public bool Offline { get; init; }

    /// <summary>Which ad networks have fill (`--ads`).</summary>
    public AdsFill AdsFill { get; init; } = AdsFill.Both;

    /// <summary>Seconds an advert runs before its reward is earned or it may be closed.</summary>
    public float AdCountdownSeconds { get; init; } = 5f;

    /// <summary>Real seconds an advert takes to load (or to fail).</summary>
    public float AdLoadSeconds { get; init; } = 0.5f;

    /// <summary>Real seconds after start at which the remote settings are delivered.</summary>
    public float RemoteSettingsDelaySeconds { get; init; } = 1f;

    /// <summary>Starts the desktop's URL opener; null uses the real one. Tests record instead.</summary>
    public Func<ProcessStartInfo, bool>? UrlLauncher { get; init; }

    /// <summary>Reads the `--ads` value ("both", "a", "b", "none", any case).</summary>
    public static bool TryParseAdsFill(string? text, out AdsFill fill)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "both": fill = AdsFill.Both; return true;
            case "a": fill = AdsFill.A; return true;
            case "b": fill = AdsFill.B; return true;
            case "none": fill = AdsFill.None; return true;
            default: fill = AdsFill.Both; return false;
        }
    }
}
