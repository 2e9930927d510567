using Microsoft.Data.Sqlite;
using Somara.Engine.Platform;

namespace Somara.Desktop.Store;

/// <summary>
/// The preference store in an SQLite file (WAL). All values are held in memory, so reads see writes at
/// once; <see cref="Save"/> writes the pending changes in one transaction. A crash loses only what was
/// not yet saved, and SQLite never leaves the file half-written.
/// A file that is not our store is moved aside unchanged and a fresh store starts.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly object m_gate = new();
    private readonly Dictionary<string, PreferenceEntry> m_values = new(StringComparer.Ordinal);
    // key → entry to write, or null to delete
    private readonly Dictionary<string, PreferenceEntry?> m_pending = new(StringComparer.Ordinal);
    private bool m_clearPending;
    private SqliteConnection? m_connection;

    /// <summary>
    /// Opens the store at <paramref name="path"/>. Throws <see cref="SqliteException"/> or
    /// <see cref="IOException"/> when the file cannot be used at all (locked, no permission);
    /// <see cref="PreferenceStoreOpener"/> turns that into a message and an in-memory store.
    /// </summary>
    public SqlitePreferenceStore(string path, Func<DateTime>? now = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        m_connection = PreferenceDatabase.Open(Path, now ?? (() => DateTime.Now), out var entries);
        foreach (var entry in entries) m_values[entry.Key] = entry;
    }

    public string Path { get; }

    /// <summary>Changes made since the last successful <see cref="Save"/>.</summary>
    public bool HasPendingChanges
    {
        get { lock (m_gate) return m_clearPending || m_pending.Count > 0; }
    }

    public bool HasKey(string key)
    {
        lock (m_gate) return m_values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (m_gate) return m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? (int)e.Value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (m_gate) return m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? (float)e.Value : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (m_gate) return m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? (string)e.Value : defaultValue;
    }

    public void SetInt(string key, int value) => Put(new PreferenceEntry(key, PreferenceKind.Int, value));
    public void SetFloat(string key, float value) => Put(new PreferenceEntry(key, PreferenceKind.Float, value));
    public void SetString(string key, string value) => Put(new PreferenceEntry(key, PreferenceKind.Text, value ?? ""));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            if (m_values.Remove(key)) m_pending[key] = null;
        }
    }

    public void DeleteAll()
    {
        lock (m_gate)
        {
            m_values.Clear();
            m_pending.Clear();
            m_clearPending = true;
        }
    }

    /// <summary>
    /// Commits every pending change in one transaction. On failure (disk full, file gone) nothing is
    /// committed, the error is logged and the changes stay pending for the next save.
    /// </summary>
    public void Save()
    {
        lock (m_gate)
        {
            if (m_connection is null || (!m_clearPending && m_pending.Count == 0)) return;
            try
            {
                PreferenceDatabase.Commit(m_connection, m_clearPending, m_pending);
                m_pending.Clear();
                m_clearPending = false;
            }
            catch (SqliteException ex)
            {
                Logger.LogError($"Preferences could not be saved to {Path}: {ex.Message}");
            }
        }
    }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        lock (m_gate) return m_values.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
    }

    /// <summary>Closes the file. Unsaved changes are dropped, as a quit without a commit would.</summary>
    public void Dispose()
    {
        lock (m_gate)
        {
            m_connection?.Dispose();
            m_connection = null;
        }
    }

    private void Put(PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry.Key);
        lock (m_gate)
        {
            m_values[entry.Key] = entry;
            m_pending[entry.Key] = entry;
        }
    }
}
