using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;
using ClawBlocks.Tests.Game.Claw;

namespace ClawBlocks.Tests.Game.Menu;

/// <summary>
/// The claw game from a fresh app start, headless: desktop services in a temporary folder (adverts of
/// one second), the settings store in memory or in a folder that outlives the harness, and every scene.
/// Taps go to world objects through the camera or to canvas points.
/// </summary>
public sealed class ClawMenuHarness : IDisposable
{
    public const float AdSeconds = 1f;

    public readonly HeadlessHost Host = new();
    public readonly PlayerPrefsStore Store;
    readonly string dataDir;

    public ClawMenuHarness(string? storeDir = null, bool offline = false)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "clawblocks-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Store = storeDir == null ? PlayerPrefsStore.InMemory() : new PlayerPrefsStore(storeDir);
        PlayerPrefs.Store = Store;
        // Plays as someone who has read every creature's first-time tip, so no tip pauses a level.
        foreach (var key in tip.Names) PlayerPrefs.SetInt(key, 1);
        ClawFixture.ResetStatics();
        Rand.Seed(4321);
        Debug.Clear();
        Services.Reset();
        Services.ConfigureDesktop(new ServiceOptions { DataDir = dataDir, Offline = offline, AdCountdownSeconds = AdSeconds });
        GameSetup.RegisterScenes(Host.Engine.Scenes);
        GameSetup.PrepareClawRun(null);
        GameSetup.CreateRunObjects();
    }

    public string Scene => SceneManager.GetActiveScene().name;

    /// <summary>Opens the claw menu and lets it start.</summary>
    public void OpenMenu()
    {
        Host.LoadScene("Menu");
        Host.RunFrames(2);
    }

    /// <summary>The active object of that name; fails the test when there is none.</summary>
    public static GameObject Get(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException("no object " + name);

    /// <summary>Taps the middle of a world object.</summary>
    public void TapOn(GameObject go)
    {
        var p = Camera.main!.WorldToScreenPoint(go.transform.position);
        Host.Tap(p.X, p.Y);
    }

    /// <summary>Taps a child of an object by its path ("yes", "khung-setting/close").</summary>
    public void TapOn(string root, string child) => TapOn(Get(root).transform.Find(child)?.gameObject ?? throw new Xunit.Sdk.XunitException("no " + child + " on " + root));

    /// <summary>Taps the middle of a canvas rectangle (a drawn button).</summary>
    public void TapOn(Rect r) => Host.Tap(r.x + r.width / 2f, r.y + r.height / 2f);

    /// <summary>Runs a second so panels finish sliding, zooming and rising.</summary>
    public void Settle() => Host.RunSeconds(1f);

    /// <summary>Every modal flag of the claw game's dialogs, named, that is set now.</summary>
    public static List<string> FlagsSet()
    {
        var set = new List<string>();
        if (TimeScript.questionGoMenu) set.Add("questionGoMenu");
        if (TimeScript.questionTryAgain) set.Add("questionTryAgain");
        if (MenuController.setting) set.Add("setting");
        if (MenuController.isCoin) set.Add("isCoin");
        if (MenuController.exitGame) set.Add("exitGame");
        if (MenuController.isArchievement) set.Add("isArchievement");
        if (TimeScript.newAchie) set.Add("newAchie");
        return set;
    }

    /// <summary>Opens a level's mine directly and runs past its start.</summary>
    public void OpenLevel(int level)
    {
        Score.currentLevel = level;
        Score.scoreTargetEndless = ClawRules.TargetFor(level);
        Host.LoadScene("Levels");
        Host.RunUntil(() => ControllerApplication.delay <= 0f, 3f);
    }

    /// <summary>Ends the running level now, won (score at the target) or lost, and lets the result panel draw.</summary>
    public void EndLevel(bool win)
    {
        Score.score = Score.scoreNew = win ? Score.scoreTargetEndless : 0;
        TimeScript.Instance!.setTime(1);
        Host.RunUntil(() => TimeScript.paused && TimeScript.Instance!.getTime() <= 0, 3f);
        Host.Frame();
    }

    /// <summary>Waits for the shop and leaves it by its play button for the next target screen, buying nothing.</summary>
    public void PlayOnFromShop()
    {
        if (!Host.RunUntil(() => Scene == "Shop", 3f)) throw new Xunit.Sdk.XunitException("the shop did not open");
        Host.RunFrames(2);
        TapOn(Get("play"));
        if (Scene != "Target") throw new Xunit.Sdk.XunitException("the shop's play button did not lead to the target screen");
    }

    /// <summary>The result panel's buttons (canvas rectangles) after a win and after a loss.</summary>
    public static readonly Rect WinMenu = new(273, 320, 82, 82), WinBoard = new(370, 320, 82, 82), WinContinue = new(467, 320, 82, 82);
    public static readonly Rect LoseMenu = new(273, 380, 82, 82), LoseBoard = new(370, 380, 82, 82), LoseReplay = new(467, 380, 82, 82);

    public void Dispose()
    {
        Services.Reset();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
