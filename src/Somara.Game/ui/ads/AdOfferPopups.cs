using MyPopup;
using Somara.Engine.Platform;
using Somara.Game.Services.Ads;

namespace Somara.Game.Ui.Ads;

/// <summary>Draws each ad offer as its popup and removes the popup when the offer has paid.</summary>
public sealed class AdOfferPopups
{
    private readonly PopupUIManager popups;

    public AdOfferPopups(AdOffers offers, PopupUIManager popups)
    {
        this.popups = popups;
        popups.RegisterTemplate(() => new BMAdPopup());
        popups.RegisterTemplate(() => new AMAdPopup());
        offers.OfferShown += Show;
    }

    private void Show(AdOffer offer)
    {
        AdOfferPopup popup = offer.IsImmunityStyle ? popups.GetAdPopup<AMAdPopup>() : popups.GetAdPopup<BMAdPopup>();
        popup.Bind(offer);
        offer.Closed += _ => popup.Hide();
        popup.Display();
        Logger.Log("Ad offer shown: " + popup.GetType().Name);
    }
}
