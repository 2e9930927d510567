using MyCurrancy;
using MyPopup;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Effects;
using Utility.ADS;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// What the bonus circle and the level bar reach outside themselves. Each member has a working default or
/// is empty, so a test world fills only what it watches.
/// </summary>
public sealed class BonusServices
{
    public required Func<GameManager?> game { get; init; }
    public required Func<PopupUIManager?> popups { get; init; }
    public Func<AdsManager?> ads { get; init; } = () => AdsManager.instance;
    public Func<string, string> localize { get; init; } = key => Constants.LocalizedText(key);
    public Func<decimal, string> currencyText { get; init; } = CurrancyConvertor.FormatNumberCurrency;
    /// <summary>The controller's per-frame and late-frame lists.</summary>
    public Func<List<Action>?> customUpdate { get; init; } = () => null;
    public Func<List<Action>?> customLateUpdate { get; init; } = () => null;
    /// <summary>Refreshes every element list and the upgrades list (the free upgrade changes their look).</summary>
    public Action refreshLists { get; init; } = () => { };
    /// <summary>True while a screen other than the gameplay screen is open.</summary>
    public Func<bool> isOtherScreenShown { get; init; } = () => false;
    public Func<UIEffects?> effects { get; init; } = () => null;
    public Action<string> rewardVideoEvent { get; init; } = AnalyticsManagerExtension.TriggerEventForRewardVideo;
    /// <summary>The attribution service's level-up event, given the level before the increase.</summary>
    public Action<int> levelUpAttribution { get; init; } = MyAdjustIntegration.LogLevelUpEvent;
    public Func<Random> random { get; init; } = () => Random.Shared;
}
