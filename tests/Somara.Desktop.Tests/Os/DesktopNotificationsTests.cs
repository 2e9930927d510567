/*
 * Tests the reminder service with a recording sink and a simulated clock, so hours pass without
 * waiting. The Fixture joins the three and counts ReminderOpened; tests schedule through it, and
 * Advance moves the clock and then pumps the service, which is when due reminders are shown.
 * Clicks raised by the sink also take effect at a pump. The last two tests turn to the Freedesktop
 * sink itself, for its escaping and for a bus that cannot be reached.
 */
using Somara.Desktop.Os;
using Somara.Engine.Platform;

namespace Somara.Desktop.Tests.Os;

public class DesktopNotificationsTests
{
    private static readonly DateTime START = new(2026, 3, 7, 13, 0, 0);

    /// <summary>
    /// Show and Close merely record their calls, and Click raises Activated as a desktop would when
    /// the user clicks.
    /// </summary>
    private sealed class RecordingSink : INotificationSink
    {
        public readonly List<(int Id, LocalNotification Notification)> Shown = new();
        public readonly List<int> Closed = new();
        public event Action<int>? Activated;
        public void Show(int id, LocalNotification notification) => Shown.Add((id, notification));
        public void Close(int id) => Closed.Add(id);
        public void Click(int id) => Activated?.Invoke(id);
    }

    private sealed class Fixture
    {
        public readonly RecordingSink Sink = new();
        public readonly SimulatedClock Clock = new(START);
        public readonly DesktopNotifications Service;
        public int Opened;

        public Fixture()
        {
            // The service gets a function rather than a time, so it sees the clock's new value
            // after each advance.
            Service = new DesktopNotifications(Sink, () => Clock.Now);
            Service.ReminderOpened += () => Opened++;
        }

        /// <summary>
        /// The delay counts from the simulated present, not from START, so it also fits reminders
        /// scheduled after an advance.
        /// </summary>
        public int Schedule(double seconds, string intent = "data:game_open_by_notification") =>
            Service.Schedule(new LocalNotification("channel_id_001", "Somara", "text", Clock.Now.AddSeconds(seconds), intent));

        public void Advance(double seconds)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Service.Pump();
        }
    }

    [Fact]
    public void A_reminder_is_shown_when_its_time_comes_and_not_before()
    {
        var f = new Fixture();
        int first = f.Schedule(10);
        int second = f.Schedule(3600);

        f.Advance(9);
        Assert.Empty(f.Sink.Shown);
        Assert.Equal(NotificationStatus.Scheduled, f.Service.GetStatus(first));

        // 9 + 1 makes exactly 10 seconds, so a reminder is due at its time and not just after it.
        f.Advance(1);
        Assert.Equal(new[] { first }, f.Sink.Shown.Select(s => s.Id));
        Assert.Equal(NotificationStatus.Delivered, f.Service.GetStatus(first));

        f.Advance(7200);
        Assert.Equal(new[] { first, second }, f.Sink.Shown.Select(s => s.Id));
        // Another two hours bring nothing new: a delivered reminder is not shown again.
        f.Advance(7200);
        Assert.Equal(2, f.Sink.Shown.Count);
    }

    [Fact]
    public void Coming_back_cancels_what_is_pending_and_closes_what_is_shown()
    {
        var f = new Fixture();
        int shown = f.Schedule(1);
        int pending = f.Schedule(100);
        f.Advance(2);

        f.Service.CancelAll();
        f.Advance(200);

        Assert.Equal(new[] { shown }, f.Sink.Shown.Select(s => s.Id));
        Assert.Equal(new[] { shown }, f.Sink.Closed);
        // CancelAll forgets a pending reminder, so its status is Unknown, whereas Cancel with an
        // id leaves it Cancelled.
        Assert.Equal(NotificationStatus.Unknown, f.Service.GetStatus(pending));
    }

    [Fact]
    public void Clicking_a_shown_reminder_brings_the_game_back_with_its_intent_until_the_next_time_away()
    {
        var f = new Fixture();
        int id = f.Schedule(1);
        f.Advance(2);

        f.Sink.Click(id);
        // The click alone changes nothing yet; the event and the intent come with the next pump.
        Assert.Null(f.Service.OpeningIntentData);
        f.Service.Pump();

        Assert.Equal(1, f.Opened);
        Assert.Equal("data:game_open_by_notification", f.Service.OpeningIntentData);
        // CancelAll must leave the intent alone, so it can still be read after pending reminders
        // are cleared. Scheduling the next reminder is what resets it.
        f.Service.CancelAll();
        Assert.Equal("data:game_open_by_notification", f.Service.OpeningIntentData);

        f.Schedule(10);
        Assert.Null(f.Service.OpeningIntentData);
    }

    /// <summary>
    /// One reminder has been shown by then, so the ids are refused for being unknown and not for
    /// want of any reminder.
    /// </summary>
    [Theory]
    [InlineData(999)]
    [InlineData(-1)]
    public void A_click_on_a_notification_that_is_not_ours_changes_nothing(int id)
    {
        var f = new Fixture();
        f.Schedule(1);
        f.Advance(2);
        f.Sink.Click(id);
        f.Service.Pump();
        Assert.Equal(0, f.Opened);
        Assert.Null(f.Service.OpeningIntentData);
    }

    [Fact]
    public void A_reminder_cancelled_before_its_time_is_never_shown()
    {
        var f = new Fixture();
        int id = f.Schedule(5);
        f.Service.Cancel(id);
        f.Advance(10);
        Assert.Empty(f.Sink.Shown);
        // It was never shown, so there is nothing for the sink to close.
        Assert.Empty(f.Sink.Closed);
        Assert.Equal(NotificationStatus.Cancelled, f.Service.GetStatus(id));
    }

    [Fact]
    public void The_desktop_grants_permission_at_once()
    {
        var f = new Fixture();
        NotificationPermission? answer = null;
        f.Service.RequestPermission(a => answer = a);
        // No pump comes in between: the callback has to run before RequestPermission returns.
        Assert.Equal(NotificationPermission.Granted, answer);
    }

    [Fact]
    public void Reminder_bodies_are_plain_text_to_a_server_that_reads_markup()
    {
        // The ampersand has to be escaped before the angle brackets, or the & in &lt; would itself
        // be escaped to &amp;lt;.
        Assert.Equal("a &lt;b&gt; &amp; c", FreedesktopNotificationSink.EscapeBody("a <b> & c"));
    }

    [Fact]
    public void Without_a_session_bus_there_are_no_desktop_notifications()
    {
        // The variable belongs to the whole process, so the old value is restored for the tests
        // that follow.
        var previous = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        try
        {
            Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", "unix:path=/nonexistent/somara-bus");
            Assert.Null(FreedesktopNotificationSink.TryConnect(TimeSpan.FromSeconds(2)));
        }
        finally { Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", previous); }
    }
}
