/*
 * Checks how DataManager stores typed values in a preference store and what it returns when a
 * value is absent or unreadable. Longs, decimals and dates travel as text, so the tests look at
 * the raw text as well as the value read back. Each test case gets its own memory store through
 * UseStore, and Dispose ends that scope. The shared rule is that bad data yields the caller's
 * default and does not throw, and that the device culture affects neither writing nor reading.
 */
using System.Globalization;
using Somara.Engine.Platform;
using Somara.Game.Core.Store;
using Somara.Game.Tests.Core.Currency;

namespace Somara.Game.Tests.Core.Store;

/// <summary>
/// Being in the same collection as CurrancyConvertorTests keeps xUnit from running the two classes
/// in parallel.
/// </summary>
[Collection("Logger")]
public sealed class DataManagerTests : IDisposable
{
    private readonly MemoryPreferenceStore m_store = new();
    private readonly IDisposable m_scope;

    public DataManagerTests() => m_scope = DataManager.UseStore(m_store);

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void PlainKindsRoundTripAndFallBackWhenAbsent()
    {
        // These reads come before any write, so each returns its default; for a string with none
        // given that is the empty text.
        Assert.Equal(7, DataManager.GetInt("i", 7));
        Assert.Equal(2.5f, DataManager.GetFloat("f", 2.5f));
        Assert.Equal("d", DataManager.GetString("s", "d"));
        Assert.Equal("", DataManager.GetString("s"));

        DataManager.SetInt("i", -3);
        DataManager.SetFloat("f", 0.25f);
        DataManager.SetString("s", "text");
        Assert.Equal(-3, DataManager.GetInt("i", 7));
        Assert.Equal(0.25f, DataManager.GetFloat("f", 2.5f));
        Assert.Equal("text", DataManager.GetString("s", "d"));
    }

