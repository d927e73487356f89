namespace ClawBlocks.Platform;

/// <summary>
/// Steps the sprite animators and particle effects after the update (so a bool or trigger set in an
/// update is seen in the same frame), with game time or, where they ask for it, real time.
/// </summary>
public sealed class DrawingModule : EngineModule
{
    readonly List<SpriteAnimator> animators = new();
    readonly List<ParticleEffect> effects = new();

    /// <summary>Adds the engine's default drawing and tween modules (tweens step first).</summary>
    internal static void AddTo(Engine engine)
    {
        engine.AddModule(new TweenModule());
        engine.AddModule(new DrawingModule());
    }

    /// <summary>Animators known to the module (live or waiting to be dropped).</summary>
    public int AnimatorCount => animators.Count;

    /// <summary>Particle effects known to the module.</summary>
    public int EffectCount => effects.Count;

    protected internal override void ComponentAdded(Component component)
    {
        if (component is SpriteAnimator a) animators.Add(a);
        else if (component is ParticleEffect p) effects.Add(p);
    }

    protected internal override void AfterUpdate()
    {
        var clock = engine.Clock;
        for (int i = animators.Count - 1; i >= 0; i--)
        {
            var a = animators[i];
            if (a.IsDestroyed)
            {
                removeAt(animators, i);
                continue;
            }
            if (!a.isActiveAndEnabled) continue;
            try { a.Step(a.useUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) { Debug.LogError("animator on " + a.gameObject.name + " failed: " + e.Message); }
        }
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            var p = effects[i];
            if (p.IsDestroyed)
            {
                removeAt(effects, i);
                continue;
            }
            if (p.IsDestroyPending || !p.gameObject.activeInHierarchy) continue;
            try { p.Simulate(p.useUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) { Debug.LogError("particle effect on " + p.gameObject.name + " failed: " + e.Message); }
        }
    }

    static void removeAt<T>(List<T> list, int i)
    {
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }
}
