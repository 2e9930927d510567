/*
 * Steps a simulated purse of cells through the catalogue one second at a time and writes the
 * pacing to the given writer. Run creates one rule object per element, groups the lists into
 * stages and fills a stage before it opens the next. Cells and the production of earlier stages
 * carry over, so later stages start richer. CanBuy decides which purchases are open, and the rule
 * objects hold the counts and prices that both methods read.
 */
using Somara.Game.Core.Elements;

namespace Somara.CatalogTool;

/// <summary>
/// Plays the catalogue with the real price rules: production every second, taps at a fixed rate, and a
/// player who buys the cell with the best production for its price whenever one is affordable. No
/// upgrades, boosts or prestige, so real play is faster. Prints when each list is full.
/// </summary>
internal static class ProgressionSimulator
{
    private const decimal BASE_PRODUCTION = 10;
    private const decimal START_CELLS = 3000;
    private const decimal CELLS_PER_TAP = 100;

    public static void Run(List<CatalogGenerator.GeneratedList> lists, double tapsPerSecond, TextWriter output)
    {
        // One rule object per element type; a type listed twice makes ToDictionary throw.
        var rules = lists.SelectMany(l => l.Elements).ToDictionary(d => d.ElementType, ElementRuleFactory.Create);
        // Production is summed from cellsBoostPerUpgrade, so it has to be set before the first
        // second is played.
        foreach (var r in rules.Values)
            r.cellsBoostPerUpgrade = r.defaultCellsBoostPerUpgrade;
        decimal cells = START_CELLS;
        long second = 0;
        double tapCarry = 0;
        output.WriteLine($"taps per second: {tapsPerSecond}");
        var unlocks = new List<string>();
        // Body lists that share a model fill together as one stage, while other lists are keyed by
        // their file. GroupBy keeps the order of first appearance, so the list order is the play
        // order.
        var stages = lists.GroupBy(l => l.Plan.IsBody ? l.Plan.Model : l.Plan.File);
        foreach (var stage in stages)
        {
            long listStart = second;
            string name = stage.Key;
            var open = stage.SelectMany(l => l.Elements).Select(d => rules[d.ElementType]).ToList();
            bool first = true;
            while (open.Any(r => r.currentTotalActiveCells < r.cellMaxLimit))
            {
                decimal production = BASE_PRODUCTION + rules.Values.Sum(r => r.currentTotalActiveCells * r.cellsBoostPerUpgrade);
                cells += production;
                // Fractions of a tap are carried over: at 0.5 taps per second the carry reaches 1
                // in every other second and pays 100 cells then.
                tapCarry += tapsPerSecond;
                while (tapCarry >= 1) { cells += CELLS_PER_TAP; tapCarry -= 1; }
                second++;
                while (true)
                {
                    BaseValidation? best = null;
                    // Affordability is left out of this choice, so the player saves for the best
                    // cell instead of spending on a worse one. A tie keeps the earlier element.
                    foreach (var r in open)
                        if (CanBuy(r, rules) && (best == null || r.cellsBoostPerUpgrade / r.GetCurrentCost() > best.cellsBoostPerUpgrade / best.GetCurrentCost()))
                            best = r;
                    if (best == null || best.GetCurrentCost() > cells)
                        break;
                    if (first)
                    {
                        output.WriteLine($"  {name}: first cell after {second - listStart} s");
                        first = false;
                    }
                    if (best.currentTotalActiveCells == 0 && name == "Male")
                        unlocks.Add($"{best.elementType} {Clock(second)}");
                    // The price is paid before CalculateNextCost moves the rule on to the next
                    // cell.
                    cells -= best.GetCurrentCost();
                    best.currentTotalActiveCells++;
                    best.CalculateNextCost();
                }
                // The limit is on total time, 720000 seconds, and ends the whole run, so later
                // stages are not reported.
                if (second > 200 * 3600)
                {
                    output.WriteLine($"  {name}: not full after 200 h");
                    return;
                }
            }
            if (unlocks.Count > 0)
            {
                output.WriteLine("  first cells: " + string.Join(", ", unlocks));
                unlocks.Clear();
            }
            output.WriteLine($"  {name}: full at {Clock(second)} (took {Clock(second - listStart)}), production {BASE_PRODUCTION + rules.Values.Sum(r => r.currentTotalActiveCells * r.cellsBoostPerUpgrade):0}/s");
        }
    }

    private static bool CanBuy(BaseValidation r, Dictionary<ElementType, BaseValidation> rules)
    {
        if (r.currentTotalActiveCells >= r.cellMaxLimit)
            return false;
        foreach (var req in r.GetRequiredElementsToUnlock())
            if (rules[req.elementType].currentTotalActiveCells < req.requiredValue)
                return false;
        if (r.isDepandentElement)
        {
            // Until the other element is full, this one may catch up with it but not pass it: with
            // 5 cells there, a fifth is allowed here and a sixth is refused.
            var b = rules[r.depandentOnThisElement];
            if (b.currentTotalActiveCells < b.cellMaxLimit && r.currentTotalActiveCells >= b.currentTotalActiveCells)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Hours are not wrapped into days; 3725 seconds gives 1h02m05s.
    /// </summary>
    private static string Clock(long seconds) => $"{seconds / 3600}h{seconds / 60 % 60:00}m{seconds % 60:00}s";
}
