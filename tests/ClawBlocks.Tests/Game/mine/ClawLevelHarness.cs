using ClawBlocks.Game;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Game.Claw;

/// <summary>A claw level running headless from a fresh app start, with helpers to aim and tap.</summary>
public sealed class ClawLevelHarness
{
    public readonly HeadlessHost Host = new();
    public readonly PlayerPrefsStore Store;

    public ClawLevelHarness()
    {
        Store = ClawFixture.FreshStore();
        Rand.Seed(1234);
        Debug.Clear();
        GameSetup.RegisterScenes(Host.Engine.Scenes);
    }

    public wagonController Miner => wagonController.Instance!;
    public Hook Claw => Hook.Instance!;
    public TimeScript Timer => TimeScript.Instance!;

    /// <summary>Plays as someone who has read every creature's first-time tip (so no tip pauses a level).</summary>
    public void SeenCreatureTips()
    {
        foreach (var key in tip.Names) PlayerPrefs.SetInt(key, 1);
    }

    /// <summary>Opens the mine of a level directly (as the target screen would after its 2 seconds).</summary>
    public void OpenLevel(int level)
    {
        Score.currentLevel = level;
        Score.scoreTargetEndless = ClawRules.Targets[Math.Min(level, ClawRules.LastTabledLevel)];
        Host.LoadScene("Levels");
        // The controller counts the layout's objects on its first frame.
        Host.Frame();
    }

    /// <summary>Removes the layout's objects and places these instead (name, x, y).</summary>
    public void ReplaceLayout(params (string name, float x, float y)[] objects)
    {
        foreach (var tag in ControllerApplication.CatchTags)
            foreach (var go in GameObject.FindGameObjectsWithTag(tag)) EngineObject.Destroy(go);
        Host.Frame();
        foreach (var (name, x, y) in objects) ClawObjects.Place(name, new Vector3(x, y, 0));
        ControllerApplication.numberObject = ControllerApplication.CountCatchables();
    }

    /// <summary>Runs past the level's start delay.</summary>
    public void SkipStartDelay() => Host.RunUntil(() => ControllerApplication.delay <= 0f, 3f);

    /// <summary>Waits until the swinging claw points at (x, y) from the miner, then taps in the mine.</summary>
    public bool AimAndDrop(float x, float y, float maxSeconds = 10f)
    {
        var pivot = Miner.transform.position;
        float want = MathF.Atan2(x - pivot.X, pivot.Y - y);
        bool ok = Host.RunUntil(() =>
        {
            var c = Claw.transform.position;
            float now = MathF.Atan2(c.X - pivot.X, pivot.Y - c.Y);
            return MathF.Abs(now - want) < 0.03f && !wagonController.isDragDown && !wagonController.isDragUp;
        }, maxSeconds);
        if (!ok) return false;
        Host.Input.Tap(400, 400);
        Host.Frame();
        return wagonController.isDragDown;
    }

    /// <summary>Runs until the claw is back at rest and its catch is paid.</summary>
    public bool WaitForReturn(float maxSeconds = 30f)
        => Host.RunUntil(() => !wagonController.isDragDown && !wagonController.isDragUp && !EngineObject.Alive(Claw.goldDraged), maxSeconds);
}
