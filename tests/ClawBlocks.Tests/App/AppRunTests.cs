namespace ClawBlocks.Tests;

/// <summary>The app's command line end to end, without a window: refusals happen before anything opens.</summary>
public sealed class AppRunTests : IDisposable
{
    readonly string data = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void BadCommandLinesExitWithCodeTwoAndAClearMessage()
    {
        var script = Path.Combine(data, "bad.txt");
        File.WriteAllText(script, "wait 1\njump 3 4\n");
        var cases = new (string[] args, string message)[]
        {
            (new[] { "--bogus" }, "unknown option: --bogus"),
            (new[] { "--frames", "x" }, "--frames: 'x' is not a whole number"),
            (new[] { "--script", script }, script + ":2: unknown step 'jump'"),
            (new[] { "--data-dir", data, "--scene", "NoSuchScene" }, "unknown scene: NoSuchScene (scenes: "),
            (new[] { "--data-dir", data, "--level", "999999" }, "--level: 999999 is too large (at most 214800)"),
            (new[] { "--data-dir", data, "--items", "stone,rocket" }, "--items: unknown power-up 'rocket'"),
            (new[] { "--data-dir", data, "--puzzle-level", "251" }, "--puzzle-level: 251 is not a puzzle level (1 to 250, 800 to 823, 1000)"),
        };
        foreach (var (args, message) in cases)
        {
            var r = AppProcess.Run(args);
            Assert.Equal(2, r.ExitCode);
            Assert.Contains(message, r.Stderr);
        }
        // The unknown option also shows the usage.
        Assert.Contains("usage: ClawBlocks", AppProcess.Run(new[] { "--bogus" }).Stderr);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExitsOne()
    {
        using var running = ClawBlocks.Platform.DataFolderLock.TryTake(data, out _, out _);
        Assert.NotNull(running);

        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--frames", "5" });

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("the game is already running with the data folder " + data, r.Stderr);
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void HelpPrintsTheUsage()
    {
        var r = AppProcess.Run(new[] { "--help" });
        Assert.Equal(0, r.ExitCode);
        Assert.StartsWith("usage: ClawBlocks", r.Stdout);
    }

    [Fact]
    public void AHeadlessRunWritesItsLogAndPrintsPrefsAndFrameStatistics()
    {
        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--seed", "3", "--frames", "90", "--bench", "--print-prefs" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("bench: frames 90", r.Stdout);
        Assert.Contains("bench: update ms mean ", r.Stdout);
        Assert.Contains("bench: allocated bytes per frame after warm-up ", r.Stdout);
        Assert.Contains("bench: collections after warm-up gen0 ", r.Stdout);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains("ClawBlocks starting headless", log);
        Assert.Contains("ClawBlocks stopped", log);
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void ReplayingAClawLevelPrintsThePoolsAndTheHeapEachTimeAndThePoolsHoldNoCopyOfAnEarlierPlay()
    {
        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--seed", "3", "--scene", "openGame", "--level", "12", "--replay", "8", "--frames", "1500", "--bench" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var plays = System.Text.RegularExpressions.Regex.Matches(r.Stdout,
            @"bench: replay (\d+) at (\d+) s: pools hold (\d+) copies \((\d+) entries\), managed heap after a full collection [0-9.]+ MiB");
        Assert.Equal(new[] { "1", "2", "3" }, plays.Select(m => m.Groups[1].Value));
        Assert.Equal(new[] { "8", "16", "24" }, plays.Select(m => m.Groups[2].Value));
        // The level's sparkles wait in the pool, and those of the play before went with its scene.
        Assert.All(plays, m => Assert.True(int.Parse(m.Groups[3].Value) > 0 && m.Groups[3].Value == m.Groups[4].Value, m.Value));
    }

    [Fact]
    public void PowerUpsFromTheCommandLineReachTheLevelAndDynamiteIsSaved()
    {
        var r = AppProcess.Run(new[] { "--headless", "--fixed-dt", "--level", "2", "--items", "dynamite,bomb,clock", "--frames", "300", "--print-prefs", "--data-dir", data });
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("power-up granted for the next level: Clock", r.Stderr);
        Assert.Contains("NumBoom=2", r.Stdout.Split('\n', StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void ALevelPlayedWithNoInputEndsAsALossAndSavesTheRunBeforeIt()
    {
        var r = AppProcess.Run(new[] { "--headless", "--fixed-dt", "--level", "1", "--frames", "5000", "--print-prefs", "--data-dir", data });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var prefs = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains("Resume=0", prefs);
        Assert.Contains("Level=0", prefs);
    }

    [Fact]
    public void APuzzleLevelOpensInTheGameSceneFromTheCommandLine()
    {
        var r = AppProcess.Run(new[] { "--headless", "--puzzle-level", "812", "--frames", "30", "--print-prefs", "--data-dir", data });
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("BackFromGame=1", r.Stdout.Split('\n', StringSplitOptions.TrimEntries));
        Assert.Contains("PlayGame_Level_812", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithAMessageNotACrash()
    {
        if (!OperatingSystem.IsLinux()) return;
        var r = AppProcess.Run(new[] { "--data-dir", data, "--frames", "5" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot open a window (no display", r.Stderr);
    }
}
