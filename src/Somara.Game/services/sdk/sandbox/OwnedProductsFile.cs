using System.Globalization;
using System.Text;
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk.Sandbox;

/// <summary>
/// The sandbox store's record of owned non-consumables, one JSON file outside the game's save so a reset of
/// the game keeps it. A file that cannot be read is moved aside as .broken-&lt;time&gt; (nothing is deleted)
/// and the store starts from nothing owned.
/// </summary>
public sealed class OwnedProductsFile
{
    public const string FILE_NAME = "sandbox-store.json";

    private static readonly Encoding UTF8_NO_BOM = new UTF8Encoding(false);

    private readonly string m_path;
    private readonly Func<DateTime> m_now;
    private readonly List<string> m_owned = new();

    public OwnedProductsFile(string path, Func<DateTime>? now = null)
    {
        m_path = path ?? throw new ArgumentNullException(nameof(path));
        m_now = now ?? (() => DateTime.Now);
        Load();
    }

    public string Path => m_path;

    /// <summary>Where the unreadable file was moved to, when it had to be.</summary>
    public string? BrokenCopy { get; private set; }

    public IReadOnlyList<string> Owned => m_owned;

    public bool Contains(string productId) => m_owned.Contains(productId, StringComparer.Ordinal);

    /// <summary>Adds the product and writes the file at once; false when the file could not be written.</summary>
    public bool Add(string productId)
    {
        if (string.IsNullOrEmpty(productId) || Contains(productId)) return true;
        m_owned.Add(productId);
        return Write();
    }

    private void Load()
    {
        if (!File.Exists(m_path)) return;
        string text;
        try { text = File.ReadAllText(m_path, UTF8_NO_BOM); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"Sandbox store: {m_path} could not be read ({e.Message}); nothing counts as owned this run.");
            return;
        }
        if (TryParse(text, out var owned))
        {
            m_owned.AddRange(owned.Distinct(StringComparer.Ordinal));
            return;
        }
        MoveAside();
    }

    private static bool TryParse(string text, out List<string> owned)
    {
        owned = new();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("owned", out var list) || list.ValueKind != JsonValueKind.Array)
                return false;
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String) return false;
                if (item.GetString() is { Length: > 0 } id) owned.Add(id);
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void MoveAside()
    {
        var stamp = m_now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{m_path}.broken-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{m_path}.broken-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(m_path, aside);
            BrokenCopy = aside;
            Logger.LogError($"Sandbox store: {m_path} is not readable; it was kept as {aside} and the store starts with nothing owned.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"Sandbox store: {m_path} is not readable and could not be moved aside ({e.Message}); it is left as it is.");
        }
    }

    private bool Write()
    {
        var json = JsonSerializer.Serialize(new Dictionary<string, List<string>> { ["owned"] = m_owned });
        var temp = m_path + ".tmp";
        try
        {
            if (System.IO.Path.GetDirectoryName(m_path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            File.WriteAllText(temp, json, UTF8_NO_BOM);
            // the rename replaces the old file whole, so a crash never leaves half a list
            File.Move(temp, m_path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"Sandbox store: {m_path} could not be written ({e.Message}); the purchase is owned only until the game ends.");
            return false;
        }
    }
}
