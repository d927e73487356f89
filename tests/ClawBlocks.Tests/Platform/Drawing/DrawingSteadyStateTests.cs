/*
 * Guards the frame loop against per-frame allocations, using SteadyFrames.AssertSteady to warm an
 * action up and then watch it over a number of runs. Each test fills a headless host with many
 * objects, switches off the backend's recording and passes in either the host's frame or a round
 * of toggling. The first test measures plain sprites before adding the moving components, so a
 * failure shows which half is to blame. Extra assertions at the end of two tests prove that the
 * measured work really took place.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class DrawingSteadyStateTests
{
    [Fact]
    public void Animators_tweens_shimmer_particles_and_lines_add_no_allocation_per_frame_after_warm_up()
    {
        var host = new HeadlessHost();
        // Recording is off so that keeping a log of draw calls is not part of what is measured.
        host.Backend.Recording = false;
        var frames = Enumerable.Range(0, 4).Select(i => DrawingTests.square("test/walk_" + i)).ToArray();
        var blocks = new List<GameObject>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("block" + i);
            go.transform.position = new Vector3(-3f + i * 0.03f, 0f, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = frames[0];
            // Orders 0 to 6 repeat along the row, so the drawing order differs from the creation
            // order and sorting has real work.
            r.sortingOrder = i % 7;
            blocks.Add(go);
        }
        var sparks = new GameObject("sparks").AddComponent<ParticleEffect>();
        sparks.emissionRate = 0f;
        var rope = new GameObject("rope").AddComponent<LineRenderer>();
        rope.enabled = false;

        // The frame loop with these renderers costs nothing; the components below must add nothing to it.
        SteadyFrames.AssertSteady(host.Frame, 100, "200 sprites");

        for (int i = 0; i < blocks.Count; i++)
        {
            var go = blocks[i];
            var animator = go.AddComponent<SpriteAnimator>();
            animator.AddState("walk", frames, 12f);
            animator.AddState("idle", frames[..1], 1f);
            // Nothing here sets "stop", so the condition is there to be tested while the animator
            // stays in its four-picture walk.
            animator.AddTransition("walk", "idle").When("stop", true);
            // Durations run from 0.5 s to 2.49 s, so the endless tweens turn round in different
            // frames instead of all at once.
            Tween.MoveY(go.transform, 1f, 0.5f + i * 0.01f).SetLoops(-1, LoopType.PingPong).SetEase(Ease.InOutSine);
            // Every twentieth block gets one of the two shimmers, ten blocks for each kind.
            if (i % 20 == 0) SpriteEffect.Rainbow(go, 1f, 0f, 4);
            if (i % 20 == 10) SpriteEffect.Golden(go, 4f);
        }
        Tween.Value(0f, 1f, 0.3f, _ => { }).SetLoops(-1, LoopType.Restart);
        // 60 births a second living 0.5 s keep about 30 particles alive, below the cap of 64, so
        // births and deaths go on throughout the measurement.
        sparks.emissionRate = 60f;
        sparks.startLifetime = 0.5f;
        sparks.maxParticles = 64;
        rope.enabled = true;
        // Two different end colours make the line draw in several pieces, the costlier path.
        rope.startColor = Color.white;
        rope.endColor = Color.gray;

        SteadyFrames.AssertSteady(host.Frame, 100, "200 sprites with animators, tweens, shimmers, particles and a line");
        // Without live particles the steady result would say nothing about the particle code.
        Assert.True(sparks.particleCount > 0);
    }

    sealed class Waiting : Behaviour
    {
    }

    [Fact]
    public void Hidden_behaviours_waiting_to_start_cost_nothing_per_frame()
    {
        // pooled copies are made hidden and wait, unstarted, until they are first shown
        var host = new HeadlessHost();
        host.Backend.Recording = false;
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("pooled" + i);
            go.AddComponent<Waiting>();
            // Hidden before any frame has run, so the behaviour is still unstarted when the
            // measurement begins.
            go.SetActive(false);
        }
        SteadyFrames.AssertSteady(host.Frame, 60, "300 hidden behaviours waiting to start");
    }

    sealed class Counting : Behaviour
    {
        public int enables;

        protected override void OnEnable() => enables++;
    }

    [Fact]
    public void Showing_and_hiding_pooled_objects_costs_nothing_after_warm_up()
    {
        var host = new HeadlessHost();
        host.Backend.Recording = false;
        var objects = new List<GameObject>();
        var counters = new List<Counting>();
        for (int i = 0; i < 100; i++)
        {
            var go = new GameObject("cell" + i);
            // The counter sits on a child, so its OnEnable runs only if showing the parent reaches
            // down the hierarchy.
            var child = new GameObject("look");
            child.transform.SetParent(go.transform, false);
            counters.Add(child.AddComponent<Counting>());
            go.AddComponent<Waiting>();
            objects.Add(go);
        }
        host.RunFrames(2);
        void toggle()
        {
            foreach (var go in objects) go.SetActive(false);
            foreach (var go in objects) go.SetActive(true);
        }
        // Counts warm-up rounds as well as measured ones, because the enables add up over both;
        // the final check therefore holds however many rounds the warm-up takes.
        int rounds = 0;
        SteadyFrames.AssertSteady(() =>
        {
            toggle();
            rounds++;
        }, 10, "hiding and showing 100 objects", quietFrames: 3);
        // Each round enables each object's child once more, on top of its first enabling.
        Assert.All(counters, c => Assert.Equal(rounds + 1, c.enables));
    }
}
