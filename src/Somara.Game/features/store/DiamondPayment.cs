/*
 * Changes the diamond and free-spin counts in the game data, keeping them from 0 to int.MaxValue.
 * TryPay tests the balance itself, so callers may check first or just read its result.
 */
using Somara.Game.Core.Economy;

namespace Somara.Game.Features.Store;

/// <summary>Paying with diamonds: refused below the price, else taken (never below 0) and saved.</summary>
public static class DiamondPayment
{
    public static bool CanAfford(GameManager game, int price) => game.gameDatabase.gameData.userDiamonds >= price;

    public static bool TryPay(GameManager game, int price)
    {
        // A negative price is refused because subtracting it would add diamonds.
        if (price < 0 || !CanAfford(game, price)) return false;
        var data = game.gameDatabase.gameData;
        data.userDiamonds = Math.Max(data.userDiamonds - price, 0);
        game.gameDatabase.SaveGameData();
        return true;
    }

    public static void AddDiamonds(GameManager game, int amount, bool save = true)
    {
        var data = game.gameDatabase.gameData;
        // Added as long, so a balance near int.MaxValue stops there instead of wrapping; a
        // negative amount counts as 0.
        data.userDiamonds = (int)Math.Clamp((long)data.userDiamonds + Math.Max(amount, 0), 0, int.MaxValue);
        if (save) game.gameDatabase.SaveGameData();
    }

    public static void AddFreeSpins(GameManager game, int count)
    {
        var data = game.gameDatabase.gameData;
        data.freeSpinCount = (int)Math.Clamp((long)data.freeSpinCount + Math.Max(count, 0), 0, int.MaxValue);
        game.gameDatabase.SaveGameData();
    }
}
