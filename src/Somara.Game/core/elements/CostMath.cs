namespace Somara.Game.Core.Elements;

/// <summary>Currency arithmetic of the price rules: overflow gives the currency ceiling instead of failing.</summary>
internal static class CostMath
{
    public const decimal MAX_LIMIT = 1_000_000_000_000_000_000_000_000_000m;

    /// <summary>Float to decimal with 7 significant digits; a non-finite float counts as 0.</summary>
    public static decimal FromFloat(float value)
    {
        if (!float.IsFinite(value))
            return 0m;
        try { return (decimal)value; }
        catch (OverflowException) { return value > 0 ? MAX_LIMIT : -MAX_LIMIT; }
    }

    public static decimal Add(decimal a, decimal b)
    {
        try { return a + b; }
        catch (OverflowException) { return MAX_LIMIT; }
    }

    public static decimal Multiply(decimal a, decimal b)
    {
        try { return a * b; }
        catch (OverflowException) { return MAX_LIMIT; }
    }
}
