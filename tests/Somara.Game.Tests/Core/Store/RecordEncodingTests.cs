/*
 * Checks how DataManager turns records into JSON text in a preference store and back again. The
 * constructor installs a fresh in-memory store through the static DataManager, and Dispose ends
 * that scope, so no test sees another's records. Some tests save with SetObject and inspect the
 * raw text; others plant raw text and read it with GetObject, where unreadable input must come
 * back as null rather than as an exception.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Tests.Core.Store;

[Collection("Logger")]
public sealed class RecordEncodingTests : IDisposable
{
    private readonly MemoryPreferenceStore m_store = new();
    private readonly IDisposable m_scope;

    public RecordEncodingTests() => m_scope = DataManager.UseStore(m_store);

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void RecordIsStoredByFieldNameInDeclarationOrder()
    {
        // The count setter writes the private m_count field, and the property itself is ignored by
        // the serializer, so the stored name is m_count and not count.
        var record = new SampleRecord { count = 5, speed = 1.25f, flag = true, kind = SampleKind.Unknown };
        record.entries.Add(new SampleEntry { kind = SampleKind.Second, value = 7 });

        DataManager.SetObject("r", record);

        Assert.Equal(
            "{\"m_count\":5,\"speed\":1.25,\"flag\":true,\"kind\":1000,\"entries\":[{\"kind\":1,\"value\":7}]}",
            m_store.GetString("r", "?"));

        var read = DataManager.GetObject<SampleRecord>("r");
        Assert.NotNull(read);
        Assert.Equal(5, read.count);
        Assert.Equal(SampleKind.Unknown, read.kind);
        Assert.Equal(7, Assert.Single(read.entries).value);
    }

    [Fact]
    public void MissingMembersKeepTheirConstructionValues()
    {
        // m_count and speed are absent, so their field initialisers (3 and 0.5) survive, and the
        // unknown member "extra" is skipped without failing the read.
        m_store.SetString("r", "{\"flag\":true,\"extra\":1}");
        var read = DataManager.GetObject<SampleRecord>("r");
        Assert.NotNull(read);
        Assert.True(read.flag);
        Assert.Equal(3, read.count);
        Assert.Equal(0.5f, read.speed);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("##")]
    [InlineData("null")]
    [InlineData("{\"m_count\":\"many\"}")]
    [InlineData("{\"m_count\":1")]
    [InlineData("[1,2]")]
    [InlineData("{\"kind\":\"Second\"}")] // enumerations are integers
    public void UnreadableRecordsGiveNull(string? text)
    {
        // The null case leaves the key unset, so a missing key is tested apart from a stored empty
        // string.
        if (text is not null) m_store.SetString("r", text);
        Assert.Null(DataManager.GetObject<SampleRecord>("r"));
    }

    [Fact]
    public void UnreadableRecordIsLoggedWithItsKey()
    {
        var log = new MemoryLog();
        var previous = Logger.Sink;
        // The sink is static, so it must be swapped before the read that logs and put back in the
        // finally block even when the assertion fails.
        Logger.Sink = log;
        try
        {
            m_store.SetString("brokenRecordKey", "{oops");
            Assert.Null(DataManager.GetObject<SampleRecord>("brokenRecordKey"));
        }
        finally { Logger.Sink = previous; }
        Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains("brokenRecordKey", StringComparison.Ordinal));
    }

    [Fact]
    public void NonFiniteFloatsDoNotStopTheSave()
    {
        // JSON has no number for NaN, and System.Text.Json refuses to write one by default. What
        // matters here is that NaN survives the round trip, not how it is spelled in the text.
        DataManager.SetObject("r", new SampleRecord { speed = float.NaN });
        var read = DataManager.GetObject<SampleRecord>("r");
        Assert.NotNull(read);
        Assert.True(float.IsNaN(read.speed));
    }

    [Fact]
    public void NullRecordIsStoredAsEmptyAndReadsAsNull()
    {
        DataManager.SetObject<SampleRecord?>("r", null);
        // The fallback "?" tells a stored empty string from a key that was never written.
        Assert.Equal("", m_store.GetString("r", "?"));
        Assert.Null(DataManager.GetObject<SampleRecord>("r"));
    }

    /// <summary>
    /// A trailing zero survives (1.50 stays 1.50), a quoted amount is accepted but written back as
    /// a bare number, and 1e40 is cut down to the largest amount expected here.
    /// </summary>
    [Theory]
    [InlineData("{\"price\":1.50}", "1.50")]
    [InlineData("{\"price\":\"2500\"}", "2500")]
    [InlineData("{\"price\":1e40}", "1000000000000000000000000000")]
    public void CoinsInRecordsKeepTheirExactAmount(string json, string expected)
    {
        m_store.SetString("p", json);
        var read = DataManager.GetObject<PricedRecord>("p");
        Assert.NotNull(read);
        Assert.Equal(expected, read.price.ToString());

        DataManager.SetObject("p", read);
        Assert.Equal($"{{\"price\":{expected}}}", m_store.GetString("p"));
    }

    [Fact]
    public void ACoinThatIsNotANumberMakesTheRecordUnreadable()
    {
        // One bad coin costs the whole record; the price does not quietly become zero.
        m_store.SetString("p", "{\"price\":true}");
        Assert.Null(DataManager.GetObject<PricedRecord>("p"));
    }
}
