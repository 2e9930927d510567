/*
 * Passes the gameplay screen's rewarded video requests to the AdsManager current at each call;
 * with none, no video is ready and the requests do nothing.
 */
using Somara.Game.Core.Economy;
using Somara.Game.Ui.Gameplay;
using Utility.ADS;

namespace Somara.Game.Host;

/// <summary>The rewarded videos of the ads facade as the gameplay screen asks for them.</summary>
public sealed class GameplayAds : IGameplayAds
{
    public bool IsRewardedVideoReady() => AdsManager.instance?.HasRewardAdAvailable() == true;

    public void LoadRewardedVideo() => AdsManager.instance?.RequestRewardAd();

    public void ShowRewardedVideo(Action onRewardDone)
    {
        var ads = AdsManager.instance;
        if (ads == null) return;
        // Set before the ad is displayed, so a reward granted at once still finds its callback.
        ads.onRewardDone = _ => onRewardDone();
        ads.DisplayRewardAd();
    }

    public void ClearPendingReward()
    {
        if (AdsManager.instance != null) AdsManager.instance.onRewardDone = null;
    }

    public void StartAvailabilityLoop() => GameManager.Instance?.AdAvailabilityCheckLoop();
}
