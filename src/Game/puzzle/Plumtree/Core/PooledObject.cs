namespace Plumtree.Core;

/// <summary>Marks a copy with the pool it belongs to.</summary>
public sealed class PooledObject : Behaviour
{
    public ObjectPool? pool;

    /// <summary>Puts the object back in its pool (or removes it when it has none).</summary>
    public void Return()
    {
        if (pool != null && Alive(pool)) pool.ReturnObject(gameObject);
        else Destroy(gameObject);
    }
}
