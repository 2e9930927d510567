using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Draws rounded rectangles and outlines from baked anti-aliased corners in nine slices: smooth edges without
/// multisampling, and a handful of quads where the tessellated shape had dozens of thin triangles.
/// </summary>
internal sealed class RoundedTextures : IDisposable
{
    private readonly BakedTextures<(int RadiusPx, int WidthSteps)> m_textures = new();
    private readonly SliceQuad[] m_quads = new SliceQuad[12];
    private readonly Func<(int RadiusPx, int WidthSteps), (byte[] Pixels, int Size)> m_bake = key =>
    {
        var pixels = RoundedCorners.Bake(key.RadiusPx, key.WidthSteps, out var size);
        return (pixels, size);
    };

    public int LoadedCount => m_textures.LoadedCount;

    /// <summary>Fills <paramref name="r"/> with corners of <paramref name="radius"/> (clamped by the caller); false when the corner is too large to bake.</summary>
    public bool Fill(Rectangle r, float radius, Color color, float pixelScale)
    {
        if (!(pixelScale > 0) || !(radius > 0)) return false;
        var radiusPx = RoundedCorners.RadiusBucket(radius * pixelScale);
        if (radiusPx > RoundedCorners.MAX_CORNER_TEXELS) return false;
        if (m_textures.Get((radiusPx, 0), m_bake) is not { } texture) return false;
        var n = RoundedCorners.FillSlices(r, radius, radiusPx, m_quads);
        Emit(texture, color, n);
        return true;
    }

    /// <summary>An outline <paramref name="width"/> wide around the outside of <paramref name="r"/>; false when too large to bake.</summary>
    public bool Outline(Rectangle r, float radius, float width, Color color, float pixelScale)
    {
        if (!(pixelScale > 0) || !(radius > 0) || !(width > 0)) return false;
        var radiusPx = RoundedCorners.RadiusBucket(radius * pixelScale);
        var widthSteps = RoundedCorners.WidthBucket(width * pixelScale);
        if (RoundedCorners.CornerTexels(radiusPx, widthSteps) > RoundedCorners.MAX_CORNER_TEXELS) return false;
        if (m_textures.Get((radiusPx, widthSteps), m_bake) is not { } texture) return false;
        var n = RoundedCorners.OutlineSlices(r, radius, width, radiusPx, widthSteps, m_quads);
        Emit(texture, color, n);
        return true;
    }

    /// <summary>
    /// A round sweep (a pie) filling <paramref name="r"/>, its rim taken from the baked disc of the same size;
    /// false when the disc is too large to bake.
    /// </summary>
    public bool Sweep(Rectangle r, float amount, int origin, bool clockwise, Color color, float pixelScale)
    {
        if (!(pixelScale > 0)) return false;
        var radiusPx = RoundedCorners.RadiusBucket(MathF.Min(r.Width, r.Height) * 0.5f * pixelScale);
        if (radiusPx > RoundedCorners.MAX_CORNER_TEXELS) return false;
        if (m_textures.Get((radiusPx, 0), m_bake) is not { } texture) return false;
        // the disc runs from the first texel inside the clear border to the last
        var source = new Rectangle(1, 1, texture.Width - 2, texture.Height - 2);
        ShapeDrawer.Radial(r, texture, source, amount, origin, clockwise, false, color);
        return true;
    }

    private void Emit(Texture2D texture, Color color, int count)
    {
        NineSlice.Begin(texture.Id, color);
        for (var i = 0; i < count; i++) NineSlice.Emit(m_quads[i]);
        NineSlice.End();
    }

    public void EndFrame() => m_textures.EndFrame();

    public void Dispose() => m_textures.Dispose();
}
