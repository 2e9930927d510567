using Somara.Engine.Platform;
using Somara.Game.Core.Data;

namespace Somara.Game.Core.Elements;

/// <summary>
/// The rule object of one body element: its authored numbers, its live state, the price of its next cell,
/// and the saving of that state under keys derived from <see cref="GetKeyIdForData"/>.
/// </summary>
public abstract class BaseValidation
{
    private const string ACTIVE_CELLS_KEY = "-currentTotalActiveCells";
    private const string COST_ADDED_KEY = "-currentCostAdded";
    private const string STATUS_KEY = "-elementStatus";
    private const string BOOST_KEY = "-cellsBoostPerUpgrade";

    public ExtraCostCurve? extraCostMultiplierCurve;
    private RequiredElements[] m_requiredElementsToUnlock = [];
    public int currentTotalActiveCells;
    public decimal currentCostAdded;
    public decimal cellsBoostPerUpgrade;
    public ElementType elementType;
    private ElementStatus m_elementStatus;
    private string m_elementnName = "";
    public string localeKeyForUpperElementName = "";
    public string localeKeyForElementName = "";
    public string localeKeyForLowerElementName = "";
    /// <summary>The model that lists this element; start-up sets it when it builds the models.</summary>
    public ModelType modelType = ModelType.Unknown;
    private long m_cellMaxLimit;
    private long m_cost;
    private long m_defaultCellsBoostPerUpgrade;
    private float m_baseCostMultiplier;
    private float m_extraCostMultiplier;
    public string descriptionText = "";
    public string largeIconSprite = "";
    private bool m_isDepandentElement;
    private ElementType m_depandentElement;
    public string depandentTextForValidation = "";

    public ElementStatus elementStatus
    {
        get => m_elementStatus;
        set => m_elementStatus = value;
    }

    public string elementnName => m_elementnName;
    public long cellMaxLimit => m_cellMaxLimit;
    public long cost => m_cost;
    public long defaultCellsBoostPerUpgrade => m_defaultCellsBoostPerUpgrade;
    public float baseCostMultiplier => m_baseCostMultiplier;
    public float extraCostMultiplier => m_extraCostMultiplier;
    public bool isDepandentElement => m_isDepandentElement;
    public ElementType depandentOnThisElement => m_depandentElement;

    /// <summary>Elements pass straight from requirements met to unlocked.</summary>
    public int activatePrice => 0;

    public virtual bool IsValid(PlayerData playerData) => false;

    public virtual void SaveData()
    {
        string id = GetKeyIdForData();
        ElementStore.SetInt(id + ACTIVE_CELLS_KEY, currentTotalActiveCells);
        ElementStore.SetDecimal(id + COST_ADDED_KEY, currentCostAdded);
        ElementStore.SetInt(id + STATUS_KEY, (int)m_elementStatus);
        ElementStore.SetDecimal(id + BOOST_KEY, cellsBoostPerUpgrade);
    }

    public virtual void LoadData()
    {
        string id = GetKeyIdForData();
        currentTotalActiveCells = ElementStore.GetInt(id + ACTIVE_CELLS_KEY, 0);
        m_elementStatus = (ElementStatus)ElementStore.GetInt(id + STATUS_KEY, 0);
        currentCostAdded = ElementStore.GetDecimal(id + COST_ADDED_KEY, 0m);
        if (ElementRuleSettings.IsUpdateFromBeforeDecimalProduction())
            MigrateFloatProduction(id + BOOST_KEY);
        cellsBoostPerUpgrade = ElementStore.GetDecimal(id + BOOST_KEY, DefaultCellsBoost());
    }

    public virtual void ClearAllData()
    {
        string id = GetKeyIdForData();
        ElementStore.DeleteKey(id + ACTIVE_CELLS_KEY);
        ElementStore.DeleteKey(id + COST_ADDED_KEY);
        ElementStore.DeleteKey(id + STATUS_KEY);
        ElementStore.DeleteKey(id + BOOST_KEY);
    }

