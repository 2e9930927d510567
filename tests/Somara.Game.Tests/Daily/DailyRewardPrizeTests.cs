/*
 * Checks how a configured day becomes a prize and how a configured twelve-day record is validated.
 * DailyRewardPrize.For maps a day's type text and value to a reward, while
 * DailyRewardPrize.Checked passes a usable record through or puts the built-in days in its place.
 * Both report bad input to the log instead of throwing, so the failure tests capture the log
 * before they call them.
 */
using Somara.Game.Config;
using Somara.Game.Core.Grants;
using Somara.Game.Core.Store;
using Somara.Game.Features.Daily;
using Somara.Game.Tests.Localization;

namespace Somara.Game.Tests.Daily;

[Collection(ProcessWideStateCollection.NAME)]
public class DailyRewardPrizeTests
{
    /// <summary>
    /// Diamonds alone among these types carry an event name, built from the day number and the
    /// value: day 3 with 25 gives dr_day_3_25. The number comes from the dayNumber argument, not
    /// from the day index, which is 2 here.
    /// </summary>
    [Theory]
    [InlineData("FREE_SPIN", 4, GameRewardType.Spin, null)]
    [InlineData("SPEED_2X", 150, GameRewardType.Speed, null)]
    [InlineData("DIAMONDS", 25, GameRewardType.Diamonds, "dr_day_3_25")]
    [InlineData("TIME_TRAVEL", 750, GameRewardType.TimeTravel, null)]
    public void EachDayTypeBecomesItsRewardWithTheDayValue(string type, int value, GameRewardType reward, string? diamondsEvent)
    {
        var prize = DailyRewardPrize.For(new DailyRewardDayData(2, type, value), dayNumber: 3);
        Assert.Equal(reward, prize.Type);
        Assert.Equal(value, prize.Amount);
        Assert.Equal(diamondsEvent, prize.DiamondsEvent);
    }

    /// <summary>
    /// Type names are case-sensitive, so "diamonds" is unknown. The fallback is a diamonds prize of
    /// zero, which ignores the configured 500 and still gives the caller a prize object.
    /// </summary>
    [Theory]
    [InlineData("GOLD")]
    [InlineData("")]
    [InlineData("diamonds")]
    public void AnUnknownTypeIsLoggedAndEarnsNothing(string type)
    {
        using var log = new LogCapture();
        var prize = DailyRewardPrize.For(new DailyRewardDayData(0, type, 500), 1);
        Assert.Equal(GameRewardType.Diamonds, prize.Type);
        Assert.Equal(0, prize.Amount);
        Assert.Contains(log.Errors, e => e == "Invalid daily reward : " + type);
    }

    /// <summary>
    /// The cases are no record at all, a null list, eleven days and thirteen days; too many days is
    /// as wrong as too few.
    /// </summary>
    public static IEnumerable<object?[]> BrokenRecords()
    {
        yield return new object?[] { null };
        yield return new object?[] { new DailyRewardData { dailyRewardEnable = true, dailyData = null! } };
        yield return new object?[] { new DailyRewardData { dailyRewardEnable = true, dailyData = DailyRewardData.Default().dailyData.Take(11).ToList() } };
        yield return new object?[] { new DailyRewardData { dailyRewardEnable = true, dailyData = DailyRewardData.Default().dailyData.Append(new(12, "DIAMONDS", 1)).ToList() } };
    }

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void ARecordWithoutTwelveDaysIsReplacedByTheBuiltInDays(DailyRewardData? record)
    {
        using var log = new LogCapture();
        var used = DailyRewardPrize.Checked(record);
        Assert.Equal(12, used.dailyData.Count);
        Assert.Equal("FREE_SPIN", used.dailyData[0].rewardType);
        Assert.Equal(75, used.dailyData[11].value);
        // The days are replaced but the enable flag is carried over; a null record counts as
        // disabled.
        Assert.Equal(record?.dailyRewardEnable ?? false, used.dailyRewardEnable);
        Assert.Contains("Constants.dailyRewardData is Wrong", log.Errors);
    }

    [Fact]
    public void AMalformedConfiguredRecordFallsBackWithoutLosingTheDays()
    {
        // a configuration text whose days are not a list
        Assert.False(RecordJson.TryFromJson<DailyRewardData>("""{"dailyRewardEnable":true,"dailyData":{"0":1}}""", out _, out _));
        // A list of the wrong length is still valid JSON, so parsing succeeds with one day and it
        // is Checked that has to notice the count.
        Assert.True(RecordJson.TryFromJson<DailyRewardData>("""{"dailyRewardEnable":true,"dailyData":[{"dayIndex":0}]}""", out var partial, out _));
        using var log = new LogCapture();
        Assert.Equal(12, DailyRewardPrize.Checked(partial).dailyData.Count);
    }

    [Fact]
    public void TwelveConfiguredDaysAreUsedAsGiven()
    {
        var record = DailyRewardData.Default();
        record.dailyRewardEnable = true;
        record.dailyData[4].value = 99;
        // The same instance comes back, so edits such as the value 99 on day 4 are kept and
        // nothing is copied.
        Assert.Same(record, DailyRewardPrize.Checked(record));
    }
}
