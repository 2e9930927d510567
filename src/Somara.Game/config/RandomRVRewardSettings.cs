namespace Somara.Game.Config;

/// <summary>The flying virus and the amounts of the random rewarded-video grants.</summary>
public sealed class RandomRVRewardSettings
{
    public const string KEY = "RANDOM_RV_SETTINGS";

    public bool randomRVEnable = true;
    public int clicksToDestroy = 2;
    /// <summary>Seconds between two viruses.</summary>
    public int timeGapFor2Virus = 90;
    public float speedOfVirus = 4f;
    public int diamonds = 6;
    public int timetravel = 500;
    public int spin = 2;
    public int speed2xTime = 600;
    public int cellEarningsSec = 500;
}
