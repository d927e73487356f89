namespace ClawBlocks.Platform;

/// <summary>
/// Runs the real frame loop without a window: a fixed frame time, scripted input on canvas
/// coordinates and recorded draw calls. Tests step it by frames, seconds or until a condition holds.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame time of `--fixed-dt`: 1/60 s.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(float frameTime = DefaultFrameTime)
    {
        FrameTime = frameTime;
        Backend = new RecordingRenderBackend();
        Input = new ScriptedInput();
        Engine = new Engine(Backend, Input);
    }

    public Engine Engine { get; }

    public ScriptedInput Input { get; }

    public RecordingRenderBackend Backend { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; }

    public void Frame() => Engine.Step(FrameTime);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++) Frame();
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs until the condition holds (checked after each frame); false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 120f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            if (Engine.QuitRequested) return condition();
            Frame();
        }
        return condition();
    }

    /// <summary>Loads a scene and runs the frame in which it is built.</summary>
    public void LoadScene(string name)
    {
        Engine.Scenes.Load(name);
        Frame();
    }

    /// <summary>Taps at a canvas point: pressed on the next frame, released on the one after.</summary>
    public void Tap(float x, float y, int framesAfter = 2)
    {
        Input.Tap(x, y);
        RunFrames(framesAfter);
    }

    /// <summary>Holds at a canvas point for <paramref name="seconds"/>, then releases.</summary>
    public void Hold(float x, float y, float seconds)
    {
        Input.Press(x, y);
        RunSeconds(seconds);
        Input.Release();
        Frame();
    }

    /// <summary>The back key for one frame.</summary>
    public void Back()
    {
        Input.Key(KeyCode.Escape);
        Frame();
    }
}
