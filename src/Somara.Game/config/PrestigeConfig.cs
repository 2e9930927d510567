/*
 * Holds prestige tuning read as JSON under KEY. These values fill fields missing from the text,
 * and serve whole only when the authored default text is unusable too.
 */
namespace Somara.Game.Config;

public sealed class PrestigeConfig
{
    public const string KEY = "PRESTIGE_SETTINGS";

    public bool prestigeEnable = true;
    public int diamondForPrestige = 20;
    public float prestigeIncreaseUsingDiamondsInPercentage = 0.5f;
    public float prestigeIncreaseUsingAdInPercentage = 0.2f;
    public int organUnlockCountThresholdValue = 3;
    public float prestigeValueIncrementAfterThreshold = 0.01f;
    public float prestigeValueIncrementBeforeThreshold = 0.05f;
    public bool useNewPrestigeSystem = true;
}
