namespace ClawBlocks.Platform;

/// <summary>The waiting copies of each template, and the copies still to be made ahead (a few at the end of each frame).</summary>
public sealed class PoolModule : EngineModule
{
    /// <summary>Copies made ahead at the end of one frame, at most.</summary>
    const int prewarm_per_frame = 4;

    // By template path: a template made from data may be a new object at each load.
    readonly Dictionary<string, Stack<GameObject>> waiting = new(StringComparer.Ordinal);
    readonly Queue<(Prefab template, int count)> prewarm = new();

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

    internal void QueuePrewarm(Prefab template, int count) => prewarm.Enqueue((template, count));

    protected internal override void EndOfFrame()
    {
        int made = 0;
        while (made < prewarm_per_frame && prewarm.Count > 0)
        {
            var (template, count) = prewarm.Dequeue();
            int now = Math.Min(count, prewarm_per_frame - made);
            for (int i = 0; i < now; i++)
            {
                var go = Pool.make(template, Vector3.Zero, Quaternion.Identity, null);
                if (go != null) Pool.Release(go);
            }
            made += now;
            if (count > now) prewarm.Enqueue((template, count - now));
        }
    }
}
