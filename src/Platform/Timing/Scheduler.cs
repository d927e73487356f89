/*
 * Keeps delayed calls as entries with a due game time. Add puts them in added, and Step merges
 * those into entries before running what is due, so a call added by a running action waits for the
 * next Step, even with no delay. Cancel only marks entries; Step removes them after its loop.
 */
namespace ClawBlocks.Platform;

/// <summary>Delayed and repeated calls in game time, owned by a behaviour or free.</summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public Behaviour? Owner;
        public Action Action = null!;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Entry> entries = new();
    readonly List<Entry> added = new();

    internal Scheduler(Engine engine) => this.engine = engine;

    internal void Add(Behaviour? owner, Action action, float delaySeconds, float repeatSeconds)
        => added.Add(new Entry { Owner = owner, Action = action, Due = engine.Clock.GameTime + Math.Max(0f, delaySeconds), Repeat = repeatSeconds });

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void DelayedCall(float delaySeconds, Action action) => Add(null, action, delaySeconds, -1f);

    internal void Cancel(Behaviour owner, Action? action)
    {
        foreach (var list in new[] { entries, added })
            foreach (var e in list)
                if (e.Owner == owner && (action == null || e.Action.Equals(action))) e.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var list in new[] { entries, added })
            foreach (var e in list)
                if (!e.Cancelled && e.Owner == owner && (action == null || e.Action.Equals(action))) return true;
        return false;
    }

    internal void Step()
    {
        if (added.Count > 0)
        {
            entries.AddRange(added);
            added.Clear();
        }
        double now = engine.Clock.GameTime;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled) continue;
            if (e.Owner != null && (e.Owner.IsDestroyed || !e.Owner.gameObject.activeInHierarchy)) { e.Cancelled = true; continue; }
            // Each entry runs at most once per Step, however late it is.
            if (now < e.Due - 1e-9) continue;
            try { e.Action(); }
            catch (Exception ex) { Debug.LogError("delayed call failed: " + ex); }
            // Counts from the due time, not from now, so lateness does not add up: due at 1.0,
            // repeating every 0.5 and run at 1.2, it is next due at 1.5.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else e.Cancelled = true;
        }
        entries.RemoveAll(e => e.Cancelled);
    }
}
