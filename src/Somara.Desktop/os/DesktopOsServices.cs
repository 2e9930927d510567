using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>
/// The desktop's operating-system services for one run: the address opener, the clipboard, sharing,
/// haptics (none) and reminders. <see cref="Pump"/> runs on the main thread every frame, also while the
/// window is minimised, so failures reach the game and reminders go out on time.
/// </summary>
public sealed class DesktopOsServices : IDisposable
{
    public static readonly TimeSpan BUS_TIMEOUT = TimeSpan.FromSeconds(2);

    private readonly FreedesktopNotificationSink? m_sink;

    private DesktopOsServices(DesktopUrlOpener opener, IClipboard clipboard, DesktopShareSheet share,
        FreedesktopNotificationSink? sink, DesktopNotifications? notifications)
    {
        UrlOpener = opener;
        Clipboard = clipboard;
        ShareSheet = share;
        m_sink = sink;
        Notifications = notifications;
    }

    public DesktopUrlOpener UrlOpener { get; }
    public IClipboard Clipboard { get; }
    public DesktopShareSheet ShareSheet { get; }
    public IHaptics Haptics { get; } = new NoHaptics();
    /// <summary>Null where there is no session bus or no notification service (the reminders then log the unsupported platform).</summary>
    public DesktopNotifications? Notifications { get; }

    /// <param name="now">The device's local clock.</param>
    /// <param name="withNotifications">False in headless play: no desktop notifications from scripted runs.</param>
    public static DesktopOsServices Create(Func<DateTime> now, bool withNotifications, IClipboard? clipboard = null)
    {
        clipboard ??= new DesktopClipboard();
        var sink = withNotifications ? FreedesktopNotificationSink.TryConnect(BUS_TIMEOUT) : null;
        var notifications = sink == null ? null : new DesktopNotifications(sink, now);
        return new DesktopOsServices(new DesktopUrlOpener(), clipboard, new DesktopShareSheet(clipboard), sink, notifications);
    }

    public void Pump()
    {
        UrlOpener.Pump();
        Notifications?.Pump();
    }

    public void Dispose() => m_sink?.Dispose();
}
