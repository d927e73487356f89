namespace ClawBlocks.Platform;

/// <summary>
/// A running tween, configured fluently: <c>Tween.Move(t, to, 0.5f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// Set options before the tween starts (the frame after it was made, or after its delay). A handle of a
/// finished or killed tween is inert: every call does nothing and <see cref="IsActive"/> is false.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    readonly Tweener? core;
    readonly int serial;

    internal TweenHandle(Tweener core)
    {
        this.core = core;
        serial = core.serial;
    }

    Tweener? live => core != null && core.serial == serial && !core.dead ? core : null;

    /// <summary>A number that names this tween until it ends (0 for an empty handle); see <see cref="Tween.KillById"/>.</summary>
    public int id => serial;

    /// <summary>Still running, waiting for its delay, or paused.</summary>
    public bool IsActive => live != null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => live is { paused: false };

    /// <summary>Seconds of one loop.</summary>
    public float duration => (float)(live?.duration ?? 0);

    /// <summary>Seconds played since the tween started (after its delay), all loops counted.</summary>
    public float elapsed => (float)(live?.elapsed ?? 0);

    /// <summary>Loops completed so far.</summary>
    public int completedLoops => live?.completedLoops ?? 0;

    public TweenHandle SetEase(Ease ease)
    {
        if (live is { } t)
        {
            t.ease = ease;
            t.curve = null;
        }
        return this;
    }

    /// <summary>A curve of one's own: fraction of time in [0, 1] to fraction of the change.</summary>
    public TweenHandle SetEase(Func<float, float> curve)
    {
        if (live is { } t) t.curve = curve;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (the start values are taken after the wait); no effect once started.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (live is { started: false, parent: null } t) t.delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (−1 forever) in the given manner.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (live is { } t)
        {
            t.loops = loops == 0 ? 1 : loops;
            t.loopType = type;
        }
        return this;
    }

    /// <summary>Makes the end value a change from the start value (move by, turn by, scale by adding).</summary>
    public TweenHandle SetRelative(bool relative = true)
    {
        if (live is { } t) t.relative = relative;
        return this;
    }

    /// <summary>Ties the tween to an object: <see cref="Tween.Kill(object, bool)"/> finds it, and it stops silently when the object is removed.</summary>
    public TweenHandle SetTarget(object target)
    {
        if (live is { } t) t.target = target;
        return this;
    }

    /// <summary>True: run on real time, unaffected by the time scale (menus while the game is frozen).</summary>
    public TweenHandle SetUpdate(bool unscaled)
    {
        if (live is { } t) t.unscaled = unscaled;
        return this;
    }

    /// <summary>Runs when the tween starts, after its delay.</summary>
    public TweenHandle OnStart(Action callback)
    {
        if (live is { } t) t.onStart = callback;
        return this;
    }

    /// <summary>Runs after every step that changed the value.</summary>
    public TweenHandle OnUpdate(Action callback)
    {
        if (live is { } t) t.onUpdate = callback;
        return this;
    }

    /// <summary>Runs at the end of each loop.</summary>
    public TweenHandle OnStepComplete(Action callback)
    {
        if (live is { } t) t.onStepComplete = callback;
        return this;
    }

    /// <summary>Runs once when the last loop ends (never for a killed tween, nor for endless loops unless completed).</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (live is { } t) t.onComplete = callback;
        return this;
    }

    /// <summary>Runs once when the tween ends in any way but the loss of its object.</summary>
    public TweenHandle OnKill(Action callback)
    {
        if (live is { } t) t.onKill = callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its end callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (live is not { } t) return;
        if (complete)
        {
            if (!t.started) t.Begin();
            t.Finish();
        }
        else t.Kill();
    }

    /// <summary>Jumps to the end and runs the end callbacks (the same as Kill(true)).</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Holds the tween where it is.</summary>
    public TweenHandle Pause()
    {
        if (live is { } t) t.paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public TweenHandle Play()
    {
        if (live is { } t) t.paused = false;
        return this;
    }

    // ---- sequences ----

    /// <summary>Adds a tween after everything already in this sequence.</summary>
    public TweenHandle Append(TweenHandle tween) => place(tween, sequenceEnd);

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public TweenHandle Join(TweenHandle tween) => place(tween, live?.lastStart ?? 0);

    /// <summary>Adds a tween at <paramref name="atSeconds"/> from the start of this sequence.</summary>
    public TweenHandle Insert(float atSeconds, TweenHandle tween) => place(tween, atSeconds);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of this sequence.</summary>
    public TweenHandle AppendInterval(float seconds)
    {
        if (sequence("AppendInterval") is { } s)
        {
            s.lastStart = s.buildEnd;
            s.buildEnd = sequenceEnd + Math.Max(0f, seconds);
            s.duration = Math.Max(s.duration, s.buildEnd);
        }
        return this;
    }

    /// <summary>Adds a call at the end of this sequence (as it is now).</summary>
    public TweenHandle AppendCallback(Action callback) => InsertCallback((float)sequenceEnd, callback);

    /// <summary>Adds a call at <paramref name="atSeconds"/> from the start of this sequence.</summary>
    public TweenHandle InsertCallback(float atSeconds, Action callback)
    {
        if (sequence("InsertCallback") is { } s)
            s.entries!.Add(new SequenceEntry { at = Math.Max(0f, atSeconds), callback = callback });
        return this;
    }

    double sequenceEnd => live is { } s ? Math.Max(s.buildEnd, s.duration) : 0;

    Tweener? sequence(string operation)
    {
        var s = live;
        if (s == null) return null;
        if (s.kind == TweenKind.Sequence) return s;
        Debug.LogWarning("tween: " + operation + " needs a sequence (Tween.Sequence())");
        return null;
    }

    TweenHandle place(TweenHandle tween, double at)
    {
        if (sequence("adding a tween") is not { } s) return this;
        var child = tween.live;
        if (child == null) return this;
        if (child.parent != null || child.started || child == s)
        {
            Debug.LogWarning("tween: a tween that has started or is in a sequence cannot be added to another");
            return this;
        }
        child.parent = s;
        double placed = Math.Max(0, at) + child.delayLeft;
        child.delayLeft = 0f;
        s.entries!.Add(new SequenceEntry { at = placed, tween = child, serial = child.serial });
        s.lastStart = at;
        s.buildEnd = Math.Max(s.buildEnd, placed + child.totalDuration);
        s.duration = Math.Max(s.duration, s.buildEnd);
        return this;
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(core, other.core) && serial == other.serial;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => serial;

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
