/*
 * Plays the spin screen with a real wheel and a shop world, from the tap on a spin button to the
 * claimed prize. World makes the result predictable: it searches for a seed whose first draw gives
 * the wanted prize kind, then hands the view a random source with that seed. A spin is paid for
 * when it starts, but its prize is granted only when the OK button is tapped, so tests check the
 * balance at both points. Frames advance only through Ui.Run, which must cover the nine-second
 * turn.
 */
using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Features.Spin;
using Somara.Game.Features.Store;
using Somara.Game.Tests.Store;
using Somara.Game.Tests.UiFramework;
using UIScreenManager;

namespace Somara.Game.Tests.Spin;

[Collection(UiFrameworkCollection.NAME)]
public class SpinScreenTests
{
    private sealed class World : IDisposable
    {
        public readonly UiHarness Ui = new();
        public readonly ShopWorld Shop = new();
        public readonly SpinScreenView Spin;
        public readonly StoreView Store;
        /// <summary>
        /// The sector the first spin will land on, known beforehand so that tests can look up its
        /// value in valuesForSpin.
        /// </summary>
        public readonly int Sector;

        public World(SpinPrizeKind wanted)
        {
            // Set before the view is created. By sector, diamonds pay 2, 12, 6 or 3, while the
            // double speed sectors hold 500, 300, 200 and 400.
            Constants.SPIN_VALUES = "2-500-200-12-300-400-6-120-200-3-400-2";
            Constants.SPEND_DIAMOND_FOR_SPIN = 5;
            // a seed whose first draw lands on the wanted kind of prize
            var seed = Enumerable.Range(1, 500).First(s => SpinPrizeTable.KindOf(FirstSector(s)) == wanted);
            Sector = FirstSector(seed);
            // Nothing has been drawn from this source yet, so the view's first draw repeats the
            // one made by FirstSector. The view gets the same instance each time, so a second spin
            // would continue the sequence.
            var random = new RandomSource(seed);
            Spin = Ui.AddScreen(new SpinScreenView(() => Shop.Game, () => random));
            Store = Ui.AddScreen(new StoreView(() => Shop.Game, () => null));
            UIManager.Init();
        }

        /// <summary>
        /// Uses its own wheel and random source, so the search takes no draws from the source the
        /// view will use.
        /// </summary>
        private static int FirstSector(int seed)
        {
            var wheel = FortuneWheelManager.Standard();
            return WheelDraw.PickSector(wheel.Sectors, WheelDraw.DrawTicket(wheel.Sectors, new RandomSource(seed)));
        }

        public void Open()
        {
            Spin.Display();
            Ui.Run(0.5);
        }

        public void Tap(string path)
        {
            // Only taps and runs no frames, so a test can look at the state at the very start of a
            // spin.
            var result = Ui.Tap(path);
            Assert.True(result.Ok, result.Message);
        }

        /// <summary>
        /// False when the node is missing, inactive itself, or under an inactive parent.
        /// </summary>
        public bool Shown(string name) => Spin.contextObject.Find(name).Node?.ActiveInHierarchy == true;

        public void Dispose()
        {
            Shop.Dispose();
            Ui.Dispose();
        }
    }

    [Fact]
    public void TheLastFreeSpinTurnsTheWheelAndTheDiamondPrizeComesWithOkThenThePaidButtonsShow()
    {
        using var w = new World(SpinPrizeKind.Diamonds);
        w.Shop.FreeSpins = 1;
        w.Open();
        Assert.True(w.Shown("freeSpinButton"));
        Assert.False(w.Shown("buySpinButton"));
        // The expected label contains the text key itself, not a translation.
        Assert.Equal("1 lucky_spin_t1", w.Spin.freeSpinButtonText.Text);

        w.Tap("freeSpinButton");
        Assert.Equal(0, w.Shop.FreeSpins);
        // Read back from the store, so the used spin is already saved while the wheel is still
        // turning.
        Assert.Equal(0, w.Shop.Saved().freeSpinCount);
        Assert.False(w.Shown("closeButton"));
        Assert.False(w.Shown("freeSpinButton") || w.Shown("buySpinButton") || w.Shown("watchAdAndUseSpinButton"));

        w.Ui.Run(9.5);
        Assert.False(w.Spin.wheel.IsStarted);
        Assert.True(w.Shown("closeButton"));
        // The wheel has stopped but the prize waits for OK, so the balance is still zero.
        Assert.Equal(0, w.Shop.Diamonds);

        w.Tap("okBtnRT");
        w.Ui.Run(0.5);
        Assert.Equal(SpinScreenView.valuesForSpin[w.Sector], w.Shop.Diamonds);
        Assert.True(w.Shown("buySpinButton") && w.Shown("watchAdAndUseSpinButton"));
        Assert.False(w.Shown("freeSpinButton"));
        Assert.Equal("5", w.Spin.buySpinButtonText.Text);
        Assert.True(w.Spin.IsScreenActive());
    }

