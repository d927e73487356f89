namespace ClawBlocks.Platform;

/// <summary>One frame of input as a backend or a script reports it.</summary>
public struct InputState
{
    /// <summary>The pointer on the canvas (pixels, origin top-left, y down).</summary>
    public Vector2 Pointer;

    /// <summary>The primary button or finger is down.</summary>
    public bool Held;

    /// <summary>It went down since the last frame (even if already released again).</summary>
    public bool Pressed;

    /// <summary>It went up since the last frame.</summary>
    public bool Released;

    /// <summary>Keys pressed since the last frame, one bit per <see cref="KeyCode"/>.</summary>
    public uint KeysPressed;

    /// <summary>Keys held down now, one bit per <see cref="KeyCode"/>.</summary>
    public uint KeysHeld;

    /// <summary>The window lost (true) or regained (false) focus this frame; null when nothing changed.</summary>
    public bool? FocusLost;

    /// <summary>The player asked to close the window.</summary>
    public bool QuitRequested;

    public void Press(KeyCode key) => KeysPressed |= 1u << (int)key;

    public readonly bool WasPressed(KeyCode key) => (KeysPressed & (1u << (int)key)) != 0;

    public void Hold(KeyCode key) => KeysHeld |= 1u << (int)key;

    public readonly bool IsHeld(KeyCode key) => (KeysHeld & (1u << (int)key)) != 0;
}

/// <summary>Where the engine takes each frame's input from.</summary>
public interface IInputSource
{
    /// <summary>Fills in this frame's input.</summary>
    void Poll(ref InputState state);
}
