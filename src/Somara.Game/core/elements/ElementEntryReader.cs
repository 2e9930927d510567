/*
 * Turns one JSON object into an ElementDefinition, stopping at the first problem with a
 * FormatException. Read parses the element type first, so that later messages can name it, then
 * the curve, the requirements, the dependency and the names, and builds the record last. The small
 * helpers below fetch one property each and test its JSON kind before reading it, since
 * JsonElement throws InvalidOperationException when asked for the wrong kind. Values of zero pass
 * here; ElementCatalogValidator reports those that matter.
 */
using System.Text.Json;

namespace Somara.Game.Core.Elements;

/// <summary>Reads one authored element entry; anything missing or of the wrong kind is a <see cref="FormatException"/>.</summary>
internal static class ElementEntryReader
{
    public static ElementDefinition Read(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new FormatException("an entry must be an object");

        ElementType type = ParseType(RequiredText(entry, "type"));
        var curve = new List<CurveKey>();
        foreach (JsonElement point in RequiredArray(entry, "extraCostCurve"))
        {
            // The array test must come first, as GetArrayLength and the indexer throw on other
            // kinds.
            if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2
                || point[0].ValueKind != JsonValueKind.Number || point[1].ValueKind != JsonValueKind.Number)
                throw new FormatException($"{type}: a curve point must be [fill, value]");
            curve.Add(new CurveKey(point[0].GetSingle(), point[1].GetSingle()));
        }
        try
        {
            // Built only to run the constructor's checks and then dropped. An empty list or points
            // such as [0, 1], [0, 2], whose times do not increase, fail here and are rethrown as a
            // FormatException naming the element.
            _ = new ExtraCostCurve(curve);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"{type}: bad extra price curve: {e.Message}");
        }

        var required = new List<RequiredElements>();
        // An absent or null list leaves the element without requirements.
        if (entry.TryGetProperty("required", out JsonElement req) && req.ValueKind != JsonValueKind.Null)
        {
            if (req.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{type}: \"required\" must be a list");
            foreach (JsonElement r in req.EnumerateArray())
                required.Add(new RequiredElements(ParseType(RequiredText(r, "type")), NotNegative(type, "value", RequiredLong(r, "value"))));
        }

        ElementType? dependsOn = null;
        // Absent or null means no dependency; any other value must be an element name or ParseType
        // throws.
        if (entry.TryGetProperty("dependsOn", out JsonElement dep) && dep.ValueKind != JsonValueKind.Null)
            dependsOn = ParseType(dep.ValueKind == JsonValueKind.String ? dep.GetString()! : "");

        var names = new Dictionary<string, ElementNames>();
        if (entry.TryGetProperty("names", out JsonElement n) && n.ValueKind == JsonValueKind.Object)
        {
            // Each language present needs all three texts. A repeated language code keeps its last
            // entry.
            foreach (JsonProperty lang in n.EnumerateObject())
                names[lang.Name] = new ElementNames(RequiredText(lang.Value, "upper"), RequiredText(lang.Value, "title"), RequiredText(lang.Value, "lower"));
        }

        return new ElementDefinition
        {
            ElementType = type,
            CellMaxLimit = CellLimit(type, RequiredLong(entry, "cellMaxLimit")),
            Cost = NotNegative(type, "cost", RequiredLong(entry, "cost")),
            BaseCostMultiplier = NotNegative(type, "baseCostMultiplier", RequiredFloat(entry, "baseCostMultiplier")),
            DefaultCellsBoostPerUpgrade = NotNegative(type, "defaultCellsBoostPerUpgrade", RequiredLong(entry, "defaultCellsBoostPerUpgrade")),
            ExtraCostCurve = curve,
            RequiredElements = required,
            DependsOn = dependsOn,
            ElementName = OptionalText(entry, "name"),
            LocaleKeyForUpperElementName = OptionalText(entry, "localeKeyUpper"),
            LocaleKeyForElementName = OptionalText(entry, "localeKey"),
            LocaleKeyForLowerElementName = OptionalText(entry, "localeKeyLower"),
            DescriptionText = OptionalText(entry, "description"),
            LargeIconSprite = OptionalText(entry, "icon"),
            DepandentTextForValidation = OptionalText(entry, "dependentText"),
            Names = names,
        };
    }

    // A negative price or count would pay the player for buying; the cell count itself is a 32-bit number.
    private static long CellLimit(ElementType type, long limit) =>
        limit > int.MaxValue ? throw new FormatException($"{type}: \"cellMaxLimit\" is above {int.MaxValue}") : NotNegative(type, "cellMaxLimit", limit);

    /// <summary>
    /// Works for both long and float. Zero passes, but a float of -0.0 counts as negative and is
    /// refused.
    /// </summary>
    private static T NotNegative<T>(ElementType type, string name, T value) where T : System.Numerics.INumber<T> =>
        T.IsNegative(value) ? throw new FormatException($"{type}: \"{name}\" is negative") : value;

    public static string RequiredText(JsonElement obj, string name)
    {
        // The object test matters for nested values, such as a requirement or a language entry,
        // whose kind the caller has not checked.
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out JsonElement v) || v.ValueKind != JsonValueKind.String)
            throw new FormatException($"\"{name}\" is missing or not a text");
        return v.GetString()!;
    }

    /// <summary>
    /// Missing and non-text values both give an empty text. There is no object test because Read
    /// has already made sure the entry is one.
    /// </summary>
    private static string OptionalText(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    private static long RequiredLong(JsonElement obj, string name)
    {
        // TryGetInt64 returns false for fractions such as 1.5 and for numbers outside the long
        // range, so both end in this exception.
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out JsonElement v)
            || v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long value))
            throw new FormatException($"\"{name}\" is missing or not a whole number");
        return value;
    }

    private static float RequiredFloat(JsonElement obj, string name)
    {
        // A number too large for a float can parse as infinity, which the IsFinite test turns
        // away.
        if (!obj.TryGetProperty(name, out JsonElement v) || v.ValueKind != JsonValueKind.Number
            || !v.TryGetSingle(out float value) || !float.IsFinite(value))
            throw new FormatException($"\"{name}\" is missing or not a number");
        return value;
    }

    private static JsonElement.ArrayEnumerator RequiredArray(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out JsonElement v) || v.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{name}\" is missing or not a list");
        return v.EnumerateArray();
    }

    private static ElementType ParseType(string text)
    {
        // Enum.TryParse also accepts digits, so "5" could pass as the element with that number;
        // the int.TryParse test refuses it. Case counts too: "lungs" does not match LUNGS.
        if (Enum.TryParse(text, ignoreCase: false, out ElementType type) && Enum.IsDefined(type) && !int.TryParse(text, out _))
            return type;
        throw new FormatException($"\"{text}\" is not an element");
    }
}
