namespace Somara.Engine.Platform;

/// <summary>
/// A reminder to show at <paramref name="FireTime"/> (device local time). <paramref name="IntentData"/> comes back
/// through <see cref="INotificationService.OpeningIntentData"/> when the player opens the game from it.
/// </summary>
public sealed record LocalNotification(
    string ChannelId,
    string Title,
    string Body,
    DateTime FireTime,
    string IntentData = "",
    string SmallIcon = "",
    string LargeIcon = "");
