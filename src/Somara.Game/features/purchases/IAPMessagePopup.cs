using MyPopup;
using Somara.Engine.Platform;

namespace Somara.Game.Features.Purchases;

/// <summary>The purchase flow's messages in one general popup: a loading text without buttons, or a message with OK.</summary>
public sealed class IAPMessagePopup : IAPCallBacksInterface
{
    private readonly Func<PopupUIManager?> m_popups;
    private MyPopUP? m_loading;

    public IAPMessagePopup(Func<PopupUIManager?> popups) => m_popups = popups;

    public void DisplayLoadingActivity(string message)
    {
        m_loading = NewPopup();
        m_loading?.Display(message);
    }

    public void HideLoadingActivity()
    {
        if (m_loading is { IsShown: true } popup) popup.Hide();
        m_loading = null;
    }

    /// <summary>Only the message shows; the title and the button's name are not drawn.</summary>
    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string buttonName) => ShowMessageWithOk(message, null);

    public void ShowMessageWithOk(string message, Action? onOk)
    {
        var popup = NewPopup();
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

    // each message is its own popup, gone once hidden: a hidden one left in the popup layer would count
    // as an open popup and keep the offline earnings and ad offers away for the rest of the session
    private MyPopUP? NewPopup() => m_popups()?.getGeneralPopUpInstanceWithDestroyAfterHide();
}
