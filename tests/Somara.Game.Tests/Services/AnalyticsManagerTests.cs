/*
 * Follows analytics events from the static manager and its extension hooks through registered
 * services to the SDK's memory sink. Each test gets a fresh fixture whose manager is not started,
 * so a test must call StartManager before manager events can arrive. RecordingService replaces the
 * real service where readiness, failure or the prefix matters. The milestone tests skip the start,
 * because those events reach the sink without the manager.
 */
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

[Collection(SdkStaticsCollection.NAME)]
public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly AnalyticsFixture m_fixture = new();

    public void Dispose() => m_fixture.Dispose();

    [Fact]
    public void Events_before_start_are_lost_not_queued()
    {
        // Readiness is true even with no service registered, so it doesn't prove that an event
        // will be delivered.
        Assert.True(AnalyticsManager.IsReadyToSendEvent());
        AnalyticsManager.LogCustomEvent("invite");
        AnalyticsManager.LogAdTrackingEvent("shown");
        AnalyticsManagerExtension.TriggerEventForElementUnlock("Heart");

        m_fixture.StartManager();
        AnalyticsManager.LogCustomEvent("daily_reward");

        // Only the event sent after the start arrives; the three earlier ones are not replayed.
        Assert.Equal(new[] { "daily_reward" }, m_fixture.Sink.Names);
    }

    [Fact]
    public void Start_registers_services_with_the_stored_prefix()
    {
        // The prefix must be stored before the start, since the manager reads it then and hands it
        // to each service it registers.
        m_fixture.Preferences.SetString(AnalyticsManager.VARIANT_NAME_KEY, "b_");
        var service = new RecordingService();

        m_fixture.StartManager(service);

        Assert.True(AnalyticsManager.isReadyForAnalyticsEvents);
        Assert.Equal("b_", service.event_prefix);
        Assert.True(m_fixture.Log.Contains("Prefix Load => b_"));
        Assert.True(m_fixture.Log.Contains("RecordingService Register as Analytics Service"));
    }

    [Fact]
    public void Readiness_needs_every_service_ready()
    {
        var slow = new RecordingService { Ready = false };
        m_fixture.StartManager(new RecordingService(), slow);

        // One unready service is enough to make the whole manager unready. The answer is worked
        // out on each call, so it changes as soon as the slow service turns ready.
        Assert.False(AnalyticsManager.IsReadyToSendEvent());
        slow.Ready = true;
        Assert.True(AnalyticsManager.IsReadyToSendEvent());
    }

    [Fact]
    public void A_second_start_does_not_send_each_event_twice()
    {
        m_fixture.StartManager();
        // The second call builds a new manager with a new service. Had both services stayed
        // registered, the sink would hold "prestige" twice.
        m_fixture.StartManager();

        AnalyticsManager.LogCustomEvent("prestige");

        Assert.Single(AnalyticsManager.services);
        Assert.Equal(new[] { "prestige" }, m_fixture.Sink.Names);
    }

    [Fact]
    public void Missing_parameter_table_is_logged_and_dropped()
    {
        m_fixture.StartManager();

        // A null table picks the overload with parameters. The event is dropped with an error
        // line, not sent with an empty table.
        AnalyticsManager.LogCustomEvent("rv_flying_bonus", null);

        Assert.Empty(m_fixture.Sink.Records);
        Assert.Contains(m_fixture.Log.Lines, l => l.IsError && l.Message == "LogCustomEvent is null");
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_others_still_get_the_event()
    {
        var after = new RecordingService();
        // The throwing service is registered first, so the second one receives events only if the
        // manager catches the exception and carries on.
        m_fixture.StartManager(new RecordingService { Throws = true }, after);

        AnalyticsManager.LogCustomEvent("invite");
        AnalyticsManager.LogCustomEvent("speed_2x", new Dictionary<string, object?>());
        AnalyticsManager.LogAdTrackingEvent("rv");

        Assert.Equal(new[] { "invite", "speed_2x", "ad:rv" }, after.Received);
        // Three calls through three different methods give three error lines, so each sending path
        // has its own protection.
        Assert.Equal(3, m_fixture.Log.Lines.Count(l => l.IsError && l.Message.Contains("RecordingService failed")));
    }

    /// <summary>
    /// Trimming comes before joining: "Left Lung " gives "left_lung" without a trailing underscore.
    /// Null is accepted and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("Left Lung ", "left_lung")]
    [InlineData("  Small Intestine Wall", "small_intestine_wall")]
    [InlineData("HEART", "heart")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void FormatText_lowers_trims_and_joins_with_underscores(string? name, string expected) =>
        Assert.Equal(expected, AnalyticsManager.FormatText(name));

    /// <summary>
    /// Pairs each hook with the event name and the exact JSON of its parameters. The hooks are
    /// delegates, so they run inside the test after the manager has started, not while the data is
    /// built.
    /// </summary>
    public static TheoryData<Action, string, string> Hooks => new()
    {
        { () => AnalyticsManagerExtension.TriggerEventForFullScreenAdAfterClosed("store_closed"),
            "ad_interstitial_closed", "{\"placement\":\"store_closed\"}" },
        { () => AnalyticsManagerExtension.TriggerEventForElementUnlock("Left Lung "),
            "new_element_unlocked", "{\"element\":\"left_lung\"}" },
        { () => AnalyticsManagerExtension.TriggerEventCustom("rv_flying_bonus", "reward", "diamonds"),
            "rv_flying_bonus", "{\"reward\":\"diamonds\"}" },
        { () => AnalyticsManagerExtension.TriggerEventForBannerAd(), "ad_banner_shown", "{}" },
        { () => AnalyticsManager.LogAdTrackingEvent("rv_shown"), "ad_tracking", "{\"ad_tracking\":\"rv_shown\"}" },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Hooks_reach_the_sdk_with_their_parameters(Action hook, string name, string parameters)
    {
        m_fixture.StartManager();

        hook();

        AnalyticsEventRecord record = Assert.Single(m_fixture.Sink.Records);
        Assert.Equal(name, record.Name);
        Assert.Equal(AnalyticsFixture.START, record.Time);
        // In the interpolated string the doubled brace stands for one closing brace, the end of
        // the whole record. This pins the parameters as the last member of the line, with their
        // exact text.
        Assert.EndsWith($"\"parameters\":{parameters}}}", JsonLinesAnalyticsSink.ToLine(record));
    }

    /// <summary>
    /// These hooks are callable but must stay silent even with a started manager; an event from one
    /// of them would be a change in what is reported.
    /// </summary>
    [Fact]
    public void Silent_hooks_send_nothing()
    {
        m_fixture.StartManager();

        AnalyticsManagerExtension.TriggerEventForFullScreenAd("gameplay");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("gameplay");
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent("store");
        AnalyticsManagerExtension.TriggerEventForDiamondsGained("spin");
        AnalyticsManagerExtension.TriggerEventForModelUnlock(DayOfWeek.Monday);
        AnalyticsManagerExtension.TriggerEventForOrganMaxed(DayOfWeek.Monday, DayOfWeek.Friday);

        Assert.Empty(m_fixture.Sink.Records);
    }

    [Fact]
    public void Parameters_the_sdk_cannot_carry_are_left_out()
    {
        m_fixture.StartManager();

        // Int, long, decimal, bool and string pass. The float, the null and the date are left out
        // one by one, while the event itself is still sent with the other five in order.
        AnalyticsManager.LogCustomEvent("mixed", new Dictionary<string, object?>
        {
            ["i"] = 7, ["l"] = 8_000_000_000L, ["d"] = 1.5m, ["b"] = true, ["s"] = "x",
            ["f"] = 2.5f, ["n"] = null, ["date"] = DateTime.MinValue,
        });

        AnalyticsEventRecord record = Assert.Single(m_fixture.Sink.Records);
        Assert.Equal(new[] { "i", "l", "d", "b", "s" }, record.Parameters.Select(p => p.Key));
    }

    /// <summary>
    /// Only counts of exactly 10 and 20 send an event. 30 sends none, so the rule is not every
    /// tenth video.
    /// </summary>
    [Theory]
    [InlineData(9, null)]
    [InlineData(10, "10th_rewarded")]
    [InlineData(11, null)]
    [InlineData(20, "20th_rewarded")]
    [InlineData(30, null)]
    public void Rewarded_video_milestones(int count, string? expected)
    {
        MyAdjustIntegration.OnRewardVideoShown(count);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, m_fixture.Sink.Names);
        // The count is logged whether or not it is a milestone.
        Assert.True(m_fixture.Log.Contains("OnRewardVideoShown " + count));
    }

    /// <summary>
    /// Levels match exactly and not as thresholds: 3 sends an event while 4 sends none, and 1001 is
    /// past the last one listed.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "Level_Achieved_Low")]
    [InlineData(4, null)]
    [InlineData(8, "Level_Achieved_Medium")]
    [InlineData(15, "Level_Achieved_High")]
    [InlineData(20, "Level_Achieved_Very_High")]
    [InlineData(60, "Level_achieved_2h")]
    [InlineData(170, "Level_achieved_5h")]
    [InlineData(1000, "Level_achieved_Max")]
    [InlineData(1001, null)]
    public void Level_milestones(int level, string? expected)
    {
        MyAdjustIntegration.LogLevelUpEvent(level);

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, m_fixture.Sink.Names);
    }

    /// <summary>
    /// Keeps the names it receives in order, and can be set to be unready or to throw.
    /// </summary>
    private sealed class RecordingService : IAnalyticsService
    {
        public string event_prefix { get; set; } = "";
        public bool Ready { get; set; } = true;
        public bool Throws { get; init; }
        public List<string> Received { get; } = new();

        public bool IsReady() => Ready;
        /// <summary>
        /// The "ad:" prefix lets a test tell which method was called, as all three share one list.
        /// </summary>
        public void LogAdTrackingEvent(string eventName) => Take("ad:" + eventName);
        public void LogCustomEvent(string eventName) => Take(eventName);
        public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) => Take(eventName);
        public void LogIAPEvent(IAPProduct iapInfo) { }

        private void Take(string what)
        {
            // Throws before recording, so a failing service leaves Received empty.
            if (Throws) throw new InvalidOperationException("service down");
            Received.Add(what);
        }
    }
}
