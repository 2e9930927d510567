/*
 * Runs purchases through a fresh economy world and checks balance, effect, stored value and
 * offered rows together. Element steps are one-time and bought in order; repeatable upgrades rise
 * in price with each purchase and stop at a limit. Rows say whether the next purchase goes by
 * cells or by advertisement, and the matching buy or complete call applies it. The tests share one
 * collection, so xUnit does not run them in parallel with each other.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Upgrades;

[Collection(EconomyWorldCollection.NAME)]
public class UpgradeTests
{
    /// <summary>
    /// Single throws unless the test catalogue holds exactly one element upgrade for the male
    /// model, so adding a second breaks the tests that use this helper.
    /// </summary>
    private static BaseUpgrade Legs(EconomyWorld w) => w.Db.upgradeDatabase.GetUpgradesForModel(ModelType.Male).Single();

    private static RepeatableUpgradeData Repeatable(EconomyWorld w, RepeatableUpgradeTypes type) =>
        w.Db.upgradeDatabase.repeatableUpgradeData.Get(type)!;

    [Fact]
    public void StepZeroIsOfferedOnlyThroughAnAdvertisementAndCountsAsBought()
    {
        var w = new EconomyWorld();
        var legs = Legs(w);

        // Step zero is marked used from the start, which is why the next step to buy is step 1,
        // while its advertisement is still on offer in a row of its own.
        Assert.True(legs.upgradeData[0].isUsed);
        Assert.Equal(0.25f, legs.upgradeData[0].upgradeValue);
        Assert.Same(legs.upgradeData[1], legs.GetNextUpgrade());
        var rows = w.Game.BuildUpgradeRows(ModelType.Male).Where(r => r.baseUpgrade == legs).ToList();
        Assert.Equal(new[] { (0, UpgradeUsingMode.ADS), (1, UpgradeUsingMode.CELL) },
            rows.Select(r => (r.upgradeData.upgradeIndexForElement, r.upgradeUsingMode)));
        // The balance is far above any price here, so the refusal below is about the step and not
        // about money.
        w.Cells = 1_000_000m;
        Assert.False(w.Game.BuyElementUpgradeWithCells(legs.upgradeData[0]));

        Assert.True(w.Game.CompleteElementUpgradeByAd(legs.upgradeData[0]));

        // The step's value is added to one and multiplied in: 1 × (1 + 0.25) = 1.25.
        Assert.Equal(1.25m, w.Part(ElementType.LEG_BONES).data.cellsBoostPerUpgrade);
        Assert.True(w.Store.GetBool("Upgrade_LEG_BONES_0_isUsedUsingAd", false));
        Assert.DoesNotContain(w.Game.BuildUpgradeRows(ModelType.Male), r => r.upgradeUsingMode == UpgradeUsingMode.ADS && r.baseUpgrade == legs);
    }

    [Fact]
    public void ElementStepsAreBoughtInOrderAndMultiplyProductionPerCell()
    {
        var w = new EconomyWorld();
        var legs = Legs(w);
        w.Cells = 1_100m;

        // Step 2 is refused although the balance would cover it, because step 1 has not been
        // bought yet.
        Assert.False(w.Game.BuyElementUpgradeWithCells(legs.upgradeData[2]));
        Assert.True(w.Game.BuyElementUpgradeWithCells(legs.upgradeData[1]));
        Assert.True(w.Game.BuyElementUpgradeWithCells(legs.upgradeData[2]));

        // The two steps together cost exactly the 1,100 cells held, so nothing is left.
        Assert.Equal(0m, w.Cells);
        // Step 1 gives +50% and step 2 doubles: 1 × 1.5 × 2 = 3. Adding the bonuses would give
        // 2.5.
        Assert.Equal(3m, w.Part(ElementType.LEG_BONES).data.cellsBoostPerUpgrade);
        Assert.True(legs.IsAllCompleted());
        Assert.Null(legs.GetNextUpgrade());
        Assert.True(w.Store.GetBool("Upgrade_LEG_BONES_2_isUsed", false));
        Assert.Equal(3m, w.Store.GetDecimal("LegBonesValidation-cellsBoostPerUpgrade", 0m));
    }

    [Fact]
    public void AShortBalanceBuysNothing()
    {
        var w = new EconomyWorld();
        w.Cells = 99m;

        Assert.False(w.Game.BuyElementUpgradeWithCells(Legs(w).upgradeData[1]));
        Assert.False(w.Game.BuyRepeatableWithCells(Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION)));

        // A refused purchase must leave both the balance and the used flag as they were.
        Assert.Equal(99m, w.Cells);
        Assert.False(Legs(w).upgradeData[1].isUsed);
    }

    [Fact]
    public void AHeldFreeUpgradePaysOneElementStepButNoRepeatable()
    {
        var w = new EconomyWorld();
        var bonus = new Somara.Game.Core.Economy.NoCircleBonus { freeUpgrade = 1 };
        w.Game.circleBonus = bonus;
        w.Cells = 0m;

        // The repeatable is tried first on purpose: with no cells it must fail and leave the free
        // upgrade unspent, or the element step below could not go through.
        Assert.False(w.Game.BuyRepeatableWithCells(Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)));
        Assert.True(w.Game.BuyElementUpgradeWithCells(Legs(w).upgradeData[1]));

        Assert.Equal(0f, bonus.freeUpgrade);
        Assert.Equal(0m, w.Cells);
        // Step 2 is next in order, so it fails only because the free upgrade is used up and there
        // are no cells.
        Assert.False(w.Game.BuyElementUpgradeWithCells(Legs(w).upgradeData[2]));
    }

    [Fact]
    public void RepeatablePricesGrowByTheirIncrementAndAreStored()
    {
        var w = new EconomyWorld();
        var share = Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME);
        // Exactly two purchases' worth: the first price of 100 and the second of 100 × 1.15 = 115.
        w.Cells = 100m + 115m;

        Assert.True(w.Game.BuyRepeatableWithCells(share));
        Assert.Equal(115m, share.cost);
        Assert.True(w.Game.BuyRepeatableWithCells(share));

        // The growth builds on the last price: 115 × 1.15 = 132.25. The new price is stored too,
        // so a restart does not make the upgrade cheap again.
        Assert.Equal(132.25m, share.cost);
        Assert.Equal(132.25m, w.Store.GetDecimal("Upgrade_CostUPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME", 0m));
        Assert.Equal(0m, w.Cells);
        // Two purchases each multiply the allowed offline time by 1.5: 3,600 to 5,400 to 8,100
        // seconds.
        Assert.Equal(3600f * 1.5f * 1.5f, w.Db.gameData.maxOfflineAllowedTimeInSecond);
    }

    [Fact]
    public void TapUpgradesGoCellsThreeTimesThenAlternateWithAdvertisements()
    {
        var w = new EconomyWorld();
        var tap = Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        w.Cells = 1_000_000m;

        var modes = new List<UpgradeUsingMode>();
        for (var i = 0; i < 5; i++)
        {
            // The row is built anew on each pass because its mode depends on how many tap upgrades
            // were already taken.
            var row = w.Game.BuildUpgradeRows(ModelType.Male).First(r => r.upgradeData == tap);
            modes.Add(row.upgradeUsingMode);
            // Follows the way the row offers, so the sequence of modes is the one a player would
            // meet.
            Assert.True(row.upgradeUsingMode == UpgradeUsingMode.ADS ? w.Game.CompleteRepeatableByAd(tap) : w.Game.BuyRepeatableWithCells(tap));
        }

        Assert.Equal(new[] { UpgradeUsingMode.CELL, UpgradeUsingMode.CELL, UpgradeUsingMode.CELL, UpgradeUsingMode.ADS, UpgradeUsingMode.CELL }, modes);
        // Five doublings from 100 give 3,200, whether paid with cells or by advertisement; the
        // counter goes up for both.
        Assert.Equal(100f * 32, w.Db.gameData.cellProductionOnTapOnHuman);
        Assert.Equal(5, w.Db.gameData.tapOnDnaCounter);
    }

    [Fact]
    public void TheTapStepHalvesFromAMillionCellsPerTap()
    {
        var w = new EconomyWorld();
        var tap = Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP);
        w.Db.gameData.cellProductionOnTapOnHuman = 2_000_000f;
        w.Cells = 1_000m;

        Assert.True(w.Game.BuyRepeatableWithCells(tap));

        // Below a million a purchase adds 100%; here it adds only half: 2,000,000 × 1.5 =
        // 3,000,000.
        Assert.Equal(3_000_000f, w.Db.gameData.cellProductionOnTapOnHuman);
    }

    /// <summary>
    /// Each start value is close enough to its limit for one purchase to overshoot. For the time
    /// upgrade 30,000 × 1.5 = 45,000 is cut to 32,400 seconds, and for taps 900 million × 1.5 =
    /// 1.35 billion is cut to one billion.
    /// </summary>
    [Theory]
    [InlineData(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION, 0.7f, 0.8f)]
    [InlineData(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME, 30000f, 32400f)]
    [InlineData(RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP, 900_000_000f, 1_000_000_000f)]
    public void APurchasePastTheLimitIsSetBackToExactlyTheLimitAndTheRowStopsSelling(RepeatableUpgradeTypes type, float start, float limit)
    {
        var w = new EconomyWorld();
        var data = w.Db.gameData;
        // Picks the game data field that the type raises; the getter below must map types the same
        // way, and the last arm of each stands for the tap upgrade.
        Action<float> set = type switch
        {
            RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION => v => data.maxOfflineEnergyUserCanGet = v,
            RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME => v => data.maxOfflineAllowedTimeInSecond = v,
            _ => v => data.cellProductionOnTapOnHuman = v,
        };
        Func<float> get = type switch
        {
            RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION => () => data.maxOfflineEnergyUserCanGet,
            RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME => () => data.maxOfflineAllowedTimeInSecond,
            _ => () => data.cellProductionOnTapOnHuman,
        };
        set(start);
        w.Cells = 1_000m;
        var r = Repeatable(w, type);

        Assert.True(w.Game.BuyRepeatableWithCells(r));

        Assert.Equal(limit, get());
        Assert.True(w.Game.IsRepeatableMaxed(type));
        // Read after the first purchase, so the check below shows that the refused second one
        // costs nothing.
        var left = w.Cells;
        Assert.False(w.Game.BuyRepeatableWithCells(r));
        Assert.Equal(left, w.Cells);
    }

    [Fact]
    public void StoredFlagsAndPricesAreReadAtStart()
    {
        // The store is filled through the constructor, so the values are there when the world
        // reads them. The flag moves the next step on to step 2, the price of 250 is taken over,
        // and the negative price is ignored in favour of the starting 100.
        var w = new EconomyWorld(seed: s =>
        {
            s.SetBool("Upgrade_LEG_BONES_1_isUsed", true);
            s.SetDecimal("Upgrade_CostUPGRADE_ID_OFFLINE_CELL_PRODUCTION", 250m);
            s.SetString("Upgrade_CostUPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME", "-9");
        });

        Assert.Same(Legs(w).upgradeData[2], Legs(w).GetNextUpgrade());
        Assert.Equal(250m, Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION).cost);
        Assert.Equal(100m, Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME).cost);
    }

    /// <summary>
    /// Trailing zeros are dropped, so 0.25 reads 25% and not 25.00%, while 0.33333 is cut to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(0.125f, "12.5%")]
    [InlineData(0.33333f, "33.33%")]
    public void PercentagesShowAtMostTwoDecimals(float fraction, string text)
    {
        Assert.Equal(text, UpgradeTexts.Percent(fraction));
    }

    [Fact]
    public void RowTextsUseTheirTemplates()
    {
        var w = new EconomyWorld();
        // 5,400 seconds are 90 minutes, shown as 01:30 in hours and minutes.
        w.Db.gameData.maxOfflineAllowedTimeInSecond = 5400f;

        Assert.Equal("upgrade_t4 <size=20>01:30</size>", w.Game.RepeatableRowLabel(Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME)));
        Assert.Equal("upgrade_t2 <size=20>10%</size>", w.Game.RepeatableRowLabel(Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION)));
        var legs = Legs(w);
        legs.GenerateTitleDescription(w.Part(ElementType.LEG_BONES), "+<<v1>> for <<v2>>");
        // The first mark takes step 1's bonus as a percentage, the second the element's title.
        Assert.Equal("+50% for leg_bones", legs.upgradeData[1].description);
        w.Part(ElementType.LEG_BONES).data.currentTotalActiveCells = 4;
        Assert.Equal("From leg_bones: 4/sec", w.Game.ElementUpgradeRowLabel(w.Part(ElementType.LEG_BONES), "From"));
        w.Game.EnforceRepeatableLimits();
        // Only this key gets a real template; others come back as themselves, which is why the
        // labels above start with their bare keys.
        w.Game.texts.Localize = key => key == "upgrade_t5" ? "tap +<<v1>>" : key;
        Assert.Equal("tap +100%", w.Game.TapUpgradeDescription(Repeatable(w, RepeatableUpgradeTypes.UPGRADE_ID_CELL_PRODUCTION_ON_TAP)));
    }
}
