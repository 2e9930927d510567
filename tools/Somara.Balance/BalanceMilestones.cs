namespace Somara.Balance;

/// <summary>When each pacing milestone of one run was reached, in seconds of play; null when it never was.</summary>
public sealed record BalanceMilestones
{
    public long? FirstUnlock { get; init; }
    public long? TenMaleUnlocked { get; init; }
    public long? MaleBodyComplete { get; init; }
    public long? PrestigeWorthTaking { get; init; }
    /// <summary>The longest span without an affordable purchase before the Male body was complete.</summary>
    public long LongestWait { get; init; }
    public long LongestWaitStart { get; init; }
    public string LongestWaitFor { get; init; } = "";
    public int Purchases { get; init; }
    /// <summary>Element presses by the selector value they were bought with (1, 10, 100); the rest were upgrades.</summary>
    public IReadOnlyDictionary<int, int> Presses { get; init; } = new Dictionary<int, int>();
    public long SimulatedSeconds { get; init; }
    /// <summary>Why the run stopped early, if it did.</summary>
    public string? Stuck { get; init; }
}
