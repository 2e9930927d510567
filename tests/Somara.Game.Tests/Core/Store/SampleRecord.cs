using System.Text.Json.Serialization;

namespace Somara.Game.Tests.Core.Store;

public enum SampleKind { First = 0, Second = 1, Unknown = 1000 }

/// <summary>A record shaped like the game's: a private stored field with an accessor, public fields, an enum, a list.</summary>
public sealed class SampleRecord
{
    [JsonInclude] private int m_count = 3;

    [JsonIgnore]
    public int count
    {
        get => Math.Max(0, m_count);
        set => m_count = Math.Max(0, value);
    }

    public float speed = 0.5f;
    public bool flag;
    public SampleKind kind = SampleKind.First;
    public List<SampleEntry> entries = new();
}

public sealed class SampleEntry
{
    public SampleKind kind;
    public int value;
}

public sealed class PricedRecord
{
    public MyCurrancy.Coin price;
}
