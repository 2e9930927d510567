using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>Where due reminders are shown at once (the desktop's notification service).</summary>
public interface INotificationSink
{
    void Show(int id, LocalNotification notification);
    void Close(int id);
    /// <summary>The player clicked the notification of this id; may be raised on any thread.</summary>
    event Action<int>? Activated;
}
