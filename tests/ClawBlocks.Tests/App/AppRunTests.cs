/*
 * Starts the built game as a child process through AppProcess.Run and judges it by exit code,
 * output and the files it leaves in the data folder. A completed run or a help request exits with
 * 0, a command line that cannot be used with 2, and a start stopped by the data folder or a
 * missing display with 1. Runs are bounded by --frames, so they end by themselves; AppProcess
 * kills one that hangs and throws a TimeoutException.
 */
namespace ClawBlocks.Tests;

/// <summary>The app's command line end to end, without a window: refusals happen before anything opens.</summary>
public sealed class AppRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees the prefs, log or lock of
    /// another.
    /// </summary>
    readonly string data = AppProcess.TempFolder();

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException does not fail a test that has
        // otherwise passed.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void BadCommandLinesExitWithCodeTwoAndAClearMessage()
    {
        var script = Path.Combine(data, "bad.txt");
        File.WriteAllText(script, "wait 1\njump 3 4\n");
        // The values are chosen to be well formed but unusable: 251 lies just past the first
        // puzzle range and before 800, and one unknown name spoils an item list whose first entry
        // is valid. The scene message is checked only up to its list of names, so adding a scene
        // does not break the row.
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
        // The test process itself plays the first copy. The using declaration holds the lock until
        // the method ends, so it is still taken while the child runs.
        using var running = ClawBlocks.Platform.DataFolderLock.TryTake(data, out _, out _);
        Assert.NotNull(running);

        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--frames", "5" });

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("the game is already running with the data folder " + data, r.Stderr);
        // No prefs.db shows that the second copy gave up before it opened the settings store,
        // which the first copy may be writing.
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void ACopyThatCannotHoldTheDataFoldersLockDoesNotStart()
    {
        // A folder under the lock file's name cannot be opened as a file, so taking the lock fails
        // although no other copy runs. The message must differ from the one for a running game.
        Directory.CreateDirectory(Path.Combine(data, ClawBlocks.Platform.DataFolderLock.FileName));

        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--frames", "5" });

        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot lock the data folder " + data, r.Stderr);
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")));
    }

    [Fact]
    public void HelpPrintsTheUsage()
    {
        // Help that was asked for goes to standard output with code 0; the usage shown after a bad
        // option goes to standard error.
        var r = AppProcess.Run(new[] { "--help" });
        Assert.Equal(0, r.ExitCode);
        Assert.StartsWith("usage: ClawBlocks", r.Stdout);
    }

    [Fact]
    public void AHeadlessRunWritesItsLogAndPrintsPrefsAndFrameStatistics()
    {
        // 90 frames leave 30 after the 60 of warm-up, so the figures that skip the warm-up have
        // something to measure.
        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--seed", "3", "--frames", "90", "--bench", "--print-prefs" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        checkFrameStatistics(r.Stdout, frames: 90, warmUp: 60);
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains("ClawBlocks starting headless", log);
        Assert.Contains("ClawBlocks stopped", log);
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")));
    }

    /// <summary>The figures of a `--bench` report parse and hang together (no figure is judged for speed).</summary>
    static void checkFrameStatistics(string stdout, int frames, int warmUp)
    {
        // Holds one capture group, so each use of it in a pattern takes up the next group number
        // in the result.
        const string number = @"(\d+(?:\.\d+)?)";
        // Returns the groups of the first report line that matches the whole pattern, and fails
        // with the full output when there is none. The anchors keep similar lines apart: a search
        // for the worst frame cannot land on the line of the steady section, which has another
        // word after the prefix.
        System.Text.RegularExpressions.GroupCollection line(string pattern)
        {
            var m = System.Text.RegularExpressions.Regex.Match(stdout, "^bench: " + pattern + "$", System.Text.RegularExpressions.RegexOptions.Multiline);
            Assert.True(m.Success, "no line matching \"bench: " + pattern + "\" in:\n" + stdout);
            return m.Groups;
        }
        // The invariant culture reads the point as the decimal sign whatever the machine's
        // language.
        double at(System.Text.RegularExpressions.GroupCollection g, int i) => double.Parse(g[i].Value, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(frames, (int)at(line(@"frames (\d+)"), 1));
        foreach (var phase in new[] { "update", "draw", "present" })
        {
            var g = line(phase + $" ms mean {number} p99 {number} max {number}");
            double mean = at(g, 1), p99 = at(g, 2), max = at(g, 3);
            // Mean and p99 are not compared with each other, because one very slow frame in a long
            // run can lift the mean above the p99. The 60,000 ms bound only catches nonsense such
            // as a wrong unit.
            Assert.True(mean <= max && p99 <= max && max < 60_000, $"{phase}: mean {mean}, p99 {p99}, max {max}");
        }
        var allocated = line($@"allocated bytes per frame after warm-up {number} \(over (\d+) frames, warm-up (\d+)\)");
        Assert.Equal(frames - warmUp, (int)at(allocated, 2));
        Assert.Equal(warmUp, (int)at(allocated, 3));
        var allocating = line(@"frames that allocated after warm-up (\d+) of (\d+)");
        Assert.Equal(frames - warmUp, (int)at(allocating, 2));
        Assert.InRange((int)at(allocating, 1), 0, frames - warmUp);
        // Bytes only where frames allocated.
        Assert.Equal(at(allocated, 1) == 0, at(allocating, 1) == 0);
        var gcs = line(@"collections after warm-up gen0 (\d+) gen1 (\d+) gen2 (\d+) \(whole run gen0 (\d+) gen1 (\d+) gen2 (\d+)\)");
        // Groups 1 to 3 count collections after the warm-up and 4 to 6 those of the whole run, so
        // gen1 compares group 2 with group 5.
        for (int gen = 1; gen <= 3; gen++) Assert.True(at(gcs, gen) <= at(gcs, gen + 3), "more collections after the warm-up than in the whole run");
        var worst = line($@"worst frame: frame (\d+), update {number} \+ draw {number} ms .*");
        var later = line($@"worst frame after the first: frame (\d+), update {number} \+ draw {number} ms .*");
        // Report frames count from 1, so the worst may be frame 1, while the worst after the first
        // starts at 2. Both lines name the same frame when the first one was not the slowest.
        Assert.InRange((int)at(worst, 1), 1, frames);
        Assert.InRange((int)at(later, 1), 2, frames);
        Assert.True(at(worst, 2) + at(worst, 3) >= at(later, 2) + at(later, 3), "the worst frame is cheaper than the worst after the first");
    }

    [Fact]
    public void ReplayingAClawLevelPrintsThePoolsAndTheHeapEachTimeAndThePoolsHoldNoCopyOfAnEarlierPlay()
    {
        // The 1,500 frames carry game time past 24 s but not to 32 s, so a replay every 8 s gives
        // three reports. Changing either number changes the expected lists below.
        var r = AppProcess.Run(new[] { "--headless", "--data-dir", data, "--seed", "3", "--scene", "openGame", "--level", "12", "--replay", "8", "--frames", "1500", "--bench" });
        Assert.True(r.ExitCode == 0, r.Stderr);
        var plays = System.Text.RegularExpressions.Regex.Matches(r.Stdout,
            @"bench: replay (\d+) at (\d+) s: pools hold (\d+) copies \((\d+) entries\), managed heap after a full collection [0-9.]+ MiB");
        // Also guards the check on the pools: Assert.All passes on an empty list, so the three
        // matches have to be established first. That check needs copies above zero and equal to
        // entries, so that no entry outlives the copy it stood for.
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
        // Splitting into lines makes this an exact match of a whole entry; a search in the full
        // text would also accept NumBoom=20.
        Assert.Contains("NumBoom=2", r.Stdout.Split('\n', StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void ALevelPlayedWithNoInputEndsAsALossAndSavesTheRunBeforeIt()
    {
        // With no script nothing is ever pressed, and 5,000 frames are enough for the level to end
        // by itself. The saved Level is 0, one below the level asked for.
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
        // The exit code alone would not show which level opened; the analytics entry carries its
        // number.
        Assert.Contains("PlayGame_Level_812", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        // An error that is only logged leaves the exit code at 0, so the log is searched as well.
        Assert.DoesNotContain("error:", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    [Fact]
    public void WithoutADisplayTheWindowIsRefusedWithAMessageNotACrash()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A null value removes the variable from the child's environment, so the run has no
        // display even on a desktop machine. --headless is left out on purpose, since the window
        // must be attempted.
        var r = AppProcess.Run(new[] { "--data-dir", data, "--frames", "5" },
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("cannot open a window (no display", r.Stderr);
    }
}
