using BaseGame;
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Platform.UI;
using ClawBlocks.Tests.Game.Ads;

namespace ClawBlocks.Tests.Game.App;

/// <summary>
/// A run of the app with the game's scenes, stand-ins for the puzzle scenes named in
/// <paramref name="puzzleScenes"/> (each a bare scene whose arrival is recorded), a settings store
/// in memory and a fixed clock.
/// </summary>
public sealed class HubFixture : IDisposable
{
    public static readonly DateTime Day = new(2026, 12, 23, 10, 0, 0);

    public HubFixture(params string[] puzzleScenes)
    {
        Ads = new AdsFixture();
        ClawRun.ResetToAppStart();
        Now = Day;
        AppClock.Now = () => Now;
        Services.Urls = new RecordingOpener(Opened);
        GameSetup.RegisterScenes(Host.Engine.Scenes);
        foreach (var name in puzzleScenes)
            Host.Engine.Scenes.Register(name, _ =>
            {
                Arrived.Add(name);
                new GameObject(name + "Stand-in");
            });
    }

    public AdsFixture Ads { get; }

    public HeadlessHost Host => Ads.Host;

    public DateTime Now { get; set; }

    /// <summary>The web pages opened.</summary>
    public List<string> Opened { get; } = new();

    sealed class RecordingOpener(List<string> opened) : IUrlOpener
    {
        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }

    /// <summary>The stand-in scenes in the order they were built.</summary>
    public List<string> Arrived { get; } = new();

    public string Scene => SceneManager.GetActiveScene().name;

    public HomeScene Hub => EngineObject.FindObjectOfType<HomeScene>()!;

    /// <summary>Runs the boot scene until it has handed over to the next scene.</summary>
    public void Boot()
    {
        Host.LoadScene(SceneNames.Boot);
        Assert.True(Host.RunUntil(() => Scene != SceneNames.Boot, 10f), "the boot scene hands over");
        Host.Frame();
    }

    /// <summary>Taps the middle of the active element called <paramref name="name"/> and runs past its click delay.</summary>
    public void Tap(string name)
    {
        var go = GameObject.Find(name);
        Assert.True(go != null, "no active element " + name);
        var r = go!.GetComponent<UIRect>()!.canvasRect;
        Host.Tap(r.x + r.width / 2f, r.y + r.height / 2f);
        Host.RunSeconds(0.15f);
    }

    /// <summary>True when the hub's notice is up.</summary>
    public static bool Shown(GameObject? popup) => popup != null && popup.activeSelf && popup.GetComponent<PopupController>()!.isShown;

    public void Dispose()
    {
        AppClock.Reset();
        Ads.Dispose();
    }
}
