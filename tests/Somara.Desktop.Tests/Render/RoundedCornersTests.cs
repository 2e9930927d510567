using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Render;

public sealed class RoundedCornersTests
{
    // bilinear sampling at a fraction of a pixel softens an edge by up to half a texel more than the ideal
    private const float TOLERANCE = 0.3f;

    [Theory]
    [InlineData(0f, 5f, 1f)]      // the corner's centre
    [InlineData(4.5f, 5f, 1f)]    // a whole pixel inside the arc
    [InlineData(5f, 5f, 0.5f)]    // on the arc
    [InlineData(5.25f, 5f, 0.25f)]
    [InlineData(5.5f, 5f, 0f)]    // a whole pixel outside
    [InlineData(40f, 5f, 0f)]
    public void AFilledCornerCoversWhatLiesInsideItsArc(float distance, float radius, float expected) =>
        Assert.Equal(expected, RoundedCorners.Coverage(distance, radius), 4);

    [Theory]
    [InlineData(6.5f, 5f, 8f, 1f)]     // within the line
    [InlineData(2f, 5f, 8f, 0f)]       // in the hole
    [InlineData(12f, 5f, 8f, 0f)]      // outside
    [InlineData(5f, 5f, 8f, 0.5f)]     // on the inner edge
    [InlineData(8f, 5f, 8f, 0.5f)]     // on the outer edge
    [InlineData(5.25f, 5f, 5.5f, 0.5f)] // a half-pixel line fades instead of vanishing
    public void AnOutlineCornerCoversItsRing(float distance, float inner, float outer, float expected) =>
        Assert.Equal(expected, RoundedCorners.RingCoverage(distance, inner, outer), 4);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(52, 0)]
    [InlineData(12, 4)]   // a one-pixel outline
    [InlineData(3, 10)]   // a line wider than its corner
    public void TheBakedCornerIsSymmetricWithAClearBorderAndAnEvenMiddle(int radius, int widthSteps)
    {
        var pixels = RoundedCorners.Bake(radius, widthSteps, out var size);
        byte A(int x, int y) => pixels[(y * size + x) * 4 + 3];
        var corner = RoundedCorners.CornerTexels(radius, widthSteps);
        Assert.Equal(NineSlice.TextureSize(corner), size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                Assert.Equal(A(x, y), A(size - 1 - x, y));
                Assert.Equal(A(x, y), A(x, size - 1 - y));
                Assert.Equal(A(x, y), A(y, x));
                Assert.Equal(255, pixels[(y * size + x) * 4]);
            }
        for (var i = 0; i < size; i++)
        {
            // nothing at the border, so clamped sampling past the edge fades out
            Assert.Equal(0, A(i, 0));
            Assert.Equal(A(corner, i), A(corner + 1, i));
        }
        Assert.Equal(widthSteps == 0 ? 255 : 0, A(corner, corner));
    }

    public static TheoryData<float, float, float, float, float> Fills => new()
    {
        { 2, 3, 40, 20, 6 },          // on whole pixels
        { 2.5f, 3.5f, 40, 20, 6 },    // on half pixels
        { 1.3f, 2.7f, 33.4f, 21.1f, 5.6f }, // a radius between buckets
        { 2, 2, 30, 30, 15 },         // a circle: no middle slices
        { 2, 2, 60, 24, 12 },         // a pill
        { 3, 3, 10, 8, 0.8f },        // the smallest rounded corner
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void AFillCoversItsShapeWithoutSeamsGapsOrOverlaps(float x, float y, float w, float h, float radius)
    {
        var radiusPx = RoundedCorners.RadiusBucket(radius);
        var pixels = RoundedCorners.Bake(radiusPx, 0, out var size);
        var quads = new SliceQuad[9];
        var n = RoundedCorners.FillSlices(new Rectangle(x, y, w, h), radius, radiusPx, quads);
        AssertLooksLike(quads.AsSpan(0, n), pixels, size, (int)(x + w) + 4, (int)(y + h) + 4,
            p => SliceRaster.Ideal(SliceRaster.Distance(p, x, y, w, h, radius)), Area(w, h, radius));
    }

    public static TheoryData<float, float, float, float, float, float> Outlines => new()
    {
        { 4, 4, 40, 24, 6, 1 },
        { 4.5f, 4.5f, 40, 24, 6, 2.5f },
        { 4.3f, 5.1f, 36.6f, 28.2f, 9.4f, 0.75f }, // thinner than a pixel
        { 4, 4, 52.5f, 52.5f, 26.25f, 3 },       // the round button's ring
        { 7, 7, 30, 20, 2, 5 },                   // a line wider than its corner
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void AnOutlineIsEvenAllRoundJustOutsideItsShape(float x, float y, float w, float h, float radius, float width)
    {
        var radiusPx = RoundedCorners.RadiusBucket(radius);
        var widthSteps = RoundedCorners.WidthBucket(width);
        var pixels = RoundedCorners.Bake(radiusPx, widthSteps, out var size);
        var quads = new SliceQuad[12];
        var n = RoundedCorners.OutlineSlices(new Rectangle(x, y, w, h), radius, width, radiusPx, widthSteps, quads);
        // a line thinner than a pixel spreads over two; only its amount can be held to the ideal
        Func<Vector2, float>? ideal = width < 1 ? null : p =>
            SliceRaster.Ideal(SliceRaster.Distance(p, x - width, y - width, w + width * 2, h + width * 2, radius + width))
            - SliceRaster.Ideal(SliceRaster.Distance(p, x, y, w, h, radius));
        AssertLooksLike(quads.AsSpan(0, n), pixels, size, (int)(x + w + width) + 4, (int)(y + h + width) + 4, ideal,
            Area(w + width * 2, h + width * 2, radius + width) - Area(w, h, radius));
    }

    private static float Area(float w, float h, float radius) => w * h - (4 - MathF.PI) * radius * radius;

    private static void AssertLooksLike(ReadOnlySpan<SliceQuad> quads, byte[] pixels, int size, int width, int height,
        Func<Vector2, float>? ideal, float area)
    {
        var grid = SliceRaster.Draw(quads, pixels, size, width, height);
        var total = 0f;
        for (var py = 0; py < height; py++)
            for (var px = 0; px < width; px++)
            {
                total += grid[px, py];
                if (ideal == null) continue;
                var want = ideal(new Vector2(px + 0.5f, py + 0.5f));
                Assert.True(MathF.Abs(grid[px, py] - want) <= TOLERANCE,
                    $"pixel ({px}, {py}) has {grid[px, py]:0.00}, the shape covers {want:0.00}");
            }
        Assert.True(MathF.Abs(total - area) <= area * 0.04f + 1f, $"the shape covers {total:0.0} pixels, not {area:0.0}");
    }
}
