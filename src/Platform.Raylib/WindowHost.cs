using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The game's window: resizable, titled "ClawBlocks", showing the canvas letterboxed, with F11
/// switching full screen; and the sound device that goes with it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "ClawBlocks";

    /// <summary>The window's first size (the canvas at 1.5 ×), made smaller on small screens.</summary>
    public const int InitialWidth = 1200, InitialHeight = 720;

    /// <summary>The window cannot be made smaller than the canvas at half size.</summary>
    public const int MinWidth = 400, MinHeight = 240;

    public const int TargetFps = 60;

    IAudioBackend? audio;
    bool open;

    /// <summary>A window drawing with <paramref name="backend"/> (a new one when null).</summary>
    public WindowHost(RaylibRenderBackend? backend = null) => Backend = backend ?? new RaylibRenderBackend();

    public RaylibRenderBackend Backend { get; }

    public RaylibInput Input { get; } = new();

    /// <summary>The sound device, or a silent stand-in; set by <see cref="Open"/>.</summary>
    public IAudioBackend Audio => audio ?? throw new InvalidOperationException("the window is not open");

    /// <summary>Why <see cref="Open"/> failed, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Opens the window and the sound device; false (with a log line) when there is no display.</summary>
    public bool Open(bool fullscreen)
    {
        using (var display = DisplayCheck.Connect())
        {
            if (display.Problem is string problem)
            {
                Problem = problem;
                Debug.LogError("window: cannot open a window: " + problem);
                return false;
            }
            // The library's own info lines would mix with the app's output (`--print-prefs`, `--bench`).
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            RL.InitWindow(InitialWidth, InitialHeight, Title);
            if (!RL.IsWindowReady())
            {
                Problem = "the window library could not open a window";
                Debug.LogError("window: cannot open a window (is there a display?)");
                return false;
            }
        }
        open = true;
        RL.SetWindowMinSize(MinWidth, MinHeight);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(TargetFps);
        fitToMonitor();
        if (fullscreen) ToggleFullscreen();
        Backend.Init();
        Input.Buttons = X11ButtonWatcher.TryOpen();
        audio = RaylibAudioBackend.TryOpen();
        var at = RL.GetWindowPosition();
        Debug.Log("window: " + RL.GetScreenWidth() + " x " + RL.GetScreenHeight() + " at (" + (int)at.X + ", " + (int)at.Y + ")" + (IsFullscreen ? ", full screen" : ""));
        return true;
    }

    void fitToMonitor()
    {
        int m = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(m), mh = RL.GetMonitorHeight(m);
        if (mw <= 0 || mh <= 0 || (mw >= InitialWidth + 80 && mh >= InitialHeight + 80)) return;
        // Leave room for the desktop's panels and the title bar.
        var fit = Letterbox.Fit(mw * 0.9f, mh * 0.85f);
        int w = Math.Max(MinWidth, (int)(Letterbox.CanvasWidth * fit.scale));
        int h = Math.Max(MinHeight, (int)(Letterbox.CanvasHeight * fit.scale));
        RL.SetWindowSize(w, h);
        RL.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
    }

    /// <summary>Switches between the window and a borderless window covering the screen.</summary>
    public void ToggleFullscreen() => RL.ToggleBorderlessWindowed();

    /// <summary>True while the window covers the screen.</summary>
    public bool IsFullscreen => open && RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Before each frame: F11 switches full screen.</summary>
    public void BeforeFrame()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
    }

    /// <summary>Real seconds the last frame took, at most 0.1 s (a stall must not become a jump).</summary>
    public float FrameSeconds()
    {
        float t = RL.GetFrameTime();
        return t <= 0f ? 1f / TargetFps : MathF.Min(t, 0.1f);
    }

    /// <summary>Writes the last frame's canvas (800 × 480) to a PNG file.</summary>
    public bool SaveScreenshot(string file) => Backend.SaveCanvas(file);

    public void Dispose()
    {
        if (!open) return;
        open = false;
        (audio as IDisposable)?.Dispose();
        audio = null;
        Input.Buttons?.Dispose();
        Input.Buttons = null;
        Backend.Dispose();
        RL.CloseWindow();
    }
}
