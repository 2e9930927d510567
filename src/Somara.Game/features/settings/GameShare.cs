using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Features.Settings;

/// <summary>Shares the game: the "invite" event, then the share sheet with the share text and the store page.</summary>
public sealed class GameShare
{
    public const string SHARE_TITLE = Constants.APPLICATION_NAME;
    public const string SHARE_TEXT_KEY = "popup_t9";

    private readonly IShareSheet m_shareSheet;

    public GameShare(IShareSheet shareSheet) => m_shareSheet = shareSheet ?? throw new ArgumentNullException(nameof(shareSheet));

    public bool Share()
    {
        AnalyticsManager.LogCustomEvent("invite");
        var address = StorePage.Address;
        var text = SettingsTexts.Get(SHARE_TEXT_KEY) + "\n" + address;
        try { return m_shareSheet.Share(SHARE_TITLE, text, address); }
        catch (Exception e)
        {
            Logger.LogError("Share failed: " + e.Message);
            return false;
        }
    }
}
