/*
 * Checks where cells come from: production per second, the one-second tick, taps, and earnings
 * while away, along with the prestige button. The tests set counts and multipliers directly on the
 * data, then call the manager to recalculate or tick. Production is always the owned cells times
 * their boost, plus a base of 10, and multipliers apply to that sum.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Economy;

[Collection(EconomyWorldCollection.NAME)]
public class ProductionTests
{
    [Fact]
    public void ProductionCountsEveryModelPlusTheBase()
    {
        var w = new EconomyWorld();
        w.Part(ElementType.LEG_BONES).data.currentTotalActiveCells = 4;
        w.Part(ElementType.FEMALE_LEG_BONES).data.currentTotalActiveCells = 3;
        w.Part(ElementType.FEMALE_LEG_BONES).data.cellsBoostPerUpgrade = 2.5m;

        // Counts were set directly and not bought, so the rate has to be recalculated by hand. It
        // comes to 4 × 1 for the legs, 3 × 2.5 for the female legs and the base of 10, which is
        // 21.5.
        w.Game.CalCulateCellGenerationPerSecond();

        Assert.Equal(4m + 7.5m + 10m, w.Db.cellPerSecond);
        Assert.Equal(MyCurrancy.CurrancyConvertor.FormatNumberCurrency(21.5m) + "/sec", w.Db.cellPerSecondInText);
    }

    /// <summary>
    /// Ten cells and the base give 20. Prestige and double speed add up, so 1.5 with the timer
    /// running is 2.5 and gives 50, while the circle bonus multiplies: 20 × 1.5 × 3 = 90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 20)]
    [InlineData(1f, 60f, 0f, 40)]
    [InlineData(1.5f, 60f, 0f, 50)]
    [InlineData(1f, 0f, 3f, 60)]
    [InlineData(1.5f, 0f, 3f, 90)]
    public void MultipliersApplyToTheWholeProduction(float earned, float doubleSpeed, float bonus, int expected)
    {
        var w = new EconomyWorld();
        w.Part(ElementType.LEG_BONES).data.currentTotalActiveCells = 10;
        w.Db.prestigeData.previousPrestigeValue = earned;
        w.Db.gameData.timerFor2xValue = doubleSpeed;
        w.Game.circleBonus = new Somara.Game.Core.Economy.NoCircleBonus { bonusTime = bonus > 0 ? 5 : 0, bonusValue = bonus };

        // The frame runs after the new values are set and before the calculation, so the
        // multiplier is up to date when the rate is worked out.
        w.Game.FrameUpdate(0.016f);
        w.Game.CalCulateCellGenerationPerSecond();

        Assert.Equal(expected, w.Db.cellPerSecond);
    }

    [Fact]
    public void TheTickAddsProductionCountsDownTheBonusAndSavesTheBalance()
    {
        var w = new EconomyWorld();
        var bonus = new Somara.Game.Core.Economy.NoCircleBonus { bonusTime = 2, bonusValue = 2 };
        w.Game.circleBonus = bonus;
        w.Game.CalCulateCellGenerationPerSecond();
        var ticks = 0;
        w.Game.onCellsUpdated += () => ticks++;

        w.Game.SecondTick();
        w.Game.SecondTick();
        w.Game.SecondTick();

        // No cells are owned, so the base of 10 is doubled to 20 for the two seconds of bonus and
        // falls back to 10 on the third tick.
        Assert.Equal(3000m + 20m + 20m + 10m, w.Cells);
        Assert.Equal(3050m, w.Store.GetDecimal("user_total_cell", 0m));
        Assert.Equal(0f, bonus.bonusTime);
        Assert.Equal(3f, w.Db.prestigeData.prestigeTime);
        Assert.Equal(3, ticks);
    }

    /// <summary>
    /// The bought multiplier makes a tap worth ten times as much, 3 becoming 30. A running
    /// double-speed timer leaves it at 30, since it applies to production and not to taps.
    /// </summary>
    [Theory]
    [InlineData(3f, true, 0f, 30)]
    [InlineData(3f, true, 100f, 30)]
    [InlineData(3f, false, 0f, 3)]
    public void ATapAddsCellsPerTapOnlyTimesTheTapMultiplier(float perTap, bool bought, float doubleSpeed, int expected)
    {
        var w = new EconomyWorld();
        w.Db.gameData.cellProductionOnTapOnHuman = perTap;
        w.Db.gameData.timerFor2xValue = doubleSpeed;
        w.Game.isTapMultiplierPurchased = () => bought;
        // Runs a frame so that double speed is in force before the tap; otherwise the second row
        // would prove nothing.
        w.Game.FrameUpdate(0.016f);
        var before = w.Cells;

        Assert.Equal(expected, w.Game.TapOnDna());

        Assert.Equal(before + expected, w.Cells);
        Assert.True(w.Store.GetBool("OnDnaButtonClicked", false));
    }

    [Fact]
    public void OfflineEarningsNeedLegBonesAndEnoughTimeAway()
    {
        var w = new EconomyWorld();
        Assert.False(w.Game.IsOfflineCellGenerationUnlocked());
        Assert.False(w.Game.ShouldINeedToDisplayOfflineCellGeneration());

        // Ten seconds away are enough, but the offer also needs at least one leg bone cell, which
        // the next line supplies.
        w.Db.SetGameOfflineTime(w.Now.AddSeconds(-10));
        w.Part(ElementType.LEG_BONES).data.currentTotalActiveCells = 1;

        Assert.True(w.Game.IsOfflineCellGenerationUnlocked());
        Assert.True(w.Game.ShouldINeedToDisplayOfflineCellGeneration());
    }

    [Fact]
    public void ThePrestigeButtonShowsAfterTheFirstUnlock()
    {
        var w = new EconomyWorld();
        Assert.False(w.Game.IsPrestigeButtonVisible());

        // Calls the step that follows an unlock directly, without filling the legs. One unlock
        // raises the prestige value to 1.05, which is saved at once and shown with three decimals.
        w.Game.OnUnlockPresented(w.Part(ElementType.HAND_BONES));

        Assert.True(w.Game.IsPrestigeButtonVisible());
        Assert.Equal(1, w.Db.gameData.elementUnlockCount);
        Assert.Equal("1.050X", w.Game.PrestigeButtonLabel());
        Assert.Contains("\"prestigeValue\":1.05", w.Store.GetString("prestige", ""));
    }
}
