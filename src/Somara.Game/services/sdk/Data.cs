namespace Somara.Game.Services.Sdk;

/// <summary>
/// The parameters of one analytics event, in the order they were added. Only the value kinds the SDK
/// carries can be added; a name added twice keeps its last value.
/// </summary>
public sealed class Data
{
    private readonly List<KeyValuePair<string, object>> m_values = new();

    public IReadOnlyList<KeyValuePair<string, object>> Values => m_values;

    public void AddValue(string name, int value) => Put(name, value);
    public void AddValue(string name, string value) => Put(name, value);
    public void AddValue(string name, bool value) => Put(name, value);
    public void AddValue(string name, decimal value) => Put(name, value);
    public void AddValue(string name, long value) => Put(name, value);

    private void Put(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        int at = m_values.FindIndex(p => p.Key == name);
        var pair = new KeyValuePair<string, object>(name, value);
        if (at >= 0) m_values[at] = pair;
        else m_values.Add(pair);
    }
}
