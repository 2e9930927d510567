/*
 * Checks the static SDK facade as a whole: its answers with no host, the effect of script
 * settings, and the records made by its analytics member. Tests needing a sink or settings create
 * an AnalyticsFixture, which is disposed before the class resets the facade again.
 */
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

[Collection(SdkStaticsCollection.NAME)]
public sealed class OrvaneSDKTests : IDisposable
{
    public void Dispose() => OrvaneSDK.Reset();

    [Fact]
    public void Headless_layer_answers_before_the_host_sets_it_up()
    {
        // Returns to the state before any Initialize call, where members must still answer instead
        // of throwing.
        OrvaneSDK.Reset();
        bool? watched = null;

        OrvaneSDK.Advertisement.ShowRewardedVideo("gameplay", r => watched = r);
        OrvaneSDK.Analytics.CustomEvent("invite");

        Assert.True(watched);
        Assert.False(OrvaneSDK.Support.ContactUs());
        Assert.True(OrvaneSDK.Privacy.HasConsent());
    }

    [Fact]
    public void Script_commands_change_what_the_facade_answers()
    {
        using var fixture = new AnalyticsFixture();

        // The settings change after the facade was set up, and its members must see it. Turning
        // rewarded ads off leaves interstitials available.
        SdkSettingsCommand.TryApply(OrvaneSDK.Settings, new[] { "rewarded", "off" }, out _);
        SdkSettingsCommand.TryApply(OrvaneSDK.Settings, new[] { "internet", "off" }, out _);

        Assert.False(OrvaneSDK.Advertisement.IsRewardedVideoAvailable());
        Assert.True(OrvaneSDK.Advertisement.IsInterstitialAvailable());
        Assert.False(OrvaneSDK.Purchasing.IsInternetReachable());
    }

    [Fact]
    public void Analytics_member_records_name_time_and_parameters_in_order()
    {
        using var fixture = new AnalyticsFixture();
        var data = new Somara.Game.Services.Sdk.Data();
        data.AddValue("b", 1);
        data.AddValue("a", "x");
        // A repeated key replaces the value but keeps its first place, so "b" stays ahead of "a"
        // and holds 2 as a long.
        data.AddValue("b", 2L);

        OrvaneSDK.Analytics.CustomEvent("ordered", data);
        // An event with an empty name is ignored, which leaves a single record.
        OrvaneSDK.Analytics.CustomEvent("");

        AnalyticsEventRecord record = Assert.Single(fixture.Sink.Records);
        Assert.Equal(AnalyticsFixture.START, record.Time);
        Assert.Equal(new[] { ("b", (object)2L), ("a", "x") }, record.Parameters.Select(p => (p.Key, p.Value)));
    }
}
