using ClawBlocks.Platform;

namespace ClawBlocks.Tests;

/// <summary>
/// The game started on a disk with a few KB free: a small file system of its own, made in a mount
/// namespace of the test's (where the system allows it; elsewhere the test has nothing to run on).
/// </summary>
public sealed class AppFullDiskTests : IDisposable
{
    readonly string temp = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); }
        catch (IOException) { }
    }

    const string script = """
        set -e
        mount -t tmpfs -o size=256k tmpfs "$DATA"
        cp "$SEED/prefs.db" "$DATA/"
        free=$(df --block-size=1 "$DATA" | tail -1 | awk '{print $4}')
        head -c $((free - 8192)) /dev/zero > "$DATA/filler" || true
        echo "free: $(df --block-size=1 "$DATA" | tail -1 | awk '{print $4}')"
        # Space comes back a second into the session; the game is still saving then, or quitting.
        ( sleep 1; rm "$DATA/filler" ) &
        dotnet "$APP" --headless --fixed-dt --level 3 --frames 120 --data-dir "$DATA"
        wait
        echo "--- next start"
        dotnet "$APP" --headless --frames 1 --print-prefs --data-dir "$DATA"
        """;

    [Fact]
    public void A_start_with_little_free_space_keeps_the_progress_says_so_on_screen_and_saves_once_space_is_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        var probe = AppProcess.RunTool("unshare", new[] { "--user", "--map-root-user", "--mount", "sh", "-c", "mount -t tmpfs tmpfs \"$0\"", temp }, 30);
        if (probe.ExitCode != 0) return;

        var seed = Path.Combine(temp, "seed");
        using (var store = new PlayerPrefsStore(seed, _ => { }))
        {
            store.SetInt("Diamond", 5000);
            store.SetInt("next_level", 40);
            for (int i = 1; i < 40; i++) store.SetInt("level_stars_" + i, 3);
        }
        var data = Path.Combine(temp, "data");
        Directory.CreateDirectory(data);

        var r = AppProcess.RunTool("unshare", new[] { "--user", "--map-root-user", "--mount", "sh", "-c", script }, 120,
            new Dictionary<string, string?> { ["DATA"] = data, ["SEED"] = seed, ["APP"] = AppProcess.AppDll });

        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
        var session = r.Stderr;
        Assert.Contains("cannot be opened for writing", session);
        Assert.DoesNotContain("kept in memory only", session);
        Assert.Contains("notice shown: progress is not being saved", session);
        Assert.Contains("saved to " + Path.Combine(data, "prefs.db") + " again", session);
        var next = r.Stdout[r.Stdout.IndexOf("--- next start", StringComparison.Ordinal)..];
        // The progress was there all session, and what the session wrote (the run at level 3, after level 2 won) landed.
        Assert.Contains("Diamond=5000\n", next);
        Assert.Contains("level_stars_39=3\n", next);
        Assert.Contains("Level=2\n", next);
    }
}
