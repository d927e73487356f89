/*
 * Covers the two singleton bases and the online check. The scene singleton only looks up an object
 * that already exists, while the run singleton creates its own object and keeps it across scene
 * loads. Both must forget their instance when a fixture is disposed and a new one built.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Tests.Game.Ads;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests dispose the fixture and put another in its place to begin a
    /// new run.
    /// </summary>
    AdsFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void TheSceneSingletonFindsTheScenesObjectAndCreatesNone()
    {
        Assert.Null(SceneSingleton.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<SceneSingleton>());

        var placed = new GameObject("placed").AddComponent<SceneSingleton>();
        Assert.Same(placed, SceneSingleton.Instance);

        // Once removed it is looked up again.
        EngineObject.Destroy(placed.gameObject);
        // Destroy takes effect in the engine's frame, so the lookup is checked after one has
        // passed.
        fx.Host.Frame();
        Assert.Null(SceneSingleton.Instance);
    }

    [Fact]
    public void TheRunSingletonIsCreatedOnceAndSurvivesSceneLoads()
    {
        // An empty scene is enough, since only the act of leaving the current one is tested.
        fx.Host.Engine.Scenes.Register("Other", _ => { });
        Assert.False(RunSingleton.HasInstance);
        var first = RunSingleton.Instance;
        Assert.Equal("RunSingleton", first.gameObject.name);
        Assert.Same(first, RunSingleton.Instance);

        fx.Host.LoadScene("Other");
        fx.Host.Frame();
        Assert.Same(first, RunSingleton.Instance);
    }

    [Fact]
    public void ANewRunForgetsTheInstancesOfTheLastOne()
    {
        var run = RunSingleton.Instance;
        var scene = new GameObject("placed").AddComponent<SceneSingleton>();
        Assert.Same(scene, SceneSingleton.Instance);

        fx.Dispose();
        fx = new AdsFixture();

        Assert.Null(SceneSingleton.Instance);
        Assert.NotSame(run, RunSingleton.Instance);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheOnlineTestFollowsThePlatformsReachability(bool offline, bool online)
    {
        // The fixture from the initializer is disposed first, so that two hosts are not alive
        // together.
        fx.Dispose();
        fx = new AdsFixture(offline: offline);
        Assert.Equal(offline ? NetworkReachability.NotReachable : NetworkReachability.ViaLocalAreaNetwork, Services.Connectivity.Reachability);
        Assert.Equal(online, MPHelper.checkInternetAvail());
    }
}
