/*
 * Tests the Freedesktop sink over a real D-Bus connection, with a private dbus-daemon in place of
 * the user's session bus. StartBus launches the daemon and returns its address, and StartService
 * then claims the notification name on it for a FakeNotificationService. The fake answers calls on
 * the bus side and puts what it received into blocking collections, where the test thread waits
 * for it with a timeout. Tests are skipped where the daemon is missing or does not start.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Somara.Desktop.Os;
using Somara.Engine.Platform;
using Tmds.DBus.Protocol;

namespace Somara.Desktop.Tests.Os;

/// <summary>The sink against a private bus (dbus-daemon) with a stand-in notification service on it.</summary>
public sealed class FreedesktopNotificationSinkTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Both stay null until StartBus and StartService have run, so Dispose must cope with a test
    /// that was skipped early.
    /// </summary>
    private Process? m_daemon;
    private DBusConnection? m_server;

    private string StartBus()
    {
        // the bus library hands the stand-in service's callbacks to the context it was started on; the test
        // runner's own context must not be it, or the runner ends up waiting on itself
        SynchronizationContext.SetSynchronizationContext(null);
        Skip.If(!File.Exists("/usr/bin/dbus-daemon") && !File.Exists("/bin/dbus-daemon"), "no dbus-daemon on this machine");
        var info = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        // The daemon stays in the foreground, so m_daemon is the process to kill later, and it
        // prints its address to standard output.
        foreach (var a in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) info.ArgumentList.Add(a);
        m_daemon = Process.Start(info)!;
        // Blocks until the daemon has printed its address; null means that it exited without one.
        var address = m_daemon.StandardOutput.ReadLine();
        Skip.If(string.IsNullOrEmpty(address), "dbus-daemon did not start");
        return address!.Trim();
    }

    /// <summary>
    /// Needs the address from StartBus. The handler is added before the name is requested, so
    /// whoever finds the name also finds an object that answers.
    /// </summary>
    private FakeNotificationService StartService(string address)
    {
        m_server = new DBusConnection(address);
        m_server.ConnectAsync().AsTask().Wait(Timeout);
        var service = new FakeNotificationService(m_server);
        m_server.AddMethodHandler(service);
        Assert.True(m_server.RequestNameAsync(FreedesktopNotificationSink.SERVICE, RequestNameOptions.Default).Wait(Timeout));
        return service;
    }

    [SkippableFact]
    public void A_bus_without_a_notification_service_gives_no_sink()
    {
        var address = StartBus();
        // The bus itself can be reached, but nobody owns the notification name on it.
        Assert.Null(FreedesktopNotificationSink.TryConnect(Timeout, address));
    }

    [SkippableFact]
    public void Reminders_are_shown_closed_and_their_clicks_come_back_by_game_id()
    {
        var address = StartBus();
        var service = StartService(address);
        using var sink = FreedesktopNotificationSink.TryConnect(Timeout, address);
        Assert.NotNull(sink);
        var activated = new BlockingCollection<int>();
        sink!.Activated += activated.Add;

        // The game's id is 7 while the fake hands out ids from 100, so the sink has to translate
        // between them in both directions.
        sink.Show(7, new LocalNotification("channel_id_001", "Somara", "cells <waiting> & more", DateTime.Now));
        Assert.True(service.Notified.TryTake(out var shown, Timeout));
        Assert.Equal(("Somara", "Somara", "cells &lt;waiting&gt; &amp; more"), (shown.App, shown.Summary, shown.Body));
        Assert.Contains("default", shown.Actions);

        // the id reply reaches the sink on the bus thread; the click refers to it
        SpinWait.SpinUntil(() => { service.Click(shown.Id, "default"); return activated.TryTake(out _, 100); }, Timeout);
        // Neither an id that was never handed out nor an action other than default may reach the
        // game. Silence can only be shown by waiting, here for 300 milliseconds.
        service.Click(shown.Id + 1000, "default");
        service.Click(shown.Id, "other-action");
        Assert.False(activated.TryTake(out _, 300));

        // Called with the game's id 7, yet the service must receive the id it gave out itself.
        sink.Close(7);
        Assert.True(service.Closed.TryTake(out var closed, Timeout));
        Assert.Equal(shown.Id, closed);
    }

    public void Dispose()
    {
        // The connection is closed while its daemon is still there; the pattern below skips a
        // daemon that is null or has already exited.
        m_server?.Dispose();
        if (m_daemon is { HasExited: false }) m_daemon.Kill();
        m_daemon?.Dispose();
    }

    private sealed class FakeNotificationService : IPathMethodHandler
    {
        private readonly DBusConnection m_connection;
        private uint m_nextId = 100;

        public FakeNotificationService(DBusConnection connection) => m_connection = connection;

        public BlockingCollection<(uint Id, string App, string Summary, string Body, string[] Actions)> Notified { get; } = new();
        public BlockingCollection<uint> Closed { get; } = new();
        public string Path => FreedesktopNotificationSink.PATH;
        public bool HandlesChildPaths => false;

        /// <summary>
        /// Answers the three methods handled here by name. Each reply must carry the signature the
        /// caller expects: ssss for four strings, u for an unsigned id and none for an empty reply.
        /// </summary>
        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            switch (request.MemberAsString)
            {
                case "GetServerInformation":
                {
                    using var writer = context.CreateReplyWriter("ssss");
                    writer.WriteString("fake");
                    writer.WriteString("somara-tests");
                    writer.WriteString("1");
                    writer.WriteString("1.2");
                    context.Reply(writer.CreateMessage());
                    break;
                }
                case "Notify":
                {
                    var reader = request.GetBodyReader();
                    var app = reader.ReadString();
                    // Message bodies are read strictly in order, so the replaced id and the icon
                    // are read and thrown away to get to the summary. The fields after the actions
                    // are left unread.
                    reader.ReadUInt32();
                    reader.ReadString();
                    var summary = reader.ReadString();
                    var body = reader.ReadString();
                    var actions = reader.ReadArrayOfString();
                    var id = m_nextId++;
                    using var writer = context.CreateReplyWriter("u");
                    writer.WriteUInt32(id);
                    context.Reply(writer.CreateMessage());
                    // Added after the reply is sent, so a test woken by this entry knows that the
                    // reply is already on its way.
                    Notified.Add((id, app, summary, body, actions));
                    break;
                }
                case "CloseNotification":
                {
                    var id = request.GetBodyReader().ReadUInt32();
                    using var writer = context.CreateReplyWriter(null!);
                    context.Reply(writer.CreateMessage());
                    Closed.Add(id);
                    break;
                }
                default:
                    // An error reply keeps the caller from waiting for an answer that would not
                    // come.
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }

        /// <summary>
        /// Sends the signal a desktop emits when a notification is clicked. The null destination
        /// broadcasts it, and the body has to follow the signature us: the id first, then the
        /// action.
        /// </summary>
        public void Click(uint id, string action)
        {
            using var writer = m_connection.GetMessageWriter();
            writer.WriteSignalHeader(null, FreedesktopNotificationSink.PATH, FreedesktopNotificationSink.SERVICE, "ActionInvoked", "us");
            writer.WriteUInt32(id);
            writer.WriteString(action);
            m_connection.TrySendMessage(writer.CreateMessage());
        }
    }
}
