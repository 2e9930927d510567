/*
 * Holds the bonus tuning, switched off by default; Constants.Initialise and DefaultConfigTable
 * both use these initialisers as the defaults.
 */
namespace Somara.Game.Config;

public sealed class BonusSystemConfig
{
    public const string KEY = "BONUSES_SYSTEM_v1_9_1";

    public bool bonusesActive = false;
    public float bonusesFrequency = 30f;
    public float bonusesAdditionalFrequency = 30f;
    public float bonusesSpeedPower = 1.2f;
    public float bonusesSpeedTime = 60f;
    public float bonusesFreeUpgradePower = 50f;
}
