/*
 * Measures what a tap on the DNA button adds to the balance, before and after the tap multiplier
 * is bought or its purchase cancelled. Production is set to 0 through the config override, so
 * differences between two balance readings come from taps alone. The script sets the purchase
 * result with "sdk purchase" before the store button is tapped, and leaves the store with the back
 * key before tapping again.
 */
namespace Somara.Game.Tests.Play;

/// <summary>The DNA button pays the cells per tap at once, ten times over once the tap multiplier is bought.</summary>
[Collection(PlayCollection.NAME)]
public class DnaTapPlayTests
{
    [Fact]
    public void A_tap_pays_the_cells_per_tap_and_the_bought_multiplier_makes_it_ten_times()
    {
        // no production, so only taps move the balance
        using var game = new PlayFixture(returningPlayer: true, configOverride: """{"DEFAULT_CELL_GENERAION_PER_SECOND": 0}""");
        game.Run("wait 1");
        // Read before the purchase, so this is the plain amount and the factor of 10 further down
        // is measured against it.
        var perTap = (decimal)game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble();
        var before = game.Cells();
        // Two taps in a row without a wait must both be paid, and paid at once.
        game.Run("tap dnaButtonView\ntap dnaButtonView");
        Assert.Equal(before + 2 * perTap, game.Cells());

        game.Run("sdk purchase success\ntap storeButtonView\nwait 1\ntap tapOnCellMulIapButton\nwait 2");
        Assert.Equal(1, game.Store.GetInt("isPurchesedsomara.tapmultiplier"));
        game.Run("key escape\nwait 1");
        Assert.Equal(new[] { "GamePlayView" }, game.State().Names("screens"));

        // The balance is read again so that the last comparison covers exactly one tap.
        before = game.Cells();
        game.Run("tap dnaButtonView");
        Assert.Equal(before + 10 * perTap, game.Cells());
    }

    /// <summary>
    /// Follows the same path with a cancelled purchase: the ownership flag must not become 1, and a
    /// tap still pays the single amount.
    /// </summary>
    [Fact]
    public void A_cancelled_purchase_leaves_the_tap_as_it_was()
    {
        using var game = new PlayFixture(returningPlayer: true, configOverride: """{"DEFAULT_CELL_GENERAION_PER_SECOND": 0}""");
        game.Run("wait 1\nsdk purchase cancel\ntap storeButtonView\nwait 1\ntap tapOnCellMulIapButton\nwait 2");
        // Comparing against 1 accepts a flag that was never written as well as one stored with
        // another value.
        Assert.NotEqual(1, game.Store.GetInt("isPurchesedsomara.tapmultiplier"));

        var perTap = (decimal)game.GameData()!.Value.GetProperty("m_cellProductionOnTapOnHuman").GetDouble();
        game.Run("key escape\nwait 1");
        var before = game.Cells();
        game.Run("tap dnaButtonView");
        Assert.Equal(before + perTap, game.Cells());
    }
}
