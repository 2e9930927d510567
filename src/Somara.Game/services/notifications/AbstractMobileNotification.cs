using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;

namespace Packages.LocalNotification;

/// <summary>The platform layer of the reminders: registration, scheduling, cancelling, and the reminder that opened the game.</summary>
public abstract class AbstractMobileNotification
{
    /// <summary>One reminder: its texts, icons, the event sent when it opens the game, and its delay from scheduling.</summary>
    public readonly record struct NotificationData(
        string title,
        string text,
        string smallIcon,
        string largeIcon,
        string eventName,
        TimeSpan timeSpan);

    public bool isInitialized;
    public List<int> notificationsIds = new();

    public virtual void RegisterNotification() { }

    public virtual void CancelNotification(int id) { }

    public virtual void CancelNotificationAll() { }

    public virtual void SetNotification(NotificationData data) { }

    public virtual void CheckThatAppOpenByNotification() { }

    public void OnNotificationReceived() { }

    public void OnAppFromByNotification(string eventName)
    {
        Logger.Log("OnAppFromByNotification : " + eventName);
        AnalyticsManager.LogCustomEvent(eventName);
    }
}
