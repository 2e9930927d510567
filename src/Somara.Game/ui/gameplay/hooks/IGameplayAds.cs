namespace Somara.Game.Ui.Gameplay;

/// <summary>The rewarded-video side of the ads facade as the gameplay screen uses it.</summary>
public interface IGameplayAds
{
    bool IsRewardedVideoReady();
    void LoadRewardedVideo();
    /// <summary>Shows a rewarded video; <paramref name="onRewardDone"/> runs only when it was watched to the end.</summary>
    void ShowRewardedVideo(Action onRewardDone);
    void ClearPendingReward();
    /// <summary>The controller's periodic check of ad availability.</summary>
    void StartAvailabilityLoop();
}
