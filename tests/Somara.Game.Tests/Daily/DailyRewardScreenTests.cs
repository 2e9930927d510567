/*
 * Drives the daily reward screen through a UI harness, from opening the row to taking the prize in
 * the popup. World sets up the configuration, the screen, a shop game with its own clock and
 * preferences, and a reward that is already due; OpenAndClaim then taps today's box and returns
 * the popup. Claiming has two stages: the box advances the stored day, and the popup's own button
 * grants the prize. The tests check the state between the two stages as well as after them.
 */
using Somara.Game.Config;
using Somara.Game.Features.Daily;
using Somara.Game.Tests.Store;
using Somara.Game.Tests.UiFramework;
using UIScreenManager;

namespace Somara.Game.Tests.Daily;

[Collection(UiFrameworkCollection.NAME)]
public class DailyRewardScreenTests
{
    private sealed class World : IDisposable
    {
        public readonly UiHarness Ui = new();
        public readonly ShopWorld Shop = new();
        public readonly DailyRewardScreen Screen;

        public World(int day)
        {
            var data = DailyRewardData.Default();
            data.dailyRewardEnable = true;
            // The configuration is static, so it is set before the screen is built and reset in
            // Dispose for later tests.
            Constants.dailyRewardData = data;
            Screen = Ui.AddScreen(new DailyRewardScreen(() => Shop.Game));
            UIManager.Init();
            Shop.Now = new DateTime(2026, 3, 7, 20, 15, 0);
            Screen.Calendar!.StartOnFirstLaunch();
            // The first reward falls due at 20:15 on 8 March and the clock now shows 23:15 that
            // day, so ShouldShow can return true.
            Shop.Now = Shop.Now.AddDays(1).AddHours(3);
            Shop.Prefs.SetInt(DailyRewardCalendar.DAY_KEY, day);
        }

        public RewardPopup OpenAndClaim()
        {
            Assert.True(Screen.ShouldShow());
            Screen.Display();
            Ui.Run(0.5);
            // The node path contains the current index, so the tap lands on today's box wherever
            // the row has placed it.
            var result = Ui.Tap("DailyRewardScreen/panel/rowViewport/row/day" + Screen.currentIndex + "/claimButton");
            Assert.True(result.Ok, result.Message);
            Ui.Frames(1);
            return Screen.lastPopup!;
        }

        public void Dispose()
        {
            Constants.dailyRewardData = DailyRewardData.Default();
            Shop.Dispose();
            Ui.Dispose();
        }
    }

    [Fact]
    public void ClaimingTodayAdvancesTheDayAndThePrizeIsGrantedByThePopupsClaimButtonOnce()
    {
        using var w = new World(day: 1);
        var popup = w.OpenAndClaim();

        // The day and the next due time move on as soon as the box is tapped, while the balance is
        // still zero. A prize not taken from the popup is therefore not offered again.
        Assert.Equal(2, w.Shop.Prefs.GetInt(DailyRewardCalendar.DAY_KEY, -1));
        Assert.False(w.Screen.IsDailyRewardAvailable());
        Assert.Equal(0, w.Shop.Diamonds);
        Assert.False(w.Ui.Tap("RewardPopup/panel/claimButton").Ok); // input is held for two seconds

        // Two and a half seconds runs past the two-second hold, after which the same tap succeeds.
        w.Ui.Run(2.5);
        Assert.False(w.Screen.IsScreenActive());
        Assert.True(w.Ui.Tap("RewardPopup/panel/claimButton").Ok);

        // Day 1 of the built-in days is worth 10 diamonds, and the saved progress must agree with
        // the live balance.
        Assert.Equal(10, w.Shop.Diamonds);
        Assert.Equal(10, w.Shop.Saved().userDiamonds);
        Assert.True(popup.IsDestroyed || popup.gameObject.Parent == null);
        Assert.DoesNotContain("RewardPopup", w.Ui.Popups.PopupNames());
    }

    [Fact]
    public void TheLastDayWrapsToTheFirst()
    {
        using var w = new World(day: 11);
        w.OpenAndClaim();
        Assert.Equal(0, w.Shop.Prefs.GetInt(DailyRewardCalendar.DAY_KEY, -1));
    }

    [Fact]
    public void AStoredDayOfFortyOpensOnTheLastBoxWithTodaySixth()
    {
        using var w = new World(day: 40);
        w.Screen.Display();
        w.Ui.Run(0.5);

        Assert.Equal(11, w.Screen.currentIndex);
        var today = w.Screen.dailyRewardBoxes[11];
        // The stored 40 is clamped to 11, and the row then starts 6, 7, 8, 9, 10, 11, which puts
        // today's box at sibling index 5.
        Assert.Equal(5, today.node.SiblingIndex);
        Assert.True(today.claimButton.Node.Active);
        Assert.Equal("daily_rewards_tx2", today.dayText.Text);
        Assert.True(w.Screen.dailyRewardBoxes[3].markImage.Node.Active);
        Assert.Equal("+75", today.rewardNum.Text);
        Assert.All(w.Screen.dailyRewardBoxes.Where(b => b.index != 11), b => Assert.False(b.claimButton.Node.Active));
    }

    [Theory]
    [InlineData(4.0, true)]
    [InlineData(6.0, false)]
    public void LeavingTheGameForMoreThanFiveSecondsLosesTheOpenPrize(double awaySeconds, bool kept)
    {
        using var w = new World(day: 0);
        w.OpenAndClaim();
        w.Ui.Loop.EnterBackground();
        w.Ui.Run(awaySeconds);
        w.Ui.Loop.EnterForeground();
        w.Ui.Run(2.5);

        Assert.Equal(kept, w.Ui.Popups.PopupNames().Contains("RewardPopup"));
        // Input must work again even when the popup was dropped while it was holding input.
        Assert.True(UIScreenManager.EventSystemUtility.IsInputActive);
        if (kept) Assert.True(w.Ui.Tap("RewardPopup/panel/claimButton").Ok);
        // The player starts with 3 free spins and day 0 adds 2, giving 5 if the popup survives and
        // 3 if not. The stored day is 1 either way, so a lost prize stays lost.
        Assert.Equal(kept ? 2 + 3 : 3, w.Shop.FreeSpins);
        Assert.Equal(1, w.Shop.Prefs.GetInt(DailyRewardCalendar.DAY_KEY, -1));
    }
}
