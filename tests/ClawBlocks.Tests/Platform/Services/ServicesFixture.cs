/*
 * Sets up the static service layer for one test and tears it down again. The constructor makes a
 * uniquely named temp folder, lets the caller put files in it, swaps in memory-backed preferences,
 * clears the log, creates the host and only then configures the services, so prepared files are in
 * place by that point. Because the services, preferences and log are static, two fixtures must not
 * overlap: dispose one before building the next.
 */
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Platform;

/// <summary>Desktop services in a temporary data folder, a fresh engine, a settings store in memory and a recording URL launcher.</summary>
public sealed class ServicesFixture : IDisposable
{
    public const float Countdown = 3f;

    public ServicesFixture(AdsFill fill = AdsFill.Both, bool offline = false, Action<string>? prepareDataDir = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "clawblocks-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        prepareDataDir?.Invoke(DataDir);
        PlayerPrefs.Store = PlayerPrefsStore.InMemory();
        Debug.Clear();
        Host = new HeadlessHost();
        Services.ConfigureDesktop(new ServiceOptions
        {
            DataDir = DataDir,
            Offline = offline,
            AdsFill = fill,
            AdCountdownSeconds = Countdown,
            UrlLauncher = info => { Launched.Add(info); return true; },
        });
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public List<ProcessStartInfo> Launched { get; } = new();

    public AdOverlay Overlay => Services.Overlay;

    public void Dispose()
    {
        // Resets the services before their data folder is deleted; an IOException from the delete
        // is swallowed, so a leftover folder does not fail the test.
        Services.Reset();
        PlayerPrefs.Store = null;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
    }
}
