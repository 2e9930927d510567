/*
 * Pins how CurrancyConvertor turns amounts into short texts, scales a float by a magnitude and
 * reads short texts back. Printing follows the current culture while parsing ignores it, so the
 * tests set a CultureScope wherever separators matter. Printing and parsing also use different
 * suffix sets: "5SP" can be printed but not parsed. Tables of inputs and expected values carry
 * most of the rules, and failures are checked through the exception, the false result and the log.
 */
using MyCurrancy;
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Core.Currency;

// Logger.Sink is process-wide: tests that swap it share one collection so they never run side by side.
[Collection("Logger")]
public class CurrancyConvertorTests
{
    /// <summary>
    /// The row is chosen from the unrounded amount: 9999.5 is still below 10,000 and prints
    /// "10,000", and 999999 stays in thousands as "1000k". In a suffix row, two decimals are kept
    /// below 100 units (1234567 gives 1.23M) and one from there on (123456 gives 123.5k).
    /// </summary>
    public static TheoryData<string, string> Formats => new()
    {
        { "0", "0" },
        { "999", "999" },
        { "9999", "9,999" },
        { "9999.4", "9,999" },
        { "9999.5", "10,000" }, // the last row rounds to a whole number
        { "10000", "10k" },
        { "12346", "12.35k" },
        { "99999", "100k" },  // through 0.##k
        { "100000", "100k" }, // through 0.#k
        { "123456", "123.5k" },
        { "999999", "1000k" },
        { "1000000", "1M" },
        { "1234567", "1.23M" },
        { "100000000", "100M" },
        { "1500000000", "1.5B" },
        { "250000000000", "250B" },
        { "1000000000000", "1T" },
        { "123456789012345", "123.5T" },
        { "1000000000000000", "1Q" },
        { "1000000000000000000", "1QU" },
        { "1000000000000000000000", "1SX" },
        { "999999999999999999999999", "1000SX" },
        { "1000000000000000000000000", "1SP" },
        { "3000000000000000000000000", "3SP" },
        { "100000000000000000000000000", "100SP" },
        { "1000000000000000000000000000", "1OT" },
        { "10000000000000000000000000000", "10OT" },
        { "79228162514264337593543950335", "79.23OT" },
        { "-50000", "-50,000" },
        { "-1000000000", "-1,000,000,000" }, // negatives never reach a suffix row
    };

