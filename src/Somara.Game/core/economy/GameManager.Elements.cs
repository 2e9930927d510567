using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Grants;

namespace Somara.Game.Core.Economy;

public sealed partial class GameManager
{
    /// <summary>
    /// Screen start: loads every element, settles its status from its cells and requirements, computes the
    /// dependencies, the model states and the production. No unlock event is raised here.
    /// </summary>
    public void InitElements()
    {
        foreach (var part in gameDatabase.allModelsBodyPartData)
        {
            part.data.Init();
            part.data.LoadData();
            SanitiseLoadedElement(part);
            if (part.data.elementStatus == ElementStatus.Completed)
                part.data.currentTotalActiveCells = (int)Math.Min(part.data.cellMaxLimit, int.MaxValue);
            if (part.data.elementStatus == ElementStatus.Locked && CheckElementUnlocked(part))
                part.data.elementStatus = ElementStatus.Unlocked;
            if (CheckIsCompleted(part) && part.data.elementStatus != ElementStatus.Completed)
                MarkAsCompleted(part);
        }
        foreach (var part in gameDatabase.allModelsBodyPartData)
        {
            CalculateDepandency(part);
            part.requiredText = GenerateRequiredText(part);
        }
        LoadCellMultiplierChoice();
        UpdateCellMultiplier(cellAddMultiplier);
        SettleModelStatuses();
        CalCulateCellGenerationPerSecond();
    }

    // A hand-edited store can hold counts the game never writes; bring them back into range and say so.
    private static void SanitiseLoadedElement(BodyPart part)
    {
        var data = part.data;
        if (!Enum.IsDefined(data.elementStatus))
        {
            Logger.LogError($"{part.elementType} has an unknown stored status {(int)data.elementStatus}; treated as locked");
            data.elementStatus = ElementStatus.Locked;
        }
        if (data.currentTotalActiveCells < 0)
        {
            Logger.LogError($"{part.elementType} had a negative cell count; set to 0");
            data.currentTotalActiveCells = 0;
        }
        if (data.currentTotalActiveCells > data.cellMaxLimit)
        {
            Logger.LogError($"{part.elementType} held {data.currentTotalActiveCells} cells, above its limit {data.cellMaxLimit}; kept the limit");
            data.currentTotalActiveCells = (int)Math.Min(data.cellMaxLimit, int.MaxValue);
        }
        if (data.currentCostAdded < 0)
        {
            Logger.LogError($"{part.elementType} had a negative price growth; set to 0");
            data.currentCostAdded = 0m;
        }
        // upgrades only ever raise production, so a negative one would drain the balance every second
        if (data.cellsBoostPerUpgrade < 0)
        {
            Logger.LogError($"{part.elementType} had a negative production per cell; set to its base value");
            data.cellsBoostPerUpgrade = data.DefaultCellsBoost();
        }
    }

    /// <summary>
    /// After purchases, ticks and panel changes: every locked element whose requirements now hold unlocks
    /// and raises <see cref="onNewElementUnlocked"/>.
    /// </summary>
    public void RefreshElements()
    {
        foreach (var part in gameDatabase.allModelsBodyPartData)
        {
            if (part.data.elementStatus == ElementStatus.Locked && CheckElementUnlocked(part))
            {
                part.data.elementStatus = ElementStatus.Unlocked;
                part.data.SaveData();
                onNewElementUnlocked?.Invoke(part);
            }
            part.requiredText = GenerateRequiredText(part);
        }
    }

    /// <summary>After the unlock presentation (or at once when it is off): counts the unlock and grows the pending prestige value.</summary>
    public void OnUnlockPresented(BodyPart part)
    {
        SendAnalytics("element_unlock_" + part.elementType);
        UpdateCellMultiplier(cellAddMultiplier);
        TenPerSecondUpdate();
        gameData.elementUnlockCount += 1;
        gameDatabase.SaveGameData();
        PrestigeUsingUnlockCount();
        onUnlockPresented?.Invoke(part);
    }

    /// <summary>An unlock's banner has ended and the unlock is counted (the review prompt waits for this).</summary>
    public event Action<BodyPart>? onUnlockPresented;

    /// <summary>The pending prestige value grows with each counted unlock; the record is saved either way.</summary>
    public void PrestigeUsingUnlockCount()
    {
        PrestigeRules.RaisePendingValue(gameDatabase.prestigeData, gameData.elementUnlockCount, tuning.prestigeEnable,
            tuning.organUnlockCountThresholdValue, tuning.prestigeValueIncrementBeforeThreshold,
            tuning.prestigeValueIncrementAfterThreshold);
        gameDatabase.SavePrestige();
    }

    public bool CheckElementUnlocked(BodyPart part) => UnlockRules.CheckElementUnlocked(gameDatabase, part);

    public string GenerateRequiredText(BodyPart part) => UnlockRules.GenerateRequiredText(gameDatabase, part, texts.Localize);

    public void CalculateDepandency(BodyPart part) => DependencyRules.CalculateDepandency(gameDatabase, part);

    public void UpdateCellMultiplier(int mul)
    {
        foreach (var part in CurrentModelParts())
            part.cellAddMultiplier = DependencyRules.CellsPerPress(part, mul);
    }

    public bool IsEnoughCellsAvailableToActivate(BodyPart part) => gameDatabase.totalUserCells >= part.data.activatePrice;

    /// <summary>Activation of an element waiting for it; the price is always 0.</summary>
    public bool ActivateElement(BodyPart part)
    {
        if (part.data.elementStatus != ElementStatus.LockedAndNeedToActivate || !IsEnoughCellsAvailableToActivate(part))
            return false;
        SubtractFromTotalUserCoin(part.data.activatePrice);
        part.data.elementStatus = ElementStatus.Unlocked;
        part.data.SaveData();
        return true;
    }

