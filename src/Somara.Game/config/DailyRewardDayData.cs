/*
 * Describes the reward of a single day.
 */
namespace Somara.Game.Config;

public sealed class DailyRewardDayData
{
    /// <summary>
    /// Counts from zero: DailyRewardData.Default numbers its twelve days 0 to 11.
    /// </summary>
    public int dayIndex;
    /// <summary>One of the REWARD_TYPE_ texts of <see cref="DailyRewardData"/>.</summary>
    public string rewardType = "";
    /// <summary>
    /// Read together with rewardType: Default pairs 2 with FREE_SPIN.
    /// </summary>
    public int value;

    public DailyRewardDayData() { }

    public DailyRewardDayData(int dayIndex, string rewardType, int value)
    {
        this.dayIndex = dayIndex;
        this.rewardType = rewardType;
        this.value = value;
    }
}
