/*
 * Checks when a daily reward falls due, how the twelve-day cycle advances, and how the row of
 * boxes is ordered. World joins a calendar to an in-memory preference store and a clock that the
 * tests move by hand. A test normally calls StartOnFirstLaunch to store the first due time,
 * changes Now, and then asks whether a reward is available.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Features.Daily;

namespace Somara.Game.Tests.Daily;

public class DailyRewardCalendarTests
{
    /// <summary>
    /// An evening hour lets the tests tell "later on the same day" and "next day but too early"
    /// apart from "due".
    /// </summary>
    private static readonly DateTime FIRST_START = new(2026, 3, 7, 20, 15, 0);

    private sealed class World
    {
        public readonly MemoryPreferenceStore Prefs = new();
        public DateTime Now = FIRST_START;
        public readonly DailyRewardCalendar Calendar;

        /// <summary>
        /// The lambda reads Now at each call, so assigning the field moves time for a calendar that
        /// is already built.
        /// </summary>
        public World() => Calendar = new DailyRewardCalendar(new PreferenceProgressStore(Prefs), () => Now);
    }

    [Fact]
    public void TheFirstRewardIsDueTheNextDayAfterTheTimeOfTheFirstStartAndLateClaimsKeepThatTime()
    {
        var w = new World();
        Assert.True(w.Calendar.IsFirstTimeAppStart());
        w.Calendar.StartOnFirstLaunch();
        Assert.False(w.Calendar.IsFirstTimeAppStart());

        w.Now = FIRST_START.Date.AddHours(23).AddMinutes(59);
        Assert.False(w.Calendar.IsDailyRewardAvailable());
        w.Now = FIRST_START.AddDays(1);
        Assert.False(w.Calendar.IsDailyRewardAvailable()); // strictly later
        w.Now = FIRST_START.AddDays(1).AddSeconds(1);
        Assert.True(w.Calendar.IsDailyRewardAvailable());

        // claimed at 23:00 on the next day: the one after is due at 20:15 the day after that
        w.Now = FIRST_START.Date.AddDays(1).AddHours(23);
        w.Calendar.SetNextDateForDailyReward();
        Assert.False(w.Calendar.IsDailyRewardAvailable());
        w.Now = FIRST_START.AddDays(2);
        Assert.False(w.Calendar.IsDailyRewardAvailable());
        w.Now = FIRST_START.AddDays(2).AddMinutes(1);
        Assert.True(w.Calendar.IsDailyRewardAvailable());
    }

    [Fact]
    public void ASecondLaunchDoesNotMoveTheDueTime()
    {
        var w = new World();
        w.Calendar.StartOnFirstLaunch();
        // Thirty hours on is 02:15 on 9 March, past the due time of 20:15 on the 8th. If the
        // second launch restarted the wait, nothing would be due yet.
        w.Now = FIRST_START.AddHours(30);
        w.Calendar.StartOnFirstLaunch();
        Assert.True(w.Calendar.IsDailyRewardAvailable());
    }

    [Fact]
    public void WithoutAStoredDateNothingIsDue() => Assert.False(new World().Calendar.IsDailyRewardAvailable());

    [Fact]
    public void AMissedDayIsDueAtOnceAndTheCycleContinues()
    {
        var w = new World();
        w.Calendar.StartOnFirstLaunch();
        w.Prefs.SetInt(DailyRewardCalendar.DAY_KEY, 3);
        // The reward fell due four days earlier. Missed days neither reset the stored day nor skip
        // ahead, so day 3 is still the one offered.
        w.Now = FIRST_START.AddDays(5);
        Assert.True(w.Calendar.IsDailyRewardAvailable());
        Assert.Equal(3, w.Calendar.CurrentDay());
    }

    /// <summary>
    /// Days run from 0 to 11, so 11 is followed by 0. Advance both returns and saves the next day;
    /// the fallback of -1 shows that the value really was stored.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 11)]
    [InlineData(11, 0)]
    public void ClaimingAdvancesTheStoredDayAndWrapsAfterTheLast(int today, int next)
    {
        var w = new World();
        Assert.Equal(next, w.Calendar.Advance(today));
        Assert.Equal(next, w.Prefs.GetInt(DailyRewardCalendar.DAY_KEY, -1));
    }

    [Theory]
    [InlineData(40, 11)]
    [InlineData(-3, 0)]
    [InlineData(6, 6)]
    public void AStoredDayOutsideTheCycleIsClamped(int stored, int shown)
    {
        var w = new World();
        w.Prefs.SetInt(DailyRewardCalendar.DAY_KEY, stored);
        Assert.Equal(shown, w.Calendar.CurrentDay());
    }

    /// <summary>
    /// Today sits at position 5, so position i holds (today + i - 5 + 12) % 12. For today 0 the
    /// first box is (0 - 5 + 12) % 12 = 7, and for today 11 it is 6.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 7, 8, 9, 10, 11, 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(11, new[] { 6, 7, 8, 9, 10, 11, 0, 1, 2, 3, 4, 5 })]
    public void TheRowShowsTodaySixthFromTheLeft(int today, int[] order) => Assert.Equal(order, DailyRewardRow.Order(today));
}
