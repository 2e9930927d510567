using Somara.Game.Services.Sdk;

namespace Somara.Game.Services.Analytics;

/// <summary>Hands the game's events to the publisher SDK.</summary>
public sealed class FinalBmAnalytics : IAnalyticsService
{
    /// <summary>Kept for the manager; the SDK receives the names as they are.</summary>
    public string event_prefix { get; set; } = "";

    public bool IsReady() => true;

    public void LogAdTrackingEvent(string eventName) =>
        NuvoManager.SetCustomEvent(AnalyticsEvents.AD_TRACKING,
            new Dictionary<string, object?> { [AnalyticsEvents.AD_TRACKING] = eventName });

    public void LogCustomEvent(string eventName) => NuvoManager.SetCustomEvent(eventName, null);

    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        NuvoManager.SetCustomEvent(eventName, parameters);

    public void LogIAPEvent(IAPProduct iapInfo) { }
}
