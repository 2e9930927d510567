/*
 * Answers settings from a dictionary. While IsReady is false, even a key that was set gives the
 * caller's default, as does a null key.
 */
namespace Somara.Engine.Platform;

public sealed class MemoryRemoteSettings : IRemoteSettings
{
    private readonly Dictionary<string, string> m_values = new(StringComparer.Ordinal);

    public bool IsReady { get; set; } = true;

    public void Set(string key, string value) => m_values[key] = value;

    public string GetString(string key, string defaultValue) =>
        IsReady && key != null && m_values.TryGetValue(key, out var v) ? v : defaultValue;
}
