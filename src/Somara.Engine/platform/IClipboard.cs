namespace Somara.Engine.Platform;

/// <summary>The system clipboard (text only). An unreadable clipboard reads as "".</summary>
public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
