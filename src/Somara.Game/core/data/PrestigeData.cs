namespace Somara.Game.Core.Data;

/// <summary>The prestige record, stored as JSON under "prestige".</summary>
public sealed class PrestigeData
{
    public float prestigeTime = 0f;
    public float prestigeValue = 1f;
    public float previousPrestigeValue = 1f;
    public int numberOfTimesPrestigeUsed = 0;
    public bool adUsed = false;
    public bool diamondsUsed = false;
    public bool diamondUsedFirst = false;

    // Carried across the scene reload that ends a prestige; never stored.
    public static bool IsPrestigeUsed;
    public static int userDiamonds;
    public static int freeSpinCount;
}
