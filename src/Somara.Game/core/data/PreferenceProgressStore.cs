using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Core.Data;

/// <summary>
/// <see cref="IProgressStore"/> over the engine's preference store. Bools are ints 1/0, dates are local
/// wall-clock text at second resolution, decimals are invariant text read with either separator so a
/// locale change never loses a balance.
/// </summary>
public sealed class PreferenceProgressStore : IProgressStore
{
    private const string DATE_PATTERN = "yyyy-MM-dd HH:mm:ss";
    private readonly IPreferenceStore store;

    public PreferenceProgressStore(IPreferenceStore store)
    {
        this.store = store;
    }

    public bool HasKey(string key) => store.HasKey(key);
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public void SetString(string key, string value) => store.SetString(key, value);
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    public bool GetBool(string key, bool defaultValue) => store.GetInt(key, defaultValue ? 1 : 0) == 1;
    public void SetBool(string key, bool value) => store.SetInt(key, value ? 1 : 0);

    public decimal GetDecimal(string key, decimal defaultValue)
    {
        var text = store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (decimal.TryParse(text, style, CultureInfo.InvariantCulture, out var value)) return value;
        if (decimal.TryParse(text.Replace(',', '.'), style, CultureInfo.InvariantCulture, out value)) return value;
        Logger.LogError($"Stored value of {key} is not a number: {text}");
        return defaultValue;
    }

    public void SetDecimal(string key, decimal value) => store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public DateTime GetDate(string key, DateTime defaultValue)
    {
        var text = store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        if (DateTime.TryParseExact(text, DATE_PATTERN, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
            return value;
        Logger.LogError($"Stored value of {key} is not a date: {text}");
        return defaultValue;
    }

    public void SetDate(string key, DateTime value) =>
        store.SetString(key, value.ToString(DATE_PATTERN, CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => store.DeleteKey(key);
    public void Save() => store.Save();
}
