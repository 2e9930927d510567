using Somara.Engine.Platform;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Services.Ads;
using Somara.Game.Services.Sdk;

namespace Utility.ADS;

/// <summary>The ads facade over the publisher SDK, which loads its ads by itself; every request is a no-op.</summary>
public class AdsManagerForBrightmoss : AdsManager
{
    /// <summary>Runs after a watched rewarded video, after the reward.</summary>
    public Action? rewardVideoClosed;
    /// <summary>Runs after a shown interstitial.</summary>
    public Action? interstitialAdClosed;

    private readonly AdPacing pacing;
    private readonly Func<SdkAdvertisement> sdk;

    /// <param name="sdk">The SDK's advertisement member; read on every call since the host may replace it.</param>
    public AdsManagerForBrightmoss(AdPacing pacing, Func<SdkAdvertisement>? sdk = null)
    {
        this.pacing = pacing;
        this.sdk = sdk ?? (() => OrvaneSDK.Advertisement);
    }

    public Func<AdTuning> tuning = AdTuning.FromConstants;
    public Func<bool> isRemoveAdPurchased = DataManagerExtension.GetRemoveADPurchased;

    public override void RequestInterstitial() { }

    public override bool HasInterstitialAvailable() => sdk().IsInterstitialAvailable();

    public override bool HasRewardAdAvailable() => sdk().IsRewardedVideoAvailable();

    public override void RequestRewardAd() { }

    public override void RequestBannerAd() { }

    public override void DisplayInterstitial()
    {
        pacing.ResetClickCounter();
        // the return from an ad is not a return from the background: no offline screen after it
        GameSceneController.IsInterstitialShown = true;
        sdk().ShowInterstitial(AdPacing.GAMEPLAY_PLACEMENT, shown =>
        {
            if (!shown)
            {
                Logger.Log("Display Fail IS");
                return;
            }
            pacing.OnInterstitialShown();
            GameSceneController.IsInterstitialShown = true;
            RunSafely(interstitialAdClosed, "Interstitial closed action");
        });
    }

    public override void DisplayRewardAd()
    {
        if (tuning().IS_CLICK_COUNTER_WILL_RESET_AFTER_RV) pacing.ResetClickCounter();
        GameSceneController.IsRVShown = true;
        sdk().ShowRewardedVideo(AdPacing.GAMEPLAY_PLACEMENT, watched =>
        {
            if (!watched)
            {
                Logger.Log("Display Fail RV");
                return;
            }
            pacing.OnRewardVideoShown();
            // read when the video ends: a screen that closed meanwhile has cleared it, and grants nothing
            var reward = onRewardDone;
            RunSafely(reward is null ? null : () => reward(0), "Reward handler");
            RunSafely(rewardVideoClosed, "Reward video closed action");
        });
    }

    /// <summary>Shows the banner, or hides it once ads are removed or banners are switched off.</summary>
    public override void DisplayBannerAd()
    {
        if (isRemoveAdPurchased() || !tuning().IS_BANNER_AD_ON) sdk().HideBanner();
        else sdk().ShowBanner();
    }
}
