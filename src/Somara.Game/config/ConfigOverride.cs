using System.Text.Json;

namespace Somara.Game.Config;

/// <summary>
/// Puts override values (a JSON object of keys and values) into a configuration values table,
/// standing in for a remote configuration. Numbers take the kind of the default they replace, so
/// 3600 overrides a float key as a float; a record may be given as its JSON text or as an object.
/// </summary>
public static class ConfigOverride
{
    /// <summary>
    /// Reads the whole text first; on any problem the table is left as it was and the error says
    /// what is wrong, so a bad override never half-applies.
    /// </summary>
    public static bool TryApply(Dictionary<string, object> table, string? text, out string error)
    {
        if (!TryRead(table, text, out var values, out error)) return false;
        foreach (var (key, value) in values) table[key] = value;
        return true;
    }

    /// <summary>Checks an override text before start-up (the host can refuse it with this message).</summary>
    public static bool IsWellFormed(string? text, out string error) =>
        TryRead(new Dictionary<string, object>(), text, out _, out error);

    public static bool TryRead(IReadOnlyDictionary<string, object> defaults, string? text,
        out Dictionary<string, object> values, out string error)
    {
        values = new(StringComparer.Ordinal);
        error = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "configuration override is empty; expected a JSON object of keys and values";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            error = "configuration override is not valid JSON: " + e.Message;
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "configuration override must be a JSON object of keys and values, not " +
                        document.RootElement.ValueKind.ToString().ToLowerInvariant();
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                defaults.TryGetValue(property.Name, out var current);
                if (!TryConvert(property.Value, current, out var value))
                {
                    error = $"configuration override \"{property.Name}\": a {property.Value.ValueKind.ToString().ToLowerInvariant()} " +
                            "cannot be a configuration value (use text, a number, true/false, or a record as an object or its JSON text)";
                    values.Clear();
                    return false;
                }
                values[property.Name] = value!;
            }
        }
        return true;
    }

    private static bool TryConvert(JsonElement element, object? current, out object? value)
    {
        value = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                value = element.GetString()!;
                return true;
            case JsonValueKind.True:
            case JsonValueKind.False:
                value = element.GetBoolean();
                return true;
            case JsonValueKind.Number:
                if (current is float && element.TryGetSingle(out var asFloat) && float.IsFinite(asFloat))
                    value = asFloat;
                else if (current is not float && element.TryGetInt32(out var asInt))
                    value = asInt;
                else if (element.TryGetSingle(out var other) && float.IsFinite(other))
                    value = other; // kept as a float: the load reports it against an integer key
                else
                    return false;
                return true;
            case JsonValueKind.Object:
                // a record written inline; the table carries records as their JSON text
                value = element.GetRawText();
                return true;
            default:
                return false;
        }
    }
}
