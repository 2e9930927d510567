using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render;

/// <summary>
/// Rasterised glyphs per face and pixel size. Each face keeps the set of codepoints text has asked for;
/// an atlas is rebuilt when that set grows, so only the glyphs in use are rasterised, at the sizes in use.
/// Atlases left unused for a while (an old window scale) are unloaded.
/// </summary>
public sealed class GlyphAtlases : IDisposable
{
    public const int EVICT_AFTER_FRAMES = 300;
    private const int MAX_PIXEL_SIZE = 400;

    private readonly Dictionary<FontFaceMetrics, FaceCodepoints> m_codepoints = new();
    private readonly Dictionary<(FontFaceMetrics Face, int Px), Atlas> m_atlases = new();
    private long m_frame;

    /// <summary>Asks for a codepoint of a face; the atlas picks it up at the next <see cref="Get"/>.</summary>
    public void Request(FontFaceMetrics face, int codepoint)
    {
        if (!m_codepoints.TryGetValue(face, out var set))
        {
            set = new FaceCodepoints();
            // the printable Latin range up front, so typical text never triggers a rebuild
            for (var c = 32; c < 127; c++) if (face.HasGlyph(c)) set.Codepoints.Add(c);
            for (var c = 160; c < 256; c++) if (face.HasGlyph(c)) set.Codepoints.Add(c);
            set.Version++;
            m_codepoints[face] = set;
        }
        if (codepoint >= 32 && set.Codepoints.Add(codepoint)) set.Version++;
    }

    /// <summary>The atlas for a face at a pixel height, (re)built when codepoints were added since.</summary>
    public Atlas? Get(FontFaceMetrics face, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 4, MAX_PIXEL_SIZE);
        if (!m_codepoints.TryGetValue(face, out var set)) { Request(face, ' '); set = m_codepoints[face]; }
        var key = (face, pixelSize);
        if (m_atlases.TryGetValue(key, out var atlas) && atlas.Version == set.Version)
        {
            atlas.LastUsedFrame = m_frame;
            return atlas.Failed ? null : atlas;
        }
        atlas?.Dispose();
        atlas = Atlas.Load(face, pixelSize, set.Codepoints.ToArray(), set.Version);
        atlas.LastUsedFrame = m_frame;
        m_atlases[key] = atlas;
        return atlas.Failed ? null : atlas;
    }

    public int LoadedCount => m_atlases.Count;

    /// <summary>Once per frame: counts frames and unloads atlases nobody drew with lately.</summary>
    public void EndFrame()
    {
        m_frame++;
        if (m_frame % 60 != 0) return;
        foreach (var (key, atlas) in m_atlases.Where(kv => m_frame - kv.Value.LastUsedFrame > EVICT_AFTER_FRAMES).ToList())
        {
            atlas.Dispose();
            m_atlases.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var atlas in m_atlases.Values) atlas.Dispose();
        m_atlases.Clear();
    }

    private sealed class FaceCodepoints
    {
        public HashSet<int> Codepoints { get; } = new();
        public int Version { get; set; }
    }

    /// <summary>One rasterised font with a fast codepoint lookup (raylib's own is a linear search).</summary>
    public sealed class Atlas : IDisposable
    {
        private readonly Dictionary<int, int> m_index = new();
        private Font m_font;
        private Rectangle[] m_recs = Array.Empty<Rectangle>();
        private GlyphInfo[] m_glyphs = Array.Empty<GlyphInfo>();

        private Atlas(int version) => Version = version;

        public int Version { get; }
        public bool Failed { get; private set; }
        public long LastUsedFrame { get; set; }
        public int PixelSize => m_font.BaseSize;
        public Texture2D Texture => m_font.Texture;
        public int Padding => m_font.GlyphPadding;

        internal static unsafe Atlas Load(FontFaceMetrics face, int pixelSize, int[] codepoints, int version)
        {
            var atlas = new Atlas(version);
            var font = Raylib.LoadFontEx(face.Path, pixelSize, codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Glyphs == null)
            {
                Logger.LogError($"Glyphs of '{face.Path}' at {pixelSize} px could not be rasterised.");
                if (font.Texture.Id != 0) Raylib.UnloadFont(font);
                atlas.Failed = true;
                return atlas;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlas.m_font = font;
            atlas.m_recs = new Rectangle[font.GlyphCount];
            atlas.m_glyphs = new GlyphInfo[font.GlyphCount];
            for (var i = 0; i < font.GlyphCount; i++)
            {
                atlas.m_recs[i] = font.Recs[i];
                atlas.m_glyphs[i] = font.Glyphs[i];
                atlas.m_index.TryAdd(font.Glyphs[i].Value, i);
            }
            return atlas;
        }

        public bool TryGlyph(int codepoint, out Rectangle rec, out GlyphInfo glyph)
        {
            if (m_index.TryGetValue(codepoint, out var i))
            {
                rec = m_recs[i];
                glyph = m_glyphs[i];
                return true;
            }
            rec = default;
            glyph = default;
            return false;
        }

        public void Dispose()
        {
            if (!Failed && m_font.Texture.Id != 0) Raylib.UnloadFont(m_font);
            m_font = default;
            Failed = true;
        }
    }
}
