using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Small white-with-alpha textures baked on first use and unloaded when nobody drew them for a while, so
/// the set stays bounded by what the screens show.
/// </summary>
internal sealed class BakedTextures<TKey> : IDisposable where TKey : notnull
{
    private const int EVICT_AFTER_FRAMES = 300;
    private const int EVICT_EVERY_FRAMES = 60;

    private readonly Dictionary<TKey, Entry> m_textures = new();
    private readonly List<TKey> m_stale = new();
    private long m_frame;

    public int LoadedCount => m_textures.Count;

    /// <summary>The texture for <paramref name="key"/>, baked by <paramref name="bake"/> (RGBA, square) when missing; null when the upload fails.</summary>
    public unsafe Texture2D? Get(TKey key, Func<TKey, (byte[] Pixels, int Size)> bake)
    {
        if (m_textures.TryGetValue(key, out var entry))
        {
            entry.LastUsedFrame = m_frame;
            return entry.Texture;
        }
        var (pixels, size) = bake(key);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        m_textures[key] = new Entry(texture) { LastUsedFrame = m_frame };
        return texture;
    }

    /// <summary>Once per frame: counts frames and unloads textures nobody drew lately.</summary>
    public void EndFrame()
    {
        m_frame++;
        if (m_frame % EVICT_EVERY_FRAMES != 0) return;
        m_stale.Clear();
        foreach (var (key, entry) in m_textures)
            if (m_frame - entry.LastUsedFrame > EVICT_AFTER_FRAMES) m_stale.Add(key);
        foreach (var key in m_stale)
        {
            Raylib.UnloadTexture(m_textures[key].Texture);
            m_textures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_textures.Values) Raylib.UnloadTexture(entry.Texture);
        m_textures.Clear();
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long LastUsedFrame { get; set; }
    }
}
