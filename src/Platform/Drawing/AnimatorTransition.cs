namespace ClawBlocks.Platform;

/// <summary>
/// A change of animator state taken when all its conditions hold (and, with an exit time, once the
/// current state has played that far). Built fluently:
/// <c>animator.AddTransition("idle", "dragGold").When("isDragGold", true)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public string? from { get; }

    /// <summary>The state it enters.</summary>
    public string to { get; }

    public List<AnimatorCondition> conditions { get; } = new();

    /// <summary>Wait until the current state's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>Normalized time of the current state at which the transition may be taken (1 = the end of its first play).</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Requires the bool parameter to have <paramref name="value"/>.</summary>
    public AnimatorTransition When(string boolName, bool value)
    {
        conditions.Add(new AnimatorCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, boolName));
        return this;
    }

    /// <summary>Requires the trigger to be set; taking the transition resets it.</summary>
    public AnimatorTransition WhenTrigger(string triggerName)
    {
        conditions.Add(new AnimatorCondition(AnimatorConditionMode.Trigger, triggerName));
        return this;
    }

    /// <summary>Requires the float or integer parameter to be above <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenGreater(string name, float threshold)
    {
        conditions.Add(new AnimatorCondition(AnimatorConditionMode.Greater, name, threshold));
        return this;
    }

    /// <summary>Requires the float or integer parameter to be below <paramref name="threshold"/>.</summary>
    public AnimatorTransition WhenLess(string name, float threshold)
    {
        conditions.Add(new AnimatorCondition(AnimatorConditionMode.Less, name, threshold));
        return this;
    }

    /// <summary>Requires the integer parameter to equal <paramref name="value"/>.</summary>
    public AnimatorTransition WhenEquals(string name, int value)
    {
        conditions.Add(new AnimatorCondition(AnimatorConditionMode.Equals, name, value));
        return this;
    }

    /// <summary>Taken once the current state has played to <paramref name="normalizedTime"/> (1 = its end).</summary>
    public AnimatorTransition AtEnd(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    internal bool hasTrigger
    {
        get
        {
            foreach (var c in conditions)
                if (c.mode == AnimatorConditionMode.Trigger) return true;
            return false;
        }
    }
}
