namespace ClawBlocks.Tests;

/// <summary>The real window, drawn by the graphics driver, checked through the screenshots the app writes.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string data = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [WindowFact]
    public void TheAppWritesAScreenshotOfTheRunningGame()
    {
        var shot = Path.Combine(data, "shot.png");
        var r = AppProcess.Run(new[] { "--data-dir", data, "--frames", "60", "--screenshot", shot });
        Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
        var png = WindowPngReader.Read(shot);
        Assert.Equal((800, 480), (png.Width, png.Height));
        Assert.True(png.DistinctColours() >= 16, "the screenshot is nearly blank: " + png.DistinctColours() + " colours");
        Assert.Contains("screenshot: wrote " + shot, File.ReadAllText(Path.Combine(data, "game.log")));
    }

    [WindowFact]
    public void TheFirstFrameOfAStartIsShownWithEveryPictureOfTheBootScreen()
    {
        // There is no earlier frame to keep: the first frame waits for its pictures (read while the
        // window opened) instead of leaving the window black for a few frames.
        var r = AppProcess.Run(new[] { "--data-dir", data, "--frames", "3" });
        Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Matches(@"first whole frame \d+ ms after start \(frame 1\)", log);
        Assert.Matches(@"pictures: 3 sent to the graphics card, 0 released, 3 held at quit \(\d+ bytes, \S+ set\); 0 frames held back", log);
        Assert.DoesNotContain("error:", log);
    }

    [WindowFact]
    public void CanvasCoordinatesAndMirroringLandWhereTheEngineSays()
    {
        var shot = Path.Combine(data, "demo.png");
        var r = AppProcess.Run(new[] { "--data-dir", data, "--scene", "EngineDemo", "--seed", "1", "--fixed-dt", "--frames", "20", "--screenshot", shot });
        Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
        var png = WindowPngReader.Read(shot);

        static bool near((int r, int g, int b) c, (int r, int g, int b) want) =>
            Math.Abs(c.r - want.r) <= 6 && Math.Abs(c.g - want.g) <= 6 && Math.Abs(c.b - want.b) <= 6;
        var background = (20, 26, 43);
        Assert.True(near(png[20, 380], background), "background " + png[20, 380]);

        // The GUI button is orange (its face or its lighter look under the pointer).
        var button = png[330, 440];
        Assert.True(button.r > 200 && button.g is > 100 and < 190 && button.b < 90, "button " + button);

        // The arrow has a notch at its tail; its mirror image (turned (0, 180, 0)) must have it on the
        // right, at world x 3.48 (canvas 748), and nothing where an unmirrored copy would put it (682).
        var notch = png[748, 336];
        Assert.True(notch.b > 140 && notch.r > 90 && notch.g < 110, "mirrored notch " + notch);
        Assert.True(near(png[680, 336], background), "unmirrored notch position " + png[680, 336]);
        var greenNotch = png[562, 336];
        Assert.True(greenNotch.g > 120 && greenNotch.r < 90, "notch of the arrow " + greenNotch);
    }

    [WindowFact]
    public void PicturesGatheredIntoOneBatchLookTheSameAsPicturesDrawnOneByOne()
    {
        // The demo has turned, scaled, mirrored and tinted sprites between text and GUI boxes.
        WindowPngReader shoot(string name, string? oneByOne)
        {
            var shot = Path.Combine(data, name);
            var r = AppProcess.Run(new[] { "--data-dir", data, "--scene", "EngineDemo", "--seed", "1", "--fixed-dt", "--frames", "20", "--screenshot", shot },
                environment: new Dictionary<string, string?> { ["CLAWBLOCKS_NO_QUAD_BATCH"] = oneByOne });
            Assert.True(r.ExitCode == 0, "exit " + r.ExitCode + ": " + r.Stderr);
            return WindowPngReader.Read(shot);
        }
        var batched = shoot("batched.png", null);
        var single = shoot("single.png", "1");
        int differing = 0;
        for (int y = 0; y < batched.Height; y++)
            for (int x = 0; x < batched.Width; x++)
            {
                var (r1, g1, b1) = batched[x, y];
                var (r2, g2, b2) = single[x, y];
                if (Math.Abs(r1 - r2) > 6 || Math.Abs(g1 - g2) > 6 || Math.Abs(b1 - b2) > 6) differing++;
            }
        // Edge pixels may round the other way; a misplaced, unmirrored or dropped picture is thousands.
        Assert.True(differing < 200, differing + " pixels differ");
    }

    [WindowFact]
    public void TwentyWindowsOpenInOneVirtualServerWithoutACrash()
    {
        // Runs that share one X server, a few at a time: each leaving server resets it, and a window
        // opened during the reset used to fail or crash the process.
        const int runs = 20, atOnce = 4;
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        for (int batch = 0; batch < runs / atOnce; batch++)
            Parallel.For(0, atOnce, i =>
            {
                var dir = Path.Combine(data, "run" + (batch * atOnce + i));
                var r = AppProcess.Run(new[] { "--data-dir", dir, "--scene", "EngineDemo", "--frames", "2" }, timeoutSeconds: 60);
                if (r.ExitCode != 0) failures.Add("exit " + r.ExitCode + ": " + r.Stderr.Trim());
            });
        Assert.Empty(failures);
    }

    [WindowFact]
    public void AClickWhosePressAndReleaseComeBetweenTwoFramesIsATap()
    {
        var log = Path.Combine(data, "game.log");
        // The app ends by itself after its frames (ten seconds at full speed): the second click is
        // followed by the rest of them, where a click counted twice would show.
        using var app = AppProcess.Start(new[] { "--data-dir", data, "--scene", "EngineDemo", "--frames", "600" });
        var (x, y, w, h) = waitForWindow(log, app);

        // The demo's button (canvas rectangle 320, 404, 160 × 48), from canvas pixels to the screen.
        var onWindow = ClawBlocks.Platform.Raylib.Letterbox.Fit(w, h).CanvasToWindow(new Vector2(400, 428));
        WindowPointer.ClickAt(x + (int)onWindow.X, y + (int)onWindow.Y);
        string text = waitForLog(log, "demo: button clicked (1)", app);
        Assert.True(text.Contains("demo: button clicked (1)"), "the app ran its frames without seeing the first click:\n" + text);

        // A click held over several frames is seen by the window library itself, and counts once.
        WindowPointer.ClickAt(x + (int)onWindow.X, y + (int)onWindow.Y, holdMs: 150);
        waitForExit(app);
        text = File.ReadAllText(log);
        Assert.Contains("demo: button clicked (2)", text);
        Assert.DoesNotContain("demo: button clicked (3)", text);
    }

    [WindowFact]
    public void AKeyWhosePressAndReleaseComeBetweenTwoFramesIsAPress()
    {
        var log = Path.Combine(data, "game.log");
        using var app = AppProcess.Start(new[] { "--data-dir", data, "--scene", "EngineDemo", "--frames", "600" });
        var (x, y, w, h) = waitForWindow(log, app);

        // The pointer over the window (a click off the demo's button) gives it the keyboard.
        var onWindow = ClawBlocks.Platform.Raylib.Letterbox.Fit(w, h).CanvasToWindow(new Vector2(400, 200));
        WindowPointer.ClickAt(x + (int)onWindow.X, y + (int)onWindow.Y);
        Thread.Sleep(200);
        WindowKeyboard.Tap(WindowKeyboard.Space);
        string text = waitForLog(log, "demo: space pressed (1)", app);
        Assert.True(text.Contains("demo: space pressed (1)"), "the app ran its frames without seeing the quick key press:\n" + text);
        waitForExit(app);
        Assert.DoesNotContain("demo: space pressed (2)", File.ReadAllText(log));
    }

    [WindowFact]
    public void TheWindowOpensWhereAndHowItWasLeft()
    {
        var file = Path.Combine(data, "window.json");
        var first = AppProcess.Run(new[] { "--data-dir", data, "--scene", "EngineDemo", "--frames", "2" });
        Assert.True(first.ExitCode == 0, first.Stderr);
        Assert.Contains("\"width\": 1200, \"height\": 720, \"fullscreen\": false", File.ReadAllText(file));

        // As if the player had moved and resized it, then switched to full screen before quitting.
        File.WriteAllText(file, "{\"x\": 100, \"y\": 50, \"width\": 900, \"height\": 540, \"fullscreen\": true}");
        var second = AppProcess.Run(new[] { "--data-dir", data, "--scene", "EngineDemo", "--frames", "2" });
        Assert.True(second.ExitCode == 0, second.Stderr);
        Assert.Contains("window: 900 x 540 at (100, 50), full screen", File.ReadAllText(Path.Combine(data, "game.log")));
        Assert.Equal("{\"x\": 100, \"y\": 50, \"width\": 900, \"height\": 540, \"fullscreen\": true}", File.ReadAllText(file).Trim());
    }

    [WindowFact]
    public void AHugeSavedSizeOpensFittedToTheScreenAndTheFileIsRepaired()
    {
        var file = Path.Combine(data, "window.json");
        foreach (int size in new[] { 40000, int.MaxValue })
        {
            File.WriteAllText(file, $"{{\"x\": 0, \"y\": 0, \"width\": {size}, \"height\": {size}, \"fullscreen\": false}}");

            var run = AppProcess.Run(new[] { "--data-dir", data, "--scene", "EngineDemo", "--frames", "2" }, timeoutSeconds: 60);

            Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + " with a saved " + size + " × " + size + ": " + run.Stderr);
            // The virtual screen of the tests is 1280 × 800 at most.
            var saved = ClawBlocks.Platform.Raylib.WindowPlacement.Load(file);
            Assert.NotNull(saved);
            Assert.InRange(saved.Width, 400, 1280);
            Assert.InRange(saved.Height, 240, 800);
        }
    }

    /// <summary>A guard against a hung app only: the waits here end on the app's own log lines or its exit.</summary>
    const int hung_app_seconds = 300;

    /// <summary>The log once it holds <paramref name="line"/>, or as it stands when the app ended without writing it.</summary>
    static string waitForLog(string log, string line, System.Diagnostics.Process app)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            string text = "";
            try { text = File.ReadAllText(log); }
            catch (IOException) { }
            if (text.Contains(line) || app.HasExited) return text;
            if (watch.Elapsed.TotalSeconds > hung_app_seconds)
            {
                app.Kill();
                Assert.Fail($"the app neither wrote \"{line}\" nor ended in {hung_app_seconds} s:\n" + text);
            }
            app.WaitForExit(50);
        }
    }

    /// <summary>Waits for the app's first frame and reads where its window is on the screen and its size, screen pixels.</summary>
    static (int x, int y, int width, int height) waitForWindow(string log, System.Diagnostics.Process app)
    {
        string text = waitForLog(log, "first frame", app);
        var placed = System.Text.RegularExpressions.Regex.Match(text, @"window: (\d+) x (\d+) at \((-?\d+), (-?\d+)\)");
        Assert.True(placed.Success, "no window line in the log:\n" + text);
        return (int.Parse(placed.Groups[3].Value), int.Parse(placed.Groups[4].Value), int.Parse(placed.Groups[1].Value), int.Parse(placed.Groups[2].Value));
    }

    static void waitForExit(System.Diagnostics.Process app)
    {
        if (app.WaitForExit(hung_app_seconds * 1000)) return;
        app.Kill();
        Assert.Fail($"the app did not end after its frames in {hung_app_seconds} s");
    }
}
