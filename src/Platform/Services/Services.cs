namespace ClawBlocks.Platform.Services;

/// <summary>
/// The outside services the game calls. The app calls <see cref="ConfigureDesktop"/> once at start
/// (tests too, with their own options); until then the first use configures the stand-ins with
/// default options (online, both ad networks filled, no data folder). Each service may be replaced
/// by assigning it. Callbacks of every stand-in arrive on the frame loop.
/// </summary>
public static class Services
{
    static ServiceOptions? options;
    static ServiceIds? ids;
    static IConnectivity? connectivity;
    static IAdNetworkA? adsA;
    static IAdNetworkB? adsB;
    static IGameService? gameService;
    static IAnalytics? analytics;
    static IRemoteConfig? remoteConfig;
    static ISocialSdk? social;
    static IUrlOpener? urls;
    static AdOverlay? overlay;
    static LeaderboardOverlay? leaderboard;

    internal static ServiceDispatcher Dispatcher { get; } = new();

    /// <summary>True once the stand-ins are installed (by the app, a test or a first use).</summary>
    public static bool IsConfigured => options != null;

    /// <summary>The overlays without configuring anything (null before configuration): the frame loop's view.</summary>
    internal static AdOverlay? OverlayIfConfigured => overlay;

    internal static LeaderboardOverlay? LeaderboardIfConfigured => leaderboard;

    /// <summary>The options the stand-ins were configured with.</summary>
    public static ServiceOptions Options { get { ensureConfigured(); return options!; } }

    /// <summary>The ids of the outside accounts.</summary>
    public static ServiceIds Ids
    {
        get { ensureConfigured(); return ids!; }
        set { ensureConfigured(); ids = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static IConnectivity Connectivity
    {
        get { ensureConfigured(); return connectivity!; }
        set { ensureConfigured(); connectivity = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>Video-ad network A (rewarded video, interstitials, banners).</summary>
    public static IAdNetworkA AdsA
    {
        get { ensureConfigured(); return adsA!; }
        set { ensureConfigured(); adsA = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>Video-ad network B (default and rewarded placements).</summary>
    public static IAdNetworkB AdsB
    {
        get { ensureConfigured(); return adsB!; }
        set { ensureConfigured(); adsB = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static IGameService GameService
    {
        get { ensureConfigured(); return gameService!; }
        set { ensureConfigured(); gameService = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static IAnalytics Analytics
    {
        get { ensureConfigured(); return analytics!; }
        set { ensureConfigured(); analytics = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static IRemoteConfig RemoteConfig
    {
        get { ensureConfigured(); return remoteConfig!; }
        set { ensureConfigured(); remoteConfig = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static ISocialSdk Social
    {
        get { ensureConfigured(); return social!; }
        set { ensureConfigured(); social = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    public static IUrlOpener Urls
    {
        get { ensureConfigured(); return urls!; }
        set { ensureConfigured(); urls = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The desktop advert overlay (tests steer it).</summary>
    public static AdOverlay Overlay { get { ensureConfigured(); return overlay!; } }

    /// <summary>The desktop leaderboard screen.</summary>
    public static LeaderboardOverlay Leaderboard { get { ensureConfigured(); return leaderboard!; } }

    /// <summary>
    /// Installs the desktop stand-ins: connectivity from <see cref="ServiceOptions.Offline"/>, both ad
    /// networks with <see cref="ServiceOptions.AdsFill"/>, the local game service, analytics and
    /// remote settings in <see cref="ServiceOptions.DataDir"/>, the social SDK and the URL opener.
    /// Pending callbacks of earlier stand-ins are dropped. Remote settings are delivered
    /// <see cref="ServiceOptions.RemoteSettingsDelaySeconds"/> after this call.
    /// </summary>
    public static void ConfigureDesktop(ServiceOptions serviceOptions)
    {
        ArgumentNullException.ThrowIfNull(serviceOptions);
        Dispatcher.Clear();
        options = serviceOptions;
        ids = ServiceIds.Load(serviceOptions.DataDir);
        overlay = new AdOverlay();
        leaderboard = new LeaderboardOverlay();
        connectivity = new DesktopConnectivity(serviceOptions.Offline);
        var ads = new DesktopAdContext(serviceOptions, Dispatcher, overlay);
        adsA = new DesktopAdNetworkA(ads);
        adsB = new DesktopAdNetworkB(ads);
        gameService = new LocalGameService(Dispatcher);
        analytics = new DesktopAnalytics(serviceOptions.DataDir);
        remoteConfig = new DesktopRemoteConfig(serviceOptions.DataDir, Dispatcher, serviceOptions.RemoteSettingsDelaySeconds);
        social = new DesktopSocialSdk(Dispatcher);
        urls = new DesktopUrlOpener(serviceOptions.UrlLauncher);
    }

    /// <summary>Forgets every service and pending callback (tests); the next use configures afresh.</summary>
    public static void Reset()
    {
        Dispatcher.Clear();
        options = null;
        ids = null;
        connectivity = null;
        adsA = null;
        adsB = null;
        gameService = null;
        analytics = null;
        remoteConfig = null;
        social = null;
        urls = null;
        overlay = null;
        leaderboard = null;
    }

    static void ensureConfigured()
    {
        if (options == null) ConfigureDesktop(new ServiceOptions());
    }
}
