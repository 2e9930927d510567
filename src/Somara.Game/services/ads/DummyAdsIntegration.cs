using Somara.Engine.Loop;

namespace Utility.ADS;

/// <summary>A development facade: every ad is ready and every rewarded video pays at once.</summary>
public class DummyAdsIntegration : AdsManager
{
    public const float DUMMY_AD_SECONDS = 2f;
    public const int DUMMY_AD_SORTING_ORDER = 1000000;

    public bool isLoaded = true;
    public bool callback = true;

    private readonly Scheduler? scheduler;

    /// <param name="setBlankOverlay">Shows (true) or removes (false) a blank overlay in front of everything.</param>
    public DummyAdsIntegration(Scheduler? scheduler = null, Action<bool>? setBlankOverlay = null)
    {
        this.scheduler = scheduler;
        this.setBlankOverlay = setBlankOverlay;
    }

    private readonly Action<bool>? setBlankOverlay;

    public override bool HasInterstitialAvailable() => isLoaded;
    public override bool HasRewardAdAvailable() => isLoaded;

    public override void DisplayRewardAd()
    {
        var reward = onRewardDone;
        RunSafely(reward is null ? null : () => reward(0), "Reward handler");
    }

    /// <summary>A blank screen for two seconds, then the reward.</summary>
    public void GenerateDummyAd()
    {
        setBlankOverlay?.Invoke(true);
        void Finish()
        {
            setBlankOverlay?.Invoke(false);
            var reward = onRewardDone;
            RunSafely(reward is null ? null : () => reward(0), "Reward handler");
        }
        if (scheduler is null) Finish();
        else scheduler.Delay(DUMMY_AD_SECONDS, Finish, this, realTime: true);
    }
}
