namespace ClawBlocks.Platform;

/// <summary>The renderers of an engine, sorted for drawing without allocating each frame.</summary>
public sealed class RendererList
{
    sealed class DrawOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            int c = a!.layerIndex.CompareTo(b!.layerIndex);
            if (c != 0) return c;
            c = a.sortingOrder.CompareTo(b.sortingOrder);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        }
    }

    static readonly DrawOrder order = new();

    // A cached delegate: sorting with the comparer object would make a new delegate every frame.
    static readonly Comparison<Renderer> compare = order.Compare;
    static readonly Predicate<Renderer> removed = static r => r.registryIndex < 0;
    readonly List<Renderer> all = new();
    // Every renderer in drawing order, kept from frame to frame: re-sorted only when an order
    // changed, and cleared of removed renderers before drawing.
    readonly List<Renderer> drawOrder = new();
    bool hasRemoved;
    long nextSequence;

    public int Count => all.Count;

    internal void Add(Renderer r)
    {
        if (r.registryIndex >= 0) return;
        r.sequence = nextSequence++;
        r.layerIndex = SortingLayers.IndexOf(r.sortingLayerName);
        r.registryIndex = all.Count;
        all.Add(r);
        if (!r.inDrawOrder)
        {
            r.inDrawOrder = true;
            drawOrder.Add(r);
        }
    }

    internal void Remove(Renderer r)
    {
        int i = r.registryIndex;
        if (i < 0) return;
        int last = all.Count - 1;
        all[i] = all[last];
        all[i].registryIndex = i;
        all.RemoveAt(last);
        r.registryIndex = -1;
        hasRemoved = true;
    }

    internal void DrawAll(RenderContext ctx)
    {
        if (hasRemoved)
        {
            foreach (var r in drawOrder)
                if (r.registryIndex < 0) r.inDrawOrder = false;
            drawOrder.RemoveAll(removed);
            hasRemoved = false;
        }
        if (!sorted()) drawOrder.Sort(compare);
        foreach (var r in drawOrder)
        {
            if (!r.isVisible) continue;
            ctx.backend.SetOwner(r.gameObject);
            try { r.Draw(ctx); }
            catch (Exception e) { Debug.LogError("drawing " + r.name + " failed: " + e.Message); r.enabled = false; }
        }
        ctx.backend.SetOwner(null);
    }

    bool sorted()
    {
        for (int i = 1; i < drawOrder.Count; i++)
            if (order.Compare(drawOrder[i - 1], drawOrder[i]) > 0) return false;
        return true;
    }
}
