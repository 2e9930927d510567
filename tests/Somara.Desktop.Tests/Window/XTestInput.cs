/*
 * Drives the mouse and keyboard of a running X server through XTest. Key, Move and Button each
 * hand one native call to With, which opens a connection, runs the call, flushes it and closes the
 * connection again. A click or key stroke therefore takes two calls, press then release, and what
 * is held down in between lives in the X server, not here.
 */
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

    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    public const ulong ESCAPE = 0xff1b;
    public const ulong F11 = 0xffc8;
    public const ulong BACKSPACE = 0xff08;
    public const ulong END = 0xff57;
    /// <summary>
    /// X reports wheel turns as buttons, so one notch is Button(true, WHEEL_UP) followed by
    /// Button(false, WHEEL_UP).
    /// </summary>
    public const uint WHEEL_UP = 4;
    public const uint WHEEL_DOWN = 5;

    public static void Key(ulong keysym, bool press) => With(d => XTestFakeKeyEvent(d, XKeysymToKeycode(d, keysym), press ? 1 : 0, 0));

    /// <summary>
    /// Screen -1 stands for the screen the pointer is already on; x and y are absolute positions
    /// there.
    /// </summary>
    public static void Move(int x, int y) => With(d => XTestFakeMotionEvent(d, -1, x, y, 0));

    public static void Button(bool press, uint button = 1) => With(d => XTestFakeButtonEvent(d, button, press ? 1 : 0, 0));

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
