/*
 * Checks that saved values which make no sense are corrected while a world loads. Each test plants
 * them through the seed callback of EconomyWorld, which runs before the load, and then reads the
 * live state.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Economy;

[Collection(EconomyWorldCollection.NAME)]
public class HandEditedStoreTests
{
    /// <summary>
    /// The leg bones hold at most 10 cells. 500 becomes 10 and -4 becomes 0, and a full count gives
    /// Completed whatever status was stored. The unknown status 9 with 3 cells ends as Unlocked.
    /// </summary>
    [Theory]
    [InlineData(500, 2, 10, ElementStatus.Completed)]
    [InlineData(-4, 1, 0, ElementStatus.Unlocked)]
    [InlineData(3, 9, 3, ElementStatus.Unlocked)]
    [InlineData(10, 0, 10, ElementStatus.Completed)]
    public void StoredElementStateIsBroughtBackIntoRange(int storedCells, int storedStatus, int cells, ElementStatus status)
    {
        var w = new EconomyWorld(seed: s =>
        {
            s.SetInt("LegBonesValidation-currentTotalActiveCells", storedCells);
            s.SetInt("LegBonesValidation-elementStatus", storedStatus);
        });

        var legs = w.Part(ElementType.LEG_BONES);
        Assert.Equal(cells, legs.data.currentTotalActiveCells);
        Assert.Equal(status, legs.data.elementStatus);
    }

    [Fact]
    public void AnUnreadableBalanceFallsBackToTheStartingAmount()
    {
        var w = new EconomyWorld(seed: s => s.SetString("user_total_cell", "a lot"));

        // The text cannot be read as a number, so the balance is the 3000 a new game starts with.
        Assert.Equal(3000m, w.Cells);
    }
}
