/*
 * Plays the prize wheel from each way of paying for a spin through to the granted prize. Opened
 * sets the number of free spins and opens the screen. A spin is paid for when the wheel starts,
 * its prize is announced in a message about 12 seconds later, and the prize is granted only when
 * that message is confirmed. The tests therefore read balances at each of these stages.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class SpinScreenPlayTests
{
    /// <summary>
    /// The script command takes a change, not a total, so the difference is passed: with 1 spin in
    /// hand and 3 wanted it runs "dev spins 2". The caller disposes the returned game.
    /// </summary>
    private static PlayFixture Opened(int freeSpins)
    {
        var game = ScreenPlay.Start();
        game.Run($"dev spins {freeSpins - game.FreeSpins()}\ntap spinButtonView\nwait 1");
        Assert.Contains("SpinScreenView", game.Screens());
        return game;
    }

    [Theory]
    [InlineData(3, "tap freeSpinButton", 2)]
    [InlineData(0, "tap buySpinButton", 0)]
    // the video earns a free spin, which the free button then turns
    [InlineData(0, "tap watchAdAndUseSpinButton\nwait 0.5\ntap freeSpinButton", 0)]
    public void A_spin_turns_the_wheel_and_its_prize_is_granted_on_ok(int freeSpins, string steps, int spinsLeft)
    {
        using var game = Opened(freeSpins);
        // The price is read from the button before it is tapped; the other two ways cost no
        // diamonds.
        var price = steps.Contains("buySpinButton") ? int.Parse(game.Text("buySpinButtonText")) : 0;
        game.Run($"{steps}\nwait 1");
        Assert.False(game.IsShown("closeButton"), "the wheel is turning");
        Assert.Equal(spinsLeft, game.FreeSpins());
        Assert.Equal(50 - price, game.Diamonds());

        game.Run("wait 12");
        var message = game.Message();
        Assert.NotNull(message);
        // Taken while the message is still open, so any difference later comes from confirming it.
        var before = (game.Diamonds(), game.FreeSpins(), game.BoostSeconds());
        game.Run("tap okBtnRT\nwait 4");
        // A time travel prize opens its own result screen and pays in cells when that is closed.
        // Other prizes must change at least one of the three values in the snapshot.
        if (game.Screens().Contains("TimeTraveledView"))
        {
            var cells = game.Cells();
            game.Run("tap okButtonView\nwait 1");
            Assert.True(game.Cells() > cells, message);
        }
        else
        {
            Assert.NotEqual(before, (game.Diamonds(), game.FreeSpins(), game.BoostSeconds()));
        }
    }

    [Fact]
    public void The_wheel_turns_about_its_centre()
    {
        using var game = Opened(3);
        var wheel = UIScreenManager.UIManager.GetScreen<Somara.Game.Features.Spin.SpinScreenView>().Circle;
        var before = wheel.CanvasRect;
        game.Run("tap freeSpinButton\nwait 4");
        // Proves the wheel is really turned at this moment; otherwise an unmoved centre would
        // prove nothing.
        Assert.NotEqual(0f, wheel.Rotation % 360f);
        var after = wheel.CanvasRect;
        Assert.Equal(before.X + before.Width / 2, after.X + after.Width / 2, 1);
        Assert.Equal(before.Y + before.Height / 2, after.Y + after.Height / 2, 1);
    }

    [Theory]
    [InlineData("sdk rewarded off", true)]
    [InlineData("sdk video skipped", false)]
    public void A_video_not_watched_turns_nothing(string sdk, bool message)
    {
        using var game = Opened(0);
        game.Run($"{sdk}\ntap watchAdAndUseSpinButton\nwait 1");
        Assert.Equal(message, game.Message() != null);
        if (message) game.Run("tap okBtnRT\nwait 0.5");
        Assert.True(game.IsShown("closeButton"));
        Assert.True(game.IsShown("watchAdAndUseSpinButton"), "the offer comes back");
        // This is as long as a real spin is given above, so a wheel started by mistake would have
        // shown its prize message by now.
        game.Run("wait 12");
        Assert.Null(game.Message());
    }

    [Fact]
    public void Too_few_diamonds_leads_to_the_stores_diamonds()
    {
        using var game = Opened(0);
        game.Run("dev diamonds -50\ntap buySpinButton\nwait 0.5");
        Assert.NotNull(game.Message());
        game.Run("tap yBtnRT\nwait 1");
        Assert.Contains("StoreView", game.Screens());
        Assert.DoesNotContain("SpinScreenView", game.Screens());
    }
}
