/*
 * Plays the boost screen through scripted taps and checks the boost seconds, the diamonds and the
 * open screens afterwards. Each test starts its own game with 50 diamonds, opens the screen from a
 * side button, waits a second and then acts. One block is worth 60 seconds and costs 10 diamonds
 * when it is bought. The refusal tests prove that nothing is granted or spent before the game
 * points elsewhere.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class BoostScreenPlayTests
{
    private const string NOT_AVAILABLE = "No video is available right now.";

    [Theory]
    [InlineData("freeButtonView", 0)]
    [InlineData("spendDiamondsButtonView", 10)]
    [InlineData("watchAdButtonView", 0)]
    public void Each_way_adds_one_block_of_boost_time(string button, int diamondsSpent)
    {
        using var game = ScreenPlay.Start();
        game.Run("tap timeScale2xButton\nwait 1");
        Assert.Contains("Speed2xView", game.Screens());
        var diamonds = game.Diamonds();

        game.Run($"tap {button}\nwait 0.5");

        // The block is 60 seconds, and the half second just waited has already been counted off,
        // so an exact 60 can't be expected.
        Assert.InRange(game.BoostSeconds(), 59, 60);
        Assert.Equal(diamonds - diamondsSpent, game.Diamonds());
        Assert.Equal(2.0, game.State().GetProperty("timeScaleForCoin").GetDouble());
        Assert.Null(game.Message());
    }

    [Fact]
    public void The_free_boost_is_taken_once()
    {
        using var game = ScreenPlay.Start();
        game.Run("tap timeScale2xButton\nwait 1\ntap freeButtonView\nwait 0.5\ntap closePopupButtonView\nwait 1\ntap timeScale2xButton\nwait 1");
        Assert.False(game.IsShown("freeButtonView"));
        Assert.True(game.IsShown("spendDiamondsButtonView"));
    }

    [Theory]
    [InlineData("sdk video skipped", null)]
    [InlineData("sdk rewarded off", NOT_AVAILABLE)]
    public void A_video_not_watched_grants_nothing(string sdk, string? message)
    {
        using var game = ScreenPlay.Start();
        game.Run($"tap timeScale2xButton\nwait 1\n{sdk}\ntap watchAdButtonView\nwait 0.5");

        Assert.Equal(0, game.BoostSeconds());
        // A skipped video is refused silently, while an unavailable one raises the message popup.
        if (message == null) Assert.Null(game.Message());
        else Assert.StartsWith(message, game.Message());
        // With the video working again the same button must pay, so a failed attempt doesn't use
        // up the offer.
        game.Run("sdk rewarded on\nsdk video watched");
        if (message != null) game.Run("tap okBtnRT\nwait 0.5");
        game.Run("tap watchAdButtonView\nwait 0.5");
        Assert.InRange(game.BoostSeconds(), 59, 60);
    }

    [Fact]
    public void Too_few_diamonds_leads_to_the_stores_diamonds_and_spends_nothing()
    {
        using var game = ScreenPlay.Start();
        // 50 - 45 leaves 5 diamonds, below the price of 10.
        game.Run("dev diamonds -45\ntap timeScale2xButton\nwait 1\ntap spendDiamondsButtonView\nwait 0.5");
        Assert.NotNull(game.Message());
        game.Run("tap yBtnRT\nwait 1");

        Assert.Equal(5, game.Diamonds());
        Assert.Equal(0, game.BoostSeconds());
        Assert.Contains("StoreView", game.Screens());
        Assert.DoesNotContain("Speed2xView", game.Screens());
    }

    [Fact]
    public void The_reworked_screen_opens_from_its_own_button_and_sells_the_same_time()
    {
        using var game = ScreenPlay.Start("{\"BLUE_PILL_REWORK_v1_9_1\": true}");
        game.Run("tap earning2xButton\nwait 1");
        Assert.Contains("Earning2xView", game.Screens());
        // while the free boost is on offer the reworked screen sells nothing else
        Assert.False(game.IsShown("spendDiamondsButtonView"));
        game.Run("tap freeButtonView\nwait 0.5\ntap spendDiamondsButtonView\nwait 0.5");
        // The free block and the bought one add up to 120 seconds, less what runs off during the
        // waits.
        Assert.InRange(game.BoostSeconds(), 118, 120);
        Assert.Equal(40, game.Diamonds());
    }
}
