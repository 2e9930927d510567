using System.Text;
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Analytics;

/// <summary>
/// Appends each event as one JSON object per line: {"time":…,"name":…,"parameters":{…}}, UTF-8 without a
/// byte order mark. A file that cannot be written is reported once and the events are dropped, so a full
/// disk or a locked file never stops the game.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsEventSink
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FILE_NAME = "analytics.jsonl";

    private static readonly UTF8Encoding UTF8_NO_BOM = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string m_path;
    private bool m_failureReported;

    public JsonLinesAnalyticsSink(string path) => m_path = path;

    public string Path => m_path;

    public void Write(AnalyticsEventRecord record)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(m_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(m_path, ToLine(record) + "\n", UTF8_NO_BOM);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (m_failureReported) return;
            m_failureReported = true;
            Logger.LogError($"Analytics file not writable, events are dropped: {m_path}: {e.Message}");
        }
    }

    public static string ToLine(AnalyticsEventRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", record.Time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ"));
            json.WriteString("name", record.Name);
            json.WriteStartObject("parameters");
            foreach ((string name, object value) in record.Parameters)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case decimal d: json.WriteNumberValue(d); break;
            case bool b: json.WriteBooleanValue(b); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
