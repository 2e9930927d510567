/*
 * Turns the JSON text of the upgrade catalogue into an UpgradeDatabase. Read walks the two
 * top-level arrays: ReadModel builds each model's upgrades through ReadBaseUpgrade, ReadRepeatable
 * builds the repeatables, and both kinds get their value, icon and price from ReadPrice. Rejected
 * entries leave a message in the caller's errors list. The result has no store and no computed
 * costs until UpgradeDatabase.Init runs.
 */
using System.Text.Json;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Core.Upgrades;

/// <summary>
/// Reads assets/data/upgrades.json. A broken entry is reported and skipped; the rest still loads.
/// </summary>
public static class UpgradeCatalogueReader
{
    public const string ASSET_PATH = "assets/data/upgrades.json";

    /// <summary>
    /// Text that is not JSON, or whose root is not an object, gives an empty database and one
    /// message, so the caller has to look at errors to tell that from a catalogue without entries.
    /// </summary>
    public static UpgradeDatabase Read(string text, List<string> errors)
    {
        var db = new UpgradeDatabase();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            errors.Add("Upgrade catalogue is not valid JSON: " + e.Message);
            return db;
        }
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on an element that is not an object, so the kind is checked
            // first.
            if (root.ValueKind != JsonValueKind.Object)
            {
                errors.Add("Upgrade catalogue is not a JSON object");
                return db;
            }
            if (root.TryGetProperty("models", out var models) && models.ValueKind == JsonValueKind.Array)
                foreach (var m in models.EnumerateArray()) ReadModel(m, db, errors);
            else errors.Add("Upgrade catalogue has no \"models\" array");
            // ToArray runs the lazy query here, while doc is still open; its elements cannot be
            // read after the using block ends.
            if (root.TryGetProperty("repeatable", out var reps) && reps.ValueKind == JsonValueKind.Array)
                db.repeatableUpgradeData.repeatableUpgrades = reps.EnumerateArray()
                    .Select(r => ReadRepeatable(r, errors)).Where(r => r != null).Select(r => r!).ToArray();
            else errors.Add("Upgrade catalogue has no \"repeatable\" array");
        }
        // A repeatable keeps upgradeIndexForElement at 0, so its flags are stored under the same
        // keys as step 0 of its element. If that element also has upgrades, saving or clearing one
        // would touch the other's flags. The clash is only reported; both entries stay in the
        // database.
        var seen = new HashSet<string>();
        foreach (var step in db._modelInfo.SelectMany(m => m.baseUpgrades).SelectMany(u => u.upgradeData.Select((s, i) => (u, i))))
            seen.Add(step.u.elementType + "_" + step.i);
        foreach (var r in db.repeatableUpgradeData.repeatableUpgrades)
            if (seen.Contains(r.elementType + "_0"))
                errors.Add($"Repeatable upgrade {r.repeatableUpgradeTypes} shares the keys of the {r.elementType} upgrades");
        return db;
    }

    private static void ReadModel(JsonElement m, UpgradeDatabase db, List<string> errors)
    {
        // IsDefined is needed because the cast accepts any integer, named in the enum or not.
        if (m.ValueKind != JsonValueKind.Object || !m.TryGetProperty("modelType", out var t) || !t.TryGetInt32(out var tv)
            || !Enum.IsDefined((ModelType)tv))
        {
            errors.Add("Upgrade catalogue: a model entry has no valid modelType");
            return;
        }
        var model = new UpgradeDatabase.ModelUpgrades { modelType = (ModelType)tv };
        if (m.TryGetProperty("upgrades", out var ups) && ups.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var u in ups.EnumerateArray())
            {
                // The index counts every entry, skipped ones too: if the second of three is
                // broken, the others keep indexName 0 and 2.
                var upgrade = ReadBaseUpgrade(u, index++, model.modelType, errors);
                if (upgrade == null) continue;
                // An element may have upgrades once in the whole catalogue, because store keys
                // hold the element and step but not the model. The current model is not in the
                // database yet, hence the Append; the first listing wins.
                if (db._modelInfo.Append(model).SelectMany(x => x.baseUpgrades).Any(b => b.elementType == upgrade.elementType))
                {
                    errors.Add($"Upgrade catalogue lists the upgrades of {upgrade.elementType} twice");
                    continue;
                }
                model.baseUpgrades.Add(upgrade);
            }
        }
        // A model without an upgrades array is added with an empty list and no message.
        db._modelInfo.Add(model);
    }

    private static BaseUpgrade? ReadBaseUpgrade(JsonElement u, int index, ModelType model, List<string> errors)
    {
        if (!TryElement(u, out var type))
        {
            errors.Add($"Upgrade catalogue: upgrade {index} of {model} names no known element");
            return null;
        }
        var steps = new List<UpgradeData>();
        if (u.TryGetProperty("steps", out var s) && s.ValueKind == JsonValueKind.Array)
            foreach (var step in s.EnumerateArray())
            {
                var data = new UpgradeData();
                // steps.Count is the number of steps kept so far, so the name in a message is the
                // index the step would get, which also becomes part of its store keys.
                if (ReadPrice(step, data, $"{type} step {steps.Count}", errors)) steps.Add(data);
            }
        // An upgrade without steps is dropped whole, so the upgrades this reader returns have a
        // step 0.
        if (steps.Count == 0)
        {
            errors.Add($"Upgrade catalogue: {type} has no readable steps");
            return null;
        }
        return new BaseUpgrade { indexName = index, elementType = type, upgradeData = steps.ToArray() };
    }

    private static RepeatableUpgradeData? ReadRepeatable(JsonElement r, List<string> errors)
    {
        if (r.ValueKind != JsonValueKind.Object || !r.TryGetProperty("repeatableUpgradeTypes", out var t)
            || !t.TryGetInt32(out var tv) || !Enum.IsDefined((RepeatableUpgradeTypes)tv))
        {
            errors.Add("Upgrade catalogue: a repeatable upgrade has no valid type");
            return null;
        }
        var data = new RepeatableUpgradeData { repeatableUpgradeTypes = (RepeatableUpgradeTypes)tv };
        // The element is optional; without it the enum's default value stays and goes into the
        // store keys.
        if (TryElement(r, out var element)) data.elementType = element;
        // Without an increment it stays 0, and the price is multiplied by 1 at each purchase.
        if (r.TryGetProperty("upgradeCostValueIncrement", out var inc) && inc.TryGetSingle(out var incValue))
            data.upgradeCostValueIncrement = incValue;
        return ReadPrice(r, data, data.repeatableUpgradeTypes.ToString(), errors) ? data : null;
    }

    /// <summary>
    /// Only the price number is required; a missing value or icon leaves the default, and a missing
    /// code counts as "ONE". On false the data may be partly filled, and both callers discard it.
    /// </summary>
    private static bool ReadPrice(JsonElement e, UpgradeData data, string what, List<string> errors)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            errors.Add($"Upgrade catalogue: {what} is not an object");
            return false;
        }
        if (e.TryGetProperty("upgradeValue", out var v) && v.TryGetSingle(out var value)) data.upgradeValue = value;
        if (e.TryGetProperty("largeIconSprite", out var icon) && icon.ValueKind == JsonValueKind.String)
            data.largeIconSprite = icon.GetString()!;
        var code = e.TryGetProperty("currancyDigits", out var c) && c.ValueKind == JsonValueKind.String ? c.GetString()! : "ONE";
        if (!UpgradePrice.IsKnownCode(code))
        {
            errors.Add($"Upgrade catalogue: {what} has an unknown price code {code}");
            return false;
        }
        data.currancyDigits = code;
        // A price of 0 is accepted; a negative one is not.
        if (!e.TryGetProperty("currancyMultiplayer", out var mul) || !mul.TryGetSingle(out var mantissa) || mantissa < 0)
        {
            errors.Add($"Upgrade catalogue: {what} has no valid price");
            return false;
        }
        data.currancyMultiplayer = mantissa;
        return true;
    }

    /// <summary>
    /// Names must match in case. Enum.TryParse also takes number texts such as "999", so IsDefined
    /// rejects those that name no element.
    /// </summary>
    private static bool TryElement(JsonElement e, out ElementType type)
    {
        type = default;
        return e.ValueKind == JsonValueKind.Object && e.TryGetProperty("elementType", out var t)
            && t.ValueKind == JsonValueKind.String && Enum.TryParse(t.GetString(), false, out type) && Enum.IsDefined(type);
    }
}
