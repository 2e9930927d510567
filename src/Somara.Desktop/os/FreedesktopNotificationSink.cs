using System.Collections.Concurrent;
using Somara.Engine.Platform;
using Tmds.DBus.Protocol;

namespace Somara.Desktop.Os;

/// <summary>
/// The freedesktop notification service (org.freedesktop.Notifications) on the session bus. Calls go out
/// without waiting; their answers and the click signal arrive on the bus's own thread.
/// </summary>
public sealed class FreedesktopNotificationSink : INotificationSink, IDisposable
{
    public const string SERVICE = "org.freedesktop.Notifications";
    public const string PATH = "/org/freedesktop/Notifications";
    public const string APP_NAME = "Somara";
    public const string DEFAULT_ACTION = "default";

    private readonly DBusConnection m_connection;
    private readonly ConcurrentDictionary<int, uint> m_busIds = new();
    private readonly ConcurrentDictionary<uint, int> m_gameIds = new();
    // closed before the service told us its id: closed as soon as the id arrives
    private readonly ConcurrentDictionary<int, bool> m_closeWhenKnown = new();
    private IDisposable? m_actionWatch;

    private FreedesktopNotificationSink(DBusConnection connection) => m_connection = connection;

    public event Action<int>? Activated;

    /// <summary>
    /// Connects to the session bus and checks that a notification service answers; null (and one log
    /// line) where there is no session bus or no service, so the game runs without reminders.
    /// </summary>
    /// <param name="address">The bus address; the session bus of the desktop when not given.</param>
    public static FreedesktopNotificationSink? TryConnect(TimeSpan timeout, string? address = null)
    {
        address ??= DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
        {
            Logger.Log("No D-Bus session bus: desktop notifications are off");
            return null;
        }
        DBusConnection? connection = null;
        try
        {
            // the bus work runs on the thread pool, so a caller's synchronisation context can never stall it
            var connect = Task.Run(async () =>
            {
                connection = new DBusConnection(address);
                await connection.ConnectAsync().ConfigureAwait(false);
                var sink = new FreedesktopNotificationSink(connection);
                await sink.GetServerName().ConfigureAwait(false);
                sink.m_actionWatch = await sink.WatchActions().ConfigureAwait(false);
                return sink;
            });
            if (!connect.Wait(timeout)) throw new TimeoutException("the notification service did not answer in time");
            return connect.Result;
        }
        catch (Exception e)
        {
            Logger.Log("Desktop notifications are off: " + (e is AggregateException { InnerException: { } inner } ? inner : e).Message);
            connection?.Dispose();
            return null;
        }
    }

    public void Show(int id, LocalNotification notification) => OnPool(() => SendNotify(id, notification), "shown");

    private void SendNotify(int id, LocalNotification notification)
    {
        using var writer = m_connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SERVICE, path: PATH, @interface: SERVICE, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(APP_NAME);
        writer.WriteUInt32(m_busIds.TryGetValue(id, out var previous) ? previous : 0u);
        writer.WriteString("");
        writer.WriteString(notification.Title ?? "");
        writer.WriteString(EscapeBody(notification.Body));
        writer.WriteArray(new[] { DEFAULT_ACTION, "Open" });
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(1);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        var call = m_connection.CallMethodAsync(writer.CreateMessage(), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null);
        call.ContinueWith(t =>
        {
            if (t.IsFaulted)
            {
                Logger.LogError($"Desktop notification {id} was refused: {t.Exception?.InnerException?.Message}");
                return;
            }
            m_busIds[id] = t.Result;
            m_gameIds[t.Result] = id;
            if (m_closeWhenKnown.TryRemove(id, out _)) SendClose(id);
        }, TaskScheduler.Default);
    }

    public void Close(int id) => OnPool(() => SendClose(id), "closed");

    // the bus is gone (session ended): the reminder is lost, the game goes on
    private static void OnPool(Action send, string what) => Task.Run(() =>
    {
        try { send(); }
        catch (Exception e) { Logger.LogError($"A desktop notification could not be {what}: {e.Message}"); }
    });

    private void SendClose(int id)
    {
        if (!m_busIds.TryRemove(id, out var busId))
        {
            m_closeWhenKnown[id] = true;
            return;
        }
        m_gameIds.TryRemove(busId, out _);
        using var writer = m_connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SERVICE, path: PATH, @interface: SERVICE, member: "CloseNotification", signature: "u");
        writer.WriteUInt32(busId);
        m_connection.CallMethodAsync(writer.CreateMessage()).ContinueWith(t =>
        {
            if (t.IsFaulted) Logger.Log($"Desktop notification {id} was already gone");
        }, TaskScheduler.Default);
    }

    public const int DISPOSE_WAIT_MS = 1000;

    /// <summary>Leaves the bus; off the caller's thread and bounded, so quitting never waits on the bus.</summary>
    public void Dispose()
    {
        var leave = Task.Run(() =>
        {
            m_actionWatch?.Dispose();
            m_connection.Dispose();
        });
        try
        {
            if (!leave.Wait(DISPOSE_WAIT_MS)) Logger.Log("Desktop notifications: the bus did not let go in time");
        }
        catch (AggregateException e) { Logger.Log("Desktop notifications: leaving the bus failed: " + e.InnerException?.Message); }
    }

    /// <summary>Bodies may carry markup on some servers; the reminder text is plain.</summary>
    public static string EscapeBody(string? body) =>
        (body ?? "").Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    private Task<string> GetServerName()
    {
        using var writer = m_connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: SERVICE, path: PATH, @interface: SERVICE, member: "GetServerInformation");
        return m_connection.CallMethodAsync(writer.CreateMessage(), static (Message m, object? _) => m.GetBodyReader().ReadString(), null);
    }

    private Task<IDisposable> WatchActions() =>
        m_connection.WatchSignalAsync(SERVICE, PATH, SERVICE, "ActionInvoked",
            static (Message m, object? _) =>
            {
                var reader = m.GetBodyReader();
                return (Id: reader.ReadUInt32(), Action: reader.ReadString());
            },
            (Exception? e, (uint Id, string Action) signal) =>
            {
                if (e != null) return;
                // only our own notifications: the signal goes to every client of the service
                if (signal.Action == DEFAULT_ACTION && m_gameIds.TryGetValue(signal.Id, out var id)) Activated?.Invoke(id);
            },
            null, false, ObserverFlags.None).AsTask();
}
