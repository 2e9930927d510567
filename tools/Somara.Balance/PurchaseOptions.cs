using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Balance;

/// <summary>
/// Lists what the player can buy in the shown model and buys it through the same calls the screen makes.
/// Advertisement rows are left alone: this player never watches one.
/// </summary>
public sealed class PurchaseOptions
{
    private readonly GameManager game;
    private readonly double tapsPerSecond;

    public PurchaseOptions(GameManager game, double tapsPerSecond)
    {
        this.game = game;
        this.tapsPerSecond = tapsPerSecond;
    }

    public List<PurchaseOption> All()
    {
        var options = new List<PurchaseOption>();
        var scale = Math.Max(game.TIME_SCALE_FOR_COIN, 1f);
        foreach (var part in game.CurrentModelParts())
        {
            if (part.data.elementStatus != ElementStatus.Unlocked) continue;
            game.CalculateDepandency(part);
            if (!part.isBaseDepandencyValueEnoughToCreate) continue;
            var seen = new HashSet<int>();
            foreach (var mul in GameManager.cellAddMultiplayerArray)
            {
                var n = DependencyRules.CellsPerPress(part, mul);
                if (n <= 0 || !seen.Add(n)) continue;
                var price = part.data.GetCurrentCost() * n;
                var gain = (double)(part.data.cellsBoostPerUpgrade * n) * scale;
                options.Add(new PurchaseOption($"{part.elementType} x{n}", price, gain, part, mul));
            }
        }
        foreach (var row in game.BuildUpgradeRows(game.currentActveModel))
        {
            if (row.upgradeUsingMode != UpgradeUsingMode.CELL) continue;
            var gain = GainOf(row.upgradeData, scale);
            if (gain > 0)
                options.Add(new PurchaseOption(LabelOf(row.upgradeData), row.upgradeData.cost, gain, Upgrade: row.upgradeData));
        }
        return options;
    }

    /// <summary>The affordable option with the most production per cell; on a tie the bigger press, which buys more cells at today's price.</summary>
    public static PurchaseOption? Best(IEnumerable<PurchaseOption> options, decimal balance)
    {
        PurchaseOption? best = null;
        foreach (var o in options)
        {
            if (o.Price > balance) continue;
            if (best == null) { best = o; continue; }
            var tie = Math.Abs(o.Value - best.Value) <= 1e-9 * Math.Max(o.Value, best.Value);
            if (tie ? o.Price > best.Price : o.Value > best.Value) best = o;
        }
        return best;
    }

    public bool Buy(PurchaseOption option)
    {
        if (option.Upgrade is RepeatableUpgradeData repeatable) return game.BuyRepeatableWithCells(repeatable);
        if (option.Upgrade != null) return game.BuyElementUpgradeWithCells(option.Upgrade);
        if (option.Part == null) return false;
        // The selector cycles like the on-screen button.
        while (game.cellAddMultiplier != option.PressSize) game.SelectNextCellMultiplier();
        return game.AddCellForBodyPart(option.Part);
    }

    private double GainOf(UpgradeData step, float scale)
    {
        if (step is RepeatableUpgradeData r)
            // Only the tap upgrade raises what a player earns while playing; the offline ones pay later.
            return r.repeatableUpgradeTypes == RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP
                ? game.gameDatabase.gameData.cellProductionOnTapOnHuman * r.upgradeValue * tapsPerSecond
                : 0;
        if (!game.gameDatabase.mapping.TryGetValue(step.elementType, out var part)) return 0;
        return (double)(part.data.currentTotalActiveCells * part.data.cellsBoostPerUpgrade) * step.upgradeValue * scale;
    }

    private static string LabelOf(UpgradeData step) => step is RepeatableUpgradeData r
        ? r.repeatableUpgradeTypes.ToString()
        : $"upgrade {step.elementType} {step.upgradeIndexForElement}";
}
