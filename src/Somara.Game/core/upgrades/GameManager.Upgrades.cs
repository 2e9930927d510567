/*
 * Sells upgrades and applies their effects: an element step multiplies a body part's cell boost,
 * and a repeatable raises one of three numbers in gameData. The panel takes its rows from
 * BuildUpgradeRows, and a purchase then comes in through a Buy or Complete method, which checks
 * it, saves the step, calls the matching ReflectUpgradeIntoGame overload and recomputes the
 * production rate. EnforceRepeatableLimits runs before rows are built and on both sides of a
 * repeatable purchase, because it refreshes maxedRepeatables and the tap step that the purchase
 * relies on.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Core.Economy;

public sealed partial class GameManager
{
    /// <summary>
    /// Cells per tap at which the tap upgrade's step drops from 1.0 to 0.5; a value of exactly
    /// 1,000,000 already gets 0.5.
    /// </summary>
    private const float TAP_UPGRADE_SWITCH_AT = 1_000_000f;
    /// <summary>
    /// Filled by EnforceRepeatableLimits from the values in gameData, so it starts empty and
    /// IsRepeatableMaxed means nothing until that method has run.
    /// </summary>
    private readonly HashSet<RepeatableUpgradeTypes> maxedRepeatables = new();

    private UpgradeDatabase upgrades => gameDatabase.upgradeDatabase;

    /// <summary>The rows of the upgrade panel for a model: repeatables first, then each element's ad and cell rows.</summary>
    public List<UpgradeModel> BuildUpgradeRows(ModelType model)
    {
        // Has to come before the loop, which reads maxedRepeatables to choose how the tap row is
        // paid.
        EnforceRepeatableLimits();
        var rows = new List<UpgradeModel>();
        foreach (var r in upgrades.repeatableUpgradeData.repeatableUpgrades)
        {
            // Only the tap upgrade can be offered for an advertisement, while its alternating flag
            // is on; once maxed its row falls back to CELL.
            var viaAd = r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP
                && gameData.isUpgradeForDNAUsingAds && !IsRepeatableMaxed(r.repeatableUpgradeTypes);
            rows.Add(new UpgradeModel(r, null, viaAd ? UpgradeUsingMode.ADS : UpgradeUsingMode.CELL));
        }
        foreach (var upgrade in upgrades.GetUpgradesForModel(model))
        {
            // The array is empty by default, and the next line reads element 0.
            if (upgrade.upgradeData.Length == 0) continue;
            // Step 0 has two flags: Init marks it isUsed, while isUsedUsingAd stays false until
            // the video is watched. So the ad row and the cell row of one element can stand side
            // by side.
            if (!upgrade.upgradeData[0].isUsedUsingAd)
                rows.Add(new UpgradeModel(upgrade.upgradeData[0], upgrade, UpgradeUsingMode.ADS));
            // Step 0 already counts as used, so the first cell row offers step 1; no row is added
            // once all steps are bought.
            var next = upgrade.GetNextUpgrade();
            if (next != null) rows.Add(new UpgradeModel(next, upgrade, UpgradeUsingMode.CELL));
        }
        return rows;
    }

    /// <summary>Whether a cell row can be paid now (a held free upgrade covers element steps only).</summary>
    public bool IsUpgradeAffordable(UpgradeData step) =>
        step is RepeatableUpgradeData r
            ? !IsRepeatableMaxed(r.repeatableUpgradeTypes) && gameDatabase.totalUserCells >= r.cost
            : circleBonus.freeUpgrade > 0f || gameDatabase.totalUserCells >= step.cost;

    /// <summary>An element step bought with cells, or free with a held free upgrade. False when it cannot be paid.</summary>
    public bool BuyElementUpgradeWithCells(UpgradeData step)
    {
        if (step is RepeatableUpgradeData || step.isUsed || step.upgradeIndexForElement == 0)
            return false;
        // Steps are bought in order.
        if (step.baseUpgrade != null && step.baseUpgrade.GetNextUpgrade() != step) return false;
        // A held free upgrade pays for one step whatever its cost, and is used up before any cells
        // are taken.
        var free = circleBonus.freeUpgrade > 0f;
        if (!free && gameDatabase.totalUserCells < step.cost)
        {
            CalCulateCellGenerationPerSecond();
            return false;
        }
        if (free) circleBonus.freeUpgrade = 0f;
        else SubtractFromTotalUserCoin(step.cost);
        // Setting the flag moves GetNextUpgrade on to the following step, so a second call with
        // this step is refused.
        step.isUsed = true;
        step.SaveData();
        ReflectUpgradeIntoGame(step);
        CalCulateCellGenerationPerSecond();
        return true;
    }

    /// <summary>Step 0 after a completed rewarded advertisement.</summary>
    public bool CompleteElementUpgradeByAd(UpgradeData step)
    {
        // Tests isUsedUsingAd and not isUsed, which is already true for step 0. A repeated
        // completion returns false, so the boost is applied once.
        if (step is RepeatableUpgradeData || step.isUsedUsingAd || step.upgradeIndexForElement != 0) return false;
        step.isUsedUsingAd = true;
        step.SaveData();
        ReflectUpgradeIntoGame(step);
        SendAnalytics("upgrade_using_ad");
        CalCulateCellGenerationPerSecond();
        return true;
    }

    /// <summary>
    /// Compounds on the boost already stored: steps of 0.25 and 0.5 take a boost of 2 to 2.5 and
    /// then to 3.75. It must run once per purchase, since calling it again multiplies and saves
    /// again.
    /// </summary>
    public void ReflectUpgradeIntoGame(UpgradeData step)
    {
        if (!gameDatabase.mapping.TryGetValue(step.elementType, out var part)) return;
        part.data.cellsBoostPerUpgrade = Cells.MultiplyByFloat(part.data.cellsBoostPerUpgrade, 1f + step.upgradeValue);
        part.data.SaveData();
    }

    /// <summary>
    /// Refused when maxed or too expensive; otherwise the current price is charged first and raised
    /// afterwards.
    /// </summary>
    public bool BuyRepeatableWithCells(RepeatableUpgradeData r)
    {
        EnforceRepeatableLimits();
        if (IsRepeatableMaxed(r.repeatableUpgradeTypes)) return false;
        // Takes the price from the store again, so the check and the charge use what the last
        // purchase saved, or the initial price if there was none.
        r.CalculateCost();
        if (gameDatabase.totalUserCells < r.cost)
        {
            CalCulateCellGenerationPerSecond();
            return false;
        }
        // Must come before GrowAndApply, which overwrites r.cost. With a cost of 100 and an
        // increment of 0.5 the player pays 100 and the next price is 150.
        SubtractFromTotalUserCoin(r.cost);
        GrowAndApply(r);
        return true;
    }

    /// <summary>The tap upgrade after a completed rewarded advertisement: unpaid, but the price still grows.</summary>
    public bool CompleteRepeatableByAd(RepeatableUpgradeData r)
    {
        EnforceRepeatableLimits();
        if (r.repeatableUpgradeTypes != RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP
            || IsRepeatableMaxed(r.repeatableUpgradeTypes)) return false;
        r.CalculateCost();
        GrowAndApply(r);
        return true;
    }

    /// <summary>
    /// The common end of both repeatable purchases. The limits are enforced after the effect, which
    /// can push a value past its maximum, and the production rate is recomputed last so that it
    /// sees the clamped value.
    /// </summary>
    private void GrowAndApply(RepeatableUpgradeData r)
    {
        r.CalculateNextCost();
        r.SaveData();
        ReflectUpgradeIntoGame(r);
        EnforceRepeatableLimits();
        CalCulateCellGenerationPerSecond();
    }

    /// <summary>
    /// Chosen over the element overload by the argument's declared type. Each value grows by a
    /// fraction of itself, so 200 with a step of 0.5 becomes 300, and a value of 0 stays 0.
    /// </summary>
    public void ReflectUpgradeIntoGame(RepeatableUpgradeData r)
    {
        var v = r.upgradeValue;
        switch (r.repeatableUpgradeTypes)
        {
            case RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP:
                gameData.cellProductionOnTapOnHuman += gameData.cellProductionOnTapOnHuman * v;
                gameData.tapOnDnaCounter += 1;
                // The first two purchases leave the flag alone; from the third on each one flips
                // it. If it starts false, the third purchase makes the next one an ad purchase,
                // the fourth turns it back to cells, and so on.
                if (gameData.tapOnDnaCounter > 2) gameData.isUpgradeForDNAUsingAds = !gameData.isUpgradeForDNAUsingAds;
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME:
                gameData.maxOfflineAllowedTimeInSecond += gameData.maxOfflineAllowedTimeInSecond * v;
                break;
            case RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION:
                gameData.maxOfflineEnergyUserCanGet += gameData.maxOfflineEnergyUserCanGet * v;
                break;
        }
        gameDatabase.SaveGameData();
    }

    public bool IsRepeatableMaxed(RepeatableUpgradeTypes type) => maxedRepeatables.Contains(type);

    /// <summary>
    /// Run on every panel refresh: clamps each repeatable's value to its limit, marks the maxed rows, and sets
    /// the tap upgrade's step (doubling below a million cells per tap, adding half from then on).
    /// </summary>
    public void EnforceRepeatableLimits()
    {
        // Set only when clamping alters a value, so a refresh with values resting at their limits
        // does not write the game data again.
        var changed = false;
        if (gameData.maxOfflineEnergyUserCanGet >= tuning.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT)
        {
            // The comparison must precede the assignment, or the difference would be lost. A value
            // exactly at its limit is marked maxed without a save.
            changed |= gameData.maxOfflineEnergyUserCanGet != tuning.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT;
            gameData.maxOfflineEnergyUserCanGet = tuning.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT;
            maxedRepeatables.Add(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION);
        }
        if (gameData.maxOfflineAllowedTimeInSecond >= tuning.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT)
        {
            changed |= gameData.maxOfflineAllowedTimeInSecond != tuning.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
            gameData.maxOfflineAllowedTimeInSecond = tuning.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;
            maxedRepeatables.Add(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME);
        }
        if (gameData.cellProductionOnTapOnHuman >= tuning.DEFAULT_MAX_LIMIT_FOR_DNA)
        {
            changed |= gameData.cellProductionOnTapOnHuman != tuning.DEFAULT_MAX_LIMIT_FOR_DNA;
            gameData.cellProductionOnTapOnHuman = tuning.DEFAULT_MAX_LIMIT_FOR_DNA;
            maxedRepeatables.Add(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        }
        // Replaces whatever step the catalogue gave the tap upgrade, and is read after the clamp
        // above. At 999,999 per tap the step is 1.0 and the value doubles; at 1,000,000 it is 0.5
        // and leads to 1,500,000. Null means the catalogue has no tap upgrade.
        var tap = upgrades.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        if (tap != null) tap.upgradeValue = gameData.cellProductionOnTapOnHuman < TAP_UPGRADE_SWITCH_AT ? 1.0f : 0.5f;
        if (changed) gameDatabase.SaveGameData();
    }

    /// <summary>The row texts built from localised templates; percentages have at most two decimals.</summary>
    public string RepeatableRowLabel(RepeatableUpgradeData r) => r.repeatableUpgradeTypes switch
    {
        RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION =>
            texts.Localize("upgrade_t2") + " <size=20>" + UpgradeTexts.Percent(gameData.maxOfflineEnergyUserCanGet) + "</size>",
        RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME =>
            texts.Localize("upgrade_t4") + " <size=20>" + UpgradeTexts.HoursMinutes(gameData.maxOfflineAllowedTimeInSecond) + "</size>",
        _ => texts.Localize("upgrade_t6") + " <size=20>" + texts.ShortText(Cells.FromFloat(gameData.cellProductionOnTapOnHuman)) + "</size>",
    };

    /// <summary>The tap upgrade's description: the localised "upgrade_t5" with its step as a percentage.</summary>
    public string TapUpgradeDescription(RepeatableUpgradeData tap) =>
        texts.Localize("upgrade_t5").Replace("<<v1>>", UpgradeTexts.Percent(tap.upgradeValue));

    /// <summary>An element upgrade row's label: what the element produces now, per second.</summary>
    public string ElementUpgradeRowLabel(BodyPart part, string cellGenerateFromInLocale) =>
        cellGenerateFromInLocale + " " + part.elementNameInLower + ": "
        + texts.ShortText(Cells.Multiply((decimal)part.data.currentTotalActiveCells, part.data.cellsBoostPerUpgrade))
        + "/" + texts.SecInLocale();
}
