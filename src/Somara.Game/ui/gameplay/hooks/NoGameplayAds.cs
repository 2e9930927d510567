namespace Somara.Game.Ui.Gameplay;

/// <summary>Ads that are never ready; the ad-paid upgrades then explain that no video is available.</summary>
public sealed class NoGameplayAds : IGameplayAds
{
    public bool Ready { get; set; }
    public bool Watched { get; set; } = true;
    public int Loads { get; private set; }

    public bool IsRewardedVideoReady() => Ready;
    public void LoadRewardedVideo() => Loads++;
    public void ShowRewardedVideo(Action onRewardDone)
    {
        if (Ready && Watched) onRewardDone();
    }
    public void ClearPendingReward() { }
    public void StartAvailabilityLoop() { }
}
