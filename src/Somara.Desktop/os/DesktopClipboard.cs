using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>
/// The system clipboard through the window. Without a window (headless play) the text is kept in the
/// process, so copying and pasting inside the game still works.
/// </summary>
public sealed class DesktopClipboard : IClipboard
{
    private string m_fallback = "";

    public string GetText()
    {
        if (!WindowReady()) return m_fallback;
        try { return Raylib.GetClipboardText_() ?? ""; }
        catch (Exception e)
        {
            Logger.LogError("Clipboard read failed: " + e.Message);
            return m_fallback;
        }
    }

    public void SetText(string text)
    {
        m_fallback = text ?? "";
        if (!WindowReady()) return;
        try { Raylib.SetClipboardText(m_fallback); }
        catch (Exception e) { Logger.LogError("Clipboard write failed: " + e.Message); }
    }

    private static bool WindowReady()
    {
        try { return Raylib.IsWindowReady(); }
        catch (Exception) { return false; }
    }
}
