/*
 * Tests the contract of the SQLite preference store. Writes and deletes are visible to the store
 * itself at once but stay pending until Save commits them, and closing without Save drops them.
 * Most tests therefore work in two steps: change and close one store, then open another on the
 * same path and look at what survived. Others look at the database through a connection of their
 * own, or at a copy of its files, to see what has really reached the disk.
 */
using Microsoft.Data.Sqlite;
using Somara.Desktop.Store;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Store;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    private string DbPath => m_folder.File("prefs.db");

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Each call opens a new store on the same path, so a second one reads from disk rather than
    /// from the first one's memory.
    /// </summary>
    private SqlitePreferenceStore OpenStore() => new(DbPath);

    [Fact]
    public void ReadsSeeWritesBeforeAnySave()
    {
        using var store = OpenStore();
        store.SetInt("i", 5);
        store.SetFloat("f", 0.1f);
        store.SetString("s", "x");
        Assert.Equal(5, store.GetInt("i"));
        Assert.Equal(0.1f, store.GetFloat("f"));
        Assert.Equal("x", store.GetString("s"));
        Assert.True(store.HasPendingChanges);

        // a key holds one kind: writing another kind replaces it
        store.SetString("i", "now text");
        // The key exists but holds text, so asking for an int gives the default passed in.
        Assert.Equal(-1, store.GetInt("i", -1));
        Assert.Equal("now text", store.GetString("i"));
    }

    /// <summary>
    /// Edge values: the limits of int and float, the smallest positive float, empty and non-ASCII
    /// text with a zero character inside, SQL fragments that must be stored as plain text, and an
    /// empty key.
    /// </summary>
    public static TheoryData<string, PreferenceKind, object> Values => new()
    {
        { "int max", PreferenceKind.Int, int.MaxValue },
        { "int min", PreferenceKind.Int, int.MinValue },
        { "float tenth", PreferenceKind.Float, 0.1f },
        { "float max", PreferenceKind.Float, float.MaxValue },
        { "float tiny", PreferenceKind.Float, float.Epsilon },
        { "text empty", PreferenceKind.Text, "" },
        { "text unicode", PreferenceKind.Text, "细胞 ✓ \u0000 end" },
        { "'; DROP TABLE prefs; --", PreferenceKind.Text, "'); DELETE FROM prefs; --" },
        { "", PreferenceKind.Int, 3 },
    };

    [Theory, MemberData(nameof(Values))]
    public void SavedValuesSurviveAReopenExactly(string key, PreferenceKind kind, object value)
    {
        using (var store = OpenStore())
        {
            Write(store, key, kind, value);
            store.SetString("other", "kept");
            store.Save();
            Assert.False(store.HasPendingChanges);
        }
        using var reopened = OpenStore();
        // Filtered by key because "other" is stored as well; Single also fails if the key came
        // back twice.
        var entry = Assert.Single(reopened.Entries(), e => e.Key == key);
        Assert.Equal(kind, entry.Kind);
        // Both sides are boxed, so the type has to match as well as the value, and floats are
        // compared without tolerance.
        Assert.Equal(value, entry.Value);
        Assert.Equal("kept", reopened.GetString("other"));
    }

    [Fact]
    public void WritesWithoutSaveAreLostOnReopen()
    {
        using (var store = OpenStore())
        {
            store.SetInt("balance", 100);
            store.SetString("doomed", "x");
            store.Save();
            store.SetInt("balance", 999);
            store.SetInt("fresh", 1);
            store.DeleteKey("doomed");
        }
        // All three unsaved changes are gone: the overwrite, the new key and the delete.
        using var reopened = OpenStore();
        Assert.Equal(100, reopened.GetInt("balance"));
        Assert.False(reopened.HasKey("fresh"));
        Assert.Equal("x", reopened.GetString("doomed"));
    }

    [Fact]
    public void DeletesAreCommittedBySave()
    {
        using (var store = OpenStore())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            store.DeleteKey("a");
            // Deleting a key that does not exist must neither throw nor spoil the save.
            store.DeleteKey("never-there");
            store.Save();
        }
        using (var store = OpenStore())
        {
            Assert.Equal(["b", "c"], store.Entries().Select(e => e.Key));
            store.SetInt("before-clear", 1);
            // Clears the stored b and c together with the unsaved before-clear. The write that
            // follows must outlive it, so the store has to respect the order of the two.
            store.DeleteAll();
            store.SetString("sdkbundle_gdpr_agreement", "1"); // written back after a reset
            Assert.Single(store.Entries());
            store.Save();
        }
        using var last = OpenStore();
        Assert.Equal("sdkbundle_gdpr_agreement", Assert.Single(last.Entries()).Key);
    }

    [Fact]
    public void OtherReadersSeeOnlyCommittedValues()
    {
        using var store = OpenStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Zero rows rather than an error: the table already exists once the store is open, before
        // any Save.
        Assert.Equal(0, CountRowsFromOutside());
        store.Save();
        Assert.Equal(2, CountRowsFromOutside());
        store.SetInt("c", 3);
        Assert.Equal(2, CountRowsFromOutside());
    }

    [Fact]
    public void TheFilesOnDiskAtACrashHoldEverythingCommittedAndNothingElse()
    {
        // Lies inside the test folder but is not copied into itself, since GetFiles does not
        // descend into subfolders and the pattern does not match its name.
        var crashCopy = m_folder.File("crash");
        Directory.CreateDirectory(crashCopy);
        using (var store = OpenStore())
        {
            for (var i = 0; i < 50; i++) store.SetInt("k" + i, i);
            store.Save();
            // Changed after the save, so the recovered copy must still hold 0 for k0 and exactly
            // 50 entries, k0 to k49.
            store.SetInt("k0", -1);
            store.SetInt("uncommitted", 1);
            // what a crash at this moment leaves behind: the file and its write-ahead log, store still open
            foreach (var file in Directory.GetFiles(m_folder.Path, "prefs.db*"))
                File.Copy(file, Path.Combine(crashCopy, Path.GetFileName(file)));
        }
        // Opening the copy makes SQLite replay the committed part of the write-ahead log, if the
        // copy has one.
        using var recovered = new SqlitePreferenceStore(Path.Combine(crashCopy, "prefs.db"));
        Assert.Equal(50, recovered.Entries().Count);
        Assert.Equal(0, recovered.GetInt("k0", 99));
        Assert.Equal(49, recovered.GetInt("k49"));
        Assert.False(recovered.HasKey("uncommitted"));
    }

    [Fact]
    public void UsesWriteAheadLogging()
    {
        using var store = OpenStore();
        // WAL mode is recorded in the database file, so a separate connection can read it back.
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar() as string);
    }

    [Fact]
    public void AMissingFolderIsCreated()
    {
        var path = Path.Combine(m_folder.Path, "a", "b", "prefs.db");
        using var store = new SqlitePreferenceStore(path);
        store.SetInt("x", 1);
        store.Save();
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void AnEmptyFileIsAFreshStoreNotABrokenOne()
    {
        // SQLite treats a file of zero bytes as a new, empty database, so the store must fill it
        // instead of moving it aside.
        File.WriteAllBytes(DbPath, []);
        using (var store = OpenStore())
        {
            store.SetInt("x", 1);
            store.Save();
        }
        Assert.Empty(Directory.GetFiles(m_folder.Path, "*.broken-*"));
        using var reopened = OpenStore();
        Assert.Equal(1, reopened.GetInt("x"));
    }

    /// <summary>
    /// Counts through its own read-only connection, which sees committed rows and none of the
    /// store's pending ones. It needs the prefs table, so a store must have been opened on the path
    /// first.
    /// </summary>
    private int CountRowsFromOutside()
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM prefs";
        // SQLite returns the count as a long in an object, which a direct cast to int would
        // reject.
        return Convert.ToInt32(command.ExecuteScalar());
    }

    /// <summary>
    /// The casts unbox, so the value's type must fit the kind exactly: an int passed as Float
    /// throws. Kinds other than Int and Float are written as text.
    /// </summary>
    private static void Write(IPreferenceStore store, string key, PreferenceKind kind, object value)
    {
        switch (kind)
        {
            case PreferenceKind.Int: store.SetInt(key, (int)value); break;
            case PreferenceKind.Float: store.SetFloat(key, (float)value); break;
            default: store.SetString(key, (string)value); break;
        }
    }
}
