using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// The bonus popups' shared shape: decline on <see cref="PopupWithTwoButtons.m_button1"/>, accept through an ad
/// on <see cref="PopupWithTwoButtons.m_button2"/> or for free on <see cref="freeButton"/> (only one of the two shows).
/// </summary>
public abstract class BonusOfferPopup : PopupWithTwoButtons
{
    public RichText coinText;
    public Button freeButton;

    protected BonusOfferPopup(Func<string, string> localize, string title)
    {
        titleText.Text = title;
        coinText = messageText;
        coinText.Node.Name = nameof(coinText);
        SetLabel(m_button1, localize("popup_btn_no"));
        SetLabel(m_button2, localize("popup_btn_claim"));
        var free = UiFactory.WideButton(targetTransform, nameof(freeButton), localize("popup_btn_ok"), width: 390);
        free.Node.Place(new Vector2(1, 1), new Vector2(-40, -50), free.Node.SizeDelta);
        freeButton = free.Button;
    }

    private static void SetLabel(Button button, string text)
    {
        var label = button.Node!.Descendants().Select(n => n.GetComponent<RichText>()).FirstOrDefault(t => t != null);
        if (label != null) label.Text = text;
    }

    /// <summary>Free: only the free button; otherwise only the ad button.</summary>
    public void UpdateBonusText(bool isFree)
    {
        freeButton.Node!.Active = isFree;
        m_button2.Node!.Active = !isFree;
    }

    public override void Display()
    {
        if (action2 != null) freeButton.AddListener(action2);
        base.Display();
    }
}
