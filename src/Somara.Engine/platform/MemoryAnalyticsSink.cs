namespace Somara.Engine.Platform;

/// <summary>Keeps analytics events in memory, each with a copy of its parameters.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> m_events = new();

    public IReadOnlyList<AnalyticsEvent> Events => m_events;

    public void Append(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        // copied, so a caller reusing its table does not rewrite past events
        m_events.Add(new AnalyticsEvent(eventName ?? "", new Dictionary<string, object?>(parameters ?? new Dictionary<string, object?>())));
}
