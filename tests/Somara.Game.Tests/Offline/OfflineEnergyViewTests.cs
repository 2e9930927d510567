/*
 * Tests the offline earnings screen on its own inside a RewardWorld, from opening to each way of
 * leaving it. TwoHoursAway sets the limits and the production, shows the screen for a two-hour
 * absence and lets half a second pass. The tests then tap buttons or press back, and compare
 * balance, diamonds and recorded events. The amounts rest on a base of 3600 s × 0.1 × 50 = 18000
 * cells.
 */
using Somara.Game.Features.Boosts;
using Somara.Game.Features.Offline;
using Somara.Game.Tests.Boosts;
using Somara.Game.Tests.Economy;
using UIScreenManager;

namespace Somara.Game.Tests.Offline;

[Collection(EconomyWorldCollection.NAME)]
public class OfflineEnergyViewTests
{
    private const string PANEL = "OfflineEnergyView/panel/";

    /// <summary>
    /// The tuning holds the minimum of 10 s, the ad factor, the diamond factor and the price of 5
    /// diamonds. Limits and production must be set before ShowFor, which works out the offer from
    /// them. The caller disposes the world, and the screen has already been running for 0.5 s when
    /// it is returned.
    /// </summary>
    private static (RewardWorld world, OfflineEnergyView screen) TwoHoursAway()
    {
        var w = new RewardWorld();
        w.Services.offlineTuning = () => new OfflineTuning(10f, 1.5f, 2f, 5);
        w.Data.maxOfflineAllowedTimeInSecond = 3600f;
        w.Data.maxOfflineEnergyUserCanGet = 0.1f;
        w.Produce(50m);
        var screen = w.Screen(new OfflineEnergyView(w.Services));
        screen.ShowFor(TimeSpan.FromHours(2));
        w.Ui.Run(0.5);
        return (w, screen);
    }

    [Fact]
    public void TheScreenShowsTheTimeTheCapTheShareAndTheThreeOffers()
    {
        var (w, screen) = TwoHoursAway();
        using var _ = w;

        Assert.True(screen.IsScreenActive());
        Assert.Equal("02:00:00", screen.offlineTimeTextView.Text);
        Assert.Equal("01:00:00", screen.maxAllowedOfflineTimeTextView.Text);
        Assert.Equal("10%", screen.maxCellUserCanGetInPercentage.Text);
        Assert.Equal("18000", screen.finalCellsUserCanGetTextView.Text);
        Assert.Equal("150%\nmore cells", screen.adButtonTextView1.Text);
        Assert.Equal("45000", screen.adButtonTextView2.Text);
        Assert.Equal("200%\nmore cells", screen.diamondButtonTextView1.Text);
        Assert.Equal("54000", screen.diamondButtonTextView2.Text);
        Assert.Equal("5", screen.diamondCountTextView.Text);
    }

    /// <summary>
    /// The amounts are 18000 × 1, × 2.5 and × 3, and only the last way costs the 5 diamonds.
    /// </summary>
    public static TheoryData<string, decimal, int> WayOutCases => new()
    {
        // button, cells paid, diamonds left of 5
        { "closePopupButtonView", 18000m, 5 },
        { "watchAdAndGetMoreCellsView", 45000m, 5 },
        { "spendDiamondAdAndGetMoreCellsView", 54000m, 0 },
    };

    [Theory]
    [MemberData(nameof(WayOutCases))]
    public void EveryWayOutPaysItsAmountOnceAndLeadsToTheDueDailyReward(string button, decimal paid, int diamondsLeft)
    {
        var (w, screen) = TwoHoursAway();
        using var _ = w;
        w.Data.userDiamonds = 5;
        w.DailyRewardDue = true;
        var before = w.Economy.Cells;
        // Together with the first half second this passes the two-second delay of the collect
        // button, which could not be tapped before.
        w.Ui.Run(2.1);

        w.Tap(PANEL + button);
        // Pressing back right after the tap tries to collect a second time; the balance below must
        // still show one payment.
        w.Back();
        w.Ui.Run(1);

        Assert.Equal(before + paid, w.Economy.Cells);
        Assert.Equal(diamondsLeft, w.Data.userDiamonds);
        Assert.False(screen.IsScreenActive());
        Assert.Single(w.Events, "daily reward");
    }

