/*
 * Exercises the gameplay screen over time and through its buttons. Each test builds its own
 * GameplayWorld, lets time pass with Wait or taps a control, and then reads texts, opened screens,
 * stored values or the log. State that the screen reads while starting has to go in through the
 * seed or the tuning, while later state can be set on the world directly. TOGGLE and
 * TIME_SCALE_FOR_COIN are static and outlive a world.
 */
using Somara.Game.Core.Data;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

[Collection(EconomyWorldCollection.NAME)]
public sealed class GameplayLoopTests
{
    [Fact]
    public void TheToggleFlipsEveryTwoTicks()
    {
        using var w = new GameplayWorld();
        // Counter and toggle are set by hand because building the world may leave them at other
        // values, and TOGGLE is static. From this start the value flips on the third and the fifth
        // tick.
        w.View.counter = 0;
        GamePlayView.TOGGLE = false;
        var seen = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            w.View.LoopPerSecond();
            seen.Add(GamePlayView.TOGGLE);
        }
        Assert.Equal(new[] { false, false, true, true, false, false }, seen);
    }

    /// <summary>
    /// The multiplier is the prestige value, but at least 1, plus 1 while the double timer is
    /// running. So 0.8 with 30 seconds left gives 1 + 1 = 2, and 1.25 gives 2.25.
    /// </summary>
    [Theory]
    [InlineData(30f, 1.25f, 2.25f)]
    [InlineData(0f, 1.25f, 1.25f)]
    [InlineData(30f, 0.8f, 2f)]
    [InlineData(0f, 0.8f, 1f)]
    public void EveryFrameSetsTheProductionMultiplier(float timer, float prestige, float expected)
    {
        using var w = new GameplayWorld();
        w.Db.gameData.timerFor2xValue = timer;
        w.Db.prestigeData.previousPrestigeValue = prestige;
        w.Wait(0.1);
        Assert.Equal(expected, GamePlayView.TIME_SCALE_FOR_COIN, 3);
        Assert.Equal(w.Db.gameData.rotationSpeedMul, w.Body.RotationSpeedMul);
    }

    [Fact]
    public void ABoostedGameAlternatesThePerSecondLineWithTheGreenReadout()
    {
        using var w = new GameplayWorld();
        w.Db.prestigeData.previousPrestigeValue = 1.25f;
        var lines = new List<string>();
        // Six seconds cover more than one full cycle of the two-tick toggle, so both forms of the
        // line must appear wherever the cycle starts.
        for (var i = 0; i < 6; i++)
        {
            w.Wait(1);
            lines.Add(w.TextOf("Top/perSecCellText"));
        }
        Assert.Contains("<color=green> 1.250x</color>", lines);
        Assert.Contains(lines, l => !l.Contains("green"));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void ThePrestigeButtonShowsAfterTheFirstUnlockWhilePrestigeIsOn(int unlocks, bool enabled, bool shown)
    {
        using var w = new GameplayWorld(tuning: new EconomyTuning { prestigeEnable = enabled });
        w.Db.gameData.elementUnlockCount = unlocks;
        // The unlock count is changed after the screen has started, so a second has to pass before
        // the button follows it.
        w.Wait(1);
        Assert.Equal(shown, w.IsShown("prestigeButtonView"));
    }

    [Fact]
    public void FactsChangeEveryFifteenSecondsAndStepBothWays()
    {
        using var w = new GameplayWorld();
        Assert.Equal("fact one", w.TextOf("factsTextView"));
        w.Wait(15);
        Assert.Equal("fact two", w.TextOf("factsTextView"));
        // The first step back goes from fact two to fact one, and the second wraps round to fact
        // three.
        w.View.DisplayPreviousFacts();
        w.View.DisplayPreviousFacts();
        Assert.Equal("fact three", w.TextOf("factsTextView"));
    }

    [Fact]
    public void TheProductionTickSavesTheBalance()
    {
        using var w = new GameplayWorld();
        w.Cells = 12_345m;
        w.Wait(1);
        // The default of -1 makes a missing key fail the comparison. The stored balance has to
        // include the production of this second, not just the 12,345 set above.
        Assert.Equal(w.Cells, w.Db.Store.GetDecimal(GameDatabase.USER_TOTAL_CELL_KEY, -1m));
        Assert.True(w.Cells > 12_345m);
    }

    [Fact]
    public void AFailingListenerDoesNotStopTheProductionTicks()
    {
        using var w = new GameplayWorld();
        // The handler throws each time the balance changes. The exception has to end up in the log
        // while the ticks go on, so three seconds still add exactly three times the production.
        w.View.onCellUpdatedEvent += () => throw new InvalidOperationException("broken counter");
        var before = w.Cells;
        w.Wait(3);
        Assert.Equal(before + 3 * w.Db.cellPerSecond, w.Cells);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("broken counter"));
    }

    [Fact]
    public void TheLevelBarBonusCircleAndVisitorsWaitForTheTutorial()
    {
        using var w = new GameplayWorld();
        Assert.Empty(w.Started);

        w.Game.OnTutorialCompleted();

        // Finishing the tutorial during play starts the level bar and the bonus circle at this
        // point, but the visitors are not yet in the list.
        Assert.Equal(new[] { "level", "circle" }, w.Started);
    }

    [Fact]
    public void AFinishedTutorialStartsThemAtOnce()
    {
        // The flag goes in through the seed because the screen decides at startup: the list is
        // already filled when the constructor returns.
        using var w = new GameplayWorld(seed: (store, _) => store.SetBool(GamePlayView.IS_TUTORIAL_COMPLETED_KEY, true));
        Assert.Equal(new[] { "level", "circle", "visitors" }, w.Started);
    }

    [Fact]
    public void WithABannerTheScreenIsShorterAndRaised()
    {
        using var w = new GameplayWorld();
        w.View.ApplyBannerRoom(true);
        // The banner takes 200 units, which leaves 1720 of the 1920 height, and removing it must
        // give the full height back.
        Assert.Equal(new Somara.Engine.Ui.CanvasRect(0, 0, 1080, 1720), w.View.contextObject.CanvasRect);
        w.View.ApplyBannerRoom(false);
        Assert.Equal(1920f, w.View.contextObject.CanvasRect.Height);
    }

    [Theory]
    [InlineData(false, "TimeTravelView")]
    [InlineData(true, "StoreView:TimeTravel")]
    public void TheTimeTravelButtonOpensTheScreenOrTheStoreAfterTheFreeOne(bool freeTravelTaken, string opened)
    {
        using var w = new GameplayWorld(seed: (store, _) => store.SetBool(GamePlayView.FREE_TIME_TRAVEL_TUTORIAL_KEY, freeTravelTaken));
        w.Tap("timeTravelButton");
        Assert.Equal(opened, w.Navigation.Opened.Last());
        // The tap itself is remembered under a second key, whichever of the two screens it opened.
        Assert.True(w.Db.Store.GetBool(GamePlayView.FREE_TIME_TRAVEL_TUTORIAL_BUTTON_KEY, false));
    }

    [Fact]
    public void TheStoreOpensOnCellsWhilePulsingAndTheDiamondsOpenIt()
    {
        using var w = new GameplayWorld();
        w.Tap("storeButtonView");
        Assert.Equal("StoreView:InAppPurchase", w.Navigation.Opened.Last());
        // Highlighting changes only where the store button leads. The diamonds button still opens
        // the purchase tab afterwards.
        w.View.HighLightShopButton();
        w.Tap("storeButtonView");
        Assert.Equal("StoreView:Cells", w.Navigation.Opened.Last());
        w.Tap("diamondsButtonView");
        Assert.Equal("StoreView:InAppPurchase", w.Navigation.Opened.Last());
    }
}
