using ClawBlocks.Platform;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Tests;

/// <summary>
/// The game killed at each step of the start that rescues an unusable settings file: every
/// following start finds all the rescued settings, and no copy of them is left outside the data folder.
/// </summary>
public sealed class AppRescueCrashTests : IDisposable
{
    const int settings = 50;

    readonly string temp = AppProcess.TempFolder();

    public void Dispose()
    {
        try { Directory.Delete(temp, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_kill_at_any_step_of_a_rescue_loses_none_of_the_rescued_settings()
    {
        var shared = Path.Combine(temp, "tmp");
        // The failed opening merges this store's log into the file, so no journal is left to follow
        // it aside; a move cut between the two is the next test's.
        foreach (var step in RescueSteps.All.Where(s => s != RescueSteps.JournalMovedAside).Append("none"))
        {
            var data = Path.Combine(temp, step.Replace(' ', '-'));
            writeUnusableStore(data);
            Directory.CreateDirectory(shared);

            var run = AppProcess.Run(new[] { "--headless", "--frames", "1", "--data-dir", data }, 60,
                new Dictionary<string, string?> { [RescueSteps.KillVariable] = step, ["TMPDIR"] = shared });

            Assert.True(step == "none" ? run.ExitCode == 0 : run.ExitCode != 0, "at " + step + ": exit " + run.ExitCode + " " + run.Stderr);
            // (The runtime keeps its own diagnostic sockets there.)
            Assert.DoesNotContain(Directory.GetFileSystemEntries(shared), e => e.Contains("rescue") || e.Contains("prefs"));

            assertKeptOverTwoStarts(data, "killed at " + step);
        }
    }

    [Fact]
    public void A_move_aside_cut_between_the_file_and_its_log_is_finished_by_the_next_start()
    {
        var data = Path.Combine(temp, "data");
        writeUnusableStore(data);
        var live = Path.Combine(data, PlayerPrefsStore.FileName);
        File.Move(live, live + ".corrupt-1");

        assertKeptOverTwoStarts(data, "file moved, log left");
        Assert.False(File.Exists(live + "-wal"));
        Assert.True(File.Exists(live + ".corrupt-1-wal"));
    }

    /// <summary>The next start, then the one after it, find every setting with the value in the log.</summary>
    static void assertKeptOverTwoStarts(string data, string what)
    {
        for (int start = 1; start <= 2; start++)
        {
            var store = new PlayerPrefsStore(data, _ => { });
            try
            {
                for (int i = 0; i < settings; i++)
                    Assert.True(store.GetString("setting" + i) == "value " + i, what + ", start " + start + ": setting" + i + " is \"" + store.GetString("setting" + i) + "\"");
            }
            finally
            {
                store.Close();
            }
        }
        // Nothing of the rescue's own is left behind.
        Assert.Empty(Directory.GetDirectories(data));
        Assert.False(File.Exists(Path.Combine(data, PlayerPrefsStore.FileName + ".rescued")));
    }

    /// <summary>A store with its rows still in its write-ahead log, as a crash leaves them, whose
    /// header asks for a newer SQLite (so it is rescued, and its log moved aside with it).</summary>
    static void writeUnusableStore(string data)
    {
        var making = data + "-making";
        Directory.CreateDirectory(making);
        Directory.CreateDirectory(data);
        var file = Path.Combine(making, PlayerPrefsStore.FileName);
        using (var db = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            db.Open();
            run(db, "PRAGMA journal_mode=WAL");
            run(db, "PRAGMA wal_autocheckpoint=0");
            run(db, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), int_value INTEGER, real_value REAL, text_value TEXT)");
            for (int i = 0; i < settings; i++) run(db, $"INSERT INTO prefs VALUES ('setting{i}', 2, NULL, NULL, 'VALUE {i}')");
            run(db, "PRAGMA wal_checkpoint(TRUNCATE)");
            // Changes of the same length touch only the table's pages, never the header page.
            for (int i = 0; i < settings; i++) run(db, $"UPDATE prefs SET text_value = 'value {i}' WHERE key = 'setting{i}'");
            // Copied while the connection is open: the values are in the log, not yet in the file.
            File.Copy(file, Path.Combine(data, PlayerPrefsStore.FileName));
            File.Copy(file + "-wal", Path.Combine(data, PlayerPrefsStore.FileName + "-wal"));
        }
        using (var header = new FileStream(Path.Combine(data, PlayerPrefsStore.FileName), FileMode.Open, FileAccess.ReadWrite))
        {
            // Read and write versions 9: no SQLite opens it, and nothing checkpoints its log.
            header.Position = 18;
            header.Write([9, 9]);
        }
        Directory.Delete(making, recursive: true);
    }

    static void run(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
