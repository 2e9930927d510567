/*
 * Tests the reminder manager through a simulated app life: start, initialisation, background and
 * return. Each test builds a NotificationWorld, usually through Ready, drives it with Run,
 * Background and Foreground, then reads the in-memory service, the log or the recorded analytics
 * events. Init has to be followed by some running time before the channel and the reminder list
 * are checked. Going to the background is what schedules reminders, and coming back is what
 * cancels them. The manager instance and the log sink are static, so each world is disposed at the
 * end of its test.
 */
using Packages.LocalNotification;
using Somara.Game.Tests.Settings;

namespace Somara.Game.Tests.Notifications;

/// <summary>
/// The tests swap static state such as the log sink and the manager instance, and xUnit does not
/// run the tests of one collection in parallel, so they cannot overwrite each other's.
/// </summary>
[Collection(SettingsCollection.NAME)]
public class MobileNotificationManagerTests
{
    /// <summary>
    /// Returns a world whose manager has finished initialising: the 1.5 simulated seconds after
    /// Init give the frame loop time to complete the registration. The caller owns the world and
    /// must dispose it. The cap is in seconds and sets the delay of the first reminder.
    /// </summary>
    private static NotificationWorld Ready(bool testNotification = false, float cap = 3600f)
    {
        var w = new NotificationWorld(offlineCapSeconds: cap, testNotification: testNotification);
        w.Manager.Init();
        w.Run(1.5);
        return w;
    }

    /// <summary>
    /// Leaves Init out on purpose: even after three seconds of frames, a trip to the background and
    /// back must neither schedule anything nor mark the manager as available.
    /// </summary>
    [Fact]
    public void Going_to_the_background_before_Init_schedules_nothing()
    {
        using var w = new NotificationWorld();
        w.Run(3);
        w.Background();
        w.Foreground();
        Assert.Empty(w.Service.Pending);
        Assert.False(MobileNotificationManager.IsNotifiationManagerAvailable);
    }

    [Fact]
    public void Init_registers_the_channel_and_queues_fifteen_reminders()
    {
        using var w = Ready();
        var channel = Assert.Single(w.Service.Channels);
        Assert.Equal(("channel_id_001", "Default Channel", "Generic notifications", 3), (channel.Id, channel.Name, channel.Description, channel.Importance));
        Assert.Equal(1, w.Service.PermissionRequests);
        Assert.True(w.Logged("RegisterNotification done"));
        Assert.Equal(15, w.Manager._notificationDataList.Count);
    }

    /// <summary>
    /// Fifteen reminders are expected: one at the cap, here 7200 s or 2 h, and fourteen at 12 h
    /// steps, from 12 h to 14 × 12 = 168 h, which is seven days. Both sequences are compared in
    /// order, so the scheduling order counts too.
    /// </summary>
    [Fact]
    public void The_reminders_come_at_the_offline_cap_then_every_12_hours_for_a_week()
    {
        using var w = Ready(cap: 7200f);
        // Background does not move the simulated clock, so this reading is also the moment from
        // which the reminders are counted.
        var start = w.Clock.Now;
        w.Background();

        var pending = w.Service.Pending.Select(p => p.Notification).ToList();
        var expected = new[] { TimeSpan.FromHours(2) }.Concat(Enumerable.Range(1, 14).Select(i => TimeSpan.FromHours(12 * i)));
        Assert.Equal(expected, pending.Select(n => n.FireTime - start));
        Assert.All(pending, n =>
        {
            Assert.Equal("channel_id_001", n.ChannelId);
            Assert.Equal("Somara", n.Title);
            Assert.Equal("You have collected a lot of cells offline, claim them now!", n.Body);
            Assert.Equal("notification_icon_small_head", n.SmallIcon);
            Assert.Equal("notification_icon_large_head", n.LargeIcon);
            Assert.Equal("data:game_open_by_notification", n.IntentData);
        });
        Assert.True(w.Logged("SetNotification : 15"));
    }

    /// <summary>
    /// The switch replaces only the delay of the first reminder, and the total stays at fifteen.
    /// </summary>
    [Fact]
    public void The_test_switch_brings_the_first_reminder_after_10_seconds()
    {
        using var w = Ready(testNotification: true);
        var start = w.Clock.Now;
        w.Background();
        Assert.Equal(TimeSpan.FromSeconds(10), w.Service.Pending[0].Notification.FireTime - start);
        Assert.Equal(15, w.Service.Pending.Count);
    }

