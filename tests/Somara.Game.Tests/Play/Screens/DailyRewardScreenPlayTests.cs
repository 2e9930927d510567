/*
 * Plays the daily reward calendar across simulated days, with the feature switched on through a
 * config override. The calendar opens only during start-up, so each step to a new day moves the
 * clock and then restarts. A claim passes through two screens: the day's button closes the
 * calendar, and the popup that follows pays the prize.
 */
using System.Text.Json;

namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class DailyRewardScreenPlayTests
{
    /// <summary>
    /// The reward settings are serialized twice because the outer config holds them as a string of
    /// JSON. "FREE_SPIN:2" at position 0 becomes dayIndex 0, rewardType FREE_SPIN and value 2.
    /// </summary>
    internal static readonly string DailyOn = JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["DAILY_REWARD"] = JsonSerializer.Serialize(new
        {
            dailyRewardEnable = true,
            dailyData = new[] { "FREE_SPIN:2", "DIAMONDS:10", "SPEED_2X:100", "TIME_TRAVEL:500", "DIAMONDS:25", "FREE_SPIN:4",
                "SPEED_2X:150", "TIME_TRAVEL:750", "DIAMONDS:50", "FREE_SPIN:6", "SPEED_2X:200", "DIAMONDS:75" }
                .Select((d, i) => new { dayIndex = i, rewardType = d.Split(':')[0], value = int.Parse(d.Split(':')[1]) }),
        }),
    });

    [Fact]
    public void The_first_start_offers_no_reward()
    {
        using var game = ScreenPlay.Start(DailyOn);
        Assert.DoesNotContain("DailyRewardScreen", game.Screens());
    }

    [Fact]
    public void The_next_day_opens_at_start_up_and_a_claim_grants_the_prize_and_moves_on_a_day()
    {
        using var game = ScreenPlay.Start(DailyOn);
        game.Run("clock +86400\nrestart\nwait 3");
        Assert.Contains("DailyRewardScreen", game.Screens());
        Assert.Equal("Today", game.Text("day0/dayText"));
        var spins = game.FreeSpins();

        game.Run("tap day0/claimButton\nwait 1");
        Assert.DoesNotContain("DailyRewardScreen", game.Screens());
        Assert.Contains("RewardPopup", game.Popups());
        // Nothing is paid yet; the 2 spins arrive with the popup's own claim button.
        Assert.Equal(spins, game.FreeSpins());
        game.Run("wait 2\ntap claimButton\nwait 1");

        Assert.Equal(spins + 2, game.FreeSpins());
        Assert.DoesNotContain("RewardPopup", game.Popups());
        Assert.Equal(1, game.Store.GetInt("daily_reward_day"));

        // A restart on the same day must not offer a second reward.
        game.Run("restart\nwait 3");
        Assert.DoesNotContain("DailyRewardScreen", game.Screens());
        game.Run("clock +86400\nrestart\nwait 3");
        Assert.Equal("Today", game.Text("day1/dayText"));
    }
}
