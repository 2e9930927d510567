/*
 * Plays the prestige screen: its two improvements, their price, and the reset that uses the
 * result. Opened grows the first element, opens the screen and pins the starting value at 1050.00,
 * which the later figures build on. The diamond improvement adds 25 for 20 diamonds and the video
 * adds 15, so both together show 1090.00.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class PrestigeScreenPlayTests
{
    /// <summary>
    /// Growing the first element comes first because it is what opens prestige. The caller disposes
    /// the returned game.
    /// </summary>
    private static PlayFixture Opened()
    {
        var game = ScreenPlay.Start();
        game.GrowFirstElements();
        game.Run("tap prestigeButtonView\nwait 1");
        Assert.Contains("PrestigeView", game.Screens());
        Assert.Equal("1050.00", game.Text("prestigeValueText"));
        return game;
    }

    [Theory]
    [InlineData("adButton", "diamondButton")]
    [InlineData("diamondButton", "adButton")]
    public void Both_improvements_in_either_order_reach_the_same_value_and_carry_into_the_reset(string first, string second)
    {
        using var game = Opened();
        game.Run($"tap {first}\nwait 0.5\ntap {second}\nwait 0.5");
        Assert.Equal("1090.00", game.Text("prestigeValueText"));
        Assert.Equal("+90.00 %", game.Text("bonusValueText"));
        Assert.Equal(30, game.Diamonds());

        game.Run("tap okButton\nwait 1\ntap OkButtonWithConfirmation\nwait 5");

        var prestige = game.State().GetProperty("prestige");
        Assert.Equal(1, prestige.GetProperty("count").GetInt32());
        // The value shown as 1090.00 is stored as 1.09, compared here to three decimals.
        Assert.Equal(1.09, prestige.GetProperty("previous").GetDouble(), 3);
        Assert.Equal(["GamePlayView"], game.Screens());
    }

    [Fact]
    public void An_improvement_survives_closing_the_screen()
    {
        using var game = Opened();
        game.Run("tap diamondButton\nwait 0.5\ntap PrestigeView/panel/closeButton\nwait 1\ntap prestigeButtonView\nwait 1");
        Assert.Equal("1075.00", game.Text("prestigeValueText"));
        // Once bought, the improvement can't be tapped again: the script fails on the button, and
        // the balance stays at 50 - 20 = 30.
        Assert.Throws<Somara.Game.Scripting.ScriptError>(() => game.Run("tap diamondButton"));
        Assert.Equal(30, game.Diamonds());
    }

    [Theory]
    [InlineData("sdk rewarded off", true)]
    [InlineData("sdk video skipped", false)]
    public void A_video_not_watched_improves_nothing(string sdk, bool message)
    {
        using var game = Opened();
        game.Run($"{sdk}\ntap adButton\nwait 0.5");
        Assert.Equal("1050.00", game.Text("prestigeValueText"));
        Assert.Equal(message, game.Message() != null);
    }

    [Fact]
    public void Too_few_diamonds_leads_to_the_stores_diamonds()
    {
        using var game = Opened();
        // 50 - 31 leaves 19 diamonds, one short of the price.
        game.Run("dev diamonds -31\ntap diamondButton\nwait 0.5");
        Assert.NotNull(game.Message());
        game.Run("tap yBtnRT\nwait 1");
        Assert.Equal(19, game.Diamonds());
        Assert.Contains("StoreView", game.Screens());
        Assert.DoesNotContain("PrestigeView", game.Screens());
    }
}
