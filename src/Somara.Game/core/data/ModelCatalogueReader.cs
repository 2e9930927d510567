/*
 * Turns the JSON text of the model catalogue into a list of entries, one per body model. Read
 * parses the text and hands each array item to ReadEntry, which checks it and uses Text and Names
 * to pull out optional members. Every stage appends its messages to the caller's error list, so a
 * returned list can be partial or empty and the errors tell why.
 */
using System.Text.Json;

namespace Somara.Game.Core.Data;

/// <summary>
/// Reads the model catalogue text. Problems are collected as messages rather than thrown, so a broken
/// entry is reported and skipped while the rest of the catalogue still loads.
/// </summary>
public static class ModelCatalogueReader
{
    public const string ASSET_PATH = "assets/data/models.json";

    /// <summary>
    /// Entries come back in catalogue order. The errors list is only appended to, so messages the
    /// caller already holds stay in it.
    /// </summary>
    public static List<ModelCatalogueEntry> Read(string text, List<string> errors)
    {
        var result = new List<ModelCatalogueEntry>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            errors.Add("Model catalogue is not valid JSON: " + e.Message);
            return result;
        }
        // The document must stay open while its elements are read; entries hold only strings,
        // numbers and colours taken from it, so they outlive it.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("models", out var models)
                || models.ValueKind != JsonValueKind.Array)
            {
                errors.Add("Model catalogue has no \"models\" array");
                return result;
            }
            // The index also advances for rejected items, so a message gives the zero-based
            // position in the array, not in the result.
            var index = 0;
            foreach (var item in models.EnumerateArray())
            {
                var entry = ReadEntry(item, index++, errors);
                if (entry == null) continue;
                if (result.Any(m => m.modelType == entry.modelType))
                {
                    errors.Add($"Model catalogue lists {entry.modelType} twice; the second entry is ignored");
                    continue;
                }
                result.Add(entry);
            }
        }
        // Runs after the loop because only then is it known which models are absent. A rejected
        // entry can therefore cause two messages: one for its position and one for the model left
        // without an entry.
        foreach (var type in Enum.GetValues<ModelType>())
            if (type != ModelType.Unknown && result.All(m => m.modelType != type))
                errors.Add($"Model catalogue has no entry for {type}");
        return result;
    }

    private static ModelCatalogueEntry? ReadEntry(JsonElement item, int index, List<string> errors)
    {
        if (item.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"Model catalogue entry {index} is not an object");
            return null;
        }
        // A cast accepts any integer, so IsDefined rejects values such as 9; Unknown (1000) is a
        // defined value and needs its own test.
        if (!item.TryGetProperty("modelType", out var t) || !t.TryGetInt32(out var typeValue)
            || !Enum.IsDefined((ModelType)typeValue) || (ModelType)typeValue == ModelType.Unknown)
        {
            errors.Add($"Model catalogue entry {index} has no valid modelType");
            return null;
        }
        var entry = new ModelCatalogueEntry { modelType = (ModelType)typeValue };
        // Once the type is known the entry is kept whatever else is wrong: later problems add a
        // message or leave a default.
        entry.modelName = Text(item, "modelName") ?? entry.modelType.ToString();
        entry.modelNameLocaleKey = Text(item, "modelNameLocaleKey") ?? "";
        var color = Text(item, "bgColor");
        if (color != null && Somara.Engine.Util.Color4.TryParseHex(color, out var parsed)) entry.bgColor = parsed;
        else errors.Add($"Model {entry.modelType} has no valid bgColor");
        entry.elements = Names(item, "elements");
        entry.clothes = Names(item, "clothes");
        if (entry.elements.Count == 0) errors.Add($"Model {entry.modelType} lists no elements");
        // Items that are not 32-bit integers are dropped before the length check, so [3, "a"]
        // becomes one value and is reported as too short.
        if (item.TryGetProperty("scrollPanelTypesForPhase", out var phases) && phases.ValueKind == JsonValueKind.Array)
            entry.scrollPanelTypesForPhase = phases.EnumerateArray()
                .Where(p => p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out _))
                .Select(p => p.GetInt32()).ToArray();
        if (entry.scrollPanelTypesForPhase.Length < 2)
            errors.Add($"Model {entry.modelType} needs two panel types, one per phase");
        // A missing or undefined lock status leaves the entry Locked without a message.
        if (item.TryGetProperty("defaultLockStatus", out var l) && l.TryGetInt32(out var lockValue)
            && Enum.IsDefined((LockStatus)lockValue))
            entry.defaultLockStatus = (LockStatus)lockValue;
        return entry;
    }

    private static string? Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static List<string> Names(JsonElement item, string name) =>
        item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!).ToList()
            : new List<string>();
}
