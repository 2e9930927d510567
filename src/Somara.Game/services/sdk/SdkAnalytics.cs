/*
 * Stamps each named event with the clock's UTC time and writes it to the sink within the same
 * call; nothing is queued or retried here.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Services.Sdk;

/// <summary>The SDK's analytics member: fire and forget into the event sink.</summary>
public sealed class SdkAnalytics
{
    private static readonly IReadOnlyList<KeyValuePair<string, object>> NO_VALUES = Array.Empty<KeyValuePair<string, object>>();

    private readonly IAnalyticsEventSink m_sink;
    private readonly IClock m_clock;

    public SdkAnalytics(IAnalyticsEventSink sink, IClock clock)
    {
        m_sink = sink;
        m_clock = clock;
    }

    public void CustomEvent(string name, Data? data = null)
    {
        if (string.IsNullOrEmpty(name))
        {
            Logger.LogError("SDK analytics event without a name dropped");
            return;
        }

        // Copied because Data stays mutable: a later AddValue by the caller must not alter a
        // record already handed to the sink.
        IReadOnlyList<KeyValuePair<string, object>> values = data is null ? NO_VALUES : data.Values.ToArray();
        m_sink.Write(new AnalyticsEventRecord(m_clock.UtcNow, name, values));
    }
}
