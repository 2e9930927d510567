/*
 * Covers buying cells with AddCellForBodyPart: when a purchase is refused, how many cells one
 * press buys, and what it costs. A press buys as many cells as the selector says, cut down to the
 * room left in the element or under its base, and charges them all at the price shown before the
 * press. A new world starts at ×10, and the selector goes on to ×100, ×1 and back to ×10, so
 * several tests step it first.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Economy;

[Collection(EconomyWorldCollection.NAME)]
public class PurchaseTests
{
    [Fact]
    public void ABalanceExactlyEqualToThePriceBuysAndLeavesZero()
    {
        var w = new EconomyWorld();
        var legs = w.Part(ElementType.LEG_BONES);
        w.Game.SelectNextCellMultiplier();
        w.Game.SelectNextCellMultiplier(); // ×1
        w.Cells = 10m;

        Assert.True(w.Game.AddCellForBodyPart(legs));

        Assert.Equal(0m, w.Cells);
        Assert.Equal(1, legs.data.currentTotalActiveCells);
        // The price follows the number of owned cells: 10 for the first and 16 once one is owned.
        Assert.Equal(16m, legs.data.GetCurrentCost());
    }

    [Fact]
    public void AShortBalanceChangesNothing()
    {
        var w = new EconomyWorld();
        var legs = w.Part(ElementType.LEG_BONES);
        w.Cells = 9.99m;

        Assert.False(w.Game.AddCellForBodyPart(legs));

        Assert.Equal(9.99m, w.Cells);
        Assert.Equal(0, legs.data.currentTotalActiveCells);
        // A refused press must not write to the store either, so the key is still absent.
        Assert.False(w.Store.HasKey("LegBonesValidation-currentTotalActiveCells"));
    }

    [Fact]
    public void AHundredPressSevenCellsShortBuysSevenAtTheShownPrice()
    {
        var w = new EconomyWorld();
        var legs = w.Part(ElementType.LEG_BONES);
        // With 3 of 10 cells owned, a ×100 press has room for 7.
        legs.data.currentTotalActiveCells = 3;
        w.Game.SelectNextCellMultiplier(); // ×10 → ×100
        Assert.Equal(100, w.Game.cellAddMultiplier);
        // The price is taken before the press because buying raises it, and all seven cells are
        // charged at this value.
        var shown = legs.data.GetCurrentCost();
        w.Cells = 1_000m;

        Assert.True(w.Game.AddCellForBodyPart(legs));

        Assert.Equal(1_000m - 7 * shown, w.Cells);
        Assert.Equal(10, legs.data.currentTotalActiveCells);
        Assert.Equal(ElementStatus.Completed, legs.data.elementStatus);
    }

    /// <summary>
    /// The press of ten pays 10 × 10 = 100, while single presses pay a higher price after each
    /// cell. The price depends on the owned count alone, so both end equal.
    /// </summary>
    [Fact]
    public void OnePressOfTenCostsLessThanTenSinglePressesAndEndsAtTheSamePrice()
    {
        var single = new EconomyWorld();
        // Building the second world points the static rule settings at its store, so the checks
        // compare the live objects and not saved values.
        var bulk = new EconomyWorld();
        single.Game.SelectNextCellMultiplier();
        single.Game.SelectNextCellMultiplier(); // ×1
        single.Cells = bulk.Cells = 10_000m;

        for (var i = 0; i < 10; i++) Assert.True(single.Game.AddCellForBodyPart(single.Part(ElementType.LEG_BONES)));
        Assert.True(bulk.Game.AddCellForBodyPart(bulk.Part(ElementType.LEG_BONES)));

        Assert.True(10_000m - bulk.Cells < 10_000m - single.Cells);
        Assert.Equal(single.Part(ElementType.LEG_BONES).data.GetCurrentCost(), bulk.Part(ElementType.LEG_BONES).data.GetCurrentCost());
    }

    /// <summary>
    /// The balance is far above the price, so the status is what refuses the press.
    /// </summary>
    [Theory]
    [InlineData(ElementStatus.Locked)]
    [InlineData(ElementStatus.Completed)]
    public void OnlyAnUnlockedElementTakesCells(ElementStatus status)
    {
        var w = new EconomyWorld();
        var hands = w.Part(ElementType.HAND_BONES);
        hands.data.elementStatus = status;
        w.Cells = 1_000_000m;

        Assert.False(w.Game.AddCellForBodyPart(hands));
        Assert.Equal(1_000_000m, w.Cells);
    }

    [Fact]
    public void ADependentElementNeverOvertakesItsBase()
    {
        var w = new EconomyWorld();
        // Filling the legs unlocks both the hands and the hand muscles; without it the muscles
        // would refuse the purchase.
        w.Fill(ElementType.LEG_BONES);
        var hands = w.Part(ElementType.HAND_BONES);
        var muscles = w.Part(ElementType.HAND_MUSCLES);
        hands.data.currentTotalActiveCells = 40;
        muscles.data.currentTotalActiveCells = 35;
        w.Cells = 1_000_000_000m;

        Assert.True(w.Game.AddCellForBodyPart(muscles));
        // The press asks for 10, but the base has 40 cells and the muscles 35, so 5 are bought.
        // The next press finds no room and is refused.
        Assert.Equal(40, muscles.data.currentTotalActiveCells);

        Assert.False(w.Game.AddCellForBodyPart(muscles));
        Assert.Equal(40, muscles.data.currentTotalActiveCells);
        // The add button state is refreshed by this update and not by the purchase.
        w.Game.TenPerSecondUpdate();
        Assert.False(muscles.isAddButtonActive);
    }

    [Fact]
    public void TheAddButtonFollowsTheBalance()
    {
        var w = new EconomyWorld();
        var legs = w.Part(ElementType.LEG_BONES);
        // The button looks at the price of a whole press, 10 × 10 = 100, so 99.99 leaves it off
        // and exactly 100 turns it on.
        var pressPrice = legs.data.GetCurrentCost() * legs.cellAddMultiplier;

        w.Cells = pressPrice - 0.01m;
        w.Game.TenPerSecondUpdate();
        Assert.False(legs.isAddButtonActive);

        w.Cells = pressPrice;
        w.Game.TenPerSecondUpdate();
        Assert.True(legs.isAddButtonActive);
    }

    [Fact]
    public void ThePerPressSelectorCyclesAndIsRemembered()
    {
        var w = new EconomyWorld();
        Assert.Equal("x10", w.Game.CellMultiplierLabel);

        Assert.Equal(new[] { "x100", "x1", "x10" }, new[] { w.Game.SelectNextCellMultiplier(), w.Game.SelectNextCellMultiplier(), w.Game.SelectNextCellMultiplier() });
        // The three calls above came back round to ×10, so this fourth one selects ×100, which is
        // saved as index 2.
        w.Game.SelectNextCellMultiplier();
        Assert.Equal(2, w.Store.GetInt("cellAddMultiplier_index", -1));

        // InitElements runs again as at a new screen start and must keep the saved ×100 instead of
        // returning to ×10.
        w.Game.InitElements();
        Assert.Equal(100, w.Game.cellAddMultiplier);
    }
}