    /// <summary>
    /// Half a second has passed on entry, so the checks fall at about 0.5 s, 1.8 s and 2.3 s, on
    /// both sides of the two-second limit.
    /// </summary>
    [Fact]
    public void TheCollectButtonWaitsTwoSecondsAfterTheScreenHasOpened()
    {
        var (w, screen) = TwoHoursAway();
        using var _ = w;
        Assert.False(screen.closePopupButtonView.Node.Active);
        w.Ui.Run(1.3);
        Assert.False(screen.closePopupButtonView.Node.Active);
        w.Ui.Run(0.5);
        Assert.True(screen.closePopupButtonView.Node.Active);
    }

    /// <summary>
    /// The back key works before the collect button is visible. The flag is stored by 1.5 s after
    /// closing, while the reminders start only between 1.5 s and 2.5 s.
    /// </summary>
    [Fact]
    public void ClosingSetsTheNotificationFlagAndInitialisesRemindersTwoSecondsLater()
    {
        var (w, screen) = TwoHoursAway();
        using var _ = w;
        w.Back();
        w.Ui.Run(1.5);
        Assert.Equal(1, w.Economy.Prefs.GetInt(OfflineEnergyView.NOTIFICATION_ACTIVE_KEY, 0));
        Assert.DoesNotContain("notifications", w.Events);
        w.Ui.Run(1);
        Assert.Contains("notifications", w.Events);
    }

    /// <summary>
    /// Four diamonds are one short of the price, so saying yes leads to the store. The ad started
    /// earlier is held back and completes while the screen is closed, and must then pay nothing.
    /// </summary>
    [Fact]
    public void TooFewDiamondsLeadToTheStoreAndBackWithFreshAmountsAndNoGrantMeanwhile()
    {
        var (w, screen) = TwoHoursAway();
        using var _ = w;
        w.Data.userDiamonds = 4;
        var before = w.Economy.Cells;
        w.Ads.HoldAds = true;
        w.Tap(PANEL + "watchAdAndGetMoreCellsView");
        w.Tap(PANEL + "spendDiamondAdAndGetMoreCellsView");
        w.Yes();
        w.Ui.Run(0.5);
        Assert.False(screen.IsScreenActive());
        w.Ads.Held.Single().Complete(true);
        Assert.Equal(before, w.Economy.Cells);

        w.Produce(100m);
        // Closing the store reopens the screen, which calculates again with the new production:
        // 3600 × 0.1 × 100 = 36000. Neither cells nor diamonds may have moved by then.
        w.StoreClosed!();
        w.Ui.Run(0.5);

        Assert.True(screen.IsScreenActive());
        Assert.Equal(36000m, screen.finalCells);
        Assert.Equal(before, w.Economy.Cells);
        Assert.Equal(4, w.Data.userDiamonds);
    }

    /// <summary>
    /// Five seconds are under the 10 s minimum, so the calculation gives no offer and the screen
    /// must stay closed, leaving only the logged error.
    /// </summary>
    [Fact]
    public void ASpanUnderTheMinimumShowsNothing()
    {
        using var w = new RewardWorld();
        w.Services.offlineTuning = () => new OfflineTuning(10f, 1.5f, 2f, 5);
        var screen = w.Screen(new OfflineEnergyView(w.Services));
        screen.ShowFor(TimeSpan.FromSeconds(5));
        w.Ui.Run(0.5);

        Assert.False(screen.IsScreenActive());
        Assert.Contains(w.Ads.Log.Lines, l => l.IsError && l.Message.StartsWith("Wrong Time"));
    }
}
