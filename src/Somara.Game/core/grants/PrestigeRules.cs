using Somara.Game.Core.Data;

namespace Somara.Game.Core.Grants;

/// <summary>The arithmetic of the prestige cycle: the pending value, its boosts and the lock-in.</summary>
public static class PrestigeRules
{
    /// <summary>Grows the pending value after an element unlock; <paramref name="elementUnlockCount"/> already counts it.</summary>
    public static void RaisePendingValue(PrestigeData prestige, int elementUnlockCount, bool prestigeEnable,
        int organUnlockCountThresholdValue, float incrementBeforeThreshold, float incrementAfterThreshold)
    {
        if (elementUnlockCount <= 0 || !prestigeEnable) return;
        prestige.prestigeValue += elementUnlockCount < organUnlockCountThresholdValue
            ? incrementBeforeThreshold
            : incrementAfterThreshold;
    }

    /// <summary>The value the next prestige would lock in, with the boosts taken this cycle.</summary>
    public static float CalculatePrestigeValue(PrestigeData prestige, bool useNewPrestigeSystem,
        float increaseUsingAdInPercentage, float increaseUsingDiamondsInPercentage)
    {
        var v = prestige.prestigeValue;
        if (!useNewPrestigeSystem) return v;
        if (prestige.adUsed) v += (v - 1f) * increaseUsingAdInPercentage;
        if (prestige.diamondsUsed) v += (v - 1f) * increaseUsingDiamondsInPercentage;
        return v;
    }

    /// <summary>Marks the advertisement boost as taken; false when it was already taken this cycle.</summary>
    public static bool TakeAdBoost(PrestigeData prestige)
    {
        if (prestige.adUsed) return false;
        prestige.adUsed = true;
        return true;
    }

    /// <summary>
    /// Pays the diamond boost. False, changing nothing, when it was already taken or the diamonds are short.
    /// </summary>
    public static bool TryTakeDiamondBoost(PrestigeData prestige, GameData gameData, int diamondForPrestige)
    {
        if (prestige.diamondsUsed || gameData.userDiamonds < diamondForPrestige) return false;
        gameData.userDiamonds = Math.Max(gameData.userDiamonds - diamondForPrestige, 0);
        prestige.diamondsUsed = true;
        prestige.diamondUsedFirst = !prestige.adUsed;
        return true;
    }

    /// <summary>Ends the cycle: the gain of the locked-in value joins the earned multiplier.</summary>
    public static void LockIn(PrestigeData prestige)
    {
        prestige.adUsed = false;
        prestige.diamondsUsed = false;
        prestige.numberOfTimesPrestigeUsed += 1;
        prestige.prestigeTime = 0f;
        prestige.previousPrestigeValue += prestige.prestigeValue - 1f;
        prestige.prestigeValue = 1f;
        prestige.diamondUsedFirst = false;
    }

    /// <summary>Remembers what survives the reload after a prestige.</summary>
    public static void CarryOver(GameData gameData)
    {
        PrestigeData.IsPrestigeUsed = true;
        PrestigeData.userDiamonds = Math.Max(gameData.userDiamonds, 0);
        PrestigeData.freeSpinCount = Math.Max(gameData.freeSpinCount, 0);
    }
}
