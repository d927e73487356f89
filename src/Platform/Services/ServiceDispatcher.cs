namespace ClawBlocks.Platform.Services;

/// <summary>
/// Delivers the stand-ins' callbacks on the frame loop: an action queued now (from any thread)
/// runs among the engine's posted callbacks of a later frame, never inside the call that queued
/// it. Delays are real seconds counted by the frames that run.
/// </summary>
internal sealed class ServiceDispatcher
{
    readonly object gate = new();
    readonly List<(double left, Action action)> pending = new();
    readonly List<Action> due = new();

    /// <summary>Runs <paramref name="action"/> on the loop after <paramref name="seconds"/> (0 = the next frame).</summary>
    public void After(float seconds, Action action)
    {
        lock (gate) pending.Add((Math.Max(0f, seconds), action));
    }

    public void Next(Action action) => After(0f, action);

    /// <summary>Counts down by one frame's real time and hands what is due to the engine, in the order it was queued.</summary>
    public void Pump(Engine engine, float realSeconds)
    {
        lock (gate)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var (left, action) = pending[i];
                left -= realSeconds;
                if (left <= 1e-6)
                {
                    due.Add(action);
                    pending[i] = (double.NaN, action);
                }
                else pending[i] = (left, action);
            }
            pending.RemoveAll(p => double.IsNaN(p.left));
        }
        foreach (var a in due) engine.Post(a);
        due.Clear();
    }

    public int Count
    {
        get { lock (gate) return pending.Count; }
    }

    public void Clear()
    {
        lock (gate) pending.Clear();
    }
}
