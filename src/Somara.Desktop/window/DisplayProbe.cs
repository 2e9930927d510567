using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Somara.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib crashes inside InitWindow when its display cannot be
/// reached, so the host asks first and reports a clear reason instead. The check only connects to the X
/// server's socket: calling Xlib before the window library initialises it makes later frames crash.
/// </summary>
public static partial class DisplayProbe
{
    public const string X11_SOCKET_FOLDER = "/tmp/.X11-unix";

    /// <summary>Null when a display is there (or cannot be checked); otherwise why not.</summary>
    public static string? Problem(Func<string, string?> environment) => Problem(environment, X11_SOCKET_FOLDER);

    public static string? Problem(Func<string, string?> environment, string socketFolder)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = environment("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "DISPLAY and WAYLAND_DISPLAY are unset" : null;
        var match = LocalDisplay().Match(x11);
        // a remote display is not checked here; the window library reports it
        if (!match.Success) return null;
        var path = Path.Combine(socketFolder, "X" + match.Groups[1].Value);
        return CanConnect(path) || CanConnect("\0" + path) ? null : $"the X display '{x11}' cannot be reached";
    }

    private static bool CanConnect(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            return false;
        }
    }

    // ":0", ":1.0", "unix:2" — the displays served by a local socket
    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
