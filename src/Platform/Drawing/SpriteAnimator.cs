namespace ClawBlocks.Platform;

/// <summary>
/// Plays frame animations on the <see cref="SpriteRenderer"/> of its object. States are added by code
/// (or from the art's frame naming with <see cref="AddAssetState"/>); transitions between them follow bool,
/// trigger, number conditions and the end of a state. The drawing module steps it after the update with
/// game time × <see cref="speed"/>; a disabled animator freezes on its current frame. The first state
/// added is the default one and is entered at once.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    /// <summary>Pass as the source of <see cref="AddTransition"/> for a transition from any state.</summary>
    public const string AnyState = "any";

    Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    List<AnimatorTransition> transitions = new();
    Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    Dictionary<string, float> floats = new(StringComparer.Ordinal);
    Dictionary<string, int> ints = new(StringComparer.Ordinal);
    HashSet<string> triggers = new(StringComparer.Ordinal);
    HashSet<string> warnedMissing = new(StringComparer.Ordinal);
    AnimatorState? current;
    float stateTime;
    SpriteRenderer? target;

    /// <summary>Multiplier of the playing rate (0 holds the frame, 2 plays twice as fast).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Step with real time instead of game time (keeps playing when the game is frozen).</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? defaultState { get; set; }

    /// <summary>The states by name.</summary>
    public IReadOnlyDictionary<string, AnimatorState> States => states;

    /// <summary>Name of the current state, or "" before any state was added.</summary>
    public string currentStateName => current?.name ?? "";

    /// <summary>Play position of the current state: 0 at entry, 1 at the end of its first play; looping states keep counting (2.5 = half way through the third play).</summary>
    public float currentStateNormalizedTime
    {
        get
        {
            if (current == null) return 0f;
            float length = current.length;
            return length > 0f ? stateTime / length : 1f;
        }
    }

    /// <summary>Seconds of one play of the current state (frames / fps).</summary>
    public float currentStateLength => current?.length ?? 0f;

    /// <summary>Seconds since the current state was entered (scaled by <see cref="speed"/>).</summary>
    public float currentStateTime => stateTime;

    /// <summary>Index of the frame the current state shows (−1 without frames).</summary>
    public int currentFrame => current?.FrameAt(stateTime) ?? -1;

    /// <summary>Adds (or replaces) a state; the first one added becomes the current state.</summary>
    public AnimatorState AddState(string name, Sprite[] frames, float fps = AnimationDefinition.DefaultFps, bool loop = true)
    {
        var state = new AnimatorState(name, frames, fps, loop);
        states[name] = state;
        if (defaultState == null) defaultState = name;
        if (current == null || current.name == name)
        {
            current = state;
            stateTime = 0f;
            apply();
        }
        return state;
    }

    /// <summary>
    /// Adds a state from the art: frames <paramref name="basePath"/> + "_0", "_1", … with the frame count,
    /// fps and looping of "animations.json" (10 fps, looping, when it does not list the path).
    /// </summary>
    public AnimatorState AddAssetState(string name, string basePath)
    {
        var frames = LoadFrames(basePath);
        var def = AnimationCatalog.DefinitionOf(basePath, frames.Length);
        return AddState(name, frames, def.fps, def.loop);
    }

    /// <summary>The frames base + "_0", base + "_1", … of the art (see <see cref="AnimationCatalog.LoadFrames"/>).</summary>
    public static Sprite[] LoadFrames(string basePath) => AnimationCatalog.LoadFrames(basePath);

    /// <summary>Adds a transition from a state (or <see cref="AnyState"/>) to another; add its conditions to the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from == AnyState ? null : from, to);
        transitions.Add(t);
        return t;
    }

    /// <summary>Makes a state go on to <paramref name="next"/> when it has played once.</summary>
    public AnimatorTransition ThenPlay(string state, string next) => AddTransition(state, next).AtEnd();

    /// <summary>Enters a state from its start, unless it is already the current state (then it plays on).</summary>
    public void Play(string stateName)
    {
        if (current != null && current.name == stateName) return;
        enter(stateName, 0f);
    }

    /// <summary>Enters a state at a normalized time (0 its start, 0.5 half way), restarting it if it is current.</summary>
    public void Play(string stateName, float normalizedTime) => enter(stateName, normalizedTime);

    /// <summary>Enters a state at a normalized time; there is only layer 0, so <paramref name="layer"/> is ignored.</summary>
    public void Play(string stateName, int layer, float normalizedTime) => enter(stateName, normalizedTime);

    /// <summary>Name of the current state ("" before any state was added).</summary>
    public string GetCurrentState() => currentStateName;

    /// <summary>The current state of layer 0 (the only layer).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
        => new(currentStateName, currentStateNormalizedTime, currentStateLength, current?.loop ?? false);

    /// <summary>True while <paramref name="stateName"/> is current and still playing (a looping state always is; a one-shot until its end).</summary>
    public bool IsPlaying(string stateName)
        => current != null && current.name == stateName && (current.loop || currentStateNormalizedTime < 1f);

    public bool HasState(string stateName) => states.ContainsKey(stateName);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True while the trigger is set and not yet used.</summary>
    public bool GetTrigger(string name) => triggers.Contains(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetInteger(string name, int value) => ints[name] = value;

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Advances the current state by <paramref name="seconds"/> × <see cref="speed"/>, takes at most one transition and shows the frame.</summary>
    public void Step(float seconds)
    {
        if (current == null)
        {
            if (defaultState == null || !states.TryGetValue(defaultState, out var first)) return;
            current = first;
            stateTime = 0f;
        }
        stateTime += seconds * speed;
        var next = pickTransition();
        if (next != null)
        {
            consumeTriggers(next);
            enter(next.to, 0f);
            return;
        }
        apply();
    }

    internal protected override void OnCopied(Component original)
    {
        // Parameters and states belong to each copy; the engine only copies lists and arrays.
        states = new Dictionary<string, AnimatorState>(states, StringComparer.Ordinal);
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
        ints = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        warnedMissing = new HashSet<string>(StringComparer.Ordinal);
        transitions = new List<AnimatorTransition>(transitions);
        target = null;
    }

    void enter(string stateName, float normalizedTime)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            if (warnedMissing.Add(stateName)) Debug.LogWarning("animator on " + gameObject.name + " has no state " + stateName);
            return;
        }
        current = state;
        stateTime = normalizedTime * state.length;
        if (isActiveAndEnabled) apply();
    }

    AnimatorTransition? pickTransition()
    {
        // Transitions from any state are checked first, then those of the current state, each in the order added.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool fromAny = t.from == null;
                if (pass == 0 ? !fromAny : fromAny || t.from != current!.name) continue;
                // Re-entering the current state is only done on a trigger, which is used up by it; a bool
                // condition that keeps holding would otherwise restart the state every frame.
                if (t.to == current!.name && !t.hasTrigger) continue;
                if (passes(t)) return t;
            }
        }
        return null;
    }

    bool passes(AnimatorTransition t)
    {
        bool atEnd = t.hasExitTime || t.conditions.Count == 0;
        if (atEnd && currentStateNormalizedTime < (t.hasExitTime ? t.exitTime : 1f) - 1e-5f) return false;
        foreach (var c in t.conditions)
        {
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => GetBool(c.parameter),
                AnimatorConditionMode.IfNot => !GetBool(c.parameter),
                AnimatorConditionMode.Trigger => triggers.Contains(c.parameter),
                AnimatorConditionMode.Greater => number(c.parameter) > c.threshold,
                AnimatorConditionMode.Less => number(c.parameter) < c.threshold,
                AnimatorConditionMode.Equals => GetInteger(c.parameter) == (int)c.threshold,
                AnimatorConditionMode.NotEqual => GetInteger(c.parameter) != (int)c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    float number(string name) => floats.TryGetValue(name, out var f) ? f : ints.TryGetValue(name, out var i) ? i : 0f;

    void consumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (c.mode == AnimatorConditionMode.Trigger) triggers.Remove(c.parameter);
    }

    /// <summary>Shows the current frame on the renderer of the object.</summary>
    void apply()
    {
        if (current == null || current.frames.Length == 0) return;
        if (target == null || target.IsDestroyed) target = GetComponent<SpriteRenderer>();
        if (target == null) return;
        target.sprite = current.frames[current.FrameAt(stateTime)];
    }
}
