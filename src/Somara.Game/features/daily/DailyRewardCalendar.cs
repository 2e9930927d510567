using Somara.Game.Core.Data;

namespace Somara.Game.Features.Daily;

/// <summary>
/// The twelve-day cycle on the device's local clock: which day is next and from when it may be claimed.
/// The claim moment keeps the time of day of the first start, so claiming late never shifts it.
/// </summary>
public sealed class DailyRewardCalendar
{
    public const string DAY_KEY = "daily_reward_day";
    public const string DATE_KEY = "daily_reward";
    public const int DAY_COUNT = 12;

    private readonly IProgressStore m_store;
    private readonly Func<DateTime> m_now;

    public DailyRewardCalendar(IProgressStore store, Func<DateTime> now)
    {
        m_store = store;
        m_now = now;
    }

    public bool IsFirstTimeAppStart() => !m_store.HasKey(DATE_KEY);

    public void SetCurrentTimeForDailyReward() => m_store.SetDate(DATE_KEY, m_now());

    public void SetNextDateForDailyReward()
    {
        var now = m_now();
        var timeOfDay = m_store.GetDate(DATE_KEY, now).TimeOfDay;
        m_store.SetDate(DATE_KEY, now.Date.AddDays(1) + timeOfDay);
    }

    /// <summary>A missing date reads as now, so a new install waits for its first day.</summary>
    public bool IsDailyRewardAvailable()
    {
        var now = m_now();
        return now > m_store.GetDate(DATE_KEY, now);
    }

    /// <summary>The start-up step: on the first start the first reward becomes due tomorrow at this time.</summary>
    public void StartOnFirstLaunch()
    {
        if (!IsFirstTimeAppStart()) return;
        SetCurrentTimeForDailyReward();
        SetNextDateForDailyReward();
    }

    /// <summary>The stored day, clamped into the cycle (a hand-edited 40 opens the last day).</summary>
    public int CurrentDay(int dayCount = DAY_COUNT) =>
        Math.Clamp(m_store.GetInt(DAY_KEY, 0), 0, Math.Max(dayCount - 1, 0));

    /// <summary>Moves to the next day (after the last, day 0) and stores it; returns the new index.</summary>
    public int Advance(int currentIndex, int dayCount = DAY_COUNT)
    {
        var next = currentIndex + 1 >= dayCount ? 0 : currentIndex + 1;
        m_store.SetInt(DAY_KEY, next);
        return next;
    }
}
