using System.Numerics;
using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Anti-aliased corners of rounded rectangles and of their outlines, baked per whole-pixel radius (and quarter-pixel
/// line width), and the slices that lay them out over a rectangle of any size.
/// </summary>
internal static class RoundedCorners
{
    /// <summary>
    /// Larger corners draw as geometry. The spin wheel's disc needs about 210 at half scale; a texture this size
    /// is about a megabyte and is unloaded once the wheel is gone.
    /// </summary>
    public const int MAX_CORNER_TEXELS = 256;
    public const int WIDTH_STEPS_PER_PIXEL = 4;

    /// <summary>How much of a pixel <paramref name="distance"/> from the corner's centre lies inside an arc of <paramref name="radius"/>.</summary>
    public static float Coverage(float distance, float radius) => Math.Clamp(radius - distance + 0.5f, 0f, 1f);

    /// <summary>The same for a ring from <paramref name="inner"/> to <paramref name="outer"/>; thinner than a pixel it fades rather than vanishes.</summary>
    public static float RingCoverage(float distance, float inner, float outer) =>
        MathF.Max(0f, Coverage(distance, outer) - Coverage(distance, inner));

    /// <summary>
    /// Texels from the texture's edge to the corner's centre: the shape plus one clear texel, so a shape at a
    /// fraction of a pixel blends its edge over the next pixel instead of clamping to a solid border texel.
    /// </summary>
    public static int CornerTexels(int radiusPx, int widthSteps) =>
        (widthSteps <= 0 ? radiusPx : (int)MathF.Ceiling(radiusPx + widthSteps / (float)WIDTH_STEPS_PER_PIXEL)) + 1;

    /// <summary>White pixels whose alpha is the coverage of a filled corner (<paramref name="widthSteps"/> 0) or of an outline's.</summary>
    public static byte[] Bake(int radiusPx, int widthSteps, out int size)
    {
        var outer = widthSteps <= 0 ? radiusPx : radiusPx + widthSteps / (float)WIDTH_STEPS_PER_PIXEL;
        return NineSlice.BakeAlpha(CornerTexels(radiusPx, widthSteps),
            d => widthSteps <= 0 ? Coverage(d, radiusPx) : RingCoverage(d, radiusPx, outer), out size);
    }

    /// <summary>The whole-pixel radius a corner of <paramref name="radiusPx"/> bakes at.</summary>
    public static int RadiusBucket(float radiusPx) => Math.Max(1, (int)MathF.Round(radiusPx));

    /// <summary>The quarter pixels an outline of <paramref name="widthPx"/> bakes at.</summary>
    public static int WidthBucket(float widthPx) => Math.Max(1, (int)MathF.Round(widthPx * WIDTH_STEPS_PER_PIXEL));

    /// <summary>
    /// The nine slices of a filled rounded rectangle, <paramref name="radius"/> (canvas units, already clamped) drawn with
    /// a texture baked at <paramref name="radiusPx"/>; returns how many quads it wrote.
    /// </summary>
    public static int FillSlices(Rectangle r, float radius, int radiusPx, Span<SliceQuad> quads)
    {
        var corner = CornerTexels(radiusPx, 0);
        Span<SliceQuad> grid = stackalloc SliceQuad[9];
        NineSlice.Grid(new Rectangle(r.X + radius, r.Y + radius, r.Width - 2 * radius, r.Height - 2 * radius),
            corner * radius / radiusPx, corner, grid);
        var n = 0;
        foreach (var q in grid)
            if (!q.IsEmpty) quads[n++] = q;
        return n;
    }

    /// <summary>
    /// The slices of an outline <paramref name="width"/> wide around the outside of <paramref name="r"/>: four corners
    /// and four edges cut to the band the line covers, at most 12 quads; the empty middle is not drawn.
    /// </summary>
    public static int OutlineSlices(Rectangle r, float radius, float width, int radiusPx, int widthSteps, Span<SliceQuad> quads)
    {
        var corner = CornerTexels(radiusPx, widthSteps);
        // canvas units per texel: the baked ring spans exactly the line's outer radius
        var k = (radius + width) / (radiusPx + widthSteps / (float)WIDTH_STEPS_PER_PIXEL);
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[6];
        Span<float> vs = stackalloc float[6];
        NineSlice.Axis(r.X + radius, r.X + r.Width - radius, corner * k, corner, xs, us);
        NineSlice.Axis(r.Y + radius, r.Y + r.Height - radius, corner * k, corner, ys, vs);
        // past the inner edge's soft pixel the band is empty
        var depth = Math.Min(corner, corner - radiusPx + 1);
        var band = depth * k;
        var bandUv = depth / (float)NineSlice.TextureSize(corner);
        var n = 0;
        void Add(in SliceQuad q, Span<SliceQuad> into)
        {
            if (!q.IsEmpty) into[n++] = q;
        }
        // next to each corner's centre lies a square the line never reaches, even through bilinear filtering
        var empty = MathF.Max(0, MathF.Floor((radiusPx - 0.5f) / MathF.Sqrt(2) - 0.5f)) * k;
        for (var row = 0; row < 3; row += 2)
            for (var col = 0; col < 3; col += 2)
            {
                var q = NineSlice.Slice(xs, us, ys, vs, col, row);
                if (q.IsEmpty) continue;
                // centred on the corner's centre so that, clipped to the slice, it leaves two pieces and no slivers
                var cx = col == 0 ? q.X1 : q.X0;
                var cy = row == 0 ? q.Y1 : q.Y0;
                n += NineSlice.Subtract(q, new Rectangle(cx - empty, cy - empty, empty * 2, empty * 2), quads[n..]);
            }
        Add(new SliceQuad(xs[1], ys[0], xs[2], ys[0] + band, us[2], 0, us[3], bandUv), quads);
        Add(new SliceQuad(xs[1], ys[3] - band, xs[2], ys[3], us[2], 1 - bandUv, us[3], 1), quads);
        Add(new SliceQuad(xs[0], ys[1], xs[0] + band, ys[2], 0, vs[2], bandUv, vs[3]), quads);
        Add(new SliceQuad(xs[3] - band, ys[1], xs[3], ys[2], 1 - bandUv, vs[2], 1, vs[3]), quads);
        return n;
    }
}
