/*
 * Plays a return to the game after two hours in the background and checks the offline earnings
 * screen. Returned brings a game to that screen, and the tests then take an offer, fail to, or
 * detour through the store. The last two tests build the return themselves, because a video or
 * purchase has to come first and must not suppress the screen.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class OfflineScreenPlayTests
{
    /// <summary>
    /// The first element has to be grown before leaving, since production only runs offline after
    /// that. The 7200 seconds are clock time, not played frames. The caller owns the returned game
    /// and disposes it.
    /// </summary>
    private static PlayFixture Returned()
    {
        var game = ScreenPlay.Start();
        game.GrowFirstElements();
        game.Run("background\nclock +7200\nforeground\nwait 4");
        Assert.Contains("OfflineEnergyView", game.Screens());
        return game;
    }

    [Theory]
    [InlineData("closePopupButtonView", "finalCellsUserCanGetTextView", 0)]
    [InlineData("watchAdAndGetMoreCellsView", "watchAdAndGetMoreCellsView/price", 0)]
    [InlineData("spendDiamondAdAndGetMoreCellsView", "spendDiamondAdAndGetMoreCellsView/price", 5)]
    public void Each_offer_pays_the_amount_it_shows(string button, string amountText, int diamondsSpent)
    {
        using var game = Returned();
        Assert.Equal("02:00:00", game.Text("offlineTimeTextView"));
        // The amount is read before the tap because the screen is gone afterwards.
        var shown = game.Text(amountText);
        var before = game.Cells();

        game.Run($"tap {button}\nwait 1");

        Assert.DoesNotContain("OfflineEnergyView", game.Screens());
        Assert.Equal(50 - diamondsSpent, game.Diamonds());
        var gained = game.Cells() - before;
        // the cells made during the second of closing land on top
        Assert.InRange(gained - ParseShown(shown), 0, game.CellsPerSecond() * 2);
    }

    [Theory]
    [InlineData("sdk rewarded off")]
    [InlineData("sdk video skipped")]
    public void A_video_not_watched_keeps_the_offer_open(string sdk)
    {
        using var game = Returned();
        var before = game.Cells();
        game.Run($"{sdk}\ntap watchAdAndGetMoreCellsView\nwait 1");
        if (game.Message() != null) game.Run("tap okBtnRT\nwait 0.5");
        // Ordinary production goes on during the waits, so a small gain is allowed.
        Assert.True(game.Cells() - before < 100, "no offline cells without the video");
        Assert.Contains("OfflineEnergyView", game.Screens());
        game.Run("tap closePopupButtonView\nwait 1");
        Assert.DoesNotContain("OfflineEnergyView", game.Screens());
    }

    [Fact]
    public void Too_few_diamonds_leads_to_the_store_and_the_offer_comes_back()
    {
        using var game = Returned();
        // 50 - 48 leaves 2 diamonds, too few for the offer's price of 5.
        game.Run("dev diamonds -48\ntap spendDiamondAdAndGetMoreCellsView\nwait 0.5");
        Assert.NotNull(game.Message());
        game.Run("tap yBtnRT\nwait 1");
        Assert.Contains("StoreView", game.Screens());
        Assert.Equal(2, game.Diamonds());
        game.Run("tap StoreView/TitleBar/closedButtonView\nwait 1");
        Assert.Contains("OfflineEnergyView", game.Screens());
    }

    /// <summary>
    /// The three cases leave the boost screen by the free boost, a watched video and a skipped one;
    /// the offline screen must open after each.
    /// </summary>
    [Theory]
    [InlineData("tap freeButtonView")]
    [InlineData("tap watchAdButtonView")]
    [InlineData("sdk video skipped\ntap watchAdButtonView")]
    public void A_video_watched_earlier_does_not_cancel_a_later_return(string boost)
    {
        using var game = ScreenPlay.Start();
        game.GrowFirstElements();
        game.Run($"tap timeScale2xButton\nwait 1\n{boost}\nwait 1\ntap closePopupButtonView\nwait 1");
        game.Run("background\nclock +7200\nforeground\nwait 4");
        Assert.Contains("OfflineEnergyView", game.Screens());
    }

    [Theory]
    [InlineData("success")]
    [InlineData("cancel")]
    [InlineData("fail")]
    public void A_purchase_message_once_closed_does_not_cancel_a_later_return(string outcome)
    {
        using var game = ScreenPlay.Start();
        game.GrowFirstElements();
        game.Run($"tap storeButtonView\nwait 1\nsdk purchase {outcome}\ntap inAppButton0\nwait 1");
        Assert.NotNull(game.Message());
        game.Run("tap okBtnRT\nwait 1\ntap StoreView/TitleBar/closedButtonView\nwait 1");
        // No popup may be left over before the game goes to the background, or the return would
        // not be tested from a clean gameplay screen.
        Assert.Empty(game.Popups());

        game.Run("background\nclock +7200\nforeground\nwait 4");
        Assert.Contains("OfflineEnergyView", game.Screens());
    }

    /// <summary>
    /// Turns a displayed amount back into a number: "12.5k" gives 12500 and "1,234" gives 1234.
    /// Other suffixes make decimal.Parse throw, which fails the test.
    /// </summary>
    private static decimal ParseShown(string text) => text switch
    {
        _ when text.EndsWith('k') => decimal.Parse(text[..^1], System.Globalization.CultureInfo.InvariantCulture) * 1000,
        _ => decimal.Parse(text.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture),
    };
}
