using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Platform;

/// <summary>
/// The player's settings: int, float and string values by key, kept in one SQLite file
/// ("prefs.db") in the data folder.
/// <para>
/// Reads are served from memory (everything is loaded at open). Writes are held in memory and
/// committed together in one transaction by <see cref="Save"/> and by <see cref="Close"/> /
/// <see cref="Dispose"/> at quit, so a crash loses only the writes since the last save and never
/// leaves a half-written file.
/// </para>
/// <para>
/// Keys are typed: a key holds one type at a time, and reading it as another type returns the
/// caller's default (an int key read with <see cref="GetFloat"/> gives the default, not the
/// number). Players' saves were made by a type-strict store and the game's reads rely on it.
/// </para>
/// <para>
/// Nothing here throws into the game over the file: a file that is not a settings store is
/// moved aside to "prefs.db.corrupt-N" and a fresh one starts; a file that cannot be reached is
/// left alone and the session runs in memory; a failed save is logged and retried by the next.
/// </para>
/// </summary>
public sealed class PlayerPrefsStore : IDisposable
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string FileName = "prefs.db";

    /// <summary>How long a save waits for another process holding the file, in seconds.</summary>
    const int lock_wait_seconds = 2;

    const string table_sql =
        "CREATE TABLE prefs (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), " +
        "int_value INTEGER, real_value REAL, text_value TEXT)";

    static readonly string[] columns = { "key", "type", "int_value", "real_value", "text_value" };

    // SQLite result codes that mean the file's contents are not a readable database.
    const int sqlite_corrupt = 11;
    const int sqlite_notadb = 26;

    readonly object gate = new();
    readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    /// <summary>Writes since the last successful save: a value, or null for a deleted key.</summary>
    readonly Dictionary<string, PrefValue?> pending = new(StringComparer.Ordinal);

    readonly Action<string> log;
    readonly string? connectionString;
    SqliteConnection? connection;
    bool pendingDeleteAll;
    bool saveFailing;

    /// <summary>The settings file, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when saves go to <see cref="FilePath"/>; false when this session's values
    /// live only in memory (an in-memory store, or a file that could not be reached).</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>True when some write has not reached the file yet.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return pendingDeleteAll || pending.Count > 0; }
    }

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
            if (!values.Remove(key)) return;
            pending[key] = null;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            pending.Clear();
            pendingDeleteAll = true;
        }
    }

    /// <summary>
    /// Commits every write since the last save in one transaction. Returns true when all values
    /// are in the file. On failure (disk full, read-only, locked by another process) the failure
    /// is logged, the values stay in memory and the next save tries again; a store without a file
    /// returns false while it holds unsaved writes.
    /// </summary>
    public bool Save()
    {
        lock (gate)
        {
            if (!pendingDeleteAll && pending.Count == 0) return true;
            if (!IsPersistent) return false;
            try
            {
                connection ??= connect();
                commitPending(connection);
                pending.Clear();
                pendingDeleteAll = false;
                if (saveFailing) log($"Settings saved to {FilePath} again.");
                saveFailing = false;
                return true;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                // A connection that failed may be in any state; the next save starts a new one.
                connection?.Dispose();
                connection = null;
                if (!saveFailing)
                    log($"Saving settings to {FilePath} failed ({e.Message}); the values are kept and saved again on the next save.");
                saveFailing = true;
                return false;
            }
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

    /// <summary>Saves and closes the file. A later write and save open it again.</summary>
    public void Close()
    {
        lock (gate)
        {
            Save();
            connection?.Dispose();
            connection = null;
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
            pending[key] = value;
        }
    }

    void open(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log($"Settings folder {dataFolder} cannot be created ({e.Message}); settings are kept in memory only this session.");
            return;
        }

        for (int attempt = 0; ; attempt++)
        {
            var problem = tryLoad(out var corrupt);
            if (problem == null)
            {
                IsPersistent = true;
                return;
            }
            if (!corrupt)
            {
                // The file may be fine (held by another program, unreadable right now): leave it
                // untouched and never write over values this session could not read.
                log($"Settings store {FilePath} cannot be opened ({problem}); it is left as it is and settings are kept in memory only this session.");
                return;
            }
            if (attempt > 0)
            {
                log($"Settings store {FilePath} cannot be created ({problem}); settings are kept in memory only this session.");
                return;
            }
            if (!moveAside(problem)) return;
        }
    }

    /// <summary>Opens and loads the file; returns null on success or why it failed, with
    /// <paramref name="corrupt"/> telling whether the contents themselves are unusable.</summary>
    string? tryLoad(out bool corrupt)
    {
        corrupt = false;
        values.Clear();
        SqliteConnection? opened = null;
        try
        {
            // The contents are checked before anything is written, so a file that is moved aside
            // keeps the bytes it had.
            opened = openConnection();
            var problem = checkContents(opened, out var hasTable);
            if (problem != null)
            {
                corrupt = true;
                opened.Dispose();
                values.Clear();
                return problem;
            }
            configure(opened);
            if (!hasTable) execute(opened, table_sql);
            loadRows(opened);
            connection = opened;
            return null;
        }
        catch (SqliteException e)
        {
            opened?.Dispose();
            values.Clear();
            corrupt = e.SqliteErrorCode is sqlite_corrupt or sqlite_notadb;
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            opened?.Dispose();
            values.Clear();
            return e.Message;
        }
    }

    SqliteConnection connect()
    {
        var opened = openConnection();
        try
        {
            configure(opened);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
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
        execute(db, "PRAGMA journal_mode=WAL");
        execute(db, "PRAGMA synchronous=FULL");
    }

    /// <summary>Checks, only reading, that the file is a sound settings store or an empty
    /// database; returns why it is not.</summary>
    static string? checkContents(SqliteConnection db, out bool hasTable)
    {
        hasTable = false;
        // The first few problems are enough to name in one log line.
        var check = Convert.ToString(scalar(db, "PRAGMA quick_check(3)"), CultureInfo.InvariantCulture) ?? "";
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

        var found = new List<string>();
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        if (!found.Order(StringComparer.Ordinal).SequenceEqual(columns.Order(StringComparer.Ordinal)))
            return "the prefs table has the columns " + string.Join(", ", found) + " instead of " + string.Join(", ", columns);

        hasTable = true;
        return null;
    }

    void loadRows(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        command.CommandText = "SELECT key, type, int_value, real_value, text_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var value = readValue(reader);
            if (value == null)
            {
                log($"Settings store {FilePath}: key \"{key}\" holds an unreadable value and is skipped.");
                continue;
            }
            values[key] = value.Value;
        }
    }

    static PrefValue? readValue(SqliteDataReader reader)
    {
        switch ((PrefType)reader.GetInt64(1))
        {
            case PrefType.Int when !reader.IsDBNull(2):
                var number = reader.GetInt64(2);
                return number is >= int.MinValue and <= int.MaxValue ? PrefValue.OfInt((int)number) : null;
            case PrefType.Float:
                // SQLite stores NaN as NULL; the type column keeps it a float.
                return PrefValue.OfFloat(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3));
            case PrefType.String when !reader.IsDBNull(4):
                return PrefValue.OfString(reader.GetString(4));
            default:
                return null;
        }
    }

    void commitPending(SqliteConnection db)
    {
        using var transaction = db.BeginTransaction(deferred: false);
        if (pendingDeleteAll) execute(db, "DELETE FROM prefs");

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

        foreach (var (name, change) in pending)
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
    /// "prefs.db.corrupt-N"; returns false, with the store left in memory, when that fails.</summary>
    bool moveAside(string reason)
    {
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
                return false;
            }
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
                    return false;
                }
            }
            log($"Settings store {path} cannot be opened ({reason}); moved it to {target} and started a fresh store.");
            return true;
        }
        log($"Settings store {path} cannot be opened ({reason}) and there is no free name to move it to; settings are kept in memory only this session.");
        return false;
    }

    static string[] sidecars(string path) => new[] { path + "-wal", path + "-shm", path + "-journal" };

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
}
