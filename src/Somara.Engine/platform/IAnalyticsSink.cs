namespace Somara.Engine.Platform;

/// <summary>Where analytics events end up (on the desktop: one JSON line each in the data folder).</summary>
public interface IAnalyticsSink
{
    /// <summary>Appends one event. Parameter values are text, int, long, bool or decimal.</summary>
    void Append(string eventName, IReadOnlyDictionary<string, object?> parameters);
}
