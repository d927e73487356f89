/*
 * Exercises the object pool through a headless host, from spawning and release to reuse,
 * prewarming and scene changes. The tests share a prefab whose copies release themselves on their
 * third update, so running a few frames is enough to send every spawned copy back. Each test
 * creates its host before it touches the pool, then compares the pool's counts of waiting, held
 * and queued copies with what those frames should have done.
 */
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class PoolTests
{
    /// <summary>A pulse that counts its starts over and goes back to its pool after a few frames.</summary>
    sealed class Blink : Behaviour
    {
        /// <summary>
        /// Resetting frames on each enable gives a reused copy its full three updates again, while
        /// enables keeps growing, so a value of 2 proves the same component was woken twice.
        /// </summary>
        public int frames, enables;
        protected override void OnEnable()
        {
            enables++;
            frames = 0;
        }
        protected override void Update()
        {
            // Releases on the third update after an enable, so a test must run at least three
            // frames before it counts the copy as waiting.
            if (++frames >= 3) Pool.Release(gameObject);
        }
    }

    /// <summary>
    /// The scale of 0.5 differs from the default of 1, so a respawned copy shows whether its scale
    /// came back from the template.
    /// </summary>
    static Prefab blink() => new("test/blink", () =>
    {
        var go = new GameObject("blink");
        go.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        go.AddComponent<Blink>();
        return go;
    });

    [Fact]
    public void AReleasedCopyIsReusedFreshAtItsNewPlaceAndParent()
    {
        var host = new HeadlessHost();
        var template = blink();
        var parent = new GameObject("gold").transform;
        var first = Pool.Spawn(template, new Vector3(1, 2, 0), Quaternion.Identity, parent)!;
        Assert.Equal("blink(Clone)", first.name);
        // Spoils the scale on the live copy, so the later check for 0.5 fails if a respawn keeps
        // old state.
        first.transform.localScale = new Vector3(3f, 3f, 1f);
        host.RunFrames(4);
        Assert.False(first.activeSelf);
        Assert.Null(first.transform.parent);
        Assert.Equal(1, Pool.Waiting(template));

        var again = Pool.Spawn(template, new Vector3(-1, 0, 0), Quaternion.Identity, parent)!;
        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        Assert.Same(parent, again.transform.parent);
        Assert.Equal(new Vector3(-1, 0, 0), again.transform.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), again.transform.localScale);
        Assert.Equal(2, again.GetComponent<Blink>()!.enables);
        Assert.Equal(0, Pool.Waiting(template));
    }

    [Fact]
    public void PrewarmedCopiesAreMadeAFewAFrameAndSpawningThemAllocatesNothing()
    {
        var host = new HeadlessHost();
        host.Backend.Recording = false;
        var template = blink();
        // Only queues the work: after one frame some but not all ten copies exist, and five more
        // frames complete them.
        Pool.Prewarm(template, 10);
        host.Frame();
        Assert.InRange(Pool.Waiting(template), 1, 9);
        host.RunFrames(5);
        Assert.Equal(10, Pool.Waiting(template));

        // Spawn the waiting copies and let them go back, again and again.
        SteadyFrames.AssertSteady(() =>
        {
            for (int i = 0; i < 10; i++) Pool.Spawn(template, new Vector3(i, 0, 0), Quaternion.Identity);
            // Five frames outlast the three updates a copy lives, so all ten are waiting again
            // before the next round and no round needs a new copy.
            host.RunFrames(5);
        }, 3, "spawning ten copies and letting them go back", quietFrames: 3);
        Assert.Equal(10, Pool.Waiting(template));
    }

    [Fact]
    public void CopiesThatWentWithTheirSceneAreNotHandedOutAndOthersAreDestroyedOnRelease()
    {
        var host = new HeadlessHost();
        var template = blink();
        var go = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        Pool.Release(go);
        // Destroys a copy that is already waiting, so the next spawn has to pass over it and build
        // another.
        EngineObject.Destroy(go);
        host.Frame();
        var fresh = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(go, fresh);

        var plain = new GameObject("plain");
        // This object never came from a pool, so releasing it destroys it, which shows after the
        // next frame.
        Pool.Release(plain);
        host.Frame();
        Assert.True(plain.IsDestroyed);
    }

    [Fact]
    public void ReplayingASceneLeavesThePoolsAsOnePlayDoesAndAPrewarmGoesWithTheSceneThatAskedForIt()
    {
        var host = new HeadlessHost();
        var template = blink();
        var unmade = new Prefab("test/unmade", () => new GameObject("unmade"));
        host.Engine.Scenes.Register("level", _ =>
        {
            // Eight copies fit within the ten frames each play runs, whereas the 400 below cannot,
            // which leaves a queue to be dropped on the scene change.
            Pool.Prewarm(template, 8);
            // More than the scene lives to see made: the rest is dropped with it.
            Pool.Prewarm(unmade, 400);
        });
        var counts = new List<(int waiting, int held)>();
        for (int play = 0; play < 4; play++)
        {
            host.LoadScene("level");
            host.RunFrames(10);
            Assert.Equal(8, Pool.Waiting(template));
            counts.Add(Pool.Totals());
        }
        // Equal totals after every play show that copies from earlier plays do not pile up.
        Assert.All(counts, c => Assert.Equal(counts[0], c));
        // Held equals waiting because nothing was spawned, so no copy is out.
        Assert.Equal(counts[0].waiting, counts[0].held);
        Assert.InRange(Pool.Waiting(unmade), 1, 40);
        // The two ranges belong together: if at most 40 of the 400 are made, at least 360 remain
        // queued.
        Assert.InRange(Pool.Queued(unmade), 360, 400);

        host.Engine.Scenes.Register("other", _ => { });
        host.LoadScene("other");
        host.RunFrames(3);
        Assert.Equal((0, 0), Pool.Totals());
        Assert.Equal(0, Pool.Queued(unmade));
    }
}
