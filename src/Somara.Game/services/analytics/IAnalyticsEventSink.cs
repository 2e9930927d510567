namespace Somara.Game.Services.Analytics;

/// <summary>Where the SDK's analytics events end up. Writing never throws into the game.</summary>
public interface IAnalyticsEventSink
{
    void Write(AnalyticsEventRecord record);
}
