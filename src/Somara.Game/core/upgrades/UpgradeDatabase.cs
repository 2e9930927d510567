/*
 * Keeps the loaded catalogue and prepares it for play. Init attaches the store to every upgrade,
 * loads the saved progress and builds the flat list that ClearAllData later walks, so it must run
 * before the rest is useful.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Core.Upgrades;

/// <summary>The upgrade catalogue: element upgrades per model and the repeatable upgrades.</summary>
public sealed class UpgradeDatabase
{
    /// <summary>The authored upgrades of one model.</summary>
    public sealed class ModelUpgrades
    {
        public ModelType modelType;
        public List<BaseUpgrade> baseUpgrades = new();
    }

    public List<ModelUpgrades> _modelInfo = new();
    public List<BaseUpgrade> allModelsUpgradeData = new();
    public RepeatableUpgradeDataContainer repeatableUpgradeData = new();

    public void Init(IProgressStore store, float firstUpgradePercentage)
    {
        // A fresh list keeps a second Init from adding each upgrade twice.
        allModelsUpgradeData = new List<BaseUpgrade>();
        foreach (var model in _modelInfo)
        {
            foreach (var upgrade in model.baseUpgrades)
            {
                upgrade.Init(store, firstUpgradePercentage);
                foreach (var step in upgrade.upgradeData) step.modelType = model.modelType;
                allModelsUpgradeData.Add(upgrade);
            }
        }
        repeatableUpgradeData.Init(store);
    }

    /// <summary>
    /// An unknown model gives an empty list, so callers can loop without a null check.
    /// </summary>
    public IReadOnlyList<BaseUpgrade> GetUpgradesForModel(ModelType type) =>
        _modelInfo.FirstOrDefault(m => m.modelType == type)?.baseUpgrades ?? new List<BaseUpgrade>();

    public void ClearAllData()
    {
        // Deletes stored keys only; flags in memory stay until Init runs again.
        foreach (var upgrade in allModelsUpgradeData) upgrade.ClearAllData();
        repeatableUpgradeData.ClearAllData();
    }
}
