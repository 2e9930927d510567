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
    public static BodyTemplate? Load(string path)
    {
        lock (gate) return LoadLocked(path);
    }

    private static BodyTemplate? LoadLocked(string path)
    {
        var full = Path.GetFullPath(path);
        var file = new FileInfo(full);
        if (file.Exists && templates.TryGetValue(full, out var kept) && kept.written == file.LastWriteTimeUtc && kept.length == file.Length)
            return kept.template;
        var template = GltfTemplateReader.Load(full);
        if (template != null && file.Exists) templates[full] = (file.LastWriteTimeUtc, file.Length, template);
        else templates.Remove(full);
        return template;
    }

    /// <summary>Like <see cref="Load"/> for each path, in order; the files not kept yet are read at once, in parallel.</summary>
    public static BodyTemplate?[] LoadMany(IReadOnlyList<string> paths)
    {
        var result = new BodyTemplate?[paths.Count];
        var missing = new List<int>();
        lock (gate)
        {
            for (var i = 0; i < paths.Count; i++)
            {
                var full = Path.GetFullPath(paths[i]);
                var file = new FileInfo(full);
                if (file.Exists && templates.TryGetValue(full, out var kept) && kept.written == file.LastWriteTimeUtc && kept.length == file.Length)
                    result[i] = kept.template;
                else missing.Add(i);
            }
        }
        if (missing.Count == 0) return result;
        var read = GltfTemplateReader.LoadAll(missing.Select(i => Path.GetFullPath(paths[i])).ToArray());
        lock (gate)
        {
            for (var k = 0; k < missing.Count; k++)
            {
                var full = Path.GetFullPath(paths[missing[k]]);
                var file = new FileInfo(full);
                var template = read[k];
                if (template != null && file.Exists) templates[full] = (file.LastWriteTimeUtc, file.Length, template);
                else templates.Remove(full);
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
