namespace ClawBlocks.Platform.UI;

/// <summary>
/// A small animation of one widget value (colour, alpha, width) stepped once a frame by the UI
/// module, in game time or real time. It ends exactly at its target and calls its on-complete
/// once; cancelling it stops it where it is without the call. It stops silently when its widget is removed.
/// </summary>
public sealed class UITween
{
    /// <summary>Progress is counted done this close to the duration, in seconds (frame times do not add up exactly).</summary>
    const float end_tolerance = 1e-4f;

    readonly Component owner;
    readonly Action<float> apply;
    readonly Action? onComplete;
    readonly int startFrame;
    float elapsed;

    UITween(Component owner, Action<float> apply, float duration, bool unscaledTime, Action? onComplete, int startFrame)
    {
        this.owner = owner;
        this.apply = apply;
        this.duration = duration;
        this.unscaledTime = unscaledTime;
        this.onComplete = onComplete;
        this.startFrame = startFrame;
    }

    /// <summary>Length in seconds.</summary>
    public float duration { get; }

    /// <summary>Counts real time (ignores the time scale) when true.</summary>
    public bool unscaledTime { get; }

    /// <summary>The shape of the progress (linear by default).</summary>
    public UIEase ease { get; set; } = UIEase.Linear;

    /// <summary>True until it completes or is cancelled.</summary>
    public bool isPlaying { get; private set; } = true;

    /// <summary>Sets the easing and returns the tween.</summary>
    public UITween SetEase(UIEase e)
    {
        ease = e;
        return this;
    }

    /// <summary>Stops where it is; the on-complete is not called.</summary>
    public void Cancel() => isPlaying = false;

    /// <summary>Jumps to the target and completes now.</summary>
    public void Complete()
    {
        if (!isPlaying) return;
        finish();
    }

    internal static UITween Start(Component owner, Action<float> apply, float seconds, bool unscaledTime, Action? onComplete)
    {
        var engine = Engine.Current;
        var tween = new UITween(owner, apply, MathF.Max(0f, seconds), unscaledTime, onComplete, engine.Clock.FrameCount);
        if (tween.duration <= 0f) tween.finish();
        else UiModule.Of(engine).AddTween(tween);
        return tween;
    }

    /// <summary>Advances by this frame's time; false once it no longer plays.</summary>
    internal bool Step(FrameClock clock)
    {
        if (!isPlaying) return false;
        if (owner.IsDestroyed || owner.IsDestroyPending)
        {
            isPlaying = false;
            return false;
        }
        // A tween made during a frame starts counting on the next one, so it lasts its full duration.
        if (clock.FrameCount == startFrame) return true;
        elapsed += unscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (elapsed >= duration - end_tolerance)
        {
            finish();
            return false;
        }
        set(elapsed / duration);
        return true;
    }

    void finish()
    {
        isPlaying = false;
        set(1f);
        if (onComplete == null) return;
        try { onComplete(); }
        catch (Exception e) { Debug.LogError("UI tween on-complete failed: " + e); }
    }

    void set(float t)
    {
        float k = ease switch
        {
            UIEase.InQuad => t * t,
            UIEase.OutQuad => t * (2f - t),
            UIEase.InOutQuad => t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t,
            _ => t,
        };
        try { apply(k); }
        catch (Exception e)
        {
            isPlaying = false;
            Debug.LogError("UI tween failed: " + e);
        }
    }
}
