using Somara.Engine.Loop;

namespace Somara.Game.Services.Ads;

/// <summary>
/// Every 2 s: show an ad offer when the gate passes and nothing else is on screen. Every 5 s: ask for
/// whichever ad is missing.
/// </summary>
public sealed class AdOfferLoop
{
    public const float OFFER_CHECK_SECONDS = 2f;
    public const float PRELOAD_SECONDS = 5f;

    private readonly AdPacing pacing;
    private readonly AdOffers offers;
    private readonly AdOfferConditions conditions;
    private readonly Scheduler scheduler;
    private int offerLoopId = -1;
    private int preloadLoopId = -1;

    public AdOfferLoop(AdPacing pacing, AdOffers offers, AdOfferConditions conditions, Scheduler scheduler)
    {
        this.pacing = pacing;
        this.offers = offers;
        this.conditions = conditions;
        this.scheduler = scheduler;
    }

    public bool IsOfferLoopRunning => scheduler.IsScheduled(offerLoopId);

    /// <summary>Starts both loops once; the offer loop only when the offer popup is enabled.</summary>
    public void AdAvailabilityCheckLoop()
    {
        if (!scheduler.IsScheduled(preloadLoopId))
            preloadLoopId = scheduler.Repeat(PRELOAD_SECONDS, Preload, owner: this, realTime: true);
        if (!pacing.tuning().popup.INTERSTITIAL_POPUP_ENABLE || IsOfferLoopRunning) return;
        offerLoopId = scheduler.Repeat(OFFER_CHECK_SECONDS, CheckOffer, owner: this, realTime: true);
    }

    public void Stop() => scheduler.CancelAll(this);

    public void CheckOffer()
    {
        if (!pacing.IsAllConditionMatchToDisplayInterstitialAd()) return;
        if (!conditions.isPopupLayerEmpty() || offers.currentAdPopup is not null) return;
        if (!conditions.isPurchaseReady() || conditions.isGeneralPopupShown()) return;
        if (pacing.tuning().popup.INTERSTITIAL_POPUP_STYLE_IMMUNITY) offers.DisplayAMAdPopup();
        else offers.DisplayBMAdPopup();
    }

    private void Preload()
    {
        if (pacing.ads() is not { } facade) return;
        if (!facade.HasInterstitialAvailable()) facade.RequestInterstitial();
        if (!facade.HasRewardAdAvailable()) facade.RequestRewardAd();
    }
}
