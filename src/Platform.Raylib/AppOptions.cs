using ClawBlocks.Platform.Services;

namespace ClawBlocks.Platform.Raylib;

/// <summary>What the command line asked for. Unset options keep the defaults below.</summary>
public sealed record AppOptions
{
    /// <summary>`--data-dir`: the folder for settings, log and analytics; null for the platform default.</summary>
    public string? DataDir { get; init; }

    /// <summary>`--seed`: the seed of the game's random source; null for a different run every time.</summary>
    public int? Seed { get; init; }

    /// <summary>`--scene`: the scene to open instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>`--level`: the claw level to start at (1 and up).</summary>
    public int? Level { get; init; }

    /// <summary>`--puzzle-level`: the puzzle level the game scene opens (the game checks that it exists).</summary>
    public int? PuzzleLevel { get; init; }

    /// <summary>`--items`: power-ups for the next claw level, comma-separated, as given (the game checks the names).</summary>
    public string? Items { get; init; }

    /// <summary>`--offline`: the connectivity service reports no network.</summary>
    public bool Offline { get; init; }

    /// <summary>`--ads`: which ad networks have fill.</summary>
    public AdsFill Ads { get; init; } = AdsFill.Both;

    /// <summary>`--fullscreen`: start full screen (F11 switches at run time).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>`--headless`: no window, no sound; the same frame loop with a fixed frame time.</summary>
    public bool Headless { get; init; }

    /// <summary>`--fixed-dt`: every frame advances the clock by 1/60 s whatever the real time.</summary>
    public bool FixedDt { get; init; }

    /// <summary>`--frames`: quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>`--script`: the input script file as given.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>The parsed steps of <see cref="ScriptFile"/>.</summary>
    public IReadOnlyList<ScriptStep>? Script { get; init; }

    /// <summary>`--screenshot`: the PNG file written at quit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>`--print-prefs`: print the settings store at quit.</summary>
    public bool PrintPrefs { get; init; }

    /// <summary>`--bench`: print frame statistics at quit.</summary>
    public bool Bench { get; init; }

    /// <summary>`--bench-from N`: the bench report also gives the bytes allocated a frame from frame N (1-based) to the end.</summary>
    public int? BenchFrom { get; init; }

    /// <summary>`--replay S`: load the first scene again every S seconds of game time (with `--bench`, the
    /// pools and the managed heap after a full collection are printed before each load).</summary>
    public int? Replay { get; init; }

    /// <summary>`--version`: print the version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>`--help`: print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>True when each frame advances by exactly 1/60 s (asked for, or implied by `--headless`).</summary>
    public bool UsesFixedFrameTime => FixedDt || Headless;
}
