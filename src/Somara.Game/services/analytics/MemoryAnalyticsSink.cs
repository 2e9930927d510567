/*
 * Appends each written event to one list in write order; Records and Names read that same list
 * live, so Clear also empties what a reader already holds.
 */
namespace Somara.Game.Services.Analytics;

/// <summary>Keeps the events in memory (tests, headless play).</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsEventSink
{
    private readonly List<AnalyticsEventRecord> m_records = new();

    public IReadOnlyList<AnalyticsEventRecord> Records => m_records;

    public IEnumerable<string> Names => m_records.Select(r => r.Name);

    public void Write(AnalyticsEventRecord record) => m_records.Add(record);

    public void Clear() => m_records.Clear();
}
