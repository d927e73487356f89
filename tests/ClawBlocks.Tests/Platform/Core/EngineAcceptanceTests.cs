/*
 * Runs engine features together instead of one at a time. The first test registers a small mine
 * scene whose behaviours record what happens to them, then moves through physics, a timed
 * sequence, template copying, tapping and a held-back scene load on one host, so later steps
 * depend on the time and scene left by earlier ones. The second test needs no host: it opens a
 * settings store three times on one temporary folder, with the file overwritten by junk before the
 * last.
 */
using System.Collections;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

/// <summary>One small scene made only of engine pieces, showing what the games rely on together.</summary>
public class EngineAcceptanceTests
{
    sealed class Claw : Behaviour
    {
        public readonly List<string> touched = new();
        /// <summary>
        /// Scaling by deltaTime gives 3 units a second whatever the frame length.
        /// </summary>
        protected override void Update() => transform.position += new Vector3(0, -3f * Time.deltaTime, 0);
        protected override void OnCollisionEnter2D(Collision2D c)
        {
            touched.Add(c.gameObject.name);
            // The catch: the nugget hangs under the claw from now on.
            c.transform.SetParent(transform, true);
            // Both colliders become triggers, so the caught pair no longer pushes against each
            // other or other solids on the way down.
            c.collider.isTrigger = true;
            GetComponent<Collider2D>()!.isTrigger = true;
        }
    }

    sealed class Zone : Behaviour
    {
        public int entries;
        protected override void OnTriggerEnter2D(Collider2D other) => entries++;
    }

    sealed class Timer : Behaviour
    {
        /// <summary>
        /// Negative until the wait has ended, which game time itself doesn't produce.
        /// </summary>
        public float doneAt = -1;
        protected override void Start() => StartCoroutine(wait());
        IEnumerator wait()
        {
            yield return new WaitForSeconds(2f);
            doneAt = Time.time;
        }
    }

    sealed class Tappable : Behaviour
    {
        public int taps;
        protected override void OnPointerDown() => taps++;
    }

    /// <summary>
    /// The position is set before the collider is added, so the shape starts out in place.
    /// </summary>
    static GameObject circle(string name, float x, float y, float radius, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = trigger;
        return go;
    }

    [Fact]
    public void A_scene_of_engine_pieces_behaves_as_the_games_expect()
    {
        var host = new HeadlessHost();
        Claw? claw = null;
        Zone? zone = null;
        Timer? timer = null;
        Tappable? back = null, front = null;
        GameObject? nugget = null;
        // The builder runs when the scene is loaded, which is why the captured variables are
        // nullable and are used only after LoadScene.
        host.Engine.Scenes.Register("Mine", _ =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            var clawObject = circle("hook", 0f, 2f, 0.1f, false);
            // Kinematic, so the claw moves by its own Update and not by gravity or contacts.
            clawObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            claw = clawObject.AddComponent<Claw>();
            nugget = circle("big-gold", 0f, -1f, 0.3f, false);
            zone = circle("rock", 0f, 1f, 0.2f, true).AddComponent<Zone>();
            timer = new GameObject("timer").AddComponent<Timer>();
            back = circle("back", 3f, 2f, 0.3f, true).AddComponent<Tappable>();
            var frontObject = circle("front", 3f, 2f, 0.3f, true);
            var r = frontObject.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.FromTexture(Texture.whiteTexture);
            // Both tappables share one spot; the drawn sprite with its sorting order puts this one
            // on top.
            r.sortingOrder = 5;
            front = frontObject.AddComponent<Tappable>();
        });
        host.Engine.Scenes.Register("Shop", _ => new GameObject("shopBoard"));
        var template = Resources.Register("test/bum", () => new GameObject("bum"));

        host.LoadScene("Mine");
        // The centres start 3 apart and the radii sum to 0.4, so contact comes after 2.6 units,
        // about 0.87 s at 3 units a second. The rock at y = 1 is crossed before that.
        host.RunSeconds(1.5f);
        // The claw went down through the pass-through rock once and caught the resting nugget once, pushing nothing.
        Assert.Equal(new[] { "big-gold" }, claw!.touched);
        Assert.Equal(1, zone!.entries);
        Assert.Same(claw.transform, nugget!.transform.parent);
        // The nugget kept its world position when parented, so a local X of 0 means it wasn't
        // shoved sideways.
        Assert.Equal(0f, nugget.transform.localPosition.X, 2);

        // Brings the scene to about 2.2 s, just past the timer's two-second wait.
        host.RunSeconds(0.7f);
        Assert.InRange(timer!.doneAt, 2f, 2.1f);

        var copy = EngineObject.Instantiate(template, new Vector3(1, 1, 0), Quaternion.Identity)!;
        Assert.Equal("bum(Clone)", copy.name);

        // Taps are given in screen points, so the world position goes through the camera first.
        var tapAt = Camera.main!.WorldToScreenPoint(new Vector3(3f, 2f, 0f));
        host.Tap(tapAt.X, tapAt.Y);
        // Only the front object gets the tap; it doesn't pass through to the one behind.
        Assert.Equal((0, 1), (back!.taps, front!.taps));

        var load = SceneManager.LoadSceneAsync("Shop");
        load.allowSceneActivation = false;
        // However many frames pass, the old scene stays active and progress holds at 0.9 until
        // activation is allowed.
        host.RunFrames(20);
        Assert.Equal("Mine", SceneManager.GetActiveScene().name);
        Assert.Equal(0.9f, load.progress);
        load.allowSceneActivation = true;
        host.Frame();
        Assert.Equal("Shop", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("shopBoard"));
    }

    [Fact]
    public void Settings_survive_a_reopen_and_a_corrupt_store_is_replaced_without_a_crash()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clawblocks-accept-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // Leaving the using block closes the store, so the next one reads from disk and not
            // from memory.
            using (var store = new PlayerPrefsStore(dir))
            {
                store.SetInt("Diamond", 42);
                store.SetString("Name", "Pete");
                store.Save();
            }
            using (var reopened = new PlayerPrefsStore(dir))
            {
                Assert.Equal(42, reopened.GetInt("Diamond", 0));
                Assert.Equal("Pete", reopened.GetString("Name", ""));
            }
            // Replaces the saved file with nine bytes of junk while no store is open.
            File.WriteAllBytes(Path.Combine(dir, PlayerPrefsStore.FileName), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 });
            Debug.Clear();
            using (var fresh = new PlayerPrefsStore(dir))
            {
                // Getting the default 10 instead of the saved 42 shows the store started empty; it
                // must still accept and save new values.
                Assert.Equal(10, fresh.GetInt("Diamond", 10));
                fresh.SetInt("Diamond", 11);
                Assert.True(fresh.Save());
            }
            // The unreadable file is kept beside the new one under a name with ".corrupt" added,
            // and the log names it.
            Assert.Contains(Directory.GetFiles(dir), f => Path.GetFileName(f).StartsWith(PlayerPrefsStore.FileName + ".corrupt", StringComparison.Ordinal));
            Assert.Contains(Debug.Lines, l => l.Contains(PlayerPrefsStore.FileName, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
