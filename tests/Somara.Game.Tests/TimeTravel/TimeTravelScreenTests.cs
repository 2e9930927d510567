/*
 * Tests the time travel screen and the result screen that follows it, from choosing a trip to
 * receiving its cells. Open builds a RewardWorld with a known production rate and both views, and
 * hands back all three; the calling test disposes the world. A trip can be paid with diamonds,
 * with a video or with the single free offer, and its cells are held by the result screen until OK
 * is pressed or another trip starts. Tests therefore read the cell balance before and after those
 * points while moving simulated time forward.
 */
using Somara.Game.Features.Boosts;
using Somara.Game.Features.TimeTravel;
using Somara.Game.Tests.Boosts;
using Somara.Game.Tests.Economy;
using UIScreenManager;

namespace Somara.Game.Tests.TimeTravel;

[Collection(EconomyWorldCollection.NAME)]
public class TimeTravelScreenTests
{
    /// <summary>
    /// Seconds and diamond prices are matched by index, and the last number is the length of the
    /// video trip in seconds.
    /// </summary>
    private static readonly TimeTravelTuning Tuning = new(new[] { 1000, 5000, 12500, 30000 }, new[] { 15, 45, 80, 150 }, 300);

    private static (RewardWorld world, TimeTravelView view, TimeTraveledView result) Open(bool freeTaken = true, TimeTravelTuning? tuning = null)
    {
        var w = new RewardWorld();
        w.Services.timeTravelTuning = () => tuning ?? Tuning;
        // The flag has to be stored before the view opens, since it decides whether the free offer
        // or the diamond offers are shown.
        if (freeTaken) w.Economy.Prefs.SetInt(TimeTravelView.FREE_TIME_TRAVEL_FLAG, 1);
        // At 50 cells per second, a trip of 1000 seconds is worth 50,000 cells and one of 100
        // seconds 5,000.
        w.Produce(50m);
        var view = w.Screen(new TimeTravelView(w.Services));
        var result = w.Screen(new TimeTraveledView(w.Services));
        result.Attach(w.Economy.Game);
        w.Open(view);
        return (w, view, result);
    }

    [Fact]
    public void TheFirstDiamondOfferPaysItsCellsOnlyWhenOkIsPressedAfterTheAnimation()
    {
        var (w, view, result) = Open();
        using var _ = w;
        w.Data.userDiamonds = 15;
        var before = w.Economy.Cells;

        w.Tap("TimeTravelView/panel/diamondOffers/timeTravelOffer0/button");
        w.Ui.Run(1);

        // One second in, the diamonds are gone but the cells are not yet paid, and OK is still
        // hidden by the running animation. Both screens are open at this point.
        Assert.Equal(0, w.Data.userDiamonds);
        Assert.True(result.IsScreenActive());
        Assert.True(view.IsScreenActive());
        Assert.Equal("YOU TIME TRAVELLED\n<color=yellow>1000 SECONDS</color> AND GOT", result.messageText.Text);
        Assert.Equal("50000", result.cellText.Text);
        Assert.False(result.okButtonView.Node.ActiveInHierarchy);
        Assert.Equal(before, w.Economy.Cells);

        // This brings the total to 3.1 seconds, by which time OK has appeared and can be tapped.
        w.Ui.Run(2.1);
        w.Tap("TimeTraveledView/panel/buttonParent/okButtonView");
        w.Ui.Run(0.5);

        Assert.Equal(before + 50000m, w.Economy.Cells);
        Assert.False(result.IsScreenActive());
        Assert.Contains("collect effect", w.Events);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(-20)]
    public void TooFewDiamondsAskToOpenTheStoreAndSpendNothing(int diamonds)
    {
        var (w, view, result) = Open();
        using var _ = w;
        w.Data.userDiamonds = diamonds;

        w.Tap("TimeTravelView/panel/diamondOffers/timeTravelOffer0/button");
        w.Yes();
        w.Ui.Run(0.5);

        Assert.Equal(1, w.StoreOpened);
        Assert.False(view.IsScreenActive());
        Assert.False(result.IsScreenActive());
        // A balance of 14 stays 14, while -20 is expected to end as 0, so a negative balance is
        // raised to zero on the way.
        Assert.Equal(Math.Max(diamonds, 0), w.Data.userDiamonds);
    }

