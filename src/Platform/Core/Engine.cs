using System.Collections.Concurrent;
using System.Reflection;

namespace ClawBlocks.Platform;

/// <summary>
/// The frame loop and the registry of live objects. One frame, in this fixed order:
/// <list type="number">
/// <item>clock advance and input snapshot (focus changes become application pause/resume);</item>
/// <item>start of new behaviours (<see cref="Behaviour.Start"/> once, before their first update);</item>
/// <item>update;</item>
/// <item>timed sequences, delayed calls, posted service callbacks, then tweens;</item>
/// <item>physics step with its contact, trigger and pointer events;</item>
/// <item>late update;</item>
/// <item>destroy queue, then background scene operations and scene switches;</item>
/// <item>draw world (renderers sorted by layer and order), then the GUI pass, then the retained UI.</item>
/// </list>
/// </summary>
public sealed class Engine
{
    [ThreadStatic] static Engine? current;
    // The era the thread's engine was set in: a reset starts a new era, which forgets the engine of every thread.
    [ThreadStatic] static int currentEra;
    static int era;
    static Engine? lastCreated;

    /// <summary>
    /// A torn-down object leaves a null slot here until compact runs, so code that walks the list
    /// must test for null.
    /// </summary>
    readonly List<GameObject?> objects = new();
    /// <summary>
    /// Each registered behaviour holds its slot number in registryIndex. Slots are nulled instead
    /// of removed during a frame, so the index loops in Step neither skip nor repeat a behaviour.
    /// </summary>
    readonly List<Behaviour?> behaviours = new();
    readonly List<Behaviour> pendingStart = new();
    /// <summary>
    /// The due time is in seconds of game time. Zero means the next drain, and NaN marks an entry
    /// already handled.
    /// </summary>
    readonly List<(EngineObject target, double due)> destroyQueue = new();
    /// <summary>
    /// Objects registered while a Construct is running; finishConstruction wakes them as one batch.
    /// </summary>
    readonly List<GameObject> constructed = new();
    readonly List<EngineModule> modules = new();
    readonly ConcurrentQueue<Action> posted = new();
    readonly RenderContext renderContext;
    /// <summary>
    /// Counts nested Construct calls. Only the return to zero wakes the batch.
    /// </summary>
    int constructionDepth;
    bool hasTombstones;
    /// <summary>
    /// Carries over from frame to frame, because a press, its hold and its release usually arrive
    /// in different frames.
    /// </summary>
    bool pressTakenByControl;

    public Engine(IRenderBackend? backend = null, IInputSource? input = null)
    {
        Backend = backend ?? new RecordingRenderBackend();
        InputSource = input;
        renderContext = new RenderContext(Backend);
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        Scheduler = new Scheduler(this);
        makeCurrent();
        lastCreated = this;
        EngineModules.AddDefaults(this);
    }

    /// <summary>The engine of this thread (the one most recently created or stepped).</summary>
    public static Engine Current => currentOfThread ?? lastCreated ?? throw new InvalidOperationException("no engine is running");

    public static bool HasCurrent => currentOfThread != null || lastCreated != null;

    static Engine? currentOfThread => currentEra == Volatile.Read(ref era) ? current : null;

    /// <summary>Forgets every engine, on every thread, as at app start (tests, between runs of many engines).</summary>
    public static void ResetStatics()
    {
        Interlocked.Increment(ref era);
        lastCreated = null;
        current = null;
    }

    void makeCurrent()
    {
        current = this;
        currentEra = Volatile.Read(ref era);
    }

    public FrameClock Clock { get; } = new();
    public SceneManager Scenes { get; }
    public CoroutineRunner Coroutines { get; }
    public Scheduler Scheduler { get; }
    public RendererList Renderers { get; } = new();
    public IRenderBackend Backend { get; set; }
    public IInputSource? InputSource { get; set; }

    /// <summary>This frame's input snapshot as the game sees it (empty while an advert covers the screen).</summary>
    public InputState InputFrame { get; private set; }

