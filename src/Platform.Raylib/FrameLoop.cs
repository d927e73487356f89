using System.Diagnostics;

namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// The app's frame loop, the same with and without a window: plays the input script, steps the engine
/// with the real frame time or a fixed 1/60 s, stops after a number of frames or when the game or the
/// player quits, and gathers the `--bench` statistics.
/// </summary>
public sealed class FrameLoop
{
    readonly Engine engine;
    readonly TimedRenderBackend timed;

    public FrameLoop(Engine engine, TimedRenderBackend timed)
    {
        this.engine = engine;
        this.timed = timed;
    }

    /// <summary>Quit after this many frames (null: until quit).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Advance by exactly 1/60 s a frame.</summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Scripted input fed through <see cref="ScriptInput"/>.</summary>
    public IReadOnlyList<ScriptStep>? Script { get; init; }

    /// <summary>The input the script drives (it also merges the window's own input).</summary>
    public ScriptedInput? ScriptInput { get; init; }

    /// <summary>Writes a screenshot for a script's `shot FILE` step (null: such steps are skipped).</summary>
    public Func<string, bool>? TakeShot { get; init; }

    /// <summary>Runs before each frame (the window checks its full-screen key here).</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Real seconds of the frame that just ended (the window's clock); used without a fixed frame time.</summary>
    public Func<float>? FrameSeconds { get; init; }

    /// <summary>Statistics when gathering them was asked for.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>Load <see cref="ReplayScene"/> again every this many seconds of the frame clock (null: never).</summary>
    public int? ReplayEvery { get; init; }

    /// <summary>The scene a replay loads.</summary>
    public string? ReplayScene { get; init; }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Runs once, after the first frame.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>
    /// True when the last frame was shown with every picture it drew (null: every frame is whole).
    /// The first such frame is logged as "first whole frame": the first the player sees complete.
    /// </summary>
    public Func<bool>? LastFrameWhole { get; init; }

    /// <summary>Pictures the drawing backend has loaded so far (for `--bench`; null when it loads none).</summary>
    public Func<int>? TexturesLoaded { get; init; }

    /// <summary>Pictures on the graphics card now and their bytes (for `--bench`; null when the backend holds none).</summary>
    public Func<(int count, long bytes)>? TextureMemory { get; init; }

    /// <summary>Seconds of the frame clock between two memory lines of `--bench`.</summary>
    public const int MemoryEvery = 60;

    public void Run()
    {
        ScriptPlayer? player = Script != null && ScriptInput != null
            ? new ScriptPlayer(Script, ScriptInput, shot)
            : null;
        string? loadedScene = null;
        Action<Scene> noteScene = scene => loadedScene = scene.name;
        if (Stats != null) engine.Scenes.sceneLoaded += noteScene;
        double tickMs = 1000.0 / Stopwatch.Frequency;
        int replays = 0;
        double nextReplay = ReplayEvery ?? double.PositiveInfinity;
        double nextMemory = MemoryEvery;
        while (!engine.QuitRequested && (FrameLimit == null || FramesRun < FrameLimit))
        {
            BeforeFrame?.Invoke();
            if (ReplayScene != null && engine.Clock.RealTime >= nextReplay)
            {
                nextReplay += ReplayEvery!.Value;
                replay(++replays);
                // The script plays again from its first step with the scene, so each play meets the same input.
                if (player != null)
                {
                    ScriptInput!.Release();
                    player = new ScriptPlayer(Script!, ScriptInput, shot);
                }
            }
            if (Stats != null && engine.Clock.RealTime >= nextMemory)
            {
                printMemory(nextMemory);
                nextMemory += MemoryEvery;
            }
            player?.Tick(engine.Clock.RealTime);
            float dt = FixedFrameTime || FrameSeconds == null ? HeadlessHost.DefaultFrameTime : FrameSeconds();
            var before = Stats != null ? Counters.Now(TexturesLoaded) : default;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            engine.Step(dt);
            long t1 = Stopwatch.GetTimestamp();
            long bytes1 = GC.GetAllocatedBytesForCurrentThread();
            FramesRun++;
            if (FramesRun == 1)
            {
                logFirstFrame();
                AfterFirstFrame?.Invoke();
            }
            if (!wholeFrameLogged && (LastFrameWhole == null || LastFrameWhole()))
            {
                wholeFrameLogged = true;
                logFirstWholeFrame(FramesRun);
            }
            if (Stats == null) continue;
            var after = Counters.Now(TexturesLoaded);
            long draw = timed.PresentStart - timed.DrawStart;
            long present = timed.PresentEnd - timed.PresentStart;
            long update = t1 - t0 - draw - present;
            var note = new FrameNote
            {
                Compiled = (int)(after.compiled - before.compiled),
                CompiledOnLoop = (int)(after.compiledHere - before.compiledHere),
                JitMs = (float)(after.jit - before.jit).TotalMilliseconds,
                Textures = after.textures - before.textures,
                Collections = after.collections - before.collections,
                Scene = loadedScene,
            };
            loadedScene = null;
            Stats.Add((float)(update * tickMs), (float)(draw * tickMs), (float)(present * tickMs), bytes1 - bytes0, note);
        }
        if (Stats != null) engine.Scenes.sceneLoaded -= noteScene;
        Stats?.Finish();
    }

