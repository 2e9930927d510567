/*
 * Checks the analytics sink that appends each record to a file as one JSON object per line. Tests
 * write records into a temporary folder and read the file back as bytes or text, so the format on
 * disk is what counts. Logger.Sink is static and is replaced for each test, which is why the class
 * joins the SDK statics collection.
 */
using System.Text;
using System.Text.Json;
using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Tests.Services;

[Collection(SdkStaticsCollection.NAME)]
public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("somara-analytics-").FullName;
    private readonly MemoryLog m_log = new();

    public JsonLinesAnalyticsSinkTests() => Logger.Sink = m_log;

    public void Dispose()
    {
        // Puts a fresh log in place, so later tests don't write into this one's.
        Logger.Sink = new MemoryLog();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void Appends_one_object_per_line_in_utf8_without_bom()
    {
        string path = Path.Combine(m_folder, JsonLinesAnalyticsSink.FILE_NAME);
        // An existing line without a byte order mark shows that the sink adds to the file instead
        // of replacing it.
        File.WriteAllText(path, "{\"name\":\"earlier\"}\n", new UTF8Encoding(false));
        var sink = new JsonLinesAnalyticsSink(path);

        sink.Write(Record("new_element_unlocked", ("element", "left_lung"), ("note", "two\nlines \"quoted\" ü")));
        sink.Write(Record("numbers", ("i", 7), ("l", 8_000_000_000L), ("d", 1.25m), ("b", true)));

        byte[] bytes = File.ReadAllBytes(path);
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.NotEqual(0xEF, bytes[0]);
        string[] lines = Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One earlier line plus two records. The line break inside the note must be escaped, or it
        // would split its record and give a fourth line.
        Assert.Equal(3, lines.Length);

        JsonElement first = JsonDocument.Parse(lines[1]).RootElement;
        // Times are written in UTC with milliseconds and a trailing Z.
        Assert.Equal("2026-03-01T12:00:00.000Z", first.GetProperty("time").GetString());
        Assert.Equal("new_element_unlocked", first.GetProperty("name").GetString());
        Assert.Equal("two\nlines \"quoted\" ü", first.GetProperty("parameters").GetProperty("note").GetString());

        JsonElement numbers = JsonDocument.Parse(lines[2]).RootElement.GetProperty("parameters");
        Assert.Equal(7, numbers.GetProperty("i").GetInt32());
        // Eight thousand million doesn't fit in 32 bits, so this fails if longs are narrowed on
        // the way.
        Assert.Equal(8_000_000_000L, numbers.GetProperty("l").GetInt64());
        Assert.Equal(1.25m, numbers.GetProperty("d").GetDecimal());
        Assert.True(numbers.GetProperty("b").GetBoolean());
    }

    [Fact]
    public void Missing_data_folder_is_created()
    {
        // Two folder levels are missing, so creating only the last one would not be enough.
        string path = Path.Combine(m_folder, "not", "yet", JsonLinesAnalyticsSink.FILE_NAME);

        new JsonLinesAnalyticsSink(path).Write(Record("new_user"));

        Assert.Contains("\"name\":\"new_user\"", File.ReadAllText(path));
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void Unwritable_file_is_reported_once_and_never_throws()
    {
        // A folder where the file should be cannot be appended to.
        string path = Path.Combine(m_folder, "taken");
        Directory.CreateDirectory(path);
        var sink = new JsonLinesAnalyticsSink(path);

        sink.Write(Record("invite"));
        // The second write fails for the same reason but must add no log line, so a lasting fault
        // can't flood the log.
        sink.Write(Record("invite"));

        Assert.Single(m_log.Lines, l => l.IsError && l.Message.Contains("Analytics file not writable"));
    }

    /// <summary>
    /// Builds a record at the fixed START time, keeping the parameters in the order given.
    /// </summary>
    private static AnalyticsEventRecord Record(string name, params (string Key, object Value)[] parameters) =>
        new(AnalyticsFixture.START, name, parameters.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)).ToList());
}
