/*
 * Checks that an object pool grows on demand, hands idle copies out again before making new ones,
 * and takes back everything still out on reset.
 */
using ClawBlocks.Platform;
using Plumtree.Core;

namespace ClawBlocks.Tests.Game.Puzzle;

public class ObjectPoolTests
{
    [Fact]
    public void Copies_are_made_once_reused_hidden_while_idle_and_all_returned_by_reset()
    {
        _ = new HeadlessHost();
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        pool.template = () => new GameObject("piece");
        pool.initialSize = 2;

        var a = pool.GetObject();
        var b = pool.GetObject();
        var c = pool.GetObject();
        Assert.Equal(3, pool.CountMade);
        Assert.True(a.activeSelf && b.activeSelf && c.activeSelf);
        Assert.Same(pool, c.GetComponent<PooledObject>()!.pool);

        // The second return must change nothing: if an idle copy were stored twice, two later
        // callers could be given the same object.
        pool.ReturnObject(b);
        pool.ReturnObject(b);
        Assert.False(b.activeSelf);
        Assert.Same(b, pool.GetObject());
        Assert.Equal(3, pool.CountMade);

        pool.Reset();
        Assert.Equal(0, pool.CountOut);
        Assert.False(a.activeSelf || b.activeSelf || c.activeSelf);
        for (int i = 0; i < 3; i++) pool.GetObject();
        Assert.Equal(3, pool.CountMade);
    }
}