    [Fact]
    public void TheFreeTripIsTakenOnceAndThenTheDiamondOffersShow()
    {
        var (w, view, result) = Open(freeTaken: false);
        using var _ = w;
        Assert.True(view.freeTimeTravel.Active);
        Assert.False(view.timeTravelStoreUI.buttonInfos[0].button.Node.ActiveInHierarchy);

        w.Tap("TimeTravelView/panel/freeTimeTravel/freeButton");
        w.Ui.Run(0.5);
        Assert.Contains("<color=yellow>60 SECONDS</color>", result.messageText.Text);
        // Unlike a diamond trip, the free one closes the offer screen, so it has to be opened
        // again to see the diamond offers.
        Assert.False(view.IsScreenActive());

        w.Open(view);
        Assert.False(view.freeTimeTravel.Active);
        Assert.All(view.timeTravelStoreUI.buttonInfos, b => Assert.True(b.button.Node.ActiveInHierarchy));
        Assert.Equal(new[] { "15", "45", "80", "150" }, view.timeTravelStoreUI.buttonInfos.Select(b => b.priceText.Text));
        Assert.Equal("1000\nSeconds", view.timeTravelStoreUI.buttonInfos[0].Text.Text);
    }

    [Fact]
    public void AVideoTravelsThreeHundredSecondsButNotAfterTheScreenClosed()
    {
        var (w, view, result) = Open();
        using var _ = w;
        Assert.Equal("300 Seconds", view.timeTravelStoreUI.largeButton.priceText.Text);
        w.Tap("TimeTravelView/panel/largeButton");
        Assert.Contains("<color=yellow>300 SECONDS</color>", result.messageText.Text);
        Assert.Contains("time_travel_using_ad", w.Events);

        w.Ui.Run(3.5);
        w.Tap("okButtonView");
        w.Ui.Run(0.5);
        // Holding the ad leaves the video unfinished, so the screen can be closed before its
        // reward arrives.
        w.Ads.HoldAds = true;
        w.Tap("TimeTravelView/panel/largeButton");
        w.Tap("TimeTravelView/panel/closedButtonView");
        w.Ui.Run(0.5);
        // The balance is read after the first video trip has been collected, so any change from
        // here on could come only from the late video.
        var cells = w.Economy.Cells;
        w.Ads.Held.Single().Complete(true);

        Assert.Equal(cells, w.Economy.Cells);
        Assert.False(result.IsScreenActive());
    }

    [Fact]
    public void ASecondTripWhileTheResultIsUpPaysTheFirstAtOnce()
    {
        var (w, view, result) = Open();
        using var _ = w;
        w.Data.userDiamonds = 60;
        var before = w.Economy.Cells;
        w.Tap("TimeTravelView/panel/diamondOffers/timeTravelOffer0/button");
        // The second trip starts while 50,000 cells still wait for OK. They are credited at once
        // so that the new result can't overwrite them, and OK then adds just the 5,000 of the
        // second trip, 55,000 in all.
        w.Economy.Game.DoTimeTravel(100);
        Assert.Equal(before + 50000m, w.Economy.Cells);

        w.Ui.Run(3.5);
        w.Tap("okButtonView");
        Assert.Equal(before + 55000m, w.Economy.Cells);
    }

    [Fact]
    public void ListsOfUnequalLengthShowOnlyTheOffersBothHave()
    {
        // Of three amounts and two prices, two offers remain and the mismatch is logged as an
        // error. The price of -45 is shown as 0, so a negative price never reaches the label.
        var (w, view, _) = Open(tuning: new TimeTravelTuning(new[] { 1000, 5000, 12500 }, new[] { 15, -45 }, 300));
        using var __ = w;

        Assert.Equal(2, view.timeTravelStoreUI.buttonInfos.Count);
        Assert.Equal("0", view.timeTravelStoreUI.buttonInfos[1].priceText.Text);
        Assert.Contains(w.Ads.Log.Lines, l => l.IsError && l.Message.Contains("3 amounts but 2 prices"));
    }
}
