using Raylib_cs;
using Somara.Engine.Platform;
using Somara.Game.Features.Settings;

namespace Somara.Desktop.Os;

/// <summary>The quit prompt's "send to background" on a desktop: the window is minimised, the game keeps running.</summary>
public static class WindowMinimizer
{
    public static void Attach()
    {
        NativeFeatures.MinimizeRequested -= Minimize;
        NativeFeatures.MinimizeRequested += Minimize;
    }

    public static void Detach() => NativeFeatures.MinimizeRequested -= Minimize;

    private static void Minimize()
    {
        if (!Raylib.IsWindowReady())
        {
            Logger.Log("minimizeApp: there is no window to minimise");
            return;
        }
        Raylib.MinimizeWindow();
    }
}
