using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Features.Settings;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>
/// The desktop's share: the share text and the game's address go to the clipboard with a toast saying so,
/// then the desktop's share target opens where there is one.
/// </summary>
public sealed class VisitorShare
{
    private readonly IShareSheet? m_shareSheet;
    private readonly IClipboard? m_clipboard;
    private readonly Func<UIEffects?> m_effects;

    public VisitorShare(IShareSheet? shareSheet, IClipboard? clipboard, Func<UIEffects?> effects)
    {
        m_shareSheet = shareSheet;
        m_clipboard = clipboard;
        m_effects = effects;
    }

    public bool Share()
    {
        var address = StorePage.Address;
        var text = SettingsTexts.Get(GameShare.SHARE_TEXT_KEY) + "\n" + address;
        var offered = false;
        try
        {
            if (m_clipboard != null)
            {
                m_clipboard.SetText(text);
                m_effects()?.DisplayToastMessage(SettingsTexts.Get(SettingsTexts.SHARE_COPIED));
                offered = true;
            }
        }
        catch (Exception e) { Logger.LogError("Copying the share text failed: " + e.Message); }
        try { offered |= m_shareSheet?.Share(Constants.APPLICATION_NAME, text, address) ?? false; }
        catch (Exception e) { Logger.LogError("Share failed: " + e.Message); }
        return offered;
    }
}
