namespace ClawBlocks.Platform;

/// <summary>
/// One running tween (pooled by <see cref="TweenModule"/>). Its play position is a time from its start, so a
/// sequence can place it anywhere; values are kept as four numbers whatever they stand for.
/// </summary>
internal sealed class Tweener
{
    /// <summary>Slack for sums of frame times landing on an end (seconds).</summary>
    const double time_epsilon = 1e-6;

    public int serial;
    public TweenKind kind;
    public object? target;
    public Transform? transform;
    public SpriteRenderer? renderer;
    public Delegate? setter;
    public Vector4 from, to, start, end;
    public bool relative;
    public double duration;
    public float delayLeft;
    public double elapsed;
    public int loops = 1;
    public LoopType loopType;
    public int completedLoops;
    public Ease ease;
    public Func<float, float>? curve;
    public bool unscaled;
    public bool paused;
    public bool started;
    public bool dead;
    public int createdFrame;
    public Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    public Tweener? parent;
    public List<SequenceEntry>? entries;
    public double buildEnd, lastStart;
    public int sequencePass = -1;

    public bool infinite => loops < 0;

    /// <summary>Seconds of all loops (one loop for endless tweens).</summary>
    public double totalDuration => duration * (loops > 0 ? loops : 1);

    public void Reset()
    {
        kind = default;
        target = null;
        transform = null;
        renderer = null;
        setter = null;
        from = to = start = end = default;
        relative = false;
        duration = 0;
        delayLeft = 0f;
        elapsed = 0;
        loops = 1;
        loopType = LoopType.Restart;
        completedLoops = 0;
        ease = Ease.Linear;
        curve = null;
        unscaled = paused = started = dead = false;
        onStart = onUpdate = onStepComplete = onComplete = onKill = null;
        parent = null;
        entries?.Clear();
        buildEnd = lastStart = 0;
        sequencePass = -1;
    }

    /// <summary>True when the tween's object is gone; such a tween stops without a word.</summary>
    public bool targetGone => target is EngineObject eo && eo.IsDestroyed;

    /// <summary>Takes the start values from the target and runs the start callback.</summary>
    public void Begin()
    {
        started = true;
        switch (kind)
        {
            case TweenKind.Move: startAt(transform!.position); break;
            case TweenKind.MoveLocal: startAt(transform!.localPosition); break;
            case TweenKind.MoveX: startAt(new Vector3(transform!.position.X, 0f, 0f)); break;
            case TweenKind.MoveY: startAt(new Vector3(transform!.position.Y, 0f, 0f)); break;
            case TweenKind.MoveLocalX: startAt(new Vector3(transform!.localPosition.X, 0f, 0f)); break;
            case TweenKind.MoveLocalY: startAt(new Vector3(transform!.localPosition.Y, 0f, 0f)); break;
            case TweenKind.Scale: startAt(transform!.localScale); break;
            case TweenKind.Rotate: startRotation(transform!.eulerAngles); break;
            case TweenKind.RotateLocal: startRotation(transform!.localEulerAngles); break;
            case TweenKind.SpriteColor: startAt(toVector(renderer!.color)); break;
            case TweenKind.SpriteFade: startAt(new Vector4(renderer!.color.a, 0f, 0f, 0f)); break;
            case TweenKind.Sequence: break;
            default: startAt(from); break;
        }
        onStart?.Invoke();
    }

    /// <summary>Moves the play position on by <paramref name="seconds"/>; runs loop and end callbacks; false once finished.</summary>
    public bool Advance(double seconds)
    {
        elapsed += seconds;
        if (!infinite && elapsed >= totalDuration - time_epsilon)
        {
            Finish();
            return false;
        }
        if (duration <= 0)
        {
            // An endless tween of no length sits at its end.
            renderEnd(completedLoops);
            onUpdate?.Invoke();
            return true;
        }
        int loop = (int)Math.Floor(elapsed / duration);
        while (completedLoops < loop)
        {
            // Each loop shows its end before the next begins, so a sequence's callbacks at its very end run every loop.
            renderEnd(completedLoops);
            completedLoops++;
            onStepComplete?.Invoke();
            if (dead) return false;
        }
        Render(elapsed);
        onUpdate?.Invoke();
        return !dead;
    }

    /// <summary>Jumps to the end of the last loop (the end of the current one for endless tweens) and runs the end callbacks.</summary>
    public void Finish()
    {
        if (dead) return;
        int last = infinite ? completedLoops : Math.Max(1, loops) - 1;
        renderEnd(last);
        dead = true;
        onUpdate?.Invoke();
        int loopsToReport = infinite ? completedLoops + 1 : Math.Max(1, loops);
        while (completedLoops < loopsToReport)
        {
            completedLoops++;
            safe(onStepComplete, "loop end");
        }
        if (entries != null) killChildren();
        safe(onComplete, "completion");
        safe(onKill, "end");
    }

