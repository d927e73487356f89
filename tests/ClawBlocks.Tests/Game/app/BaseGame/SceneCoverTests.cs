/*
 * Follows MainController.goToScecen frame by frame in a headless host to prove that a scene change
 * stays hidden behind the cover. Each registered scene draws a sprite of its own, so a frame's
 * draw calls tell which scene is visible, and built lists the scenes in the order they were
 * created. The run helper turns frames into Shots, which the timing test searches for the first
 * frame where a step shows. The other tests check only the end state after enough time has passed.
 */
using BaseGame;
using ClawBlocks.Platform;
using ClawBlocks.Tests.Game.Ads;

namespace ClawBlocks.Tests.Game.App;

/// <summary>Loading a scene behind the cover: the steps' timing, a second load replacing the first, and no frame of the next scene before the cover is shut.</summary>
public sealed class SceneCoverTests : IDisposable
{
    /// <summary>
    /// Serves as the step for counting frames and as the tolerance of the timing checks, since a
    /// step can only be seen on a frame boundary.
    /// </summary>
    const float frame = 1f / 60f;
    readonly AdsFixture fx = new();
    readonly List<string> built = new();

    public SceneCoverTests()
    {
        foreach (var (name, sprite) in new[] { ("Old", "menu/logo"), ("Next", "hub/logo"), ("Other", "menu/splash") })
            fx.Host.Engine.Scenes.Register(name, _ =>
            {
                built.Add(name);
                var go = new GameObject(name + "Marker");
                go.AddComponent<SpriteRenderer>().sprite = Resources.TryLoad<Sprite>(sprite);
            });
        // Loading "Old" here puts it first in built, so a test must expect it there or clear the
        // list.
        fx.Host.LoadScene("Old");
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// What one frame showed. coverAlpha is 0 when the cover was not drawn, and also when it was
    /// drawn beneath the next scene's logo.
    /// </summary>
    sealed record Shot(double time, string scene, bool drewNext, float coverAlpha, string coverState, bool coverActive);

    List<Shot> run(MainController main, float seconds)
    {
        var cover = main.coverScenePopup!.GetComponent<CoverSceneController>()!;
        var shots = new List<Shot>();
        for (int i = 0; i < (int)(seconds / frame); i++)
        {
            fx.Host.Frame();
            var drawn = fx.Host.Backend.LastFrame;
            var coverCall = drawn.LastOrDefault(c => c.kind == DrawKind.Texture && c.what.EndsWith("hub/cover", StringComparison.Ordinal));
            // Later draw calls paint over earlier ones, so the cover hides the logo only if its
            // index is higher. With no logo in the frame FindLastIndex gives -1, and any drawn
            // cover counts as on top.
            bool coverOnTop = coverCall != default && drawn.ToList().IndexOf(coverCall) > drawn.ToList().FindLastIndex(c => c.what.EndsWith("hub/logo", StringComparison.Ordinal));
            shots.Add(new Shot(Time.unscaledTime, SceneManager.GetActiveScene().name,
                drawn.Any(c => c.what.EndsWith("hub/logo", StringComparison.Ordinal)),
                coverCall == default || !coverOnTop ? 0f : coverCall.color.a, cover._anim!.currentState, main.coverScenePopup.activeSelf));
        }
        return shots;
    }

    [Fact]
    public void Each_step_of_a_cover_load_comes_at_its_time_and_the_next_scene_shows_only_under_a_shut_cover()
    {
        var main = MainController.GetInstance();
        fx.Host.Frame();
        double t0 = Time.unscaledTime;
        main.goToScecen("Next");
        var shots = run(main, 4f);

        // Gives the seconds from the call to the first matching frame. First throws when no frame
        // matches, so a step that never happens fails the test.
        double at(Func<Shot, bool> when) => shots.First(when).time - t0;
        // The active scene stops being "Old" about 0.8 s before "Next" is built, so another scene
        // is active in between.
        Assert.InRange(at(s => s.scene != "Old"), 0.5 - frame, 0.5 + 2 * frame);
        double builtAt = at(s => s.scene == "Next");
        // 0.5 cover + 0.2 + 0.5 after the release + the load's frames + 0.1 before activation.
        Assert.InRange(builtAt, 1.3, 1.45);
        double hideAt = at(s => s.coverState == CoverSceneController.HideState);
        Assert.InRange(hideAt - builtAt, 1.0 - frame, 1.0 + 2 * frame);
        // The one-second condition skips any early frame in which the cover is not active yet;
        // only its disappearance after the load counts.
        double goneAt = at(s => !s.coverActive && s.time - t0 > 1);
        Assert.InRange(goneAt - hideAt, 0.5 - frame, 0.5 + 2 * frame);
        Assert.Null(main._LoadSceneCover);

        var underCover = shots.Where(s => s.drewNext && s.time - t0 < hideAt).ToList();
        // Needed because Assert.All passes on an empty list, which would hide a scene that never
        // drew under the cover.
        Assert.NotEmpty(underCover);
        Assert.All(underCover, s => Assert.Equal(1f, s.coverAlpha, 3));
        Assert.Contains(shots, s => s.drewNext && s.coverAlpha == 0f);
        Assert.Equal(new[] { "Old", "Next" }, built);
    }

    [Fact]
    public void A_second_call_stops_the_first_wherever_it_stands_and_only_its_scene_loads()
    {
        var main = MainController.GetInstance();
        fx.Host.Frame();
        // The two gaps hit different steps. At 0.1 s the cover is still shutting; at 1.25 s the
        // waits of 0.5, 0.2 and 0.5 s are over and the load of "Next" has begun but is not yet
        // activated.
        foreach (float gap in new[] { 0.1f, 1.25f })
        {
            // The second pass starts with "Other" already active and still expects it to be built
            // again, so the list must be empty first.
            built.Clear();
            main.goToScecen("Next");
            fx.Host.RunSeconds(gap);
            main.goToScecen("Other");
            fx.Host.RunSeconds(4f);
            Assert.Equal(new[] { "Other" }, built);
            Assert.Equal("Other", SceneManager.GetActiveScene().name);
            Assert.False(fx.Host.Engine.Scenes.isLoading, "the dropped load is not left waiting");
            Assert.False(main.coverScenePopup!.activeSelf);
        }
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        var main = MainController.GetInstance();
        main.goToScecen("NoSuchScene");
        // A valid load would have switched scenes within 1.45 s, so three seconds rule out a late
        // change.
        fx.Host.RunSeconds(3f);
        Assert.Equal("Old", SceneManager.GetActiveScene().name);
        Assert.True(Debug.Contains("goToScecen: no scene named NoSuchScene"));
    }

    [Fact]
    public void The_controller_and_its_popups_live_across_scene_loads()
    {
        var main = MainController.GetInstance();
        fx.Host.Frame();
        var kept = new[] { main.gameObject, main.popupShop!, main.showMoneyPopup!, main.popupLuckySpin!, main.coverScenePopup! };
        // Loads through the host without goToScecen, so the objects must survive a plain scene
        // load too.
        fx.Host.LoadScene("Next");
        fx.Host.Frame();
        Assert.All(kept, go => Assert.True(EngineObject.Alive(go)));
        Assert.Same(main, MainController.GetInstance());
    }
}
