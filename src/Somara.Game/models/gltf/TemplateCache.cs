namespace Somara.Game.Models.Gltf;

/// <summary>
/// Keeps templates read from disk for the life of the process: every scene load (prestige, reset) builds the
/// catalogue again, and the files only change when the game is updated. A file that changed is read anew.
/// </summary>
public static class TemplateCache
{
    private static readonly Dictionary<string, (DateTime written, long length, BodyTemplate template)> templates = new();
    private static readonly object gate = new();

    /// <summary>The template in the file, or null (logged) when it cannot be read; failures are not kept.</summary>
    public static BodyTemplate? Load(string path) => LoadMany(new[] { path })[0];

    /// <summary>The template of each path, in order; the files not kept yet (or changed since) are read at once, in parallel.</summary>
    public static BodyTemplate?[] LoadMany(IReadOnlyList<string> paths)
    {
        var full = paths.Select(Path.GetFullPath).ToArray();
        var result = new BodyTemplate?[full.Length];
        var missing = new List<int>();
        lock (gate)
        {
            for (var i = 0; i < full.Length; i++)
            {
                var file = new FileInfo(full[i]);
                if (file.Exists && templates.TryGetValue(full[i], out var kept) && kept.written == file.LastWriteTimeUtc && kept.length == file.Length)
                    result[i] = kept.template;
                else missing.Add(i);
            }
        }
        if (missing.Count == 0) return result;
        var read = GltfTemplateReader.LoadAll(missing.Select(i => full[i]).ToArray());
        lock (gate)
        {
            for (var k = 0; k < missing.Count; k++)
            {
                var path = full[missing[k]];
                var file = new FileInfo(path);
                var template = read[k];
                if (template != null && file.Exists) templates[path] = (file.LastWriteTimeUtc, file.Length, template);
                else templates.Remove(path);
                result[missing[k]] = template;
            }
        }
        return result;
    }

    public static void Clear()
    {
        lock (gate) templates.Clear();
    }
}
