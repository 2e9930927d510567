namespace Somara.Game.Features.Daily;

/// <summary>The row of boxes with today sixth from the left.</summary>
public static class DailyRewardRow
{
    public const int TODAY_POSITION = 5;

    /// <summary>The day shown at each position 0…n−1.</summary>
    public static int[] Order(int today, int dayCount = DailyRewardCalendar.DAY_COUNT)
    {
        var order = new int[dayCount];
        for (var p = 0; p < dayCount; p++)
            order[p] = ((today - TODAY_POSITION + p) % dayCount + dayCount) % dayCount;
        return order;
    }
}
