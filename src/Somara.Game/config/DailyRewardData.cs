/*
 * Holds the daily reward switch and its day rows, each pairing a day index with a reward type text
 * and a value. Default builds the set that Constants.Initialise puts in force and
 * DefaultConfigTable writes as JSON under KEY.
 */
namespace Somara.Game.Config;

public sealed class DailyRewardData
{
    public const string KEY = "DAILY_REWARD";

    /// <summary>
    /// These texts are stored in the rows' rewardType, so changing one stops it matching
    /// configuration written with the old text.
    /// </summary>
    public const string REWARD_TYPE_SPIN = "FREE_SPIN";
    public const string REWARD_TYPE_DIAMONDS = "DIAMONDS";
    public const string REWARD_TYPE_SPEED_2X = "SPEED_2X";
    public const string REWARD_TYPE_TIME_TRAVEL = "TIME_TRAVEL";

    public bool dailyRewardEnable = true;
    public List<DailyRewardDayData> dailyData = new();

    /// <summary>Twelve days of rewards with the feature switched off.</summary>
    public static DailyRewardData Default() => new()
    {
        dailyRewardEnable = false,
        dailyData = new()
        {
            new(0, REWARD_TYPE_SPIN, 2),
            new(1, REWARD_TYPE_DIAMONDS, 10),
            new(2, REWARD_TYPE_SPEED_2X, 100),
            new(3, REWARD_TYPE_TIME_TRAVEL, 500),
            new(4, REWARD_TYPE_DIAMONDS, 25),
            new(5, REWARD_TYPE_SPIN, 4),
            new(6, REWARD_TYPE_SPEED_2X, 150),
            new(7, REWARD_TYPE_TIME_TRAVEL, 750),
            new(8, REWARD_TYPE_DIAMONDS, 50),
            new(9, REWARD_TYPE_SPIN, 6),
            new(10, REWARD_TYPE_SPEED_2X, 200),
            new(11, REWARD_TYPE_DIAMONDS, 75),
        },
    };
}
