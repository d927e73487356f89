namespace ClawBlocks.Platform.UI;

/// <summary>
/// What the retained UI knows about the pointer this frame. Game code that reacts to taps in the
/// world ignores a tap while <see cref="pointerOverUI"/> is true, so a tap on a dialog never also
/// lands on the board under it.
/// </summary>
public static class UIInput
{
    static UiModule module => UiModule.Of(Engine.Current);

    /// <summary>True when this frame's pointer is over a raycast target of a canvas (known before any Update).</summary>
    public static bool pointerOverUI => module.pointerOverUI;

    /// <summary>True while the current press began over a raycast target.</summary>
    public static bool pressedOnUI => module.pressedOnUI;

    /// <summary>The element the pointer is over this frame, or null.</summary>
    public static GameObject? pointerTarget => module.pointerTarget;

    /// <summary>True when a canvas point lies on a raycast target, as laid out last.</summary>
    public static bool IsPointerOverUI(Vector2 canvasPoint) => module.Raycast(canvasPoint) != null;
}
