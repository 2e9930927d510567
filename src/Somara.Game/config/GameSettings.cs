/*
 * Holds switches that RemoteConfigApplier parses from JSON under KEY; fields missing from that
 * text keep these initial values.
 */
namespace Somara.Game.Config;

public sealed class GameSettings
{
    public const string KEY = "GAME_SETTINGS";

    public bool IS_STORE_HIGHLIGHT_FOR_UPGRADE = true;
    public bool IS_GEM_OPEN_STORE = true;
    public bool SAVE_UPGRADE_MULTIPLIER = true;
    public bool HAND_FOR_MODEL_UNLOCK = true;
    public int HAND_TUTORIAL_TYPE_FOR_MODEL_UNLOCK = 1;
    public bool IS_BANNER_AD_ON = true;
}
