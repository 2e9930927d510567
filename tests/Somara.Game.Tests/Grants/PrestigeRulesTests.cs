/*
 * Checks the prestige arithmetic on plain PrestigeData and GameData objects, without a store or a
 * running game. A cycle raises a pending value, optionally boosts it, and locks it in; the boost
 * flags on PrestigeData link these steps, since taking a boost sets one, the calculation reads it
 * and LockIn clears it.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;

namespace Somara.Game.Tests.Grants;

public class PrestigeRulesTests
{
    /// <summary>
    /// Only the part above 1 is boosted, and the boosts compound: for 2 with both at 0.5, 1 + 1 ×
    /// 1.5 × 1.5 = 3.25. Scaling the whole value would give 4.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f)]
    [InlineData(true, false, 2.5f)]
    [InlineData(false, true, 2.5f)]
    [InlineData(true, true, 3.25f)]
    public void BoostsMultiplyTheGainAboveOne(bool ad, bool diamonds, float expected)
    {
        var prestige = new PrestigeData { prestigeValue = 2f, adUsed = ad, diamondsUsed = diamonds };

        Assert.Equal(expected, PrestigeRules.CalculatePrestigeValue(prestige, true, 0.5f, 0.5f), 5);
    }

    /// <summary>
    /// Passing false as the second argument returns the pending value unchanged, even with both
    /// flags set.
    /// </summary>
    [Fact]
    public void TheOldSystemIgnoresBoosts()
    {
        var prestige = new PrestigeData { prestigeValue = 2f, adUsed = true, diamondsUsed = true };

        Assert.Equal(2f, PrestigeRules.CalculatePrestigeValue(prestige, false, 0.5f, 0.5f));
    }

    /// <summary>
    /// One call adds one step to the starting value 1. With threshold 3, counts 1 and 2 add 0.05,
    /// while 3 itself already takes the smaller 0.01. A count of 0 or a disabled feature adds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1.05f)]
    [InlineData(2, true, 1.05f)]
    [InlineData(3, true, 1.01f)]
    [InlineData(10, true, 1.01f)]
    [InlineData(0, true, 1f)]
    [InlineData(1, false, 1f)]
    public void PendingValueGrowsFasterBeforeTheThreshold(int unlockCount, bool enabled, float expected)
    {
        var prestige = new PrestigeData();

        PrestigeRules.RaisePendingValue(prestige, unlockCount, enabled, 3, 0.05f, 0.01f);

        Assert.Equal(expected, prestige.prestigeValue, 5);
    }

    [Fact]
    public void LockingInAddsTheGainToTheEarnedMultiplierAndStartsAFreshCycle()
    {
        var prestige = new PrestigeData { prestigeValue = 3.25f, prestigeTime = 500, adUsed = true, diamondsUsed = true, diamondUsedFirst = true };

        // LockIn takes the pending value as it stands: both flags are set here, yet 3.25 is not
        // boosted again.
        PrestigeRules.LockIn(prestige);
        Assert.Equal(3.25f, prestige.previousPrestigeValue, 5);
        Assert.Equal(3.25f, ProductionMultiplier.Step(new GameData(), prestige, 0.016f));

        prestige.prestigeValue = 2f;
        // The second cycle adds its gain of 2 - 1 = 1 to the earned 3.25, giving 4.25; multiplying
        // the two would give 6.5.
        PrestigeRules.LockIn(prestige);

        Assert.Equal(4.25f, prestige.previousPrestigeValue, 5);
        Assert.Equal(1f, prestige.prestigeValue);
        Assert.Equal(0f, prestige.prestigeTime);
        Assert.Equal(2, prestige.numberOfTimesPrestigeUsed);
        Assert.False(prestige.adUsed || prestige.diamondsUsed || prestige.diamondUsedFirst);
    }

    /// <summary>
    /// The price is 20 and an exact balance is enough: 20 leaves 0, while 19 is refused with
    /// nothing deducted.
    /// </summary>
    [Theory]
    [InlineData(19, false, 19)]
    [InlineData(20, true, 0)]
    [InlineData(35, true, 15)]
    public void DiamondBoostIsPaidOnlyWhenAffordable(int diamonds, bool taken, int left)
    {
        var prestige = new PrestigeData();
        var data = new GameData { userDiamonds = diamonds };

        Assert.Equal(taken, PrestigeRules.TryTakeDiamondBoost(prestige, data, 20));

        Assert.Equal(left, data.userDiamonds);
        Assert.Equal(taken, prestige.diamondsUsed);
    }

    [Fact]
    public void EachBoostIsTakenOncePerCycleAndTheOrderIsRecorded()
    {
        var prestige = new PrestigeData();
        var data = new GameData { userDiamonds = 100 };

        Assert.True(PrestigeRules.TakeAdBoost(prestige));
        Assert.False(PrestigeRules.TakeAdBoost(prestige));
        Assert.True(PrestigeRules.TryTakeDiamondBoost(prestige, data, 20));
        // Refused because the boost is already taken, not for lack of money: 80 diamonds remain
        // and must not drop to 60.
        Assert.False(PrestigeRules.TryTakeDiamondBoost(prestige, data, 20));

        Assert.Equal(80, data.userDiamonds);
        Assert.False(prestige.diamondUsedFirst);
    }
}
