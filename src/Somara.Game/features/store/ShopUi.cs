using MyPopup;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Features.Store;

/// <summary>What the spin, daily reward and store screens share: texts, the click sound and the message popups.</summary>
public static class ShopUi
{
    public static string Text(string key) => Constants.LocalizedText(key);

    /// <summary>The localised word for seconds.</summary>
    public static string Seconds => LocalizationManager.secInLocale is { Length: > 0 } s ? s : Text("second_t1");

    public static void Click(bool countForAds = true) => UiClickSound.Play(countForAds);

    public static PopupUIManager? Popups(SceneObject owner) => owner.Scenes?.FindObjectOfType<PopupUIManager>();

    /// <summary>A message with OK that hides it and then runs <paramref name="onOk"/>; the popup destroys itself once hidden.</summary>
    public static MyPopUP? ShowOk(SceneObject owner, string message, Action? onOk = null)
    {
        var popup = Make(owner, message);
        if (popup is null)
        {
            onOk?.Invoke();
            return null;
        }
        popup.Display(message, () =>
        {
            popup.Hide();
            onOk?.Invoke();
        });
        return popup;
    }

    /// <summary>A question with Yes and No; either hides it first.</summary>
    public static MyPopUP? ShowYesNo(SceneObject owner, string message, Action? onYes, Action? onNo = null)
    {
        var popup = Make(owner, message);
        if (popup is null) return null;
        popup.Display(message, () =>
        {
            popup.Hide();
            onYes?.Invoke();
        }, () =>
        {
            popup.Hide();
            onNo?.Invoke();
        });
        return popup;
    }

    public static void ShowAdNotAvailable(SceneObject owner)
    {
        var text = LocalizationManager.AD_NOT_AVAILABLE is { Length: > 0 } t ? t : Constants.AD_NOT_AVAILABLE;
        ShowOk(owner, text);
    }

    public static string NotEnoughDiamondsText =>
        LocalizationManager.NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE is { Length: > 0 } t ? t : Constants.NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE;

    private static MyPopUP? Make(SceneObject owner, string message)
    {
        var popups = Popups(owner);
        if (popups is null)
        {
            // a screen outside a full game scene (tests, tools) still must not lose the message
            Logger.LogError("No popup factory in the scene; the message is only logged: " + message);
            return null;
        }
        return popups.getGeneralPopUpInstanceWithDestroyAfterHide();
    }
}
