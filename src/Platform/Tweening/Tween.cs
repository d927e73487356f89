namespace ClawBlocks.Platform;

/// <summary>
/// Tweens: changes of a position, scale, turn, colour or plain value over a time with an easing, run
/// by the <see cref="TweenModule"/> of the current engine. Durations and delays are seconds of game time
/// (see <see cref="TweenHandle.SetUpdate"/> for real time). A tween of a removed object stops silently.
/// </summary>
public static class Tween
{
    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(Transform transform, Vector3 to, float duration) => transformTween(TweenKind.Move, transform, new Vector4(to, 0f), duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static TweenHandle MoveLocal(Transform transform, Vector3 to, float duration) => transformTween(TweenKind.MoveLocal, transform, new Vector4(to, 0f), duration);

    /// <summary>Moves the world x only (y and z stay free for other code).</summary>
    public static TweenHandle MoveX(Transform transform, float to, float duration) => transformTween(TweenKind.MoveX, transform, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Moves the world y only.</summary>
    public static TweenHandle MoveY(Transform transform, float to, float duration) => transformTween(TweenKind.MoveY, transform, new Vector4(to, 0f, 0f, 0f), duration);

    public static TweenHandle MoveLocalX(Transform transform, float to, float duration) => transformTween(TweenKind.MoveLocalX, transform, new Vector4(to, 0f, 0f, 0f), duration);

    public static TweenHandle MoveLocalY(Transform transform, float to, float duration) => transformTween(TweenKind.MoveLocalY, transform, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 to, float duration) => transformTween(TweenKind.Scale, transform, new Vector4(to, 0f), duration);

    /// <summary>Scales x and y to <paramref name="to"/> (z to 1).</summary>
    public static TweenHandle Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to, to, 1f), duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round; with SetRelative, turns by them (720 = two spins).</summary>
    public static TweenHandle Rotate(Transform transform, Vector3 eulerDegrees, float duration) => transformTween(TweenKind.Rotate, transform, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Turns to local Euler angles in degrees (see <see cref="Rotate"/>).</summary>
    public static TweenHandle RotateLocal(Transform transform, Vector3 eulerDegrees, float duration) => transformTween(TweenKind.RotateLocal, transform, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Changes a sprite's alpha to <paramref name="alpha"/> (0 invisible, 1 opaque).</summary>
    public static TweenHandle Fade(SpriteRenderer renderer, float alpha, float duration)
    {
        var t = module().Create(TweenKind.SpriteFade, renderer, duration);
        t.renderer = renderer;
        t.to = new Vector4(alpha, 0f, 0f, 0f);
        return new TweenHandle(t);
    }

    /// <summary>Changes a sprite's colour, alpha included.</summary>
    public static TweenHandle Color(SpriteRenderer renderer, Color to, float duration)
    {
        var t = module().Create(TweenKind.SpriteColor, renderer, duration);
        t.renderer = renderer;
        t.to = Tweener.toVector(to);
        return new TweenHandle(t);
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step's value to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> onUpdate)
        => value(TweenKind.ValueFloat, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration, onUpdate);

    public static TweenHandle Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate)
        => value(TweenKind.ValueVector2, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), duration, onUpdate);

    public static TweenHandle Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate)
        => value(TweenKind.ValueVector3, new Vector4(from, 0f), new Vector4(to, 0f), duration, onUpdate);

    public static TweenHandle Value(Vector4 from, Vector4 to, float duration, Action<Vector4> onUpdate)
        => value(TweenKind.ValueVector4, from, to, duration, onUpdate);

    public static TweenHandle Value(Color from, Color to, float duration, Action<Color> onUpdate)
        => value(TweenKind.ValueColor, Tweener.toVector(from), Tweener.toVector(to), duration, onUpdate);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static TweenHandle DelayedCall(float delay, Action callback)
    {
        var t = module().Create(TweenKind.Delay, null, delay);
        t.onComplete = callback;
        return new TweenHandle(t);
    }

    /// <summary>An empty sequence: add tweens with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static TweenHandle Sequence()
    {
        var t = module().Create(TweenKind.Sequence, null, 0f);
        t.entries ??= new List<SequenceEntry>();
        return new TweenHandle(t);
    }

    /// <summary>Ends every tween of <paramref name="target"/> (given an object, also those of its transform and components); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => module().KillTarget(target, complete);

    /// <summary>Ends the tween with this <see cref="TweenHandle.id"/>, if it still runs.</summary>
    public static bool KillById(int id, bool complete = false)
    {
        var t = module().Find(id);
        if (t == null) return false;
        new TweenHandle(t).Kill(complete);
        return true;
    }

    /// <summary>Ends every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => module().KillAll(complete);

    /// <summary>True while some tween of <paramref name="target"/> runs.</summary>
    public static bool IsTweening(object target) => module().IsTweening(target);

    /// <summary>True while the tween with this id runs.</summary>
    public static bool IsActive(int id) => module().Find(id) != null;

    static TweenHandle transformTween(TweenKind kind, Transform transform, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var t = module().Create(kind, transform, duration);
        t.transform = transform;
        t.to = to;
        return new TweenHandle(t);
    }

    static TweenHandle value(TweenKind kind, Vector4 from, Vector4 to, float duration, Delegate onUpdate)
    {
        var t = module().Create(kind, null, duration);
        t.from = from;
        t.to = to;
        t.setter = onUpdate;
        return new TweenHandle(t);
    }

    static TweenModule module()
    {
        var engine = Engine.Current;
        return engine.Module<TweenModule>() ?? engine.AddModule(new TweenModule());
    }
}
