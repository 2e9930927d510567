/*
 * Forwards each call unchanged to the static DataManager and keeps no state, so a change here
 * reaches every rule that stores through it.
 */
using Somara.Game.Core.Store;

namespace Somara.Game.Core.Elements;

/// <summary>The typed store calls of the element rules, in one place.</summary>
internal static class ElementStore
{
    public static bool HasKey(string key) => DataManager.HasKey(key);

    public static int GetInt(string key, int defaultValue) => DataManager.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => DataManager.SetInt(key, value);

    /// <summary>
    /// Floats have a getter but no setter here; ElementRuleSettings describes installs that stored
    /// production per cell as a float.
    /// </summary>
    public static float GetFloat(string key, float defaultValue) => DataManager.GetFloat(key, defaultValue);

    public static decimal GetDecimal(string key, decimal defaultValue) => DataManager.GetDecimal(key, defaultValue);

    public static void SetDecimal(string key, decimal value) => DataManager.SetDecimal(key, value);

    public static void DeleteKey(string key) => DataManager.DeleteKey(key);
}
