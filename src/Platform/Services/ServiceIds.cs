using ClawBlocks.Platform.Json;

namespace ClawBlocks.Platform.Services;

/// <summary>
/// The identifiers of the game's outside accounts (ad units, app and game ids, test devices,
/// leaderboards, store pages). None is written in code: they are read from
/// `&lt;data-dir&gt;/service-ids.json` when present, else from the shipped `assets/service-ids.json`.
/// A file in the data folder replaces the shipped one as a whole.
/// </summary>
public sealed record ServiceIds
{
    /// <summary>The file name in the data folder and in the assets folder.</summary>
    public const string FileName = "service-ids.json";

    public string AdsAAppId { get; init; } = "";
    public string AdsABannerUnit { get; init; } = "";
    public string AdsAInterstitialUnit { get; init; } = "";
    public string AdsARewardedUnit { get; init; } = "";

    /// <summary>Devices that network A serves test adverts to (debug builds add them to requests).</summary>
    public List<string> AdsATestDevices { get; init; } = new();

    public string AdsBGameId { get; init; } = "";

    /// <summary>Network B's default (skippable, not rewarded) placement.</summary>
    public string AdsBDefaultPlacement { get; init; } = "";

    /// <summary>Network B's rewarded placement.</summary>
    public string AdsBRewardedPlacement { get; init; } = "";

    public string SocialAppId { get; init; } = "";

    public string BoardClawHighestLevel { get; init; } = "";
    public string BoardClawHighestGold { get; init; } = "";
    public string BoardPuzzleTopStar { get; init; } = "";
    public string BoardPuzzleTopLevel { get; init; } = "";
    public string BoardPuzzleTopChallenge { get; init; } = "";

    /// <summary>Titles and local rivals of the boards on the desktop leaderboard screen.</summary>
    public List<LeaderboardBoard> Boards { get; init; } = new();

    /// <summary>The game's store page (the rating prompt opens it).</summary>
    public string RateUrl { get; init; } = "";

    /// <summary>The store page listing the maker's other games.</summary>
    public string MoreGamesUrl { get; init; } = "";

    /// <summary>Empty ids: every service call with them fails softly.</summary>
    public static ServiceIds Empty { get; } = new();

    /// <summary>The board shown for an id, or null.</summary>
    public LeaderboardBoard? Board(string boardId) => Boards.Find(b => b.Id == boardId);

    /// <summary>Reads the ids from the data folder's file, else the assets' one; a file that does not fit is logged and skipped.</summary>
    public static ServiceIds Load(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var own = Path.Combine(dataDir, FileName);
            if (File.Exists(own) && tryRead(own) is ServiceIds fromData) return fromData;
        }
        var shipped = Path.Combine(Resources.Root, FileName);
        if (File.Exists(shipped) && tryRead(shipped) is ServiceIds fromAssets) return fromAssets;
        Debug.LogError("no usable " + FileName + " in the data folder or the assets; outside services have no ids");
        return Empty;
    }

    static ServiceIds? tryRead(string path)
    {
        try { return GameJson.DeserializeFile<ServiceIds>(path); }
        catch (GameJsonException e)
        {
            Debug.LogError(e.Message);
            return null;
        }
    }
}
