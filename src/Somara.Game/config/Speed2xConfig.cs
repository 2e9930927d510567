/*
 * Holds the 2x speed tuning; enable stays false unless a text sets it.
 */
namespace Somara.Game.Config;

public sealed class Speed2xConfig
{
    public const string KEY = "SPEED_2X_SETTINGS";

    public bool enable = false;
    public int increaseTimerValueByFor2X = 60;
    public int diamondsRequiredToBuy2X = 10;
}
