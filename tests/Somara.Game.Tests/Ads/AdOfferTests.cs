/*
 * Follows an ad offer from its creation to its payout or refusal. AdsWorld earns 50 per second, so
 * the ten-second base amount is 500 and the tripled one 1500. Choosing an option requests an ad,
 * and the balance moves only after that ad has succeeded; a failure leaves the offer open. The
 * last two tests drive offers through the timed loop instead of asking for them directly.
 */
using Somara.Game.Tests.Economy;
using Somara.Game.Config;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Ads;

[Collection(EconomyWorldCollection.NAME)]
public class AdOfferTests
{
    [Fact]
    public void TheTwoOptionOfferPaysTenSecondsOrItsMultiples()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: true) };
        var offer = w.Offers.DisplayBMAdPopup();

        Assert.Equal(500m, offer.currentEarningCoin);
        Assert.Equal(("Claim", 500m, "500"), (offer.Options[0].Label, offer.Options[0].Amount, offer.Options[0].AmountText));
        Assert.Equal(("Multiply by 3", 1500m), (offer.Options[1].Label, offer.Options[1].Amount));
        Assert.Equal(0.5f, offer.AnimationTime);

        // Ads answer at once here, so payment, closing and callback cleanup are all finished when
        // Choose returns.
        offer.Options[0].Choose();

        Assert.Equal(500m, w.Balance);
        Assert.True(offer.IsClosed);
        Assert.Null(w.Offers.currentAdPopup);
        Assert.Null(w.Ads.interstitialAdClosed);
    }

    [Fact]
    public void TheVideoOptionPaysOnlyAfterTheVideoAndClearsItsCallbacks()
    {
        using var w = new AdsWorld { HoldAds = true };
        var offer = w.Offers.DisplayBMAdPopup();
        offer.Options[1].Choose();
        // The ad is still held on screen, so nothing may be paid yet.
        Assert.Equal(0m, w.Balance);

        w.Held.Single().Complete(true);

        Assert.Equal(1500m, w.Balance);
        // Callbacks left behind would fire again for the next video, whoever shows it.
        Assert.Null(w.Ads.rewardVideoClosed);
        Assert.Null(w.Ads.onRewardDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnOptionWhoseAdFailsLeavesTheOfferUpForAnotherChoice(int option)
    {
        using var w = new AdsWorld();
        // AdsWorld applies this outcome to both kinds of ad, so one setting fails the interstitial
        // option and the video option alike.
        w.Settings.VideoOutcome = VideoOutcome.Fail;
        var offer = w.Offers.DisplayBMAdPopup();

        offer.Options[option].Choose();

        Assert.False(offer.IsClosed);
        Assert.Same(offer, w.Offers.currentAdPopup);
        Assert.Equal(0m, w.Balance);
        // A failed ad must not stamp the clock, or the player would wait out a gap for an ad that
        // was not shown.
        Assert.Equal(0f, w.Pacing.lastInterstitialAdShownTime);
    }

    [Fact]
    public void TheOneOptionOfferPaysTheBaseAmountForAnInterstitial()
    {
        using var w = new AdsWorld();
        // Turning this flag off is what brings the animation time down to 0; the two-option offer
        // above has 0.5.
        w.Tuning.popup.BASED_ON_AVAILABILITY_POPUP_ANIMATION = false;
        var offer = w.Offers.DisplayAMAdPopup();

        Assert.Equal(("OK", 500m), (offer.Options.Single().Label, offer.Options.Single().Amount));
        Assert.Equal(0f, offer.AnimationTime);
        offer.Options.Single().Choose();

        Assert.Equal(500m, w.Balance);
        Assert.Equal(1, w.Count(AdKind.Interstitial));
    }

    [Fact]
    public void TheLoopShowsOneOfferAtATimeAndWaitsForThePopupLayerAndThePurchaseFlow()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: true) };
        var layerEmpty = false;
        w.Conditions.isPopupLayerEmpty = () => layerEmpty;
        w.OfferLoop.AdAvailabilityCheckLoop();
        var shown = 0;
        w.Offers.OfferShown += _ => shown++;

        w.Clicks(201);
        // The 201 clicks already satisfy the counter, so the popup layer alone holds the offer
        // back. The loop has to survive these refused passes and try again once the layer is
        // empty.
        w.Wait(4.1);
        Assert.Equal(0, shown);

        layerEmpty = true;
        w.Wait(2);
        Assert.Equal(1, shown);
        // Enough clicks for a second offer, but the first one is still open and blocks it.
        w.Clicks(300);
        w.Wait(6);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void WithThePopupDisabledTheOfferLoopNeverStarts()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: false) };
        w.OfferLoop.AdAvailabilityCheckLoop();
        Assert.False(w.OfferLoop.IsOfferLoopRunning);
    }
}
