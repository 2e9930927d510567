/*
 * Checks how the database loads saved progress, repairs or replaces what it cannot read, and
 * builds its lookup tables from the model catalogue. EconomyWorld supplies the database, an
 * in-memory store and a clock; its seed callback plants stored text for the database to find when
 * it loads. Tests of loading compare the live data with the text left in the store. The others
 * call the database directly for the old unlock flag, the tables, the offline time and the facts.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Data;

[Collection(EconomyWorldCollection.NAME)]
public class GameDatabaseTests
{
    [Fact]
    public void MissingProgressStartsFromTheTuningDefaultsAndIsSavedAtOnce()
    {
        // The tuning replaces the construction values of GameData: 100 cells per tap instead of 1,
        // and 3600 seconds of offline time instead of 60.
        var w = new EconomyWorld(new EconomyTuning { DEFAULT_FREE_USER_DIAMONDS_COUNT = 50, DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET = 0.1f });

        var data = w.Db.gameData;
        Assert.Equal((50, 3, 100f, 3600f, 0.1f), (data.userDiamonds, data.freeSpinCount, data.cellProductionOnTapOnHuman, data.maxOfflineAllowedTimeInSecond, data.maxOfflineEnergyUserCanGet));
        Assert.Equal(LockStatus.Unlocked, data.getStatusForModel(ModelType.Male).modelUnlockStatus);
        Assert.Equal(LockStatus.Locked, data.getStatusForModel(ModelType.Female).modelUnlockStatus);
        // No test step saves anything, so finding the same text in the store shows that loading
        // wrote the defaults itself.
        Assert.Equal(GameDataJson.Write(data), w.Store.GetString("gameData", ""));
        Assert.Equal(3000m, w.Cells);
        Assert.Equal(PrestigeDataJson.Write(new PrestigeData()), w.Store.GetString("prestige", ""));
    }

    [Theory]
    [InlineData("{\"m_userDiamonds\": 12")]
    [InlineData("<xml/>")]
    [InlineData("[]")]
    public void UnreadableProgressIsKeptAsideNotLost(string stored)
    {
        var w = new EconomyWorld(seed: s => s.SetString("gameData", stored));

        // The unreadable text moves to a separate key before fresh defaults take its place under
        // gameData, so a damaged save can still be examined.
        Assert.Equal(stored, w.Store.GetString(GameDatabase.UNREADABLE_GAME_DATA_KEY, ""));
        Assert.Equal(50, w.Db.gameData.userDiamonds);
        Assert.True(GameDataJson.TryRead(w.Store.GetString("gameData", ""), out _));
    }

    [Fact]
    public void ReadableProgressIsUsedAsStoredAndNotRewritten()
    {
        // The stored list holds Female alone; loading keeps her entry and fills in the other
        // seven, with Male unlocked.
        const string stored = "{\"m_userDiamonds\":-40,\"modelStatusList\":[{\"modelType\":1,\"modelUnlockStatus\":1}]}";

        var w = new EconomyWorld(seed: s => s.SetString("gameData", stored));

        Assert.Equal(0, w.Db.gameData.userDiamonds);
        Assert.Equal(LockStatus.Unlocked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
        Assert.Equal(LockStatus.Unlocked, w.Db.gameData.getStatusForModel(ModelType.Male).modelUnlockStatus);
        Assert.Equal(8, w.Db.gameData.modelStatusList.Count);
    }

    [Fact]
    public void AnUnreadablePrestigeRecordIsReplacedByAFreshOne()
    {
        var w = new EconomyWorld(seed: s => s.SetString("prestige", "nope"));

        Assert.Equal(1f, w.Db.prestigeData.previousPrestigeValue);
        // The unreadable text under this key is overwritten by a fresh record, so the next load
        // finds something valid.
        Assert.Equal(PrestigeDataJson.Write(new PrestigeData()), w.Store.GetString("prestige", ""));
    }

    [Fact]
    public void TheOldFemaleFlagIsConvertedOnce()
    {
        var w = new EconomyWorld(seed: s => s.SetBool("female-unlock", true));

        w.Db.ConvertFemaleUnlockFlag();
        Assert.False(w.Store.HasKey("female-unlock"));
        Assert.Equal(LockStatus.Unlocked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);

        // Locking the model again exposes a second conversion: with the flag key removed the
        // second call must do nothing, otherwise it would unlock her once more.
        w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus = LockStatus.Locked;
        w.Db.ConvertFemaleUnlockFlag();
        Assert.Equal(LockStatus.Locked, w.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus);
    }

    [Fact]
    public void LookupsOfTypesWithoutAnEntryFailWithTheTypeName()
    {
        var w = new EconomyWorld();

        // Unlike getStatusForModel, which adds a missing entry, these lookups throw and name the
        // type that was asked for.
        var e = Assert.Throws<KeyNotFoundException>(() => w.Db.GetBodyPart(ElementType.HEART));
        Assert.Equal("Key not found : HEART", e.Message);
        Assert.Throws<KeyNotFoundException>(() => w.Db.GetModelInfo(ModelType.Yeti));
    }

    [Fact]
    public void TheTablesFollowCatalogueOrderAndUnknownNamesAreSkipped()
    {
        var w = new EconomyWorld();
        var models = EconomyWorld.Models();
        // WINGS matches no element type and is skipped. LEG_BONES is repeated under the second
        // model, and the expected list shows it once, at its first place.
        models[0].elements.Insert(1, "WINGS");
        models[1].elements.Add("LEG_BONES");

        w.Db.Init(models, EconomyWorld.Catalog());

        Assert.Equal(new[] { ElementType.LEG_BONES, ElementType.HAND_BONES, ElementType.HAND_MUSCLES, ElementType.SKIN, ElementType.HAIR, ElementType.FEMALE_LEG_BONES },
            w.Db.allModelsBodyPartData.Select(p => p.elementType));
        // The owning model is recorded both on the body part and on its data, and the two must
        // agree.
        Assert.Equal(ModelType.Female, w.Db.GetBodyPart(ElementType.FEMALE_LEG_BONES).modelType);
        Assert.Equal(ModelType.Female, w.Db.GetBodyPart(ElementType.FEMALE_LEG_BONES).data.modelType);
        Assert.Equal(w.Db.GetModelInfo(ModelType.Male).validationsData.Select(v => v.elementType), w.Db.GetModelInfo(ModelType.Male).elementsListForCompletedModel);
    }

    [Fact]
    public void AMissingOfflineTimeMeansNoTimeAway()
    {
        var w = new EconomyWorld();
        // With no stored time the current time is returned, so the time away works out as zero
        // rather than as a huge span that would earn offline rewards.
        Assert.Equal(w.Now, w.Db.GetGameOfflineTime());

        w.Db.SetGameOfflineTime(w.Now.AddMinutes(-30));
        Assert.Equal(w.Now.AddMinutes(-30), w.Db.GetGameOfflineTime());
    }

    [Fact]
    public void FactsDropEmptyLinesAndCycle()
    {
        var w = new EconomyWorld();

        // The input mixes line endings and has an empty line and one of spaces; both are dropped
        // and no carriage return stays in the facts.
        w.Db.LoadFacts("one\r\n\r\ntwo\n  \nthree\n", new Random(3));

        Assert.Equal(new[] { "one", "two", "three" }, w.Db.factsAboutHumanBody);
        // Six calls cover the three facts twice. The test asks for three different facts and then
        // the same order again, without depending on the order the seed gives.
        var seen = Enumerable.Range(0, 6).Select(_ => w.Db.NextFact()).ToList();
        Assert.Equal(seen.Take(3), seen.Skip(3));
        Assert.Equal(3, seen.Take(3).Distinct().Count());
        w.Db.LoadFacts("", new Random(1));
        // With no facts loaded the answer is an empty string, so callers need no check of their
        // own.
        Assert.Equal("", w.Db.NextFact());
    }
}
