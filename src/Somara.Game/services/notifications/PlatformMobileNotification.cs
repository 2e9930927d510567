using Somara.Engine.Platform;

namespace Packages.LocalNotification;

/// <summary>
/// The reminders on the platform's local notification service (the desktop's own notifications, or an
/// in-memory stand-in): one channel, fire times relative to the moment of scheduling.
/// </summary>
public sealed class PlatformMobileNotification : AbstractMobileNotification
{
    public const string ChannelID = "channel_id_001";
    public const string INTENT_PREFIX = "data:";

    private readonly INotificationService m_service;
    private readonly Func<DateTime> m_now;

    public PlatformMobileNotification(INotificationService service, Func<DateTime> now)
    {
        m_service = service ?? throw new ArgumentNullException(nameof(service));
        m_now = now ?? throw new ArgumentNullException(nameof(now));
    }

    public override void RegisterNotification()
    {
        m_service.RegisterChannel(new NotificationChannel(ChannelID, "Default Channel", "Generic notifications", 3));
        // whatever the answer, the reminders are handed over; the platform decides whether they show
        m_service.RequestPermission(answer =>
        {
            Logger.Log("Notification permission : " + answer);
            isInitialized = true;
        });
        isInitialized = true;
    }

    public override void SetNotification(NotificationData data)
    {
        var notification = new Somara.Engine.Platform.LocalNotification(ChannelID, data.title, data.text, m_now() + data.timeSpan,
            INTENT_PREFIX + data.eventName, data.smallIcon, data.largeIcon);
        int id = m_service.Schedule(notification);
        notificationsIds.Add(id);
        Logger.Log("notification status " + id + " => " + m_service.GetStatus(id));
    }

    public override void CancelNotificationAll()
    {
        notificationsIds.Clear();
        m_service.CancelAll();
    }

    public override void CancelNotification(int id)
    {
        try { m_service.Cancel(id); }
        catch (Exception e) { Logger.LogError($"Cancel notification {id} failed: {e.Message}"); }
        notificationsIds.Remove(id);
    }

    public override void CheckThatAppOpenByNotification()
    {
        string? intent;
        // a broken opening intent costs the analytics event, never the game
        try { intent = m_service.OpeningIntentData; }
        catch (Exception e)
        {
            Logger.LogError("Reading the notification that opened the game failed: " + e.Message);
            return;
        }
        if (string.IsNullOrEmpty(intent)) return;
        int colon = intent.IndexOf(':');
        var eventName = colon >= 0 ? intent[(colon + 1)..] : "";
        if (eventName.Length == 0) return;
        OnAppFromByNotification(eventName);
    }
}
