/*
 * Runs the prestige feature end to end in an EconomyWorld: boosts are taken, the prestige is
 * confirmed, and a second world built on the same stored preferences plays the next start. What
 * survives travels two ways: the multiplier in the stored "prestige" JSON, and diamonds and free
 * spins in static members of PrestigeData, which ApplyOnStart copies into the new game data.
 * Because those statics outlive a world, a test that depends on the used flag sets it itself. The
 * other tests cover a start without a prestige and a boost that can't be paid for.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Grants;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Grants;

[Collection(EconomyWorldCollection.NAME)]
public class PrestigeFlowTests
{
    /// <summary>
    /// Follows one full cycle. The setup gives each value a non-default state first, so that a
    /// reset can be told apart from a value that was never changed.
    /// </summary>
    [Fact]
    public void PrestigeResetsProgressKeepsTheCarryOverAndLocksInTheBoostedValue()
    {
        var w = new EconomyWorld();
        w.Fill(ElementType.LEG_BONES);
        w.Game.OnUnlockPresented(w.Part(ElementType.HAND_BONES));
        w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus = LockStatus.Unlocked;
        w.Db.gameData.userDiamonds = 120;
        w.Db.gameData.freeSpinCount = 7;
        w.Db.gameData.cellProductionOnTapOnHuman = 800f;
        // Writes the "gameData" key, so its absence after the reset proves a deletion.
        w.Db.SaveGameData();
        w.Game.CheckFreeSpinTimer();
        w.Store.SetInt("cellAddMultiplier_index", 2);
        w.Store.SetBool("Upgrade_LEG_BONES_1_isUsed", true);
        w.Store.SetDecimal("Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP", 5000m);
        w.Db.prestigeData.prestigeValue = 2f;
        Assert.True(w.Game.TakePrestigeAdBoost());
        Assert.True(w.Game.TakePrestigeDiamondBoost());
        var reloads = 0;
        var resets = 0;
        w.Game.onLoadLoadingScene += () => reloads++;
        w.Game.onBeforeGameReset += () => resets++;

        // Removes the progress keys, writes the new prestige record and raises both events once.
        // The multiplier index is not progress and stays at 2.
        w.Game.ConfirmPrestige();

        Assert.Equal((1, 1), (reloads, resets));
        foreach (var key in new[] { "gameData", "user_total_cell", "offline_game_time", "freeSpinTime",
                     "LegBonesValidation-currentTotalActiveCells", "LegBonesValidation-elementStatus",
                     "Upgrade_LEG_BONES_1_isUsed", "Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP" })
            Assert.False(w.Store.HasKey(key), key);
        Assert.Equal(2, w.Store.GetInt("cellAddMultiplier_index", -1));
        // gain 1 → ×1.2 (ad) → ×1.5 (diamonds): 2.8 locked in
        Assert.True(PrestigeDataJson.TryRead(w.Store.GetString("prestige", ""), out var prestige));
        // Base 1 plus the boosted gain 1 × 1.2 × 1.5 = 1.8 gives 2.8; the pending value then
        // returns to 1.
        Assert.Equal(2.8f, prestige.previousPrestigeValue, 4);
        Assert.Equal(1f, prestige.prestigeValue);
        Assert.Equal(1, prestige.numberOfTimesPrestigeUsed);
        Assert.True(PrestigeData.IsPrestigeUsed);
        // 120 diamonds less the 20 paid for the boost leaves 100.
        Assert.Equal((100, 7), (PrestigeData.userDiamonds, PrestigeData.freeSpinCount));

        // the next start
        var next = new EconomyWorld(reuse: w.Prefs);
        // Must see the static flag still set; it returns true once the carry-over is applied and
        // clears the flag, so a later start won't apply it again.
        Assert.True(PrestigeCarryOver.ApplyOnStart(next.Db));
        next.Game.InitElements();

        Assert.False(PrestigeData.IsPrestigeUsed);
        Assert.Equal(100, next.Db.gameData.userDiamonds);
        Assert.Equal(7, next.Db.gameData.freeSpinCount);
        Assert.Equal(LockStatus.Locked, next.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
        Assert.Equal(100f, next.Db.gameData.cellProductionOnTapOnHuman);
        Assert.Equal(0, next.Db.gameData.elementUnlockCount);
        Assert.Equal(0, next.Part(ElementType.LEG_BONES).data.currentTotalActiveCells);
        Assert.Equal(3000m, next.Cells);
        // The multiplier reaches the coin time scale only after the record is loaded and a frame
        // has run.
        next.Db.LoadPrestige();
        next.Game.FrameUpdate(0.016f);
        Assert.Equal(2.8f, next.Game.TIME_SCALE_FOR_COIN, 3);
    }

    [Fact]
    public void WithoutAPrestigeTheStartLeavesProgressAlone()
    {
        // The flag is static, so a value left by another test would make ApplyOnStart report a
        // carry-over.
        PrestigeData.IsPrestigeUsed = false;
        var w = new EconomyWorld();
        w.Db.gameData.userDiamonds = 9;
        w.Db.SaveGameData();

        Assert.False(PrestigeCarryOver.ApplyOnStart(w.Db));
        Assert.Contains("\"m_userDiamonds\":9", w.Store.GetString("gameData", ""));
    }

    /// <summary>
    /// With 5 diamonds against a price of 20, the refusal raises the event once and leaves both
    /// balance and boost flag untouched.
    /// </summary>
    [Fact]
    public void TheDiamondBoostWithoutEnoughDiamondsOffersTheStoreAndChangesNothing()
    {
        var w = new EconomyWorld();
        w.Db.gameData.userDiamonds = 5;
        var offered = 0;
        w.Game.onNotEnoughDiamonds += () => offered++;

        Assert.False(w.Game.TakePrestigeDiamondBoost());

        Assert.Equal(1, offered);
        Assert.Equal(5, w.Db.gameData.userDiamonds);
        Assert.False(w.Db.prestigeData.diamondsUsed);
    }
}
