namespace ClawBlocks.Platform;

/// <summary>
/// This frame's input, taken once at the start of the frame. Button 0 is the mouse's left button or a
/// finger; positions are canvas pixels (origin top-left, y down), as the GUI uses them. A press on
/// a GUI or UI button is that button's, and is not seen here (<see cref="Engine.WorldInput"/>).
/// </summary>
public static class Input
{
    static InputState state => Engine.Current.WorldInput;

    /// <summary>The pointer on the canvas (z is 0).</summary>
    public static Vector3 mousePosition => new(state.Pointer, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && state.Pressed;

    public static bool GetMouseButton(int button) => button == 0 && state.Held;

    public static bool GetMouseButtonUp(int button) => button == 0 && state.Released;

    public static bool GetKeyDown(KeyCode key) => state.WasPressed(key);

    /// <summary>True while <paramref name="key"/> is held down.</summary>
    public static bool GetKey(KeyCode key) => state.IsHeld(key);

    /// <summary>The pointer converted to world coordinates by the main camera.</summary>
    public static Vector3 pointerWorld
    {
        get
        {
            var cam = Camera.main;
            return cam != null ? cam.ScreenToWorldPoint(state.Pointer) : new Vector3((state.Pointer.X - 400f) / 100f, (240f - state.Pointer.Y) / 100f, 0f);
        }
    }
}
