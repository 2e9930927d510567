/*
 * Pins the arithmetic of Coin, a mutable decimal amount whose failed operations end on MAX_LIMIT
 * (10^27) and do not throw. Two tables feed constructor inputs and overflowing operations to
 * theories, while the facts follow one coin through several calls, each starting from the value
 * the last one left. The ceiling is a fallback and not a clamp: larger results that still fit a
 * decimal are kept.
 */
using MyCurrancy;

namespace Somara.Game.Tests.Core.Currency;

public class CoinTests
{
    private static readonly decimal E27 = 1_000_000_000_000_000_000_000_000_000m;

    [Fact]
    public void CeilingIsTheDecimalOfTheFloat1e27()
    {
        Assert.Equal(E27, Coin.MAX_LIMIT);
        // The float nearest to 10^27 is not exact, but the cast to decimal rounds to seven
        // significant digits and lands on 10^27.
        Assert.Equal((decimal)1e27f, Coin.MAX_LIMIT);
    }

    /// <summary>
    /// A decimal holds up to about 7.9 × 10^28, so 1e28 converts and 1e30 does not. The fallback is
    /// positive even for negative infinity.
    /// </summary>
    public static TheoryData<double, decimal> DoubleConstructions => new()
    {
        { 0d, 0m },
        { 1.5d, 1.5m },
        { (double)1.1f, 1.10000002384186m }, // a float widened to double keeps its base-2 error
        { -250d, -250m },
        { 1e28d, 10_000_000_000_000_000_000_000_000_000m }, // above the ceiling but in range: kept
        { 1e30d, E27 },
        { double.NaN, E27 },
        { double.PositiveInfinity, E27 },
        { double.NegativeInfinity, E27 },
    };

    [Theory, MemberData(nameof(DoubleConstructions))]
    public void DoubleConstructionConvertsWith15DigitsOrHitsTheCeiling(double input, decimal expected) =>
        Assert.Equal(expected, new Coin(input).Value);

    [Fact]
    public void ArithmeticChangesTheCoinInPlaceAndReturnsTheResult()
    {
        var coin = new Coin(10);
        // The call changes coin and also returns the result, so the calls below can ignore the
        // return value.
        var returned = coin.Add(5);
        Assert.Equal(15m, coin.Value);
        Assert.Equal(15m, returned.Value);

        coin.Subtract(20L);
        Assert.Equal(-5m, coin.Value);

        coin.Multiply(new Coin(3));
        Assert.Equal(-15m, coin.Value);

        coin.ResetValue();
        Assert.Equal(0m, coin.Value);
        Assert.Equal(0m, default(Coin).Value);
    }

    [Fact]
    public void FloatOperandsConvertWithSevenDigits()
    {
        var coin = new Coin(10);
        // At seven digits 1.1f becomes exactly 1.1, so 10 × 1.1 is 11. The double constructor
        // would have kept 1.10000002384186.
        coin.Multiply(1.1f);
        Assert.Equal(11m, coin.Value);

        coin.Add(0.1f);
        Assert.Equal(11.1m, coin.Value);

        coin.Subtract(0.1d);
        Assert.Equal(11.0m, coin.Value);
    }

    /// <summary>
    /// The direction of the overflow does not matter: going below decimal.MinValue also ends on the
    /// positive ceiling.
    /// </summary>
    public static TheoryData<string, decimal, Func<Coin, Coin>> Overflows => new()
    {
        // doubling 5 × 10^28 leaves the range, so the coin drops to the ceiling
        { "multiply past range", 50_000_000_000_000_000_000_000_000_000m, c => c.Multiply(2) },
        { "add past range", decimal.MaxValue, c => c.Add(1) },
        { "subtract past range", decimal.MinValue, c => c.Subtract(1m) },
        { "float operand past range", 1m, c => c.Add(1e30f) },
        { "float NaN", 1m, c => c.Multiply(float.NaN) },
        { "float infinity", 1m, c => c.Multiply(float.PositiveInfinity) },
        { "double infinity", 1m, c => c.Add(double.NegativeInfinity) },
        { "double past range", 1m, c => c.Subtract(1e40d) },
        { "coin product past range", decimal.MaxValue, c => c.Multiply(new Coin(decimal.MaxValue)) },
    };

    [Theory, MemberData(nameof(Overflows))]
    public void FailedOperationsSetTheCeiling(string _, decimal start, Func<Coin, Coin> op)
    {
        var coin = new Coin(start);
        var returned = op(coin);
        // Coin is a value type, so op worked on a copy and the local coin still holds start; only
        // the returned coin shows the result.
        Assert.Equal(Coin.MAX_LIMIT, returned.Value);
    }

    [Fact]
    public void ValuesAboveTheCeilingThatFitStay()
    {
        var coin = new Coin(50_000_000_000_000_000_000_000_000_000m);
        coin.Add(1);
        Assert.Equal(50_000_000_000_000_000_000_000_000_001m, coin.Value);
    }

    [Fact]
    public void ComparisonsUseTheDecimalValueWhateverTheScale()
    {
        var a = new Coin(1.5m);
        var b = new Coin(1.50m);
        Assert.True(a == b);
        Assert.False(a != b);
        // Equal coins must hash alike to work as dictionary keys, although 1.5 and 1.50 are stored
        // with different scales.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.True(a <= b && a >= b);

        var small = new Coin(-1);
        Assert.True(small < a && a > small);
        Assert.True(small <= a && a >= small);
        Assert.False(small > a);
    }

    [Fact]
    public void SubtractingMoreThanHeldGoesNegativeAndPrintsWhole()
    {
        var coin = new Coin(10_000);
        coin.Subtract(60_000);
        Assert.Equal(-50_000m, coin.Value);
        using var _ = new CultureScope("en-US");
        // A positive 50,000 would print with a k suffix; a negative amount keeps its grouped
        // digits. The culture is fixed because the comma depends on it.
        Assert.Equal("-50,000", coin.ToStringInCurrancy());
    }
}
