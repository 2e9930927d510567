/*
 * Lists the answers to a permission request; MemoryNotifications gives Granted unless told
 * otherwise.
 */
namespace Somara.Engine.Platform;

public enum NotificationPermission { Granted, Denied, DeniedForGood }