    [Theory, MemberData(nameof(Formats))]
    public void FormatsWithTheLadder(string amount, string expected)
    {
        using var _ = new CultureScope("en-US");
        // Read with the invariant culture, because the scope above has already changed the current
        // one.
        var value = decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, CurrancyConvertor.FormatNumberCurrency(value));
        // Both entry points have to print the same text.
        Assert.Equal(expected, CurrancyConvertor.ToCurrencyFormat(value));
    }

    /// <summary>
    /// German swaps the two separators, so 12346 shows a decimal comma and 9999 a grouping dot; the
    /// suffix stays as it is.
    /// </summary>
    [Theory]
    [InlineData(12346, "12,35k")]
    [InlineData(9999, "9.999")]
    public void FormatsWithTheCurrentCultureSeparators(int amount, string expected)
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal(expected, CurrancyConvertor.FormatNumberCurrency(amount));
    }

    /// <summary>
    /// The value is multiplied by the power of ten of its code, and an undefined code multiplies by
    /// 1. For 1.1f the widened value 1.10000002384186 times 10^6 gives 1,100,000.02384186. A value
    /// of 0 still gives the ceiling when the magnitude itself is outside the decimal range.
    /// </summary>
    public static TheoryData<CurrancyDigits, float, decimal> Conversions => new()
    {
        { CurrancyDigits.ONE, 7f, 7m },
        { CurrancyDigits.TEN, 7f, 70m },
        { CurrancyDigits.HUNDRED, 7f, 700m },
        { CurrancyDigits.THOUSAND, 2.5f, 2500m },
        { CurrancyDigits.MILLION, 100f, 100_000_000m },
        { CurrancyDigits.MILLION, 1.1f, 1_100_000.02384186m }, // the widened float's error is kept
        { CurrancyDigits.SEPTILLION, 100f, 100_000_000_000_000_000_000_000_000m },
        { CurrancyDigits.OCTILLION, 1f, Coin.MAX_LIMIT },
        { CurrancyDigits.OCTILLION, 100f, Coin.MAX_LIMIT }, // the product overflows
        { CurrancyDigits.NONILLION, 1f, Coin.MAX_LIMIT },   // 1e30 leaves the decimal range
        { CurrancyDigits.UNDECILLION, 1f, Coin.MAX_LIMIT },
        { CurrancyDigits.DUODECILLION, 1f, Coin.MAX_LIMIT },
        { CurrancyDigits.VIGINTILLION, 0f, Coin.MAX_LIMIT },
        { (CurrancyDigits)99, 7f, 7m },
        { (CurrancyDigits)0, 7f, 7m },
    };

    [Theory, MemberData(nameof(Conversions))]
    public void CurrancyFromScalesByTheMagnitude(CurrancyDigits code, float value, decimal expected) =>
        Assert.Equal(expected, CurrancyConvertor.CurrancyFrom(code, value).Value);

    /// <summary>
    /// The suffix is matched whole: "q" is 10^15 while "qu" is 10^18, so matching by first letters
    /// would give wrong amounts. Keys exist in all-lower and all-upper case. A missing or malformed
    /// number gives 0 and still counts as success.
    /// </summary>
    public static TheoryData<string, decimal> Parses => new()
    {
        { "2.5k", 2500m },
        { "  100  ", 100m },
        { "3M", 3_000_000m },
        { "3m", 3_000_000m },
        { "2thousand", 2000m },
        { "2THOUSAND", 2000m },
        { "1qu", 1_000_000_000_000_000_000m },
        { "1QU", 1_000_000_000_000_000_000m },
        { "1q", 1_000_000_000_000_000m },
        { "4sx", 4_000_000_000_000_000_000_000m },
        { "", 0m },
        { "k", 0m },          // no number reads as 0
        { "1.2.3", 0m },      // neither
        { "7", 7m },
    };

    [Theory, MemberData(nameof(Parses))]
    public void ParsesShortTexts(string text, decimal expected)
    {
        Assert.Equal(expected, CurrancyConvertor.GetParseValue(text).Value);
        Assert.True(CurrancyConvertor.TryGetParseValue(text, out var value));
        Assert.Equal(expected, value.Value);
    }

    /// <summary>
    /// German uses the dot for grouping, so a parse tied to the culture would read "2.5k" as 25
    /// thousand.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void ParsingIgnoresTheDeviceCulture(string culture)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(2500m, CurrancyConvertor.GetParseValue("2.5k").Value);
    }

    [Theory]
    [InlineData("1.5 k")]      // the inner space belongs to the suffix
    [InlineData("2Thousand")]
    [InlineData("1Qu")]
    [InlineData("-5")]         // the sign is a suffix character
    [InlineData("1,5k")]
    [InlineData("5SP")]        // printed suffixes past sx are not parse keys
    public void UnknownSuffixesFailAndAreLogged(string text)
    {
        var log = new MemoryLog();
        // The sink is restored in finally; otherwise a failed assertion would leave later tests
        // writing to this test's log.
        var previous = Logger.Sink;
        Logger.Sink = log;
        try
        {
            Assert.Throws<KeyNotFoundException>(() => CurrancyConvertor.GetParseValue(text));
            Assert.False(CurrancyConvertor.TryGetParseValue(text, out var value));
            // The out value is zero after a failure, so callers have to look at the returned bool
            // to tell it from a parsed 0.
            Assert.Equal(0m, value.Value);
        }
        finally { Logger.Sink = previous; }
        // One matching error line is enough here, so this does not show which of the two calls
        // wrote it.
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains($"\"{text}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void MappingHoldsFourKeysPerRowAndNothingElse()
    {
        // Seven rows of four keys make 28; a new suffix changes this count.
        Assert.Equal(28, CurrancyConvertor.mapping.Count);
        Assert.Equal(CurrancyDigits.SEXTILLION, CurrancyConvertor.GetEnumFromString("SEXTILLION"));
        Assert.Equal(CurrancyDigits.ONE, CurrancyConvertor.GetEnumFromString(""));
        Assert.False(CurrancyConvertor.mapping.ContainsKey("Thousand"));
    }
}
