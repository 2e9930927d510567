using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>
/// Sharing on the desktop: the text and the game's address go to the clipboard, and the game tells the
/// player so. Desktops have no common share target, so nothing else opens.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly IClipboard m_clipboard;

    public DesktopShareSheet(IClipboard clipboard) => m_clipboard = clipboard ?? throw new ArgumentNullException(nameof(clipboard));

    /// <summary>The text now on the clipboard; the game shows a toast.</summary>
    public event Action<string>? Copied;

    public bool Share(string title, string text, string address)
    {
        var shared = ShareText(text, address);
        try { m_clipboard.SetText(shared); }
        catch (Exception e)
        {
            Logger.LogError("Share: the clipboard refused the text: " + e.Message);
            return false;
        }
        Logger.Log("Share text copied to the clipboard");
        try { Copied?.Invoke(shared); }
        catch (Exception e) { Logger.LogError("Share copied handler failed: " + e.Message); }
        return true;
    }

    /// <summary>The text with the address after it, unless the text already carries it.</summary>
    public static string ShareText(string? text, string? address)
    {
        text ??= "";
        address ??= "";
        if (address.Length == 0 || text.Contains(address, StringComparison.Ordinal)) return text;
        return text.Length == 0 ? address : text.TrimEnd() + "\n" + address;
    }
}
