using System.Globalization;

namespace Somara.Game.Core.Elements;

/// <summary>
/// The typed store calls of the element rules, in one place so they can move onto the game's typed store
/// without touching the rules. Decimals are written as invariant text and read with either separator, so a
/// locale change never loses a price or a production value.
/// </summary>
internal static class ElementStore
{
    public static bool HasKey(string key) => ElementRuleSettings.Store.HasKey(key);

    public static int GetInt(string key, int defaultValue) => ElementRuleSettings.Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => ElementRuleSettings.Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue) => ElementRuleSettings.Store.GetFloat(key, defaultValue);

    public static decimal GetDecimal(string key, decimal defaultValue)
    {
        string text = ElementRuleSettings.Store.GetString(key, "");
        if (text.Length == 0)
            return defaultValue;
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (decimal.TryParse(text, style, CultureInfo.InvariantCulture, out decimal value))
            return value;
        if (decimal.TryParse(text.Replace(',', '.'), style, CultureInfo.InvariantCulture, out value))
            return value;
        return defaultValue;
    }

    public static void SetDecimal(string key, decimal value) =>
        ElementRuleSettings.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => ElementRuleSettings.Store.DeleteKey(key);
}
