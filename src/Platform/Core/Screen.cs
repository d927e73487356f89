namespace ClawBlocks.Platform;

/// <summary>Screen orientations a phone game asks for; the desktop window is always landscape.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    AutoRotation,
}

/// <summary>
/// The screen as the game sees it: always the 800 × 480 canvas, which the window scales to fit.
/// Orientation, full screen and sleep requests are kept but change nothing on the desktop.
/// </summary>
public static class Screen
{
    /// <summary>Sleep timeout value meaning "never dim the screen".</summary>
    public const int NeverSleep = -1;

    public static int width => (int)Camera.CanvasWidth;
    public static int height => (int)Camera.CanvasHeight;

    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    public static bool fullScreen { get; set; }

    public static int sleepTimeout { get; set; } = NeverSleep;

    /// <summary>The screen settings of an app start.</summary>
    public static void ResetStatics()
    {
        orientation = ScreenOrientation.LandscapeLeft;
        fullScreen = false;
        sleepTimeout = NeverSleep;
    }

    /// <summary>Asks for a resolution; the canvas stays 800 × 480 and only the full-screen wish is kept.</summary>
    public static void SetResolution(int width, int height, bool fullscreen) => fullScreen = fullscreen;
}
