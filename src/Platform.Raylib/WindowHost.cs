using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The game's window: resizable, titled "ClawBlocks" with the game's icon, showing the canvas
/// letterboxed, with F11 switching full screen; it opens where it was left, at the size it had and
/// full screen if it was (<see cref="PlacementFile"/>); and the sound device that goes with it.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "ClawBlocks";

    /// <summary>The window's first size (the canvas at 1.5 ×), made smaller on small screens.</summary>
    public const int InitialWidth = 1200, InitialHeight = 720;

    /// <summary>The window cannot be made smaller than the canvas at half size.</summary>
    public const int MinWidth = 400, MinHeight = 240;

    public const int TargetFps = 60;

    /// <summary>The largest window asked for where the screen's size is not known before the window opens, in pixels.</summary>
    const int largest_unknown_screen = 8192;

    /// <summary>The window's icon, a picture of the assets folder.</summary>
    public const string IconAsset = "ui/window_icon";

    IAudioBackend? audio;
    bool open;

    // The last placement seen while not full screen, in screen pixels.
    int windowedX, windowedY, windowedWidth, windowedHeight;

    /// <summary>The file the window's placement is read from at open and written to at close (null: none).</summary>
    public string? PlacementFile { get; init; }

    /// <summary>A window drawing with <paramref name="backend"/> (a new one when null).</summary>
    public WindowHost(RaylibRenderBackend? backend = null) => Backend = backend ?? new RaylibRenderBackend();

    public RaylibRenderBackend Backend { get; }

    public RaylibInput Input { get; } = new();

    /// <summary>The sound device, or a silent stand-in; set by <see cref="Open"/>.</summary>
    public IAudioBackend Audio => audio ?? throw new InvalidOperationException("the window is not open");

    /// <summary>Why <see cref="Open"/> failed, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Opens the window and the sound device; false (with a log line) when there is no display. The
    /// sound device opens on a worker while the window does (a sound server can take a while to answer).
    /// </summary>
    public bool Open(bool fullscreen)
    {
        var saved = PlacementFile != null ? WindowPlacement.Load(PlacementFile) : null;
        Task<IAudioBackend>? audioOpening = null;
        bool failed(string problem, string log)
        {
            Problem = problem;
            Debug.LogError(log);
            if (audioOpening?.GetAwaiter().GetResult() is IDisposable opened) opened.Dispose();
            return false;
        }
        using (var display = DisplayCheck.Connect())
        {
            if (display.Problem is string problem) return failed(problem, "window: cannot open a window: " + problem);
            // The library's own info lines would mix with the app's output (`--print-prefs`, `--bench`).
            RL.SetTraceLogLevel(TraceLogLevel.Error);
            RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            // A placement that brings the window down (the process may not survive it to say so) must
            // not be tried again: the file is gone until the window is up and its placement written anew.
            if (saved != null) dropPlacementFile();
            var (width, height) = firstSize(saved, display.ScreenSize);
            audioOpening = Task.Run(RaylibAudioBackend.TryOpen);
            RL.InitWindow(width, height, Title);
            if (!RL.IsWindowReady()) return failed("the window library could not open a window", "window: cannot open a window (is there a display?)");
        }
        open = true;
        RL.SetWindowMinSize(MinWidth, MinHeight);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(TargetFps);
        setIcon();
        place(saved);
        noteWindowed();
        if (saved != null) savePlacement(saved.Fullscreen);
        if (fullscreen || saved?.Fullscreen == true) ToggleFullscreen();
        Backend.Init();
        Input.Buttons = X11ButtonWatcher.TryOpen();
        audio = audioOpening.GetAwaiter().GetResult();
        Debug.Log("window: " + windowedWidth + " x " + windowedHeight + " at (" + windowedX + ", " + windowedY + ")" + (IsFullscreen ? ", full screen" : ""));
        return true;
    }

    /// <summary>
    /// The size the window opens at: the saved one kept within the least size and the screen (a saved
    /// 40000 × 40000 would end the start in an X error), else the first size; <see cref="place"/>
    /// then fits it to the monitor it lands on.
    /// </summary>
    static (int width, int height) firstSize(WindowPlacement? saved, (int width, int height)? screen)
    {
        if (saved == null) return (InitialWidth, InitialHeight);
        var (mostWidth, mostHeight) = screen ?? (largest_unknown_screen, largest_unknown_screen);
        return (Math.Clamp(saved.Width, MinWidth, Math.Max(MinWidth, mostWidth)), Math.Clamp(saved.Height, MinHeight, Math.Max(MinHeight, mostHeight)));
    }

    void dropPlacementFile()
    {
        try { File.Delete(PlacementFile!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("window: cannot set " + PlacementFile + " aside while the window opens: " + e.Message);
        }
    }

    void savePlacement(bool fullscreen)
    {
        if (PlacementFile != null && windowedWidth > 0)
            new WindowPlacement(windowedX, windowedY, windowedWidth, windowedHeight, fullscreen).Save(PlacementFile);
    }

    void place(WindowPlacement? saved)
    {
        if (saved == null)
        {
            fitToMonitor();
            return;
        }
        var (fit, corrected) = saved.FitTo(monitors(), MinWidth, MinHeight);
        if (corrected != null) Debug.Log(corrected);
        if (fit.Width != RL.GetScreenWidth() || fit.Height != RL.GetScreenHeight()) RL.SetWindowSize(fit.Width, fit.Height);
        RL.SetWindowPosition(fit.X, fit.Y);
    }

    static List<(int x, int y, int width, int height)> monitors()
    {
        var list = new List<(int, int, int, int)>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            list.Add(((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return list;
    }

    void setIcon()
    {
        var file = Path.Combine(Resources.Root, IconAsset + ".png");
        try { RegularFile.Check(file, Resources.MaxPictureBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("window: no icon at " + file + " (" + e.Message + ")");
            return;
        }
        var icon = RL.LoadImage(file);
        if (!RL.IsImageValid(icon)) return;
        // The window system takes 8-bit RGBA pixels.
        RL.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(icon);
        RL.UnloadImage(icon);
    }

    void noteWindowed()
    {
        if (IsFullscreen || RL.IsWindowMinimized()) return;
        var at = RL.GetWindowPosition();
        windowedX = (int)at.X;
        windowedY = (int)at.Y;
        windowedWidth = RL.GetScreenWidth();
        windowedHeight = RL.GetScreenHeight();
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
        noteWindowed();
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
        bool wasFullscreen = IsFullscreen;
        open = false;
        (audio as IDisposable)?.Dispose();
        audio = null;
        Input.Buttons?.Dispose();
        Input.Buttons = null;
        savePlacement(wasFullscreen);
        Backend.Dispose();
        RL.CloseWindow();
    }
}
