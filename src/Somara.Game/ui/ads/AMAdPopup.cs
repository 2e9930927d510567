using Somara.Game.Services.Ads;

namespace Somara.Game.Ui.Ads;

/// <summary>The one-option offer: the base cells for an interstitial.</summary>
public sealed class AMAdPopup : AdOfferPopup
{
    public decimal currentEarningCoin;

    public AMAdPopup() : base(1) { }

    protected override void Fill(AdOffer offer) => currentEarningCoin = offer.currentEarningCoin;

    protected override string ButtonName(int index) => "interstitialButton";
}