    /// <summary>
    /// One press of an element's add button. Charges the price of one cell before the press times the
    /// cells the press buys, adds them one by one while the price grows, and completes the element when full.
    /// False, changing nothing, when the balance is short or the element cannot take cells now.
    /// </summary>
    public bool AddCellForBodyPart(BodyPart part)
    {
        var data = part.data;
        CalculateDepandency(part);
        part.cellAddMultiplier = DependencyRules.CellsPerPress(part, cellAddMultiplier);
        var n = part.cellAddMultiplier;
        // Only an unlocked element with room takes cells, and never past its base element.
        if (data.elementStatus != ElementStatus.Unlocked || n <= 0 || !part.isBaseDepandencyValueEnoughToCreate)
            return false;
        var price = Cells.Multiply(data.GetCurrentCost(), (decimal)n);
        if (!SubtractFromTotalUserCoin(price)) return false;

        for (var i = 0; i < n; i++)
        {
            data.currentTotalActiveCells += 1;
            data.CalculateNextCost();
        }
        data.SaveData();

        foreach (var p in CurrentModelParts()) CalculateDepandency(p);
        if (part.modelType != currentActveModel) CalculateDepandency(part);
        CalCulateCellGenerationPerSecond();
        gameDatabase.SaveGameData();

        var completed = CheckIsCompleted(part);
        if (completed) MarkAsCompleted(part);

        UpdateCellMultiplier(cellAddMultiplier);
        TenPerSecondUpdate();
        RefreshElements();
        if (completed) ElementCompleted(part);
        return true;
    }

    public bool CheckIsCompleted(BodyPart part) => part.data.currentTotalActiveCells >= part.data.cellMaxLimit;

    public bool CheckIsCompleted(ElementType[] elements) =>
        elements.All(t => gameDatabase.mapping.TryGetValue(t, out var p) && CheckIsCompleted(p));

    public void MarkAsCompleted(BodyPart part)
    {
        part.data.elementStatus = ElementStatus.Completed;
        part.data.SaveData();
    }

    private void ElementCompleted(BodyPart part)
    {
        onElementCompleted?.Invoke(part);
        foreach (var model in gameDatabase.modelsDataArray)
        {
            var status = gameData.getStatusForModel(model.modelType);
            if (status.modelBodyCompletedStatus == CompletedStatus.Completed) continue;
            if (model.elementsListForCompletedModel.Length == 0 || !CheckIsCompleted(model.elementsListForCompletedModel)) continue;
            status.modelBodyCompletedStatus = CompletedStatus.Completed;
            SetPhasePanel(model);
            SendAnalytics("model_completed_" + model.modelType);
            gameDatabase.SaveGameData();
            onModelCompleted?.Invoke(model.modelType);
        }
    }

    /// <summary>At screen start every model's body status and phase panel follow from its elements.</summary>
    private void SettleModelStatuses()
    {
        foreach (var model in gameDatabase.modelsDataArray)
        {
            var status = gameData.getStatusForModel(model.modelType);
            if (model.elementsListForCompletedModel.Length > 0 && CheckIsCompleted(model.elementsListForCompletedModel))
                status.modelBodyCompletedStatus = CompletedStatus.Completed;
            if (status.modelBodyCompletedStatus == CompletedStatus.Completed) SetPhasePanel(model);
            else if (model.scrollPanelTypesForPhase.Length > 0) model.scrollPanelType = model.scrollPanelTypesForPhase[0];
        }
        gameDatabase.SaveGameData();
    }

    private static void SetPhasePanel(GameDatabase.ModelInfo model)
    {
        if (model.scrollPanelTypesForPhase.Length > 1) model.scrollPanelType = model.scrollPanelTypesForPhase[1];
    }

    /// <summary>Filled share of a model: its elements' cells over their limits.</summary>
    public float TotalModelProgress(ModelType type)
    {
        var model = gameDatabase.TryGetModelInfo(type);
        if (model == null) return 0f;
        long held = 0, limit = 0;
        foreach (var part in model.bodyPartsData.Where(p => model.elementsListForCompletedModel.Contains(p.elementType)))
        {
            held += part.data.currentTotalActiveCells;
            limit += part.data.cellMaxLimit;
        }
        return limit == 0 ? 0f : (float)held / limit;
    }

    // ---- cells-per-press selector ----

    private void LoadCellMultiplierChoice()
    {
        var index = tuning.SAVE_UPGRADE_MULTIPLIER ? store.GetInt(CELL_ADD_MULTIPLIER_INDEX_KEY, 1) : 1;
        cellAddMultiplierIndex = Math.Clamp(index, 0, cellAddMultiplayerArray.Length - 1);
        cellAddMultiplier = cellAddMultiplayerArray[cellAddMultiplierIndex];
    }

    /// <summary>The selector's next value (×1 → ×10 → ×100 → ×1), stored at once; returns its label.</summary>
    public string SelectNextCellMultiplier()
    {
        cellAddMultiplierIndex = (cellAddMultiplierIndex + 1) % cellAddMultiplayerArray.Length;
        store.SetInt(CELL_ADD_MULTIPLIER_INDEX_KEY, cellAddMultiplierIndex);
        cellAddMultiplier = cellAddMultiplayerArray[cellAddMultiplierIndex];
        UpdateCellMultiplier(cellAddMultiplier);
        TenPerSecondUpdate();
        return CellMultiplierLabel;
    }

    public string CellMultiplierLabel => "x" + cellAddMultiplier;
}
