namespace ClawBlocks.Platform;

/// <summary>
/// Steps the tweens of an engine once a frame after the update and the delayed calls, with game time
/// (or real time for tweens set so). A tween starts in the frame after the one it was made in, as a
/// delayed call does. Finished tweens go back to a pool, so steady play allocates nothing here.
/// </summary>
public sealed class TweenModule : EngineModule
{
    readonly List<Tweener> active = new(64);
    readonly Stack<Tweener> pool = new();
    int nextSerial;

    /// <summary>Tweens still running or waiting (sequence members included).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in active) if (!t.dead) n++;
            return n;
        }
    }

    internal Tweener Create(TweenKind kind, object? target, float duration)
    {
        var t = pool.Count > 0 ? pool.Pop() : new Tweener();
        t.serial = ++nextSerial;
        t.kind = kind;
        t.target = target;
        t.duration = Math.Max(0f, duration);
        t.createdFrame = engine.Clock.FrameCount;
        active.Add(t);
        return t;
    }

    internal Tweener? Find(int serial)
    {
        foreach (var t in active)
            if (t.serial == serial && !t.dead) return t;
        return null;
    }

    /// <summary>Ends every tween of <paramref name="target"/> (given an object, also those of its components); returns how many.</summary>
    internal int KillTarget(object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.dead || !belongsTo(t, target)) continue;
            end(t, complete);
            n++;
        }
        return n;
    }

    internal int KillAll(bool complete)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.dead || t.parent != null) continue;
            end(t, complete);
            n++;
        }
        return n;
    }

    internal bool IsTweening(object target)
    {
        foreach (var t in active)
            if (!t.dead && belongsTo(t, target)) return true;
        return false;
    }

    protected internal override void AfterUpdate()
    {
        var clock = engine.Clock;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.dead || t.parent != null || t.paused) continue;
            if (t.targetGone)
            {
                // The object went away: the tween stops without callbacks.
                t.dead = true;
                continue;
            }
            if (t.createdFrame == clock.FrameCount) continue;
            try { step(t, t.unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e)
            {
                Debug.LogError("tween on " + describe(t.target) + " failed and was stopped: " + e);
                t.Kill();
            }
        }
        recycle();
    }

    static void step(Tweener t, float dt)
    {
        if (t.delayLeft > 0f)
        {
            t.delayLeft -= dt;
            if (t.delayLeft > 0f) return;
            dt = -t.delayLeft;
            t.delayLeft = 0f;
        }
        if (!t.started)
        {
            t.Begin();
            if (t.dead) return;
        }
        t.Advance(dt);
    }

    static void end(Tweener t, bool complete)
    {
        if (complete)
        {
            if (!t.started) t.Begin();
            t.Finish();
        }
        else t.Kill();
    }

    static bool belongsTo(Tweener t, object target)
    {
        if (ReferenceEquals(t.target, target)) return true;
        return target is GameObject go && t.target is Component c && !c.IsDestroyed && ReferenceEquals(c.gameObject, go);
    }

    void recycle()
    {
        int keep = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            // Members of a live sequence stay until it ends: it still holds them.
            bool done = t.dead && (t.parent == null || t.parent.dead || t.parent.serial == 0);
            if (!done)
            {
                active[keep++] = t;
                continue;
            }
            t.Reset();
            t.serial = 0;
            pool.Push(t);
        }
        if (keep < active.Count) active.RemoveRange(keep, active.Count - keep);
    }

    static string describe(object? target) => target switch
    {
        null => "no object",
        Component c when !c.IsDestroyed => c.gameObject.name,
        _ => target.ToString() ?? "?",
    };
}