    [Fact]
    public void TooFewDiamondsOffersTheStoreAndSpendsNothing()
    {
        using var w = new World(SpinPrizeKind.Diamonds);
        w.Shop.FreeSpins = 0;
        // One less than the price of 5, the largest balance that must be refused.
        w.Shop.Diamonds = 4;
        w.Open();

        w.Tap("buySpinButton");
        w.Ui.Run(0.5);
        Assert.False(w.Spin.wheel.IsStarted);
        w.Tap("yBtnRT");
        w.Ui.Run(1);

        Assert.Equal(4, w.Shop.Diamonds);
        Assert.False(w.Spin.IsScreenActive());
        Assert.True(w.Store.IsScreenActive());
        Assert.Equal(1f, w.Store.scrollRect.VerticalNormalizedPosition);
    }

    [Fact]
    public void ADiamondSpinTakesThePriceAndTheBackKeyWaitsForTheWheel()
    {
        using var w = new World(SpinPrizeKind.FreeSpins);
        w.Shop.FreeSpins = 0;
        // Exactly the price, so this also shows that a balance equal to the price is enough.
        w.Shop.Diamonds = 5;
        w.Open();

        w.Tap("buySpinButton");
        Assert.Equal(0, w.Shop.Diamonds);
        Assert.True(w.Spin.wheel.IsStarted);
        // OnBackKey returns false while the wheel turns, and true again once the prize has been
        // claimed.
        Assert.False(w.Spin.OnBackKey());

        w.Ui.Run(9.5);
        w.Tap("okBtnRT");
        w.Ui.Run(0.5);
        // Sector 11 is the one with free spins and its value is 2, added to a count of zero.
        Assert.Equal(2, w.Shop.FreeSpins);
        Assert.True(w.Shown("freeSpinButton"));
        Assert.True(w.Spin.OnBackKey());
    }

    [Theory]
    [InlineData(SpinPrizeKind.Speed2x)]
    [InlineData(SpinPrizeKind.TimeTravel)]
    public void TimedPrizesCloseTheScreenWhenClaimed(SpinPrizeKind kind)
    {
        using var w = new World(kind);
        w.Shop.FreeSpins = 1;
        w.Open();
        w.Tap("freeSpinButton");
        w.Ui.Run(9.5);
        // The double speed timer must not start before the prize is claimed, even though the wheel
        // has stopped.
        Assert.Equal(0f, w.Shop.Db.gameData.timerFor2xValue);

        w.Tap("okBtnRT");
        w.Ui.Run(0.5);

        Assert.False(w.Spin.IsScreenActive());
        var seconds = SpinScreenView.valuesForSpin[w.Sector];
        // Double speed sets the timer to the sector's value, while time travel is recognised by
        // the popup it opens.
        if (kind == SpinPrizeKind.Speed2x) Assert.Equal(seconds, w.Shop.Db.gameData.timerFor2xValue);
        else Assert.Contains(w.Ui.Popups.PopupNames(), n => n == "MyPopUP");
    }

    [Fact]
    public void ThePointingHandShowsUntilTheFirstFreeSpin()
    {
        using var w = new World(SpinPrizeKind.Diamonds);
        w.Shop.FreeSpins = 2;
        w.Open();
        Assert.True(w.Spin.hand.Node.Active);

        w.Tap("freeSpinButton");
        w.Ui.Run(0.2);
        Assert.False(w.Spin.hand.Node.Active);
        // The flag is written to the preference store, not just kept on the screen that hid the
        // hand.
        Assert.True(w.Shop.Store.GetBool(LuckySpinRules.FREE_SPIN_TUTORIAL_KEY, false));
    }
}
