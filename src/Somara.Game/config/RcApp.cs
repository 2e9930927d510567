namespace Somara.Game.Config;

/// <summary>Read access to a configuration values table.</summary>
public sealed class RcApp
{
    private readonly IReadOnlyDictionary<string, object> m_table;

    public RcApp(IReadOnlyDictionary<string, object> table) => m_table = table;

    public bool Contains(string key) => m_table.ContainsKey(key);

    /// <exception cref="KeyNotFoundException">The table has no such key.</exception>
    public Config GetValue(string key) => new(m_table[key]);
}
