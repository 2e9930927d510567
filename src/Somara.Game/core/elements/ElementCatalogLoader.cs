/*
 * Turns the index and its list files into panels, which keep the element order, and one shared
 * dictionary of definitions keyed by element type. Load reads the index first, then each named
 * file in index order, and hands both collections to the catalogue. The helpers append to one
 * error list instead of throwing for a missing file or malformed JSON, so a bad entry costs only
 * itself and a bad file only its own panel.
 */
using System.Text.Json;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;

namespace Somara.Game.Core.Elements;

/// <summary>
/// Builds the element catalogue from the authored JSON lists. The index names the list files; a file or an
/// entry that cannot be read is reported with one error line and skipped, and the rest still loads.
/// </summary>
public sealed class ElementCatalogLoader
{
    public const string INDEX_NAME = "data/elements/index.json";

    private readonly ITextResources resources;

    public ElementCatalogLoader(ITextResources resources)
    {
        this.resources = resources;
    }

    /// <summary>
    /// With a missing index the loop has nothing to visit, and the result is an empty catalogue
    /// whose Errors holds the reason.
    /// </summary>
    public ElementCatalog Load(string indexName = INDEX_NAME)
    {
        var errors = new List<string>();
        var panels = new List<ElementPanel>();
        var definitions = new Dictionary<ElementType, ElementDefinition>();

        foreach (string file in ReadIndex(indexName, errors))
        {
            ElementPanel? panel = ReadPanel(file, definitions, errors);
            if (panel != null)
                panels.Add(panel);
        }

        // Logged once reading is over; the same list then goes to the catalogue, so callers can
        // inspect what was skipped.
        foreach (string line in errors)
            Logger.LogError(line);
        return new ElementCatalog(panels, definitions.Values, errors);
    }

    private List<string> ReadIndex(string indexName, List<string> errors)
    {
        var files = new List<string>();
        if (!resources.TryRead(indexName, out string text))
        {
            errors.Add($"Element catalogue: {indexName} is missing");
            return files;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("files", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            {
                errors.Add($"Element catalogue: {indexName} has no \"files\" list");
                return files;
            }
            foreach (JsonElement item in list.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.String && IsSafeName(item.GetString()!))
                    files.Add(item.GetString()!);
                else
                    errors.Add($"Element catalogue: {indexName} names a file that is not a plain file name: {item}");
            }
        }
        catch (JsonException e)
        {
            errors.Add($"Element catalogue: {indexName} is not valid JSON ({e.Message})");
        }
        return files;
    }

    // List files live beside the index; a name never leaves that folder.
    private static bool IsSafeName(string name) =>
        name.Length > 0 && name.EndsWith(".json", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>
    /// Returns null when the file as a whole is unusable. Accepted entries also go into the shared
    /// definitions, so a type in a returned panel has a definition there, which the catalogue's
    /// lookup by type relies on.
    /// </summary>
    private ElementPanel? ReadPanel(string file, Dictionary<ElementType, ElementDefinition> definitions, List<string> errors)
    {
        string name = "data/elements/" + file;
        if (!resources.TryRead(name, out string text))
        {
            errors.Add($"Element catalogue: {name} is missing");
            return null;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            JsonElement root = doc.RootElement;
            string model = ElementEntryReader.RequiredText(root, "model");
            string panelType = ElementEntryReader.RequiredText(root, "panel");
            // Enum.TryParse also accepts numbers, so a model written as "1" would pass without the
            // int check. Unknown is refused because it marks an element that no model lists.
            if (!Enum.TryParse(model, out ModelType modelType) || modelType == ModelType.Unknown || int.TryParse(model, out _))
                throw new FormatException($"\"{model}\" is not a model");
            // Only a JSON true counts; an absent property or the text "true" gives false.
            bool clothes = root.TryGetProperty("clothes", out JsonElement c) && c.ValueKind == JsonValueKind.True;
            if (!root.TryGetProperty("elements", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
                throw new FormatException("it has no \"elements\" list");

            var elements = new List<ElementType>();
            int index = 0;
            foreach (JsonElement entry in list.EnumerateArray())
            {
                try
                {
                    ElementDefinition definition = ElementEntryReader.Read(entry);
                    // The dictionary spans the files read so far, so a type repeated in a later
                    // panel is refused too and the first listing wins.
                    if (!definitions.TryAdd(definition.ElementType, definition))
                        throw new FormatException($"{definition.ElementType} is listed twice");
                    // Reached only after TryAdd succeeded, which keeps refused duplicates out of
                    // the panel.
                    elements.Add(definition.ElementType);
                }
                catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
                {
                    errors.Add($"Element catalogue: {name} entry {index} skipped: {e.Message}");
                }
                // Counts skipped entries as well, so the reported number is the zero-based
                // position in the JSON array: if the second of three fails, the message says entry
                // 1.
                index++;
            }
            return new ElementPanel(model, panelType, clothes, elements);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            errors.Add($"Element catalogue: {name} skipped: {e.Message}");
            return null;
        }
    }
}
