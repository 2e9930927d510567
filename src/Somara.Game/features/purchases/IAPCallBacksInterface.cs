namespace Somara.Game.Features.Purchases;

/// <summary>How the purchase flow talks to the player.</summary>
public interface IAPCallBacksInterface
{
    void DisplayLoadingActivity(string message);
    void HideLoadingActivity();
    void ShowAlertWithTitleMessageAndButtons(string title, string message, string buttonName);

    /// <summary>A message with one OK button that hides it and then runs <paramref name="onOk"/>.</summary>
    void ShowMessageWithOk(string message, Action? onOk);
}
