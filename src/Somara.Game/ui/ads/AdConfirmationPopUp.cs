/*
 * Shows a message with an OK and a close button whose work comes from a list of ButtonAction:
 * entry 0 drives OK, entry 1 drives close. SetButtonAction only stores that list; Display turns it
 * into listeners, so it must be called afterwards. ShowForUpgrade does the whole sequence for the
 * upgrade offer.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Ads;

/// <summary>
/// Asks before a rewarded video (an upgrade for a video). The close button appears a moment later, so the
/// offer is read before it can be dismissed.
/// </summary>
public sealed class AdConfirmationPopUp : AbstractPopup
{
    public const float CLOSE_BUTTON_DELAY_SECONDS = 2f;

    public RichText messageText;
    public Button okButton;
    public Button closeButton;
    public List<ButtonAction> buttonActions = new();

    private readonly RichText okLabel;

    public AdConfirmationPopUp()
    {
        messageText = UiFactory.Label(targetTransform, nameof(messageText), "", Theme.FONT_BODY);
        messageText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(800, 300));
        var ok = UiFactory.WideButton(targetTransform, nameof(okButton), "OK", width: 600);
        ok.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -60), ok.Node.SizeDelta);
        okButton = ok.Button;
        okLabel = ok.Label;
        closeButton = UiFactory.RoundIconButton(targetTransform, nameof(closeButton), SpriteNames.CLOSE, 110f);
        closeButton.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(110, 110));
    }

    /// <summary>
    /// Null arguments become an empty message and an empty list. The new actions reach the buttons
    /// at the next Display.
    /// </summary>
    public void SetButtonAction(string message, List<ButtonAction> list)
    {
        messageText.Text = message ?? "";
        buttonActions = list ?? new List<ButtonAction>();
    }

    public override void Display()
    {
        // Old listeners go first; otherwise a second Display would run each action twice.
        okButton.RemoveAllListeners();
        closeButton.RemoveAllListeners();
        okButton.Node.Active = true;
        if (buttonActions.Count > 0)
        {
            foreach (var action in buttonActions[0].actions) okButton.AddListener(action);
            okLabel.Text = buttonActions[0].buttonName;
        }
        // Only the actions of the second entry are used, as the close button shows no text. With
        // fewer than two entries it gets no listener here.
        if (buttonActions.Count > 1)
            foreach (var action in buttonActions[1].actions) closeButton.AddListener(action);
        closeButton.Node.Active = false;
        // Without a loop nothing could run the delayed step, so the close button is shown at once
        // instead of staying hidden.
        if (Loop is { } loop) loop.Scheduler.Delay(CLOSE_BUTTON_DELAY_SECONDS, () => closeButton.Node.Active = true, this, realTime: true);
        else closeButton.Node.Active = true;
        DisplayAnimation();
    }

    public override void Hide() => HideAnimation();

    /// <summary>
    /// The upgrade's question: OK runs the rewarded-video step and hides, close only hides. The popup is
    /// destroyed once hidden.
    /// </summary>
    public static AdConfirmationPopUp ShowForUpgrade(PopupUIManager popups, Func<string, string> localize, Action rewardedVideoStep)
    {
        popups.RegisterTemplate(() => new AdConfirmationPopUp());
        var popup = popups.Get<AdConfirmationPopUp>();
        // Set before Display, so the popup is already bound to destroy itself whenever it closes.
        popup.onClosed = popup.DestroyPopup;
        popup.SetButtonAction(localize("popup_t70"), new List<ButtonAction>
        {
            new() { buttonName = localize("popup_btn_ok"), actions = { rewardedVideoStep, popup.Hide } },
            new() { buttonName = "", actions = { popup.Hide } },
        });
        // Comes last because Display reads the actions stored just above.
        popup.Display();
        return popup;
    }
}
