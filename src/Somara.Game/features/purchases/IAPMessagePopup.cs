using MyPopup;
using Somara.Engine.Platform;

namespace Somara.Game.Features.Purchases;

/// <summary>The purchase flow's messages in one general popup: a loading text without buttons, or a message with OK.</summary>
public sealed class IAPMessagePopup : IAPCallBacksInterface
{
    private readonly Func<PopupUIManager?> m_popups;
    private MyPopUP? popupManager;

    public IAPMessagePopup(Func<PopupUIManager?> popups) => m_popups = popups;

    public void DisplayLoadingActivity(string message) => Popup()?.Display(message);

    public void HideLoadingActivity()
    {
        if (popupManager is { IsShown: true } popup) popup.Hide();
    }

    /// <summary>Only the message shows; the title and the button's name are not drawn.</summary>
    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string buttonName) => ShowMessageWithOk(message, null);

    public void ShowMessageWithOk(string message, Action? onOk)
    {
        var popup = Popup();
        if (popup is null)
        {
            Logger.Log("Purchase message: " + message);
            onOk?.Invoke();
            return;
        }
        popup.Display(message, () =>
        {
            popup.Hide();
            onOk?.Invoke();
        });
    }

    private MyPopUP? Popup()
    {
        if (popupManager is { IsDestroyed: false } live && live.gameObject.Parent != null) return live;
        popupManager = m_popups()?.getGeneralPopUpInstance();
        return popupManager;
    }
}
