using Somara.Engine.Platform;
using Raylib_cs;
using Somara.Engine.Input;

namespace Somara.Desktop.Input;

/// <summary>The desktop clipboard through the window.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string? GetText() => Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
}
