namespace Somara.Balance;

/// <summary>The pacing the catalogue is tuned for, played by the greedy player without prestige.</summary>
public static class PacingTargets
{
    public const long FIRST_UNLOCK_BY = 15;
    public const long TEN_MALE_UNLOCKED_BY = 10 * 60;
    public const long MALE_BODY_COMPLETE_FROM = 3 * 3600;
    public const long MALE_BODY_COMPLETE_BY = 8 * 3600;
    public const long PRESTIGE_WORTH_TAKING_BY = 3600;
    public const long LONGEST_WAIT = 10 * 60;
    /// <summary>A run that goes past this has missed the body target anyway.</summary>
    public const long RUN_LIMIT = MALE_BODY_COMPLETE_BY + 3600;

    /// <summary>Each missed target, in words; empty when the run meets them all.</summary>
    public static List<string> Misses(BalanceMilestones m)
    {
        var misses = new List<string>();
        if (m.Stuck != null) misses.Add("stuck: " + m.Stuck);
        Within("first unlock", m.FirstUnlock, 0, FIRST_UNLOCK_BY, misses);
        Within("10 Male elements unlocked", m.TenMaleUnlocked, 0, TEN_MALE_UNLOCKED_BY, misses);
        Within("Male body complete", m.MaleBodyComplete, MALE_BODY_COMPLETE_FROM, MALE_BODY_COMPLETE_BY, misses);
        Within("prestige worth taking", m.PrestigeWorthTaking, 0, PRESTIGE_WORTH_TAKING_BY, misses);
        if (m.LongestWait > LONGEST_WAIT)
            misses.Add($"a wait of {Clock.Format(m.LongestWait)} from {Clock.Format(m.LongestWaitStart)} ({m.LongestWaitFor}), above {Clock.Format(LONGEST_WAIT)}");
        return misses;
    }

    private static void Within(string name, long? at, long from, long by, List<string> misses)
    {
        if (at == null) misses.Add($"{name}: never reached");
        else if (at < from || at > by) misses.Add($"{name} at {Clock.Format(at.Value)}, outside {Clock.Format(from)}..{Clock.Format(by)}");
    }
}
