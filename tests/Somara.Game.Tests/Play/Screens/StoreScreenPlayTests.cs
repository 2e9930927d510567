/*
 * Plays the store's three kinds of goods: time travel and cells paid with diamonds, and diamond
 * packs bought through the scripted purchase. Each test starts with 50 diamonds, opens the store
 * from the gameplay screen and checks the balances after the tap. Running short of diamonds keeps
 * the player in the store.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class StoreScreenPlayTests
{
    [Fact]
    public void A_time_travel_paid_with_diamonds_pays_on_closing_its_result()
    {
        using var game = ScreenPlay.Start();
        game.Run("tap storeButtonView\nwait 1\ntap timeTravelStoreUI/button0\nwait 0.5");
        Assert.Equal("Travel 1000 seconds in time for 15 diamonds?", game.Message());
        var perSecond = game.CellsPerSecond();
        game.Run("tap yBtnRT\nwait 4");

        Assert.Equal(35, game.Diamonds());
        Assert.Contains("TimeTraveledView", game.Screens());
        Assert.Contains("1000 SECONDS", game.Text("messageText"));
        var before = game.Cells();
        // No wait follows the tap, so no production gets in between and the gain can be compared
        // exactly.
        game.Run("tap okButtonView");
        Assert.Equal(before + perSecond * 1000, game.Cells());
    }

    [Fact]
    public void Cells_bought_with_diamonds_reach_the_balance()
    {
        using var game = ScreenPlay.Start();
        game.Run("tap storeButtonView\nwait 1\ntap cellsPurchaseButton0\nwait 0.5");
        if (game.Message() != null) game.Run("tap yBtnRT\nwait 0.5");
        // The first cell pack costs the whole starting balance of 50.
        Assert.Equal(0, game.Diamonds());
        Assert.True(game.Cells() >= 100_000_000m, game.Cells().ToString());
    }

    [Theory]
    [InlineData("success", 40)]
    [InlineData("cancel", 0)]
    [InlineData("fail", 0)]
    public void A_diamond_pack_goes_through_the_sandbox_purchase(string outcome, int gained)
    {
        using var game = ScreenPlay.Start();
        // The outcome is set before the tap because the purchase answers at once.
        game.Run($"tap storeButtonView\nwait 1\nsdk purchase {outcome}\ntap inAppButton0\nwait 2");
        Assert.Equal(50 + gained, game.Diamonds());
        Assert.Contains("StoreView", game.Screens());
    }

    [Fact]
    public void Too_few_diamonds_for_cells_points_to_the_diamonds()
    {
        using var game = ScreenPlay.Start();
        game.Run("dev diamonds -45\ntap storeButtonView\nwait 1\ntap cellsPurchaseButton0\nwait 0.5");
        Assert.NotNull(game.Message());
        var cells = game.Cells();
        game.Run("tap yBtnRT\nwait 1");
        Assert.Equal(5, game.Diamonds());
        // The margin of 1000 covers normal production but is far below the pack's 100 million
        // cells.
        Assert.True(game.Cells() < cells + 1000);
        Assert.Contains("StoreView", game.Screens());
    }
}
