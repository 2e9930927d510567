using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Services.Analytics;
using Utility.ADS;

namespace Somara.Game.Services.Ads;

/// <summary>
/// When an interstitial may appear: the click counter, the time gaps since boot and since the last ads,
/// and the gates the screens and the offer loop ask. Ad removal closes every interstitial path.
/// </summary>
public sealed class AdPacing
{
    public const string REWARD_VIDEO_COUNTER_KEY = "rewardVideoCounterFromGameStart";
    public const float AD_REQUEST_HOLD_SECONDS = 5f;
    public const string GAMEPLAY_PLACEMENT = "gameplay";
    public const string LEVEL_UP_PLACEMENT = "level_up";

    public int _buttonClickedCounter;
    public bool isAdRequest;
    public float lastInterstitialAdShownTime;
    public float lastRewardVideoAdShownTime;

    private readonly GameTime time;
    private readonly Scheduler scheduler;
    private readonly ClickFeedback clickFeedback;
    private int adRequestHoldId = -1;

    public AdPacing(GameTime time, Scheduler scheduler, ClickFeedback clickFeedback)
    {
        this.time = time;
        this.scheduler = scheduler;
        this.clickFeedback = clickFeedback;
    }

    public Func<AdTuning> tuning = AdTuning.FromConstants;
    public Func<bool> isRemoveAdPurchased = DataManagerExtension.GetRemoveADPurchased;
    public Func<AdsManager?> ads = () => AdsManager.instance;

    /// <summary>Seconds of game time since the app started.</summary>
    public float GameClock => (float)time.Time;

    /// <summary>Rewarded videos ever shown on this install.</summary>
    public int rewardVideoCounterFromGameStart
    {
        get => Math.Max(DataManager.GetInt(REWARD_VIDEO_COUNTER_KEY, 0), 0);
        set => DataManager.SetInt(REWARD_VIDEO_COUNTER_KEY, Math.Max(value, 0));
    }

    public void PlayButtonClickSound() => PlayButtonClickSound(true);

    public void PlayButtonClickSoundWithOutAdClickCounter() => PlayButtonClickSound(false);

    public void PlayButtonClickSound(bool countClickForAd)
    {
        clickFeedback.Play();
        if (!countClickForAd) return;

        if (_buttonClickedCounter < int.MaxValue) _buttonClickedCounter++;
        var t = tuning();
        if (_buttonClickedCounter <= t.AD_CLICK_GAP_v1_3 || isRemoveAdPurchased()
            || t.INTERSTITIAL_DESIGN != Constants.INTERSTITIAL_DESIGN_BASED_ON_CLICKS
            || t.popup.INTERSTITIAL_POPUP_ENABLE || isAdRequest)
            return;

        var facade = ads();
        if (facade is not null && facade.HasInterstitialAvailable())
            ShowInterstitial(facade, GAMEPLAY_PLACEMENT);

        // an unavailable interstitial is retried on the first counted click after the hold
        isAdRequest = true;
        scheduler.Cancel(adRequestHoldId);
        adRequestHoldId = scheduler.Delay(AD_REQUEST_HOLD_SECONDS, () => isAdRequest = false, this);
    }

    public void ResetClickCounter() => _buttonClickedCounter = 0;

    /// <summary>Asked by screens after their closing animation, in the time-based design only. Availability is not checked.</summary>
    public bool IsAllConditionMatchToDisplayInterstitialAdWithScreenChange()
    {
        var t = tuning();
        return t.INTERSTITIAL_DESIGN == Constants.INTERSTITIAL_DESIGN_BASED_ON_TIME
            && !isRemoveAdPurchased()
            && !t.popup.INTERSTITIAL_POPUP_ENABLE
            && TimeGapsReached(t);
    }

    /// <summary>The offer gate: whether the offer popup may stand in front of an interstitial now.</summary>
    public bool IsAllConditionMatchToDisplayInterstitialAd()
    {
        var t = tuning();
        if (!t.popup.INTERSTITIAL_POPUP_ENABLE || isRemoveAdPurchased()) return false;
        switch (t.INTERSTITIAL_DESIGN)
        {
            case Constants.INTERSTITIAL_DESIGN_BASED_ON_TIME:
                if (!TimeGapsReached(t)) return false;
                break;
            case Constants.INTERSTITIAL_DESIGN_BASED_ON_CLICKS:
                if (_buttonClickedCounter <= t.AD_CLICK_GAP_v1_3) return false;
                break;
            default:
                return false;
        }
        var facade = ads();
        if (facade is null || !facade.HasInterstitialAvailable()) return false;
        return t.popup.INTERSTITIAL_POPUP_STYLE_IMMUNITY || facade.HasRewardAdAvailable();
    }

    /// <summary>A screen's interstitial; skipped silently with ad removal or when none is ready.</summary>
    public void DisplayInterstitialAd(string placement)
    {
        var facade = ads();
        if (isRemoveAdPurchased() || facade is null || !facade.HasInterstitialAvailable()) return;
        ShowInterstitial(facade, placement);
    }

    /// <summary>After a level-up reward: only its own frequency applies, none of the gates above.</summary>
    public bool TryDisplayLevelUpInterstitial()
    {
        var facade = ads();
        if (isRemoveAdPurchased() || facade is null) return false;
        if (GameClock <= lastInterstitialAdShownTime + tuning().lvlInterstitialFrequency) return false;
        if (!facade.HasInterstitialAvailable()) return false;
        facade.DisplayInterstitial();
        AnalyticsManagerExtension.TriggerEventForFullScreenAd(LEVEL_UP_PLACEMENT);
        return true;
    }

    /// <summary>An interstitial has been shown to the end.</summary>
    public void OnInterstitialShown() => lastInterstitialAdShownTime = GameClock;

    /// <summary>A rewarded video has been watched: the clock, the saved counter and the attribution milestones.</summary>
    public void OnRewardVideoShown()
    {
        lastRewardVideoAdShownTime = GameClock;
        var count = rewardVideoCounterFromGameStart;
        if (count < int.MaxValue) count++;
        rewardVideoCounterFromGameStart = count;
        try { MyAdjustIntegration.OnRewardVideoShown(count); }
        catch (Exception ex) { Logger.LogError("Reward video attribution failed: " + ex); }
    }

    private void ShowInterstitial(AdsManager facade, string placement)
    {
        if (facade is AdsManagerForBrightmoss publisher)
        {
            publisher.interstitialAdClosed = () =>
            {
                AnalyticsManagerExtension.TriggerEventForFullScreenAdAfterClosed(placement);
                publisher.interstitialAdClosed = null;
            };
        }
        AnalyticsManagerExtension.TriggerEventForFullScreenAd(placement);
        facade.DisplayInterstitial();
    }

    private bool TimeGapsReached(AdTuning t)
    {
        var now = GameClock;
        return now >= t.TIME_GAP_FOR_INTAD_FROM_GAME_BOOT_v1_3
            && now >= lastInterstitialAdShownTime + t.TIME_GAP_FOR_INTAD_BETWEEN_TWO_AD_v1_3
            && now >= lastRewardVideoAdShownTime + t.TIME_GAP_FOR_INTAD_FROM_RV_AD_v1_3;
    }
}
