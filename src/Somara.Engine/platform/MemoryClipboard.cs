/*
 * Keeps one string as the clipboard text; setting null stores an empty string.
 */
namespace Somara.Engine.Platform;

public sealed class MemoryClipboard : IClipboard
{
    private string m_text = "";

    public string GetText() => m_text;
    public void SetText(string text) => m_text = text ?? "";
}
