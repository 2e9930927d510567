/*
 * Pins how the price of an element's next cell grows. A test raises the active cell count and then
 * calls CalculateNextCost, which reads the extra growth from the curve and updates the added cost.
 * GetCurrentCost gives the base cost plus that added cost. The count has to change before the
 * call, because the place on the curve depends on it.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class ElementPriceTests : ElementRulesTestBase
{
    // cost, base multiplier, constant extra growth, cells bought one by one, expected price of the next cell
    [Theory]
    [InlineData(10, 0.5f, 0.2f, 0, "10")]
    [InlineData(10, 0.5f, 0.2f, 1, "16")]
    [InlineData(10, 0.5f, 0.2f, 2, "23.2")]
    [InlineData(10, 0.5f, 0f, 3, "25")]
    [InlineData(100, 0.05f, 0f, 10, "150")]
    [InlineData(7, 0.1f, 0.1f, 1, "7.77")]
    public void PriceGrowsByBaseShareThenExtraGrowth(long cost, float baseMultiplier, float extra, int cells, string expected)
    {
        // Both keys hold the same value, so the extra growth stays constant at any fill. With cost
        // 10, share 0.5 and extra 0.2, the added cost goes from 0 to (0 + 5) * 1.2 = 6 and then to
        // (6 + 5) * 1.2 = 13.2, which gives prices of 16 and 23.2.
        BaseValidation rule = Rule(ElementType.STOMACH, cost: cost, baseMultiplier: baseMultiplier,
            curve: [new CurveKey(0, extra), new CurveKey(1, extra)]);

        for (int i = 0; i < cells; i++)
        {
            rule.currentTotalActiveCells++;
            rule.CalculateNextCost();
        }

        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), rule.GetCurrentCost());
    }

    [Fact]
    public void ExtraGrowthFollowsTheFillOfTheElement()
    {
        BaseValidation rule = Rule(ElementType.LUNGS, limit: 4, curve: [new CurveKey(0, 0), new CurveKey(1, 1)]);

        // Two cells of a limit of 4 give a fill of 0.5, and the curve from 0 to 1 is 0.5 at its
        // middle.
        rule.currentTotalActiveCells = 2;
        rule.CalculateNextCost();

        Assert.Equal(0.5f, rule.extraCostMultiplier, 3);
    }

    [Fact]
    public void PriceStopsAtTheCurrencyCeilingInsteadOfFailing()
    {
        BaseValidation rule = Rule(ElementType.LIVER, cost: long.MaxValue, baseMultiplier: 1f,
            curve: [new CurveKey(0, 1f)]);
        // This still fits a decimal, whose maximum is about 7.9e28, but doubling it through the
        // extra growth of 1 would overflow. The price must then land on the ceiling of 1e27, below
        // the value it started from.
        rule.currentCostAdded = 50_000_000_000_000_000_000_000_000_000m;

        rule.CalculateNextCost();

        Assert.Equal(1_000_000_000_000_000_000_000_000_000m, rule.currentCostAdded);
    }

    [Fact]
    public void MissingCurveIsLoggedAndKeepsTheLastExtraGrowth()
    {
        BaseValidation rule = Rule(ElementType.HEART);
        rule.currentTotalActiveCells = 1;
        rule.CalculateNextCost();
        // The first step has already stored an extra growth of 0.2, so the second step has a last
        // value to fall back on when the curve is null.
        rule.extraCostMultiplierCurve = null;

        rule.currentTotalActiveCells = 2;
        rule.CalculateNextCost();

        Assert.Equal(0.2f, rule.extraCostMultiplier);
        Assert.Contains(Log.Lines, l => l.IsError && l.Message.StartsWith("Error: ", StringComparison.Ordinal));
        // The price still grows without the curve: (6 + 5) * 1.2 = 13.2.
        Assert.Equal(13.2m, rule.currentCostAdded);
    }

    [Fact]
    public void InitClearsCellsAndPriceGrowthButNotStatus()
    {
        BaseValidation rule = Rule(ElementType.BRAIN);
        rule.currentTotalActiveCells = 5;
        rule.currentCostAdded = 42m;
        rule.elementStatus = ElementStatus.Unlocked;

        rule.Init();

        Assert.Equal(0, rule.currentTotalActiveCells);
        // With the added cost back at zero, the current price is the plain base cost again.
        Assert.Equal(rule.cost, rule.GetCurrentCost());
        Assert.Equal(ElementStatus.Unlocked, rule.elementStatus);
        Assert.Equal(0, rule.activatePrice);
    }
}
