/*
 * Holds level-up tuning; an unusable entry restores these values, a missing one changes nothing.
 */
namespace Somara.Game.Config;

public sealed class LevelUpMechanismConfig
{
    public const string KEY = "LEVEL_UP_SYSTEM_v1_9_1";

    public bool levelSystemActive = true;
    public float levelProgressionTime = 35f;
    public float levelReward = 300f;
    public float lvlInterstitialFrequency = 120f;
}
