/*
 * Covers what happens when prefs.db exists but cannot serve as the store. A file with foreign or
 * damaged content must be renamed with a time stamp, byte for byte intact, and replaced by a fresh
 * store that works; a path that cannot be used at all must lead to a store in memory.
 * MakeBrokenFile prepares each kind of damage, and a MemoryLog put in place of the process-wide
 * sink lets the tests see the error reported to the player's log.
 */
using Microsoft.Data.Sqlite;
using Somara.Desktop.Platform;
using Somara.Desktop.Store;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Store;

// Logger.Sink is process-wide: tests that swap it share one collection so they never run side by side.
[Collection("Logger")]
public sealed class BrokenStoreFileTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the name of the moved file predictable: 20261231-040506.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 4, 5, 6);
    private readonly TempFolder m_folder = new();
    private readonly MemoryLog m_log = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old sink before it is
    /// replaced.
    /// </summary>
    private readonly ILog m_previousLog = Logger.Sink;

    public BrokenStoreFileTests() => Logger.Sink = m_log;

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        m_folder.Dispose();
    }

    private string DbPath => m_folder.File("prefs.db");

    /// <summary>
    /// Each text must match a case in MakeBrokenFile; an unmatched one creates no file, and reading
    /// the original bytes then throws.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new() { "random bytes", "text", "another program's database", "our id without our table", "damaged header" };

    [Theory, MemberData(nameof(BrokenFiles))]
    public void AFileThatIsNotOurStoreIsMovedAsideUnchanged(string kind)
    {
        MakeBrokenFile(kind);
        var original = File.ReadAllBytes(DbPath);

        // The block closes the store before the files are compared and the new one is reopened.
        using (var store = new SqlitePreferenceStore(DbPath, () => Now))
        {
            Assert.Empty(store.Entries());
            store.SetInt("fresh", 1);
            store.Save();
        }

        var aside = m_folder.File("prefs.db.broken-20261231-040506");
        Assert.True(File.Exists(aside));
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("prefs.db.broken-20261231-040506", StringComparison.Ordinal));

        using var reopened = new SqlitePreferenceStore(DbPath, () => Now);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void ASecondBrokenFileInTheSameSecondDoesNotOverwriteTheFirst()
    {
        // Both rounds use the same time and so ask for the same name. The first byte differs, and
        // the store is closed at the end of each round, freeing the path for the next write.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllBytes(DbPath, [(byte)i, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19]);
            using var _ = new SqlitePreferenceStore(DbPath, () => Now);
        }
        Assert.Equal(2, Directory.GetFiles(m_folder.Path, "prefs.db.broken-*").Length);
    }

    [Fact]
    public void TheOpenerFallsBackToMemoryWhenTheFileCannotBeUsed()
    {
        // a folder where the file should be cannot be opened, moved or replaced
        Directory.CreateDirectory(DbPath);
        var store = PreferenceStoreOpener.Open(DataFolder.Resolve(m_folder.Path));
        Assert.IsType<MemoryPreferenceStore>(store);
        // The fallback must still take writes and accept Save without throwing, so the game can
        // run on without a usable file.
        store.SetInt("x", 1);
        store.Save();
        Assert.Equal(1, store.GetInt("x"));
        Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("will not be saved", StringComparison.Ordinal));
    }

    private void MakeBrokenFile(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(42).NextBytes(bytes);
                File.WriteAllBytes(DbPath, bytes);
                break;
            case "text":
                File.WriteAllText(DbPath, "sound=1\nmusic=0\n");
                break;
            case "another program's database":
                // A valid SQLite file, so merely opening it without an error is not proof that it
                // is the store.
                RunSql("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('keep me');");
                break;
            case "our id without our table":
                // The id alone must not be enough: the file carries it but lacks the expected
                // table.
                RunSql($"PRAGMA application_id = {0x536F6D61}; CREATE TABLE other (x);");
                break;
            case "damaged header":
                // Begins as a genuine store, closed before its bytes are read, so the header is
                // all that is wrong with it.
                using (var store = new SqlitePreferenceStore(DbPath)) { store.SetInt("a", 1); store.Save(); }
                var file = File.ReadAllBytes(DbPath);
                for (var i = 0; i < 16; i++) file[i] = 0xAB; // the magic text SQLite recognises its files by
                File.WriteAllBytes(DbPath, file);
                foreach (var journal in Directory.GetFiles(m_folder.Path, "prefs.db-*")) File.Delete(journal);
                break;
        }
    }

    private void RunSql(string sql)
    {
        // Without pooling, disposing the connection closes the file, which the test then reads and
        // the store moves.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
