/*
 * Checks the arithmetic of offline earnings without any screen: time away, cap, share and
 * production go into OfflineEarnings.Calculate, and an offer with texts and three amounts comes
 * out, or null on refusal. The cases cover ordinary spans, spans that are too short or negative,
 * and limits that would break the calculation.
 */
using Somara.Engine.Platform;
using Somara.Game.Features.Offline;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Offline;

[Collection(EconomyWorldCollection.NAME)]
public class OfflineEarningsTests
{
    /// <summary>
    /// The amount is capped but the time text is not. Two hours pay only 3600 s × 0.1 × 50 = 18000.
    /// For 1800.9 s the fraction is dropped: 1800 × 0.1 × 50 = 9000. The text shows only the hours
    /// within a day, so 26 h reads 02:00:00 and exactly 3650 days read 00:00:00.
    /// </summary>
    public static TheoryData<double, string, decimal> AwayCases => new()
    {
        // seconds away, time text, base amount (cap 1 h, 10 %, 50 cells/s)
        { 2 * 3600, "02:00:00", 18000m },
        { 26 * 3600, "02:00:00", 18000m },
        { 1800.9, "00:30:00", 9000m },
        { 3650 * 86400, "00:00:00", 18000m },
    };

    [Theory]
    [MemberData(nameof(AwayCases))]
    public void TheCountedTimeIsCappedAndDaysAreNotShown(double seconds, string timeText, decimal baseAmount)
    {
        var offer = OfflineEarnings.Calculate(TimeSpan.FromSeconds(seconds), 10f, 3600f, 0.1f, 50m, 1.5f, 2f)!;

        Assert.Equal(timeText, offer.offlineTimeText);
        Assert.Equal("01:00:00", offer.maxAllowedOfflineTimeText);
        Assert.Equal("10%", offer.shareText);
        Assert.Equal(baseAmount, offer.finalCells);
        // The factors are added on top of the base amount: 1.5 for the ad gives 1 + 1.5 = 2.5
        // times, and 2 for diamonds gives 3 times.
        Assert.Equal(baseAmount * 2.5m, offer.finalCellsAfterAd);
        Assert.Equal(baseAmount * 3m, offer.finalCellsAfterDiamondSpent);
    }

    /// <summary>
    /// The minimum is 10 s, so 9.9 s just misses it, and a negative span is what a clock set back
    /// would produce. Both return null and log an error instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(9.9)]
    [InlineData(-3600)]
    public void ASpanUnderTheMinimumOrBeforeTheStoredTimeIsRefusedWithTheError(double seconds)
    {
        var log = new MemoryLog();
        var previous = Logger.Sink;
        // The sink is static, so it is put back in the finally block even when an assertion fails.
        Logger.Sink = log;
        try
        {
            Assert.Null(OfflineEarnings.Calculate(TimeSpan.FromSeconds(seconds), 10f, 3600f, 0.1f, 50m, 1.5f, 2f));
            Assert.Contains(log.Lines, l => l.IsError && l.Message.StartsWith("Wrong Time Time should be grater then the min offline time"));
        }
        finally { Logger.Sink = previous; }
    }

    /// <summary>
    /// With a huge cap the full span counts: 3652.5 days are 315,576,000 s, times 0.1 × 50 gives
    /// 1,577,880,000. A NaN or negative cap and an infinite share give 0. An ad factor of -3 would
    /// make 1 - 3 = -2 times the base, yet the amount must not fall below zero.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue, 0.1f, -3f, 1_577_880_000)]
    [InlineData(float.NaN, 0.1f, 1.5f, 0)]
    [InlineData(3600f, float.PositiveInfinity, 1.5f, 0)]
    [InlineData(-3600f, 0.1f, 1.5f, 0)]
    public void HandEditedLimitsNeverOverflowOrPayADebt(float cap, float share, float adFactor, long baseAmount)
    {
        var offer = OfflineEarnings.Calculate(TimeSpan.FromDays(3652.5), 10f, cap, share, 50m, adFactor, 2f)!;

        Assert.Equal(baseAmount, offer.finalCells);
        Assert.True(offer.finalCellsAfterAd >= 0m);
        Assert.True(offer.finalCellsAfterDiamondSpent >= 0m);
    }

    /// <summary>
    /// The input is already in percent, so 10 reads 10%; a fraction such as 0.1 has to be
    /// multiplied by 100 before it is passed in.
    /// </summary>
    [Theory]
    [InlineData(10f, "10%")]
    [InlineData(150f, "150%")]
    [InlineData(12.345f, "12.35%")]
    public void PercentTextsHaveAtMostTwoDecimalsAndNoScaling(float value, string text) =>
        Assert.Equal(text, PercentText.ToPercentage(value));
}
