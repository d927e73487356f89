/*
 * Checks the SQLite-backed settings store, the static facade over it, and the choice and locking
 * of the data folder. A typical test writes through one store, closes it or leaves it open as a
 * crashed game would, then opens a second store on the same path to see what the next start finds.
 * Saves are handed to a background writer, so a test must call Flush, or close the store, before
 * it relies on the file. Helpers at the end build damaged files and read the database directly,
 * without going through the store.
 */
using System.Globalization;
using ClawBlocks.Platform;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Tests.Platform;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Only a path, not yet a folder: the store creates it when it opens, and tests that plant a
    /// file first create it themselves. The GUID keeps test cases apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "clawblocks-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> logged = new();
    /// <summary>
    /// Stores made through open() are kept here so Dispose can close them. Many are closed by their
    /// test already, so closing a store twice has to be harmless.
    /// </summary>
    readonly List<PlayerPrefsStore> opened = new();

    string dbPath => Path.Combine(folder, PlayerPrefsStore.FileName);

    /// <summary>
    /// Each call is a new store on the same file and so plays the part of another start of the
    /// game. Nothing stops two from being open at once, which the crash test uses.
    /// </summary>
    PlayerPrefsStore open()
    {
        // The writer thread logs too.
        var store = new PlayerPrefsStore(folder, line => { lock (logged) logged.Add(line); });
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        // Stores are closed before the folder goes, since a writer could otherwise still be using
        // files in it.
        foreach (var store in opened) store.Dispose();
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

    /// <summary>
    /// The limits of the range and a negative number. The fallback 7 is none of the written values,
    /// so a lost key cannot pass as a correct read.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTripExactly(int value)
    {
        using (var store = open()) store.SetInt("k", value);
        Assert.Equal(value, open().GetInt("k", 7));
    }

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

    /// <summary>
    /// Save only hands the changes to the writer, so Flush is needed before the test may treat them
    /// as being on disk. The later overwrite, delete and new key are deliberately not saved, and
    /// none of the three may show up in the second store.
    /// </summary>
    [Fact]
    public void ACrashLosesOnlyUnsavedWritesAndLeavesTheFileIntact()
    {
        var game = open();
        game.SetInt("Diamond", 100);
        game.SetInt("Stars", 3);
        game.SetString("name", "miner");
        game.Save();
        Assert.True(game.Flush(TimeSpan.FromSeconds(10)));
        game.SetInt("Diamond", 40);
        game.DeleteKey("Stars");
        game.SetInt("level_stars_1", 2);

        // The game process dies here: nothing after the last save reached the file. A second
        // store reads the file as the next start would.
        var nextStart = open();

        // The first store's own answer would now be 40; the file still says 100.
        Assert.Equal(100, nextStart.GetInt("Diamond"));
        Assert.Equal(3, nextStart.GetInt("Stars"));
        Assert.Equal("miner", nextStart.GetString("name"));
        Assert.False(nextStart.HasKey("level_stars_1"));
        Assert.Equal("ok", integrityCheck(dbPath));
        Assert.Empty(logged);
    }

    /// <summary>
    /// Each kind of damage, built by makeUnusable, must lead to the same result: the bytes are kept
    /// unchanged under the name ending in ".corrupt-1", one log line gives both paths, and an empty
    /// store takes over.
    /// </summary>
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
        var original = File.ReadAllBytes(dbPath);
        logged.Clear();

        var store = open();

        var moved = dbPath + ".corrupt-1";
        Assert.Equal(original, File.ReadAllBytes(moved));
        var line = Assert.Single(logged);
        Assert.Contains(dbPath, line);
        Assert.Contains(moved, line);
        Assert.True(store.IsPersistent);
        Assert.Equal("", store.Dump());

        // The replacement must work as a real store too: the value survives a close and a reopen,
        // and the reopen adds no log line.
        store.SetInt("Diamond", 5);
        store.Close();
        Assert.Equal(5, open().GetInt("Diamond"));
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

    /// <summary>
    /// The number in the name is the next free one. With "corrupt-1" taken beforehand, the second
    /// file becomes "corrupt-2" and the third "corrupt-3".
    /// </summary>
    [Fact]
    public void AnEarlierMovedFileIsNeverOverwritten()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(dbPath + ".corrupt-1", "first");
        // A SQLite header is 100 bytes long. The text is padded beyond that, so it is judged by
        // its content and not by its length.
        File.WriteAllText(dbPath, "second, not a database either, long enough to have a header......................................................................................");

        open().Close();
        // The store has been closed, so this replaces the new database it left behind and gives
        // the next open another unusable file.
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

        // Not persistent means the store works for this session only: reads and writes succeed,
        // while Save returns false because there is nowhere to put them.
        Assert.False(store.IsPersistent);
        Assert.True(Directory.Exists(dbPath));
        Assert.False(File.Exists(dbPath + ".corrupt-1"));
        Assert.Equal(9, store.GetInt("Diamond"));
        Assert.False(store.Save());
        Assert.Contains(dbPath, Assert.Single(logged));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedGivesAStoreInMemory()
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");

        // The path runs through a plain file, so no folder can be created there. This store is
        // built directly because open() uses the normal folder, and must be added to the list by
        // hand.
        var store = new PlayerPrefsStore(Path.Combine(blocker, "data"), logged.Add);
        opened.Add(store);
        store.SetString("k", "v");

        Assert.False(store.IsPersistent);
        Assert.Equal("v", store.GetString("k"));
        Assert.Single(logged);
    }

    /// <summary>
    /// Saving must cost a frame almost nothing even when the database is locked. The test runs
    /// frames that each save while another connection holds the lock, then frees the file and
    /// checks that the last state arrived whole.
    /// </summary>
    [Fact]
    public void ABusyFileNeverHoldsUpAFrameAndTheSavesLandOnceItIsFree()
    {
        var store = open();
        // These starting values are flushed before the lock is taken. They differ from any frame
        // count, so a stale file is recognised, and "gone" gives the later delete something to
        // remove.
        store.SetInt("a", -1);
        store.SetInt("b", -1);
        store.SetInt("gone", 1);
        store.Save();
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));

        var host = new HeadlessHost();
        var saver = new GameObject("saver").AddComponent<SavingEveryFrame>();
        saver.store = store;
        long slowest = 0;
        // Another process holds the write lock for longer than the writer waits in one attempt.
        using (var other = new SqliteConnection($"Data Source={dbPath};Pooling=False"))
        {
            other.Open();
            // A non-deferred transaction takes SQLite's write lock at once instead of at its first
            // write, so the store's writer is shut out from the first frame on.
            using var hold = other.BeginTransaction(deferred: false);
            for (int frame = 0; frame < 90; frame++)
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                host.Frame();
                slowest = Math.Max(slowest, watch.ElapsedMilliseconds);
            }
            store.DeleteKey("gone");
            store.Save();

            // Saved but not yet written still counts as unsaved, while reads are answered from
            // memory with the newest value.
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(saver.frames, store.GetInt("a"));
            // Before: every save waited 2 s for the lock.
            Assert.True(slowest < 250, "a frame took " + slowest + " ms");
            // Waits up to ten seconds for the writer to give up one attempt and log it. Without
            // this the lock could be released before any failure, and the two-line log check below
            // would not hold.
            Assert.True(SpinWait.SpinUntil(() => { lock (logged) return logged.Any(l => l.Contains("failed") && l.Contains(dbPath) && l.Contains("tried again in the background")); }, 10000));
        }

        // Leaving the block has ended the transaction and closed the other connection, so the
        // writer's next attempt can succeed.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        var reopened = open();
        Assert.Equal((saver.frames, saver.frames), (reopened.GetInt("a"), reopened.GetInt("b")));
        Assert.False(reopened.HasKey("gone"));
        // One line when saving starts failing, one when it works again.
        Assert.Equal(2, logged.Count);
        Assert.Contains("saved to " + dbPath + " again", logged[1]);
    }

    /// <summary>
    /// Two saves queue up behind a lock: first Level=5 and Score=5000, then a DeleteAll followed by
    /// Level=1. The end result must be Level=1 alone; a leftover Score would mean the delete was
    /// lost or the two saves were mixed.
    /// </summary>
    [Fact]
    public void WritesSavedTogetherLandTogetherWhileTheWriterRetries()
    {
        var store = open();
        using (var other = new SqliteConnection($"Data Source={dbPath};Pooling=False"))
        {
            other.Open();
            using (var hold = other.BeginTransaction(deferred: false))
            {
                store.SetInt("Level", 5);
                store.SetInt("Score", 5000);
                store.Save();
                store.DeleteAll();
                store.SetInt("Level", 1);
                store.Save();
                // Gives the writer time to try and fail. The direct read that follows must find
                // nothing, neither a part of the first save nor of the second.
                Thread.Sleep(100);
                // Nothing of either save is in the file while it is held.
                Assert.Equal("", dumpFile(dbPath));
            }
        }
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal("Level=1\n", open().Dump());
    }

    /// <summary>
    /// Writes the same number under two keys before each save, so a file in which the two differ
    /// would show that a save was split. The store field must be set before the first frame, as
    /// Update uses it unchecked.
    /// </summary>
    sealed class SavingEveryFrame : Behaviour
    {
        public PlayerPrefsStore store = null!;
        public int frames;

        protected override void Update()
        {
            frames++;
            store.SetInt("a", frames);
            store.SetInt("b", frames);
            store.Save();
        }
    }

    /// <summary>
    /// The delegates cannot be turned into text for test discovery, which is why the theory using
    /// them switches discovery enumeration off.
    /// </summary>
    public static TheoryData<string, Action<PlayerPrefsStore>> StoredAsOneTypeReadAsAnother => new()
    {
        { "int read as float and string", s => s.SetInt("k", 5) },
        { "float read as int and string", s => s.SetFloat("k", 5f) },
        { "string read as int and float", s => s.SetString("k", "5") },
    };

    /// <summary>
    /// A stored type is strict, with no conversion between types. After SetFloat("k", 5f), GetFloat
    /// gives 5, but GetInt gives its fallback -1 and GetString gives "none". HasKey is true
    /// whatever the type.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredAsOneTypeReadAsAnother), DisableDiscoveryEnumeration = true)]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault(string _, Action<PlayerPrefsStore> write)
    {
        using (var store = open()) write(store);
        var reopened = open();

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
        // The earlier int 3 must not linger beside the string, so the read falls back to 0.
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
            store.DeleteKey("b");
            // Deleting a key that was never set must do no harm to the others.
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("b"));
            Assert.Equal(-1, store.GetInt("b", -1));
            Assert.True(store.HasKey("a"));
        }
        using (var store = open())
        {
            Assert.Equal("a=1\nc=3\n", store.Dump());
            store.DeleteAll();
            // Written after DeleteAll, so it must survive it. Neither change is saved explicitly;
            // closing the store does that, and the order has to be kept.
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
            // In German notation 1.5 is written "1,5". Formatting or parsing with the current
            // culture would alter the value or the dump, so this culture exposes it.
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
            // Restored even when an assertion fails, so that later code on this thread does not
            // run with the German culture.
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

        // Keys sort by character code, so "B" comes before "a". Line breaks, carriage returns and
        // backslashes are escaped to keep one setting per line; the "=" inside a value is left as
        // it is.
        Assert.Equal("B=-3\na=x=y\nb=0.1\nnote=two\\nlines \\\\ and\\r\n", store.Dump());
    }

    [Fact]
    public void TheFacadeForwardsToTheStoreAndStandsInWithMemoryWhenUnset()
    {
        var previous = PlayerPrefs.Store;
        try
        {
            // With no store set the facade keeps values in memory. They are not carried over when
            // a real store is set, so "Sound" is missing afterwards.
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
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            Assert.False(store.HasUnsavedChanges);
            // Read through a second store on the same file, which shows that the facade's write
            // reached the disk and not just the first store's memory.
            Assert.Equal(0.5f, open().GetFloat("Music"));
            Assert.Equal(3, PlayerPrefs.GetInt("Diamond", 0));
            Assert.Equal("none", PlayerPrefs.GetString("name", "none"));
            PlayerPrefs.DeleteAll();
            Assert.Equal(0f, PlayerPrefs.GetFloat("Music"));
        }
        finally
        {
            // The facade's store is static, so the previous one is put back for other tests.
            PlayerPrefs.Store = previous;
        }
    }

    [Fact]
    public void TheDataFolderIsTheGivenOneOrThePlatformDefault()
    {
        // A given folder is made absolute; null selects the platform's default. The rest concerns
        // XDG_DATA_HOME and applies to Linux only.
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
        Assert.Equal(DataFolder.Default(), DataFolder.Resolve(null));
        if (!OperatingSystem.IsLinux()) return;

        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/ClawBlocks", DataFolder.Default());
            // The XDG rules accept absolute paths only, so a relative value is treated like an
            // unset one and the default under the home folder is used.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.Equal(Path.Combine(home, ".local/share/ClawBlocks"), DataFolder.Default());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.Equal(Path.Combine(home, ".local/share/ClawBlocks"), DataFolder.Default());
        }
        finally
        {
            // Environment variables belong to the whole process, so the old value must come back
            // even after a failure.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void OneCopyAtATimeHoldsTheDataFolder()
    {
        Directory.CreateDirectory(folder);
        using (var first = DataFolderLock.TryTake(folder, out bool held, out _))
        {
            Assert.NotNull(first);
            Assert.False(held);
            // A second attempt within the same process plays the second copy. Null says that the
            // lock was not obtained, and the held flag says that another holder is the reason.
            Assert.Null(DataFolderLock.TryTake(folder, out held, out var problem));
            Assert.True(held, problem);
        }
        // Let go (also when the process ends): the next copy takes it, though the file is still there.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        // The leftover file alone must not count as a lock; otherwise a crash would shut the game
        // out of its own folder.
        using var next = DataFolderLock.TryTake(folder, out bool heldAgain, out _);
        Assert.NotNull(next);
        Assert.False(heldAgain);
    }

    [Fact]
    public void ALockFileDeletedWhileTheGameRunsIsMadeAgainAndASecondCopyIsStillRefused()
    {
        Directory.CreateDirectory(folder);
        var lockFile = Path.Combine(folder, DataFolderLock.FileName);
        using var first = DataFolderLock.TryTake(folder, out _, out _);
        Assert.NotNull(first);

        // Removes the file while the lock is still held. A second copy arriving now could
        // otherwise create a file of its own and believe it was alone.
        File.Delete(lockFile);

        // The running copy's watch makes it again within a check or two.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(lockFile), DataFolderLock.CheckEvery * 5));
        // The file that was made again must be held as well, not merely exist.
        Assert.Null(DataFolderLock.TryTake(folder, out bool held, out var problem));
        Assert.True(held, problem);
    }

    /// <summary>
    /// Two cases share the test. A read-only lock file can still be locked, and a second attempt
    /// still sees it as held. A folder in the file's place is refused for another reason, so the
    /// held flag stays false and the problem text explains it.
    /// </summary>
    [Fact]
    public void ALockFileThatCannotBeWrittenIsHeldAllTheSameAndAFolderInItsPlaceIsARefusal()
    {
        Directory.CreateDirectory(folder);
        var lockFile = Path.Combine(folder, DataFolderLock.FileName);
        File.WriteAllText(lockFile, "");
        File.SetAttributes(lockFile, FileAttributes.ReadOnly);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(lockFile, UnixFileMode.UserRead);
        try
        {
            using (var first = DataFolderLock.TryTake(folder, out _, out var why))
            {
                Assert.True(first != null, why);
                Assert.Null(DataFolderLock.TryTake(folder, out bool held, out _));
                Assert.True(held);
            }
        }
        finally
        {
            // The read-only mark has to go before the file can be deleted on every platform, and
            // the file has to go before a folder can take its name.
            File.SetAttributes(lockFile, FileAttributes.Normal);
            File.Delete(lockFile);
        }

        Directory.CreateDirectory(lockFile);
        Assert.Null(DataFolderLock.TryTake(folder, out bool byOther, out var problem));
        Assert.False(byOther);
        Assert.Contains("is a folder", problem);
    }

    /// <summary>
    /// Decides when progress in a moved-aside file is brought back on a later start: only when the
    /// current store holds no settings and is older than the moved file. A newer empty store may
    /// have been emptied on purpose, and one that holds a setting must not be overwritten.
    /// </summary>
    [Theory]
    // how the store is found beside a moved-aside file holding progress, and whether its rows come back
    [InlineData("empty, older than the moved file", true)]
    [InlineData("a table without rows, older than the moved file", true)]
    [InlineData("empty, newer than the moved file", false)]
    [InlineData("holding a setting, older than the moved file", false)]
    public void AStartRescuesAgainFromAMovedFileOnlyIntoAnEmptyStoreOlderThanIt(string found, bool rescued)
    {
        Directory.CreateDirectory(folder);
        var moved = dbPath + ".corrupt-1";
        // Unusable (its keys are not unique), with progress that can still be read.
        sql(moved, "CREATE TABLE prefs (key TEXT, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)", progress);
        if (found.StartsWith("empty")) File.WriteAllBytes(dbPath, Array.Empty<byte>());
        else if (found.StartsWith("a table")) sql(dbPath, soundTable);
        else sql(dbPath, soundTable, "INSERT INTO prefs VALUES ('Diamond', 0, 3, NULL, NULL)");
        // The moved file is dated ten minutes back. The store is dated twenty minutes back to be
        // older, or now to be newer. The times are set last, because building the files would
        // change them.
        var now = DateTime.UtcNow;
        File.SetLastWriteTimeUtc(moved, now.AddMinutes(-10));
        File.SetLastWriteTimeUtc(dbPath, found.Contains("newer") ? now : now.AddMinutes(-20));

        var store = open();

        Assert.Equal(rescued, store.GetInt("Level") == 7);
        // Three endings: the rescued rows, the store's own Diamond=3 left as it was, or nothing.
        Assert.Equal(rescued ? "Level=7\nVolume=0.5\nname=miner\n" : found.StartsWith("holding") ? "Diamond=3\n" : "", store.Dump());
        // A rescue copies the rows and leaves the moved file where it is.
        Assert.True(File.Exists(moved));
        Assert.Equal(rescued, logged.Any(l => l.Contains("rescued again from " + moved)));
    }

    /// <summary>
    /// What a start can make of the file: use it in place, save the readable rows into a new store
    /// and move the file aside, or keep settings in memory until another process lets go.
    /// </summary>
    public enum Outcome { Loaded, RescuedAndMovedAside, InMemoryUntilFree }

    /// <summary>
    /// The layout the store accepts as its own. The type column says which value column counts: 0
    /// for int_value, 1 for real_value, 2 for text_value, as the rows below show.
    /// </summary>
    const string soundTable = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), int_value INTEGER, real_value REAL, text_value TEXT)";
    const string progress = "INSERT INTO prefs VALUES ('Level', 0, 7, NULL, NULL), ('Volume', 1, NULL, 0.5, NULL), ('name', 2, NULL, NULL, 'miner')";
    const string progressDump = "Level=7\nVolume=0.5\nname=miner\n";

    /// <summary>How the file is found at start → what the store makes of it, what the log says and what it then holds.</summary>
    public static TheoryData<string, Func<string, IDisposable?>, Outcome, string, string> FilesAtStart => new()
    {
        {
            "a row with a NULL key, in a table without NOT NULL",
            p => sql(p, "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)", progress,
                "INSERT INTO prefs VALUES (NULL, 0, 5, NULL, NULL)"),
            Outcome.Loaded, "a row has no key (null); the row is skipped", progressDump
        },
        {
            "a row with a NULL type",
            p => sql(p, "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)", progress,
                "INSERT INTO prefs VALUES ('Diamond', NULL, 5, NULL, NULL)"),
            Outcome.Loaded, "key \"Diamond\" has no type 0, 1 or 2 (null); the row is skipped", progressDump
        },
        {
            "a prefs table whose keys are not unique",
            p => sql(p, "CREATE TABLE prefs (key TEXT, type INTEGER, int_value INTEGER, real_value REAL, text_value TEXT)", progress,
                "INSERT INTO prefs VALUES (NULL, NULL, NULL, NULL, NULL)"),
            Outcome.RescuedAndMovedAside, "does not keep its keys unique); moved it to " + "{moved} and started a fresh store; 3 of its settings could still be read and are kept, 1 could not", progressDump
        },
        {
            "an unsupported file format number",
            p => { sql(p, soundTable, progress); patch(p, 44, 0, 0, 0, 104); return null; },
            Outcome.RescuedAndMovedAside, "unsupported file format", progressDump
        },
        {
            "a damaged freelist, every row still readable",
            p =>
            {
                // Forty rows of 2000 characters fill many pages, and deleting them puts those
                // pages on the freelist. Only then does the database have a freelist to damage,
                // while the three progress rows stay intact.
                sql(p, soundTable, progress, "WITH RECURSIVE n(v) AS (SELECT 1 UNION ALL SELECT v + 1 FROM n WHERE v < 40) INSERT INTO prefs SELECT 'filler' || v, 2, NULL, NULL, printf('%.2000c', 'x') FROM n",
                    "DELETE FROM prefs WHERE key LIKE 'filler%'");
                // Offset 32 of the SQLite header holds the number of the first freelist page, high
                // byte first. These bytes make it 1,000,000, in a file of some tens of pages.
                patch(p, 32, 0x00, 0x0F, 0x42, 0x40); // first freelist page: one far past the end
                return null;
            },
            Outcome.RescuedAndMovedAside, "3 of its settings could still be read and are kept", progressDump
        },
        {
            "an index that lost its keys, which only the full check sees",
            p => sql(p, soundTable, progress, "CREATE TABLE spare (x TEXT UNIQUE)", "PRAGMA writable_schema=ON",
                // Swap the two key indexes: prefs' own is then empty, yet every page is used once.
                "UPDATE sqlite_master SET rootpage = CASE rootpage WHEN 3 THEN 5 ELSE 3 END WHERE name IN ('sqlite_autoindex_prefs_1', 'sqlite_autoindex_spare_1')"),
            Outcome.RescuedAndMovedAside, "row 1 missing from index sqlite_autoindex_prefs_1", progressDump
        },
        {
            "a prefs table without its text_value column",
            p => sql(p, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, int_value INTEGER, real_value REAL)",
                "INSERT INTO prefs VALUES ('Level', 0, 7, NULL), ('Volume', 1, NULL, 0.5), ('name', 2, NULL, NULL)"),
            Outcome.RescuedAndMovedAside, "2 of its settings could still be read and are kept, 1 could not", "Level=7\nVolume=0.5\n"
        },
        {
            "held by another process that lets nobody read it",
            p =>
            {
                sql(p, soundTable, progress);
                // Not disposed here: the connection is the lock, so it is handed to the test,
                // which disposes it once the store has been seen waiting.
                var other = new SqliteConnection($"Data Source={p};Pooling=False");
                other.Open();
                using var command = other.CreateCommand();
                // Level is changed to 8 and committed, then a second exclusive transaction keeps
                // readers out. Finding 8 later proves that the store loaded the committed file
                // after the wait.
                command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET int_value = 8 WHERE key = 'Level'; COMMIT; BEGIN EXCLUSIVE";
                command.ExecuteNonQuery();
                return other;
            },
            Outcome.InMemoryUntilFree, "is busy (SQLite Error 5: 'database is locked'.); settings are kept in memory until it can be read", "Level=8\nVolume=0.5\nname=miner\n"
        },
        {
            "an empty file",
            p => { File.WriteAllBytes(p, Array.Empty<byte>()); return null; },
            Outcome.Loaded, "", ""
        },
        {
            "a file of one byte",
            p => { File.WriteAllBytes(p, new byte[] { 0x53 }); return null; },
            Outcome.RescuedAndMovedAside, "(it is 1 bytes long, too short for a database); moved it to {moved} and started a fresh store.", ""
        },
        {
            "a text where a whole number belongs",
            p => sql(p, soundTable, progress, "INSERT INTO prefs VALUES ('Diamond', 0, 'lots', NULL, NULL)"),
            Outcome.Loaded, "key \"Diamond\" holds text where a whole number belongs; the row is skipped", progressDump
        },
    };

    /// <summary>
    /// One path for all the files above: build, open, write one setting, then check the log, the
    /// moved file and the contents. It ends with a close and a reopen, so each outcome must also
    /// leave a healthy database that holds both the old progress and the new setting.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilesAtStart), DisableDiscoveryEnumeration = true)]
    public void AFileFoundAtStartIsLoadedRescuedOrWaitedForAndTheLogSaysWhich(string _, Func<string, IDisposable?> build, Outcome outcome, string line, string holds)
    {
        Directory.CreateDirectory(folder);
        var holder = build(dbPath);
        // Taken before the store opens, so the moved file can be compared byte for byte with what
        // was found.
        var original = File.ReadAllBytes(dbPath);
        var moved = dbPath + ".corrupt-1";

        var store = open();
        // A write made in the session must survive in all three outcomes, including the one where
        // the file has not been read yet.
        store.SetString("session", "won");

        // No line expected: the file is taken as it is, without a word.
        if (line == "") Assert.Empty(logged);
        else Assert.Contains(logged, l => l.Contains(dbPath) && l.Contains(line.Replace("{moved}", moved)));
        Assert.Equal(outcome == Outcome.RescuedAndMovedAside, File.Exists(moved));
        // Waiting for a busy file leaves IsLoaded false but IsPersistent true, since the settings
        // will still reach the disk. A path that cannot be used at all gives IsPersistent false
        // instead.
        Assert.Equal(outcome != Outcome.InMemoryUntilFree, store.IsLoaded);
        Assert.True(store.IsPersistent);
        if (outcome == Outcome.RescuedAndMovedAside) Assert.Equal(original, File.ReadAllBytes(moved));
        if (outcome == Outcome.InMemoryUntilFree)
        {
            // Before the file is readable, the store knows only what this session wrote.
            Assert.Equal("session=won\n", store.Dump());
            // Releases the lock. Flush then has to wait until the file is loaded and merged: three
            // settings from the file, one kept from memory.
            holder!.Dispose();
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            Assert.Contains(logged, l => l.Contains("could be read after") && l.Contains("3 saved settings loaded, 1 written meanwhile kept"));
        }
        // Appending works because "session" sorts after the other keys in these cases: capitals
        // come first, then "name".
        Assert.Equal(holds + "session=won\n", store.Dump());

        // Whatever it was, the progress is in a sound file now and the next start finds it.
        store.Close();
        Assert.Equal(holds + "session=won\n", open().Dump());
        Assert.Equal("ok", integrityCheck(dbPath));
    }

    static IDisposable? sql(string path, params string[] statements)
    {
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        foreach (var statement in statements)
        {
            using var command = db.CreateCommand();
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
        return null;
    }

    /// <summary>
    /// Overwrites bytes in place and leaves the rest alone. The file must exist already, and header
    /// numbers are given high byte first.
    /// </summary>
    static void patch(string path, int offset, params byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = offset;
        file.Write(bytes);
    }

    /// <summary>
    /// Reads the rows with a separate read-only connection, so the answer is what the file holds
    /// and not what a store remembers. The coalesce picks whichever value column is filled.
    /// </summary>
    static string dumpFile(string path)
    {
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key || '=' || coalesce(int_value, real_value, text_value) FROM prefs ORDER BY key";
        var text = new System.Text.StringBuilder();
        try
        {
            // A file without the prefs table counts as empty, because a locked-out writer may not
            // have created it yet. Any other SQLite error still fails the test.
            using var reader = command.ExecuteReader();
            while (reader.Read()) text.Append(reader.GetString(0)).Append('\n');
        }
        catch (SqliteException e) when (e.Message.Contains("no such table"))
        {
        }
        return text.ToString();
    }

    /// <summary>
    /// Builds one file for each damage name; the names must match the theory's inline data, and an
    /// unknown one throws.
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
                // Twelve bytes, shorter than a SQLite header.
                File.WriteAllText(path, "Diamond=100\n");
                break;
            case "other table":
                // A perfectly valid database, but one that belongs to something else.
                runSql(path, "CREATE TABLE scores (id INTEGER PRIMARY KEY, score INTEGER)");
                break;
            case "wrong columns":
                // The table has the right name but none of the type and value columns the store
                // reads.
                runSql(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT)");
                break;
            case "damaged pages":
                // A real store writes 400 strings of 200 characters, about 80,000 in all, so the
                // file spreads over many pages. The block closes the store, which saves the rows
                // before the file is read back below.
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
        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// SQLite answers "ok" in a single row for a sound file and otherwise lists the problems;
    /// taking the first value therefore shows the first problem when the comparison fails.
    /// </summary>
    static string integrityCheck(string path)
    {
        using var db = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }
}
