using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Window;

namespace Somara.Desktop.Tests.Window;

/// <summary>
/// Steps run on frames a few apart, so X events sent in one step reach the window's input before the next.
/// </summary>
internal sealed class WindowScript
{
    public const int FRAMES_BETWEEN_STEPS = 3;
    private readonly List<Action<WindowHost>> m_steps = new();
    private int m_next;

    public WindowScript Then(Action<WindowHost> step)
    {
        m_steps.Add(step);
        return this;
    }

    public bool Finished => m_next >= m_steps.Count;

    public void OnFrame(WindowHost host)
    {
        if (host.FramesDrawn < 2 || host.FramesDrawn % FRAMES_BETWEEN_STEPS != 0) return;
        if (m_next < m_steps.Count) m_steps[m_next++](host);
        if (Finished) host.RequestClose();
    }

    /// <summary>The screen pixel of a canvas point (the X server's coordinates).</summary>
    public static (int X, int Y) ScreenPoint(WindowHost host, Vector2 canvas)
    {
        var window = Raylib.GetWindowPosition();
        var p = host.Viewport.ToScreen(canvas);
        return ((int)(window.X + p.X), (int)(window.Y + p.Y));
    }

    public static void PointAt(WindowHost host, Vector2 canvas)
    {
        var (x, y) = ScreenPoint(host, canvas);
        XTestInput.Move(x, y);
    }
}
