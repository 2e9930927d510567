using Somara.Game.Core.Data;

namespace Somara.Game.Core.Economy;

/// <summary>The per-frame production multiplier from the double-speed timer and the earned prestige value.</summary>
public static class ProductionMultiplier
{
    /// <summary>Counts the double-speed timer down by the frame's real time and returns the multiplier in force.</summary>
    public static float Step(GameData gameData, PrestigeData prestige, float realDeltaSeconds)
    {
        float multiplier;
        if (gameData.timerFor2xValue > 0f)
        {
            gameData.timerFor2xValue -= realDeltaSeconds;
            multiplier = Math.Max(prestige.previousPrestigeValue - 1f, 0f) + 2f;
        }
        else
        {
            gameData.timerFor2xValue = 0f;
            multiplier = Math.Max(prestige.previousPrestigeValue, 1f);
        }
        return (float)Math.Round((double)multiplier, 3, MidpointRounding.ToEven);
    }
}
