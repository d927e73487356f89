namespace Plumtree.Core;

/// <summary>
/// A pool of hidden copies of one template. <see cref="GetObject"/> shows an idle copy (or makes one
/// when none is idle), <see cref="ReturnObject"/> hides it and keeps it for the next call, so a scene
/// that plays for minutes makes its objects once.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    /// <summary>Builds one copy; the pool parents and hides it.</summary>
    public Func<GameObject>? template;

    /// <summary>Copies made when the pool starts.</summary>
    public int initialSize = 8;

    readonly Stack<GameObject> idle = new();
    readonly List<GameObject> lent = new();
    bool warmed;

    protected override void Start() => Warm();

    /// <summary>Makes the first <see cref="initialSize"/> copies (once).</summary>
    public void Warm()
    {
        if (warmed) return;
        warmed = true;
        for (int i = 0; i < initialSize; i++) idle.Push(make());
    }

    /// <summary>
    /// Makes copies until <paramref name="copies"/> exist and readies room to lend them all at once, so
    /// that a scene which never has more out than that makes nothing while it plays.
    /// </summary>
    public void WarmTo(int copies)
    {
        Warm();
        while (CountMade < copies) idle.Push(make());
        idle.EnsureCapacity(copies);
        lent.EnsureCapacity(copies);
    }

    /// <summary>A shown copy.</summary>
    public GameObject GetObject()
    {
        Warm();
        var go = idle.Count > 0 ? idle.Pop() : make();
        go.SetActive(true);
        lent.Add(go);
        return go;
    }

    /// <summary>Hides <paramref name="obj"/> and keeps it for later; an object of another pool, or one
    /// already returned, is ignored.</summary>
    public void ReturnObject(GameObject obj)
    {
        int at = lent.IndexOf(obj);
        if (at < 0) return;
        lent[at] = lent[^1];
        lent.RemoveAt(lent.Count - 1);
        obj.SetActive(false);
        obj.transform.SetParent(transform, false);
        idle.Push(obj);
    }

    /// <summary>Returns every copy that is out.</summary>
    public void Reset()
    {
        for (int i = lent.Count - 1; i >= 0; i--) ReturnObject(lent[i]);
    }

    /// <summary>Copies out of the pool now.</summary>
    public int CountOut => lent.Count;

    /// <summary>Copies made so far.</summary>
    public int CountMade { get; private set; }

    GameObject make()
    {
        var go = template?.Invoke() ?? new GameObject(name + " copy");
        go.transform.SetParent(transform, false);
        (go.GetComponent<PooledObject>() ?? go.AddComponent<PooledObject>()).pool = this;
        go.SetActive(false);
        CountMade++;
        return go;
    }
}
