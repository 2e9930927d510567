/*
 * Shows the quit popup with localized text, or the bare key if there is none, and either saves and
 * minimizes the app or hides the popup.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Services.Localization;
using MyPopup;

namespace Somara.Game.Host;

/// <summary>The back key on the gameplay screen: leave the game or stay.</summary>
public static class QuitPrompt
{
    public const string MESSAGE_KEY = "popup_t58";

    public static void Show(MyPopUP popup, GameSceneController controller, PlatformServices services)
    {
        var text = LocalizationManager.Instance?.GetDirectText(MESSAGE_KEY) ?? MESSAGE_KEY;
        popup.Display(text,
            () =>
            {
                // Saving comes before minimizing, because a mobile system may end an app in the
                // background without further notice.
                controller.Database.SaveGameData();
                controller.Database.SaveUserTotalCells();
                DataManager.Save();
                popup.gameObject.Active = false;
                Features.Settings.NativeFeatures.minimizeApp();
            },
            () => popup.Hide());
    }
}
