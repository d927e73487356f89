namespace ClawBlocks.Platform;

/// <summary>
/// Copies of templates kept for reuse, so effects spawned again and again during play (sparkles,
/// money numbers) allocate nothing once the pool holds enough. <see cref="Spawn"/> takes a waiting
/// copy of the template, or makes one; <see cref="Release"/> puts a copy back: inactive, out of its
/// parent, ready for the next spawn (its behaviours start over in <c>OnEnable</c>). Copies waiting
/// in the pool belong to the scene and go with it.
/// </summary>
public static class Pool
{
    static PoolModule module => PoolModule.Of(Engine.Current);

    /// <summary>A copy of <paramref name="template"/> at a world position and rotation, under <paramref name="parent"/>; null (logged) for a missing template.</summary>
    public static GameObject? Spawn(Prefab? template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template == null) return EngineObject.Instantiate(template, position, rotation, parent);
        var go = module.Take(template);
        if (go == null) return make(template, position, rotation, parent);
        var t = go.transform;
        var mark = go.GetComponent<Pooled>()!;
        mark.inPool = false;
        t.SetParent(parent, false);
        t.localScale = mark.madeScale;
        t.position = position;
        t.rotation = rotation;
        go.SetActive(true);
        return go;
    }

    /// <summary>Puts a copy made by <see cref="Spawn"/> back in its pool; anything else is destroyed as usual.</summary>
    public static void Release(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        var mark = go.GetComponent<Pooled>();
        if (mark?.template == null)
        {
            EngineObject.Destroy(go);
            return;
        }
        if (mark.inPool) return;
        mark.inPool = true;
        go.SetActive(false);
        go.transform.SetParent(null, false);
        module.Put(mark.template, go);
    }

    /// <summary>Makes copies of <paramref name="template"/> over the next frames (a few a frame) until the pool holds <paramref name="count"/> more.</summary>
    public static void Prewarm(Prefab? template, int count)
    {
        if (template == null || count <= 0) return;
        module.QueuePrewarm(template, count);
    }

    /// <summary>Copies of <paramref name="template"/> waiting in the pool.</summary>
    public static int Waiting(Prefab template) => module.Waiting(template);

    /// <summary>Copies of <paramref name="template"/> still to be made ahead by <see cref="Prewarm"/>.</summary>
    public static int Queued(Prefab template) => module.Queued(template);

    /// <summary>Copies waiting in all the pools, and the entries the pools hold (the same once copies
    /// that went with their scene have been dropped, at the end of the frame that changed scenes).</summary>
    public static (int waiting, int held) Totals() => module.Counts();

    internal static GameObject? make(Prefab template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var go = EngineObject.Instantiate(template, position, rotation, parent);
        if (go == null) return null;
        var mark = go.AddComponent<Pooled>();
        mark.template = template;
        mark.madeScale = go.transform.localScale;
        return go;
    }
}
