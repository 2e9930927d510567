namespace Somara.Game.Core.Grants;

/// <summary>When the timed free spins are due.</summary>
public static class FreeSpinTimer
{
    /// <summary>
    /// Due when more than <paramref name="spanSeconds"/> have passed since <paramref name="startedAt"/>.
    /// A clock set back before the start is never due, so it cannot be used to collect twice.
    /// </summary>
    public static bool IsTimeCompleted(DateTime now, DateTime startedAt, int spanSeconds)
    {
        if (now < startedAt) return false;
        return (now - startedAt).TotalSeconds > spanSeconds;
    }
}
