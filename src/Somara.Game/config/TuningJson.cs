using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Somara.Game.Config;

/// <summary>
/// Reads and writes tuning records: public fields by their own names, enumerations as integers,
/// fields missing from the text keep the record's defaults.
/// </summary>
public static class TuningJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Parses a record and checks it can be used (no missing lists, texts or rows, see
    /// <see cref="FindProblem"/>). False with a reason otherwise; never throws.
    /// </summary>
    public static bool TryParse<T>(string? text, out T? record, out string reason) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "empty text";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            reason = e.Message;
            return false;
        }
        var problem = record == null ? "the text is null" : FindProblem(record);
        if (problem != null)
        {
            record = null;
            reason = problem;
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>
    /// What would make a parsed record crash its readers: an explicit null where a text, list or
    /// nested record belongs, or a record-specific rule (<see cref="ModelUnlockPriceDataObject"/>
    /// needs decimal cell prices). Null when the record is usable.
    /// </summary>
    public static string? FindProblem(object record) => FindProblem(record, record.GetType().Name, 0);

    private static string? FindProblem(object value, string path, int depth)
    {
        if (depth > 16) return null;
        if (value is ModelUnlockPriceDataObject prices)
        {
            foreach (var p in prices.data ?? new())
                if (!ModelUnlockPrice.TryParseCellValue(p.cellValue, out _))
                    return $"{path}: cellValue \"{p.cellValue}\" of {p.modelName} is not a decimal number";
        }
        if (value is string) return null;
        if (value is IEnumerable list)
        {
            var i = 0;
            foreach (var item in list)
            {
                if (item == null) return $"{path}[{i}] is null";
                var inner = FindProblem(item, $"{path}[{i}]", depth + 1);
                if (inner != null) return inner;
                i++;
            }
            return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal)) return null;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) == null && !IsRecordStruct(field.FieldType))
                continue;
            if (field.IsDefined(typeof(JsonIgnoreAttribute))) continue;
            var fieldValue = field.GetValue(value);
            if (fieldValue == null) return $"{path}.{field.Name} is null";
            var inner = FindProblem(fieldValue, $"{path}.{field.Name}", depth + 1);
            if (inner != null) return inner;
        }
        return null;
    }

    private static bool IsRecordStruct(Type t) => !t.IsPrimitive && !t.IsEnum && t != typeof(decimal) && t.Namespace == typeof(TuningJson).Namespace;
}