    public virtual void OnInit()
    {
    }

    /// <summary>The text that prefixes every saved key of this element.</summary>
    public virtual string GetKeyIdForData() => GetType().Name;

    public void Init()
    {
        currentTotalActiveCells = 0;
        currentCostAdded = 0m;
        OnInit();
    }

    public decimal GetCurrentCost() => CostMath.Add(currentCostAdded, m_cost);

    /// <summary>Grows the price after one cell was added; the cell is already counted.</summary>
    public void CalculateNextCost()
    {
        GetExtraCostMultiplier();
        decimal b = CostMath.Add(currentCostAdded, CostMath.Multiply(m_cost, m_baseCostMultiplier));
        currentCostAdded = CostMath.Add(b, CostMath.Multiply(b, m_extraCostMultiplier));
    }

    public void GetExtraCostMultiplier()
    {
        if (extraCostMultiplierCurve == null)
        {
            Logger.LogError("Error: " + "the extra price curve of " + elementType + " is missing");
            return;
        }
        // A limit of 0 gives an infinite ratio; the curve holds its end value there.
        float fill = (float)currentTotalActiveCells / m_cellMaxLimit;
        m_extraCostMultiplier = extraCostMultiplierCurve.Evaluate(fill);
    }

    public RequiredElements[] GetRequiredElementsToUnlock() => m_requiredElementsToUnlock;

    public void SetRequiredElementsToUnlock(RequiredElements[] requiredElements) =>
        m_requiredElementsToUnlock = requiredElements ?? [];

    /// <summary>Copies the authored numbers and texts in; the live state stays as it is.</summary>
    public void Author(ElementDefinition definition)
    {
        elementType = definition.ElementType;
        m_cellMaxLimit = definition.CellMaxLimit;
        m_cost = definition.Cost;
        m_baseCostMultiplier = definition.BaseCostMultiplier;
        m_defaultCellsBoostPerUpgrade = definition.DefaultCellsBoostPerUpgrade;
        extraCostMultiplierCurve = definition.ExtraCostCurve.Count > 0 ? new ExtraCostCurve(definition.ExtraCostCurve) : null;
        m_requiredElementsToUnlock = definition.RequiredElements.ToArray();
        m_isDepandentElement = definition.DependsOn.HasValue;
        m_depandentElement = definition.DependsOn ?? default;
        m_elementnName = definition.ElementName;
        localeKeyForUpperElementName = definition.LocaleKeyForUpperElementName;
        localeKeyForElementName = definition.LocaleKeyForElementName;
        localeKeyForLowerElementName = definition.LocaleKeyForLowerElementName;
        descriptionText = definition.DescriptionText;
        largeIconSprite = definition.LargeIconSprite;
        depandentTextForValidation = definition.DepandentTextForValidation;
    }

    /// <summary>Production per active cell before any upgrade.</summary>
    public decimal DefaultCellsBoost() =>
        CostMath.Multiply(m_defaultCellsBoostPerUpgrade, ElementRuleSettings.CellsBoostPerElementCellMul());

    // Versions below 1.5 kept production per cell as a float; carry it over once in the decimal form.
    // Only a value still held as a float is converted: a later load in the same launch must not
    // replace an already converted (or since upgraded) value with the default.
    private void MigrateFloatProduction(string key)
    {
        float fallback = ElementRuleSettings.CellsBoostPerElementCellMul() * m_defaultCellsBoostPerUpgrade;
        if (ElementStore.HasKey(key) && float.IsNaN(ElementStore.GetFloat(key, float.NaN)))
            return;
        float old = ElementStore.GetFloat(key, fallback);
        if (!float.IsFinite(old))
            return;
        decimal value = CostMath.FromFloat(old);
        if (value != 0m)
            ElementStore.SetDecimal(key, value);
    }
}
