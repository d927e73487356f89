namespace ClawBlocks.Platform;

/// <summary>What the GUI pass knows about the pointer, for game code that must not treat a GUI tap as a world tap.</summary>
public static class GUIUtility
{
    /// <summary>Number of the GUI button holding the current press, 0 when none.</summary>
    public static int hotControl => GuiModule.Current.hotControl;

    /// <summary>
    /// True when this frame's pointer lies on a GUI button drawn by the last finished pass, or a GUI
    /// button holds the press. Valid in Update (which runs before this frame's pass): a level checks it
    /// before acting on <see cref="Input.GetMouseButtonDown"/>.
    /// </summary>
    public static bool pointerOverControl => GuiModule.Current.PointerOverControl(Engine.Current.InputFrame.Pointer);

    /// <summary>The same test for any canvas point.</summary>
    public static bool IsOverControl(Vector2 canvasPoint) => GuiModule.Current.PointerOverControl(canvasPoint);
}
