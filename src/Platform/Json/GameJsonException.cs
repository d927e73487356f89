namespace ClawBlocks.Platform.Json;

/// <summary>
/// A JSON file that could not be read into the records asked for: missing, not JSON, or with
/// contents that do not fit. The message names the file, the field (as a JSON path such as
/// "$.tiles[3].type") and the reason.
/// </summary>
public sealed class GameJsonException : Exception
{
    /// <summary>The file (or asset path) that was being read.</summary>
    public string FileName { get; }

    /// <summary>JSON path of the offending field ("$" for the whole document), or null when the
    /// file itself could not be read.</summary>
    public string? JsonPath { get; }

    /// <summary>Why the file was rejected, without the file name and path.</summary>
    public string Reason { get; }

    public GameJsonException(string fileName, string? jsonPath, string reason, Exception? inner = null)
        : base(compose(fileName, jsonPath, reason), inner)
    {
        FileName = fileName;
        JsonPath = jsonPath;
        Reason = reason;
    }

    static string compose(string fileName, string? jsonPath, string reason) =>
        jsonPath == null ? $"{fileName}: {reason}" : $"{fileName}: {jsonPath}: {reason}";
}
