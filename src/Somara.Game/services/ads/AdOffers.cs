/*
 * Creates ad offers, prices their options and pays the chosen one. A Display method asks NewOffer
 * for the base amount, adds options and hands the offer to Show, which stores it in currentAdPopup
 * and raises OfferShown. Choosing an option hooks a closing callback on the publisher's ad facade
 * and starts the ad; that callback calls Pay, which closes the offer, and closing clears
 * currentAdPopup. Amounts are fixed when the offer is built, so a later change of cellPerSecond
 * alters neither label nor payout.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Economy;
using Somara.Game.Services.Analytics;
using Utility.ADS;

namespace Somara.Game.Services.Ads;

/// <summary>
/// Builds the reward offers that stand in front of interstitials and pays them. At most one exists at a
/// time; the popup layer draws <see cref="currentAdPopup"/> through <see cref="OfferShown"/>.
/// </summary>
public sealed class AdOffers
{
    public const string OFFER_EVENT = "popup_inter_5_or_30";
    public const string IMMUNITY_OFFER_EVENT = "popup_inter_immunity_low";
    public const float ANIMATION_SECONDS = 0.5f;

    private readonly AdPacing pacing;
    private readonly Func<decimal> cellPerSecond;
    private readonly Action<decimal> addCells;
    private readonly Func<string, string> localize;
    private readonly Func<decimal, string> currencyText;

    public AdOffers(AdPacing pacing, Func<decimal> cellPerSecond, Action<decimal> addCells,
        Func<string, string> localize, Func<decimal, string> currencyText)
    {
        this.pacing = pacing;
        this.cellPerSecond = cellPerSecond;
        this.addCells = addCells;
        this.localize = localize;
        this.currencyText = currencyText;
    }

    /// <summary>
    /// AdOfferLoop.CheckOffer asks for a new offer only while this is null.
    /// </summary>
    public AdOffer? currentAdPopup { get; private set; }

    /// <summary>A new offer to draw; the view removes itself when the offer raises Closed.</summary>
    public event Action<AdOffer>? OfferShown;

    /// <summary>The two-option offer: an interstitial or a rewarded video.</summary>
    public AdOffer DisplayBMAdPopup()
    {
        pacing.ResetClickCounter();
        AnalyticsManager.LogCustomEvent(OFFER_EVENT);
        var popup = pacing.tuning().popup;
        var offer = NewOffer(false);

        var fs = OptionAmount(offer.currentEarningCoin, popup.BASED_ON_AVAILABILITY_INTER_REWARD_MULTIPLYER, out var fsLabel);
        var rv = OptionAmount(offer.currentEarningCoin, popup.BASED_ON_AVAILABILITY_RV_REWARD_MULTIPLYER, out var rvLabel);
        offer.Add(new AdOfferOption(fsLabel, fs, currencyText(fs), () => ChooseInterstitial(offer, fs)));
        offer.Add(new AdOfferOption(rvLabel, rv, currencyText(rv), () => ChooseRewardVideo(offer, rv)));
        return Show(offer);
    }

    /// <summary>The one-option offer: an interstitial for the base amount.</summary>
    public AdOffer DisplayAMAdPopup()
    {
        AnalyticsManager.LogCustomEvent(IMMUNITY_OFFER_EVENT);
        var offer = NewOffer(true);
        var amount = offer.currentEarningCoin;
        offer.Add(new AdOfferOption(localize("popup_btn_ok"), amount, currencyText(amount), () => ChooseInterstitial(offer, amount)));
        return Show(offer);
    }

    private AdOffer NewOffer(bool immunity)
    {
        var popup = pacing.tuning().popup;
        // A negative rate or factor counts as 0, so the base amount cannot turn negative.
        var baseAmount = Cells.MultiplyByFloat(Math.Max(cellPerSecond(), 0m),
            Math.Max(popup.BASED_ON_AVAILABILITY_DEFAULT_MUL_FOR_EARN_PER_SEC, 0f));
        return new AdOffer(immunity, baseAmount, popup.BASED_ON_AVAILABILITY_POPUP_ANIMATION ? ANIMATION_SECONDS : 0f);
    }

    private decimal OptionAmount(decimal baseAmount, float multiplier, out string label)
    {
        // The negated test also catches NaN, along with 1, 0 and negative values: the option then
        // pays the base amount unmultiplied under the claim label.
        if (!(multiplier > 1f))
        {
            label = localize("popup_btn_claim");
            return baseAmount;
        }
        label = localize("popup_t73") + " " + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Cells.MultiplyByFloat(baseAmount, multiplier);
    }

    private AdOffer Show(AdOffer offer)
    {
        currentAdPopup = offer;
        // Subscribed before the view can add its own handler, so currentAdPopup is already null
        // when that one runs. The comparison keeps the closing of an older offer from clearing a
        // newer one.
        offer.Closed += o => { if (currentAdPopup == o) currentAdPopup = null; };
        // An exception from a view is logged and goes no further; the offer stays current and is
        // still returned.
        try { OfferShown?.Invoke(offer); }
        catch (Exception ex) { Logger.LogError("Ad offer view failed: " + ex); }
        return offer;
    }

    private void ChooseInterstitial(AdOffer offer, decimal amount)
    {
        if (offer.IsClosed || pacing.ads() is not { } facade) return;
        if (facade is AdsManagerForBrightmoss publisher)
        {
            // Set before the ad starts so it is in place whenever the ad closes. It unhooks itself
            // first, so a later interstitial does not run it again.
            publisher.interstitialAdClosed = () =>
            {
                publisher.interstitialAdClosed = null;
                Pay(offer, amount);
                AnalyticsManagerExtension.TriggerEventForFullScreenAdAfterClosed(OFFER_EVENT);
            };
        }
        AnalyticsManagerExtension.TriggerEventForFullScreenAd(OFFER_EVENT);
        facade.DisplayInterstitial();
    }

    private void ChooseRewardVideo(AdOffer offer, decimal amount)
    {
        if (offer.IsClosed || pacing.ads() is not { } facade) return;
        // Drops any handler left from an earlier video; this payout runs through rewardVideoClosed
        // instead.
        facade.onRewardDone = null;
        if (facade is AdsManagerForBrightmoss publisher)
        {
            publisher.rewardVideoClosed = () =>
            {
                facade.onRewardDone = null;
                publisher.rewardVideoClosed = null;
                Pay(offer, amount);
                AnalyticsManagerExtension.TriggerEventForRewardVideo(OFFER_EVENT);
            };
        }
        facade.DisplayRewardAd();
    }

    private void Pay(AdOffer offer, decimal amount)
    {
        if (offer.IsClosed) return;
        // The offer is marked closed before the cells are added, so a second callback, such as the
        // other option's, stops at the check above and pays nothing.
        offer.Close();
        addCells(amount);
    }
}
