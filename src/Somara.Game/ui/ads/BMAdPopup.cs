using Somara.Game.Services.Ads;

namespace Somara.Game.Ui.Ads;

/// <summary>The two-option offer: cells for an interstitial, or more cells for a rewarded video.</summary>
public sealed class BMAdPopup : AdOfferPopup
{
    public decimal currentEarning;
    public decimal FSEarningCoin;
    public decimal RVEarningCoin;

    public BMAdPopup() : base(2) { }

    protected override void Fill(AdOffer offer)
    {
        currentEarning = offer.currentEarningCoin;
        FSEarningCoin = offer.Options.Count > 0 ? offer.Options[0].Amount : 0m;
        RVEarningCoin = offer.Options.Count > 1 ? offer.Options[1].Amount : 0m;
    }

    protected override string ButtonName(int index) => index == 0 ? "interstitialButton" : "rewardVideoButton";
}
