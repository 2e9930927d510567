using System.IO.Compression;
using System.Text.Json;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// Writes a bundle zip: the manifest first, then the templates in manifest order, stored uncompressed with one
/// fixed timestamp, so packing the same templates twice gives the same bytes (and the same version hash).
/// </summary>
public static class BundleArchiveWriter
{
    private static readonly DateTimeOffset FIXED_TIME = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(string model, IReadOnlyList<(string templateName, byte[] bytes)> templates)
    {
        var manifest = new BundleManifest { model = model, templateNames = templates.Select(t => t.templateName).ToList() };
        var entries = new List<(string, byte[])>
        {
            (BundleManifest.ENTRY_NAME, JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true })),
        };
        entries.AddRange(templates.Select(t => (BundleManifest.EntryNameOf(t.templateName), t.bytes)));
        return WriteEntries(entries);
    }

    /// <summary>Any entries as given, names unchecked; tests use it to make broken bundles.</summary>
    internal static byte[] WriteEntries(IEnumerable<(string name, byte[] bytes)> entries)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
                entry.LastWriteTime = FIXED_TIME;
                entry.ExternalAttributes = 0;
                using var stream = entry.Open();
                stream.Write(bytes, 0, bytes.Length);
            }
        }
        return output.ToArray();
    }
}
