namespace Somara.Game.Services.Analytics;

/// <summary>One event as it is recorded: when, what, and its parameters in the order they were added.</summary>
public sealed record AnalyticsEventRecord(DateTime Time, string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters);
