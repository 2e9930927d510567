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

    public static void Clear()
    {
        lock (gate) templates.Clear();
    }
}
