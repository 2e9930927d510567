/*
 * Checks the rules that the progress object keeps by itself: numbers held within their limits and
 * one status entry per model type. Assigning out-of-range values must store the limit, which some
 * tests confirm through the written JSON. GenerateDefaultData adds entries for missing types,
 * asking an optional callback for their lock status, and getStatusForModel adds an entry on
 * demand.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Tests.Data;

public class GameDataTests
{
    /// <summary>
    /// NaN needs a case of its own because it fails every ordering comparison, so Math.Clamp would
    /// return it unchanged; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.45f, 0.45f)]
    [InlineData(float.NaN, 0f)]
    public void OfflineShareIsClampedToZeroToOne(float written, float stored)
    {
        var data = new GameData { maxOfflineEnergyUserCanGet = written };

        Assert.Equal(stored, data.maxOfflineEnergyUserCanGet);
        // The invariant culture matters: under a culture with a decimal comma, 0.45 would be
        // formatted as 0,45 and never match the JSON.
        Assert.Contains($"\"m_maxOfflineEnergyUserCanGet\":{stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}", GameDataJson.Write(data));
    }

    [Fact]
    public void NegativeWritesStoreZero()
    {
        var data = new GameData { userDiamonds = -5, freeSpinCount = -1, maxOfflineAllowedTimeInSecond = -10f, cellProductionOnTapOnHuman = -3f };

        // Looking at the JSON shows that the stored value is zero, not merely what the property
        // returns.
        Assert.Contains("\"m_userDiamonds\":0,", GameDataJson.Write(data));
        Assert.Equal(0, data.freeSpinCount);
        Assert.Equal(0f, data.maxOfflineAllowedTimeInSecond);
        Assert.Equal(0f, data.cellProductionOnTapOnHuman);
    }

    [Fact]
    public void FreshDefaultsVisitEveryModelTypeEndingWithUnknown()
    {
        var data = new GameData();

        // The callback answers Locked for Male, yet a fresh list still has Male unlocked, so a new
        // player has a model to start with.
        data.GenerateDefaultData(type => type == ModelType.Alien ? LockStatus.Unlocked : LockStatus.Locked);

        // Enum.GetValues sorts by numeric value, which puts Unknown (1000) last.
        Assert.Equal(Enum.GetValues<ModelType>(), data.modelStatusList.Select(m => m.modelType));
        Assert.Equal(ModelType.Unknown, data.modelStatusList[^1].modelType);
        Assert.Equal(LockStatus.Unlocked, data.getStatusForModel(ModelType.Male).modelUnlockStatus);
        Assert.Equal(LockStatus.Unlocked, data.getStatusForModel(ModelType.Alien).modelUnlockStatus);
        Assert.Equal(LockStatus.Locked, data.getStatusForModel(ModelType.Female).modelUnlockStatus);
    }

    [Fact]
    public void MissingTypesGainCatalogueDefaultsWhileExistingEntriesKeepTheirState()
    {
        var data = new GameData();
        data.modelStatusList.Add(new GameData.ModelInfo { modelType = ModelType.Male, modelUnlockStatus = LockStatus.Locked });
        data.modelStatusList.Add(new GameData.ModelInfo { modelType = ModelType.Female, modelUnlockStatus = LockStatus.Unlocked, modelBodyCompletedStatus = CompletedStatus.Completed });

        // Two entries exist, so six are added to make eight. A null answer from the callback means
        // Locked, as Unknown shows, and the existing Male entry stays Locked because entries
        // already present are not touched.
        data.GenerateDefaultData(type => type == ModelType.Yeti ? LockStatus.Unlocked : null);

        Assert.Equal(LockStatus.Locked, data.getStatusForModel(ModelType.Male).modelUnlockStatus);
        Assert.Equal(CompletedStatus.Completed, data.getStatusForModel(ModelType.Female).modelBodyCompletedStatus);
        Assert.Equal(LockStatus.Unlocked, data.getStatusForModel(ModelType.Yeti).modelUnlockStatus);
        Assert.Equal(LockStatus.Locked, data.getStatusForModel(ModelType.Unknown).modelUnlockStatus);
        Assert.Equal(8, data.modelStatusList.Count);
    }

    [Fact]
    public void StatusLookupOfAnAbsentTypeAppendsADefaultEntry()
    {
        var data = new GameData();

        // The lookup changes the list, and the entry it returns is the one in the list, so edits
        // to it become part of the progress. Calling it for an absent type while looping over
        // modelStatusList would break the loop.
        var entry = data.getStatusForModel(ModelType.Zombie);

        Assert.Same(entry, Assert.Single(data.modelStatusList));
        Assert.Equal(LockStatus.Locked, entry.modelUnlockStatus);
    }
}
