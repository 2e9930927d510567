namespace Somara.Game.Services.Ads;

/// <summary>What the offer loop must know of the screens: the popup layer, the purchase flow, the message popup.</summary>
public sealed class AdOfferConditions
{
    public Func<bool> isPopupLayerEmpty = () => true;
    public Func<bool> isPurchaseReady = () => true;
    public Func<bool> isGeneralPopupShown = () => false;
}
