using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Input;

/// <summary>The desktop clipboard through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    // an empty or non-text clipboard reads as no text
    public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
}
