namespace ClawBlocks.Platform.UI;

/// <summary>How a canvas is placed; the game draws every canvas over the whole screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the world and the GUI pass, covering the 800 × 480 canvas.</summary>
    ScreenSpaceOverlay,
}
