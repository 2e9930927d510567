using Raylib_cs;
using Somara.Desktop.Render;

namespace Somara.Desktop.Tests.Render;

public sealed class ShadowTexturesTests
{
    [Theory]
    [InlineData(89)]  // the cards' 0.35 shadow
    [InlineData(255)]
    public void InsideTheShapeAllLayersStackAsTheyWouldBeDrawnOverEachOther(byte alpha)
    {
        var through = 1f;
        for (var i = 1; i <= ShadowProfile.LAYERS; i++) through *= 1f - ShadowProfile.LayerAlpha(alpha, i) / 255f;
        Assert.Equal(1f - through, ShadowProfile.Coverage(-5, 10, 24, alpha), 4);
    }

    [Fact]
    public void TheShadowFadesOutwardAndEndsAtTheOutermostLayer()
    {
        var last = float.MaxValue;
        for (var d = 0f; d < 10 + 24 * 0.6f; d += 1f)
        {
            var a = ShadowProfile.Coverage(d, 10, 24, 89);
            Assert.True(a <= last + 1e-6f, $"coverage rises at {d}");
            last = a;
        }
        Assert.Equal(0f, ShadowProfile.Coverage(10 + 24 * 0.6f + 1f, 10, 24, 89));
    }

    [Theory]
    [InlineData(0, 24)]   // square corners
    [InlineData(12, 24)]
    [InlineData(40, 1)]   // a round button, barely blurred
    public void TheBakedCornerIsSymmetricWithAnEvenMiddle(int radius, int blur)
    {
        var pixels = ShadowTextures.Bake(radius, blur, 89, out var size);
        byte A(int x, int y) => pixels[(y * size + x) * 4 + 3];
        var corner = ShadowTextures.Corner(radius, blur);
        Assert.Equal(corner * 2 + 2, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                Assert.Equal(A(x, y), A(size - 1 - x, y));
                Assert.Equal(A(x, y), A(x, size - 1 - y));
            }
        // the stretched middle is the same along the edge, so any card length looks alike
        for (var y = 0; y < size; y++) Assert.Equal(A(corner, y), A(corner + 1, y));
        Assert.Equal(0, A(0, 0));
        Assert.True(A(corner, corner) > 0);
    }

    [Theory]
    [InlineData(0f, 10f, 12f, 24f, 0.5f)] // the cards' drop
    [InlineData(0f, 0f, 12f, 24f, 1f)]    // straight under it
    [InlineData(6f, 0f, 12f, 12f, 1f)]
    [InlineData(-6f, 4f, 12f, 12f, 1f)]
    [InlineData(3.3f, -2.6f, 0f, 12f, 1f)] // square corners at fractions of a pixel
    [InlineData(0f, 200f, 12f, 24f, 1f)]  // fallen past the caster: nothing is hidden
    [InlineData(0f, 6f, 29.5f, 12f, 1f)]  // nearly a pill
    [InlineData(0f, 6f, 100f, 12f, 2f)]   // a radius beyond the shape, zoomed in
    [InlineData(0f, 6f, 0.6f, 1f, 1f)]    // a corner under a pixel
    public void AnOpaqueCasterLeavesOutOnlyShadowItSurelyHides(float dx, float dy, float radius, float blur, float pixelScale)
    {
        var caster = new Rectangle(20, 30, 120, 60);
        var shadow = new Rectangle(caster.X + dx, caster.Y + dy, caster.Width, caster.Height);
        var radiusPx = (int)MathF.Min(MathF.Round(MathF.Min(radius, 30) * pixelScale), MathF.Floor(30 * pixelScale));
        var corner = ShadowTextures.Corner(radiusPx, (int)MathF.Round(blur * pixelScale));
        var full = new SliceQuad[24];
        var parts = new SliceQuad[24];
        var fullCount = ShadowTextures.Slices(shadow, radiusPx, corner, pixelScale, null, full);
        var count = ShadowTextures.Slices(shadow, radiusPx, corner, pixelScale, CasterCover.Of(caster, radius, pixelScale), parts);
        var wholes = full.AsSpan(0, fullCount).ToArray();
        var shown = parts.AsSpan(0, count).ToArray();

        // every part is a piece of one slice, showing what the slice showed there, and no two overlap
        foreach (var p in shown)
        {
            var whole = Assert.Single(wholes, w => Clip(p, w) == p);
            var same = whole.Part(p.X0, p.Y0, p.X1, p.Y1);
            Assert.Equal((same.U0, same.V0, same.U1, same.V1), (p.U0, p.V0, p.U1, p.V1));
            foreach (var other in shown)
                if (other != p) Assert.Equal(0f, Clip(p, other).Area, 3);
        }

        // whatever is left out lies at least a pixel inside the caster, where it is wholly opaque
        var soft = 1f / pixelScale;
        for (var y = shadow.Y - 40; y < shadow.Y + shadow.Height + 40; y += 0.25f)
            for (var x = shadow.X - 40; x < shadow.X + shadow.Width + 40; x += 0.25f)
            {
                bool In(SliceQuad q) => x >= q.X0 && x < q.X1 && y >= q.Y0 && y < q.Y1;
                if (!wholes.Any(In) || shown.Any(In)) continue;
                var inside = -SliceRaster.Distance(new System.Numerics.Vector2(x, y), caster.X, caster.Y, caster.Width, caster.Height,
                    MathF.Min(radius, 30));
                Assert.True(inside >= soft - 1e-3f, $"({x}, {y}) is left out {inside:0.00} inside the caster");
            }

        // and at least the middle over the caster's inner rectangle is left out
        var inset = MathF.Max(MathF.Min(radius, 30), soft);
        var inner = new SliceQuad(caster.X + inset, caster.Y + inset, caster.X + caster.Width - inset, caster.Y + caster.Height - inset, 0, 0, 0, 0);
        var middle = fullCount == 9 ? Clip(wholes[4], inner).Area : 0;
        Assert.True(wholes.Sum(w => w.Area) - shown.Sum(p => p.Area) >= middle - 1e-2f);
    }

    private static SliceQuad Clip(SliceQuad q, SliceQuad by) => q with
    {
        X0 = MathF.Max(q.X0, by.X0), Y0 = MathF.Max(q.Y0, by.Y0), X1 = MathF.Min(q.X1, by.X1), Y1 = MathF.Min(q.Y1, by.Y1),
    };
}
