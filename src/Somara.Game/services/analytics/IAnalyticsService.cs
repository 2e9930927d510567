using Somara.Game.Services.Sdk;

namespace Somara.Game.Services.Analytics;

/// <summary>One place analytics events are reported to; <see cref="AnalyticsManager"/> forwards to each.</summary>
public interface IAnalyticsService
{
    string event_prefix { get; set; }
    bool IsReady();
    void LogAdTrackingEvent(string eventName);
    void LogCustomEvent(string eventName);
    void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters);
    void LogIAPEvent(IAPProduct iapInfo);
}
