/*
 * Drives the store screen through taps and simulated time, and checks what a purchase does to
 * diamonds, cells, spins and the save. A private World joins the UI harness, a ShopWorld holding
 * the player's data and the StoreView that reads it. A purchase takes two taps, one on the offer
 * and one on the Yes or No button of the question that follows, with time run after each. Prices
 * and amounts come from static Constants, so they are set before the store is displayed.
 */
using Somara.Game.Config;
using Somara.Game.Features.Store;
using Somara.Game.Tests.UiFramework;
using UIScreenManager;

namespace Somara.Game.Tests.Store;

[Collection(UiFrameworkCollection.NAME)]
public class StoreViewTests
{
    private sealed class World : IDisposable
    {
        public readonly UiHarness Ui = new();
        public readonly ShopWorld Shop = new();
        public readonly StoreView Store;

        public World()
        {
            // These values are static and are written before the view is built, so the numbers in
            // the tests don't depend on the defaults or on what ran earlier.
            Constants.TIME_TRAVEL_VALUE = new() { 1000, 5000, 12500, 30000 };
            Constants.TIME_TRAVEL_DIAMOND_PRICE = new() { 15, 45, 80, 150 };
            Constants.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE = 12;
            Constants.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE = 3;
            Store = Ui.AddScreen(new StoreView(() => Shop.Game, () => null));
            UIManager.Init();
        }

        public void Open()
        {
            Store.Display();
            Ui.Run(0.5);
        }

        public void Tap(string path)
        {
            // A tap that can't be carried out fails here with the harness's own message, not at a
            // later and less clear assertion. The time run afterwards lets a popup or screen
            // change happen before the next tap.
            var result = Ui.Tap(path);
            Assert.True(result.Ok, result.Message);
            Ui.Run(0.4);
        }

        public void Dispose()
        {
            // The setting is static and would otherwise carry the three-entry list of one test
            // over to the next.
            Constants.cellShopByDiamondsSetting = null;
            Shop.Dispose();
            Ui.Dispose();
        }
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void TheFirstTimeTravelNeedsFifteenDiamonds(int diamonds, bool bought)
    {
        using var w = new World();
        w.Shop.Diamonds = diamonds;
        w.Open();
        // The list is first sent to the spin section, so the refused purchase has to bring it back
        // to position 1.
        w.Store.ScrollToSpinPurchaseSection();

        w.Tap("timeTravelStoreUI/button0");
        Assert.Equal(diamonds, w.Shop.Diamonds); // nothing is spent before Yes
        w.Tap("yBtnRT");

        if (bought)
        {
            Assert.Equal(0, w.Shop.Diamonds);
            Assert.Equal(0, w.Shop.Saved().userDiamonds);
            Assert.Equal(1000, Assert.Single(w.Shop.TimeTravels).Seconds);
        }
        else
        {
            Assert.Equal(14, w.Shop.Diamonds);
            Assert.Empty(w.Shop.TimeTravels);
            Assert.Equal(1f, w.Store.scrollRect.VerticalNormalizedPosition);
        }
    }

    [Fact]
    public void NoLeavesTheDiamondsAlone()
    {
        using var w = new World();
        w.Shop.Diamonds = 100;
        w.Open();
        w.Tap("luckySpinButton");
        w.Tap("nBtnRT");
        Assert.Equal(100, w.Shop.Diamonds);

        w.Tap("luckySpinButton");
        w.Tap("yBtnRT");
        // The answer No cost nothing, so one purchase at 12 takes 100 down to 88. It adds the
        // configured 3 spins to the 3 already there.
        Assert.Equal(88, w.Shop.Diamonds);
        Assert.Equal(3 + 3, w.Shop.FreeSpins);
        Assert.Equal(6, w.Shop.Saved().freeSpinCount);
    }

    [Fact]
    public void ACellSettingOfThreeEntriesSellsTheBuiltInPacks()
    {
        using var w = new World();
        // Three entries are one short of the four packs, so the whole setting is dropped and
        // button 0 sells 100,000,000 cells for 50 instead of 1K for 1. The setting has to be in
        // place before Open fills the price labels.
        Constants.cellShopByDiamondsSetting = new CellShopByDiamondsSetting
        {
            dataArray = new() { new("1K", 1), new("2K", 2), new("3K", 3) },
        };
        w.Shop.Diamonds = 60;
        w.Open();
        Assert.Equal("50", w.Store.cellsPurchaseButtons[0].priceText.Text);
        Assert.Equal("2000", w.Store.cellsPurchaseButtons[3].priceText.Text);

        var before = w.Shop.Db.totalUserCells;
        w.Tap("cellsPurchaseButton0");
        w.Tap("yBtnRT");

        Assert.Equal(10, w.Shop.Diamonds);
        Assert.Equal(before + 100_000_000m, w.Shop.Db.totalUserCells);
        Assert.Contains("MyPopUP", w.Ui.Popups.PopupNames());
    }

    [Fact]
    public void TheClosingCallbackRunsOnceForOneClosing()
    {
        using var w = new World();
        var calls = 0;
        // The section value doubles as the normalised scroll position, which is compared to two
        // decimals.
        Assert.True(StoreView.OpenAt(StoreSection.TIME_TRAVEL, () => calls++));
        w.Ui.Run(0.5);
        Assert.Equal(StoreSection.TIME_TRAVEL, w.Store.scrollRect.VerticalNormalizedPosition, 2);

        w.Tap("closedButtonView");
        w.Ui.Run(0.5);
        Assert.False(w.Store.IsScreenActive());
        // The second opening passes no callback. If the first one were kept after its closing, the
        // back key would raise the count to 2.
        w.Open();
        Assert.True(w.Store.OnBackKey());
        w.Ui.Run(0.5);

        Assert.Equal(1, calls);
    }
}
