using ClawBlocks.Game;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Raylib;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.App;

/// <summary>
/// The composition root: reads the command line, sets up the data folder, log, settings store and
/// random seed, registers the scenes, then runs the frame loop in a window or headless. Exit codes:
/// 0 after a normal run, 1 when the run failed (no window, screenshot not written, the data folder in use
/// by another copy of the game or not lockable), 2 for a command
/// line that cannot be run (nothing has been opened then).
/// </summary>
public static class AppMain
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2;

    /// <summary>The program's version as `--version` prints it (the project's version, without build metadata).</summary>
    public static string Version
    {
        get
        {
            var info = typeof(AppMain).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false);
            var text = info.Length > 0 ? ((System.Reflection.AssemblyInformationalVersionAttribute)info[0]).InformationalVersion : "0.0.0";
            int plus = text.IndexOf('+');
            return plus < 0 ? text : text[..plus];
        }
    }

    public static int Run(string[] args)
    {
        // Before any thread of ours or the window library's allocates.
        NativeHeap.Configure();
        AppOptions o;
        try { o = CommandLine.Parse(args); }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine("ClawBlocks: " + e.Message);
            if (e.ShowUsage) Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (o.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        if (o.Version)
        {
            Console.WriteLine("ClawBlocks " + Version);
            return ExitOk;
        }
        if (!Resources.RootFound)
        {
            // Without its pictures the game would open on a blank screen: say where they were looked for instead.
            Console.Error.WriteLine("ClawBlocks: no assets folder found (a folder named assets holding " + Resources.MarkerFile +
                "); looked in:\n  " + string.Join("\n  ", Resources.SearchedFolders));
            return ExitFailed;
        }

        IReadOnlyList<PowerUpKind> items = Array.Empty<PowerUpKind>();
        if (o.Items != null)
        {
            try { items = PowerUpKinds.ParseList(o.Items); }
            catch (FormatException e)
            {
                Console.Error.WriteLine("ClawBlocks: --items: " + e.Message);
                return ExitUsage;
            }
        }

        string dataDir = DataFolder.Resolve(o.DataDir);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("ClawBlocks: cannot use the data folder " + dataDir + ": " + e.Message);
            return ExitUsage;
        }
        // One copy of the game to a data folder: two would mix their progress in one store.
        using var folderLock = DataFolderLock.TryTake(dataDir, out bool heldByOther, out string? lockProblem);
        if (heldByOther)
        {
            Console.Error.WriteLine("ClawBlocks: the game is already running with the data folder " + dataDir);
            return ExitFailed;
        }
        if (folderLock == null)
        {
            // Without the lock nothing would stop a second copy writing over this one's progress.
            Console.Error.WriteLine("ClawBlocks: cannot lock the data folder " + dataDir + " (" + lockProblem + "); the game does not start without the lock, so that a second copy cannot write over its progress");
            return ExitFailed;
        }
        Debug.EchoToConsole = o.Headless;
        Debug.OpenFile(Path.Combine(dataDir, "game.log"));

        var timed = new TimedRenderBackend(o.Headless ? new RecordingRenderBackend { Recording = false } : new RaylibRenderBackend());
        var scripted = new ScriptedInput();
        Engine? engine = null;
        string? scene = null;
        // The engine with its scenes and the scene the run opens. A scene named on the command line is
        // checked before anything opens; any other start opens one of the game's own scenes, and with a
        // window the engine is then made with the run's set-up, on a background thread while the window opens.
        void buildEngine()
        {
            engine = new Engine(timed, scripted);
            string first = AppScenes.Register(engine.Scenes);
            // `--level N` plays that level: the run starts at its target screen.
            // `--puzzle-level N` opens the puzzle game scene on that level (the daily puzzle in its own scene).
            scene = o.Scene ?? (o.PuzzleLevel is int p ? GameSetup.PuzzleSceneFor(p) : o.Level != null ? SceneNames.Target : first);
        }
        if (o.Headless || o.Scene != null)
        {
            buildEngine();
            if (!engine!.Scenes.Exists(scene!))
            {
                Console.Error.WriteLine("ClawBlocks: unknown scene: " + InputScript.Quote(scene!) + " (scenes: " + string.Join(", ", engine.Scenes.Names) + ")");
                Debug.CloseFile();
                return ExitUsage;
            }
        }

        if (o.Level > ClawRules.MaxLevel)
        {
            Console.Error.WriteLine("ClawBlocks: --level: " + o.Level + " is too large (at most " + ClawRules.MaxLevel + ")");
            Debug.CloseFile();
            return ExitUsage;
        }

        if (o.PuzzleLevel is int puzzleLevel && !GameSetup.IsPuzzleLevel(puzzleLevel))
        {
            Console.Error.WriteLine("ClawBlocks: --puzzle-level: " + puzzleLevel + " is not a puzzle level (1 to 250, 800 to 823, 1000)");
            Debug.CloseFile();
            return ExitUsage;
        }

        Debug.Log("ClawBlocks starting" + (o.Headless ? " headless" : "") + "; data folder " + dataDir);
        // Fault tests end the process at a named step of a settings rescue, as a crash or a power cut would.
        if (Environment.GetEnvironmentVariable(RescueSteps.KillVariable) is { Length: > 0 } killAt)
            PlayerPrefsStore.RescueStepReached = step => { if (step == killAt) System.Diagnostics.Process.GetCurrentProcess().Kill(); };
        PlayerPrefsStore? prefs = null;
        // The random seed, the settings store, the services and the saved run, in this order, after
        // the engine. With a window they are made on a background thread while the window opens (the
        // engine is not stepped until both are done); the run's objects and the first scene follow on
        // the frame loop's thread.
        void setUpRun()
        {
            if (engine == null) buildEngine();
            // The first scene's pictures are read while the window opens, so its first frame finds them.
            if (timed.Inner is RaylibRenderBackend window)
                foreach (var path in GameSetup.PicturesShownFirst(scene!))
                    if (Resources.TryLoad<Texture>(path) is Texture picture) window.ReadAhead(picture);
            if (o.Seed is int seed) Rand.Seed(seed);
            prefs = new PlayerPrefsStore(dataDir);
            PlayerPrefs.Store = prefs;
            Services.ConfigureDesktop(new ServiceOptions { DataDir = dataDir, Offline = o.Offline, AdsFill = o.Ads });
            GameSetup.ReadSavedChoices();
            // The claw run starts where it was saved, or at `--level N` as if the level before had just been won.
            GameSetup.PrepareClawRun(o.Level, scene!);
            PowerUpKinds.GrantForDebug(items);
        }
        void createRunObjects()
        {
            GameSetup.CreateRunObjects();
            if (o.PuzzleLevel is int chosen) GameSetup.PreparePuzzleRun(chosen);
        }

        int code;
        if (o.Headless)
        {
            setUpRun();
            createRunObjects();
            code = runHeadless(o, engine!, timed, scripted, scene!);
        }
        else
        {
            RaylibFonts.StartPreparing(GameTexts.Codepoints);
            var setUp = Task.Run(setUpRun);
            code = runWindow(o, dataDir, timed, scripted, () =>
            {
                setUp.GetAwaiter().GetResult();
                createRunObjects();
                return (engine!, scene!);
            });
            // A window that did not open still waits for the store, so it is closed below.
            if (!setUp.IsCompleted) setUp.Wait();
        }

        prefs?.Close();
        if (o.PrintPrefs && prefs != null) Console.Write(prefs.Dump());
        Debug.Log("ClawBlocks stopped");
        Debug.CloseFile();
        return code;
    }

    static int runHeadless(AppOptions o, Engine engine, TimedRenderBackend timed, ScriptedInput scripted, string scene)
    {
        engine.Scenes.Load(scene);
        var loop = new FrameLoop(engine, timed)
        {
            FrameLimit = o.Frames,
            FixedFrameTime = true,
            Script = o.Script,
            ScriptInput = scripted,
            Stats = o.Bench ? new FrameStats(o.Frames ?? 0) { AllocationFrom = o.BenchFrom } : null,
            ReplayEvery = o.Replay,
            ReplayScene = scene,
        };
        loop.Run();
        engine.SendQuit();
        if (loop.Stats != null) Console.Write(loop.Stats.Report());
        return ExitOk;
    }

    /// <summary>Opens the window, then <paramref name="finishSetUp"/> gives the engine and the scene to open once the run is set up.</summary>
    static int runWindow(AppOptions o, string dataDir, TimedRenderBackend timed, ScriptedInput scripted, Func<(Engine engine, string scene)> finishSetUp)
    {
        using var window = new WindowHost((RaylibRenderBackend)timed.Inner) { PlacementFile = Path.Combine(dataDir, WindowPlacement.FileName) };
        if (!window.Open(o.Fullscreen))
        {
            Console.Error.WriteLine("ClawBlocks: cannot open a window (" + (window.Problem ?? "see game.log") + "); --headless runs without one");
            return ExitFailed;
        }
        // Automation wants whole frames: a screenshot waits for every picture it shows.
        if (o.Screenshot != null || o.Script?.Any(step => step.verb == ScriptVerb.Shot) == true)
            window.Backend.PictureWaitMs = float.PositiveInfinity;
        var (engine, scene) = finishSetUp();
        scripted.Inner = window.Input;
        var audio = engine.Module<AudioModule>();
        if (audio != null) audio.Backend = window.Audio;

        // Pictures only the scene before used leave the graphics card a little after each scene load.
        engine.Scenes.sceneLoaded += _ => window.Backend.NoteSceneLoaded();
        engine.Scenes.Load(scene);
        var loop = new FrameLoop(engine, timed)
        {
            FrameLimit = o.Frames,
            FixedFrameTime = o.FixedDt,
            Script = o.Script,
            ScriptInput = scripted,
            TextureMemory = () => (window.Backend.TexturesHeld, window.Backend.TextureBytes),
            TakeShot = window.SaveScreenshot,
            BeforeFrame = window.BeforeFrame,
            FrameSeconds = window.FrameSeconds,
            Stats = o.Bench ? new FrameStats(o.Frames ?? 0) { AllocationFrom = o.BenchFrom } : null,
            ReplayEvery = o.Replay,
            ReplayScene = scene,
            TexturesLoaded = () => window.Backend.TexturesLoaded,
            LastFrameWhole = () => window.Backend.Uploads.LastShownWhole,
            // Once the window shows its first frame, the rest of the game's code is compiled in the background.
            AfterFirstFrame = () => JitWarmUp.Start(GameSetup.WarmUps, typeof(GameSetup).Assembly, typeof(Engine).Assembly, typeof(FrameLoop).Assembly, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly),
        };
        loop.Run();
        engine.SendQuit();
        var b = window.Backend;
        Debug.Log("pictures: " + b.TexturesLoaded + " sent to the graphics card, " + b.TexturesReleased + " released, "
            + b.TexturesHeld + " held at quit (" + b.TextureBytes + " bytes, " + (b.HalfSizePictures ? "1×" : "2×") + " set); "
            + b.Uploads.FramesHeld + " frames held back until their pictures were up");

        int code = ExitOk;
        if (o.Screenshot != null)
        {
            var file = Path.GetFullPath(o.Screenshot);
            if (window.SaveScreenshot(file)) Debug.Log("screenshot: wrote " + file);
            else
            {
                Console.Error.WriteLine("ClawBlocks: could not write the screenshot " + file);
                code = ExitFailed;
            }
        }
        if (loop.Stats != null) Console.Write(loop.Stats.Report());
        return code;
    }
}
