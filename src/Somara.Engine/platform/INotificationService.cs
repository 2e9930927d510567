namespace Somara.Engine.Platform;

/// <summary>
/// Local notifications. Where the platform has none, scheduling is accepted and nothing is shown;
/// the host logs that once.
/// </summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    /// <summary>Asks the player once; <paramref name="answered"/> runs on the main thread.</summary>
    void RequestPermission(Action<NotificationPermission> answered);
    /// <summary>Schedules a notification and returns its id.</summary>
    int Schedule(LocalNotification notification);
    NotificationStatus GetStatus(int id);
    void Cancel(int id);
    void CancelAll();
    /// <summary>Intent data of the notification that opened the game this time; null when none did.</summary>
    string? OpeningIntentData { get; }
}
