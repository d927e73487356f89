using System.Globalization;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>The analytics events the app sends, by their exact names.</summary>
public static class AnalyticsEvents
{
    /// <summary>The coins-for-a-video button granted its coins.</summary>
    public const string AdsRewardedCoins = "Ads_rewarded_coins";

    /// <summary>A video paid for a lucky-spin turn.</summary>
    public const string AdsRewardedLuckySpin = "Ads_rewarded_luckyspin";

    /// <summary>A video paid for a puzzle booster.</summary>
    public const string AdsRewardedInGame = "Ads_rewarded_ingame";

    /// <summary>A video paid the puzzle win bonus.</summary>
    public const string AdsRewardedX2 = "Ads_rewarded_x2";

    /// <summary>The hub started.</summary>
    public const string HomeScene = "HomeScene";

    /// <summary>The event of a puzzle level starting: "PlayGame_Level_" and the level number.</summary>
    public static string PlayGameLevel(int level) => "PlayGame_Level_" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends an event with a bare name to the analytics service.</summary>
    public static void Log(string name) => Services.Analytics.LogEvent(name);
}
