/*
 * Turns the cell-shop setting into two arrays in step: entry i of the cells costs entry i of the
 * prices. The setting is taken whole or not at all, so one bad row brings back the four built-in
 * packs.
 */
using MyCurrancy;
using Somara.Engine.Platform;
using Somara.Game.Config;

namespace Somara.Game.Features.Store;

/// <summary>The four cell packs sold for diamonds, from the cell-shop setting or the built-in four.</summary>
public sealed class CellShopOffers
{
    public const int OFFER_COUNT = 4;

    public static readonly decimal[] BUILT_IN_CELLS = { 100_000_000m, 1_000_000_000m, 1_000_000_000_000m, 50_000_000_000_000m };
    public static readonly int[] BUILT_IN_PRICES = { 50, 150, 500, 2000 };

    private CellShopOffers(decimal[] cells, int[] prices)
    {
        getCellUsingDiamonds = cells;
        diamondForCells = prices;
    }

    public readonly decimal[] getCellUsingDiamonds;
    public readonly int[] diamondForCells;

    /// <summary>
    /// Hands out clones, so a caller that changes its arrays does not change the built-in values.
    /// </summary>
    public static CellShopOffers BuiltIn() => new((decimal[])BUILT_IN_CELLS.Clone(), (int[])BUILT_IN_PRICES.Clone());

    public static CellShopOffers From(CellShopByDiamondsSetting? setting)
    {
        // A null setting, null rows or any count but 4 goes straight to the built-in packs and
        // logs an error.
        if (setting?.dataArray is { Count: OFFER_COUNT } rows)
        {
            var cells = new decimal[OFFER_COUNT];
            var prices = new int[OFFER_COUNT];
            var ok = true;
            for (var i = 0; i < OFFER_COUNT && ok; i++)
            {
                var row = rows[i];
                // Each row needs a readable amount above 0 and a price of 0 or more. Assign runs
                // last, so a rejected row stores nothing, and the loop stops there.
                ok = row != null && !string.IsNullOrWhiteSpace(row.cellAmount) && row.diamondsPrice >= 0
                    && CurrancyConvertor.TryGetParseValue(row.cellAmount, out var amount) && amount.Value > 0
                    && Assign(i, amount.Value, row.diamondsPrice);
            }
            bool Assign(int i, decimal amount, int price)
            {
                cells[i] = amount;
                prices[i] = price;
                return true;
            }
            if (ok) return new(cells, prices);
        }
        Logger.LogError("Data parse error for cell shop please check remote config data");
        return BuiltIn();
    }
}
