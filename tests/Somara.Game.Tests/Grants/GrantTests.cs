/*
 * Checks what the game manager hands out: time travel, rewards and free spins. The tests use an
 * EconomyWorld, which needs no screen, and usually a fixed production of 2.5 cells a second so
 * that amounts can be worked out by hand. Time travel has two steps: DoTimeTravel fixes the amount
 * and announces it, and Collect pays it.
 */
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Grants;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Grants;

[Collection(EconomyWorldCollection.NAME)]
public class GrantTests
{
    // 2.5 cells a second: five leg cells at half a cell each, no base production.
    private static EconomyWorld WorldProducing2Point5()
    {
        var w = new EconomyWorld(new EconomyTuning { DEFAULT_CELL_GENERAION_PER_SECOND = 0 });
        var legs = w.Part(ElementType.LEG_BONES).data;
        legs.currentTotalActiveCells = 5;
        legs.cellsBoostPerUpgrade = 0.5m;
        return w;
    }

    /// <summary>
    /// An hour at 2.5 cells a second is 9,000, and a running double-speed timer makes it 18,000.
    /// </summary>
    [Theory]
    [InlineData(0f, 9000)]
    [InlineData(300f, 18000)]
    public void TimeTravelGrantsHoursOfProductionWithTheMultipliersInForce(float doubleSpeed, int expected)
    {
        var w = WorldProducing2Point5();
        w.Db.gameData.timerFor2xValue = doubleSpeed;
        // One frame is run so that the timer just written takes effect before the amount is worked
        // out.
        w.Game.FrameUpdate(0.016f);
        PendingTimeTravel? shown = null;
        w.Game.onTimeTravelStarted += p => shown = p;
        var before = w.Cells;

        var travel = w.Game.DoTimeTravel(3600);

        Assert.Same(travel, shown);
        Assert.Equal(expected, travel.Amount);
        Assert.Equal(before, w.Cells);
    }

    [Fact]
    public void TimeTravelPaysOnceWhenTheResultScreenCloses()
    {
        var w = WorldProducing2Point5();
        var travel = w.Game.DoTimeTravel(60);
        // Production doubles after the travel was created, yet it must still pay 60 times 2.5, or
        // 150, and not 300. The second Collect must add nothing.
        w.Part(ElementType.LEG_BONES).data.currentTotalActiveCells = 10;
        w.Game.CalCulateCellGenerationPerSecond();

        travel.Collect();
        travel.Collect();

        Assert.Equal(3000m + 150m, w.Cells);
        Assert.Equal(3150m, w.Store.GetDecimal("user_total_cell", 0m));
        Assert.True(travel.IsCollected);
    }

    /// <summary>
    /// Each row changes one value and leaves the others at their start. The cell reward of 1,250 is
    /// 500 seconds of production at 2.5.
    /// </summary>
    [Theory]
    [InlineData(GameRewardType.Diamonds, 50 + 6, 3, 0f, 3000)]
    [InlineData(GameRewardType.Spin, 50, 3 + 2, 0f, 3000)]
    [InlineData(GameRewardType.Speed, 50, 3, 600f, 3000)]
    [InlineData(GameRewardType.Cell, 50, 3, 0f, 3000 + 1250)]
    public void RewardsGrantTheirRecordAmountAndAreSaved(GameRewardType type, int diamonds, int spins, float speed, int cells)
    {
        var w = WorldProducing2Point5();

        // Null means that nothing is left to collect: these rewards are paid during the call.
        Assert.Null(w.Game.GiveRewardToUser(type, new RandomRVRewardSettings()));

        Assert.Equal(diamonds, w.Db.gameData.userDiamonds);
        Assert.Equal(spins, w.Db.gameData.freeSpinCount);
        Assert.Equal(speed, w.Db.gameData.timerFor2xValue);
        Assert.Equal(cells, w.Cells);
        Assert.True(GameDataJson.TryRead(w.Store.GetString("gameData", ""), out var saved));
        Assert.Equal(diamonds, saved.userDiamonds);
    }

    [Fact]
    public void ATimeTravelRewardWaitsForItsResultScreen()
    {
        var w = WorldProducing2Point5();

        var travel = w.Game.GiveRewardToUser(GameRewardType.TimeTravel, new RandomRVRewardSettings());

        Assert.NotNull(travel);
        Assert.Equal(1250m, travel!.Amount);
        Assert.Equal(3000m, w.Cells);
    }

    [Fact]
    public void FreeSpinsComeOnceAfterTheSpanAndNeverBeforeAClockSetBack()
    {
        var w = new EconomyWorld();
        // The first check finds no saved time, so it stores one and grants nothing.
        Assert.False(w.Game.CheckFreeSpinTimer());
        Assert.True(w.Store.HasKey("freeSpinTime"));

        // Two spans have passed, but only one grant of 3 spins is made, and the check that follows
        // must find nothing due.
        w.Store.SetDate("freeSpinTime", w.Now.AddSeconds(-2 * 48000));
        Assert.True(w.Game.CheckFreeSpinTimer());
        Assert.False(w.Game.CheckFreeSpinTimer());
        Assert.Equal(3 + 3, w.Db.gameData.freeSpinCount);

        // A saved time in the future, as after the clock is set back, must not grant spins.
        w.Store.SetDate("freeSpinTime", w.Now.AddHours(5));
        Assert.False(w.Game.CheckFreeSpinTimer());
        Assert.Equal(6, w.Db.gameData.freeSpinCount);
    }
}
