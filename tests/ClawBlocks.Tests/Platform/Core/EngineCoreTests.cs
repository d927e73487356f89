/*
 * Pins down the engine's core rules: the order of behaviour callbacks, when destruction and
 * activation take effect, copying, coroutines and delayed calls, scene loading, lookups and how
 * failures are contained. A test creates a headless host first, adds objects with small nested
 * behaviours that record what they see, steps frames or seconds and then compares the records.
 * Callback order is read from log entries carrying the frame number, while containment is shown by
 * a line in the debug log together with work that went on after the failure.
 */
using System.Collections;
using ClawBlocks.Platform;

namespace ClawBlocks.Tests.Platform;

public class EngineCoreTests
{
    /// <summary>
    /// Writes down each callback as it arrives, with the frame number for those that belong to a
    /// frame. The partner and friends fields hold references for the copy test, one direct and one
    /// inside a list.
    /// </summary>
    sealed class Probe : Behaviour
    {
        public readonly List<string> log = new();
        public Probe? partner;
        public List<GameObject> friends = new();

        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start@" + Time.frameCount);
        protected override void Update() => log.Add("Update@" + Time.frameCount);
        protected override void LateUpdate() => log.Add("LateUpdate@" + Time.frameCount);
        protected override void OnDisable() => log.Add("OnDisable");
        protected override void OnDestroy() => log.Add("OnDestroy");
    }

