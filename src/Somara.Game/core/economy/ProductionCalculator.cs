/*
 * Sums active cells times production per cell over the database's body parts, then scales the
 * total by the frame's multiplier and any running circle bonus.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Core.Economy;

/// <summary>Production per second over every element of every model, with the multipliers in force.</summary>
public static class ProductionCalculator
{
    public static decimal Calculate(GameDatabase db, int defaultPerSecond, float timeScaleForCoin, ICircleBonus bonus)
    {
        var sum = 0m;
        foreach (var part in db.allModelsBodyPartData)
            sum = Cells.Add(sum, Cells.Multiply((decimal)part.data.currentTotalActiveCells, part.data.cellsBoostPerUpgrade));
        // Joins before the scaling, so 15 from cells plus a default of 1 at double speed gives 32,
        // not 31.
        sum = Cells.Add(sum, defaultPerSecond);
        if (timeScaleForCoin >= 1f) sum = Cells.MultiplyByFloat(sum, timeScaleForCoin);
        if (bonus.bonusTime > 0f && bonus.bonusValue >= 1f) sum = Cells.MultiplyByFloat(sum, bonus.bonusValue);
        return sum;
    }
}
