using Somara.Game.Core.Economy;

namespace Somara.Game.Core.Upgrades;

/// <summary>An upgrade bought again and again; its price grows by a fraction with each purchase.</summary>
public class RepeatableUpgradeData : UpgradeData
{
    public float upgradeCostValueIncrement;
    public RepeatableUpgradeTypes repeatableUpgradeTypes;

    public RepeatableUpgradeData()
    {
        baseUpgradeMode = BaseUpgrade.BaseUpgradeMode.REPEAT;
    }

    public decimal initialCost => UpgradePrice.From(currancyDigits, currancyMultiplayer);

    public string CostKey => "Upgrade_Cost" + repeatableUpgradeTypes;

    /// <summary>The stored price, or the initial one; a stored price below 0 is not trusted.</summary>
    public override void CalculateCost()
    {
        var stored = store?.GetDecimal(CostKey, initialCost) ?? initialCost;
        cost = stored < 0 ? initialCost : stored;
    }

    public void CalculateNextCost() => cost = Cells.MultiplyByFloat(cost, 1f + upgradeCostValueIncrement);

    public override void SaveData()
    {
        base.SaveData();
        store?.SetDecimal(CostKey, cost);
    }

    public override void ClearAllData()
    {
        base.ClearAllData();
        store?.DeleteKey(CostKey);
    }
}