    [Fact]
    public void Moments_run_in_order_and_start_runs_once_before_the_first_update()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(2);
        // Awake and OnEnable come at once from AddComponent, before any frame; Start waits for
        // frame 1 and comes ahead of that frame's Update.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start@1", "Update@1", "LateUpdate@1", "Update@2", "LateUpdate@2" }, probe.log);
    }

    [Fact]
    public void Deactivating_and_reactivating_calls_disable_and_enable_but_not_start_again()
    {
        var host = new HeadlessHost();
        var go = new GameObject("p");
        var probe = go.AddComponent<Probe>();
        host.Frame();
        // OnDisable is logged by this call, frame 2 then leaves no entry, and the next activation
        // adds OnEnable but no second Awake or Start.
        go.SetActive(false);
        host.Frame();
        go.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start@1", "Update@1", "LateUpdate@1", "OnDisable", "OnEnable", "Update@3", "LateUpdate@3" }, probe.log);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_wakes_only_when_it_is_activated()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The child itself is active; its inactive parent alone holds back Awake and hides it from
        // Find.
        var probe = child.AddComponent<Probe>();
        host.Frame();
        Assert.Empty(probe.log);
        Assert.Null(GameObject.Find("child"));
        parent.SetActive(true);
        // No frame has run since the activation, so both callbacks come from inside SetActive.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.log);
        Assert.NotNull(GameObject.Find("child"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var go = new GameObject("doomed");
        var probe = go.AddComponent<Probe>();
        host.Frame();
        EngineObject.Destroy(go);
        // Until the end of the frame the object is still there to be found and asked.
        Assert.False(go.IsDestroyed);
        Assert.Same(go, GameObject.Find("doomed"));
        Assert.Same(probe, go.GetComponent<Probe>());
        host.Frame();
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Equal("OnDestroy", probe.log[^1]);
        // Disabling comes before destruction, so cleanup in OnDisable runs on an object that is
        // going away too.
        Assert.Equal("OnDisable", probe.log[^2]);
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_time()
    {
        var host = new HeadlessHost();
        var go = new GameObject("later");
        EngineObject.Destroy(go, 1f);
        // 0.9 s is short of the one-second delay and 1.1 s in total is past it.
        host.RunSeconds(0.9f);
        Assert.False(go.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_template_copy_is_named_with_clone_and_wakes_after_it_is_placed()
    {
        var host = new HeadlessHost();
        Vector3 seenAtAwake = default;
        var template = Resources.Register("test/angelItem", () =>
        {
            var go = new GameObject("angelItem");
            // The callback is assigned after AddComponent returns, so the position can arrive only
            // if Awake is held back while the template is built.
            go.AddComponent<AwakePosition>().report = p => seenAtAwake = p;
            return go;
        });
        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 0), Quaternion.Identity)!;
        Assert.Equal("angelItem(Clone)", copy.name);
        // A default vector here would mean Awake ran before the copy was placed, or before the
        // callback was set.
        Assert.Equal(new Vector3(1, 2, 0), seenAtAwake);
        Assert.Same(copy, GameObject.Find("angelItem(Clone)"));
    }

    sealed class AwakePosition : Behaviour
    {
        public Action<Vector3>? report;
        /// <summary>
        /// The null check covers an instance whose callback hasn't been assigned.
        /// </summary>
        protected override void Awake() => report?.Invoke(transform.position);
    }

    [Fact]
    public void A_live_copy_is_deep_and_its_references_point_into_the_copy()
    {
        var host = new HeadlessHost();
        var root = new GameObject("bag") { tag = "bag" };
        var child = new GameObject("glow");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        var a = root.AddComponent<Probe>();
        var b = child.AddComponent<Probe>();
        // Both references point from the root to its child, inside the hierarchy being copied, so
        // the copy has to redirect them to its own child.
        a.partner = b;
        a.friends.Add(child);
        root.transform.position = new Vector3(2, 0, 0);
        host.Frame();

        var copy = EngineObject.Instantiate(root);
        var ca = copy.GetComponent<Probe>()!;
        var cchild = copy.transform.Find("glow")!;
        Assert.Equal("bag(Clone)", copy.name);
        Assert.Equal("bag", copy.tag);
        Assert.Same(cchild.GetComponent<Probe>(), ca.partner);
        Assert.Same(cchild.gameObject, ca.friends[0]);
        // The first object's list must still point at its own child; redirecting must not write
        // into a shared list.
        Assert.Same(child, a.friends[0]);
        Assert.NotSame(a.log, ca.log);
        // Root at (2, 0, 0) plus the child's local (0, 1, 0) gives (2, 1, 0), so the copy keeps
        // the root's placement.
        Assert.Equal(new Vector3(2, 1, 0), cchild.position);
        // The copy's log may begin with entries taken over from the first object. A second "Awake"
        // is therefore looked for from index 1, and when one exists the comparison begins at the
        // last one: with five entries taken over, that is index 5. Otherwise it begins at 0.
        Assert.Equal(new[] { "Awake", "OnEnable" }, ca.log.Skip(ca.log.IndexOf("Awake", 1) < 0 ? 0 : ca.log.LastIndexOf("Awake")).Take(2));
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays at -1 until the wait is over, so a test can tell "not finished" from any real
        /// time.
        /// </summary>
        public float finishedAt = -1;
        public bool stepped;
        protected override void Start() => StartCoroutine(run());
        IEnumerator run()
        {
            stepped = true;
            yield return new WaitForSeconds(2f);
            finishedAt = Time.time;
        }
    }

    [Fact]
    public void A_coroutine_waits_two_seconds_of_game_time()
    {
        var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        // Just short of the two-second wait; the next 0.1 s crosses it.
        host.RunSeconds(1.95f);
        Assert.True(w.stepped);
        Assert.Equal(-1, w.finishedAt);
        host.RunSeconds(0.1f);
        Assert.InRange(w.finishedAt, 2f, 2.05f);
    }

    [Fact]
    public void A_coroutine_does_not_advance_while_time_is_frozen_and_stops_with_its_object()
    {
        var host = new HeadlessHost();
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Frame();
        Time.timeScale = 0f;
        // Three real seconds pass while game time stands still, so the two-second wait makes no
        // progress.
        host.RunSeconds(3f);
        Assert.Equal(-1, w.finishedAt);
        Time.timeScale = 1f;
        // The clock runs again from here, so the next three seconds would finish the wait if
        // deactivation hadn't stopped the coroutine.
        w.gameObject.SetActive(false);
        host.RunSeconds(3f);
        Assert.Equal(-1, w.finishedAt);
    }

    [Fact]
    public void Delayed_calls_fire_once_and_repeat_calls_repeat()
    {
        var host = new HeadlessHost();
        var b = new GameObject("x").AddComponent<Probe>();
        int once = 0, repeated = 0;
        b.Invoke(() => once++, 0.5f);
        b.InvokeRepeating(() => repeated++, 0.5f, 0.5f);
        // Repeats fall at 0.5, 1.0, 1.5 and 2.0 s, which makes four; the extra 0.01 s lets the
        // last one in.
        host.RunSeconds(2.01f);
        Assert.Equal(1, once);
        Assert.Equal(4, repeated);
        // Called without naming a call, it also ends the repeating one, so the count stays at
        // four.
        b.CancelInvoke();
        host.RunSeconds(1f);
        Assert.Equal(4, repeated);
    }

    [Fact]
    public void A_background_load_waits_at_ninety_percent_until_activation_is_allowed()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", _ => new GameObject("inA"));
        host.Engine.Scenes.Register("B", _ => new GameObject("inB"));
        host.LoadScene("A");
        var keeper = new GameObject("keeper");
        // Marks an object that belongs to no scene change, to be compared with "inA", which must
        // go.
        EngineObject.DontDestroyOnLoad(keeper);

        var op = SceneManager.LoadSceneAsync("B");
        op.allowSceneActivation = false;
        // The old scene must stay whole during the hold, so its object is looked up as well as the
        // progress.
        host.RunFrames(10);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.NotNull(GameObject.Find("inA"));

        op.allowSceneActivation = true;
        // One frame is enough to finish once activation is allowed, and the swap is complete when
        // it returns.
        host.Frame();
        Assert.True(op.isDone);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void Unloading_the_active_scene_removes_its_objects_but_keeps_kept_alive_ones()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", _ => new GameObject("inA"));
        host.LoadScene("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var op = SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene());
        // The unload is carried out by the frame, not by the call that asks for it.
        host.Frame();
        Assert.True(op.isDone);
        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("keeper"));
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_changes_nothing()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", _ => new GameObject("inA"));
        host.LoadScene("A");
        // Clears earlier lines so the match on the scene name comes from the failed load.
        Debug.Clear();
        host.LoadScene("Nowhere");
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        Assert.True(Debug.Contains("Nowhere"));
    }

    [Fact]
    public void Find_by_tag_and_type_skips_inactive_objects()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a") { tag = "gold" };
        var b = new GameObject("b") { tag = "gold" };
        a.AddComponent<Probe>();
        b.SetActive(false);
        // Both objects carry the tag, but only the active one is found.
        Assert.Single(GameObject.FindGameObjectsWithTag("gold"));
        Assert.Same(a, GameObject.FindWithTag("gold"));
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>());
        a.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        // Passing true includes inactive objects, which finds the component the previous line
        // missed.
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>(true));
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_others_keep_running()
    {
        var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Probe>();
        host.RunFrames(3);
        // An update in the third frame shows that a throw in every frame stops neither this
        // behaviour nor the loop.
        Assert.Contains("Update@3", good.log);
        Assert.True(Debug.Contains("Thrower.Update"));
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Missing_templates_and_assets_yield_nothing_and_are_logged()
    {
        var host = new HeadlessHost();
        Debug.Clear();
        Assert.Null(Resources.Load<Prefab>("prefabs/doesNotExist"));
        // The failed load hands null to Instantiate, which has to pass it on as null instead of
        // throwing.
        Assert.Null(EngineObject.Instantiate(Resources.Load("prefabs/doesNotExist")));
        // A path that climbs out of the assets folder yields null like a missing one.
        Assert.Null(Resources.Load<Sprite>("../../etc/passwd"));
        Assert.True(Debug.Contains("prefabs/doesNotExist"));
    }

    /// <summary>
    /// Static because the resolver is a static method; the test resets it before counting.
    /// </summary>
    static int resolverCalls;

    static Prefab? countingResolver(string path)
    {
        // Counts one path only, so other loads that reach this resolver don't change the figure.
        // Returning null means it supplies nothing.
        if (path == "test/resolvedOnce") resolverCalls++;
        return null;
    }

    [Fact]
    public void A_resolver_added_again_is_asked_once()
    {
        // Both calls pass delegates to the same static method, and such delegates compare equal,
        // so the second can be recognised as a repeat.
        Resources.AddResolver(countingResolver);
        Resources.AddResolver(countingResolver);
        resolverCalls = 0;
        Assert.Null(Resources.Load<Prefab>("test/resolvedOnce"));
        Assert.Equal(1, resolverCalls);
    }

    sealed class FailingModule : EngineModule
    {
        protected override void AfterUpdate() => throw new InvalidOperationException("module boom");
    }

    [Fact]
    public void A_failing_engine_system_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        host.Engine.AddModule(new FailingModule());
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(2);
        // LateUpdate in the second frame shows that neither that frame nor the one before was cut
        // short by the module's exception.
        Assert.Contains("LateUpdate@2", probe.log);
        Assert.True(Debug.Contains("FailingModule.AfterUpdate failed"));
    }

    /// <summary>
    /// Has one coroutine wait for another that is over before the wait can begin, and sets a flag
    /// once it gets past.
    /// </summary>
    sealed class Quick : Behaviour
    {
        public bool parentDone;
        protected override void Start() => StartCoroutine(parent());
        System.Collections.IEnumerator parent()
        {
            yield return StartCoroutine(noWait());
            parentDone = true;
        }
        /// <summary>
        /// Ends on its first step, so its end comes while StartCoroutine is still running; a waiter
        /// relying on a later signal would hang.
        /// </summary>
        static System.Collections.IEnumerator noWait() { yield break; }
    }

    [Fact]
    public void A_sequence_that_ends_in_its_first_step_does_not_hold_up_the_one_waiting_for_it()
    {
        var host = new HeadlessHost();
        var q = new GameObject("q").AddComponent<Quick>();
        host.RunFrames(3);
        // Three frames leave time for the parent to resume after the nested sequence.
        Assert.True(q.parentDone);
    }

    /// <summary>
    /// Creates an object from within its own destruction, the moment when a scene's contents are
    /// already being removed.
    /// </summary>
    sealed class Leaver : Behaviour
    {
        protected override void OnDestroy() => new GameObject("ghost");
    }

    [Fact]
    public void Objects_made_while_a_scene_unloads_go_with_it_and_failing_callbacks_do_not_stop_the_frame()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("A", _ => new GameObject("a").AddComponent<Leaver>());
        host.Engine.Scenes.Register("B", _ => new GameObject("b"));
        // This listener throws on every load, so the four loads below must also complete in spite
        // of it.
        host.Engine.Scenes.sceneLoaded += _ => throw new InvalidOperationException("listener boom");
        host.LoadScene("A");
        host.LoadScene("B");
        // Going round twice unloads scene A two times, so a ghost left over from either unload
        // would be found.
        host.LoadScene("A");
        host.LoadScene("B");
        Assert.Null(GameObject.Find("ghost"));
        Assert.NotNull(GameObject.Find("b"));
        Assert.True(Debug.Contains("scene loaded callback failed"));

        int polls = 0;
        var w = new GameObject("w").AddComponent<Probe>();
        // The first poll answers false, so the sequence really starts waiting; the second throws
        // from inside the engine's polling.
        w.StartCoroutine(waitBad(() => ++polls > 1 ? throw new InvalidOperationException("cond") : false));
        host.RunFrames(3);
        Assert.True(Debug.Contains("timed sequence condition failed"));
    }

    /// <summary>
    /// Wraps the condition in a sequence, so it is polled by the engine and not by the test.
    /// </summary>
    static System.Collections.IEnumerator waitBad(Func<bool> c)
    {
        yield return new WaitUntil(c);
    }

    [Fact]
    public void A_posted_callback_that_posts_again_runs_on_the_next_frame()
    {
        var host = new HeadlessHost();
        int runs = 0;
        // Queues itself again during its own run. Handling the new entry in the same frame would
        // never end, so each frame may run it only once.
        void again()
        {
            runs++;
            host.Engine.Post(again);
        }
        host.Engine.Post(again);
        host.Frame();
        Assert.Equal(1, runs);
        host.Frame();
        Assert.Equal(2, runs);
    }
}
