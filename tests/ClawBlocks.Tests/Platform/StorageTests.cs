/*
 * Checks the SQLite-backed settings store, the static facade over it and the lookup of the data
 * folder. xUnit builds a new instance of the class for each test case, so each case gets its own
 * temp folder name and its own log list. Most tests write through one store and read through a
 * second one on the same folder, so they prove what reached the file and not what was held in
 * memory. Messages from the stores collect in one list, whose length is asserted to show when the
 * store speaks and when it stays silent.
 */
using System.Globalization;
using ClawBlocks.Platform;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. Tests that place a file before opening a store must create the
    /// folder themselves.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "clawblocks-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> logged = new();
    /// <summary>
    /// Lets Dispose close a store that its test leaves open, also when an assertion fails halfway.
    /// </summary>
    readonly List<PlayerPrefsStore> opened = new();

    string dbPath => Path.Combine(folder, PlayerPrefsStore.FileName);

    PlayerPrefsStore open()
    {
        var store = new PlayerPrefsStore(folder, logged.Add);
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        // Stores go before the folder, because Windows refuses to delete a file that is still
        // open. Some were already closed by their test, so closing a store twice has to be
        // harmless.
        foreach (var store in opened) store.Dispose();
        // Tests that work only in memory or only resolve paths never create the folder, and
        // Directory.Delete throws on a missing one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesSurviveCloseAndReopen()
    {
        using (var store = open())
        {
            store.SetInt("Diamond", 250);
            store.SetFloat("Volume", 0.75f);
            store.SetString("next_life_time", "5249072880000000000");
            store.Save();
            store.SetInt("next_level", 12); // unsaved: the quit path saves it
        }

        var reopened = open();

        Assert.True(reopened.IsPersistent);
        Assert.Equal(250, reopened.GetInt("Diamond"));
        Assert.Equal(0.75f, reopened.GetFloat("Volume"));
        Assert.Equal("5249072880000000000", reopened.GetString("next_life_time"));
        Assert.Equal(12, reopened.GetInt("next_level"));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTripExactly(int value)
    {
        // Leaving the using block is the only thing that stores the value here, as Save is not
        // called. The default of 7 in the read is none of the cases, so a lost key cannot pass.
        using (var store = open()) store.SetInt("k", value);
        Assert.Equal(value, open().GetInt("k", 7));
    }

    /// <summary>
    /// Covers both ends of the range: float.Epsilon is the smallest positive float and would turn
    /// into 0 under any rounding on the way.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void FloatsRoundTripExactly(float value)
    {
        using (var store = open()) store.SetFloat("k", value);
        // Equal as numbers: NaN reads back as NaN, and SQLite keeps -0 as 0.
        Assert.Equal(value, open().GetFloat("k", 7f));
    }

    [Fact]
    public void ACrashLosesOnlyUnsavedWritesAndLeavesTheFileIntact()
    {
        // Must stay open until the test ends: closing a store saves its pending changes, which
        // would undo the simulated crash.
        var game = open();
        game.SetInt("Diamond", 100);
        game.SetInt("Stars", 3);
        game.SetString("name", "miner");
        game.Save();
        // One unsaved change of each kind, an overwrite, a delete and a new key. The next start
        // must see none of them: 100 and not 40, Stars still 3, no level_stars_1.
        game.SetInt("Diamond", 40);
        game.DeleteKey("Stars");
        game.SetInt("level_stars_1", 2);

        // The game process dies here: nothing after the last save reached the file. A second
        // store reads the file as the next start would.
        var nextStart = open();

        Assert.Equal(100, nextStart.GetInt("Diamond"));
        Assert.Equal(3, nextStart.GetInt("Stars"));
        Assert.Equal("miner", nextStart.GetString("name"));
        Assert.False(nextStart.HasKey("level_stars_1"));
        Assert.Equal("ok", integrityCheck(dbPath));
        Assert.Empty(logged);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("short text")]
    [InlineData("other table")]
    [InlineData("wrong columns")]
    [InlineData("damaged pages")]
    public void AnUnusableFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        Directory.CreateDirectory(folder);
        makeUnusable(dbPath, damage);
        // Read before the store opens, since opening moves the file away. The comparison below
        // then proves that the move kept every byte.
        var original = File.ReadAllBytes(dbPath);
        logged.Clear();

        var store = open();

        var moved = dbPath + ".corrupt-1";
        Assert.Equal(original, File.ReadAllBytes(moved));
        var line = Assert.Single(logged);
        Assert.Contains(dbPath, line);
        Assert.Contains(moved, line);
        // The replacement is a real file and not the in-memory fallback, and it starts with no
        // settings.
        Assert.True(store.IsPersistent);
        Assert.Equal("", store.Dump());

        store.SetInt("Diamond", 5);
        store.Close();
        Assert.Equal(5, open().GetInt("Diamond"));
        // Still the one line from the move: reopening the fresh file reports nothing.
        Assert.Single(logged);
    }

    [Fact]
    public void TheLogLineSaysWhyTheFileWasUnusable()
    {
        Directory.CreateDirectory(folder);
        makeUnusable(dbPath, "other table");

        open();

        Assert.Contains("not a settings store: it holds the tables scores", Assert.Single(logged));
    }

    [Fact]
    public void AnEarlierMovedFileIsNeverOverwritten()
    {
        Directory.CreateDirectory(folder);
        // Takes the first number, so the two files moved later have to land on 2 and 3.
        File.WriteAllText(dbPath + ".corrupt-1", "first");
        File.WriteAllText(dbPath, "second, not a database either, long enough to have a header......................................................................................");

        // Opening moves the second text to .corrupt-2 and puts a fresh database in its place. That
        // one is closed so the next line can overwrite it with the third text.
        open().Close();
        File.WriteAllText(dbPath, "third, not a database either, long enough to have a header.......................................................................................");
        open();

        Assert.Equal("first", File.ReadAllText(dbPath + ".corrupt-1"));
        Assert.StartsWith("second", File.ReadAllText(dbPath + ".corrupt-2"));
        Assert.StartsWith("third", File.ReadAllText(dbPath + ".corrupt-3"));
        Assert.Equal(2, logged.Count);
    }

    [Fact]
    public void AFileThatCannotBeReachedIsLeftAloneAndTheSessionRunsInMemory()
    {
        // A folder where the file should be: not corrupt data, so nothing may be moved.
        Directory.CreateDirectory(dbPath);

        var store = open();
        store.SetInt("Diamond", 9);

        Assert.False(store.IsPersistent);
        Assert.True(Directory.Exists(dbPath));
        Assert.False(File.Exists(dbPath + ".corrupt-1"));
        Assert.Equal(9, store.GetInt("Diamond"));
        // Without a file a save reports false, yet the values stay readable. Opening and this
        // failed save together leave a single log line.
        Assert.False(store.Save());
        Assert.Contains(dbPath, Assert.Single(logged));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedGivesAStoreInMemory()
    {
        Directory.CreateDirectory(folder);
        // A directory cannot be created below a regular file, so the store fails to make its
        // folder.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        var store = new PlayerPrefsStore(Path.Combine(blocker, "data"), logged.Add);
        // Built without open(), which only knows the usual folder, so it is registered by hand for
        // Dispose.
        opened.Add(store);
        store.SetString("k", "v");

        Assert.False(store.IsPersistent);
        Assert.Equal("v", store.GetString("k"));
        Assert.Single(logged);
    }

    [Fact]
    public void AFailedSaveKeepsTheValuesAndTheNextSaveStoresThem()
    {
        var store = open();
        store.SetInt("Diamond", 1);
        store.Save();
        // Leaves a clear followed by one write as the pending work. A later save has to apply both
        // in that order: Diamond, stored as 1, must vanish and Stars must be 8.
        store.SetInt("Diamond", 2);
        store.DeleteAll();
        store.SetInt("Stars", 8);

        // Another process holds the write lock for longer than a save waits.
        using (var other = new SqliteConnection($"Data Source={dbPath};Pooling=False"))
        {
            other.Open();
            // A non-deferred transaction takes the write lock at once, while a deferred one would
            // wait for its first write and block nothing. Leaving the block rolls it back and then
            // closes the connection, which frees the lock.
            using var hold = other.BeginTransaction(deferred: false);

            Assert.False(store.Save());
            // The second failure shows that a failed save neither drops the pending changes nor
            // logs again.
            Assert.False(store.Save());
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(8, store.GetInt("Stars"));
            Assert.False(store.HasKey("Diamond"));
        }

        Assert.True(store.Save());
        Assert.False(store.HasUnsavedChanges);
        var reopened = open();
        Assert.Equal(8, reopened.GetInt("Stars"));
        Assert.False(reopened.HasKey("Diamond"));
        // One line when saving starts failing, one when it works again.
        Assert.Equal(2, logged.Count);
        Assert.Contains("failed", logged[0]);
        Assert.Contains(dbPath, logged[0]);
    }

    /// <summary>
    /// The text only labels the case in the test output; the delegate does the write.
    /// </summary>
    public static TheoryData<string, Action<PlayerPrefsStore>> StoredAsOneTypeReadAsAnother => new()
    {
        { "int read as float and string", s => s.SetInt("k", 5) },
        { "float read as int and string", s => s.SetFloat("k", 5f) },
        { "string read as int and float", s => s.SetString("k", "5") },
    };

    [Theory]
    [MemberData(nameof(StoredAsOneTypeReadAsAnother))]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault(string _, Action<PlayerPrefsStore> write)
    {
        using (var store = open()) write(store);
        var reopened = open();

        // The stored type decides which getter may answer. For 5f the type is Float, so GetFloat
        // gives 5, GetInt its default -1 and GetString "none"; even an int is not widened to a
        // float.
        var type = reopened.Find("k")!.Value.Type;
        Assert.True(reopened.HasKey("k"));
        Assert.Equal(type == PrefType.Int ? 5 : -1, reopened.GetInt("k", -1));
        Assert.Equal(type == PrefType.Float ? 5f : -1f, reopened.GetFloat("k", -1f));
        Assert.Equal(type == PrefType.String ? "5" : "none", reopened.GetString("k", "none"));
    }

    [Fact]
    public void WritingAnotherTypeReplacesTheKeysType()
    {
        var store = open();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        store.Close();

        var reopened = open();
        Assert.Equal("three", reopened.GetString("k"));
        // With no default passed, a key of another type reads as 0, so the earlier 3 is really
        // gone.
        Assert.Equal(0, reopened.GetInt("k"));
    }

    [Fact]
    public void DeletedKeysAreGoneAndStayGone()
    {
        using (var store = open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            // The key is already in the file, so the delete must reach the file as well when the
            // store closes. Deleting an unknown key is allowed and changes nothing.
            store.DeleteKey("b");
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("b"));
            Assert.Equal(-1, store.GetInt("b", -1));
            Assert.True(store.HasKey("a"));
        }
        using (var store = open())
        {
            Assert.Equal("a=1\nc=3\n", store.Dump());
            // Order matters: the clear removes a and c, while the write after it survives.
            store.DeleteAll();
            store.SetInt("d", 4);
        }
        Assert.Equal("d=4\n", open().Dump());
    }

    [Fact]
    public void NumbersAreWrittenAndReadTheSameUnderACommaDecimalCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes 1.5 as "1,5", so any step that used the current culture
            // would change the stored number or the dump.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using (var store = open())
            {
                store.SetFloat("Volume", 1.5f);
                store.SetInt("Diamond", 1234567);
            }
            var reopened = open();

            Assert.Equal(1.5f, reopened.GetFloat("Volume"));
            Assert.Equal("Diamond=1234567\nVolume=1.5\n", reopened.Dump());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void DumpSortsKeysAndKeepsEachSettingOnOneLine()
    {
        var store = PlayerPrefsStore.InMemory(logged.Add);
        store.SetString("note", "two\nlines \\ and\r");
        store.SetFloat("b", 0.1f);
        store.SetInt("B", -3);
        store.SetString("a", "x=y");

        // Keys sort by character code, so "B" (66) comes before "a" (97). Line feed, carriage
        // return and backslash are escaped to keep one setting per line, while "=" inside a value
        // stays as it is.
        Assert.Equal("B=-3\na=x=y\nb=0.1\nnote=two\\nlines \\\\ and\\r\n", store.Dump());
    }

    [Fact]
    public void TheFacadeForwardsToTheStoreAndStandsInWithMemoryWhenUnset()
    {
        // The facade's store is static and outlives this test, so it is put back in the finally
        // block.
        var previous = PlayerPrefs.Store;
        try
        {
            // With no store set, the facade keeps values in memory between calls, which is why the
            // read below finds the 1.
            PlayerPrefs.Store = null;
            PlayerPrefs.SetInt("Sound", 1);
            Assert.Equal(1, PlayerPrefs.GetInt("Sound"));
            PlayerPrefs.Save();

            var store = open();
            PlayerPrefs.Store = store;
            Assert.False(PlayerPrefs.HasKey("Sound"));
            PlayerPrefs.SetFloat("Music", 0.5f);
            PlayerPrefs.SetString("name", "x");
            PlayerPrefs.SetInt("Diamond", 3);
            PlayerPrefs.DeleteKey("name");
            PlayerPrefs.Save();
            Assert.False(store.HasUnsavedChanges);
            Assert.Equal(0.5f, open().GetFloat("Music"));
            Assert.Equal(3, PlayerPrefs.GetInt("Diamond", 0));
            Assert.Equal("none", PlayerPrefs.GetString("name", "none"));
            PlayerPrefs.DeleteAll();
            Assert.Equal(0f, PlayerPrefs.GetFloat("Music"));
        }
        finally
        {
            PlayerPrefs.Store = previous;
        }
    }

    [Fact]
    public void TheDataFolderIsTheGivenOneOrThePlatformDefault()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
        Assert.Equal(DataFolder.Default(), DataFolder.Resolve(null));
        // The XDG variable is checked on Linux only; elsewhere the test ends after the two
        // assertions above.
        if (!OperatingSystem.IsLinux()) return;

        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/ClawBlocks", DataFolder.Default());
            // A relative path in the variable is ignored and gives the same folder under the home
            // directory as an unset variable does.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.Equal(Path.Combine(home, ".local/share/ClawBlocks"), DataFolder.Default());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(home, ".local/share/ClawBlocks"), DataFolder.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// Writes a file that the store must refuse, one kind for each name in the theory. The folder
    /// has to exist already.
    /// </summary>
    static void makeUnusable(string path, string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(17).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "short text":
                // Twelve bytes, less than the 100-byte header every SQLite database starts with.
                File.WriteAllText(path, "Diamond=100\n");
                break;
            case "other table":
                // This and the next case are valid databases, so only a look at their tables and
                // columns can tell them from a settings store.
                runSql(path, "CREATE TABLE scores (id INTEGER PRIMARY KEY, score INTEGER)");
                break;
            case "wrong columns":
                runSql(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)");
                break;
            case "damaged pages":
                // Builds a genuine store file first. 400 values of 200 characters fill far more
                // than one page, and leaving the block writes them out and releases the file for
                // the edit below.
                using (var store = new PlayerPrefsStore(Path.GetDirectoryName(path)!, _ => { }))
                {
                    for (int i = 0; i < 400; i++) store.SetString("key_" + i, new string((char)('a' + i % 26), 200));
                }
                var file = File.ReadAllBytes(path);
                // Keep the header page, overwrite the pages after it.
                for (int i = 4096; i < file.Length; i++) file[i] = (byte)(i * 31);
                File.WriteAllBytes(path, file);
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    static void runSql(string path, string sql)
    {
        // Pooling is off so that closing the connection really releases the file; a pooled handle
        // could block the store from moving it.
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string integrityCheck(string path)
    {
        // Read-only mode neither changes the file nor creates a missing one. The check returns
        // "ok" in its first row when it finds no damage.
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }
}
