/*
 * Checks how a JSON override text is merged into the default table by ConfigOverride.TryApply and
 * then reaches Constants through the applier. Faults are caught at two stages: TryApply refuses a
 * text it cannot use and leaves the table alone, while a value of the wrong type passes it and is
 * reported by the load. Each test starts from a new ConfigFixture, so the defaults are known.
 */
using Somara.Game.Config;

namespace Somara.Game.Tests.Config;

[Collection(ConfigTestCollection.Name)]
public class ConfigOverrideTests
{
    [Fact]
    public void Override_values_reach_the_values_in_force()
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        const string text = """
            {
              "DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND": 7200,
              "REVIEW_POPUP_MAX_LIMIT": 4,
              "BLUE_PILL_REWORK_v1_9_1": true,
              "SUPPORT_MAIL": "desk@example.com",
              "TIME_TRAVEL_VALUE": "10-20-30-40-50",
              "PRESTIGE_SETTINGS": { "diamondForPrestige": 30 },
              "DAILY_REWARD": "{\"dailyRewardEnable\":true,\"dailyData\":[{\"dayIndex\":0,\"rewardType\":\"DIAMONDS\",\"value\":3}]}"
            }
            """;

        Assert.True(ConfigOverride.TryApply(table, text, out var error), error);
        fixture.Apply(table);

        // A whole number in the JSON has to be usable for a float constant.
        Assert.Equal(7200f, Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND);
        Assert.Equal(4, Constants.REVIEW_POPUP_MAX_LIMIT);
        Assert.True(Constants.Speed2xRework);
        Assert.Equal("desk@example.com", Constants.SUPPORT_MAIL);
        // Five steps were given and four are kept; the 50 is dropped without an error.
        Assert.Equal(new[] { 10, 20, 30, 40 }, Constants.TIME_TRAVEL_VALUE);
        // PRESTIGE_SETTINGS was written as a nested object and DAILY_REWARD as JSON inside a
        // string; both forms have to work.
        Assert.Equal(30, Constants.prestigeConfig!.diamondForPrestige);
        Assert.True(Constants.dailyRewardData.dailyRewardEnable);
        Assert.Equal(3, Constants.dailyRewardData.dailyData.Single().value);
        Assert.DoesNotContain(fixture.Log.Lines, l => l.IsError);
    }

    [Fact]
    public void A_wrongly_typed_override_is_reported_by_the_load_and_keeps_the_default()
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();

        // TryApply accepts 1.5 for an integer key; the type is checked later, in Apply, which logs
        // the error and leaves 3000.
        Assert.True(ConfigOverride.TryApply(table, "{\"DEFAULT_CELL_IN_GAME_STARTING\": 1.5}", out var error), error);
        fixture.Apply(table);

        Assert.Equal(3000, Constants.DEFAULT_CELL_IN_GAME_STARTING);
        Assert.True(fixture.Logged("Invalid values DEFAULT_CELL_IN_GAME_STARTING : expected integer, found float", error: true));
    }

    /// <summary>
    /// The rows cover blank text, broken JSON, a root that is not an object, and unusable values:
    /// null, an array, and 1e400, which is beyond the range of a double. Where one key is at fault,
    /// the message must name it.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "empty")]
    [InlineData("{\"REVIEW_POPUP_MAX_LIMIT\": 4,", "not valid JSON")]
    [InlineData("[1, 2]", "must be a JSON object")]
    [InlineData("\"text\"", "must be a JSON object")]
    [InlineData("{\"REVIEW_POPUP_MAX_LIMIT\": 4, \"SPIN_VALUES\": null}", "\"SPIN_VALUES\"")]
    [InlineData("{\"TIME_TRAVEL_VALUE\": [1, 2, 3, 4]}", "\"TIME_TRAVEL_VALUE\"")]
    [InlineData("{\"REVIEW_POPUP_MAX_LIMIT\": 1e400}", "\"REVIEW_POPUP_MAX_LIMIT\"")]
    public void A_malformed_override_is_refused_whole_with_a_clear_message(string text, string expected)
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        // A copy, since TryApply writes into the table it is given. In the SPIN_VALUES row a valid
        // limit of 4 comes before the null, and it must not remain in the table either.
        var before = new Dictionary<string, object>(table);

        Assert.False(ConfigOverride.TryApply(table, text, out var error));

        Assert.Contains(expected, error);
        Assert.Equal(before, table);
    }
}
