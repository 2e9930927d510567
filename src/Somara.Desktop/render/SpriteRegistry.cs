using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render;

/// <summary>Textures by sprite name. The icons are drawn by code once at start-up.</summary>
public sealed class SpriteRegistry : IDisposable
{
    private readonly Dictionary<string, Texture2D> m_textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_reportedMissing = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => m_textures.Keys;

    /// <summary>Paints every built-in icon; needs an open window.</summary>
    public void PaintBuiltIns()
    {
        foreach (var (name, painter) in IconPainter.Painters) Add(name, painter);
        foreach (var kind in SpriteNames.PANEL_KINDS)
        {
            var panel = IconPainter.Painters[SpriteNames.Panel(kind)];
            Add(SpriteNames.Element(kind), () => IconPainter.ElementBadge(panel));
        }
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        if (m_textures.TryGetValue(name, out texture)) return true;
        // once per name: a missing sprite draws the image's plain colour
        if (m_reportedMissing.Add(name)) Logger.LogError($"No sprite named '{name}'; the image is drawn as a plain shape.");
        return false;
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
        if (m_textures.Remove(name, out var old)) Raylib.UnloadTexture(old);
        m_textures[name] = texture;
    }

    public void Dispose()
    {
        foreach (var t in m_textures.Values) Raylib.UnloadTexture(t);
        m_textures.Clear();
    }
}
