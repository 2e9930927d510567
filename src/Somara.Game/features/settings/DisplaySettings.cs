/*
 * Keeps one stored flag, which reads as off until something is saved. SetFullscreen saves before
 * it raises the event, so a handler reading Fullscreen sees the new value, and a handler that
 * throws is logged without undoing the choice.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Features.Settings;

/// <summary>The desktop's fullscreen switch, kept in the store; the window host follows <see cref="FullscreenChanged"/>.</summary>
public static class DisplaySettings
{
    public const string FULLSCREEN_KEY = "fullscreen";

    public static event Action<bool>? FullscreenChanged;

    public static bool Fullscreen => DataManager.GetBool(FULLSCREEN_KEY, false);

    public static void SetFullscreen(bool on)
    {
        DataManager.SetBool(FULLSCREEN_KEY, on);
        DataManager.Save();
        try { FullscreenChanged?.Invoke(on); }
        catch (Exception e) { Logger.LogError("Fullscreen change failed: " + e.Message); }
    }

    public static void ClearHandlers() => FullscreenChanged = null;
}
