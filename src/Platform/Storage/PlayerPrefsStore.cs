using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Platform;

/// <summary>
/// The player's settings: int, float and string values by key, kept in one SQLite file
/// ("prefs.db") in the data folder.
/// <para>
/// Reads are served from memory (everything is loaded at open). Writes are held in memory;
/// <see cref="Save"/> hands them to a writer thread that commits them together in one
/// transaction, so the frame loop never waits on the file, a crash loses only the writes that
/// had not reached it, and the file is never half written. A file held by another process is
/// retried in the background until it can be written (or read, when even that was refused at
/// start); <see cref="Close"/> / <see cref="Dispose"/> at quit wait a bounded time for the last
/// writes.
/// </para>
/// <para>
/// Keys are typed: a key holds one type at a time, and reading it as another type returns the
/// caller's default (an int key read with <see cref="GetFloat"/> gives the default, not the
/// number). Players' saves were made by a type-strict store and the game's reads rely on it.
/// </para>
/// <para>
/// Nothing here throws into the game over the file: a row that cannot be read is skipped with a
/// log line; a file that is not a sound settings store is moved aside to "prefs.db.corrupt-N"
/// and a fresh one starts holding every row that could still be read from it; a file that cannot
/// be reached at all is left alone and the session runs in memory.
/// </para>
/// </summary>
public sealed class PlayerPrefsStore : IDisposable
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>How long the writer waits for another process holding the file in one attempt, in
    /// seconds; it then tries again later.</summary>
    const int lock_wait_seconds = 1;

    /// <summary>Waits between two attempts of the writer on a busy file, in milliseconds.</summary>
    const int first_retry_ms = 50, last_retry_ms = 1000;

    /// <summary>A file shorter than this cannot hold a database header and one page.</summary>
    const int smallest_database = 512;

    /// <summary>At most this many unreadable rows are named one by one in the log.</summary>
    const int named_bad_rows = 5;

    /// <summary>The store a rescue builds beside the live one before moving it into place.</summary>
    const string rescued_suffix = ".rescued";

    const string table_sql =
        "CREATE TABLE prefs (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), " +
        "int_value INTEGER, real_value REAL, text_value TEXT)";

    static readonly string[] columns = { "key", "type", "int_value", "real_value", "text_value" };

    // SQLite result codes that mean the file's contents are not a readable database.
    const int sqlite_corrupt = 11;
    const int sqlite_notadb = 26;
    const int sqlite_busy = 5;
    const int sqlite_locked = 6;

    readonly object gate = new();
    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    /// <summary>Writes since the last save: a value, or null for a deleted key.</summary>
    Batch pending = new();

    /// <summary>Writes handed to the writer and not yet in the file.</summary>
    Batch queued = new();

    /// <summary>The batch the writer is committing right now, or null.</summary>
    Batch? committing;

    /// <summary>Keys written this session before the file could be read (kept over the file's values when it is).</summary>
    readonly HashSet<string> writtenBeforeLoad = new(StringComparer.Ordinal);
    bool deletedAllBeforeLoad;

    readonly Action<string> log;
    readonly string? connectionString;

    /// <summary>Used on the opening thread until the writer starts, then only by the writer.</summary>
    SqliteConnection? connection;
    bool configured;

    Thread? writer;
    bool stopping;
    bool loaded;
    bool saveFailing;
    DateTime waitingSince;

    /// <summary>The settings file, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when saves go to <see cref="FilePath"/> (at once, or once another process lets
    /// go of it); false when this session's values live only in memory (an in-memory store, or a
    /// file that could not be reached).</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>True when the file's values are in memory; false while a busy file is still being
    /// read in the background (and for a store in memory).</summary>
    public bool IsLoaded
    {
        get { lock (gate) return loaded; }
    }

    /// <summary>True while saves do not reach the file (a full disk, a file that cannot be written)
    /// and are being tried again; false once one has landed.</summary>
    public bool SavesFailing
    {
        get { lock (gate) return saveFailing && IsPersistent; }
    }

    /// <summary>True when some write has not reached the file yet.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return !pending.IsEmpty || !queued.IsEmpty || committing != null; }
    }

    /// <summary>
    /// Called with each <see cref="RescueSteps"/> name as a rescue of an unusable file passes it
    /// (fault tests stop the process there, as a crash would); null in play.
    /// </summary>
    public static Action<string>? RescueStepReached { get; set; }

    static void reachStep(string step) => RescueStepReached?.Invoke(step);

    /// <summary>How long <see cref="Close"/> waits for the writer to bring the last writes to the file.</summary>
    public TimeSpan CloseWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Opens (or creates) "prefs.db" in <paramref name="dataFolder"/>, creating the folder.
    /// Problems are reported through <paramref name="log"/> (by default the engine's error log).
    /// </summary>
    public PlayerPrefsStore(string dataFolder, Action<string>? log = null)
    {
        this.log = log ?? Debug.LogError;
        FilePath = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Close and stop a move aside.
            Pooling = false,
            DefaultTimeout = lock_wait_seconds,
        }.ToString();
        open(dataFolder);
    }

    PlayerPrefsStore(Action<string>? log)
    {
        this.log = log ?? Debug.LogError;
        loaded = true;
    }

    /// <summary>A store without a file: values last until the process ends.</summary>
    public static PlayerPrefsStore InMemory(Action<string>? log = null) => new(log);

    /// <summary>The int at <paramref name="key"/>, or <paramref name="defaultValue"/> when the key
    /// is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        tryGet(key, PrefType.Int, out var value) ? value.IntValue : defaultValue;

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when the
    /// key is missing or holds another type (an int key too).</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        tryGet(key, PrefType.Float, out var value) ? value.FloatValue : defaultValue;

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when the
    /// key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        tryGet(key, PrefType.String, out var value) ? value.StringValue! : defaultValue;

    /// <summary>Stores an int at <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetInt(string key, int value) => set(key, PrefValue.OfInt(value));

    /// <summary>Stores a float at <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetFloat(string key, float value) => set(key, PrefValue.OfFloat(value));

    /// <summary>Stores a string at <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        set(key, PrefValue.OfString(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>The stored value of <paramref name="key"/> with its type, or null.</summary>
    public PrefValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!loaded && IsPersistent) writtenBeforeLoad.Add(key);
            else if (!values.ContainsKey(key)) return;
            values.Remove(key);
            pending.Changes[key] = null;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            pending = new Batch { DeleteAll = true };
            if (!loaded) deletedAllBeforeLoad = true;
        }
    }

    /// <summary>
    /// Hands every write since the last save to the writer, which commits them in one
    /// transaction on its own thread; returns at once. True when they go to the file (now, or
    /// once another process lets go of it: <see cref="HasUnsavedChanges"/> tells when they are
    /// there); false for a store kept in memory, whose writes never reach a file.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (pending.IsEmpty) return IsPersistent || queued.IsEmpty;
            if (!IsPersistent) return false;
            queued = queued.Then(pending);
            pending = new Batch();
            startWriter();
            Monitor.PulseAll(gate);
            return true;
        }
    }

    /// <summary>
    /// Waits until every saved write is in the file, at most <paramref name="timeout"/>; true when
    /// they are (also when there was nothing to write), false when the time ran out or the store
    /// keeps its values in memory.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (!queued.IsEmpty || committing != null || (IsPersistent && !loaded))
            {
                if (!IsPersistent) return false;
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return IsPersistent || pending.IsEmpty;
        }
    }

    /// <summary>
    /// All keys with their values sorted by key, one "key=value" a line, numbers in the invariant
    /// culture. In strings and keys a backslash, line feed and carriage return are written as
    /// "\\", "\n" and "\r" so that each setting stays on one line.
    /// </summary>
    public string Dump()
    {
        var text = new StringBuilder();
        lock (gate)
        {
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                text.Append(escape(key)).Append('=').Append(escape(value.ToString())).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Saves, waits up to <see cref="CloseWait"/> for the writes to reach the file (logging the
    /// ones that could not), and closes it. A later write and save open it again.
    /// </summary>
    public void Close()
    {
        Save();
        if (IsPersistent && !Flush(CloseWait))
        {
            int count;
            lock (gate) count = queued.Changes.Count + (committing?.Changes.Count ?? 0);
            log($"Settings store {FilePath} is still busy at quit; {count} changed settings since the last successful save are not in it.");
        }
        Thread? stopped;
        lock (gate)
        {
            stopped = writer;
            writer = null;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        stopped?.Join();
        lock (gate)
        {
            stopping = false;
            if (!loaded) IsPersistent = false;
            dropConnection();
        }
    }

    /// <summary>Same as <see cref="Close"/>: the quit path saves.</summary>
    public void Dispose() => Close();

    bool tryGet(string key, PrefType type, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.TryGetValue(key, out value) && value.Type == type;
    }

    void set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            pending.Changes[key] = value;
            if (!loaded) writtenBeforeLoad.Add(key);
        }
    }

    // ---- the writer thread ----

    /// <summary>Starts the writer when it is not running; called under the gate.</summary>
    void startWriter()
    {
        if (writer != null) return;
        writer = new Thread(writeLoop) { IsBackground = true, Name = "settings writer" };
        writer.Start();
    }

    void writeLoop()
    {
        int retryMs = first_retry_ms;
        while (true)
        {
            bool isLoaded;
            lock (gate)
            {
                while (!stopping && loaded && queued.IsEmpty) Monitor.Wait(gate);
                if (stopping) return;
                isLoaded = loaded;
            }

            if (isLoaded ? commitQueued() : loadLate())
            {
                retryMs = first_retry_ms;
                continue;
            }
            lock (gate)
            {
                if (stopping) return;
                Monitor.Wait(gate, retryMs);
            }
            retryMs = Math.Min(last_retry_ms, retryMs * 2);
        }
    }

    /// <summary>Commits what is queued in one transaction; false when the file refused it (the
    /// writes stay queued for the next attempt).</summary>
    bool commitQueued()
    {
        Batch batch;
        lock (gate)
        {
            if (queued.IsEmpty) return true;
            batch = queued;
            queued = new Batch();
            committing = batch;
        }
        try
        {
            commit(writable(), batch);
            lock (gate)
            {
                committing = null;
                if (saveFailing) log($"Settings saved to {FilePath} again.");
                saveFailing = false;
                Monitor.PulseAll(gate);
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A connection that failed may be in any state; the next attempt starts a new one.
            dropConnection();
            lock (gate)
            {
                // Later saves come after the failed batch, so they win where both write a key.
                queued = batch.Then(queued);
                committing = null;
                if (!saveFailing)
                    log($"Saving settings to {FilePath} failed ({e.Message}); the values are kept and the save is tried again in the background.");
                saveFailing = true;
                Monitor.PulseAll(gate);
            }
            return false;
        }
    }

    /// <summary>The file could not even be read at start: tries again; on success its values join
    /// the ones this session wrote (which win), and the session's writes follow into it.</summary>
    bool loadLate()
    {
        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var problem = tryLoad(rows, out var corrupt, out var busy);
        if (problem != null && !busy)
        {
            // Readable at last but unusable: the usual way, rescue and move aside, then go on.
            if (!corrupt || !replaceCorrupt(problem, rows)) return giveUp(problem);
        }
        else if (problem != null) return false;

        lock (gate)
        {
            int taken = 0;
            if (!deletedAllBeforeLoad)
            {
                foreach (var (key, value) in rows)
                {
                    if (writtenBeforeLoad.Contains(key)) continue;
                    values[key] = value;
                    taken++;
                }
            }
            loaded = true;
            log($"Settings store {FilePath} could be read after {(DateTime.UtcNow - waitingSince).TotalSeconds:0.0} s; {taken} saved settings loaded, {writtenBeforeLoad.Count} written meanwhile kept and saved into it.");
            writtenBeforeLoad.Clear();
            Monitor.PulseAll(gate);
        }
        return true;
    }

    bool giveUp(string problem)
    {
        lock (gate)
        {
            log($"Settings store {FilePath} cannot be opened ({problem}); it is left as it is and settings are kept in memory only this session.");
            IsPersistent = false;
            loaded = true;
            queued = new Batch();
            stopping = true;
            writer = null;
            Monitor.PulseAll(gate);
        }
        return false;
    }

    // ---- opening ----

    void open(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"Settings folder {dataFolder} cannot be created ({e.Message}); settings are kept in memory only this session.");
            loaded = true;
            return;
        }

        var path = FilePath!;
        try { finishCutShortRescue(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Settings store {path}: what an earlier rescue left behind cannot be looked at ({e.Message}).");
        }
        // An empty file is what a session that never saved leaves behind: a fresh store, opened as one.
        long length = File.Exists(path) ? new FileInfo(path).Length : -1;

        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        string? problem;
        bool corrupt = true, busy = false;
        if (length is > 0 and < smallest_database) problem = $"it is {length} bytes long, too short for a database";
        else problem = tryLoad(rows, out corrupt, out busy);
        if (problem == null)
        {
            use(rows);
            return;
        }
        if (busy)
        {
            // Another process holds the file so that it cannot even be read: play on in
            // memory and read it, then save into it, as soon as it is let go.
            log($"Settings store {path} is busy ({problem}); settings are kept in memory until it can be read, tried again in the background.");
            IsPersistent = true;
            waitingSince = DateTime.UtcNow;
            lock (gate) startWriter();
            return;
        }
        if (!corrupt)
        {
            // Opening for writing can fail on a nearly full disk (the shared-memory file of the
            // log cannot be made): the file is read as it is, and saves are tried in the
            // background until there is room, as for a disk that fills up in play.
            rows.Clear();
            if (File.Exists(path) && tryLoadAsItIs(rows) == null)
            {
                log($"Settings store {path} cannot be opened for writing ({problem}); its {rows.Count} settings are read as they are, and saves are tried again in the background until they can be written.");
                use(rows);
                lock (gate) saveFailing = true;
                return;
            }
            // The file may be fine (held by another program, unreadable right now): leave it
            // untouched and never write over values this session could not read.
            log($"Settings store {path} cannot be opened ({problem}); it is left as it is and settings are kept in memory only this session.");
            loaded = true;
            return;
        }
        rows.Clear();
        if (replaceCorrupt(problem, rows)) use(rows);
        else loaded = true;
    }

    /// <summary>The file is loaded into <paramref name="rows"/>; they become the values.</summary>
    void use(Dictionary<string, PrefValue> rows)
    {
        lock (gate)
        {
            foreach (var (key, value) in rows) values[key] = value;
            IsPersistent = true;
            loaded = true;
        }
    }

    /// <summary>
    /// Rescues the readable rows of the unusable file into a store built beside it, moves the file
    /// aside and the rescued store into its place in one rename; <paramref name="rows"/> gets the
    /// rows. A crash at any moment leaves either the unusable file (the next start rescues it
    /// again) or no file beside the moved one (the next start rescues from that), never a sound
    /// store without the rows. False, with the store left in memory, when the file cannot be moved.
    /// </summary>
    bool replaceCorrupt(string problem, Dictionary<string, PrefValue> rows)
    {
        var path = FilePath!;
        dropConnection();
        var rescued = PrefsRescue.Read(path, Path.GetDirectoryName(path)!, out int unreadable, reachStep);
        reachStep(RescueSteps.RowsRead);
        var built = buildRescued(rescued);
        if (built == null) return startFresh(problem, rows, rescued, unreadable);
        reachStep(RescueSteps.RescuedStoreWritten);
        var moved = moveAside(problem);
        if (moved == null)
        {
            deleteWithSidecars(built);
            return false;
        }
        if (!putInPlace(built, $"moved it to {moved} ({problem}) but the rescued store cannot be put in its place")) return false;
        reachStep(RescueSteps.InPlace);

        rows.Clear();
        var reopened = tryLoad(rows, out _, out _);
        if (reopened != null)
        {
            log($"Settings store {path} was moved to {moved} ({problem}) but the rescued one cannot be opened ({reopened}); settings are kept in memory only this session.");
            return false;
        }
        log($"Settings store {path} cannot be opened ({problem}); moved it to {moved} and started a fresh store{keptNote(rescued.Count, unreadable)}.");
        return true;
    }

    static string keptNote(int rescued, int unreadable) => rescued == 0 && unreadable == 0
        ? ""
        : $"; {rescued} of its settings could still be read and are kept" + (unreadable > 0 ? $", {unreadable} could not" : "");

    /// <summary>
    /// The rescue when no store can be built beside the file (a full disk): moves it aside and
    /// starts a fresh store, into which the writer keeps trying to save the rescued rows.
    /// </summary>
    bool startFresh(string problem, Dictionary<string, PrefValue> rows, Dictionary<string, PrefValue> rescued, int unreadable)
    {
        var path = FilePath!;
        var moved = moveAside(problem);
        if (moved == null) return false;

        rows.Clear();
        var fresh = tryLoad(rows, out _, out _);
        if (fresh != null)
        {
            log($"Settings store {path} was moved to {moved} ({problem}) but a fresh one cannot be created ({fresh}); settings are kept in memory only this session.");
            return false;
        }
        log($"Settings store {path} cannot be opened ({problem}); moved it to {moved} and started a fresh store{keptNote(rescued.Count, unreadable)}.");
        if (rescued.Count == 0) return true;

        var batch = new Batch();
        foreach (var (key, value) in rescued)
        {
            rows[key] = value;
            batch.Changes[key] = value;
        }
        try
        {
            commit(writable(), batch);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The writer tries again with the first save.
            lock (gate) queued = batch.Then(queued);
            log($"Saving the rescued settings to {path} failed ({e.Message}); they are tried again in the background.");
        }
        return true;
    }

    /// <summary>
    /// Writes <paramref name="rows"/> into a new store "prefs.db.rescued" beside the live one, whole
    /// and on disk when this returns (a rollback journal, so no log file has to follow it into
    /// place); returns its path, or null (with a log line) when it cannot be written.
    /// </summary>
    string? buildRescued(Dictionary<string, PrefValue> rows)
    {
        var built = FilePath + rescued_suffix;
        try
        {
            deleteWithSidecars(built);
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = built,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            db.Open();
            execute(db, "PRAGMA journal_mode=DELETE");
            execute(db, "PRAGMA synchronous=FULL");
            var batch = new Batch();
            foreach (var (key, value) in rows) batch.Changes[key] = value;
            commit(db, batch);
            return built;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log($"The rescued settings cannot be written beside {FilePath} ({e.Message}).");
            deleteWithSidecars(built);
            return null;
        }
    }

    /// <summary>Renames the built store to the live name in one step; false, with a log line, when that fails.</summary>
    bool putInPlace(string built, string what)
    {
        try
        {
            File.Move(built, FilePath!, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Settings store {FilePath}: {what} ({e.Message}); settings are kept in memory only this session.");
            return false;
        }
    }

    /// <summary>
    /// At start, before the file is opened: clears what a rescue cut short left behind (its working
    /// copy, a half-built store) and, when the live store is missing, or empty and older than the
    /// newest "prefs.db.corrupt-N", rescues from that file again into the live name. A store that
    /// holds settings is never touched.
    /// </summary>
    void finishCutShortRescue()
    {
        var path = FilePath!;
        var folder = Path.GetDirectoryName(path)!;
        PrefsRescue.RemoveWorkingCopies(folder);
        deleteWithSidecars(path + rescued_suffix);

        if (Directory.Exists(path)) return;
        var newest = newestMovedAside();
        if (newest == null) return;
        bool missing = !File.Exists(path);
        if (!missing && !(holdsNoSettings(path) && File.GetLastWriteTimeUtc(newest) > File.GetLastWriteTimeUtc(path))) return;

        // The move aside may have been cut between the file and its journal: the journal follows it.
        if (missing)
            foreach (var (from, to) in sidecars(path).Zip(sidecars(newest)))
                if (File.Exists(from) && !File.Exists(to)) tryMove(from, to);

        var rescued = PrefsRescue.Read(newest, folder, out _, reachStep);
        if (rescued.Count == 0) return;
        var built = buildRescued(rescued);
        if (built == null) return;
        // An empty store's journal must not be replayed into the rescued one.
        if (!missing)
            foreach (var sidecar in sidecars(path))
                if (File.Exists(sidecar)) tryDelete(sidecar);
        if (!putInPlace(built, "the rescued store cannot be put in its place")) return;
        log($"Settings store {path} was {(missing ? "missing" : "empty")} after a rescue that did not finish; {rescued.Count} settings rescued again from {newest}.");
    }

    /// <summary>The "prefs.db.corrupt-N" with the largest N, or null.</summary>
    string? newestMovedAside()
    {
        var path = FilePath!;
        string? newest = null;
        int most = 0;
        foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, FileName + ".corrupt-*"))
        {
            var tail = file[(path.Length + ".corrupt-".Length)..];
            if (int.TryParse(tail, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > most)
            {
                most = n;
                newest = file;
            }
        }
        return newest;
    }

    /// <summary>True for an empty file, or a database without a prefs table or without rows; false
    /// for one holding settings and for one that cannot be read (the usual opening deals with it).</summary>
    static bool holdsNoSettings(string path)
    {
        if (new FileInfo(path).Length == 0) return true;
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            if (scalar(db, "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") is long tables && tables == 0) return true;
            return scalar(db, "SELECT EXISTS (SELECT 1 FROM prefs)") is long any && any == 0;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
    }

    static void deleteWithSidecars(string path)
    {
        tryDelete(path);
        foreach (var sidecar in sidecars(path)) tryDelete(sidecar);
    }

    static void tryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void tryMove(string from, string to)
    {
        try { File.Move(from, to, overwrite: false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Opens the file and reads it into <paramref name="rows"/>; returns null on success or
    /// why it failed, with <paramref name="corrupt"/> telling whether the contents themselves are
    /// unusable and <paramref name="busy"/> whether another process holds the file.</summary>
    string? tryLoad(Dictionary<string, PrefValue> rows, out bool corrupt, out bool busy)
    {
        corrupt = false;
        busy = false;
        rows.Clear();
        SqliteConnection? opened = null;
        try
        {
            // Only reads first: they pass while another process writes, and a file that is
            // moved aside keeps the bytes it had.
            opened = openConnection();
            var problem = checkContents(opened, out var hasTable);
            if (problem != null)
            {
                corrupt = true;
                opened.Dispose();
                rows.Clear();
                return problem;
            }
            if (hasTable) loadRows(opened, rows, log, FilePath!);
            dropConnection();
            connection = opened;
            // Writing (the journal mode, the table of a new file) waits for the first save: a
            // busy file is then retried in the background.
            return null;
        }
        catch (SqliteException e)
        {
            opened?.Dispose();
            rows.Clear();
            busy = e.SqliteErrorCode is sqlite_busy or sqlite_locked;
            corrupt = e.SqliteErrorCode is sqlite_corrupt or sqlite_notadb || e.Message.Contains("unsupported file format", StringComparison.Ordinal);
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            opened?.Dispose();
            rows.Clear();
            return e.Message;
        }
    }

    /// <summary>
    /// Reads the file without writing anything beside it (no journal, no shared memory): a sound
    /// store's rows go into <paramref name="rows"/>; returns null on success or why it failed. The
    /// writer opens the file anew for each later save.
    /// </summary>
    string? tryLoadAsItIs(Dictionary<string, PrefValue> rows)
    {
        try
        {
            var uri = new Uri(FilePath!).AbsoluteUri + "?mode=ro&immutable=1";
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            db.Open();
            var problem = checkContents(db, out var hasTable);
            if (problem != null) return problem;
            if (hasTable) loadRows(db, rows, log, FilePath!);
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UriFormatException)
        {
            rows.Clear();
            return e.Message;
        }
    }

    /// <summary>The connection, set up for writing (the opening only reads, so that it passes
    /// while another process writes).</summary>
    SqliteConnection writable()
    {
        connection ??= openConnection();
        if (!configured)
        {
            configure(connection);
            configured = true;
        }
        return connection;
    }

    void dropConnection()
    {
        connection?.Dispose();
        connection = null;
        configured = false;
    }

    SqliteConnection openConnection()
    {
        var opened = new SqliteConnection(connectionString);
        try
        {
            opened.Open();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>A write-ahead log with full sync: a commit is on disk when it returns, and a
    /// crash in the middle of one leaves the previous state.</summary>
    static void configure(SqliteConnection db)
    {
        if (!"wal".Equals(Convert.ToString(scalar(db, "PRAGMA journal_mode"), CultureInfo.InvariantCulture), StringComparison.OrdinalIgnoreCase))
            execute(db, "PRAGMA journal_mode=WAL");
        execute(db, "PRAGMA synchronous=FULL");
    }

    /// <summary>Checks, only reading, that the file is a sound settings store or an empty
    /// database; returns why it is not.</summary>
    static string? checkContents(SqliteConnection db, out bool hasTable)
    {
        hasTable = false;
        // The full check, not the quick one: a damaged index page that loses keys passes the quick
        // check, and writing through it would store a key twice. A settings file is small, so this
        // takes a few milliseconds. The first few problems are enough to name in one log line.
        var found = new List<string>();
        using (var command = db.CreateCommand())
        {
            command.CommandText = "PRAGMA integrity_check(3)";
            using var reader = command.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        var check = string.Join("\n", found);
        if (check != "ok")
            return "integrity check failed: " + string.Join("; ", check.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => !l.StartsWith("***")));

        var tables = new List<string>();
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name";
            using var reader = command.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        if (!tables.Contains("prefs"))
        {
            return tables.Count > 0 ? "not a settings store: it holds the tables " + string.Join(", ", tables) : null;
        }

        found.Clear();
        bool keyed = false;
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                found.Add(reader.GetString(0));
                if (reader.GetString(0) == "key" && reader.GetInt64(1) == 1) keyed = true;
            }
        }
        if (!found.Order(StringComparer.Ordinal).SequenceEqual(columns.Order(StringComparer.Ordinal)))
            return "the prefs table has the columns " + string.Join(", ", found) + " instead of " + string.Join(", ", columns);
        if (!keyed && !hasUniqueKey(db))
            return "the prefs table does not keep its keys unique";

        hasTable = true;
        return null;
    }

    static bool hasUniqueKey(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText =
            "SELECT 1 FROM pragma_index_list('prefs') AS l WHERE l.\"unique\" = 1 AND " +
            "(SELECT COUNT(*) FROM pragma_index_info(l.name)) = 1 AND " +
            "(SELECT name FROM pragma_index_info(l.name)) = 'key'";
        return command.ExecuteScalar() != null;
    }

    /// <summary>Reads every row of a sound prefs table; a row that cannot be read is skipped and
    /// named in the log (the first few, then how many more).</summary>
    static void loadRows(SqliteConnection db, Dictionary<string, PrefValue> rows, Action<string> log, string path)
    {
        using var command = db.CreateCommand();
        command.CommandText = PrefsRescue.SelectRows(columns);
        using var reader = command.ExecuteReader();
        int bad = 0;
        while (reader.Read())
        {
            if (PrefsRescue.ReadRow(reader, out var key, out var value, out var why))
            {
                rows[key!] = value;
                continue;
            }
            if (++bad <= named_bad_rows) log($"Settings store {path}: {why}; the row is skipped.");
        }
        if (bad > named_bad_rows) log($"Settings store {path}: {bad - named_bad_rows} more unreadable rows are skipped.");
    }

    static void commit(SqliteConnection db, Batch batch)
    {
        using var transaction = db.BeginTransaction(deferred: false);
        execute(db, table_sql.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS", StringComparison.Ordinal));
        if (batch.DeleteAll) execute(db, "DELETE FROM prefs");

        using var delete = db.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        using var upsert = db.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, type, int_value, real_value, text_value) VALUES ($key, $type, $int, $real, $text) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, int_value = excluded.int_value, " +
            "real_value = excluded.real_value, text_value = excluded.text_value";
        var key = upsert.Parameters.Add("$key", SqliteType.Text);
        var type = upsert.Parameters.Add("$type", SqliteType.Integer);
        var intValue = upsert.Parameters.Add("$int", SqliteType.Integer);
        var realValue = upsert.Parameters.Add("$real", SqliteType.Real);
        var textValue = upsert.Parameters.Add("$text", SqliteType.Text);

        foreach (var (name, change) in batch.Changes)
        {
            if (change is not { } value)
            {
                deleteKey.Value = name;
                delete.ExecuteNonQuery();
                continue;
            }
            key.Value = name;
            type.Value = (int)value.Type;
            intValue.Value = value.Type == PrefType.Int ? value.IntValue : (object)DBNull.Value;
            realValue.Value = value.Type == PrefType.Float && !float.IsNaN(value.FloatValue) ? (double)value.FloatValue : (object)DBNull.Value;
            textValue.Value = value.Type == PrefType.String ? value.StringValue : (object)DBNull.Value;
            upsert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Moves the unusable file (and its journal files) to the first free
    /// "prefs.db.corrupt-N"; returns that name, or null, with the store left in memory, when that fails.</summary>
    string? moveAside(string reason)
    {
        dropConnection();
        var path = FilePath!;
        for (int n = 1; n < 10000; n++)
        {
            var target = $"{path}.corrupt-{n}";
            if (File.Exists(target) || Directory.Exists(target) || sidecars(target).Any(File.Exists)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target))
            {
                continue; // taken in the meantime
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Settings store {path} cannot be opened ({reason}) nor moved aside ({e.Message}); settings are kept in memory only this session.");
                return null;
            }
            reachStep(RescueSteps.MovedAside);
            // A journal left beside a fresh file would be replayed into it: move it along.
            foreach (var (from, to) in sidecars(path).Zip(sidecars(target)))
            {
                if (!File.Exists(from)) continue;
                try
                {
                    File.Move(from, to, overwrite: false);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log($"Settings store {path} was moved to {target} ({reason}) but its journal {from} cannot be moved ({e.Message}); settings are kept in memory only this session.");
                    return null;
                }
                reachStep(RescueSteps.JournalMovedAside);
            }
            return target;
        }
        log($"Settings store {path} cannot be opened ({reason}) and there is no free name to move it to; settings are kept in memory only this session.");
        return null;
    }

    internal static string[] sidecars(string path) => new[] { path + "-wal", path + "-shm", path + "-journal" };

    static void execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static object? scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static string escape(string text) =>
        text.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r");

    /// <summary>Writes that belong together: changed keys (null for a deleted one), after clearing
    /// every key when <see cref="DeleteAll"/> is set.</summary>
    sealed class Batch
    {
        public bool DeleteAll;
        public readonly Dictionary<string, PrefValue?> Changes = new(StringComparer.Ordinal);

        public bool IsEmpty => !DeleteAll && Changes.Count == 0;

        /// <summary>This batch followed by <paramref name="later"/>, as one.</summary>
        public Batch Then(Batch later)
        {
            if (later.DeleteAll) return later;
            var both = new Batch { DeleteAll = DeleteAll };
            foreach (var (k, v) in Changes) both.Changes[k] = v;
            foreach (var (k, v) in later.Changes) both.Changes[k] = v;
            return both;
        }
    }
}
