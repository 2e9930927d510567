/*
 * Keeps typed preferences in a working dictionary and the last saved state in a second one.
 * Setters and deletes touch only the working one, so getters see a change at once, while Committed
 * shows it only after Save. Each entry carries its kind, and a getter returns its default when the
 * stored kind is not the one it asks for.
 */
namespace Somara.Engine.Platform;

/// <summary>
/// A preference store held in memory: the committed state is a copy taken at <see cref="Save"/>,
/// so tests can check what a crash before the commit would lose (<see cref="Committed"/>).
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceEntry> m_values = new(StringComparer.Ordinal);
    private Dictionary<string, PreferenceEntry> m_committed = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => m_values.ContainsKey(key);

    /// <summary>
    /// Kinds are not converted: after SetFloat("x", 2f), GetInt("x", 7) gives 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? (int)e.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? (float)e.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        m_values.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? (string)e.Value : defaultValue;

    public void SetInt(string key, int value) => m_values[key] = new PreferenceEntry(key, PreferenceKind.Int, value);
    public void SetFloat(string key, float value) => m_values[key] = new PreferenceEntry(key, PreferenceKind.Float, value);
    public void SetString(string key, string value) => m_values[key] = new PreferenceEntry(key, PreferenceKind.Text, value ?? "");

    public void DeleteKey(string key) => m_values.Remove(key);
    public void DeleteAll() => m_values.Clear();

    public void Save()
    {
        // Copies the dictionary instead of sharing it, or later sets and deletes would show up as
        // committed.
        m_committed = new Dictionary<string, PreferenceEntry>(m_values, StringComparer.Ordinal);
        SaveCount++;
    }

    /// <summary>
    /// Sorted by ordinal key, so the result does not depend on the order of the sets.
    /// </summary>
    public IReadOnlyList<PreferenceEntry> Entries() =>
        m_values.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();

    /// <summary>What the last <see cref="Save"/> committed.</summary>
    public IReadOnlyList<PreferenceEntry> Committed() =>
        m_committed.Values.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
}
