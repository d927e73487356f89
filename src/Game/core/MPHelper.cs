using System.Globalization;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>Shared number formats of the coin and score labels, and the online test that gates every advert and leaderboard call.</summary>
public static partial class MPHelper
{
    // Compact numbers: below a hundred thousand the whole number is grouped; above, K, M and B.
    const double thousands_from = 100_000d;
    const double millions_from = 1_000_000d;
    const double billions_from = 1_000_000_000d;

    /// <summary>The "en-US" culture (the invariant one where the machine has no culture data); the formats here use the running culture.</summary>
    public static readonly CultureInfo usCul = usCulture();

    /// <summary>Player pictures by id (empty; nothing fills it yet).</summary>
    public static readonly Dictionary<string, Texture> CacheAvatar = new(StringComparer.Ordinal);

    /// <summary>Debug switch of the original tools; changes nothing.</summary>
    public static bool isDebug = false;

    /// <summary>Admin-tool switch of the original tools; changes nothing.</summary>
    public static bool AdminTool = true;

    /// <summary>Back to app start: debug off, the admin tool on.</summary>
    public static void ResetStatics()
    {
        isDebug = false;
        AdminTool = true;
    }

    /// <summary>True when the platform reports the network reachable through a carrier's data network or a local area network.</summary>
    public static bool checkInternetAvail()
    {
        // The first use of a service sets the desktop stand-ins up (online unless the app was started offline).
        return Services.Connectivity.Reachability is NetworkReachability.ViaCarrierDataNetwork or NetworkReachability.ViaLocalAreaNetwork;
    }

    /// <summary>
    /// A compact number in the running culture: up to 99,999 grouped ("#,0"), then thousands with
    /// "K" (999,999 gives "1,000K"), millions with "M" and billions with "B" at most one decimal ("1.5M").
    /// </summary>
    public static string FormatNumber(double num)
    {
        var culture = CultureInfo.CurrentCulture;
        if (num >= thousands_from && num < millions_from) return FormatNumber(num / 1000d) + "K";
        if (num >= millions_from && num < billions_from) return (num / millions_from).ToString("0.#", culture) + "M";
        if (num >= billions_from) return (num / billions_from).ToString("0.#", culture) + "B";
        return num.ToString("#,0", culture);
    }

    /// <summary>A money amount as a compact number (<see cref="FormatNumber"/>).</summary>
    public static string FormatMoney(double money) => FormatNumber(money);

    /// <summary>
    /// A money amount grouped with no decimals ("N0") while it is below <paramref name="MinFormat"/>,
    /// else as a compact number.
    /// </summary>
    public static string FormatMoney(double MinFormat, double money)
        => MinFormat > money ? money.ToString("N0", CultureInfo.CurrentCulture) : FormatNumber(money);

    /// <summary>A coin or star count grouped with no decimals ("#,0") in the running culture.</summary>
    public static string FormatGameMoney(double num) => num.ToString("#,0", CultureInfo.CurrentCulture);

    // A machine without culture data must not take the online test down with this class.
    static CultureInfo usCulture()
    {
        try { return CultureInfo.GetCultureInfo("en-US"); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }
}
