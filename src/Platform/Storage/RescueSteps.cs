namespace ClawBlocks.Platform;

/// <summary>The steps of a rescue of an unusable settings file, in order, as <see cref="PlayerPrefsStore.RescueStepReached"/> names them.</summary>
public static class RescueSteps
{
    /// <summary>The environment variable naming a step at which the app ends its own process at once (for fault tests).</summary>
    public const string KillVariable = "CLAWBLOCKS_KILL_AT_RESCUE_STEP";

    /// <summary>The working copy of the unusable file is made in the data folder.</summary>
    public const string CopyMade = "copy made";

    /// <summary>The rows that could be read are in memory; the working copy is gone.</summary>
    public const string RowsRead = "rows read";

    /// <summary>The rescued store is whole beside the live one.</summary>
    public const string RescuedStoreWritten = "rescued store written";

    /// <summary>The unusable file has its "prefs.db.corrupt-N" name.</summary>
    public const string MovedAside = "moved aside";

    /// <summary>One of the unusable file's journal files has followed it.</summary>
    public const string JournalMovedAside = "journal moved aside";

    /// <summary>The rescued store has the live name.</summary>
    public const string InPlace = "in place";

    /// <summary>Every step, in order.</summary>
    public static readonly IReadOnlyList<string> All = new[] { CopyMade, RowsRead, RescuedStoreWritten, MovedAside, JournalMovedAside, InPlace };
}
