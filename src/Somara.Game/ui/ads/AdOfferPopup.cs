/*
 * Builds a popup with a fixed number of option buttons and fills it from an AdOffer. Bind stores
 * the offer and its actions, then lets the subclass copy its amounts through Fill; OnDisplayed
 * later writes the labels and prices. Button i, action i and option i belong together, so their
 * order must stay the same.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Services.Ads;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Ads;

/// <summary>The look shared by both ad offers: a title, the cells on offer and one button per option.</summary>
public abstract class AdOfferPopup : AbstractPopupWithAnyButtons
{
    protected readonly List<WideButton> optionButtons = new();
    private AdOffer? m_offer;

    protected AdOfferPopup(int buttonCount)
    {
        // The height grows by 200 per option: 720 for one button, 920 for two.
        targetTransform.SizeDelta = new Vector2(Theme.POPUP_WIDTH, 520 + 200 * buttonCount);
        var title = UiFactory.Label(targetTransform, "titleText", "", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(800, 100));
        title.Text = "+";
        for (var i = 0; i < buttonCount; i++)
        {
            // ButtonName runs here before the subclass constructor's body, so an override must not
            // depend on anything set there. The last option is the primary button.
            var button = UiFactory.WideButton(targetTransform, ButtonName(i), "", SpriteNames.CELLS, "", 760, primary: i == buttonCount - 1);
            button.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 240 + 200 * i), button.Node.SizeDelta);
            optionButtons.Add(button);
        }
    }

    /// <summary>Fills the popup from the offer; each option's button chooses it.</summary>
    public void Bind(AdOffer offer)
    {
        m_offer = offer;
        SetAnimationTime(offer.AnimationTime);
        actionsArray = offer.Options.Select(o => (Action?)o.Choose).ToArray();
        Fill(offer);
    }

    public override Button[] GetButtons() => optionButtons.Select(b => b.Button).ToArray();

    public override void OnDisplayed()
    {
        // Nothing is written when no offer was bound. The loop ends at the shorter of buttons and
        // options, so a surplus button keeps its empty text.
        if (m_offer == null) return;
        for (var i = 0; i < optionButtons.Count && i < m_offer.Options.Count; i++)
        {
            optionButtons[i].Label.Text = m_offer.Options[i].Label;
            optionButtons[i].Price!.Text = m_offer.Options[i].AmountText;
        }
    }

    protected abstract void Fill(AdOffer offer);

    protected abstract string ButtonName(int index);
}
