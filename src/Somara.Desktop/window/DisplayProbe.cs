using System.Runtime.InteropServices;

namespace Somara.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib crashes inside InitWindow when its display cannot be
/// reached, so the host asks first and reports a clear reason instead.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when a display is there; otherwise why not.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = environment("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "DISPLAY and WAYLAND_DISPLAY are unset" : null;
        try
        {
            var display = XOpenDisplay(x11);
            if (display == IntPtr.Zero) return $"the X display '{x11}' cannot be reached";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library is not installed";
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
}