    /// <summary>This frame's input as the devices reported it, for the overlays that sit above the game.</summary>
    public InputState RawInputFrame { get; private set; }

    /// <summary>
    /// This frame's input as the world sees it (<see cref="Input"/>, pointer events on colliders): a
    /// press that lands on a GUI or UI button belongs to that button alone, so the world sees neither
    /// it, nor its hold, nor its release; the pointer position and the keys stay.
    /// </summary>
    public InputState WorldInput { get; private set; }

    /// <summary>Set when the player closed the window or the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the app is in the background (window without focus).</summary>
    public bool IsPaused { get; private set; }

    public int ObjectCount => objects.Count(o => o != null);

    /// <summary>
    /// Matches by type test in the order modules were added, so a base type returns the first
    /// module derived from it; null when there is none.
    /// </summary>
    public T? Module<T>() where T : EngineModule
    {
        foreach (var m in modules) if (m is T t) return t;
        return null;
    }

    /// <summary>
    /// The engine link is set before the module joins the list, so no hook runs on a module without
    /// it. Components that already exist are not announced to a module added later.
    /// </summary>
    public T AddModule<T>(T module) where T : EngineModule
    {
        module.engine = this;
        modules.Add(module);
        return module;
    }

    /// <summary>Queues an action to run on the frame loop (any thread may call it).</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        makeCurrent();
        Clock.Advance(realSeconds);
        takeInput();
        // A full-screen advert or service screen takes the pointer and keys: the overlay reads the raw
        // input, the GUI, the UI, pointer events and behaviours see none of it (also in the frame it closes).
        if (Services.AdOverlay.BlocksInput) InputFrame = new InputState { Pointer = InputFrame.Pointer };
        runModules(ModuleHook.FrameStart);
        if (Services.AdOverlay.BlocksInput) InputFrame = new InputState { Pointer = InputFrame.Pointer };
        WorldInput = worldView(InputFrame);

