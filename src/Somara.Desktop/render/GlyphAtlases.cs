using Raylib_cs;
using Somara.Desktop.Window;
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
        // room around each glyph, so filtering never reads a neighbour
        private const int PADDING = 4;
        private readonly Dictionary<int, int> m_index = new();
        private Texture2D m_texture;
        private Rectangle[] m_recs = Array.Empty<Rectangle>();
        private GlyphInfo[] m_glyphs = Array.Empty<GlyphInfo>();

        private Atlas(int version, int pixelSize)
        {
            Version = version;
            PixelSize = pixelSize;
        }

        public int Version { get; }
        public bool Failed { get; private set; }
        public long LastUsedFrame { get; set; }
        public int PixelSize { get; }
        public Texture2D Texture => m_texture;
        public int Padding => PADDING;

        internal static unsafe Atlas Load(FontFaceMetrics face, int pixelSize, int[] codepoints, int version)
        {
            var atlas = new Atlas(version, pixelSize);
            byte[] file;
            try
            {
                file = File.ReadAllBytes(face.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Logger.LogError($"Glyphs of '{face.Path}' could not be read: {e.Message}");
                atlas.Failed = true;
                return atlas;
            }
            GlyphInfo* glyphs;
            RaylibTrace.BeginQuiet();
            try
            {
                fixed (byte* data = file)
                fixed (int* cps = codepoints)
                    glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
            }
            finally
            {
                RaylibTrace.EndQuiet();
            }
            if (glyphs == null)
            {
                Logger.LogError($"Glyphs of '{face.Path}' at {pixelSize} px could not be rasterised.");
                atlas.Failed = true;
                return atlas;
            }
            try
            {
                atlas.Build(glyphs, codepoints.Length);
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
            if (atlas.m_texture.Id == 0)
            {
                Logger.LogError($"The glyph atlas of '{face.Path}' at {pixelSize} px could not be made.");
                atlas.Failed = true;
            }
            return atlas;
        }

        private unsafe void Build(GlyphInfo* glyphs, int count)
        {
            var sizes = new (int Width, int Height)[count];
            for (var i = 0; i < count; i++)
            {
                var image = glyphs[i].Image;
                sizes[i] = image.Data == null ? (0, 0) : (image.Width, image.Height);
            }
            var (width, height, places) = GlyphPacker.Pack(sizes, PADDING);
            if (width > GlyphPacker.MAX_SIZE || height > GlyphPacker.MAX_SIZE) return;
            // white everywhere, the glyph's coverage as alpha, as raylib's font atlases are
            var pixels = new byte[width * height * 2];
            for (var p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
            m_recs = new Rectangle[count];
            m_glyphs = new GlyphInfo[count];
            for (var i = 0; i < count; i++)
            {
                var (w, h) = sizes[i];
                var (x, y) = places[i];
                var source = (byte*)glyphs[i].Image.Data;
                for (var row = 0; row < h; row++)
                    for (var col = 0; col < w; col++)
                        pixels[((y + row) * width + x + col) * 2 + 1] = source[row * w + col];
                m_recs[i] = new Rectangle(x, y, w, h);
                m_glyphs[i] = glyphs[i] with { Image = default };
                m_index.TryAdd(glyphs[i].Value, i);
            }
            fixed (byte* p = pixels)
            {
                var image = new Raylib_cs.Image
                {
                    Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
                };
                m_texture = Raylib.LoadTextureFromImage(image);
            }
            if (m_texture.Id != 0) Raylib.SetTextureFilter(m_texture, TextureFilter.Bilinear);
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
            if (m_texture.Id != 0 && Raylib.IsWindowReady()) Raylib.UnloadTexture(m_texture);
            m_texture = default;
            Failed = true;
        }
    }
}
