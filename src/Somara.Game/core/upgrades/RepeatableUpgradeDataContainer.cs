/*
 * Holds the repeatable upgrades, ties each to the progress store with its saved price, and finds
 * them by type.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Core.Upgrades;

/// <summary>The repeatable upgrades, one per type.</summary>
public sealed class RepeatableUpgradeDataContainer
{
    public RepeatableUpgradeData[] repeatableUpgrades = Array.Empty<RepeatableUpgradeData>();

    public void Init(IProgressStore store)
    {
        foreach (var r in repeatableUpgrades)
        {
            r.Attach(store);
            r.isUsed = false;
            r.LoadData();
            // Needs the store from Attach; without one the cost would be the initial price.
            r.CalculateCost();
            // a repeatable is never used up
            r.isUsed = false;
        }
    }

    /// <summary>
    /// Null when no entry has the type; the first wins among duplicates.
    /// </summary>
    public RepeatableUpgradeData? Get(RepeatableUpgradeTypes type) =>
        repeatableUpgrades.FirstOrDefault(r => r.repeatableUpgradeTypes == type);

    public void ClearAllData()
    {
        foreach (var r in repeatableUpgrades) r.ClearAllData();
    }
}
