namespace ClawBlocks.Platform;

/// <summary>The waiting copies of each template, and the copies still to be made ahead (a few at the end of each frame).</summary>
public sealed class PoolModule : EngineModule
{
    /// <summary>Copies made ahead at the end of one frame, at most.</summary>
    const int prewarm_per_frame = 4;

    // By template path: a template made from data may be a new object at each load.
    readonly Dictionary<string, Stack<GameObject>> waiting = new(StringComparer.Ordinal);
    // Copies still to make, with the scene that asked for them: a scene that went takes its requests along.
    readonly Queue<(Prefab template, int count, Scene scene)> prewarm = new();
    readonly List<GameObject> kept = new();
    readonly List<string> emptied = new();
    Scene? lastScene;

    internal static PoolModule Of(Engine engine) => engine.Module<PoolModule>() ?? engine.AddModule(new PoolModule());

    internal GameObject? Take(Prefab template)
    {
        if (!waiting.TryGetValue(template.path, out var stack)) return null;
        // Copies that went with their scene are dropped here.
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (!go.IsDestroyed && !go.IsDestroyPending) return go;
        }
        return null;
    }

    internal void Put(Prefab template, GameObject go)
    {
        if (!waiting.TryGetValue(template.path, out var stack)) waiting[template.path] = stack = new Stack<GameObject>();
        stack.Push(go);
    }

    internal int Waiting(Prefab template)
    {
        if (!waiting.TryGetValue(template.path, out var stack)) return 0;
        int n = 0;
        foreach (var go in stack)
            if (!go.IsDestroyed && !go.IsDestroyPending) n++;
        return n;
    }

    /// <summary>Copies of <paramref name="template"/> still to be made ahead.</summary>
    internal int Queued(Prefab template)
    {
        int n = 0;
        foreach (var (t, count, _) in prewarm)
            if (t.path == template.path) n += count;
        return n;
    }

    /// <summary>Copies waiting in all pools, and the entries the pools hold (copies that went with their scene included until dropped).</summary>
    internal (int live, int held) Counts()
    {
        int live = 0, held = 0;
        foreach (var stack in waiting.Values)
        {
            held += stack.Count;
            foreach (var go in stack)
                if (!go.IsDestroyed && !go.IsDestroyPending) live++;
        }
        return (live, held);
    }

    internal void QueuePrewarm(Prefab template, int count) => prewarm.Enqueue((template, count, engine.Scenes.activeScene));

    protected internal override void EndOfFrame()
    {
        var scene = engine.Scenes.activeScene;
        if (!ReferenceEquals(scene, lastScene))
        {
            lastScene = scene;
            dropGone();
        }
        int made = 0;
        int requests = prewarm.Count;
        while (made < prewarm_per_frame && requests-- > 0)
        {
            var (template, count, asking) = prewarm.Dequeue();
            if (!asking.isLoaded) continue;
            int now = Math.Min(count, prewarm_per_frame - made);
            for (int i = 0; i < now; i++)
            {
                var go = Pool.make(template, Vector3.Zero, Quaternion.Identity, null);
                if (go != null) Pool.Release(go);
            }
            made += now;
            if (count > now) prewarm.Enqueue((template, count - now, asking));
        }
    }

    // After a scene change: the copies that went with the old scene leave the pools, and a pool
    // left empty is forgotten, so replaying levels leaves the pools as a single play would.
    void dropGone()
    {
        emptied.Clear();
        foreach (var (path, stack) in waiting)
        {
            kept.Clear();
            foreach (var go in stack)
                if (!go.IsDestroyed && !go.IsDestroyPending) kept.Add(go);
            if (kept.Count == stack.Count) continue;
            stack.Clear();
            // The stack enumerates from the top: push back bottom first to keep the order.
            for (int i = kept.Count - 1; i >= 0; i--) stack.Push(kept[i]);
            if (stack.Count == 0) emptied.Add(path);
        }
        foreach (var path in emptied) waiting.Remove(path);
        kept.Clear();
    }
}
