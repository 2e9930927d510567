using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Grants;

namespace Somara.Game.Features.Daily;

/// <summary>What one day's box grants, as a reward type with its amounts.</summary>
public sealed class DailyRewardPrize
{
    private DailyRewardPrize(GameRewardType type, RandomRVRewardSettings settings, string? diamondsEvent)
    {
        Type = type;
        Settings = settings;
        DiamondsEvent = diamondsEvent;
    }

    public GameRewardType Type { get; }
    public RandomRVRewardSettings Settings { get; }

    /// <summary>The diamonds-gained analytics name ("dr_day_{d}_{value}"), for diamond days only.</summary>
    public string? DiamondsEvent { get; }

    public int Amount => Type switch
    {
        GameRewardType.Diamonds => Settings.diamonds,
        GameRewardType.TimeTravel => Settings.timetravel,
        GameRewardType.Spin => Settings.spin,
        GameRewardType.Speed => Settings.speed2xTime,
        _ => 0,
    };

    /// <param name="dayNumber">The claimed day counted from 1.</param>
    public static DailyRewardPrize For(DailyRewardDayData? day, int dayNumber)
    {
        var settings = new RandomRVRewardSettings();
        var value = Math.Max(day?.value ?? 0, 0);
        switch (day?.rewardType)
        {
            case DailyRewardData.REWARD_TYPE_SPIN:
                settings.spin = value;
                return new(GameRewardType.Spin, settings, null);
            case DailyRewardData.REWARD_TYPE_SPEED_2X:
                settings.speed2xTime = value;
                return new(GameRewardType.Speed, settings, null);
            case DailyRewardData.REWARD_TYPE_DIAMONDS:
                settings.diamonds = value;
                return new(GameRewardType.Diamonds, settings, string.Format("dr_day_{0}_{1}", dayNumber, value));
            case DailyRewardData.REWARD_TYPE_TIME_TRAVEL:
                settings.timetravel = value;
                return new(GameRewardType.TimeTravel, settings, null);
            default:
                // an unknown type earns nothing: the popup shows a diamond prize of 0
                Logger.LogError("Invalid daily reward : " + day?.rewardType);
                settings.diamonds = 0;
                return new(GameRewardType.Diamonds, settings, null);
        }
    }

    /// <summary>
    /// The configured days, or the built-in twelve when the record is missing or does not hold exactly twelve
    /// days. The enable flag is kept from the configured record.
    /// </summary>
    public static DailyRewardData Checked(DailyRewardData? record)
    {
        if (record?.dailyData is { Count: DailyRewardCalendar.DAY_COUNT } days && days.All(d => d != null)) return record;
        Logger.LogError("Constants.dailyRewardData is Wrong");
        var fallback = DailyRewardData.Default();
        if (record != null) fallback.dailyRewardEnable = record.dailyRewardEnable;
        return fallback;
    }
}
