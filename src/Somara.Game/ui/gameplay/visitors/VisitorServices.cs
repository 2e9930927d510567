using MyCurrancy;
using MyPopup;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Effects;
using Utility.ADS;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>What the flying visitors reach outside themselves; every member but the first two has a working default.</summary>
public sealed class VisitorServices
{
    public required Func<GameManager?> game { get; init; }
    public required Func<PopupUIManager?> popups { get; init; }
    public Func<AdsManager?> ads { get; init; } = () => AdsManager.instance;
    public Func<UIEffects?> effects { get; init; } = () => null;
    public Func<string, string> localize { get; init; } = key => Constants.LocalizedText(key);
    public Func<decimal, string> currencyText { get; init; } = CurrancyConvertor.FormatNumberCurrency;
    /// <summary>A question of the current language's quiz file; null when the file has no usable line.</summary>
    public Func<Random, QuizData.QuizDataEntry?> randomQuiz { get; init; } = r => LocalizationManager.Instance?.GetRandomQuiz(r);
    /// <summary>Shares the game the desktop way; false when nothing could be offered.</summary>
    public Func<bool> shareGame { get; init; } = () => false;
    public Action<string, IReadOnlyDictionary<string, object?>?> customEvent { get; init; } = AnalyticsManager.LogCustomEvent;
    public Action<string> rewardVideoEvent { get; init; } = AnalyticsManagerExtension.TriggerEventForRewardVideo;
    public Func<Random> random { get; init; } = () => Random.Shared;

    /// <summary>A localised text, or the fallback where the table has none.</summary>
    public string Text(string key, string fallback)
    {
        var text = localize(key);
        return string.IsNullOrEmpty(text) || text == key ? fallback : text;
    }
}
