using Somara.Game.Config;
using Somara.Game.Core.Data;

namespace Somara.Game.Models.Selection;

/// <summary>Paying for a model and marking it unlocked. Cells must exceed the price; diamonds must reach it.</summary>
public static class ModelUnlockRules
{
    public static bool CanPayCells(decimal userCells, decimal price) => userCells > price;

    public static bool CanPayDiamonds(int diamonds, int price) => Math.Max(diamonds, 0) >= price;

    /// <summary>A price with both flags offers cells or diamonds; any other (also diamonds alone) is paid in cells.</summary>
    public static bool OffersDiamonds(ModelUnlockType type) =>
        type.HasFlag(ModelUnlockType.Cell) && type.HasFlag(ModelUnlockType.Diamond);

    /// <summary>Takes the price from the balance; false (and nothing taken) when the balance does not exceed it.</summary>
    public static bool TryPayCells(GameDatabase database, decimal price)
    {
        if (!CanPayCells(database.totalUserCells, price)) return false;
        database.totalUserCells -= Math.Max(price, 0m);
        database.SaveUserTotalCells();
        return true;
    }

    public static bool TryPayDiamonds(GameData gameData, int price)
    {
        if (!CanPayDiamonds(gameData.userDiamonds, price)) return false;
        gameData.userDiamonds = Math.Max(0, gameData.userDiamonds - Math.Max(price, 0));
        return true;
    }

    /// <summary>Marks the model unlocked in the progress record and saves the record at once.</summary>
    public static void MarkUnlocked(GameDatabase database, ModelType model)
    {
        database.gameData.getStatusForModel(model).modelUnlockStatus = LockStatus.Unlocked;
        database.SaveGameData();
    }
}
