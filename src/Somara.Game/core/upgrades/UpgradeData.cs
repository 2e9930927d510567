/*
 * Holds one step's authored values, cost and bought flags, and keeps the flags in the progress
 * store. Attach, elementType and upgradeIndexForElement must be set before LoadData, because the
 * keys are built from the last two; without a store, saving, loading and clearing do nothing.
 * RepeatableUpgradeData builds on this to store a price as well.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Upgrades;

/// <summary>One upgrade step of an element: bought once, it multiplies the element's production per cell.</summary>
public class UpgradeData
{
    public string description = "";
    public BaseUpgrade.BaseUpgradeMode baseUpgradeMode = BaseUpgrade.BaseUpgradeMode.ONE_TIME;
    public ElementType elementType;
    public ModelType modelType;
    public string largeIconSprite = "";
    public int upgradeIndexForElement;
    public float upgradeValue;
    public string currancyDigits = "ONE";
    public float currancyMultiplayer;
    public decimal cost;
    public bool isUsed;
    public bool isUsedUsingAd;
    public BaseValidation? baseData;
    public BaseUpgrade? baseUpgrade;

    protected IProgressStore? store;

    internal void Attach(IProgressStore progressStore) => store = progressStore;

    /// <summary>
    /// Step 2 of an element gives "Upgrade_&lt;element&gt;_2"; renaming an element or reordering
    /// its steps therefore detaches saved progress.
    /// </summary>
    protected string KeyBase => "Upgrade_" + elementType + "_" + upgradeIndexForElement;
    public string IsUsedKey => KeyBase + "_isUsed";
    public string IsUsedUsingAdKey => KeyBase + "_isUsedUsingAd";

    public virtual void CalculateCost() => cost = UpgradePrice.From(currancyDigits, currancyMultiplayer);

    public virtual void SaveData()
    {
        if (store == null) return;
        store.SetBool(IsUsedKey, isUsed);
        store.SetBool(IsUsedUsingAdKey, isUsedUsingAd);
    }

    public virtual void LoadData()
    {
        if (store == null) return;
        // The present value is the fallback, which is how step 0 stays used when nothing is
        // stored.
        isUsed = store.GetBool(IsUsedKey, isUsed);
        isUsedUsingAd = store.GetBool(IsUsedUsingAdKey, isUsedUsingAd);
    }

    public virtual void ClearAllData()
    {
        if (store == null) return;
        store.DeleteKey(IsUsedKey);
        store.DeleteKey(IsUsedUsingAdKey);
    }
}
