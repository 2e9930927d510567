/*
 * Covers what a rewarded video does after it ends: the reward callback, then the closed callback,
 * plus the stored counter, the video clock and the click counter. Callbacks are plain fields on
 * the facade that the caller sets before showing and may clear while the video plays. The last two
 * tests turn to the facade classes: which instance stays registered, and how the development one
 * pays without the SDK.
 */
using Somara.Game.Tests.Economy;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Ads;
using Somara.Game.Services.Sdk;
using Utility.ADS;

namespace Somara.Game.Tests.Ads;

[Collection(EconomyWorldCollection.NAME)]
public class RewardedVideoTests
{
    [Fact]
    public void AWatchedVideoPaysThenClosesAndCountsItselfInTheStore()
    {
        using var w = new AdsWorld();
        // Stored after the pacing object was built, so reaching 10 proves that the count is not
        // fixed at construction.
        w.Prefs.SetInt(AdPacing.REWARD_VIDEO_COUNTER_KEY, 9);
        // Gives the click counter a value, so that its reset to 0 after the video is visible.
        w.Clicks(7);
        w.Wait(3);
        var order = new List<string>();
        w.Ads.onRewardDone = r => order.Add("reward " + r);
        w.Ads.rewardVideoClosed = () => order.Add("closed");

        w.Ads.DisplayRewardAd();

        // The order matters: a closed handler may clean up the screen, so the reward has to be
        // granted before it runs.
        Assert.Equal(new[] { "reward 0", "closed" }, order);
        Assert.Equal(10, w.Prefs.GetInt(AdPacing.REWARD_VIDEO_COUNTER_KEY, 0));
        Assert.Equal(3f, w.Pacing.lastRewardVideoAdShownTime, 2);
        Assert.Equal(0, w.Pacing._buttonClickedCounter);
        // AdsWorld sets this static flag to false at the start, so true must come from this video.
        Assert.True(GameSceneController.IsRVShown);
    }

    [Theory]
    [InlineData(VideoOutcome.Skipped)]
    [InlineData(VideoOutcome.Fail)]
    public void ASkippedOrFailedVideoGrantsNothingAndMovesNoClock(VideoOutcome outcome)
    {
        using var w = new AdsWorld();
        // The two outcomes reach the facade differently, as Complete(false) and as Fail(), but
        // must end the same way.
        w.Settings.VideoOutcome = outcome;
        w.Wait(3);
        var rewards = 0;
        w.Ads.onRewardDone = _ => rewards++;

        w.Ads.DisplayRewardAd();

        Assert.Equal(0, rewards);
        Assert.Equal(0f, w.Pacing.lastRewardVideoAdShownTime);
        // The key must not even be created, which is stricter than a count of 0.
        Assert.False(w.Prefs.HasKey(AdPacing.REWARD_VIDEO_COUNTER_KEY));
        Assert.Contains(w.Log.Lines, l => l.Message == "Display Fail RV");
    }

    [Fact]
    public void AVideoThatEndsAfterItsOwnerClearedTheCallbackGrantsNothing()
    {
        using var w = new AdsWorld { HoldAds = true };
        var rewards = 0;
        w.Ads.onRewardDone = _ => rewards++;
        w.Ads.DisplayRewardAd();

        // The callback is looked up when the video ends and not captured when it starts, so
        // clearing it cancels the reward.
        w.Ads.onRewardDone = null; // the screen closed while the video played
        w.Held.Single().Complete(true);

        Assert.Equal(0, rewards);
        // The video was still watched to the end, so it counts even though nobody collected the
        // reward.
        Assert.Equal(1, w.Prefs.GetInt(AdPacing.REWARD_VIDEO_COUNTER_KEY, 0));
    }

    [Fact]
    public void AFaultyRewardHandlerIsLoggedAndTheClosedStepStillRuns()
    {
        using var w = new AdsWorld();
        var closed = false;
        // An exception from a handler must not escape DisplayRewardAd, or the closed step would be
        // lost and the screen left waiting.
        w.Ads.onRewardDone = _ => throw new InvalidOperationException("boom");
        w.Ads.rewardVideoClosed = () => closed = true;

        w.Ads.DisplayRewardAd();

        Assert.True(closed);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("boom"));
    }

    [Fact]
    public void AHandEditedNegativeCounterCountsOnFromZero()
    {
        using var w = new AdsWorld();
        // A negative count is treated as 0 before the increment, giving 1 and not -39.
        w.Prefs.SetInt(AdPacing.REWARD_VIDEO_COUNTER_KEY, -40);
        w.Ads.DisplayRewardAd();
        Assert.Equal(1, w.Pacing.rewardVideoCounterFromGameStart);
    }

    [Fact]
    public void TheFirstFacadeRegistersAndALaterOneRemovesItself()
    {
        using var w = new AdsWorld();
        var second = new DummyAdsIntegration();

        Assert.Same(w.Ads, AdsManager.instance);
        Assert.True(second.IsDestroyed);
        Assert.Contains(w.Log.Lines, l => l.Message == "Duplicate instance removed for : DummyAdsIntegration");
        Assert.Same(w.Ads, AdsManager.GetInstance<AdsManagerForBrightmoss>());
        // The registered facade is of the other type, so asking for this one fails loudly instead
        // of returning null.
        Assert.Throws<InvalidCastException>(() => AdsManager.GetInstance<DummyAdsIntegration>());
    }

    [Fact]
    public void TheDevelopmentFacadePaysAfterItsBlankScreen()
    {
        using var w = new AdsWorld();
        var overlay = new List<bool>();
        var dummy = new DummyAdsIntegration(w.Loop.Scheduler, overlay.Add);
        var rewards = 0;
        // Set on the object itself, because AdsManager.instance is still w.Ads.
        dummy.onRewardDone = _ => rewards++;

        dummy.GenerateDummyAd();
        w.Wait(1.9);
        // The blank screen lasts two seconds: nothing is paid at 1.9, and the reward is there at
        // 2.1.
        Assert.Equal(0, rewards);
        w.Wait(0.2);

        Assert.Equal(1, rewards);
        Assert.Equal(new[] { true, false }, overlay);
    }
}
