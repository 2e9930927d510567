using System.Runtime.InteropServices;

namespace Somara.Desktop.Tests.Window;

/// <summary>Real X server pointer events (the XTest extension), so the window sees an actual click.</summary>
internal static class XTestInput
{
    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    public static void Move(int x, int y) => With(d => XTestFakeMotionEvent(d, -1, x, y, 0));

    public static void Button(bool press) => With(d => XTestFakeButtonEvent(d, 1, press ? 1 : 0, 0));

    private static void With(Func<IntPtr, int> action)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display");
        try
        {
            action(display);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}
