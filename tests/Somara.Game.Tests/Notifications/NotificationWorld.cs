/*
 * Builds the surroundings the reminder tests need: a frame loop, a clock moved by hand, an
 * in-memory notification service, a log and an analytics recorder. The constructor redirects the
 * static log sink, resets the static managers and spawns the reminder manager, but leaves calling
 * Init to the test. Dispose undoes the static changes, so a world that is not disposed leaks into
 * the next test.
 */
using Packages.LocalNotification;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;
using Somara.Game.Tests.Settings;

namespace Somara.Game.Tests.Notifications;

/// <summary>The reminder manager in a frame loop at 60 fps on a simulated clock, over in-memory notifications.</summary>
internal sealed class NotificationWorld : IDisposable
{
    public const int FRAME_RATE = 60;
    private readonly ILog m_previousLog;

    /// <summary>
    /// Property initialisers run before this body, so Log, Analytics and Service already exist
    /// here. The statics are reset before the spawn, because a leftover instance would make the new
    /// manager remove itself.
    /// </summary>
    public NotificationWorld(bool supported = true, float offlineCapSeconds = 3600f, bool testNotification = false)
    {
        m_previousLog = Logger.Sink;
        Logger.Sink = Log;
        MobileNotificationManager.ResetStatics();
        AnalyticsManager.Reset();
        new AnalyticsManager(new MemoryPreferenceStore(), new IAnalyticsService[] { Analytics }).Start();
        Content = new NotificationContentData { TestNotification = testNotification, offlineCapSeconds = () => offlineCapSeconds };
        Manager = Loop.Scenes.Spawn(new MobileNotificationManager(
            () => supported ? new PlatformMobileNotification(Service, () => Clock.Now) : null, Content));
    }

    public FrameLoop Loop { get; } = new();
    public SimulatedClock Clock { get; } = new(new DateTime(2026, 3, 7, 13, 0, 0));
    public MemoryNotifications Service { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public NotificationContentData Content { get; }
    public MobileNotificationManager Manager { get; }

    /// <summary>
    /// The frames run first and the clock jumps afterwards in one step, so code running in these
    /// frames still sees the time from before the call.
    /// </summary>
    public void Run(double seconds)
    {
        Loop.RunFor(seconds, FRAME_RATE);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
    }

    public void Background() => Loop.EnterBackground();

    public void Foreground() => Loop.EnterForeground();

    public bool Logged(string message) => Log.Lines.Any(l => l.Message == message);

    /// <summary>
    /// The loop quits while the world's log is still in place, and the earlier sink comes back
    /// last, so messages written during shutdown do not reach it.
    /// </summary>
    public void Dispose()
    {
        Loop.Quit();
        MobileNotificationManager.ResetStatics();
        AnalyticsManager.Reset();
        Logger.Sink = m_previousLog;
    }
}
