/*
 * Names a notification's states; Unknown also answers for ids that were not scheduled.
 */
namespace Somara.Engine.Platform;

public enum NotificationStatus { Unknown, Scheduled, Delivered, Cancelled }
