/*
 * Plays the unlock popup through a SelectionWorld: a test sets the balance it needs, opens the
 * popup for a model, presses buttons by name and then reads balances, lock status and open popups.
 * Xunit builds a new instance for each test case, so a case starts with its own world and Dispose
 * ends it. Cells have to exceed a price while diamonds only have to reach it, and the tests pin
 * both borders.
 */
using Somara.Engine.Input;
using Somara.Game.Core.Data;
using Somara.Game.Tests.Models;
using Somara.Game.Ui.Models;

namespace Somara.Game.Tests.ModelSelection;

[Collection(GeometryCollection.NAME)]
public class UnlockTests : IDisposable
{
    private readonly SelectionWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Lets half a second pass after the tap, so that callers can work with the popup straight
    /// away.
    /// </summary>
    private void OpenUnlockPopupFor(ModelType model)
    {
        w.Flow.OnModelSelectionButtonClicked();
        w.Tap("CharacterSelectionPopup/" + model);
        w.Wait(0.5);
    }

    /// <summary>
    /// Female costs 1000 cells here: a balance of 1000 leaves the button disabled, while 1001
    /// unlocks and leaves 1001 - 1000 = 1.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(999, false)]
    [InlineData(1001, true)]
    public void CellsMustExceedThePrice(int cells, bool unlocks)
    {
        w.Db.totalUserCells = cells;
        OpenUnlockPopupFor(ModelType.Female);

        var status = w.TryTap("unlockButton");

        Assert.Equal(unlocks ? TapStatus.Ok : TapStatus.NotInteractable, status);
        Assert.Equal(unlocks ? LockStatus.Unlocked : LockStatus.Locked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
        Assert.Equal(unlocks ? 1 : cells, w.Db.totalUserCells);
    }

    [Fact]
    public void UnlockingWithCellsSavesTheModelAndSwitchesToIt()
    {
        w.Db.totalUserCells = 5000;
        OpenUnlockPopupFor(ModelType.Female);

        w.Tap("unlockButton");
        w.Wait(1);

        Assert.DoesNotContain(nameof(UnlockModelViewWithDiamonds), w.PopupNames);
        Assert.Equal(ModelType.Female, w.Game.currentActveModel);
        // Spaces are stripped so that the match does not depend on how the stored JSON is laid
        // out.
        Assert.Contains("\"modelType\":1,\"modelUnlockStatus\":1", w.Geo.Prefs.GetString("gameData", "").Replace(" ", ""));
        Assert.Equal(4000m, w.Db.totalUserCells);
        // Compares the whole list, so a repeated, missing or swapped callback fails.
        Assert.Equal(new[] { "refresh", "unlock info" }, w.Calls);
    }

    [Fact]
    public void APriceWithOnlyTheDiamondFlagIsShownWithTheCellOnlyPopup()
    {
        OpenUnlockPopupFor(ModelType.Alien);

        Assert.Contains(nameof(UnlockModelView), w.PopupNames);
        Assert.False(w.IsShown("unlockButtonForDiamonds"));
    }

    [Fact]
    public void DiamondsPayWhenTheyReachThePrice()
    {
        var spent = new List<string>();
        w.Hooks.onDiamondsSpentAnalytics = spent.Add;
        w.Db.gameData.userDiamonds = 49;
        OpenUnlockPopupFor(ModelType.Female);
        Assert.Equal(TapStatus.NotInteractable, w.TryTap("unlockButtonForDiamonds"));
        Assert.Equal("50", w.TextOf("diamondPriceText"));

        // The button was disabled at 49 and is refreshed by a frame, not by the assignment, so a
        // short wait has to come before the tap.
        w.Db.gameData.userDiamonds = 50;
        w.Wait(0.1);
        w.Tap("unlockButtonForDiamonds");

        Assert.Equal(0, w.Db.gameData.userDiamonds);
        Assert.Equal(LockStatus.Unlocked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
        Assert.Equal(new[] { "female_purchase_50" }, spent);
    }

    [Fact]
    public void ABalanceThatDropsAfterThePopupOpenedUnlocksNothing()
    {
        w.Db.totalUserCells = 5000;
        OpenUnlockPopupFor(ModelType.Female);
        var popup = w.Loop.Scenes.FindObjectsOfType<UnlockModelView>().Single();

        // The button is still enabled from the balance of 5000, so the purchase can only be
        // refused by checking the balance again at the click. The popup stays open afterwards.
        w.Db.totalUserCells = 10;
        // the press arrives before the next frame refreshes the button
        popup.unlockButton.Click();

        Assert.Equal(LockStatus.Locked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
        Assert.Equal(10, w.Db.totalUserCells);
        Assert.Contains(nameof(UnlockModelViewWithDiamonds), w.PopupNames);
    }

    /// <summary>
    /// The two cases lie one second on either side of the limit; a stay of exactly five seconds is
    /// not covered.
    /// </summary>
    [Theory]
    [InlineData(6.0, false)]
    [InlineData(4.0, true)]
    public void TimeAwayOverFiveSecondsClosesTheUnlockPopup(double seconds, bool stillOpen)
    {
        OpenUnlockPopupFor(ModelType.Cyborg);

        w.Away(seconds);

        Assert.Equal(stillOpen, w.PopupNames.Contains(nameof(UnlockModelView)));
    }

    [Fact]
    public void TheCloseButtonDestroysTheUnlockPopup()
    {
        OpenUnlockPopupFor(ModelType.Cyborg);

        w.Tap("UnlockModelView/panel/closeButton");

        Assert.Empty(w.PopupNames);
        Assert.Equal(LockStatus.Locked, w.Db.gameData.getStatusForModel(ModelType.Cyborg).modelUnlockStatus);
    }
}
