/*
 * Holds popup tuning read as JSON under KEY. On a load, a missing entry keeps the record in force,
 * while an unusable one resets it to these values.
 */
namespace Somara.Game.Config;

public sealed class InterstitialPopupConfig
{
    public const string KEY = "INTERSTITIAL_POPUP_CONFIG";

    public bool INTERSTITIAL_POPUP_ENABLE = true;
    public bool INTERSTITIAL_POPUP_STYLE_IMMUNITY = false;
    public bool BASED_ON_AVAILABILITY_POPUP_ANIMATION = true;
    public float BASED_ON_AVAILABILITY_DEFAULT_MUL_FOR_EARN_PER_SEC = 10f;
    public float BASED_ON_AVAILABILITY_INTER_REWARD_MULTIPLYER = 1f;
    public float BASED_ON_AVAILABILITY_RV_REWARD_MULTIPLYER = 3f;
}
