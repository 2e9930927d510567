using System.IO.Compression;
using System.Text.Json;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Models.Bundles;

/// <summary>
/// A model bundle opened from its zip file: the manifest and the template binaries, read into memory.
/// Opening checks everything a bundle from the network could get wrong; a bundle that opens is safe to use.
/// Nothing is ever extracted to disk.
/// </summary>
public sealed class BundleArchive
{
    public const int MAX_ENTRIES = 64;
    public const long MAX_ENTRY_BYTES = 64L * 1024 * 1024;
    public const long MAX_TOTAL_BYTES = 256L * 1024 * 1024;
    /// <summary>The largest bundle file a download may write; anything longer is refused while it arrives.</summary>
    public const long MAX_FILE_BYTES = 256L * 1024 * 1024;

    private readonly Dictionary<string, byte[]> entries;

    private BundleArchive(string name, BundleManifest manifest, Dictionary<string, byte[]> entries)
    {
        Name = name;
        Manifest = manifest;
        this.entries = entries;
    }

    public string Name { get; }
    public BundleManifest Manifest { get; }
    public IReadOnlyCollection<string> EntryNames => entries.Keys;

    /// <summary>Opens and checks the bundle at <paramref name="path"/>; on failure says why in <paramref name="error"/>.</summary>
    public static BundleArchive? TryOpen(string path, out string error)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return TryOpen(Path.GetFileNameWithoutExtension(path), stream, out error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the bundle file: {ex.Message}";
            return null;
        }
    }

    public static BundleArchive? TryOpen(string name, Stream stream, out string error)
    {
        try
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            if (zip.Entries.Count > MAX_ENTRIES)
            {
                error = $"the bundle has {zip.Entries.Count} entries, more than {MAX_ENTRIES}";
                return null;
            }
            var read = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            long total = 0;
            foreach (var entry in zip.Entries)
            {
                if (!IsSafeEntryName(entry.FullName))
                {
                    error = $"the bundle entry \"{entry.FullName}\" points outside the bundle";
                    return null;
                }
                if (entry.FullName.EndsWith('/')) continue;
                if (read.ContainsKey(entry.FullName))
                {
                    error = $"the bundle has \"{entry.FullName}\" twice";
                    return null;
                }
                // the header's length is only a claim; the read below is capped as well
                if (entry.Length > MAX_ENTRY_BYTES || total + entry.Length > MAX_TOTAL_BYTES)
                {
                    error = $"the bundle entry \"{entry.FullName}\" is too large";
                    return null;
                }
                var bytes = ReadCapped(entry, MAX_ENTRY_BYTES);
                if (bytes == null)
                {
                    error = $"the bundle entry \"{entry.FullName}\" is too large";
                    return null;
                }
                total += bytes.Length;
                read[entry.FullName] = bytes;
            }
            var manifest = ReadManifest(read, out error);
            return manifest == null ? null : new BundleArchive(name, manifest, read);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            error = $"the bundle is not a readable zip file: {ex.Message}";
            return null;
        }
    }

    /// <summary>A plain relative name: no root, no drive, no backslash, no "." or ".." parts, no empty parts.</summary>
    public static bool IsSafeEntryName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200) return false;
        if (name.StartsWith('/') || name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return false;
        var parts = name.TrimEnd('/').Split('/');
        return parts.All(p => p.Length > 0 && p != "." && p != "..");
    }

    private static byte[]? ReadCapped(ZipArchiveEntry entry, long cap)
    {
        using var source = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = source.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + n > cap) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    private static BundleManifest? ReadManifest(Dictionary<string, byte[]> read, out string error)
    {
        if (!read.TryGetValue(BundleManifest.ENTRY_NAME, out var bytes))
        {
            error = "the bundle has no " + BundleManifest.ENTRY_NAME;
            return null;
        }
        BundleManifest? manifest;
        try { manifest = JsonSerializer.Deserialize<BundleManifest>(bytes); }
        catch (JsonException ex)
        {
            error = $"the bundle's {BundleManifest.ENTRY_NAME} is not valid: {ex.Message}";
            return null;
        }
        if (manifest == null || manifest.templateNames == null || manifest.templateNames.Count == 0)
        {
            error = $"the bundle's {BundleManifest.ENTRY_NAME} names no templates";
            return null;
        }
        foreach (var template in manifest.templateNames)
        {
            if (template == null || !read.ContainsKey(BundleManifest.EntryNameOf(template)))
            {
                error = $"the bundle's {BundleManifest.ENTRY_NAME} names \"{template}\", which the bundle lacks";
                return null;
            }
        }
        error = "";
        return manifest;
    }

    public bool Contains(string templateName) => entries.ContainsKey(BundleManifest.EntryNameOf(templateName));

    /// <summary>The template of that name, read afresh; null when the bundle lacks it or it does not read.</summary>
    public BodyTemplate? LoadTemplate(string templateName) =>
        entries.TryGetValue(BundleManifest.EntryNameOf(templateName), out var bytes) ? GltfTemplateReader.Read(templateName, bytes) : null;
}
