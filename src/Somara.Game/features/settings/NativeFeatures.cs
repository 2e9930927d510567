using Somara.Engine.Platform;

namespace Somara.Game.Features.Settings;

/// <summary>What the quit prompt asks of the platform: sending the game to the background.</summary>
public static class NativeFeatures
{
    /// <summary>The window host minimises its window.</summary>
    public static event Action? MinimizeRequested;

    public static void minimizeApp()
    {
        if (MinimizeRequested == null)
        {
            Logger.Log("minimizeApp: nothing can send the game to the background here");
            return;
        }
        try { MinimizeRequested(); }
        catch (Exception e) { Logger.LogError("minimizeApp failed: " + e.Message); }
    }

    public static void ClearHandlers() => MinimizeRequested = null;
}
