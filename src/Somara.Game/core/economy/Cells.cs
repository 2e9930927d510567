namespace Somara.Game.Core.Economy;

/// <summary>Cell arithmetic that never throws: a result past the decimal range becomes the ceiling.</summary>
public static class Cells
{
    public const decimal MAX_LIMIT = 1_000_000_000_000_000_000_000_000_000m;

    /// <summary>A float as decimal with 7 significant digits; a non-finite float counts as 0.</summary>
    public static decimal FromFloat(float value)
    {
        if (!float.IsFinite(value)) return 0m;
        try { return (decimal)value; }
        catch (OverflowException) { return value > 0 ? MAX_LIMIT : -MAX_LIMIT; }
    }

    public static decimal Add(decimal a, decimal b)
    {
        try { return a + b; }
        catch (OverflowException) { return MAX_LIMIT; }
    }

    public static decimal Subtract(decimal a, decimal b)
    {
        try { return a - b; }
        catch (OverflowException) { return -MAX_LIMIT; }
    }

    public static decimal Multiply(decimal a, decimal b)
    {
        try { return a * b; }
        catch (OverflowException) { return (a < 0) != (b < 0) ? -MAX_LIMIT : MAX_LIMIT; }
    }

    public static decimal MultiplyByFloat(decimal a, float factor) => Multiply(a, FromFloat(factor));
}
