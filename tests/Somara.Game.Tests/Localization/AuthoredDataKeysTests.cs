/*
 * Walks the JSON files in the data folder beside the test binaries, gathers the strings stored
 * under locale-key properties, and looks each one up in the shipped English and Chinese tables.
 * Collect does the recursive walk and IsKeyProperty decides which property names count.
 */
using System.Text.Json;
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

/// <summary>Every localisation key that the authored data names (element, model, product and label keys) has a text in both languages.</summary>
public class AuthoredDataKeysTests
{
    private static readonly string s_dataFolder = Path.Combine(AppContext.BaseDirectory, "assets", "data");

    [Fact]
    public void EveryKeyNamedByTheDataIsInBothTables()
    {
        // Sorted and free of duplicates, so a failure lists each missing key once and in a stable
        // order.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(s_dataFolder))
            foreach (var file in Directory.EnumerateFiles(s_dataFolder, "*.json", SearchOption.AllDirectories))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                Collect(doc.RootElement, null, keys);
            }

        foreach (var table in new[] { "lang/en.tsv", "lang/zh.tsv" })
        {
            var values = LanguageTableParser.Parse(ShippedAssets.Read(table), table);
            // A key whose text is only white space counts as missing too.
            var missing = keys.Where(k => !values.TryGetValue(k, out var v) || v.Trim().Length == 0).ToList();
            Assert.True(missing.Count == 0, table + " lacks: " + string.Join(", ", missing));
        }
    }

    /// <summary>
    /// Matches any name containing "localekey" in any letter case, so prefixed or plural names
    /// count as well.
    /// </summary>
    private static bool IsKeyProperty(string? name) =>
        name != null && name.Contains("localekey", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The property name is handed down through arrays, so strings in a list under a key property
    /// are collected; an object replaces it with its own property names.
    /// </summary>
    private static void Collect(JsonElement element, string? property, ISet<string> keys)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject()) Collect(p.Value, p.Name, keys);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Collect(item, property, keys);
                break;
            case JsonValueKind.String when IsKeyProperty(property):
                var key = element.GetString();
                if (!string.IsNullOrEmpty(key)) keys.Add(key);
                break;
        }
    }
}
