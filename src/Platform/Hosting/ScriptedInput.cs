namespace ClawBlocks.Platform;

/// <summary>
/// Input made by tests and scripts: taps, holds, releases and keys at canvas coordinates, fed to the
/// engine one frame at a time. It can sit on top of another source (the window) and mix its own in.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<Action<ScriptedInput>> nextFrames = new();
    Vector2 pointer = new(400f, 240f);
    bool held;
    bool pressPending;
    bool releasePending;
    uint keysPending;
    uint keysHeld;
    bool? focusPending;
    bool quitPending;

    public ScriptedInput(IInputSource? inner = null) => Inner = inner;

    /// <summary>A real source whose input is merged with the scripted one (null headless).</summary>
    public IInputSource? Inner { get; set; }

    public Vector2 Pointer => pointer;

    public bool IsHeld => held;

    /// <summary>True while taps or releases are still waiting for their frame.</summary>
    public bool Busy => pressPending || releasePending || nextFrames.Count > 0;

    /// <summary>Moves the pointer without pressing.</summary>
    public void MoveTo(float x, float y) => pointer = new Vector2(x, y);

    /// <summary>Presses at (x, y) on the next frame and releases on the frame after.</summary>
    public void Tap(float x, float y)
    {
        MoveTo(x, y);
        Press();
        nextFrames.Enqueue(s => s.Release());
    }

    public void Press()
    {
        held = true;
        pressPending = true;
    }

    public void Press(float x, float y)
    {
        MoveTo(x, y);
        Press();
    }

    public void Release()
    {
        if (!held) return;
        held = false;
        releasePending = true;
    }

    /// <summary>Presses a key for one frame (Escape is the back key).</summary>
    public void Key(KeyCode key) => keysPending |= 1u << (int)key;

    /// <summary>Presses a key and keeps it down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(KeyCode key)
    {
        Key(key);
        keysHeld |= 1u << (int)key;
    }

    public void ReleaseKey(KeyCode key) => keysHeld &= ~(1u << (int)key);

    /// <summary>The window losing (true) or regaining (false) focus.</summary>
    public void Focus(bool lost) => focusPending = lost;

    public void Quit() => quitPending = true;

    public void Poll(ref InputState state)
    {
        Inner?.Poll(ref state);
        if (Inner == null || pressPending || held || releasePending) state.Pointer = pointer;
        state.Held |= held;
        state.Pressed |= pressPending;
        state.Released |= releasePending;
        state.KeysPressed |= keysPending;
        // A key pressed for one frame is down in that frame.
        state.KeysHeld |= keysHeld | keysPending;
        if (focusPending != null) state.FocusLost = focusPending;
        state.QuitRequested |= quitPending;
        pressPending = releasePending = quitPending = false;
        keysPending = 0;
        focusPending = null;
        // Whatever was queued for "the frame after" runs now so it lands on the next poll.
        int n = nextFrames.Count;
        for (int i = 0; i < n; i++) nextFrames.Dequeue()(this);
    }
}
