namespace ClawBlocks.Platform;

/// <summary>
/// Scenes by name: a registry of builders, loading at once (at the end of the frame) or in the
/// background with activation held back, unloading, and the objects kept alive across loads.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9 (it stands in for reading the scene's assets).</summary>
    const int background_load_frames = 3;

    readonly Engine engine;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<AsyncOperation> operations = new();
    string? pendingLoad;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        active = new Scene("");
    }

    Scene active;

    /// <summary>The scene new objects go into.</summary>
    public Scene activeScene => active;

    /// <summary>Called after a scene has been built and its objects have woken.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>Registers the builder that creates the objects of scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>True while a scene load (at once or in the background) or an unload is under way.</summary>
    public bool isLoading => pendingLoad != null || operations.Count > 0;

    public IEnumerable<string> Names => builders.Keys;

    // Static-style access as the game code reads it.
    public static Scene GetActiveScene() => Engine.Current.Scenes.activeScene;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void LoadScene(string name) => Engine.Current.Scenes.Load(name);

    public static AsyncOperation LoadSceneAsync(string name) => Engine.Current.Scenes.LoadAsync(name);

    public static AsyncOperation UnloadSceneAsync(Scene scene) => Engine.Current.Scenes.UnloadAsync(scene);

    public static AsyncOperation UnloadSceneAsync(string name) => Engine.Current.Scenes.UnloadAsync(Engine.Current.Scenes.activeScene.name == name ? Engine.Current.Scenes.activeScene : new Scene(name));

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Debug.LogError("Scene '" + name + "' couldn't be loaded because it has not been added to the build");
            return;
        }
        pendingLoad = name;
    }

    public AsyncOperation LoadAsync(string name)
    {
        var op = new AsyncOperation { SceneName = name, Owner = this };
        if (!builders.ContainsKey(name))
        {
            Debug.LogError("Scene '" + name + "' couldn't be loaded because it has not been added to the build");
            op.Finish();
            return op;
        }
        operations.Add(op);
        return op;
    }

    public AsyncOperation UnloadAsync(Scene scene)
    {
        var op = new AsyncOperation { IsUnload = true, UnloadTarget = scene };
        operations.Add(op);
        return op;
    }

    internal void Drop(AsyncOperation op) => operations.Remove(op);

    internal void KeepAlive(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.scene != null) root.scene.roots.Remove(root);
        setScene(root, null);
    }

    internal void AddRoot(GameObject go)
    {
        go.scene = active;
        active.roots.Add(go);
    }

    internal void OnParentChanged(GameObject go)
    {
        var p = go.transform.parent;
        if (p == null)
        {
            if (go.scene != null && !go.scene.roots.Contains(go)) go.scene.roots.Add(go);
        }
        else
        {
            go.scene?.roots.Remove(go);
            setScene(go, p.gameObject.scene);
        }
    }

    internal void Forget(GameObject go) => go.scene?.roots.Remove(go);

    /// <summary>Advances background operations; run once a frame at the end of the frame.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            if (op.IsUnload)
            {
                unload(op.UnloadTarget!);
                op.Finish();
                operations.RemoveAt(i--);
                continue;
            }
            op.FramesLoading++;
            op.progress = Math.Min(0.9f, 0.9f * op.FramesLoading / background_load_frames);
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                switchTo(op.SceneName!);
                operations.RemoveAt(i--);
                op.Finish();
            }
        }
        if (pendingLoad != null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            switchTo(name);
        }
    }

    void switchTo(string name)
    {
        unload(active);
        active = new Scene(name);
        engine.Clock.SceneStartTime = engine.Clock.GameTime;
        engine.Construct(() => builders[name](active));
        try { sceneLoaded?.Invoke(active); }
        catch (Exception e) { Debug.LogError("scene loaded callback failed: " + e); }
    }

    void unload(Scene scene)
    {
        if (!scene.isLoaded) return;
        scene.isLoaded = false;
        // Objects made while the scene goes (in OnDisable or OnDestroy) belong to it and go too; a few
        // passes, so an object that keeps making objects cannot hold the unload forever.
        for (int pass = 0; pass < 4 && scene.roots.Count > 0; pass++)
            foreach (var root in scene.roots.ToArray())
                engine.DestroyNow(root);
        if (scene.roots.Count > 0) Debug.LogWarning("scene " + scene.name + ": objects made while it unloaded were left");
        scene.roots.Clear();
        if (scene == active) active = new Scene("");
    }

    static void setScene(GameObject go, Scene? scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children) setScene(c.gameObject, scene);
    }
}