    /// <summary>Prints the process's resident memory and the pictures on the graphics card, outside any frame's figures.</summary>
    void printMemory(double seconds)
    {
        var (count, bytes) = TextureMemory?.Invoke() ?? (0, 0L);
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bench: memory at {seconds:0} s: resident {ResidentBytes() / 1048576.0:0.0} MiB, textures {bytes / 1048576.0:0.0} MiB in {count} pictures"));
    }

    /// <summary>The process's resident memory in bytes (VmRSS of /proc/self/status where there is one, else the working set).</summary>
    public static long ResidentBytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var kb = line.AsSpan(6).Trim();
                int space = kb.IndexOf(' ');
                if (space > 0) kb = kb[..space];
                if (long.TryParse(kb, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long k)) return k * 1024;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return Environment.WorkingSet;
    }

    // Before the scene goes again: what the pools and the managed heap hold after it has played once more.
    void replay(int count)
    {
        if (Stats != null)
        {
            // The statistics' own records grow with the frames: they are left out of the game's heap.
            long heap = GC.GetTotalMemory(forceFullCollection: true) - Stats.RecordBytes;
            var (waiting, held) = Pool.Totals();
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"bench: replay {count} at {engine.Clock.RealTime:0} s: pools hold {waiting} copies ({held} entries), managed heap after a full collection {heap / 1048576.0:0.00} MiB (the bench's frame records left out)"));
        }
        engine.Scenes.Load(ReplayScene!);
    }

    /// <summary>The running totals a frame's note is the difference of.</summary>
    readonly record struct Counters(long compiled, long compiledHere, TimeSpan jit, int textures, int collections)
    {
        public static Counters Now(Func<int>? textures) => new(
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false),
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true),
            textures?.Invoke() ?? 0,
            GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2));
    }

    bool wholeFrameLogged;

    static void logFirstWholeFrame(int frames)
    {
        if (sinceStartMs() is int ms) Debug.Log("first whole frame " + ms + " ms after start (frame " + frames + ")");
    }

    static void logFirstFrame()
    {
        if (sinceStartMs() is int ms)
            Debug.Log("first frame " + ms + " ms after start; "
                + System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) + " methods compiled on the frame's thread ("
                + (int)System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds + " ms), "
                + System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) + " in all");
    }

    /// <summary>Milliseconds since the process started, as the start-up bench compares them; null where the start time cannot be read.</summary>
    static int? sinceStartMs()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return (int)(DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    void shot(string file)
    {
        if (TakeShot == null)
        {
            Debug.Log("script: shot " + file + " skipped (screenshots need the window)");
            return;
        }
        if (TakeShot(file)) Debug.Log("script: wrote " + file);
        else Debug.LogError("script: could not write " + file);
    }
}
