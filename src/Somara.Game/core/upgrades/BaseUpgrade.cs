using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Upgrades;

/// <summary>The upgrade steps of one element, bought in order; step 0 is unlocked by an advertisement.</summary>
public sealed class BaseUpgrade
{
    public enum BaseUpgradeMode
    {
        ONE_TIME = 0,
        REPEAT = 1,
    }

    public int indexName;
    public ElementType elementType;
    public UpgradeData[] upgradeData = Array.Empty<UpgradeData>();

    public void Init(IProgressStore store, float firstUpgradePercentage)
    {
        for (var i = 0; i < upgradeData.Length; i++)
        {
            var step = upgradeData[i];
            step.Attach(store);
            step.elementType = elementType;
            step.upgradeIndexForElement = i;
            step.isUsed = i == 0;
            step.isUsedUsingAd = false;
            if (i == 0) step.upgradeValue = firstUpgradePercentage;
            step.LoadData();
            step.CalculateCost();
            step.baseUpgrade = this;
        }
    }

    /// <summary>The first step not bought with cells, or null when all are.</summary>
    public UpgradeData? GetNextUpgrade() => upgradeData.FirstOrDefault(s => !s.isUsed);

    public bool IsAllCompleted() => upgradeData.All(s => s.isUsed);

    public void ClearAllData()
    {
        foreach (var step in upgradeData) step.ClearAllData();
    }

    /// <summary>Builds each step's description from a template with "&lt;&lt;v1&gt;&gt;" (percentage) and "&lt;&lt;v2&gt;&gt;" (element name).</summary>
    public void GenerateTitleDescription(BodyPart part, string template)
    {
        foreach (var step in upgradeData)
            step.description = template
                .Replace("<<v1>>", UpgradeTexts.Percent(step.upgradeValue))
                .Replace("<<v2>>", part.elementNameInLower);
    }
}
