/*
 * Plays time travel from its side button: the free trip of 60 seconds and the video trip of 300.
 * Both lead to a result screen that shows the earnings and pays them only on closing. Once the
 * free trip is used, the same button leads to the store instead.
 */
namespace Somara.Game.Tests.Play.Screens;

[Collection(PlayCollection.NAME)]
public class TimeTravelScreenPlayTests
{
    [Theory]
    [InlineData("freeButton", 60)]
    [InlineData("largeButton", 300)]
    public void The_result_screen_pays_only_when_it_is_closed(string button, int seconds)
    {
        using var game = ScreenPlay.Start();
        game.Run("tap timeTravelButton\nwait 1");
        Assert.Contains("TimeTravelView", game.Screens());

        // The rate is read before travelling, as both the shown and the paid amount are worked out
        // from it: rate times 60 or 300.
        var perSecond = game.CellsPerSecond();
        game.Run($"tap {button}\nwait 4");
        Assert.Contains("TimeTraveledView", game.Screens());
        Assert.Contains(seconds + " SECONDS", game.Text("messageText"));
        var shown = perSecond * seconds;
        Assert.Equal(MyCurrancy.CurrancyConvertor.FormatNumberCurrency(shown), game.Text("cellText"));

        var before = game.Cells();
        // Without a wait after the tap no frame adds production, so the balance must match
        // exactly. The wait further down is only for the screen to close.
        game.Run("tap okButtonView");
        Assert.Equal(before + shown, game.Cells());
        game.Run("wait 1");
        Assert.DoesNotContain("TimeTraveledView", game.Screens());
    }

    [Fact]
    public void After_the_free_time_travel_the_button_opens_the_stores_time_travel()
    {
        using var game = ScreenPlay.Start();
        game.Run("tap timeTravelButton\nwait 1\ntap freeButton\nwait 4\ntap okButtonView\nwait 1\ntap timeTravelButton\nwait 1");
        Assert.Contains("StoreView", game.Screens());
        Assert.DoesNotContain("TimeTravelView", game.Screens());
    }

    [Theory]
    [InlineData("sdk rewarded off", true)]
    [InlineData("sdk video skipped", false)]
    public void A_video_not_watched_travels_nowhere(string sdk, bool message)
    {
        using var game = ScreenPlay.Start();
        // The video's behaviour must be set before largeButton is tapped, since ads answer at
        // once.
        game.Run($"tap timeTravelButton\nwait 1\n{sdk}\ntap largeButton\nwait 4");
        Assert.DoesNotContain("TimeTraveledView", game.Screens());
        Assert.Equal(message, game.Message() != null);
    }
}
