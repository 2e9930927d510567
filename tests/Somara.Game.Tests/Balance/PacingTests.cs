/*
 * Guards the economy's pacing in two halves. The first test simulates a whole run and lists each
 * missed target, so it can fail after a change to prices or incomes alone. The second feeds
 * made-up milestones to the same target check, to prove that it notices and names a miss.
 */
using Somara.Balance;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Balance;

/// <summary>The shipped catalogue, played greedily on the real rules, keeps the pacing it was tuned for.</summary>
[Collection(EconomyWorldCollection.NAME)]
public sealed class PacingTests
{
    [Fact]
    public void AGreedyPlayerMeetsEveryPacingTargetOnTheShippedCatalogue()
    {
        // Declared outside the using block so that the world is already disposed of when the
        // results are judged.
        BalanceMilestones m;
        using (var world = new BalanceWorld(BalanceWorld.DefaultAssets))
            m = new GreedyPlayer(world).Run(PacingTargets.RUN_LIMIT);

        var misses = PacingTargets.Misses(m);
        // Assert.True is used for its message: it prints every miss along with the measured
        // milestones, which is what retuning needs.
        Assert.True(misses.Count == 0, string.Join("\n", misses)
            + $"\n(first unlock {Clock.Format(m.FirstUnlock)}, 10 Male {Clock.Format(m.TenMaleUnlocked)}, body {Clock.Format(m.MaleBodyComplete)}, "
            + $"prestige {Clock.Format(m.PrestigeWorthTaking)}, longest wait {Clock.Format(m.LongestWait)})");
    }

    /// <summary>
    /// A baseline, in seconds, that meets every target; rows copy it using "with" and spoil one
    /// aspect each.
    /// </summary>
    private static readonly BalanceMilestones OnPace = new()
    {
        FirstUnlock = 5, TenMaleUnlocked = 300, MaleBodyComplete = 4 * 3600, PrestigeWorthTaking = 1200, LongestWait = 60,
    };

    /// <summary>
    /// Null means a milestone was never reached, which is a miss of its own. Body completion has a
    /// window, so it can miss on both sides: 10799 seconds is just under three hours, 28801 just
    /// over eight. The long-wait row also sets the item's name, to check that it reaches the
    /// message.
    /// </summary>
    public static TheoryData<BalanceMilestones, string> OffPace() => new()
    {
        { OnPace with { FirstUnlock = 16 }, "first unlock" },
        { OnPace with { FirstUnlock = null }, "first unlock: never reached" },
        { OnPace with { TenMaleUnlocked = 601 }, "10 Male elements" },
        { OnPace with { MaleBodyComplete = 3 * 3600 - 1 }, "Male body complete" },
        { OnPace with { MaleBodyComplete = 8 * 3600 + 1 }, "Male body complete" },
        { OnPace with { MaleBodyComplete = null }, "Male body complete: never reached" },
        { OnPace with { PrestigeWorthTaking = 3601 }, "prestige worth taking" },
        { OnPace with { LongestWait = 601, LongestWaitFor = "SKIN x1" }, "SKIN x1" },
        { OnPace with { Stuck = "nothing left to buy" }, "stuck" },
    };

    [Theory]
    [MemberData(nameof(OffPace))]
    public void AMissedTargetIsReportedByName(BalanceMilestones milestones, string expected)
    {
        // The baseline must be free of misses, or the single miss below might not come from the
        // changed value.
        Assert.Empty(PacingTargets.Misses(OnPace));
        // Exactly one miss is allowed, so a value that also trips an unrelated target fails here.
        var miss = Assert.Single(PacingTargets.Misses(milestones));
        Assert.Contains(expected, miss);
    }
}
