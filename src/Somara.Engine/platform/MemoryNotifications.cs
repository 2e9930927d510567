/*
 * Keeps notification channels and scheduled notifications in memory. Schedule hands out the id
 * that GetStatus and Cancel take. A cancelled entry stays in the table so its status can still be
 * read, while Pending leaves it out.
 */
namespace Somara.Engine.Platform;

/// <summary>Notifications kept in a list; nothing is shown. Tests set the answer and the opening intent.</summary>
public sealed class MemoryNotifications : INotificationService
{
    private readonly List<NotificationChannel> m_channels = new();
    private readonly Dictionary<int, (LocalNotification Notification, NotificationStatus Status)> m_scheduled = new();
    private int m_nextId = 1;

    public NotificationPermission Answer { get; set; } = NotificationPermission.Granted;
    public string? OpeningIntentData { get; set; }
    public int PermissionRequests { get; private set; }
    public IReadOnlyList<NotificationChannel> Channels => m_channels;

    /// <summary>The notifications still scheduled, by id.</summary>
    public IReadOnlyList<(int Id, LocalNotification Notification)> Pending =>
        m_scheduled.Where(p => p.Value.Status == NotificationStatus.Scheduled)
            .OrderBy(p => p.Key).Select(p => (p.Key, p.Value.Notification)).ToArray();

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // Registering an id again replaces the earlier channel and moves it to the end of the
        // list.
        m_channels.RemoveAll(c => c.Id == channel.Id);
        m_channels.Add(channel);
    }

    public void RequestPermission(Action<NotificationPermission> answered)
    {
        PermissionRequests++;
        // The callback runs before this method returns; a null callback still counts as a request.
        answered?.Invoke(Answer);
    }

    public int Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Ids start at 1 and a cancelled one is not handed out again.
        var id = m_nextId++;
        m_scheduled[id] = (notification, NotificationStatus.Scheduled);
        return id;
    }

    public NotificationStatus GetStatus(int id) =>
        m_scheduled.TryGetValue(id, out var s) ? s.Status : NotificationStatus.Unknown;

    public void Cancel(int id)
    {
        // Unknown ids and entries that are no longer Scheduled are left as they are.
        if (m_scheduled.TryGetValue(id, out var s) && s.Status == NotificationStatus.Scheduled)
            m_scheduled[id] = (s.Notification, NotificationStatus.Cancelled);
    }

    public void CancelAll()
    {
        // Loops over a copy of the keys because Cancel writes to the dictionary meanwhile.
        foreach (var id in m_scheduled.Keys.ToArray()) Cancel(id);
    }
}
