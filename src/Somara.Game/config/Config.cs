namespace Somara.Game.Config;

/// <summary>
/// One boxed value of the configuration values table. Getters unbox without conversion, so a
/// value of another type fails with <see cref="InvalidCastException"/>.
/// </summary>
public sealed class Config
{
    private readonly object m_value;

    public Config(object value) => m_value = value;

    public object Value => m_value;

    public string StringValue => (string)m_value;
    public bool BooleanValue => (bool)m_value;
    public int IntValue => (int)m_value;
    public long LongValue => (long)m_value;
    /// <summary>Single precision despite the name.</summary>
    public float DoubleValue => (float)m_value;

    public int GetIntUS() => (int)m_value;
    public float GetDoubleUS() => (float)m_value;

    /// <summary>The kind of value held, for messages ("text", "integer", "float", "boolean").</summary>
    public string KindName => KindOf(m_value);

    internal static string KindOf(object? value) => value switch
    {
        string => "text",
        int => "integer",
        float => "float",
        bool => "boolean",
        null => "nothing",
        _ => value.GetType().Name,
    };
}
