namespace Somara.Engine.Platform;

/// <summary>Text resources read from a folder on disk (the assets folder beside the program).</summary>
public sealed class FolderTextResources : ITextResources
{
    private readonly string m_root;

    public FolderTextResources(string root) => m_root = Path.GetFullPath(root);

    public string Root => m_root;

    public bool TryRead(string name, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(name)) return false;
        var full = Path.GetFullPath(Path.Combine(m_root, name));
        // names come from our own data, but a path must never leave the assets folder
        if (!full.StartsWith(m_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        try
        {
            if (!File.Exists(full)) return false;
            text = File.ReadAllText(full);
            return true;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
