/*
 * Checks that SdkSettingsCommand.TryApply turns a setting name and a value into a change of
 * SdkSettings. Each test starts from its own settings object and splits the command text into
 * words first. A good command is judged by the property it sets, a bad one by the false result,
 * the reason in the message and the absence of a Changed event.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkSettingsCommandTests
{
    [Theory]
    [InlineData("rewarded off", "rewarded", false)]
    [InlineData("interstitial off", "interstitial", false)]
    [InlineData("internet off", "internet", false)]
    [InlineData("video skipped", "video", VideoOutcome.Skipped)]
    [InlineData("video fail", "video", VideoOutcome.Fail)]
    [InlineData("purchase cancel", "purchase", PurchaseOutcome.Cancel)]
    [InlineData("purchase fail", "purchase", PurchaseOutcome.Fail)]
    [InlineData("Purchase  FAIL", "purchase", PurchaseOutcome.Fail)]
    public void Command_sets_its_value(string command, string setting, object expected)
    {
        var settings = new SdkSettings();

        Assert.True(SdkSettingsCommand.TryApply(settings, Words(command), out _));

        // The arms yield a bool or one of two enums, hence object. Boxed values are equal only
        // when their types match too, so a wrong arm fails the assert. A setting name without its
        // own arm is read as the purchase outcome.
        object actual = setting switch
        {
            "rewarded" => settings.RewardedAvailable,
            "interstitial" => settings.InterstitialAvailable,
            "internet" => settings.InternetReachable,
            "video" => settings.VideoOutcome,
            _ => settings.PurchaseOutcome,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void On_turns_back_on_and_notifies_once_per_change()
    {
        // Starts switched off so that the first "on" is a real change. The second finds the value
        // already true and must not raise Changed, which leaves the count at 1.
        var settings = new SdkSettings { RewardedAvailable = false };
        int changes = 0;
        settings.Changed += () => changes++;

        SdkSettingsCommand.TryApply(settings, Words("rewarded on"), out _);
        SdkSettingsCommand.TryApply(settings, Words("rewarded on"), out _);

        Assert.True(settings.RewardedAvailable);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The first three rows have zero, one and three words where two are needed. The last two use
    /// values that are valid for another setting, so values must be checked per setting.
    /// </summary>
    [Theory]
    [InlineData("", "expected a setting")]
    [InlineData("video", "expected a setting")]
    [InlineData("video watched now", "expected a setting")]
    [InlineData("volume on", "unknown setting 'volume'")]
    [InlineData("rewarded yes", "unknown value 'yes'")]
    [InlineData("video on", "unknown value 'on'")]
    [InlineData("purchase skipped", "unknown value 'skipped'")]
    public void Bad_command_says_why_and_changes_nothing(string command, string reason)
    {
        var settings = new SdkSettings();
        int changes = 0;
        settings.Changed += () => changes++;

        Assert.False(SdkSettingsCommand.TryApply(settings, Words(command), out string message));

        Assert.Contains(reason, message);
        // The usage text has to come with each kind of failure, next to the specific reason.
        Assert.Contains("sdk video watched|skipped|fail", message);
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Dropping empty entries turns "Purchase  FAIL" into two words despite the double space, and
    /// "" into an empty array.
    /// </summary>
    private static string[] Words(string command) =>
        command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
