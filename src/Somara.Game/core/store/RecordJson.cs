using System.Text.Json;
using System.Text.Json.Serialization;

namespace Somara.Game.Core.Store;

/// <summary>
/// The JSON form of stored records: fields and properties by their exact names, enumerations as integers,
/// lists as arrays; members missing from a text keep the values the record was built with.
/// Non-public members are stored only when marked [JsonInclude].
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        // a NaN or infinity in a record must not make the save itself fail
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
    };

    public static string ToJson<T>(T record) => record is null ? "" : JsonSerializer.Serialize(record, Options);

    /// <summary>False with a reason when the text is empty or is not this record.</summary>
    public static bool TryFromJson<T>(string? text, out T? record, out string error) where T : class
    {
        record = null;
        error = "";
        if (string.IsNullOrEmpty(text)) { error = "empty text"; return false; }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            if (record is null) { error = "the text holds null"; return false; }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = ex.Message;
            return false;
        }
    }
}
