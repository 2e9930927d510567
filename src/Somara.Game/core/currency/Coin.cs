using System.Globalization;

namespace MyCurrancy;

/// <summary>
/// An amount of cells as an exact 128-bit decimal. Arithmetic never throws: a result (or operand)
/// that leaves the decimal range becomes <see cref="MAX_LIMIT"/>.
/// The arithmetic members change this coin in place, so call them on a variable or field, never on
/// a copy returned by a property.
/// </summary>
[System.Text.Json.Serialization.JsonConverter(typeof(CoinJsonConverter))]
public struct Coin : IEquatable<Coin>, IComparable<Coin>
{
    /// <summary>10^27: the decimal that the single-precision 1e27 converts to.</summary>
    public static readonly decimal MAX_LIMIT = 1_000_000_000_000_000_000_000_000_000m;

    private decimal m_value;

    public Coin(Coin other) => m_value = other.m_value;
    public Coin(decimal value) => m_value = value;
    public Coin(int value) => m_value = value;
    public Coin(long value) => m_value = value;
    public Coin(double value) => m_value = ToDecimalOrLimit(value);

    public readonly decimal Value => m_value;

    public void ResetValue() => m_value = 0m;

    public Coin Add(float x) => Apply(x, static (a, b) => a + b);
    public Coin Add(double x) => Apply(x, static (a, b) => a + b);
    public Coin Add(int x) => Apply((decimal)x, static (a, b) => a + b);
    public Coin Add(long x) => Apply((decimal)x, static (a, b) => a + b);
    public Coin Add(Coin x) => Apply(x.m_value, static (a, b) => a + b);
    public Coin Add(decimal x) => Apply(x, static (a, b) => a + b);

    public Coin Subtract(double x) => Apply(x, static (a, b) => a - b);
    public Coin Subtract(float x) => Apply(x, static (a, b) => a - b);
    public Coin Subtract(int x) => Apply((decimal)x, static (a, b) => a - b);
    public Coin Subtract(long x) => Apply((decimal)x, static (a, b) => a - b);
    public Coin Subtract(Coin x) => Apply(x.m_value, static (a, b) => a - b);
    public Coin Subtract(decimal x) => Apply(x, static (a, b) => a - b);

    public Coin Multiply(long x) => Apply((decimal)x, static (a, b) => a * b);
    public Coin Multiply(decimal x) => Apply(x, static (a, b) => a * b);
    public Coin Multiply(Coin x) => Apply(x.m_value, static (a, b) => a * b);
    public Coin Multiply(int x) => Apply((decimal)x, static (a, b) => a * b);
    public Coin Multiply(float x) => Apply(x, static (a, b) => a * b);

    public readonly string ToStringInCurrancy() => CurrancyConvertor.FormatNumberCurrency(m_value);

    /// <summary>The exact value in invariant digits (logs, debugging); the player sees <see cref="ToStringInCurrancy"/>.</summary>
    public override readonly string ToString() => m_value.ToString(CultureInfo.InvariantCulture);

    public readonly bool Equals(Coin other) => m_value == other.m_value;
    public override readonly bool Equals(object? obj) => obj is Coin other && Equals(other);
    public override readonly int GetHashCode() => m_value.GetHashCode();
    public readonly int CompareTo(Coin other) => m_value.CompareTo(other.m_value);

    public static bool operator ==(Coin a, Coin b) => a.m_value == b.m_value;
    public static bool operator !=(Coin a, Coin b) => a.m_value != b.m_value;
    public static bool operator <(Coin a, Coin b) => a.m_value < b.m_value;
    public static bool operator <=(Coin a, Coin b) => a.m_value <= b.m_value;
    public static bool operator >(Coin a, Coin b) => a.m_value > b.m_value;
    public static bool operator >=(Coin a, Coin b) => a.m_value >= b.m_value;

    // float converts with 7 significant digits, double with 15 (the class library's conversions);
    // both fail on NaN, infinity and magnitudes past the decimal range.
    private Coin Apply(float x, Func<decimal, decimal, decimal> op)
    {
        if (!TryToDecimal(x, out var d)) { m_value = MAX_LIMIT; return this; }
        return Apply(d, op);
    }

    private Coin Apply(double x, Func<decimal, decimal, decimal> op)
    {
        if (!TryToDecimal(x, out var d)) { m_value = MAX_LIMIT; return this; }
        return Apply(d, op);
    }

    private Coin Apply(decimal x, Func<decimal, decimal, decimal> op)
    {
        try { m_value = op(m_value, x); }
        catch (OverflowException) { m_value = MAX_LIMIT; }
        return this;
    }

    private static decimal ToDecimalOrLimit(double value) => TryToDecimal(value, out var d) ? d : MAX_LIMIT;

    internal static bool TryToDecimal(float value, out decimal result)
    {
        result = 0m;
        if (!float.IsFinite(value)) return false;
        try { result = (decimal)value; return true; }
        catch (OverflowException) { return false; }
    }

    internal static bool TryToDecimal(double value, out decimal result)
    {
        result = 0m;
        if (!double.IsFinite(value)) return false;
        try { result = (decimal)value; return true; }
        catch (OverflowException) { return false; }
    }
}
