namespace Somara.Desktop.Window;

/// <summary>A monitor's rectangle on the virtual desktop.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    /// <summary>True when enough of a window's title bar would be on this monitor to grab it.</summary>
    public bool ShowsTitleBarOf(int windowX, int windowY, int windowWidth)
    {
        const int GRAB = 48;
        var visibleLeft = Math.Max(windowX, X);
        var visibleRight = Math.Min(windowX + windowWidth, X + Width);
        return windowY >= Y && windowY < Y + Height - GRAB && visibleRight - visibleLeft >= GRAB;
    }

    public static bool AnyShows(IEnumerable<MonitorArea> monitors, WindowPlacement p) =>
        p.X is { } x && p.Y is { } y && monitors.Any(m => m.ShowsTitleBarOf(x, y, p.Width));
}
