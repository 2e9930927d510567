/*
 * Checks the JSON form of the prestige record: a fixed member order when writing, and a reader
 * that tolerates a bad member but refuses text that is not JSON.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Tests.Data;

public class PrestigeDataJsonTests
{
    [Fact]
    public void WritesMembersInStoredOrder()
    {
        var json = PrestigeDataJson.Write(new PrestigeData());

        Assert.Equal("{\"prestigeTime\":0,\"prestigeValue\":1,\"previousPrestigeValue\":1,\"numberOfTimesPrestigeUsed\":0," +
                     "\"adUsed\":false,\"diamondsUsed\":false,\"diamondUsedFirst\":false}", json);
    }

    [Fact]
    public void RoundTripsAndToleratesABadMember()
    {
        var data = new PrestigeData { prestigeTime = 30, prestigeValue = 2.5f, previousPrestigeValue = 3.25f, numberOfTimesPrestigeUsed = 2, adUsed = true };
        Assert.True(PrestigeDataJson.TryRead(PrestigeDataJson.Write(data), out var back));
        Assert.Equal(PrestigeDataJson.Write(data), PrestigeDataJson.Write(back));

        // The unreadable prestigeValue falls back to its construction value of 1, and the member
        // after it is still read as 4.
        Assert.True(PrestigeDataJson.TryRead("{\"prestigeValue\":\"x\",\"previousPrestigeValue\":4}", out var partial));
        Assert.Equal(1f, partial.prestigeValue);
        Assert.Equal(4f, partial.previousPrestigeValue);
        Assert.False(PrestigeDataJson.TryRead("##", out _));
    }
}
