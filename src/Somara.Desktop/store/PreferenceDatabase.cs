/*
 * Keeps preferences in a one-table SQLite file. Open goes through OpenOurs, which connects, lets
 * Prepare create or recognise the store, and loads the rows with ReadAll. If the content is
 * foreign or damaged, a NotOurStoreException brings control back to Open, which moves the file
 * aside and tries once more with a new one. Other errors, such as a locked file, reach the caller
 * and leave the file in place. The class holds no state: the caller owns the returned connection
 * and passes it to Commit.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Somara.Engine.Platform;

namespace Somara.Desktop.Store;

/// <summary>The SQL side of the preference store: opening and recognising the file, reading it, committing.</summary>
internal static class PreferenceDatabase
{
    // "Soma": marks the file as ours, so another program's database is never mistaken for an empty store
    internal const int APPLICATION_ID = 0x536F6D61;
    /// <summary>
    /// Written to user_version in the transaction that creates the table; recognising a store goes
    /// by APPLICATION_ID and the column names.
    /// </summary>
    internal const int SCHEMA_VERSION = 1;

    /// <summary>
    /// Becomes the default command timeout, during which the SQLite library keeps retrying a busy
    /// or locked file before the command fails.
    /// </summary>
    internal const int BUSY_TIMEOUT_SECONDS = 2;

    /// <summary>
    /// This code and the next concern the file's content, so OpenOurs answers them by giving the
    /// file up; any other code must not cause a readable store to be moved away.
    /// </summary>
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    /// <summary>
    /// In a STRICT table an ANY column keeps each value in the type it was bound with, so text such
    /// as 123 stays text and TryReadEntry can check the type against kind. The primary key is what
    /// the upsert's ON CONFLICT(key) relies on.
    /// </summary>
    private const string CREATE_SQL =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT";

    /// <summary>Opens (or creates) the store file and reads every entry.</summary>
    public static SqliteConnection Open(string path, Func<DateTime> now, out List<PreferenceEntry> entries)
    {
        var folder = System.IO.Path.GetDirectoryName(path);
        // SQLite creates a missing file but not its folder. A bare file name has no folder part
        // and skips this.
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        try
        {
            return OpenOurs(path, out entries);
        }
        catch (NotOurStoreException ex)
        {
            // The file can be renamed here because OpenOurs has disposed its connection before
            // throwing.
            var aside = MoveAside(path, now());
            Logger.LogError($"The preference store {path} could not be read ({ex.Message}); it was moved to {aside} and a new store was started");
            // Outside the try, so a second failure goes to the caller instead of looping.
            return OpenOurs(path, out entries);
        }
    }

    /// <summary>
    /// Rows that cannot be understood are left out of the list but stay in the table until a commit
    /// replaces or deletes them.
    /// </summary>
    private static List<PreferenceEntry> ReadAll(SqliteConnection connection)
    {
        var entries = new List<PreferenceEntry>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryReadEntry(key, reader.GetInt64(1), reader.GetValue(2), out var entry)) entries.Add(entry);
            else Logger.LogError($"Preference \"{key}\" holds a value of an unknown kind; it is ignored");
        }
        return entries;
    }

    /// <summary>
    /// Applies the changes as one unit: a null change deletes its key, any other inserts or
    /// replaces it. If a statement throws, disposing the uncommitted transaction rolls everything
    /// back, the clearing included.
    /// </summary>
    public static void Commit(SqliteConnection connection, bool clearAll, IReadOnlyDictionary<string, PreferenceEntry?> changes)
    {
        using var transaction = connection.BeginTransaction();
        if (clearAll)
        {
            // Clearing must come before the upserts, or it would delete the values written in the
            // same commit.
            using var clear = connection.CreateCommand();
            clear.Transaction = transaction;
            clear.CommandText = "DELETE FROM prefs";
            clear.ExecuteNonQuery();
        }

        using var upsert = connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // Text is only the starting type; the loop sets type and value together for each entry.
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);

        using var delete = connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, change) in changes)
        {
            if (change is PreferenceEntry entry)
            {
                upsertKey.Value = key;
                // The value must hold exactly the type its kind names, since the casts below unbox
                // it: an int stored under Float would throw.
                upsertKind.Value = (int)entry.Kind;
                (upsertValue.SqliteType, upsertValue.Value) = entry.Kind switch
                {
                    PreferenceKind.Int => (SqliteType.Integer, (object)(long)(int)entry.Value),
                    PreferenceKind.Float => (SqliteType.Real, (double)(float)entry.Value),
                    _ => (SqliteType.Text, (string)entry.Value),
                };
                upsert.ExecuteNonQuery();
            }
            else if (!clearAll)
            {
                // Reached only without clearAll, as a cleared table has nothing left to delete. A
                // key that has no row is no error.
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    private static SqliteConnection OpenOurs(string path, out List<PreferenceEntry> entries)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // no pool: a closed store must release the file (moving it aside, tests reopening it)
            Pooling = false,
            // the store is written from the frame loop: a file held by someone else must not freeze the game long
            DefaultTimeout = BUSY_TIMEOUT_SECONDS,
        }.ToString());
        try
        {
            // SQLite reads the file lazily, so bad content may show only at the first query;
            // Prepare and ReadAll therefore share this try.
            connection.Open();
            Prepare(connection);
            entries = ReadAll(connection);
            return connection;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SQLITE_NOTADB or SQLITE_CORRUPT)
        {
            connection.Dispose();
            throw new NotOurStoreException(ex.Message);
        }
        catch
        {
            // Also passes on the NotOurStoreException thrown by Prepare, with the file already
            // released.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Tells three cases apart: a blank database gets the schema, a recognised store is used as it
    /// is, and anything else is refused before its settings are changed.
    /// </summary>
    private static void Prepare(SqliteConnection connection)
    {
        var applicationId = ScalarInt(connection, "PRAGMA application_id");
        // Needed beside the id, because a database whose program never set an id also reads 0; its
        // tables keep it from being taken for a blank one.
        var tables = ScalarInt(connection, "SELECT count(*) FROM sqlite_master");
        if (applicationId == 0 && tables == 0)
        {
            // The journal mode cannot be switched to WAL inside a transaction, so this comes
            // before it begins.
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Table and marks are committed together: an interrupted creation leaves a blank
            // database, which the next opening sets up again.
            using var transaction = connection.BeginTransaction();
            Execute(connection, CREATE_SQL, transaction);
            Execute(connection, $"PRAGMA application_id = {APPLICATION_ID.ToString(CultureInfo.InvariantCulture)}", transaction);
            Execute(connection, $"PRAGMA user_version = {SCHEMA_VERSION.ToString(CultureInfo.InvariantCulture)}", transaction);
            transaction.Commit();
        }
        else if (applicationId != APPLICATION_ID)
        {
            throw new NotOurStoreException("it is another program's database");
        }
        else if (!HasPrefsTable(connection))
        {
            throw new NotOurStoreException("its table of preferences is missing");
        }

        Execute(connection, "PRAGMA journal_mode = WAL");
        // every commit reaches the disk before Save returns
        Execute(connection, "PRAGMA synchronous = FULL");
        // Gives a single ok row, or rows describing problems, of which the first ends up in the
        // exception's message.
        var check = ScalarText(connection, "PRAGMA quick_check");
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new NotOurStoreException($"its integrity check failed: {check}");
    }

    private static bool HasPrefsTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        var columns = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read()) columns.Add(reader.GetString(0));
        // A missing table yields no columns and fails here, as does a missing or additional
        // column.
        return columns.SetEquals(["key", "kind", "value"]);
    }

    private static bool TryReadEntry(string key, long kind, object value, out PreferenceEntry entry)
    {
        entry = default;
        switch ((PreferenceKind)kind)
        {
            // The range check prevents a silent wrap: 2147483648 cast to int would become
            // -2147483648.
            case PreferenceKind.Int when value is long l && l is >= int.MinValue and <= int.MaxValue:
                entry = new PreferenceEntry(key, PreferenceKind.Int, (int)l);
                return true;
            case PreferenceKind.Float when value is double d:
                entry = new PreferenceEntry(key, PreferenceKind.Float, (float)d);
                return true;
            // A whole number stored as an integer is still accepted for a float: 7 is read as 7f.
            case PreferenceKind.Float when value is long l:
                entry = new PreferenceEntry(key, PreferenceKind.Float, (float)l);
                return true;
            case PreferenceKind.Text when value is string s:
                entry = new PreferenceEntry(key, PreferenceKind.Text, s);
                return true;
            // Covers unknown kinds, NULL, out-of-range integers and values whose type does not fit
            // their kind.
            default:
                return false;
        }
    }

    /// <summary>Moves the file and its journal files aside, byte for byte; returns the new name of the file.</summary>
    private static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.broken-{stamp}";
        // Several files set aside within the same second get -2, -3 and so on, so none is
        // overwritten.
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.broken-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        File.Move(path, aside);
        // a stale journal must not be replayed into the new store
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            // The suffix follows the new name, so SQLite still finds the journal beside the moved
            // file, with any commits not yet copied into it.
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        }
        return aside;
    }

    /// <summary>
    /// While a transaction is open on the connection it must be passed in, or the library refuses
    /// to run the command.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static long ScalarInt(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    private static string ScalarText(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private sealed class NotOurStoreException(string reason) : Exception(reason);
}
