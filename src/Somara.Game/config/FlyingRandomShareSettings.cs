/*
 * Holds the flying share settings, on by default; Constants.SHARE_POPUP_TEXT quotes the diamonds
 * value to the player.
 */
namespace Somara.Game.Config;

public sealed class FlyingRandomShareSettings
{
    public const string KEY = "RANDOM_SHARE";

    public bool enable = true;
    public float speedOfObject = 4f;
    public int diamonds = 20;
    public float waitAndGiveSharingReward = 10f;
    public List<int> unlockPartIndex = new() { 16 };
}