    /// <summary>Stops the tween where it is, without the end callbacks.</summary>
    public void Kill()
    {
        if (dead) return;
        dead = true;
        if (entries != null) killChildren();
        safe(onKill, "end");
    }

    /// <summary>
    /// Shows the tween at <paramref name="position"/> seconds from its start; no callbacks but a sequence's
    /// own. Inside a sequence an endless tween counts as one loop.
    /// </summary>
    public void Render(double position)
    {
        if (duration <= 0 || (position >= totalDuration - time_epsilon && (!infinite || parent != null)))
        {
            renderEnd(Math.Max(1, loops) - 1);
            return;
        }
        if (position < 0) position = 0;
        int loop = (int)Math.Floor(position / duration);
        float local = (float)((position - loop * duration) / duration);
        renderLoop(loop, local);
    }

    void renderEnd(int loop) => renderLoop(loop, 1f);

    void renderLoop(int loop, float local)
    {
        if (kind == TweenKind.Sequence)
        {
            bool backward = loopType == LoopType.PingPong && (loop & 1) == 1;
            renderSequence(loop, backward ? duration * (1f - local) : duration * local, !backward);
            return;
        }
        float f = loopType switch
        {
            LoopType.PingPong when (loop & 1) == 1 => eased(1f - local),
            LoopType.Incremental => loop + eased(local),
            _ => eased(local),
        };
        // The ends are written as they are, so a finished tween lands exactly on its target.
        write(f == 1f ? end : f == 0f ? start : start + (end - start) * f);
    }

    float eased(float t) => curve != null ? curve(t) : Easing.Evaluate(ease, t);

    void renderSequence(int pass, double position, bool forward)
    {
        if (entries == null) return;
        if (pass != sequencePass)
        {
            sequencePass = pass;
            foreach (var e in entries) e.done = false;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.callback != null)
            {
                if (forward && !e.done && position >= e.at - time_epsilon)
                {
                    e.done = true;
                    safe(e.callback, "sequence callback");
                }
                continue;
            }
            var child = e.live;
            if (child == null) continue;
            if (child.targetGone)
            {
                child.dead = true;
                continue;
            }
            if (position < e.at && !child.started) continue;
            if (!child.started) child.Begin();
            double local = Math.Clamp(position - e.at, 0, child.totalDuration);
            child.Render(local);
            child.onUpdate?.Invoke();
            if (forward && !e.done && local >= child.totalDuration - time_epsilon)
            {
                e.done = true;
                safe(child.onComplete, "completion");
            }
        }
    }

    void killChildren()
    {
        foreach (var e in entries!)
        {
            var child = e.live;
            if (child != null) child.dead = true;
        }
    }

    void startAt(Vector4 value)
    {
        start = value;
        end = relative ? value + to : to;
    }

    void startAt(Vector3 value) => startAt(new Vector4(value, 0f));

    /// <summary>Turns go the short way round to an absolute angle; relative turns go exactly as far as asked (720 spins twice).</summary>
    void startRotation(Vector3 euler)
    {
        start = new Vector4(euler, 0f);
        if (relative)
        {
            end = start + new Vector4(to.X, to.Y, to.Z, 0f);
            return;
        }
        end = start + new Vector4(shortest(euler.X, to.X), shortest(euler.Y, to.Y), shortest(euler.Z, to.Z), 0f);
    }

    static float shortest(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    void write(Vector4 v)
    {
        switch (kind)
        {
            case TweenKind.Move: transform!.position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.MoveLocal: transform!.localPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.MoveX: { var p = transform!.position; p.X = v.X; transform.position = p; break; }
            case TweenKind.MoveY: { var p = transform!.position; p.Y = v.X; transform.position = p; break; }
            case TweenKind.MoveLocalX: { var p = transform!.localPosition; p.X = v.X; transform.localPosition = p; break; }
            case TweenKind.MoveLocalY: { var p = transform!.localPosition; p.Y = v.X; transform.localPosition = p; break; }
            case TweenKind.Scale: transform!.localScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotate: transform!.eulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.RotateLocal: transform!.localEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.SpriteColor: renderer!.color = toColor(v); break;
            case TweenKind.SpriteFade: renderer!.color = renderer.color.WithAlpha(v.X); break;
            case TweenKind.ValueFloat: ((Action<float>)setter!)(v.X); break;
            case TweenKind.ValueVector2: ((Action<Vector2>)setter!)(new Vector2(v.X, v.Y)); break;
            case TweenKind.ValueVector3: ((Action<Vector3>)setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenKind.ValueVector4: ((Action<Vector4>)setter!)(v); break;
            case TweenKind.ValueColor: ((Action<Color>)setter!)(toColor(v)); break;
        }
    }

    internal static Vector4 toVector(Color c) => new(c.r, c.g, c.b, c.a);

    internal static Color toColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    static void safe(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogError("tween " + what + " callback failed: " + e); }
    }
}