        startPending();
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.started || !b.isActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { report(b, "Update", e); }
        }

        Coroutines.Step();
        Scheduler.Step();
        runPosted();
        runModules(ModuleHook.AfterUpdate);

        runModules(ModuleHook.PhysicsStep);

        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.started || !b.isActiveAndEnabled) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { report(b, "LateUpdate", e); }
        }

        processDestroyQueue();
        try { Scenes.EndOfFrame(); }
        catch (Exception e) { Debug.LogError("scene load failed: " + e); }
        compact();
        runModules(ModuleHook.EndOfFrame);

        draw();
    }

    /// <summary>Tells every behaviour the app went to the background (true) or came back (false).</summary>
    public void SendApplicationPause(bool paused)
    {
        // Only a change is passed on, so a host that reports the same focus state twice causes one
        // callback.
        if (IsPaused == paused) return;
        IsPaused = paused;
        forEachLive(b => b.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Asks the app to quit at the end of this frame (the host stops looping).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Tells every behaviour and module that the app quits.</summary>
    public void SendQuit()
    {
        forEachLive(b => b.OnApplicationQuit(), "OnApplicationQuit");
        runModules(ModuleHook.Quit);
    }

    // ---- objects ----

    internal void Register(GameObject go)
    {
        objects.Add(go);
        // Inside Construct the object is only flagged and queued. Outside it, the active state is
        // worked out at once, so components added next can wake immediately.
        if (constructionDepth > 0)
        {
            go.constructing = true;
            constructed.Add(go);
        }
        else go.UpdateActiveState(out _);
        Scenes.AddRoot(go);
    }

    internal void OnComponentAdded(GameObject go, Component c)
    {
        // Modules hear of the component before a behaviour can run Awake, so whatever they set up
        // for it is in place by then.
        foreach (var m in modules) m.ComponentAdded(c);
        if (c is not Behaviour b) return;
        b.registryIndex = behaviours.Count;
        behaviours.Add(b);
        // A behaviour on an inactive or unfinished object is registered but not woken;
        // RefreshActive or finishConstruction wakes it later.
        if (go.constructing || !go.activeInHierarchy) return;
        wake(b);
    }

    internal void OnParentChanged(GameObject go)
    {
        Scenes.OnParentChanged(go);
        RefreshActive(go);
    }

    /// <summary>
    /// Recomputes the active state of an object and then its whole subtree, parent first. Children
    /// are visited even if this object did not change. Objects under construction are left to
    /// finishConstruction.
    /// </summary>
    internal void RefreshActive(GameObject go)
    {
        if (go.constructing || go.IsDestroyed) return;
        bool now = go.UpdateActiveState(out bool changed);
        // The callbacks may add or remove components and children (or show and hide other objects, which
        // comes back here one level deeper), so each level walks its own copy, kept for reuse.
        int depth = activeDepth++;
        try
        {
            if (changed)
            {
                var components = scratch(componentScratch, depth);
                components.AddRange(go.components);
                foreach (var c in components)
                {
                    // Runs before the behaviour's own OnEnable or OnDisable, so the component has
                    // already reacted when game code is called.
                    c.OnActiveChanged(now);
                    if (c is Behaviour b)
                    {
                        if (now) wake(b);
                        else sleep(b);
                    }
                }
                components.Clear();
            }
            var children = scratch(childScratch, depth);
            children.AddRange(go.transform.children);
            foreach (var child in children)
                RefreshActive(child.gameObject);
            children.Clear();
        }
        finally
        {
            // Restored even when a callback throws; otherwise later calls would start at a deeper
            // level and the scratch lists would keep growing.
            activeDepth--;
        }
    }

    const int scratch_room = 16;

    /// <summary>
    /// One list per nesting level. Siblings at the same depth can share a list because one is
    /// finished before the next begins, while a nested call uses the next level.
    /// </summary>
    readonly List<List<Component>> componentScratch = new();
    readonly List<List<Transform>> childScratch = new();
    int activeDepth;

    /// <summary>
    /// The cleared copy list of one level of <see cref="RefreshActive"/>, made with room for the components
    /// or children of a busy object, so showing or hiding one in play does not grow it.
    /// </summary>
    static List<T> scratch<T>(List<List<T>> lists, int depth)
    {
        while (lists.Count <= depth) lists.Add(new List<T>(scratch_room));
        var list = lists[depth];
        list.Clear();
        return list;
    }

    /// <summary>
    /// Enabling has an effect only on an active object; on a hidden one, wake runs when it is
    /// shown. OnDisable is sent only if OnEnable was sent before. Unlike sleep, this path does not
    /// stop the behaviour's coroutines.
    /// </summary>
    internal void RefreshEnabled(Behaviour b)
    {
        if (b.IsDestroyPending || b.gameObject.constructing) return;
        if (b.enabled && b.gameObject.activeInHierarchy) wake(b);
        else if (!b.enabled && b.enabledCalled)
        {
            b.enabledCalled = false;
            call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Runs <paramref name="build"/> with waking held back, then wakes every object it created.</summary>
    internal void Construct(Action build)
    {
        // A failure in build is logged and not rethrown, and the objects made before it are still
        // woken. Nested calls add to the same batch, which is finished by the outermost call.
        constructionDepth++;
        try { build(); }
        catch (Exception e) { Debug.LogError("building objects failed: " + e); }
        finally { constructionDepth--; }
        if (constructionDepth == 0) finishConstruction();
    }

    /// <summary>
    /// Returns null when the template is missing, and also when Build throws, because Construct
    /// logs the exception and root is never assigned. Callers have to handle null.
    /// </summary>
    internal GameObject? Spawn(Prefab? template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (template == null)
        {
            Debug.LogWarning("Instantiate: the template is missing");
            return null;
        }
        GameObject? root = null;
        Construct(() =>
        {
            // Naming and placing happen inside Construct, so Awake already sees the final name,
            // parent and position.
            root = template.Build();
            root.name += "(Clone)";
            place(root, position, rotation, parent);
        });
        return root;
    }

    internal GameObject Copy(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        GameObject? root = null;
        Construct(() =>
        {
            // Maps each source object, transform and component to its copy. Keys are compared by
            // reference, so two different components never count as one, whatever their Equals
            // does.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            root = cloneTree(original, map);
            // Remapping is a separate pass because a field may point to a part of the tree that
            // was cloned later. OnCopied waits for a third pass, so an override sees all copies
            // with their references already fixed.
            foreach (var pair in map)
                if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                    remapFields(dst, map);
            foreach (var pair in map)
                if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                    dst.OnCopied(src);
            root.name = original.name + "(Clone)";
            if (position == null && rotation == null && parent == null)
            {
                root.transform.position = original.transform.position;
                root.transform.rotation = original.transform.rotation;
            }
            place(root, position ?? original.transform.position, rotation ?? original.transform.rotation, parent);
        });
        return root!;
    }

    /// <summary>
    /// An immediate removal marks the target pending now, although teardown waits for the end of
    /// the frame. A delayed one stays unmarked until it is due: a delay of 2 at game time 10 gives
    /// a due time of 12.
    /// </summary>
    internal void QueueDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            markPending(target);
            destroyQueue.Add((target, 0));
        }
        else destroyQueue.Add((target, Clock.GameTime + delaySeconds));
    }

    /// <summary>Removes an object and its children at once (scene unloads).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Marks the whole subtree before any callback runs, so an OnDisable or OnDestroy cannot
        // wake a part that is about to go.
        markPending(go);
        teardown(go);
        go.transform.RemoveFromParentSilently();
        Scenes.Forget(go);
    }

    // ---- finding ----

    internal GameObject? Find(string name)
    {
        // A path is cut at its first slash: "Room/Door/Handle" looks up an active "Room" and then
        // asks its transform for "Door/Handle".
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            var top = Find(parts[0]);
            return top?.transform.Find(parts[1])?.gameObject;
        }
        // Returns the first match in registration order; inactive objects are not found by name.
        foreach (var go in objects)
            if (go != null && go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go != null && go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (go != null && go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    /// <summary>
    /// T may be an interface as well as a component type. The first match follows object
    /// registration order, then component order within the object.
    /// </summary>
    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (go == null || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t) return t;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go == null || (!includeInactive && !go.activeInHierarchy)) continue;
            foreach (var c in go.components)
                if (c is T t) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>
    /// The first enabled camera tagged MainCamera on an active object wins. Failing that, the first
    /// enabled camera found is used, and null is returned if there is none.
    /// </summary>
    internal Camera? FindMainCamera()
    {
        Camera? first = null;
        foreach (var go in objects)
        {
            if (go == null || !go.activeInHierarchy) continue;
            foreach (var c in go.components)
            {
                if (c is not Camera cam || !cam.enabled) continue;
                if (go.tag == "MainCamera") return cam;
                first ??= cam;
            }
        }
        return first;
    }

    // ---- frame steps ----

    void takeInput()
    {
        // Starts from the last pointer position, so the pointer stays put when there is no input
        // source or the source does not set it. Presses and keys start empty each frame.
        var s = new InputState { Pointer = InputFrame.Pointer };
        InputSource?.Poll(ref s);
        InputFrame = s;
        RawInputFrame = s;
        // FocusLost has three states: true and false report a change, and null means nothing
        // happened this frame.
        if (s.FocusLost is bool lost) SendApplicationPause(lost);
        // Only ever raised here, so a quit request is not lost when the next poll does not repeat
        // it.
        if (s.QuitRequested) QuitRequested = true;
    }

    /// <summary>
    /// Hides a press taken by a control through to its release. Pressed on a button in frame 1,
    /// held in frame 2 and released in frame 3, the world sees none of the three; from frame 4
    /// input passes through again.
    /// </summary>
    InputState worldView(InputState s)
    {
        if (s.Pressed)
        {
            pressTakenByControl = false;
            foreach (var m in modules)
                if (m.TakesPress(s.Pointer)) pressTakenByControl = true;
        }
        if (!pressTakenByControl) return s;
        // The flag is dropped on release, and also when the hold ends without one, so a lost
        // release cannot block later input. This frame's flags are still cleared below.
        if (s.Released || !s.Held) pressTakenByControl = false;
        s.Pressed = s.Held = s.Released = false;
        return s;
    }

    void startPending()
    {
        if (pendingStart.Count == 0) return;
        // The count is fixed first, so behaviours queued by a Start wait for the next frame.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var b = pendingStart[i];
            if (b.IsDestroyPending || b.started) continue;
            if (!b.isActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is logged once and not tried again.
            b.started = true;
            call(b, static x => x.Start(), "Start");
        }
        // Behaviours that are disabled or hidden stay queued and are started once they are active
        // again.
        pendingStart.RemoveAll(b => b.started || b.IsDestroyPending);
    }

    void runPosted()
    {
        // Only what was posted before this drain: a callback that posts again runs next frame.
        for (int n = posted.Count; n > 0 && posted.TryDequeue(out var a); n--)
        {
            // Each action has its own guard, so one failing callback does not hold up those behind
            // it.
            try { a(); }
            catch (Exception e) { Debug.LogError("service callback failed: " + e); }
        }
    }

    void processDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        double now = Clock.GameTime;
        // Destroying may queue more removals (OnDestroy of one object removing another); they run next frame.
        int count = destroyQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var (target, due) = destroyQueue[i];
            // The small tolerance absorbs rounding in the sum of clock time and delay. Entries not
            // yet due stay queued.
            if (due > now + 1e-9) continue;
            // The entry is marked handled before any callback runs. Removing it here would shift
            // the entries that callbacks may append, so the list is cleaned once after the loop.
            destroyQueue[i] = (target, double.NaN);
            // The target may be gone already, for example when it was queued twice or its parent
            // was torn down earlier in this loop.
            if (target.IsDestroyed) continue;
            switch (target)
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Transform:
                    Debug.LogWarning("a transform cannot be removed on its own; remove its object");
                    break;
                case Component c:
                    removeComponent(c);
                    break;
            }
        }
        destroyQueue.RemoveAll(e => double.IsNaN(e.due));
    }

    void draw()
    {
        var cam = FindMainCamera();
        Backend.BeginFrame(cam?.backgroundColor ?? Color.black);
        renderContext.backend = Backend;
        renderContext.worldToCanvas = cam?.worldToCanvas ?? Camera.DefaultWorldToCanvas;
        Renderers.DrawAll(renderContext);
        runModules(ModuleHook.DrawWorld);
        runModules(ModuleHook.BeginGui);
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b == null || !b.drawsGui || !b.awoken || !b.isActiveAndEnabled) continue;
            Backend.SetOwner(b.gameObject);
            try { b.OnGUI(); }
            catch (Exception e) { report(b, "OnGUI", e); }
        }
        Backend.SetOwner(null);
        runModules(ModuleHook.EndGui);
        runModules(ModuleHook.DrawUi);
        Backend.EndFrame();
    }

    enum ModuleHook
    {
        FrameStart,
        AfterUpdate,
        PhysicsStep,
        EndOfFrame,
        DrawWorld,
        BeginGui,
        EndGui,
        DrawUi,
        Quit,
    }

    /// <summary>Runs one hook of every module; a module that fails is logged and the frame goes on.</summary>
    void runModules(ModuleHook hook)
    {
        // Walks by index, so a hook may add a module without breaking the loop; the new module
        // gets the same hook in this pass.
        for (int i = 0; i < modules.Count; i++)
        {
            var m = modules[i];
            try
            {
                switch (hook)
                {
                    case ModuleHook.FrameStart: m.FrameStart(); break;
                    case ModuleHook.AfterUpdate: m.AfterUpdate(); break;
                    case ModuleHook.PhysicsStep: m.PhysicsStep(Clock.DeltaTime); break;
                    case ModuleHook.EndOfFrame: m.EndOfFrame(); break;
                    case ModuleHook.DrawWorld: m.DrawWorld(renderContext); break;
                    case ModuleHook.BeginGui: m.BeginGui(Backend); break;
                    case ModuleHook.EndGui: m.EndGui(Backend); break;
                    case ModuleHook.DrawUi: m.DrawUi(Backend); break;
                    case ModuleHook.Quit: m.Quit(); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError(m.GetType().Name + "." + hook + " failed: " + e);
            }
        }
    }

    // ---- lifecycle helpers ----

    void finishConstruction()
    {
        // Copied and cleared first, because an Awake may construct more objects, which then form a
        // batch of their own.
        var batch = constructed.ToArray();
        constructed.Clear();
        // Every flag is cleared before anything wakes. An Awake that shows, hides or extends
        // another object of the batch would otherwise be ignored by RefreshActive and
        // OnComponentAdded.
        foreach (var go in batch) go.constructing = false;
        foreach (var go in batch)
        {
            if (go.IsDestroyed) continue;
            bool active = go.UpdateActiveState(out _);
            if (!active) continue;
            // Works on a copy because Awake may add components. Those wake through
            // OnComponentAdded, as the object no longer counts as under construction.
            foreach (var c in go.components.ToArray())
            {
                c.OnActiveChanged(true);
                if (c is Behaviour b) wake(b);
            }
        }
    }

    /// <summary>
    /// May be called repeatedly: the flags let Awake run once and OnEnable once per enabling. A
    /// behaviour that begins disabled gets Awake now, while OnEnable and Start wait until it is
    /// enabled.
    /// </summary>
    void wake(Behaviour b)
    {
        if (b.IsDestroyPending) return;
        if (!b.awoken)
        {
            b.awoken = true;
            call(b, static x => x.Awake(), "Awake");
            // Awake may have destroyed or hidden its own object, in which case OnEnable must not
            // follow.
            if (b.IsDestroyPending || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            call(b, static x => x.OnEnable(), "OnEnable");
            // The Contains test matters when an object is shown, hidden and shown again before its
            // first Start; it must be queued once.
            if (!b.started && !pendingStart.Contains(b)) pendingStart.Add(b);
        }
    }

    /// <summary>
    /// Coroutines stop even if OnEnable never ran. OnDisable is sent only to balance an earlier
    /// OnEnable.
    /// </summary>
    void sleep(Behaviour b)
    {
        Coroutines.StopAll(b);
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        call(b, static x => x.OnDisable(), "OnDisable");
    }

    static void markPending(EngineObject target)
    {
        target.IsDestroyPending = true;
        if (target is GameObject go)
        {
            foreach (var c in go.components) c.IsDestroyPending = true;
            foreach (var child in go.transform.children) markPending(child.gameObject);
        }
    }

    // Copies of the children and components being torn down, one pair per depth, kept between frames.
    readonly List<List<Transform>> teardownChildren = new();
    readonly List<List<Component>> teardownComponents = new();
    /// <summary>
    /// Nesting level of teardown. An OnDestroy that removes another object at once goes one level
    /// deeper and so leaves the lists in use untouched.
    /// </summary>
    int teardownDepth;

    void teardown(GameObject go)
    {
        int depth = teardownDepth++;
        try { teardownParts(go, depth); }
        finally { teardownDepth--; }
    }

    void teardownParts(GameObject go, int depth)
    {
        // Copied first: an OnDestroy may add or remove children and components while this runs.
        var children = scratch(teardownChildren, depth);
        children.AddRange(go.transform.children);
        // Children go first, so a parent's OnDestroy runs after those of its descendants.
        foreach (var child in children) teardown(child.gameObject);
        children.Clear();
        var components = scratch(teardownComponents, depth);
        components.AddRange(go.components);
        foreach (var c in components)
        {
            if (c is Behaviour b)
            {
                sleep(b);
                // A behaviour that never woke gets no OnDestroy, which keeps the two calls paired.
                if (b.awoken) call(b, static x => x.OnDestroy(), "OnDestroy");
                unregister(b);
            }
            try { c.OnRemoved(); }
            catch (Exception e) { Debug.LogError("removing " + c.GetType().Name + " failed: " + e.Message); }
            c.IsDestroyed = true;
        }
        components.Clear();
        int i = objects.IndexOf(go);
        // The slot is only emptied here; compact removes it once the frame's loops are done.
        if (i >= 0) { objects[i] = null; hasTombstones = true; }
        go.IsDestroyed = true;
    }

    /// <summary>
    /// Removes one component and leaves its object alive. It stays in the object's component list
    /// until its callbacks have run, so they can still find it there.
    /// </summary>
    void removeComponent(Component c)
    {
        var go = c.gameObject;
        c.IsDestroyPending = true;
        if (c is Behaviour b)
        {
            sleep(b);
            if (b.awoken) call(b, static x => x.OnDestroy(), "OnDestroy");
            unregister(b);
        }
        c.OnRemoved();
        go.components.Remove(c);
        c.IsDestroyed = true;
    }

    void unregister(Behaviour b)
    {
        // Confirms that the slot really holds this behaviour before emptying it, so a stale or
        // unset index cannot remove another one.
        if (b.registryIndex >= 0 && b.registryIndex < behaviours.Count && behaviours[b.registryIndex] == b)
        {
            behaviours[b.registryIndex] = null;
            hasTombstones = true;
        }
        b.registryIndex = -1;
    }

    /// <summary>
    /// Closes the null slots and renumbers. With slots A, null, C, the behaviour C moves from index
    /// 2 to 1, and its registryIndex must follow or unregister would miss it.
    /// </summary>
    void compact()
    {
        if (!hasTombstones) return;
        hasTombstones = false;
        objects.RemoveAll(o => o == null);
        behaviours.RemoveAll(b => b == null);
        for (int i = 0; i < behaviours.Count; i++) behaviours[i]!.registryIndex = i;
    }

    void forEachLive(Action<Behaviour> act, string moment)
    {
        // Walks a snapshot, since a callback may create behaviours. Those that never woke, are
        // pending removal or sit on inactive objects are passed over.
        foreach (var b in behaviours.ToArray())
        {
            if (b == null || !b.awoken || b.IsDestroyPending || !b.gameObject.activeInHierarchy) continue;
            try { act(b); }
            catch (Exception e) { report(b, moment, e); }
        }
    }

    static void call(Behaviour b, Action a, string moment)
    {
        try { a(); }
        catch (Exception e) { report(b, moment, e); }
    }

    // The engine moments are called through static lambdas: a lambda capturing the behaviour would
    // make a closure on every call, and pooled objects are shown and hidden many times a minute.
    static void call(Behaviour b, Action<Behaviour> a, string moment)
    {
        try { a(b); }
        catch (Exception e) { report(b, moment, e); }
    }

    static void report(Behaviour b, string moment, Exception e)
        => Debug.LogError(b.GetType().Name + "." + moment + " on " + safeName(b) + " failed: " + e);

    /// <summary>
    /// Asking an unattached component for its object throws, and a failure report must not fail
    /// itself.
    /// </summary>
    static string safeName(Component c)
    {
        try { return c.gameObject.name; }
        catch (InvalidOperationException) { return "?"; }
    }

    /// <summary>
    /// The parent is set first, and a given position or rotation is then applied in world terms,
    /// overriding what the parent implies. Null leaves the value as it is.
    /// </summary>
    static void place(GameObject root, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent != null) root.transform.SetParent(parent, false);
        if (position is Vector3 p) root.transform.position = p;
        if (rotation is Quaternion q) root.transform.rotation = q;
    }

    // ---- deep copy ----

    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    /// <summary>
    /// Reached by reflection because the method is protected. It copies fields shallowly and runs
    /// no constructor, which is why resetEngineState and remapFields have to follow.
    /// </summary>
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Builds the new objects parent first and records each pair in map. It must run inside
    /// Construct, because copies are registered here without being woken.
    /// </summary>
    GameObject cloneTree(GameObject src, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.name, this) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.CopyLocalFrom(src.transform);
        foreach (var c in src.components)
        {
            if (c is Transform) continue;
            var copy = (Component)memberwiseClone.Invoke(c, null)!;
            // The clone also carries the source's lifecycle flags. Left alone, a copy of a running
            // behaviour would count as awake and started and would never get Awake or Start.
            resetEngineState(copy);
            map[c] = copy;
            dst.components.Add(copy);
            copy.Attach(dst);
            foreach (var m in modules) m.ComponentAdded(copy);
            if (copy is Behaviour b)
            {
                b.registryIndex = behaviours.Count;
                behaviours.Add(b);
            }
        }
        foreach (var child in src.transform.children)
        {
                        var c = cloneTree(child.gameObject, map);
            c.transform.SetParent(dst.transform, false);
            c.transform.CopyLocalFrom(child);
        }
        return dst;
    }

    static void resetEngineState(Component c)
    {
        c.IsDestroyed = false;
        c.IsDestroyPending = false;
        if (c is Behaviour b)
        {
            b.awoken = false;
            b.started = false;
            b.enabledCalled = false;
            // The copied number is the source's slot; the copy receives its own when it is
            // registered.
            b.registryIndex = -1;
        }
        if (c is Renderer r) r.registryIndex = -1;
    }

    /// <summary>
    /// References into the copied tree are redirected, and others are kept: a door's field for its
    /// own handle points to the new handle, while its field for an object outside the tree still
    /// points to that object.
    /// </summary>
    static void remapFields(Component dst, Dictionary<object, object> map)
    {
        foreach (var f in fieldsOf(dst.GetType()))
        {
            var v = f.GetValue(dst);
            if (v == null) continue;
            if (v is EngineObject eo)
            {
                if (map.TryGetValue(eo, out var mapped)) f.SetValue(dst, mapped);
            }
            else if (v is Array arr)
            {
                // Cloned even when there is nothing to remap, so that writing to the copy's array
                // does not change the source's. Value-type elements need no remapping pass.
                var copy = (Array)arr.Clone();
                if (arr.GetType().GetElementType() is Type et && !et.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                f.SetValue(dst, copy);
            }
            else if (v.GetType().IsGenericType && (v.GetType().GetGenericTypeDefinition() == typeof(Dictionary<,>) || v.GetType().GetGenericTypeDefinition() == typeof(HashSet<>)))
            {
                // The copy gets its own collection with the same entries (the copy constructors keep the comparer's defaults).
                f.SetValue(dst, Activator.CreateInstance(v.GetType(), v));
            }
            else if (v is System.Collections.IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                // Rebuilt item by item, so the copy owns its list and items from the copied tree
                // are swapped for their counterparts.
                var copy = (System.Collections.IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list)
                    copy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                f.SetValue(dst, copy);
            }
        }
    }

    static FieldInfo[] fieldsOf(Type t)
    {
        // The cache is static and so shared by engines on different threads, hence the lock.
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Climbs the base types one by one because reflection does not return a base class's
            // private fields from a derived type. It stops at the engine's own base classes, whose
            // state is not remapped here. Readonly fields are included only for generic types and
            // arrays, so that collections held in them are copied too.
            for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour) && x != typeof(Renderer); x = x.BaseType)
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly || f.FieldType.IsGenericType || f.FieldType.IsArray) list.Add(f);
            cached = list.ToArray();
            fieldCache[t] = cached;
            return cached;
        }
    }
}
