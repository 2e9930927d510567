using MyCurrancy;
using MyPopup;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Localization;
using Utility.ADS;

namespace Somara.Game.Features.Boosts;

/// <summary>
/// What the boost, offline, time travel and prestige screens reach outside themselves. The game scene sets
/// <see cref="Current"/> once; each member falls back to the live game so a screen works with no wiring.
/// </summary>
public sealed class RewardScreenServices
{
    public static RewardScreenServices Current { get; set; } = new();

    public Func<GameManager?> game = () => GameManager.Instance;
    public Func<AdsManager?> ads = () => AdsManager.instance;
    /// <summary>The general message popup (OK, Yes/No).</summary>
    public Func<MyPopUP?> generalPopup = () => null;
    /// <summary>Shows the store at its diamond section; the action runs when the store closes again.</summary>
    public Action<Action?> openStoreAtDiamonds = _ => { };
    public Func<string, string> localize = key => LocalizationManager.Instance?.GetDirectText(key) ?? key;
    /// <summary>A screen label whose key the language tables may not carry yet; the English word stands in.</summary>
    public Func<string, string, string> localizeOr = (key, fallback) =>
        LocalizationManager.Instance is { } l && l.HasKey(key) ? l.GetDirectText(key) : fallback;
    public Func<decimal, string> currencyText = amount => CurrancyConvertor.FormatNumberCurrency(amount);
    public Func<bool> backPressed = () => GameSceneController.Instance?.BackKey?.WasPressedThisFrame ?? false;
    /// <summary>The controller's per-frame list; null when no game scene runs.</summary>
    public Func<List<Action>?> customUpdate = () => GameSceneController.Instance?.customUpdate;
    public Action<string> customEvent = AnalyticsManager.LogCustomEvent;
    /// <summary>The cell-collection particles.</summary>
    public Action playCollectEffect = () => { };
    /// <summary>Daily rewards are on and one is due now.</summary>
    public Func<bool> isDailyRewardAvailable = () => false;
    public Action showDailyReward = () => { };
    public Action initNotifications = () => { };
    public Action showLoadingScreen = () => { };
    /// <summary>The gameplay screen's prestige: clear the progress and reload.</summary>
    public Action doPrestige = () => GameManager.Instance?.DoPrestige();
    public Func<Speed2xConfig> speed2xConfig = () => Constants.speed2XConfig ?? new Speed2xConfig();
    public Func<PrestigeConfig> prestigeConfig = () => Constants.prestigeConfig ?? new PrestigeConfig();
    public Func<bool> tutorialIntegration = () => Constants.TUTORIAL_INTEGRATION;
    public Func<OfflineTuning> offlineTuning = OfflineTuning.FromConstants;
    public Func<TimeTravelTuning> timeTravelTuning = TimeTravelTuning.FromConstants;

    public Func<string> adNotAvailableText = () =>
        LocalizationManager.AD_NOT_AVAILABLE is { Length: > 0 } text ? text : Constants.AD_NOT_AVAILABLE;
    public Func<string> notEnoughDiamondsText = () =>
        LocalizationManager.NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE is { Length: > 0 } text ? text : Constants.NOT_ENOUGH_DIAMONDS_MSG_WITH_STORE;

    public GameDatabase? Database => game()?.gameDatabase;

    public void PlayButtonClickSound() => game()?.PlayButtonClickSound();

    public void PlayButtonClickSoundWithOutAdClickCounter() => game()?.PlayButtonClickSoundWithOutAdClickCounter();

    /// <summary>The one-button ad-not-available message; a new video is requested.</summary>
    public void ShowAdNotAvailable()
    {
        if (generalPopup() is { } popup) popup.Display(adNotAvailableText(), popup.Hide);
        ads()?.RequestRewardAd();
    }

    /// <summary>The Yes/No message that leads to the store's diamond section; <paramref name="yes"/> runs after the popup hides.</summary>
    public void ShowNotEnoughDiamonds(Action yes)
    {
        if (generalPopup() is not { } popup) return;
        popup.Display(notEnoughDiamondsText(), () => { popup.Hide(); yes(); }, popup.Hide);
    }

    /// <summary>
    /// Shows a rewarded video for <paramref name="reward"/>, or the ad-not-available message. The click is
    /// not counted for pacing.
    /// </summary>
    public void ShowRewardedVideo(Action<int> reward)
    {
        var facade = ads();
        if (facade is not null && facade.HasRewardAdAvailable())
        {
            facade.onRewardDone = reward;
            facade.DisplayRewardAd();
            return;
        }
        ShowAdNotAvailable();
    }

    public void ClearRewardCallback()
    {
        if (ads() is { } facade) facade.onRewardDone = null;
    }
}