    /// <summary>
    /// Returning must empty both the service and the manager's own list of ids. The second trip
    /// then has to use new ids, which the empty intersection with the first set proves.
    /// </summary>
    [Fact]
    public void Background_twice_cancels_the_first_reminders_on_return_and_schedules_afresh()
    {
        using var w = Ready();
        w.Background();
        var firstIds = w.Service.Pending.Select(p => p.Id).ToArray();
        var firstStart = w.Clock.Now;

        w.Foreground();
        Assert.Empty(w.Service.Pending);
        Assert.Empty(w.Manager._abstractMobileNotification!.notificationsIds);
        Assert.True(w.Logged("CancelNotificationAll"));

        w.Run(60);
        w.Background();
        var second = w.Service.Pending;
        Assert.Equal(15, second.Count);
        Assert.Empty(second.Select(p => p.Id).Intersect(firstIds));
        // The clock moved 60 s between the two trips. The second first reminder is therefore due
        // at firstStart + 60 s + the default cap of 3600 s, and taking off the hour leaves 60 s.
        Assert.Equal(TimeSpan.FromSeconds(60), second[0].Notification.FireTime - firstStart - TimeSpan.FromHours(1));
    }

    /// <summary>
    /// The opening intent is read once during initialisation and again on each return, so the count
    /// goes from 1 to 2 while the intent stays set. Once it is null, another return adds nothing.
    /// </summary>
    [Fact]
    public void A_start_from_a_reminder_sends_its_event_once_per_return()
    {
        using var w = new NotificationWorld();
        w.Service.OpeningIntentData = "data:game_open_by_notification";
        w.Manager.Init();
        w.Run(1.5);
        Assert.Equal(new[] { "game_open_by_notification" }, w.Analytics.Events);

        w.Background();
        w.Foreground();
        Assert.Equal(2, w.Analytics.Events.Count);

        w.Service.OpeningIntentData = null;
        w.Background();
        w.Foreground();
        Assert.Equal(2, w.Analytics.Events.Count);
        Assert.True(w.Logged("OnAppFromByNotification : game_open_by_notification"));
    }

    /// <summary>
    /// An intent yields an event only when a name follows the prefix: "data:" has nothing after it,
    /// and "nothing" has no prefix.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("data:")]
    [InlineData("nothing")]
    public void An_opening_intent_without_an_event_name_sends_nothing(string intent)
    {
        using var w = new NotificationWorld();
        w.Service.OpeningIntentData = intent;
        w.Manager.Init();
        w.Run(1.5);
        Assert.Empty(w.Analytics.Events);
    }

    /// <summary>
    /// The world's factory returns null here, which is how the manager learns that the platform has
    /// no notifications. It must log that, stay uninitialised and let later background changes pass
    /// without an exception.
    /// </summary>
    [Fact]
    public void Without_a_notification_service_the_manager_logs_the_unsupported_platform_and_does_nothing()
    {
        using var w = new NotificationWorld(supported: false);
        w.Manager.Init();
        w.Run(2);
        w.Background();
        w.Foreground();

        Assert.True(w.Logged("MobileNotificationManager : not supported platform"));
        Assert.Empty(w.Service.Pending);
        Assert.Empty(w.Service.Channels);
        Assert.False(w.Manager.IsInitialized);
    }

    [Fact]
    public void Init_runs_once_and_a_second_manager_from_a_scene_reload_removes_itself()
    {
        using var w = Ready();
        w.Manager.Init();
        w.Run(1);
        Assert.Single(w.Service.Channels);

        // The copy stands for the manager a reloaded scene would create. It gets a few frames to
        // remove itself, while the first one stays the shared instance.
        var copy = w.Loop.Scenes.Spawn(new MobileNotificationManager(() => null));
        w.Run(0.1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(w.Manager, MobileNotificationManager.Instance);
        Assert.True(w.Manager.Keep);
    }

    [Fact]
    public void A_failing_notification_service_is_logged_and_play_goes_on()
    {
        using var w = new NotificationWorld();
        var broken = new BrokenLayer();
        var manager = new MobileNotificationManager(() => broken);
        // The world has already spawned its own manager. Without this reset the new one would find
        // that instance and remove itself as a duplicate, and the broken layer would never be
        // called.
        MobileNotificationManager.ResetStatics();
        w.Loop.Scenes.Spawn(manager);
        manager.Init();
        w.Run(1.5);
        w.Background();
        w.Foreground();
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("SetNotification failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Registers normally, so the manager goes on to use it, and then throws from each later call.
    /// That puts the failure in scheduling, cancelling and the opening check rather than in
    /// initialisation.
    /// </summary>
    private sealed class BrokenLayer : AbstractMobileNotification
    {
        public override void RegisterNotification() => isInitialized = true;
        public override void SetNotification(NotificationData data) => throw new InvalidOperationException("service gone");
        public override void CancelNotificationAll() => throw new InvalidOperationException("service gone");
        public override void CheckThatAppOpenByNotification() => throw new InvalidOperationException("service gone");
    }
}
