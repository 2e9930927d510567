namespace Somara.Engine.Input;

/// <summary>A clipboard that lives in the process, for headless play and tests.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? m_text;

    public string? GetText() => m_text;
    public void SetText(string text) => m_text = text;
}
