/*
 * Serialises the generated lists to UTF-8 JSON files in one folder. Write renders each list
 * through WriteList and WriteElement, then the index, and Render supplies the shared writer set-up
 * and final newline. Property names and their nesting form the contract with the loader, so a
 * change here needs the same change there.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Somara.Game.Core.Elements;

namespace Somara.CatalogTool;

/// <summary>Writes one JSON file per list and the index that names them, in the loader's format.</summary>
internal static class CatalogWriter
{
    public static void Write(string folder, List<CatalogGenerator.GeneratedList> lists)
    {
        Directory.CreateDirectory(folder);
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // UTF8Encoding(false) omits the byte order mark. An existing file is overwritten.
        foreach (var list in lists)
            File.WriteAllText(Path.Combine(folder, list.Plan.File), Render(options, w => WriteList(w, list)), new UTF8Encoding(false));
        File.WriteAllText(Path.Combine(folder, "index.json"), Render(options, w =>
        {
            w.WriteStartObject();
            w.WriteStartArray("files");
            // Keeps the order of the generated lists, which follows the stage order of the plans
            // except that a model's body lists stay together.
            foreach (var list in lists)
                w.WriteStringValue(list.Plan.File);
            w.WriteEndArray();
            w.WriteEndObject();
        }), new UTF8Encoding(false));
    }

    private static string Render(JsonWriterOptions options, Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The inner using has to end before the stream is read: disposing the writer flushes its
        // buffer, and without that the text would be cut short or empty.
        using (var writer = new Utf8JsonWriter(stream, options))
            body(writer);
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static void WriteList(Utf8JsonWriter w, CatalogGenerator.GeneratedList list)
    {
        w.WriteStartObject();
        w.WriteString("model", list.Plan.Model);
        w.WriteString("panel", list.Plan.Panel);
        w.WriteBoolean("clothes", list.Plan.Clothes);
        w.WriteStartArray("elements");
        foreach (ElementDefinition d in list.Elements)
            WriteElement(w, d);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteElement(Utf8JsonWriter w, ElementDefinition d)
    {
        w.WriteStartObject();
        // Enum values are stored by name, so renumbering a member leaves the files alone while
        // renaming it changes them.
        w.WriteString("type", d.ElementType.ToString());
        w.WriteString("name", d.ElementName);
        w.WriteNumber("cellMaxLimit", d.CellMaxLimit);
        w.WriteNumber("cost", d.Cost);
        w.WriteNumber("baseCostMultiplier", d.BaseCostMultiplier);
        w.WriteNumber("defaultCellsBoostPerUpgrade", d.DefaultCellsBoostPerUpgrade);
        w.WriteStartArray("extraCostCurve");
        // Each key becomes a two-number array of time and value, such as [0.25, 0.004].
        foreach (CurveKey k in d.ExtraCostCurve)
        {
            w.WriteStartArray();
            w.WriteNumberValue(k.Time);
            w.WriteNumberValue(k.Value);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartArray("required");
        // An element with no requirements, such as the first of a body, still gets an empty array.
        foreach (RequiredElements r in d.RequiredElements)
        {
            w.WriteStartObject();
            w.WriteString("type", r.elementType.ToString());
            w.WriteNumber("value", r.requiredValue);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        // Writes an explicit null when there is no base element, so the property is present in
        // every element.
        if (d.DependsOn.HasValue)
            w.WriteString("dependsOn", d.DependsOn.Value.ToString());
        else
            w.WriteNull("dependsOn");
        w.WriteString("localeKeyUpper", d.LocaleKeyForUpperElementName);
        w.WriteString("localeKey", d.LocaleKeyForElementName);
        w.WriteString("localeKeyLower", d.LocaleKeyForLowerElementName);
        w.WriteStartObject("names");
        // One object per language code, each holding the three letter-case forms; a language added
        // to Names appears without a change here.
        foreach (var (lang, n) in d.Names)
        {
            w.WriteStartObject(lang);
            w.WriteString("upper", n.Upper);
            w.WriteString("title", n.Title);
            w.WriteString("lower", n.Lower);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteString("description", d.DescriptionText);
        w.WriteString("icon", d.LargeIconSprite);
        w.WriteString("dependentText", d.DepandentTextForValidation);
        w.WriteEndObject();
    }
}
