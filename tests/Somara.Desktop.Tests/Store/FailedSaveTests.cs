/*
 * Makes a save fail by locking the database from a second connection, then checks that nothing is
 * lost. The failed Save must log an error rather than throw and keep its changes pending, and a
 * later Save must write them once the lock is gone.
 */
using Microsoft.Data.Sqlite;
using Somara.Desktop.Store;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Store;

[Collection("Logger")]
public sealed class FailedSaveTests : IDisposable
{
    private readonly TempFolder m_folder = new();
    private readonly MemoryLog m_log = new();
    private readonly ILog m_previousLog = Logger.Sink;

    public FailedSaveTests() => Logger.Sink = m_log;

    public void Dispose()
    {
        Logger.Sink = m_previousLog;
        m_folder.Dispose();
    }

    [Fact]
    public void ASaveThatCannotCommitIsLoggedAndKeepsTheChangesForTheNextSave()
    {
        var path = m_folder.File("prefs.db");
        using (var store = new SqlitePreferenceStore(path))
        {
            store.SetInt("balance", 1);
            store.Save();
            store.SetInt("balance", 2);

            using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                // An exclusive transaction holds SQLite's write lock, so the store cannot commit
                // while it is open.
                hold.CommandText = "BEGIN EXCLUSIVE";
                hold.ExecuteNonQuery();

                store.Save();

                Assert.True(store.HasPendingChanges);
                Assert.Equal(2, store.GetInt("balance"));
                Assert.Contains(m_log.Lines, l => l.IsError && l.Message.Contains("could not be saved", StringComparison.Ordinal));
            }

            // Disposing the other connection ended its transaction and released the lock, so the
            // same pending value can now be committed.
            store.Save();
            Assert.False(store.HasPendingChanges);
        }
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(2, reopened.GetInt("balance"));
    }
}
