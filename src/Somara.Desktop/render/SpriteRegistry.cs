using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render;

/// <summary>Textures by sprite name. The icons are drawn by code once at start-up.</summary>
public sealed class SpriteRegistry : IDisposable
{
    private readonly Dictionary<string, Texture2D> m_textures = new(StringComparer.Ordinal);
    /// <summary>
    /// A null value means the file was looked for and not loaded, so later lookups skip the disk.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> m_fromFiles = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_reportedMissing = new(StringComparer.Ordinal);
    private readonly SpriteFiles? m_files;
    private bool m_reportedStandIns;

    public SpriteRegistry(SpriteFiles? files = null)
    {
        m_files = files;
    }

    public IReadOnlyCollection<string> Names => m_textures.Keys;

    /// <summary>Paints every built-in icon; needs an open window.</summary>
    public void PaintBuiltIns()
    {
        foreach (var (name, painter) in IconPainter.Painters) Add(name, painter);
        foreach (var kind in SpriteNames.PANEL_KINDS)
        {
            // The badge wraps the painter of the panel's own icon, so every kind in PANEL_KINDS
            // needs its panel name among the painters or this lookup throws.
            var panel = IconPainter.Painters[SpriteNames.Panel(kind)];
            Add(SpriteNames.Element(kind), () => IconPainter.ElementBadge(panel));
        }
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        if (m_textures.TryGetValue(name, out texture)) return true;
        if (m_files != null)
        {
            if (!m_fromFiles.TryGetValue(name, out var loaded)) m_fromFiles[name] = loaded = LoadFile(name);
            if (loaded is { } t)
            {
                texture = t;
                return true;
            }
            if (m_files.FallbackFor(name) is { } standIn && m_textures.TryGetValue(standIn, out texture))
            {
                if (!m_reportedStandIns)
                {
                    m_reportedStandIns = true;
                    Logger.Log($"No picture for '{name}' (and maybe others); generic icons stand in. tools/build-models.sh renders them.");
                }
                return true;
            }
        }
        // once per name: a missing sprite draws the image's plain colour
        if (m_reportedMissing.Add(name)) Logger.LogError($"No sprite named '{name}'; the image is drawn as a plain shape.");
        return false;
    }

    private Texture2D? LoadFile(string name)
    {
        var path = m_files!.PathFor(name);
        if (path == null) return null;
        var texture = Raylib.LoadTexture(path);
        // Raylib reports a failed load as id 0 rather than by throwing.
        if (texture.Id == 0)
        {
            Logger.LogError($"The picture '{path}' could not be loaded.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private void Add(string name, Action painter)
    {
        var target = Raylib.LoadRenderTexture(IconPainter.SIZE, IconPainter.SIZE);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(255, 255, 255, 0));
        painter();
        Raylib.EndTextureMode();

        // render textures come out upside down; a plain texture with mipmaps also shrinks smoothly
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Painting a name again frees the texture it replaces, so calling PaintBuiltIns twice
        // leaks nothing, but copies of the old Texture2D go stale.
        if (m_textures.Remove(name, out var old)) Raylib.UnloadTexture(old);
        m_textures[name] = texture;
    }

    public void Dispose()
    {
        foreach (var t in m_textures.Values) Raylib.UnloadTexture(t);
        // Null entries are remembered failures and hold nothing to unload.
        foreach (var t in m_fromFiles.Values) if (t is { } loaded) Raylib.UnloadTexture(loaded);
        m_textures.Clear();
        m_fromFiles.Clear();
    }
}
