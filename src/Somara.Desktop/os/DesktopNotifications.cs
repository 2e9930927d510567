using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>
/// Reminders on a desktop: the notification service there shows a notification at once, so the running
/// game keeps the schedule and hands each reminder over when its time comes (<see cref="Pump"/>, called
/// every frame, also while the window is minimised). Clicking one brings the game back and is reported
/// through <see cref="OpeningIntentData"/>.
/// </summary>
public sealed class DesktopNotifications : INotificationService
{
    private readonly object m_lock = new();
    private readonly INotificationSink m_sink;
    private readonly Func<DateTime> m_now;
    private readonly Dictionary<int, (LocalNotification Notification, NotificationStatus Status)> m_notifications = new();
    private readonly List<NotificationChannel> m_channels = new();
    private int m_nextId = 1;
    private int? m_activated;
    private string? m_openingIntent;

    public DesktopNotifications(INotificationSink sink, Func<DateTime> now)
    {
        m_sink = sink ?? throw new ArgumentNullException(nameof(sink));
        m_now = now ?? throw new ArgumentNullException(nameof(now));
        m_sink.Activated += OnActivated;
    }

    /// <summary>The player clicked a reminder: the window host restores and focuses the window.</summary>
    public event Action? ReminderOpened;

    public IReadOnlyList<NotificationChannel> Channels
    {
        get { lock (m_lock) return m_channels.ToArray(); }
    }

    public string? OpeningIntentData
    {
        get { lock (m_lock) return m_openingIntent; }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (m_lock)
        {
            m_channels.RemoveAll(c => c.Id == channel.Id);
            m_channels.Add(channel);
        }
    }

    // desktop notification services ask nothing; the player turns them off in the desktop's settings
    public void RequestPermission(Action<NotificationPermission> answered) => answered?.Invoke(NotificationPermission.Granted);

    public int Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        lock (m_lock)
        {
            // a new time away has begun: the reminder that opened the game last time is spent
            m_openingIntent = null;
            int id = m_nextId++;
            m_notifications[id] = (notification, NotificationStatus.Scheduled);
            return id;
        }
    }

    public NotificationStatus GetStatus(int id)
    {
        lock (m_lock) return m_notifications.TryGetValue(id, out var n) ? n.Status : NotificationStatus.Unknown;
    }

    public void Cancel(int id)
    {
        bool close;
        lock (m_lock)
        {
            if (!m_notifications.TryGetValue(id, out var n) || n.Status == NotificationStatus.Cancelled) return;
            close = n.Status == NotificationStatus.Delivered;
            m_notifications[id] = (n.Notification, NotificationStatus.Cancelled);
        }
        if (close) CloseOnSink(id);
    }

    public void CancelAll()
    {
        int[] ids;
        lock (m_lock) ids = m_notifications.Keys.ToArray();
        foreach (var id in ids) Cancel(id);
        lock (m_lock) m_notifications.Clear();
    }

    /// <summary>Main thread: shows every reminder whose time has come and applies a click on one.</summary>
    public void Pump()
    {
        var now = m_now();
        List<(int Id, LocalNotification Notification)> due = new();
        bool opened = false;
        lock (m_lock)
        {
            foreach (var (id, n) in m_notifications)
                if (n.Status == NotificationStatus.Scheduled && n.Notification.FireTime <= now) due.Add((id, n.Notification));
            foreach (var (id, n) in due) m_notifications[id] = (n, NotificationStatus.Delivered);
            if (m_activated is int clicked)
            {
                m_activated = null;
                if (m_notifications.TryGetValue(clicked, out var n) && n.Status == NotificationStatus.Delivered)
                {
                    m_openingIntent = n.Notification.IntentData;
                    opened = true;
                }
            }
        }
        foreach (var (id, notification) in due.OrderBy(d => d.Notification.FireTime).ThenBy(d => d.Id))
        {
            try { m_sink.Show(id, notification); }
            catch (Exception e) { Logger.LogError($"Desktop notification {id} could not be shown: {e.Message}"); }
        }
        if (!opened) return;
        try { ReminderOpened?.Invoke(); }
        catch (Exception e) { Logger.LogError("Reminder opened handler failed: " + e.Message); }
    }

    private void OnActivated(int id)
    {
        lock (m_lock) m_activated = id;
    }

    private void CloseOnSink(int id)
    {
        try { m_sink.Close(id); }
        catch (Exception e) { Logger.LogError($"Desktop notification {id} could not be closed: {e.Message}"); }
    }
}
