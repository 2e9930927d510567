/*
 * Pins when an interstitial or an offer may appear, by clicks, by time and by settings. Clicks
 * raise a counter in the pacing object; past 200 it either shows an ad directly or, with the popup
 * enabled, lets the next pass of the offer loop make an offer. Screen changes and level-ups use
 * clocks instead, which are stamped when an ad is shown. Time moves only through Wait, so clicks
 * alone leave the clocks untouched. Ad removal closes the interstitial and banner paths but not
 * rewarded videos.
 */
using Somara.Game.Tests.Economy;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Ads;

[Collection(EconomyWorldCollection.NAME)]
public class InterstitialPacingTests
{
    [Fact]
    public void WithTheOfferPopupOnCountedClicksNeverShowAnInterstitialButTheNextPassOffersOne()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: true) };
        w.OfferLoop.AdAvailabilityCheckLoop();

        // Exactly 200 is still too few: a full loop pass goes by without an offer, and one more
        // click makes the difference.
        w.Clicks(200);
        w.Wait(2.1);
        Assert.Null(w.Offers.currentAdPopup);

        w.Clicks(1);
        Assert.Equal(0, w.Count(AdKind.Interstitial));
        w.Wait(2.1);

        var offer = Assert.IsType<Somara.Game.Services.Ads.AdOffer>(w.Offers.currentAdPopup);
        Assert.Equal(2, offer.Options.Count);
        // Making the offer resets the counter, although no ad has been shown yet.
        Assert.Equal(0, w.Pacing._buttonClickedCounter);
        Assert.Equal(0, w.Count(AdKind.Interstitial));
    }

    [Fact]
    public void WithoutThePopupThe201stClickShowsAnInterstitialAndAMissingOneIsRetriedAfterFiveSeconds()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: false) };
        // With no ad ready, the 201st click leaves a pending request instead of showing anything.
        w.Settings.InterstitialAvailable = false;

        w.Clicks(201);
        Assert.True(w.Pacing.isAdRequest);
        w.Settings.InterstitialAvailable = true;
        // An ad is available again, but the pending request blocks this click until the retry
        // delay has run out.
        w.Clicks(1);
        Assert.Equal(0, w.Count(AdKind.Interstitial));

        w.Wait(5.1);
        Assert.False(w.Pacing.isAdRequest);
        // The delay only clears the request; it takes another click to show the ad, which works
        // because the counter was kept.
        w.Clicks(1);

        Assert.Equal(1, w.Count(AdKind.Interstitial));
        Assert.Equal(0, w.Pacing._buttonClickedCounter);
        // Clicks take no game time, so the stamp equals the 5.1 seconds waited.
        Assert.Equal(5.1f, w.Pacing.lastInterstitialAdShownTime, 2);
    }

    [Fact]
    public void UncountedClicksPlayTheSoundButNeverMoveTheCounter()
    {
        using var w = new AdsWorld();
        for (var i = 0; i < 5; i++) w.Pacing.PlayButtonClickSoundWithOutAdClickCounter();
        Assert.Equal(5, w.Audio.ClickCount);
        Assert.Equal(0, w.Pacing._buttonClickedCounter);
    }

    /// <summary>
    /// The rows bracket each limit from both sides. Boot time: 80 is too early, 95 is enough.
    /// Interstitial gap: 95 - 70 = 25 fails, 95 - 60 = 35 passes. Video gap: 95 - 40 = 55 fails, 95
    /// - 30 = 65 passes. A null leaves that clock as it was.
    /// </summary>
    public static TheoryData<double, double?, double?, bool> ScreenChangeCases => new()
    {
        // seconds since start, interstitial shown at, video shown at, gate passes
        { 80, null, null, false },
        { 95, null, null, true },
        { 95, 70, null, false },
        { 95, 60, null, true },
        { 95, null, 40, false },
        { 95, null, 30, true },
    };

    [Theory]
    [MemberData(nameof(ScreenChangeCases))]
    public void TheScreenChangeGateWaitsForBootAndBothGaps(double at, double? interstitialAt, double? videoAt, bool passes)
    {
        using var w = new AdsWorld { Tuning = AdsWorld.TimeDesign(popup: false) };
        w.Wait(at);
        // Stamps are written directly, after the wait, so a row can place an ad at any moment
        // without having to show one.
        if (interstitialAt is { } i) w.Pacing.lastInterstitialAdShownTime = (float)i;
        if (videoAt is { } v) w.Pacing.lastRewardVideoAdShownTime = (float)v;

        Assert.Equal(passes, w.Pacing.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange());
    }

    [Theory]
    [InlineData(true, false, "BASED_ON_TIME")]
    [InlineData(false, true, "BASED_ON_TIME")]
    [InlineData(false, false, "BASED_ON_CLICKS")]
    public void TheScreenChangeGateIsClosedByAdRemovalThePopupOrTheClickDesign(bool removeAds, bool popup, string design)
    {
        // Each row differs in a single setting from a combination that opens the gate.
        using var w = new AdsWorld { RemoveAds = removeAds, Tuning = AdsWorld.TimeDesign(popup) with { INTERSTITIAL_DESIGN = design } };
        // Well past the boot time and both gaps, so only the setting under test can keep the gate
        // closed.
        w.Wait(200);
        Assert.False(w.Pacing.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange());
    }

    [Fact]
    public void AScreenInterstitialReportsItsPlacementAndSkipsSilentlyWhenNoneIsReady()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.TimeDesign(popup: false) };
        w.Settings.InterstitialAvailable = false;
        // This call runs at time zero, long before the screen-change gate would open, so callers
        // have to ask that gate themselves.
        w.Pacing.DisplayInterstitialAd("store_closed");
        Assert.Equal(0, w.Count(AdKind.Interstitial));

        w.Settings.InterstitialAvailable = true;
        // Succeeds with no time passed: a missing ad on this path leaves no retry delay behind,
        // unlike the click path.
        w.Pacing.DisplayInterstitialAd("store_closed");
        Assert.Equal(1, w.Count(AdKind.Interstitial));
        Assert.Null(w.Ads.interstitialAdClosed);
    }

    /// <summary>
    /// The normal offer needs both ads, since it has an option for each. The immunity style makes
    /// do with the interstitial, but a video alone is not enough for it. An unknown design closes
    /// the gate even with both ready.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> OfferGateCases => new()
    {
        // design, immunity style, interstitial ready, video ready, gate passes
        { "BASED_ON_CLICKS", false, true, true, true },
        { "BASED_ON_CLICKS", false, true, false, false },
        { "BASED_ON_CLICKS", true, true, false, true },
        { "BASED_ON_CLICKS", true, false, true, false },
        { "SOMETHING_ELSE", false, true, true, false },
    };

    [Theory]
    [MemberData(nameof(OfferGateCases))]
    public void TheOfferGateNeedsTheAdsItOffers(string design, bool immunity, bool interstitial, bool video, bool passes)
    {
        using var w = new AdsWorld();
        w.Tuning = AdsWorld.ClickDesign(popup: true) with { INTERSTITIAL_DESIGN = design };
        // Changing the popup object in place is harmless to other tests because ClickDesign
        // creates a new one on each call.
        w.Tuning.popup.INTERSTITIAL_POPUP_STYLE_IMMUNITY = immunity;
        w.Settings.InterstitialAvailable = interstitial;
        w.Settings.RewardedAvailable = video;
        // Lifts the counter over its limit, so a closed gate can only come from the row's
        // settings.
        w.Clicks(201);

        Assert.Equal(passes, w.Pacing.IsAllConditionMatchToDisplayInterstitialAd());
    }

    [Fact]
    public void TheLevelUpInterstitialKeepsItsOwnFrequencyOnly()
    {
        using var w = new AdsWorld { Tuning = AdsWorld.ClickDesign(popup: true) };
        // No clicks are made and the offer popup is on, yet neither matters here: 100 seconds is
        // too early and 121 is enough.
        w.Wait(100);
        Assert.False(w.Pacing.TryDisplayLevelUpInterstitial());
        w.Wait(21);
        Assert.True(w.Pacing.TryDisplayLevelUpInterstitial());
        // The ad just shown restarts the interval, so an immediate second attempt is refused.
        Assert.False(w.Pacing.TryDisplayLevelUpInterstitial());
        Assert.Equal(1, w.Count(AdKind.Interstitial));
    }

    [Fact]
    public void WithAdRemovalNoInterstitialOrBannerEverShowsWhileRewardedVideosStillPay()
    {
        using var w = new AdsWorld { RemoveAds = true, Tuning = AdsWorld.ClickDesign(popup: false) };
        w.OfferLoop.AdAvailabilityCheckLoop();
        // Time and clicks go far beyond the limits, leaving ad removal as the only thing that can
        // stop an ad.
        w.Wait(500);
        w.Clicks(1000);
        w.Pacing.DisplayInterstitialAd("store_closed");
        Assert.False(w.Pacing.TryDisplayLevelUpInterstitial());
        w.Tuning = AdsWorld.ClickDesign(popup: true);
        // Started again because the loop does not start while the popup is disabled, as it was at
        // the first call.
        w.OfferLoop.AdAvailabilityCheckLoop();
        w.Wait(10);
        w.Ads.DisplayBannerAd();

        var rewards = 0;
        w.Ads.onRewardDone = _ => rewards++;
        w.Ads.DisplayRewardAd();

        Assert.Equal(0, w.Count(AdKind.Interstitial));
        Assert.Null(w.Offers.currentAdPopup);
        Assert.False(w.Sdk.IsBannerShown);
        Assert.Equal(1, rewards);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheBannerShowsOnlyWhenBannersAreOnAndAdsAreNotRemoved(bool removeAds, bool bannerOn, bool shown)
    {
        using var w = new AdsWorld { RemoveAds = removeAds, Tuning = new() { IS_BANNER_AD_ON = bannerOn } };
        // The banner is put up first, so the rows expecting false prove that DisplayBannerAd takes
        // it down and doesn't merely skip showing it.
        w.Sdk.ShowBanner();
        w.Ads.DisplayBannerAd();
        Assert.Equal(shown, w.Sdk.IsBannerShown);
    }

    [Theory]
    [InlineData(false, true, 1720f, 960f)]
    [InlineData(true, true, 1920f, 960f)]
    [InlineData(false, false, 1920f, 960f)]
    public void TheGameplayRootLeavesTheBottomStripForTheBanner(bool removeAds, bool bannerOn, float height, float centreWithoutBanner)
    {
        var canvas = new Somara.Engine.Ui.UiRoot();
        var root = canvas.Screens.AddChild("GamePlayView");
        var made = Somara.Game.Services.Ads.AdBanner.MakeBannerRoom(root, new() { IS_BANNER_AD_ON = bannerOn }, removeAds, null);

        Assert.Equal(height, root.CanvasRect.Height, 1);
        // The strip is 200 high: 1920 - 200 = 1720, and the centre moves by half of that, from 960
        // to 860. Y grows downwards, so the root keeps 0 to 1720 and the strip lies below. Using
        // the returned flag here checks that it agrees with the layout.
        Assert.Equal(made ? centreWithoutBanner - 100f : centreWithoutBanner, root.CanvasRect.Center.Y, 1);
    }
}
