using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Core.Store;

/// <summary>
/// Typed values in the preference store. Every value the game persists goes through here, which fixes how
/// each type becomes one of the store's three kinds (int, float, text). Reads never fail: an absent or
/// unreadable value gives the default.
/// The store is process-wide: start-up sets <see cref="Store"/> once; tests give each test its own store
/// with <see cref="UseStore"/>.
/// </summary>
public static class DataManager
{
    private const string DATE_PATTERN = "MM/dd/yyyy HH:mm:ss";

    private static IPreferenceStore s_store = new MemoryPreferenceStore();
    private static IClock s_clock = new SystemClock();
    private static readonly AsyncLocal<IPreferenceStore?> s_scopedStore = new();

    /// <summary>The store in use. Until start-up sets it, an in-memory store that nothing commits.</summary>
    public static IPreferenceStore Store
    {
        get => s_scopedStore.Value ?? s_store;
        set => s_store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The clock behind "now" in <see cref="GetDate(string)"/>; the host sets the game's clock.</summary>
    public static IClock Clock
    {
        get => s_clock;
        set => s_clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Uses <paramref name="store"/> for the calling flow only (and what it starts) until disposed.</summary>
    public static IDisposable UseStore(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var previous = s_scopedStore.Value;
        s_scopedStore.Value = store;
        return new Scope(() => s_scopedStore.Value = previous);
    }

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static void SetBool(string key, bool flag) => Store.SetInt(key, flag ? 1 : 0);
    public static bool GetBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetString(string key, string value) => Store.SetString(key, value ?? "");
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static string GetString(string key) => Store.GetString(key, "");

    public static void SetLong(string key, long value) => Store.SetString(key, StoredNumberText.FromLong(value));

    public static long GetLong(string key, long defaultValue) =>
        StoredNumberText.TryParseLong(Store.GetString(key, ""), out var value) ? value : defaultValue;

    /// <summary>Written with its scale kept (1.50 stays "1.50") so the value reads back exactly.</summary>
    public static void SetDecimal(string key, decimal value) => Store.SetString(key, StoredNumberText.FromDecimal(value));

    public static decimal GetDecimal(string key, decimal defaultValue)
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        if (StoredNumberText.TryParseDecimal(text, out var value)) return value;
        Logger.LogError($"Stored value of \"{key}\" is not a number (\"{text}\"); using the default");
        return defaultValue;
    }

    /// <summary>Local wall-clock time at second resolution; no time zone is stored.</summary>
    public static void SetDate(string key, DateTime dateTime) => Store.SetString(key, DateTimeToString(dateTime));

    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key, "");
        if (StringToDateTime(text, out var value)) return value;
        Logger.LogError($"Stored date of \"{key}\" is not a date (\"{text}\"); using the default");
        return defaultValue;
    }

    public static DateTime GetDate(string key) => GetDate(key, Clock.Now);

    public static void SetObject<T>(string key, T record) => Store.SetString(key, RecordJson.ToJson(record));

    /// <summary>The record, or null when the key is absent, empty or does not hold this record.</summary>
    public static T? GetObject<T>(string key) where T : class
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0) return null;
        if (RecordJson.TryFromJson<T>(text, out var record, out var error)) return record;
        Logger.LogError($"Stored record \"{key}\" could not be read as {typeof(T).Name}: {error}");
        return null;
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every key of the store, other libraries' keys included.</summary>
    public static void DeleteAllData() => Store.DeleteAll();

    public static void Save() => Store.Save();

    private static string DateTimeToString(DateTime dateTime) =>
        dateTime.ToString(DATE_PATTERN, CultureInfo.InvariantCulture);

    private static bool StringToDateTime(string text, out DateTime value) =>
        DateTime.TryParseExact(text, DATE_PATTERN, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out value);

    private sealed class Scope(Action restore) : IDisposable
    {
        private Action? m_restore = restore;

        public void Dispose()
        {
            m_restore?.Invoke();
            m_restore = null;
        }
    }
}
