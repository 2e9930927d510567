/*
 * Holds one event; equality compares Parameters by the dictionary's own Equals, not entry by
 * entry.
 */
namespace Somara.Engine.Platform;

public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object?> Parameters);
