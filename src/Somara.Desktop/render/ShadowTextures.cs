using System.Numerics;
using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Soft shadows of rounded rectangles as small baked textures drawn in nine slices: one quad batch per
/// shadow instead of seven tessellated, overlapping shapes. Textures left unused for a while are unloaded.
/// </summary>
internal sealed class ShadowTextures : IDisposable
{
    private const int EVICT_AFTER_FRAMES = 300;
    private const int MAX_CORNER_PIXELS = 256;
    private const int RL_QUADS = 0x0007;

    private readonly Dictionary<(int Radius, int Blur, byte Alpha), Entry> m_textures = new();
    private long m_frame;

    public int LoadedCount => m_textures.Count;

    /// <summary>
    /// Draws the shadow of <paramref name="r"/> (already offset) in the current transform; false when it is
    /// too large to bake, so the caller draws it the slow way.
    /// </summary>
    public bool Draw(Rectangle r, float radius, float blur, Color color, float pixelScale)
    {
        if (!(pixelScale > 0)) return false;
        var min = MathF.Min(r.Width, r.Height);
        var radiusPx = (int)MathF.Min(MathF.Round(MathF.Min(radius, min * 0.5f) * pixelScale), MathF.Floor(min * 0.5f * pixelScale));
        var blurPx = (int)MathF.Round(blur * pixelScale);
        var corner = Corner(radiusPx, blurPx);
        if (corner > MAX_CORNER_PIXELS || radiusPx < 0) return false;
        var entry = Get(radiusPx, blurPx, color.A);
        if (entry == null) return false;

        // canvas units of the corner slice and of the corner's centre inside the shape
        var c = corner / pixelScale;
        var inset = radiusPx / pixelScale;
        Span<float> xs = stackalloc float[] { r.X + inset - c, r.X + inset, r.X + r.Width - inset, r.X + r.Width - inset + c };
        Span<float> ys = stackalloc float[] { r.Y + inset - c, r.Y + inset, r.Y + r.Height - inset, r.Y + r.Height - inset + c };
        var size = (float)entry.Texture.Width;
        Span<float> us = stackalloc float[] { 0, corner / size, (corner + 2) / size, 1 };

        Rlgl.SetTexture(entry.Texture.Id);
        Rlgl.Begin(RL_QUADS);
        Rlgl.Color4ub(color.R, color.G, color.B, 255);
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                Rlgl.TexCoord2f(us[col], us[row]); Rlgl.Vertex2f(xs[col], ys[row]);
                Rlgl.TexCoord2f(us[col], us[row + 1]); Rlgl.Vertex2f(xs[col], ys[row + 1]);
                Rlgl.TexCoord2f(us[col + 1], us[row + 1]); Rlgl.Vertex2f(xs[col + 1], ys[row + 1]);
                Rlgl.TexCoord2f(us[col + 1], us[row]); Rlgl.Vertex2f(xs[col + 1], ys[row]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }

    /// <summary>Pixels from the outermost layer's edge (plus a soft pixel) to the corner's centre.</summary>
    internal static int Corner(int radiusPx, int blurPx) =>
        (int)MathF.Ceiling(radiusPx + ShadowProfile.Grow(blurPx, ShadowProfile.LAYERS)) + 2;

    /// <summary>
    /// The baked alpha, a square of two corners around a two-pixel middle that stretches; the corner's
    /// centre sits where the middle starts.
    /// </summary>
    internal static byte[] Bake(int radiusPx, int blurPx, byte alpha, out int size)
    {
        var corner = Corner(radiusPx, blurPx);
        size = corner * 2 + 2;
        var pixels = new byte[size * size * 4];
        var row = new float[size];
        for (var i = 0; i < size; i++)
        {
            var u = i + 0.5f;
            row[i] = u < corner ? corner - u : u > corner + 2 ? u - (corner + 2) : 0;
        }
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(row[x], row[y]).Length();
                var a = ShadowProfile.Coverage(d, radiusPx, blurPx, alpha);
                var p = (y * size + x) * 4;
                pixels[p] = pixels[p + 1] = pixels[p + 2] = 255;
                pixels[p + 3] = (byte)MathF.Round(a * 255f);
            }
        return pixels;
    }

    private unsafe Entry? Get(int radiusPx, int blurPx, byte alpha)
    {
        var key = (radiusPx, blurPx, alpha);
        if (m_textures.TryGetValue(key, out var entry))
        {
            entry.LastUsedFrame = m_frame;
            return entry;
        }
        var pixels = Bake(radiusPx, blurPx, alpha, out var size);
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
        entry = new Entry(texture) { LastUsedFrame = m_frame };
        m_textures[key] = entry;
        return entry;
    }

    /// <summary>Once per frame: counts frames and unloads shadows nobody drew lately.</summary>
    public void EndFrame()
    {
        m_frame++;
        if (m_frame % 60 != 0) return;
        foreach (var (key, entry) in m_textures.Where(kv => m_frame - kv.Value.LastUsedFrame > EVICT_AFTER_FRAMES).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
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
