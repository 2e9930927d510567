using System.Text.Json;
using System.Text.RegularExpressions;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render;

/// <summary>
/// Pictures on disk for sprite names the code does not draw: element icons rendered by the model builder
/// ("icons/elements/heart" is assets/models/icons/heart.png). Where the picture is missing, the generic badge
/// of the element's panel kind stands in, the kind read from the element catalogue.
/// </summary>
public sealed partial class SpriteFiles
{
    public const string ELEMENT_PREFIX = "icons/elements/";
    public const string UPGRADE_PREFIX = "upgrade_";
    /// <summary>An element named by its type before its catalogue icon is known ("element_leg_bones").</summary>
    public const string TYPE_PREFIX = "element_";

    private readonly string m_assets;
    private readonly Dictionary<string, string> m_kindByIcon;

    public SpriteFiles(string assetsFolder)
    {
        m_assets = Path.GetFullPath(assetsFolder);
        m_kindByIcon = ReadKinds(Path.Combine(m_assets, "data", "elements"));
    }

    /// <summary>The picture file for a name, or null. Names never leave the assets folder.</summary>
    public string? PathFor(string name)
    {
        if (!IsSafe(name)) return null;
        foreach (var candidate in Candidates(name))
        {
            var full = Path.GetFullPath(Path.Combine(m_assets, candidate));
            if (full.StartsWith(m_assets + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>The built-in sprite standing in for a missing picture, or null for names it does not know.</summary>
    public string? FallbackFor(string name)
    {
        if (m_kindByIcon.TryGetValue(name, out var kind)) return SpriteNames.Element(kind);
        if (name.StartsWith(UPGRADE_PREFIX, StringComparison.Ordinal))
            return m_kindByIcon.TryGetValue(ELEMENT_PREFIX + name[UPGRADE_PREFIX.Length..], out var k) ? SpriteNames.Element(k) : SpriteNames.PANEL_UPGRADES;
        return name.StartsWith(ELEMENT_PREFIX, StringComparison.Ordinal) || name.StartsWith(TYPE_PREFIX, StringComparison.Ordinal)
            ? SpriteNames.Element("organs") : null;
    }

    /// <summary>The panel kind a catalogue's panel name stands for.</summary>
    public static string KindOfPanel(string panel)
    {
        if (panel.Contains("SpaceSuit", StringComparison.Ordinal)) return "clothes2";
        if (panel.Contains("Cloths", StringComparison.Ordinal) || panel.Contains("Clothes", StringComparison.Ordinal)) return "clothes";
        if (panel.Contains("Control", StringComparison.Ordinal)) return "control";
        if (panel.Contains("Protection", StringComparison.Ordinal)) return "protection";
        if (panel.Contains("Support", StringComparison.Ordinal)) return "support";
        if (panel.Contains("Organs", StringComparison.Ordinal)) return "organs";
        return "upgrades";
    }

    public static bool IsSafe(string name) => SafeName().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    private static IEnumerable<string> Candidates(string name)
    {
        var last = name[(name.LastIndexOf('/') + 1)..];
        if (name.StartsWith(ELEMENT_PREFIX, StringComparison.Ordinal)) yield return Path.Combine("models", "icons", last + ".png");
        if (name.StartsWith(UPGRADE_PREFIX, StringComparison.Ordinal)) yield return Path.Combine("models", "icons", last[UPGRADE_PREFIX.Length..] + ".png");
        if (name.StartsWith(TYPE_PREFIX, StringComparison.Ordinal)) yield return Path.Combine("models", "icons", last[TYPE_PREFIX.Length..] + ".png");
        yield return name + ".png";
    }

    private static Dictionary<string, string> ReadKinds(string folder)
    {
        var kinds = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return kinds;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                if (doc.RootElement.ValueKind != JsonValueKind.Object
                    || !doc.RootElement.TryGetProperty("panel", out var panel) || panel.ValueKind != JsonValueKind.String
                    || !doc.RootElement.TryGetProperty("elements", out var elements) || elements.ValueKind != JsonValueKind.Array) continue;
                var kind = KindOfPanel(panel.GetString()!);
                foreach (var element in elements.EnumerateArray())
                {
                    if (element.ValueKind != JsonValueKind.Object) continue;
                    if (element.TryGetProperty("icon", out var icon) && icon.ValueKind == JsonValueKind.String)
                        kinds.TryAdd(icon.GetString()!, kind);
                    if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String)
                        kinds.TryAdd(TYPE_PREFIX + type.GetString()!.ToLowerInvariant(), kind);
                }
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                // the catalogue's own loader reports a broken file; here it only costs the badge's kind
                Logger.Log($"Element icons: '{Path.GetFileName(file)}' could not be read for panel kinds ({e.Message}).");
            }
        }
        return kinds;
    }

    [GeneratedRegex("^[A-Za-z0-9_][A-Za-z0-9_/-]*$")]
    private static partial Regex SafeName();
}
