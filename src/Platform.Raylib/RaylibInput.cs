using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The window's input as the engine reads it: the mouse mapped through the letterbox onto the canvas
/// (left button = tap and hold), Escape and Backspace as the back key, focus changes as the app going
/// to the background and back, and the close button as quit. A click or a key press whose press and
/// release both fall between two frames still counts as a press.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    readonly MissedTaps missed = new();
    bool everFocused;
    bool focused;

    /// <summary>The display server's button events, to find the clicks the window library misses (null: the library alone).</summary>
    public X11ButtonWatcher? Buttons { get; set; }

    public void Poll(ref InputState state)
    {
        var fit = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        // Points on the bars fall outside the canvas, so they hit nothing.
        state.Pointer = fit.WindowToCanvas(RL.GetMousePosition());
        state.Held = RL.IsMouseButtonDown(MouseButton.Left);
        state.Pressed = RL.IsMouseButtonPressed(MouseButton.Left);
        state.Released = RL.IsMouseButtonReleased(MouseButton.Left);
        if (Buttons != null)
        {
            Buttons.Read(missed, RL.IsCursorOnScreen() && (focused || !everFocused));
            if (missed.EndFrame(state.Pressed))
            {
                // A click that came and went between two frames: a whole tap in this one.
                state.Pressed = true;
                state.Released = true;
            }
        }

        if (RL.IsKeyPressed(KeyboardKey.Escape) || RL.IsKeyPressed(KeyboardKey.Backspace)) state.Press(KeyCode.Escape);
        if (RL.IsKeyPressed(KeyboardKey.F11)) state.Press(KeyCode.F11);
        if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)) state.Press(KeyCode.Return);
        key(ref state, KeyboardKey.Space, KeyCode.Space);
        key(ref state, KeyboardKey.Down, KeyCode.Down);
        key(ref state, KeyboardKey.Left, KeyCode.Left);
        key(ref state, KeyboardKey.Right, KeyCode.Right);
        key(ref state, KeyboardKey.P, KeyCode.P);
        // The window library's queue of keys pressed since the last frame keeps a press whose release
        // came before this frame, which its "pressed" flag has already forgotten.
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (CodeOf((KeyboardKey)k) is KeyCode code) state.Press(code);

        state.FocusLost = FocusChange(RL.IsWindowFocused());
        if (RL.WindowShouldClose()) state.QuitRequested = true;
    }

    /// <summary>The game's key for a key of the window library, or null for a key the game does not read.</summary>
    public static KeyCode? CodeOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape or KeyboardKey.Backspace => KeyCode.Escape,
        KeyboardKey.F11 => KeyCode.F11,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.P => KeyCode.P,
        _ => null,
    };

    static void key(ref InputState state, KeyboardKey key, KeyCode code)
    {
        if (RL.IsKeyPressed(key)) state.Press(code);
        if (RL.IsKeyDown(key)) state.Hold(code);
    }

    /// <summary>
    /// Turns the window's focus flag into a change: true when it was lost, false when it came back,
    /// null when nothing changed. Until the window has had focus once nothing is reported, so a window
    /// that opens behind another (or on a virtual screen with no window manager) does not start paused.
    /// </summary>
    public bool? FocusChange(bool isFocused)
    {
        if (!everFocused)
        {
            if (!isFocused) return null;
            everFocused = focused = true;
            return null;
        }
        if (isFocused == focused) return null;
        focused = isFocused;
        return !isFocused;
    }
}
