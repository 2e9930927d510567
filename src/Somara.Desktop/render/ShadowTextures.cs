using System.Numerics;
using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Soft shadows of rounded rectangles as small baked textures drawn in nine slices: one quad batch per
/// shadow instead of seven tessellated, overlapping shapes. Textures left unused for a while are unloaded.
/// </summary>
internal sealed class ShadowTextures : IDisposable
{
    private const int MAX_CORNER_PIXELS = 256;

    private readonly BakedTextures<(int Radius, int Blur, byte Alpha)> m_textures = new();
    private readonly SliceQuad[] m_quads = new SliceQuad[24];
    private readonly Func<(int Radius, int Blur, byte Alpha), (byte[] Pixels, int Size)> m_bake = key =>
    {
        var pixels = Bake(key.Radius, key.Blur, key.Alpha, out var size);
        return (pixels, size);
    };

    public int LoadedCount => m_textures.LoadedCount;

    /// <summary>
    /// Draws the shadow of <paramref name="r"/> (already offset) in the current transform; false when it is
    /// too large to bake, so the caller draws it the slow way. An opaque <paramref name="caster"/> drawn right
    /// after hides what lies under it, which is then left out.
    /// </summary>
    public bool Draw(Rectangle r, float radius, float blur, Color color, float pixelScale, Rectangle? caster = null)
    {
        if (!(pixelScale > 0)) return false;
        var min = MathF.Min(r.Width, r.Height);
        var radiusPx = (int)MathF.Min(MathF.Round(MathF.Min(radius, min * 0.5f) * pixelScale), MathF.Floor(min * 0.5f * pixelScale));
        var blurPx = (int)MathF.Round(blur * pixelScale);
        var corner = Corner(radiusPx, blurPx);
        if (corner > MAX_CORNER_PIXELS || radiusPx < 0) return false;
        if (m_textures.Get((radiusPx, blurPx, color.A), m_bake) is not { } texture) return false;

        var n = Slices(r, radiusPx, corner, pixelScale, caster is { } c ? CasterCover.Of(c, radius, pixelScale) : null, m_quads);
        NineSlice.Begin(texture.Id, color with { A = 255 });
        for (var i = 0; i < n; i++) NineSlice.Emit(m_quads[i]);
        NineSlice.End();
        return true;
    }

    /// <summary>
    /// The shadow's slices; where an opaque caster covers them, only the parts that can show. The corners stay
    /// whole: the caster's own corners let the shadow through.
    /// </summary>
    internal static int Slices(Rectangle r, int radiusPx, int corner, float pixelScale, CasterCover? cover, Span<SliceQuad> quads)
    {
        // canvas units of the corner slice and of the corner's centre inside the shape
        var c = corner / pixelScale;
        var inset = radiusPx / pixelScale;
        Span<SliceQuad> grid = stackalloc SliceQuad[9];
        NineSlice.Grid(new Rectangle(r.X + inset, r.Y + inset, r.Width - 2 * inset, r.Height - 2 * inset), c, corner, grid);
        var n = 0;
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var q = grid[row * 3 + col];
                if (q.IsEmpty) continue;
                if (cover is not { } cv || (row != 1 && col != 1))
                {
                    quads[n++] = q;
                    continue;
                }
                // the sides lie across the caster, the top and bottom down it; the middle takes whichever hides more
                var by = row == 1 && col == 1
                    ? (Overlap(q, cv.Across) >= Overlap(q, cv.Down) ? cv.Across : cv.Down)
                    : row == 1 ? cv.Across : cv.Down;
                n += NineSlice.Subtract(q, by, quads[n..]);
            }
        return n;
    }

    private static float Overlap(in SliceQuad q, Rectangle r) =>
        MathF.Max(0, MathF.Min(q.X1, r.X + r.Width) - MathF.Max(q.X0, r.X)) *
        MathF.Max(0, MathF.Min(q.Y1, r.Y + r.Height) - MathF.Max(q.Y0, r.Y));

    /// <summary>Pixels from the outermost layer's edge (plus a soft pixel) to the corner's centre.</summary>
    internal static int Corner(int radiusPx, int blurPx) =>
        (int)MathF.Ceiling(radiusPx + ShadowProfile.Grow(blurPx, ShadowProfile.LAYERS)) + 2;

    /// <summary>
    /// The baked alpha, a square of two corners around a two-pixel middle that stretches; the corner's
    /// centre sits where the middle starts.
    /// </summary>
    internal static byte[] Bake(int radiusPx, int blurPx, byte alpha, out int size) =>
        NineSlice.BakeAlpha(Corner(radiusPx, blurPx), d => ShadowProfile.Coverage(d, radiusPx, blurPx, alpha), out size);

    /// <summary>Once per frame: counts frames and unloads shadows nobody drew lately.</summary>
    public void EndFrame() => m_textures.EndFrame();

    public void Dispose() => m_textures.Dispose();
}
