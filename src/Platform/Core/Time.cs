namespace ClawBlocks.Platform;

/// <summary>The frame clock. Times are seconds; <see cref="deltaTime"/> is scaled by <see cref="timeScale"/>.</summary>
public static class Time
{
    /// <summary>Game seconds since the last frame (frame time × time scale).</summary>
    public static float deltaTime => Engine.Current.Clock.DeltaTime;

    /// <summary>Real seconds since the last frame, ignoring the time scale.</summary>
    public static float unscaledDeltaTime => Engine.Current.Clock.UnscaledDeltaTime;

    /// <summary>Game seconds since the engine started.</summary>
    public static float time => (float)Engine.Current.Clock.GameTime;

    /// <summary>Real seconds since the engine started.</summary>
    public static float unscaledTime => (float)Engine.Current.Clock.RealTime;

    /// <summary>Seconds of game time since the active scene was loaded.</summary>
    public static float timeSinceLevelLoad => (float)(Engine.Current.Clock.GameTime - Engine.Current.Clock.SceneStartTime);

    /// <summary>Frames run since start.</summary>
    public static int frameCount => Engine.Current.Clock.FrameCount;

    /// <summary>Multiplier of game time; 0 freezes everything that uses <see cref="deltaTime"/>.</summary>
    public static float timeScale
    {
        get => Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = Math.Max(0f, value);
    }
}

/// <summary>The clock state of one engine.</summary>
public sealed class FrameClock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double RealTime;
    public double SceneStartTime;
    public int FrameCount;
    public float TimeScale = 1f;

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        GameTime += DeltaTime;
        RealTime += realSeconds;
        FrameCount++;
    }
}
