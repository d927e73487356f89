using System.Globalization;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Platform;

/// <summary>
/// Reads what can still be read from a settings file that cannot be used as it is (damaged
/// pages, a newer or unknown file format number, a prefs table missing a column), so that the
/// fresh store that replaces it keeps the player's progress. The damaged file itself is never
/// written: the rows are read from a copy made in the data folder (never in the shared temporary
/// folder, where other users could read the player's settings).
/// </summary>
static class PrefsRescue
{
    static readonly string[] wanted = { "key", "type", "int_value", "real_value", "text_value" };

    /// <summary>Start of the name of a working copy's folder in the data folder.</summary>
    const string working_prefix = PlayerPrefsStore.FileName + ".rescue-";

    /// <summary>
    /// The rows of the prefs table of <paramref name="path"/> that read as settings, by key;
    /// <paramref name="unreadable"/> counts the rows that were there but did not. The working copy
    /// lives in a folder of its own inside <paramref name="dataFolder"/> while the rows are read.
    /// </summary>
    public static Dictionary<string, PrefValue> Read(string path, string dataFolder, out int unreadable, Action<string>? reachStep = null)
    {
        unreadable = 0;
        var rows = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        if (!File.Exists(path)) return rows;
        string folder = Path.Combine(dataFolder, working_prefix + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            string copy = Path.Combine(folder, PlayerPrefsStore.FileName);
            File.Copy(path, copy);
            // Committed writes may still sit in the write-ahead log.
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
            reachStep?.Invoke(RescueSteps.CopyMade);
            mendHeader(copy);

            using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Mode = SqliteOpenMode.ReadWrite, Pooling = false, DefaultTimeout = 1 }.ToString());
            db.Open();
            var present = columnsOf(db);
            if (!present.Contains("key")) return rows;
            var select = SelectRows(wanted.Select(c => present.Contains(c) ? c : null).ToArray());
            // Forward first; when a damaged page stops the scan, backward from the end for the rows past it.
            if (!scan(db, select, rows, ref unreadable, seen: null))
                scan(db, select + " ORDER BY rowid DESC", rows, ref unreadable, seen: new HashSet<string>(rows.Keys, StringComparer.Ordinal));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Nothing more can be read; what was read is kept.
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return rows;
    }

    /// <summary>Removes the working copies a rescue cut short left in <paramref name="dataFolder"/>.</summary>
    public static void RemoveWorkingCopies(string dataFolder)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(dataFolder, working_prefix + "*"))
            {
                try { Directory.Delete(folder, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The SELECT that reads a prefs table with these columns (null for a missing one) followed by
    /// the storage class of each, so that a value of the wrong kind is told from a real one.
    /// </summary>
    public static string SelectRows(IReadOnlyList<string?> columns)
    {
        var parts = columns.Select(c => c ?? "NULL").ToList();
        return "SELECT " + string.Join(", ", parts) + ", " + string.Join(", ", parts.Select(p => "typeof(" + p + ")")) + " FROM prefs";
    }

    /// <summary>
    /// One row read by <see cref="SelectRows"/> as a setting; false, with <paramref name="why"/> for
    /// the log, when it does not read as one (no key or type, a value missing or of another kind
    /// than its type, an int out of range).
    /// </summary>
    public static bool ReadRow(SqliteDataReader reader, out string? key, out PrefValue value, out string why)
    {
        value = default;
        key = null;
        why = "";
        if (reader.GetString(5) != "text")
        {
            why = "a row has no key (" + reader.GetString(5) + ")";
            return false;
        }
        key = reader.GetString(0);
        string named = "key \"" + show(key) + "\"";
        if (reader.GetString(6) != "integer" || reader.GetInt64(1) is < 0 or > 2)
        {
            why = named + " has no type 0, 1 or 2 (" + reader.GetString(6) + ")";
            return false;
        }
        switch ((PrefType)reader.GetInt64(1))
        {
            case PrefType.Int:
                if (reader.GetString(7) != "integer")
                {
                    why = named + " holds " + reader.GetString(7) + " where a whole number belongs";
                    return false;
                }
                long number = reader.GetInt64(2);
                if (number is < int.MinValue or > int.MaxValue)
                {
                    why = named + " holds " + number.ToString(CultureInfo.InvariantCulture) + ", out of the range of an int";
                    return false;
                }
                value = PrefValue.OfInt((int)number);
                return true;
            case PrefType.Float:
                switch (reader.GetString(8))
                {
                    // SQLite stores NaN as NULL; the type column keeps it a float.
                    case "null": value = PrefValue.OfFloat(float.NaN); return true;
                    case "real" or "integer": value = PrefValue.OfFloat((float)reader.GetDouble(3)); return true;
                    default:
                        why = named + " holds " + reader.GetString(8) + " where a number belongs";
                        return false;
                }
            default:
                if (reader.GetString(9) != "text")
                {
                    why = named + " holds " + reader.GetString(9) + " where a text belongs";
                    return false;
                }
                value = PrefValue.OfString(reader.GetString(4));
                return true;
        }
    }

    /// <summary>Reads rows until the end or a damaged page; true when it reached the end.</summary>
    static bool scan(SqliteConnection db, string sql, Dictionary<string, PrefValue> rows, ref int unreadable, HashSet<string>? seen)
    {
        try
        {
            using var command = db.CreateCommand();
            command.CommandText = sql;
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (!ReadRow(reader, out var key, out var value, out _))
                {
                    if (key == null || seen == null || !seen.Contains(key)) unreadable++;
                    continue;
                }
                // Going backward, the rows the forward scan read are met again: stop there.
                if (seen != null && seen.Contains(key!)) return true;
                rows[key!] = value;
            }
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    static HashSet<string> columnsOf(SqliteConnection db)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        while (reader.Read()) found.Add(reader.GetString(0));
        return found;
    }

    /// <summary>
    /// In the copy, brings header numbers that only say which features a file may use back into
    /// the range this SQLite reads: the schema format (1 to 4) and the read and write versions
    /// (2 when a write-ahead log came with the copy, else 1). Rows are stored the same under any of them.
    /// </summary>
    static void mendHeader(string copy)
    {
        using var file = new FileStream(copy, FileMode.Open, FileAccess.ReadWrite);
        if (file.Length < 100) return;
        var header = new byte[100];
        file.ReadExactly(header);
        bool changed = false;
        // 2 keeps a write-ahead log beside the copy in use (1 would ignore the rows in it).
        byte version = File.Exists(copy + "-wal") ? (byte)2 : (byte)1;
        if (header[18] is 0 or > 2) { header[18] = version; changed = true; }
        if (header[19] is 0 or > 2) { header[19] = version; changed = true; }
        int format = header[44] << 24 | header[45] << 16 | header[46] << 8 | header[47];
        if (format > 4)
        {
            header[44] = header[45] = header[46] = 0;
            header[47] = 4;
            changed = true;
        }
        if (!changed) return;
        file.Position = 0;
        file.Write(header);
    }

    static string show(string key)
    {
        var clean = key.Replace("\n", "\\n").Replace("\r", "\\r");
        return clean.Length <= 40 ? clean : clean[..40] + "...";
    }
}