    /// <summary>
    /// The default applies only when the key is absent: a stored 2 or -1 gives false even if the
    /// default is true.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)] // written by something else: only 1 is true
    [InlineData(-1, true, false)]
    public void BoolIsTrueOnlyForAStoredOne(int? stored, bool defaultValue, bool expected)
    {
        if (stored is int v) m_store.SetInt("b", v);
        Assert.Equal(expected, DataManager.GetBool("b", defaultValue));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void BoolIsWrittenAsOneOrZero(bool flag, int stored)
    {
        DataManager.SetBool("b", flag);
        // The 99 would show up if nothing had been written under the key.
        Assert.Equal(stored, m_store.GetInt("b", 99));
    }

    /// <summary>
    /// The two extremes show that the full 64-bit range survives the trip through text.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-42L, "-42")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    public void LongIsStoredAsItsDigits(long value, string text)
    {
        DataManager.SetLong("l", value);
        Assert.Equal(text, m_store.GetString("l", "?"));
        Assert.Equal(value, DataManager.GetLong("l", 5));
    }

    /// <summary>
    /// Overflow is treated like any other unreadable text: long.MaxValue + 1 gives the default and
    /// neither wraps nor throws. Fractions and grouping are refused as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("9223372036854775808")] // one past the range
    [InlineData("1,000")]
    public void BadLongTextGivesTheDefault(string? text)
    {
        if (text is not null) m_store.SetString("l", text);
        Assert.Equal(5L, DataManager.GetLong("l", 5));
    }

    [Theory]
    [InlineData("1.50", "1.50")]
    [InlineData("0", "0")]
    [InlineData("-0.001", "-0.001")]
    [InlineData("79228162514264337593543950335", "79228162514264337593543950335")]
    [InlineData("1000000000000000000000000000", "1000000000000000000000000000")]
    public void DecimalKeepsItsScale(string value, string text)
    {
        var d = decimal.Parse(value, CultureInfo.InvariantCulture);
        DataManager.SetDecimal("d", d);
        Assert.Equal(text, m_store.GetString("d", "?"));
        var read = DataManager.GetDecimal("d", 9m);
        Assert.Equal(d, read);
        // Decimal equality ignores scale, so 1.50 and 1.5 would pass the check above; comparing
        // the text proves that the trailing zero was kept.
        Assert.Equal(text, read.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void DecimalOnePointFiftyReadsWithScaleTwoAndEqualsOnePointFive()
    {
        m_store.SetString("d", "1.50");
        var read = DataManager.GetDecimal("d", 0m);
        Assert.Equal(2, read.Scale);
        Assert.Equal(1.5m, read);
    }

    /// <summary>
    /// A comma on its own counts as the decimal mark, so "12,5" is 12.5, while a text with both
    /// comma and dot is refused. Exponents are refused too; outer spaces are allowed.
    /// </summary>
    public static TheoryData<string?, decimal> StoredDecimals => new()
    {
        { null, 9m },            // absent
        { "", 9m },              // empty is the default, not zero
        { "abc", 9m },
        { "1.2.3", 9m },
        { "1,234.5", 9m },       // grouping was never written
        { "1e5", 9m },
        { "12,5", 12.5m },       // written by a comma culture
        { "-0,75", -0.75m },
        { "\u22123", -3m },      // a culture whose minus is U+2212
        { " 42 ", 42m },
    };

    [Theory, MemberData(nameof(StoredDecimals))]
    public void StoredDecimalTextsReadLeniently(string? text, decimal expected)
    {
        if (text is not null) m_store.SetString("d", text);
        // The default of 9 differs from every value the readable rows give, so a fallback cannot
        // pass for a parsed number.
        Assert.Equal(expected, DataManager.GetDecimal("d", 9m));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ar-SA")]
    [InlineData("en-US")]
    public void DecimalTextDoesNotDependOnTheCulture(string culture)
    {
        using (new CultureScope(culture)) DataManager.SetDecimal("d", 1234.5m);
        Assert.Equal("1234.5", m_store.GetString("d", "?"));
        // Under German rules the dot would be grouping and "1234.5" would read as 12345, so this
        // catches a read that uses the current culture.
        using (new CultureScope("de-DE")) Assert.Equal(1234.5m, DataManager.GetDecimal("d", 0m));
        using (new CultureScope("en-US")) Assert.Equal(1234.5m, DataManager.GetDecimal("d", 0m));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")] // Buddhist calendar must not leak into the year
    public void DateIsStoredWithTheFixedPattern(string culture)
    {
        // Month 3 and day 7 show that the month is written first. The 678 milliseconds are not
        // part of the pattern, so the value read back lacks them.
        var when = new DateTime(2024, 3, 7, 13, 5, 9, 678, DateTimeKind.Local);
        using (new CultureScope(culture))
        {
            DataManager.SetDate("t", when);
            Assert.Equal("03/07/2024 13:05:09", m_store.GetString("t", "?"));
            Assert.Equal(new DateTime(2024, 3, 7, 13, 5, 9), DataManager.GetDate("t", DateTime.MinValue));
        }
    }

    [Fact]
    public void DateFallsBackWhenAbsentOrUnreadable()
    {
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, DataManager.GetDate("t", fallback));

        // Clock is static, so the previous one is put back in finally for the tests that follow.
        var previousClock = DataManager.Clock;
        try
        {
            var clock = new SimulatedClock(new DateTime(2030, 5, 6, 7, 8, 9));
            DataManager.Clock = clock;
            // Without a fallback argument an absent date reads as the clock's current time.
            Assert.Equal(clock.Now, DataManager.GetDate("t"));
        }
        finally { DataManager.Clock = previousClock; }

        // This is a valid date in another layout; it is refused because only the stored pattern is
        // read.
        m_store.SetString("t", "2024-03-07T13:05:09");
        Assert.Equal(fallback, DataManager.GetDate("t", fallback));
        // An integer under the key also counts as unreadable and gives the fallback.
        m_store.SetInt("t", 5);
        Assert.Equal(fallback, DataManager.GetDate("t", fallback));
    }

    [Fact]
    public void DateReadsAsLocalTime()
    {
        // This date has no kind, and the stored text does not record one either. Reading marks it
        // as local without shifting the hour, so 13 stays 13.
        DataManager.SetDate("t", new DateTime(2024, 3, 7, 13, 5, 9));
        var read = DataManager.GetDate("t", DateTime.MinValue);
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(13, read.Hour);
    }

    [Fact]
    public void KeysCanBeTestedDeletedAndAllCleared()
    {
        // DeleteAllData empties the whole store, so keys written by other components go too.
        m_store.SetString("sdkbundle_gdpr_agreement", "1"); // a key the game never wrote
        DataManager.SetInt("a", 1);
        Assert.True(DataManager.HasKey("a"));
        DataManager.DeleteKey("a");
        Assert.False(DataManager.HasKey("a"));

        DataManager.SetInt("b", 1);
        DataManager.DeleteAllData();
        Assert.Empty(m_store.Entries());
    }

    [Fact]
    public void SaveCommitsTheStore()
    {
        DataManager.SetInt("a", 1);
        // A set value can be read at once but is not committed until Save runs.
        Assert.Empty(m_store.Committed());
        DataManager.Save();
        Assert.Single(m_store.Committed());
    }

    /// <summary>
    /// Opens a second scope inside the one from the constructor. Writes go to the innermost store,
    /// and ending that scope brings the outer store back untouched.
    /// </summary>
    [Fact]
    public void ScopedStoresDoNotLeakAcrossFlows()
    {
        var inner = new MemoryPreferenceStore();
        using (DataManager.UseStore(inner))
        {
            DataManager.SetInt("x", 1);
            Assert.True(inner.HasKey("x"));
        }
        Assert.Same(m_store, DataManager.Store);
        Assert.False(m_store.HasKey("x"));
    }
}
