/*
 * Checks the JSON text of the player's progress, both as written and as read back. Writing must
 * keep a fixed member order and the stored field names, because saved text depends on them.
 * Reading is lenient inside an object and strict outside it: a bad member falls back to its
 * default while the rest is kept, but text that is not a complete JSON object is refused with
 * false. The tests work on strings alone, without a store.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Tests.Data;

public class GameDataJsonTests
{
    [Fact]
    public void WritesMembersInStoredOrderWithTheirFieldNames()
    {
        var data = new GameData();
        // This fills the model list, which is empty in a new GameData.
        data.GenerateDefaultData();

        var json = GameDataJson.Write(data);

        // Only the two ends of the text are pinned: the first model entry is type 0, unlocked by
        // default, and the last is type 1000, locked. Models added between them do not break the
        // test.
        Assert.StartsWith(
            "{\"m_maxOfflineEnergyUserCanGet\":1,\"m_userDiamonds\":0,\"m_maxOfflineAllowedTimeInSecond\":60," +
            "\"m_freeSpinCount\":3,\"m_cellProductionOnTapOnHuman\":1,\"rotationSpeedMul\":0.5,\"tapOnDnaCounter\":0," +
            "\"timerFor2xValue\":0,\"isUpgradeForDNAUsingAds\":false,\"elementUnlockCount\":0,\"modelStatusList\":[" +
            "{\"modelType\":0,\"modelUnlockStatus\":1,\"modelBodyCompletedStatus\":0,\"modelClothsCompletedStatus\":0}",
            json);
        Assert.EndsWith("{\"modelType\":1000,\"modelUnlockStatus\":0,\"modelBodyCompletedStatus\":0,\"modelClothsCompletedStatus\":0}]}", json);
    }

    [Fact]
    public void RoundTripsEveryMember()
    {
        // Each value differs from its construction value, so a member lost on the way would show
        // up as a default in the second text.
        var data = new GameData
        {
            maxOfflineEnergyUserCanGet = 0.35f, userDiamonds = 42, maxOfflineAllowedTimeInSecond = 7200f,
            freeSpinCount = 5, cellProductionOnTapOnHuman = 12.5f, rotationSpeedMul = 0.8f, tapOnDnaCounter = 4,
            timerFor2xValue = 90.5f, isUpgradeForDNAUsingAds = true, elementUnlockCount = 17,
        };
        data.GenerateDefaultData();
        data.getStatusForModel(ModelType.Alien).modelBodyCompletedStatus = CompletedStatus.Completed;

        Assert.True(GameDataJson.TryRead(GameDataJson.Write(data), out var back));

        // Comparing the two texts covers the written members without naming them one by one.
        Assert.Equal(GameDataJson.Write(data), GameDataJson.Write(back));
        Assert.Equal(42, back.userDiamonds);
        Assert.Equal(CompletedStatus.Completed, back.getStatusForModel(ModelType.Alien).modelBodyCompletedStatus);
    }

    /// <summary>
    /// Valid JSON that is not an object, such as an array or 42, is refused as well. The last case
    /// is cut off after a complete member, and that member is not salvaged.
    /// </summary>
    [Theory]
    [InlineData("##")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    [InlineData("{\"m_userDiamonds\": 3")]
    public void TextThatIsNotAJsonObjectIsUnreadable(string text)
    {
        Assert.False(GameDataJson.TryRead(text, out _));
    }

    [Fact]
    public void MembersAbsentFromTheTextKeepTheirConstructionValues()
    {
        Assert.True(GameDataJson.TryRead("{\"m_userDiamonds\":9}", out var data));

        Assert.Equal(9, data.userDiamonds);
        Assert.Equal(3, data.freeSpinCount);
        Assert.Equal(60f, data.maxOfflineAllowedTimeInSecond);
        // Reading adds no models of its own; the list stays empty until GenerateDefaultData or a
        // status lookup fills it.
        Assert.Empty(data.modelStatusList);
    }

    [Fact]
    public void OneUnreadableMemberDoesNotCostTheRest()
    {
        // The text mixes a string where a whole number belongs and 1e300, which is beyond the
        // range of a float, with good members after them. The two bad ones read as 0 and the rest
        // are kept.
        var text = "{\"m_userDiamonds\":\"lots\",\"m_freeSpinCount\":7,\"timerFor2xValue\":1e300," +
                   "\"elementUnlockCount\":12,\"modelStatusList\":[{\"modelType\":1,\"modelUnlockStatus\":1}]}";

        Assert.True(GameDataJson.TryRead(text, out var data));

        Assert.Equal(0, data.userDiamonds);
        Assert.Equal(7, data.freeSpinCount);
        Assert.Equal(0f, data.timerFor2xValue);
        Assert.Equal(12, data.elementUnlockCount);
        Assert.Equal(LockStatus.Unlocked, data.getStatusForModel(ModelType.Female).modelUnlockStatus);
    }

    /// <summary>
    /// The fallback works per status, not per entry: a lock status of 7 reads as Locked while the
    /// body status of 1 beside it is still honoured. A value of the wrong JSON kind, such as true,
    /// is treated like an unknown number.
    /// </summary>
    [Theory]
    [InlineData("{\"modelType\":2,\"modelUnlockStatus\":7,\"modelBodyCompletedStatus\":1}", LockStatus.Locked, CompletedStatus.Completed)]
    [InlineData("{\"modelType\":2,\"modelUnlockStatus\":1,\"modelBodyCompletedStatus\":-3}", LockStatus.Unlocked, CompletedStatus.Incomplete)]
    [InlineData("{\"modelType\":2,\"modelUnlockStatus\":true}", LockStatus.Locked, CompletedStatus.Incomplete)]
    public void AnUnknownStatusReadsAsTheDefault(string entry, LockStatus expectedLock, CompletedStatus expectedBody)
    {
        Assert.True(GameDataJson.TryRead("{\"modelStatusList\":[" + entry + "]}", out var data));

        var alien = Assert.Single(data.modelStatusList);
        Assert.Equal(expectedLock, alien.modelUnlockStatus);
        Assert.Equal(expectedBody, alien.modelBodyCompletedStatus);
    }

    [Fact]
    public void EntriesWithoutAModelTypeAreDropped()
    {
        // The first entry lacks a type and the second is a bare number, so both are dropped; the
        // third needs nothing but its type to be kept.
        Assert.True(GameDataJson.TryRead("{\"modelStatusList\":[{\"modelUnlockStatus\":1}, 5, {\"modelType\":0}]}", out var data));

        Assert.Equal(ModelType.Male, Assert.Single(data.modelStatusList).modelType);
    }

    [Fact]
    public void NegativeDiamondsEditedIntoTheStoreReadAsZero()
    {
        // The limits that apply to assigned values hold for values arriving from text too, so an
        // edited save cannot produce a negative balance.
        Assert.True(GameDataJson.TryRead("{\"m_userDiamonds\":-50,\"m_freeSpinCount\":-2,\"m_cellProductionOnTapOnHuman\":-4}", out var data));

        Assert.Equal(0, data.userDiamonds);
        Assert.Equal(0, data.freeSpinCount);
        Assert.Equal(0f, data.cellProductionOnTapOnHuman);
    }
}
