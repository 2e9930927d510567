namespace Somara.Game.Services.Analytics;

/// <summary>
/// The event hooks the screens call. The hooks without a body are kept so callers mark the moment;
/// those events are not reported.
/// </summary>
public static class AnalyticsManagerExtension
{
    public static void TriggerEventForFullScreenAdAfterClosed(string placement) =>
        TriggerEventCustom(AnalyticsEvents.AD_INTERSTITIAL_CLOSED, AnalyticsEvents.PARAM_PLACEMENT, placement);

    /// <param name="elementName">The element's name, reported in <see cref="AnalyticsManager.FormatText"/> form.</param>
    public static void TriggerEventForElementUnlock(string elementName) =>
        TriggerEventCustom(AnalyticsEvents.NEW_ELEMENT_UNLOCKED, AnalyticsEvents.PARAM_ELEMENT,
            AnalyticsManager.FormatText(elementName));

    public static void TriggerEventCustom(string eventName, string key, object? value) =>
        AnalyticsManager.LogCustomEvent(eventName, new Dictionary<string, object?> { [key] = value });

    public static void TriggerEventForBannerAd() => AnalyticsManager.LogCustomEvent(AnalyticsEvents.AD_BANNER_SHOWN);

    public static void TriggerEventForFullScreenAd(string placement) { }
    public static void TriggerEventForRewardVideo(string placement) { }
    public static void TriggerEventForDiamondsSpent(string sink) { }
    public static void TriggerEventForDiamondsGained(string source) { }
    public static void TriggerEventForModelUnlock(Enum modelType) { }
    public static void TriggerEventForModelCompleted(Enum modelType) { }
    public static void TriggerEventForOrganUnlock(Enum modelType, Enum elementType) { }
    public static void TriggerEventForOrganMaxed(Enum modelType, Enum elementType) { }
}
