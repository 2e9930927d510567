namespace Somara.Engine.Platform;

/// <summary>The kind of value a preference key holds; a key has exactly one kind at a time.</summary>
public enum PreferenceKind { Int, Float, Text }

public readonly record struct PreferenceEntry(string Key, PreferenceKind Kind, object Value);

/// <summary>
/// Key-value store with int, float and text values. Writes are visible at once to reads;
/// <see cref="Save"/> commits them to durable storage in one step.
/// Reading a key under another kind than it holds gives the default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
    /// <summary>Every key with its kind and value, ordered by key.</summary>
    IReadOnlyList<PreferenceEntry> Entries();
}
