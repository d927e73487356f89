using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

/// <summary>
/// A fresh run for the advert tests: desktop services with the chosen fill in a temporary data
/// folder, a new engine, and a settings store in memory (or in <see cref="StoreDir"/> when asked).
/// </summary>
public sealed class AdsFixture : IDisposable
{
    /// <summary>Seconds an advert runs before it may be closed (or its reward is earned).</summary>
    public const float Countdown = 2f;

    /// <summary>Real seconds after the coordinator is enabled by which both networks have loaded.</summary>
    public const float StartUpSeconds = RewardedVideoManager.StartUpDelaySeconds + 0.7f;

    public AdsFixture(AdsFill fill = AdsFill.Both, bool offline = false, string? remoteSettingsJson = null, string? storeDir = null, string? dataDir = null)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? NewTempDir();
        Directory.CreateDirectory(DataDir);
        string remoteFile = Path.Combine(DataDir, DesktopRemoteConfig.FileName);
        if (remoteSettingsJson != null) File.WriteAllText(remoteFile, remoteSettingsJson);
        else if (File.Exists(remoteFile)) File.Delete(remoteFile);
        StoreDir = storeDir;
        Store = storeDir == null ? PlayerPrefsStore.InMemory() : new PlayerPrefsStore(storeDir);
        PlayerPrefs.Store = Store;
        Debug.Clear();
        Services.Reset();
        Host = new HeadlessHost();
        Services.ConfigureDesktop(new ServiceOptions
        {
            DataDir = DataDir,
            Offline = offline,
            AdsFill = fill,
            AdCountdownSeconds = Countdown,
        });
    }

    readonly bool ownsDataDir;

    public string DataDir { get; }

    public string? StoreDir { get; }

    public PlayerPrefsStore Store { get; }

    public HeadlessHost Host { get; }

    public AdOverlay Overlay => Services.Overlay;

    /// <summary>Switches the desktop's network on or off.</summary>
    public static bool Offline
    {
        set => ((DesktopConnectivity)Services.Connectivity).Offline = value;
    }

    /// <summary>The analytics events logged so far (screens excluded).</summary>
    public static IEnumerable<string> AnalyticsEvents
        => ((DesktopAnalytics)Services.Analytics).Events.Where(e => !e.IsScreen).Select(e => e.Name);

    /// <summary>Creates the coordinator and runs its start-up until both networks have had time to load.</summary>
    public RewardedVideoManager StartCoordinator()
    {
        var coordinator = RewardedVideoManager.GetInstance();
        Host.RunSeconds(StartUpSeconds);
        return coordinator;
    }

    /// <summary>Runs a few frames so that the networks' callbacks arrive.</summary>
    public void Settle() => Host.RunFrames(5);

    /// <summary>Plays the advert on the overlay to the end and lets its callbacks arrive.</summary>
    public void WatchToEnd()
    {
        Assert.True(Overlay.IsShowing, "an advert should be up");
        Overlay.WatchToEnd();
        Settle();
    }

    /// <summary>Closes the advert on the overlay at once (before its countdown) and lets its callbacks arrive.</summary>
    public void CloseEarly()
    {
        Assert.True(Overlay.IsShowing, "an advert should be up");
        Overlay.CloseNow();
        Settle();
    }

    /// <summary>Closes the settings store (as the app does at quit) and forgets the services.</summary>
    public void Dispose()
    {
        Services.Reset();
        PlayerPrefs.Store = null;
        Store.Dispose();
        if (ownsDataDir) DeleteDir(DataDir);
    }

    /// <summary>Removes a temporary folder, ignoring one still in use.</summary>
    public static void DeleteDir(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A new temporary folder's path (not created).</summary>
    public static string NewTempDir() => Path.Combine(Path.GetTempPath(), "clawblocks-ads-" + Guid.NewGuid().ToString("N"));
}
